/*
 * Gives a skeleton a place in the world: while enabled it advances by game time in the skeletons
 * phase, and drawing shrinks rig pixels to world units.
 */
namespace Caldrin.Engine;

/// <summary>Shows a skeleton in the world, standing on its node.</summary>
public sealed class SkeletonRenderer : Renderer, ISkeletal, IMover
{
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);

    public SkeletonData? Data { get; set; }

    public string? InitialSkin { get; set; }

    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public Skeleton? Skeleton { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Taken from the data's standing bounds, so it stays the same whatever the pose.
    /// </summary>
    public override Rect LocalBounds => Data?.Bounds.Transformed(PixelsToUnits) ?? default;

    public void Initialize() => Skeleton = Skeletal.Load(this);

    /// <summary>
    /// Loads the skeleton if there is none yet, so this works before creation; without data it does
    /// nothing.
    /// </summary>
    public void Play(string animation, bool loop) => (Skeleton ??= Skeletal.Load(this))?.Play(animation, loop);

    /// <summary>Where a bone is in the world now.</summary>
    public Vector2 PositionOf(string bone) =>
        Node.PointToWorld((Skeleton?.PlacementOf(bone).Translation ?? default) / Screen.PixelsPerUnit);

    void IMover.MoveOn() => Skeleton?.Advance(Time.Delta);

    protected internal override void Draw(Painter painter)
    {
        // The left factor applies first: pixels become units before the painter's existing
        // transform places them.
        painter.Transform = PixelsToUnits * painter.Transform;
        Skeleton?.Draw(painter, Color);
    }

    /// <summary>
    /// Keeps a skeleton that an earlier Play made, and so its move.
    /// </summary>
    protected override void OnCreated() => Skeleton ??= Skeletal.Load(this);

    protected override void OnEnabled() => Movers.Of(FramePhase.Skeletons).Add(this);

    protected override void OnDisabled() => Movers.Of(FramePhase.Skeletons).Remove(this);
}
