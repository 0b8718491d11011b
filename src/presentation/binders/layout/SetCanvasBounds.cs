namespace Tessary.Caldrin;

/// <summary>Anchors panels to the part of the screen that nothing covers.</summary>
public sealed class SetCanvasBounds : Component
{
    public UiRect[] panels = [];

    private Rect lastSafeArea;

    protected override void OnFrame()
    {
        var area = Screen.SafeArea;
        if (area == lastSafeArea)
            return;
        lastSafeArea = area;
        foreach (var panel in panels)
            (panel.AnchorMin, panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
    }
}
