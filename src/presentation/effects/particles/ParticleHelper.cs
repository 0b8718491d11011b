namespace Tessary.Caldrin;

/// <summary>Starts a particle effect from empty, and ends it without a trace. An absent effect is passed over.</summary>
public static class ParticleHelper
{
    public static void PlayFx(Node? node) => PlayFx(node?.Get<ParticleEffect>());

    public static void PlayFx(ParticleEffect? effect)
    {
        if (!effect.Exists())
            return;
        effect.Node.SetActive(true);
        effect.Clear();
        effect.Play();
    }

    public static void StopFx(Node? node) => StopFx(node?.Get<ParticleEffect>());

    public static void StopFx(ParticleEffect? effect)
    {
        if (!effect.Exists())
            return;
        effect.Node.SetActive(false);
        effect.Clear();
        effect.Stop();
    }
}
