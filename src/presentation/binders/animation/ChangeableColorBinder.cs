/*
 * Sets a text's or image's colour frame by frame while a blend is running. The bindings supply
 * both colours and a trigger; setting the trigger restarts the timer, and each frame then draws
 * the mix for the timer's progress until it ends.
 */
namespace Tessary.DataBinding;

/// <summary>Blends the text or image on its node from one bound colour to another when a bound trigger is set.</summary>
public sealed class ChangeableColorBinder : Binder
{
    public ComponentType componentType;
    public string startColorPath = "";
    public string targetColorPath = "";
    public string triggerPath = "";
    public float duration = 0.5f;

    /// <summary>The scene only chooses whether it ignores the time scale.</summary>
    public Caldrin.Timer timer;

    private Graphic? graphic;
    private AnimatorTrigger? changeTrigger;
    private bool play;

    public enum ComponentType
    {
        Text,
        Image,
    }

    public Color StartColor { get; set; }

    public Color TargetColor { get; set; }

    public AnimatorTrigger? ChangeTrigger
    {
        set => AnimatorTrigger.Follow(ref changeTrigger, value, OnSet, OnReset);
    }

    protected override void CreateBindings()
    {
        // An undefined type leaves no graphic: the bindings are still made, but a blend then draws
        // nothing.
        if (Enum.IsDefined(componentType))
            graphic = componentType == ComponentType.Text ? Node.Get<Label>() : Node.Get<Image>();
        else
            Log.Warning($"UnKnow ComponentType:{componentType}", Node);

        BindIfSet(startColorPath, nameof(StartColor));
        BindIfSet(targetColorPath, nameof(TargetColor));
        BindIfSet(triggerPath, nameof(ChangeTrigger), ControlFlags.ResetTargetValue);
    }

    protected override void OnFrame()
    {
        if (!play)
            return;
        timer.Update();
        graphic?.Color = Color.Lerp(StartColor, TargetColor, timer.NormalizedTime);
        // Checked after drawing, so the frame on which the timer ends still gets its colour.
        play = !timer.IsEnd;
    }

    private void OnSet()
    {
        // A trigger that comes before all bindings are bound is dropped, not kept for later.
        if (!AreAllBound)
            return;
        timer.Duration = duration;
        timer.Reset();
        play = true;
    }

    /// <summary>
    /// The colour stays wherever the blend had got to.
    /// </summary>
    private void OnReset() => play = false;
}
