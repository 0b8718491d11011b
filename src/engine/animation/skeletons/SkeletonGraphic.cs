namespace Caldrin.Engine;

/// <summary>
/// Shows a skeleton in a canvas, standing on its node's pivot. Scale the node to size it; its rectangle is for the pointer.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletal, IMover
{
    public SkeletonGraphic() => TakesPointer = false;

    public SkeletonData? Data { get; set; }

    public string? InitialSkin { get; set; }

    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public Skeleton? Skeleton { get; private set; }

    public bool UsesUnscaledTime { get; set; }

    protected override bool NeedsMesh => false;

    public void Initialize() => Skeleton = Skeletal.Load(this);

    public void Play(string animation, bool loop) => (Skeleton ??= Skeletal.Load(this))?.Play(animation, loop);

    void IMover.MoveOn() => Skeleton?.Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void Draw(Painter painter) => Skeleton?.Draw(painter, Color);

    protected override void OnCreated() => Skeleton ??= Skeletal.Load(this);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Movers.Of(FramePhase.Skeletons).Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Movers.Of(FramePhase.Skeletons).Remove(this);
    }
}
