namespace Caldrin.Engine;

/// <summary>What a move can do to a bone. Scales multiply the set-up pose; the others add to it.</summary>
public enum BoneProperty
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,

    /// <summary>
    /// Of the <see cref="Limb"/> that ends at the bone: 1 leaves its joint on its usual side, -1 puts it on the other.
    /// </summary>
    Bend,
}

/// <summary>
/// A named animation of a rig. Bones and slots that a rig lacks are passed over, so different rigs can share a move.
/// </summary>
public sealed class SkeletonMove(float duration)
{
    public float Duration => duration;

    /// <summary>Whether it is made to repeat. Whoever plays it has the last word.</summary>
    public bool Loops { get; init; }

    internal Dictionary<(string Bone, BoneProperty Property), Keyframes> Curves { get; } = [];

    internal List<(float Time, string Slot, string Attachment)> Swaps { get; } = [];

    /// <summary>Replaces what the move did to that property so far.</summary>
    public SkeletonMove Animate(string bone, BoneProperty property, Keyframes keys)
    {
        Curves[(bone, property)] = keys;
        return this;
    }

    /// <summary>Shows an attachment in a slot from that time on; a name that no skin knows shows nothing.</summary>
    public SkeletonMove Show(string slot, string attachment, float from = 0)
    {
        Swaps.Insert(Swaps.FindLastIndex(swap => swap.Time <= from) + 1, (from, slot, attachment));
        return this;
    }
}
