using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Something short-lived that can be ended early.</summary>
public interface IDynamicGroupElement
{
    void Kill();
}

/// <summary>Hears that its effect has been placed as a preview.</summary>
public interface IEffectInitListener
{
    void Init();
}

/// <summary>Returns its effect to the <see cref="ParticlePool"/>, or destroys it, a fixed time after it was shown.</summary>
public sealed class ParticleDestroyer : Component, IDynamicGroupElement, IEffectInitListener
{
    public float duration;
    public bool usePool = true;

    public void Init()
    {
        StopAllRoutines();
        StartRoutine(KillLater());
    }

    public void Kill()
    {
        StopAllRoutines();
        if (usePool && ParticlePool.Instance is { } pool)
            pool.RecycleFx(Node);
        else
            Node.Destroy();
    }

    protected override void OnEnabled() => Init();

    private IEnumerator KillLater()
    {
        yield return Wait.Seconds(duration);
        Kill();
    }
}
