namespace Caldrin.Content;

/// <summary>
/// Fades a counter out while a box that reaches the top of the screen is open over it, such as the list of levels, whose
/// ribbon would otherwise stand half over it; nothing is earned or spent there that the counter would need to show.
/// </summary>
public sealed class StepsAsideFor : Component
{
    public string box = "";

    private CanvasGroup group = null!;

    protected override void OnCreated() => group = Node.GetOrAdd<CanvasGroup>();

    protected override void OnFrame()
    {
        var covered = MessageBoxManager.Instance?.CurrentOpenMSG == box;
        var step = Time.UnscaledDelta / MakesWayForBoxes.FadeSeconds;
        var alpha = Maths.Clamp01(group.Alpha + (covered ? -step : step));
        if (alpha != group.Alpha)
            group.Alpha = alpha;
    }
}
