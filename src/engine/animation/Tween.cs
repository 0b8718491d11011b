namespace Caldrin.Engine;

/// <summary>Carries a number from one value to another and hands each step to a setter. It belongs to no node.</summary>
public sealed class Tween(float from, float to, float seconds, Action<float> set) : IMover, IWaitable
{
    private float elapsed;

    public Ease Ease { get; init; } = Ease.OutQuad;

    /// <summary>Seconds to wait first, in which nothing is called.</summary>
    public float Delay { get; init; }

    public bool UsesUnscaledTime { get; init; }

    /// <summary>Called after each step; it may <see cref="Kill"/> the tween.</summary>
    public Action? OnUpdate { get; set; }

    public Action? OnComplete { get; set; }

    /// <summary>Starts when this one completes, which makes a sequence. Killing the first kills them all.</summary>
    public Tween? Next { get; init; }

    public bool IsPlaying { get; private set; }

    public bool IsDone => !IsPlaying && (Next?.IsDone ?? true);

    public Tween Start()
    {
        Kill();
        (elapsed, IsPlaying) = (0, true);
        Movers.Of(FramePhase.Tweens).Add(this);
        return this;
    }

    /// <summary>Leaves the value where it is, without completing.</summary>
    public void Kill()
    {
        if (IsPlaying)
            Movers.Of(FramePhase.Tweens).Remove(this);
        IsPlaying = false;
        Next?.Kill();
    }

    void IMover.MoveOn()
    {
        elapsed += UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < Delay)
            return;

        var isOver = elapsed >= Delay + seconds;
        try
        {
            set(isOver ? to : float.Lerp(from, to, Ease.At((elapsed - Delay) / seconds)));
            OnUpdate?.Invoke();
        }
        catch
        {
            // It would throw again in every frame.
            Kill();
            throw;
        }

        if (!isOver || !IsPlaying)
            return;
        Kill();
        Next?.Start();
        OnComplete?.Invoke();
    }
}
