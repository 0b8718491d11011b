namespace Caldrin.Content;

/// <summary>
/// The rules show a hidden child when somebody takes a thing. On that child, this puts the thing on their skeleton.
/// </summary>
public sealed class Outfit(Action<Skeleton> putOn) : Component
{
    protected override void OnEnabled()
    {
        SoundScene.Play(Sounds.Sparkle);
        putOn(Node.Parent!.Require<SkeletonRenderer>().Skeleton!);
    }
}
