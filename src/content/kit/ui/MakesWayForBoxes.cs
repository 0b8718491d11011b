namespace Caldrin.Content;

/// <summary>
/// Fades a panel's window out while a message box shows a window of its own over it, so that two ribbons and two rows of
/// buttons never stand one over the other. It comes back as soon as the box's window goes, as when a prize flies from
/// the box to one of the panel's buttons. Only its looks fade: what it runs, such as its flights, goes on. The panel's shade
/// may give way as well, so that the box's shade darkens the screen alone and the two never stack into night.
/// </summary>
public sealed class MakesWayForBoxes : Component
{
    /// <summary>How long the window takes to fade out of the way of a box, and back.</summary>
    public const float FadeSeconds = 0.15f;

    public CanvasGroup window = null!;
    public CanvasGroup? shade;

    /// <summary>The box whose window this is, when it is one, which does not make way for itself.</summary>
    public string own = "";

    /// <summary>The one box that it makes way for, when only one is in its way; any box when empty.</summary>
    public string only = "";

    protected override void OnFrame()
    {
        var isCovered = MessageBoxManager.Instance is { CurrentOpenMSG: { Length: > 0 } name } boxes
            && name != own
            && (only.Length == 0 || name == only)
            && boxes.GetMessageBoxItem(name)?.panel?.FindInTree("Window", includeInactive: false) is { IsActiveInScene: true };
        var step = Time.UnscaledDelta / FadeSeconds;
        window.Alpha = Maths.Clamp01(window.Alpha + (isCovered ? -step : step));
        window.TakesPointer = !isCovered;
        shade?.Alpha = window.Alpha;
    }
}
