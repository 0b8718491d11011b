namespace Tessary.Caldrin;

/// <summary>Seconds counted towards a duration by whoever holds it. A timer without duration has ended from the start.</summary>
public struct Timer(float duration, bool ignoreScale = false)
{
    public float elapsed;
    public float duration = duration;
    public bool ignoreTimeScale = ignoreScale;

    public readonly float Elapsed => elapsed;

    public float Duration
    {
        readonly get => duration;
        set => duration = value;
    }

    public readonly float RemainTime => duration - elapsed;

    public readonly float NormalizedTime => MathUtility.Share(elapsed, duration);

    public readonly bool IsEnd => elapsed >= duration;

    /// <summary>Adds this frame's time.</summary>
    public void Update() => Update(ignoreTimeScale ? Time.UnscaledDelta : Time.Delta);

    public void Update(float deltaTime) => elapsed += deltaTime;

    public void IncreaseTimer(float time) => Update(time);

    public void Reset() => elapsed = 0;

    public readonly bool Exceed(float time) => elapsed >= time;

    public readonly bool NormalizedExceed(float time) => NormalizedTime > time;
}
