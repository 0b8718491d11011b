namespace Tessary.Caldrin;

/// <summary>Runs a group's alpha along a curve each time it is shown. The curve carries the direction of the fade.</summary>
public abstract class CanvasGroupFade : Component
{
    public float duration = 0.5f;
    public Curve curve = null!;
    public CanvasGroup canvasGroup = null!;

    private Timer timer;
    private bool enableFade;

    protected override void OnEnabled() => Restart();

    protected override void OnFrame()
    {
        if (!enableFade)
            return;
        timer.Update();
        canvasGroup.Alpha = curve.Evaluate(timer.NormalizedTime);
        enableFade = !timer.IsEnd;
        if (timer.IsEnd)
            OnFaded();
    }

    protected virtual void OnFaded() { }

    protected void Restart() => (enableFade, timer, canvasGroup.Alpha) = (true, new Timer(duration), 0);
}

public sealed class CanvasGroupFadeIn : CanvasGroupFade
{
    public void TriggerFadeIn() => Restart();
}

/// <summary>Hides its node at the end.</summary>
public sealed class CanvasGroupFadeOut : CanvasGroupFade
{
    protected override void OnFaded() => Node.SetActive(false);
}
