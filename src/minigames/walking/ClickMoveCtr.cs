namespace Tessary.Caldrin;

/// <summary>The hero walks to the right while a button is held, and must reach the end without being caught.</summary>
public sealed class ClickMoveCtr : MiniGameController
{
    private const float EndX = 4;
    private const float ResultDelay = 2;

    public Node tomTrans = null!;

    /// <summary>World units per second; 0 after the outcome.</summary>
    public float speed;

    public string idleName = "";
    public string walkName = "";

    /// <summary>The frightened animation.</summary>
    public string haipaiName = "";

    /// <summary>The alarm's effect.</summary>
    public ParticleEffect? jinbaoAF;

    /// <summary>Holds the alarm's scene.</summary>
    public Director? playableDirector;

    private bool isRun;

    public static ClickMoveCtr? instance => InstanceOf<ClickMoveCtr>();

    public void SetMove(bool isMove)
    {
        DismissHint();
        if (speed == 0)
            return;
        isRun = isMove;
        tomTrans.Animate(isMove ? walkName : idleName, loop: true);
    }

    public void SetResult(bool isSuccees)
    {
        if (!ClaimResult())
            return;
        (speed, isRun) = (0, false);
        if (!isSuccees)
        {
            tomTrans.Animate(haipaiName, loop: true);
            jinbaoAF?.Play();
            playableDirector?.Play();
        }

        // The one who walks is Tom, so a walk is lost only when he is caught.
        After(ResultDelay, () => Report(isSuccees, Casualty.Tom));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isRun)
            return;
        tomTrans.LocalPosition += Vector3.UnitX * speed * Time.Delta;
        if (tomTrans.Position.X > EndX)
            SetResult(true);
    }
}
