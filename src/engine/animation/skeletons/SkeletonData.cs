namespace Caldrin.Engine;

/// <summary>A joint of a rig, placed in its parent's space. A rig's measures are pixels, with y up.</summary>
public sealed record Bone(string Name, string? Parent = null, float X = 0, float Y = 0, float Angle = 0, float Scale = 1);

/// <summary>
/// A place on a bone that shows one <see cref="Attachment"/> at a time: at first the one named like itself, or as given.
/// </summary>
public sealed record Slot(string Name, string Bone, string? Shows = null);

/// <summary>A set of attachments by name: one look of a rig.</summary>
public sealed record Skin(string Name, IReadOnlyDictionary<string, Attachment> Attachments);

/// <summary>A cut-out figure: its bones, what hangs on them, and its moves. Any number of skeletons share it.</summary>
public sealed class SkeletonData(string name)
{
    public string Name => name;

    /// <summary>Parents before their children.</summary>
    public required IReadOnlyList<Bone> Bones { get; init; }

    /// <summary>From back to front.</summary>
    public required IReadOnlyList<Slot> Slots { get; init; }

    /// <summary>The first is worn until another is chosen, and supplies whatever the others lack.</summary>
    public required IReadOnlyList<Skin> Skins { get; init; }

    public IReadOnlyDictionary<string, SkeletonMove> Moves { get; init; } = new Dictionary<string, SkeletonMove>();

    /// <summary>Loops on top of every other move: blinking, hair in the wind.</summary>
    public SkeletonMove? Ambient { get; init; }

    /// <summary>What the figure covers when it stands.</summary>
    public Rect Bounds { get; init; }

    public override string ToString() => name;
}
