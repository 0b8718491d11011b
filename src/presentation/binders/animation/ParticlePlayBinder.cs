using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Plays a particle effect when a bound trigger is set, at once or after a delay, and stops it when that is reset.
/// </summary>
public sealed class ParticlePlayBinder : Binder
{
    public string sourcePath = "";
    public ParticleEffect fx = null!;
    public bool useDelayTime;
    public float delayTime;

    /// <summary>
    /// The delay runs while the game is paused, and the effect is left to start itself when its node is switched on.
    /// </summary>
    public bool isUnScaledTime;

    private AnimatorTrigger? triggerEvent;
    private float timer;

    public AnimatorTrigger? TriggerEvent
    {
        set => AnimatorTrigger.Follow(ref triggerEvent, value, OnSet, OnReset);
    }

    protected override void CreateBindings()
    {
        Bind(sourcePath, nameof(TriggerEvent), ControlFlags.ResetTargetValue);
        if (useDelayTime)
            fx.Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!useDelayTime || timer <= 0)
            return;
        timer -= isUnScaledTime ? Time.UnscaledDelta : Time.Delta;
        if (timer <= 0)
            Play();
    }

    private void OnSet()
    {
        timer = delayTime;
        if (!useDelayTime)
            Play();
    }

    private void OnReset() => ParticleSystemPlayHelper.PlayFx(fx, play: false);

    private void Play()
    {
        if (isUnScaledTime)
        {
            fx.Node.SetActive(false);
            fx.Node.SetActive(true);
        }
        else
        {
            ParticleSystemPlayHelper.PlayFx(fx, play: true);
        }
    }
}
