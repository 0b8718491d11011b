namespace Tessary.Caldrin;

/// <summary>Puts scroll views back to one normalised position each time it is shown.</summary>
public sealed class ScrollRectAutoReset : Component
{
    public float resetValue;
    public ScrollView[] scrollRects = [];

    // A scroll view ignores the axes that it does not scroll along.
    protected override void OnEnabled()
    {
        foreach (var view in scrollRects)
            view.NormalizedPosition = new Vector2(resetValue);
    }
}
