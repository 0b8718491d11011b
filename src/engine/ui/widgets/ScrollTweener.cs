/*
 * ScrollTo notes the view's present position and the target, and OnFrame then sets an eased blend
 * of the two in unscaled time until the duration has passed or a drag begins.
 */
namespace Caldrin.Engine;

/// <summary>Glides the scroll view on its node to a normalised position. The player's drag takes over at once.</summary>
public sealed class ScrollTweener : Component
{
    private Vector2 from;
    private Vector2 to;
    private float duration;
    private float elapsed;

    public bool IsGliding { get; private set; }

    private ScrollView View => Node.Require<ScrollView>();

    public void ScrollTo(Vector2 normalizedPosition, float seconds)
    {
        (from, to, duration, elapsed, IsGliding) = (View.NormalizedPosition, normalizedPosition, seconds, 0, seconds > 0);
        // Without a positive duration the view jumps at once, and OnFrame never divides by it.
        if (!IsGliding)
            View.NormalizedPosition = to;
    }

    protected override void OnFrame()
    {
        if (!IsGliding)
            return;
        elapsed += Time.UnscaledDelta;
        // Cleared before the position is set, so the frame that reaches the duration still writes
        // one.
        IsGliding = elapsed < duration && !View.IsDragging;
        if (!View.IsDragging)
            View.NormalizedPosition = Vector2.Lerp(from, to, Ease.InOutSine.At(elapsed / duration));
    }
}
