namespace Tessary.Caldrin;

/// <summary>Plays a particle effect each time it is shown.</summary>
public sealed class ParticleSystemPlayHelper : Component
{
    public PlayTrigger playTrigger;

    /// <summary>By default the one on this node.</summary>
    public ParticleEffect? fx;

    public enum PlayTrigger
    {
        Enable,
    }

    public ParticleEffect? Fx => fx ??= Node.Get<ParticleEffect>();

    public static void PlayFx(Node? node, bool play) => PlayFx(node?.Get<ParticleEffect>(), play);

    public static void PlayFx(ParticleEffect? effect, bool play)
    {
        if (play)
            ParticleHelper.PlayFx(effect);
        else
            ParticleHelper.StopFx(effect);
    }

    protected override void OnEnabled()
    {
        if (playTrigger == PlayTrigger.Enable)
            Fx?.Play();
    }
}
