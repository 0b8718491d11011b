namespace Tessary.Utility;

/// <summary>Turns the pointer into swipes in four directions, and into single and double taps.</summary>
public sealed class TouchInput : Component
{
    public InputInfo swipeInfo = new();

    /// <summary>Per cent by which a direction is favoured when a movement lies between two.</summary>
    public float swipeDownwardsWeight;
    public float swipeHorizontalWeight;
    public float swipeUpwardsWeight;

    /// <summary>The game's screen is scaled to its window and has no density of its own.</summary>
    private const float DotsPerInch = 96;

    private Vector2? swipeStart;
    private double lastTapTime;
    private bool wasDoubleTapped;

    /// <summary>A tap that does not follow closely on another.</summary>
    public event Action? OnDelayedSingleTap;
    public event Action? OnDoubleTap;

    /// <summary>Every tap.</summary>
    public event Action? OnSingleTap;

    /// <summary>Raised as soon as the movement is long enough, once for each press.</summary>
    public event Action<SwipeDirection>? OnSwipe;
    public event Action<Vector2>? OnTapScreen;

    public enum SwipeDirection
    {
        Up,
        Down,
        Left,
        Right,
        None,
    }

    public bool AcceptInput { get; set; } = true;

    protected override void OnFrame()
    {
        if (!AcceptInput)
            (swipeStart, wasDoubleTapped) = (null, false);
        else if (Input.Pressed)
            swipeStart = Input.Pointer;
        else if (swipeStart is { } start && (Input.Held || Input.Released))
            Follow(Input.Pointer - start);
    }

    private void Follow(Vector2 movement)
    {
        var direction = Classify(movement);
        if (direction == SwipeDirection.None && !Input.Released)
            return;
        swipeStart = null;
        if (direction == SwipeDirection.None)
            Tap();
        else
            OnSwipe?.Invoke(direction);
    }

    /// <summary>A tie goes to the direction that is declared first.</summary>
    private SwipeDirection Classify(Vector2 movement)
    {
        if (movement.Length() / DotsPerInch < swipeInfo.minDistance)
            return SwipeDirection.None;
        var sideways = movement.X * (100 + swipeHorizontalWeight);
        ReadOnlySpan<float> scores =
            [movement.Y * (100 + swipeUpwardsWeight), -movement.Y * (100 + swipeDownwardsWeight), -sideways, sideways];
        var (best, bestScore) = (SwipeDirection.None, 0f);
        for (var i = 0; i < scores.Length; i++)
        {
            if (scores[i] > bestScore)
                (best, bestScore) = ((SwipeDirection)i, scores[i]);
        }

        return best;
    }

    private void Tap()
    {
        OnTapScreen?.Invoke(Input.Pointer);
        OnSingleTap?.Invoke();
        var isClose = Time.RealElapsed < lastTapTime + swipeInfo.doubleTapDuration;
        (lastTapTime, wasDoubleTapped) = (Time.RealElapsed, isClose && !wasDoubleTapped);
        if (!isClose)
            OnDelayedSingleTap?.Invoke();
        else if (wasDoubleTapped)
            OnDoubleTap?.Invoke();
    }

    /// <param name="minDistance">The shortest swipe, in inches.</param>
    /// <param name="doubleTapDuration">Seconds.</param>
    public sealed record InputInfo(float minDistance = 0.1f, float doubleTapDuration = 0.3f);
}
