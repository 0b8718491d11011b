using System.Runtime.CompilerServices;

namespace Caldrin.Engine;

/// <summary>
/// One figure in motion: the skin it wears, the move it plays and its pose. An unknown name is logged and changes nothing.
/// </summary>
public sealed class Skeleton
{
    public const float BlendSeconds = 0.14f;

    private const int PropertyCount = (int)BoneProperty.Bend + 1;

    private readonly Dictionary<string, int> boneIndices;
    private readonly Pose[] poses;
    private readonly Pose[] blendStarts;
    private readonly Matrix3x2[] placements;
    private readonly Dictionary<string, string> shown = [];
    private readonly Dictionary<string, Attachment?> overrides = [];

    // Slots told to show an attachment by name, whatever the moves say: it is looked up in the skin worn when it is drawn,
    // so that it follows a change of skin.
    private readonly Dictionary<string, string> named = [];
    private Skin skin;
    private SkeletonMove? move;
    private float blendLeft;
    private float ambientTime;
    private bool poseIsStale = true;
    private bool hasAdvanced;

    public Skeleton(SkeletonData data)
    {
        (Data, skin) = (data, data.Skins[0]);
        boneIndices = data.Bones.Index().ToDictionary(bone => bone.Item.Name, bone => bone.Index);
        poses = new Pose[data.Bones.Count];
        blendStarts = new Pose[data.Bones.Count];
        placements = new Matrix3x2[data.Bones.Count];

        // Or a crowd would blink as one.
        ambientTime = Chance.Value * (data.Ambient?.Duration ?? 0);
    }

    public SkeletonData Data { get; }

    public string SkinName => skin.Name;

    /// <summary>The move that plays, or whose last pose is held; empty before the first.</summary>
    public string AnimationName { get; private set; } = "";

    public bool Loops { get; private set; }

    public float AnimationTime { get; private set; }

    public void SetSkin(string name)
    {
        if (Data.Skins.FirstOrDefault(each => each.Name == name) is { } found)
            skin = found;
        else
            Log.Error($"The skeleton {Data.Name} has no skin named {name}");
    }

    /// <summary>Starts a move from its beginning, after a short blend. A loop that already plays just goes on.</summary>
    public void Play(string name, bool loop)
    {
        if (!Data.Moves.TryGetValue(name, out var next))
        {
            Log.Error($"The skeleton {Data.Name} has no animation named {name}");
            return;
        }

        if (loop && Loops && name == AnimationName)
            return;
        SampleMove();
        poses.CopyTo(blendStarts, 0);
        foreach (ref var start in blendStarts.AsSpan())
            start[(int)BoneProperty.Angle] = Maths.Wrap(start[(int)BoneProperty.Angle] + 180, 360) - 180;
        (move, AnimationName, Loops, AnimationTime) = (next, name, loop, 0);
        (blendLeft, poseIsStale) = (hasAdvanced ? BlendSeconds : 0, true);
    }

    /// <summary>
    /// Drops what was <see cref="Attach">attached</see> or <see cref="Show">shown</see> and what is left of a blend. The move
    /// plays on.
    /// </summary>
    public void ResetToSetupPose()
    {
        overrides.Clear();
        named.Clear();
        (blendLeft, poseIsStale) = (0, true);
    }

    /// <summary>
    /// Shows something in a slot whatever the moves say: a held prop, a face. Null gives the slot back to them.
    /// </summary>
    public void Attach(string slot, Attachment? attachment) => overrides[slot] = attachment;

    /// <summary>
    /// Shows the attachment of that name in a slot whatever the moves say, found in whichever skin is worn at the time, so
    /// that a later change of skin shows that skin's. A skin without it shows the first skin's; null gives the slot back
    /// to the moves. What is <see cref="Attach">attached</see> there still comes first.
    /// </summary>
    public void Show(string slot, string? name)
    {
        if (name is null)
            named.Remove(slot);
        else
            named[slot] = name;
    }

    /// <summary>The attachment of that name in the skin that is worn.</summary>
    public Attachment? Find(string name) =>
        skin.Attachments.GetValueOrDefault(name) ?? Data.Skins[0].Attachments.GetValueOrDefault(name);

    /// <summary>What a slot shows now.</summary>
    public Attachment? ShownIn(Slot slot)
    {
        RefreshPose();
        return overrides.GetValueOrDefault(slot.Name)
            ?? (named.TryGetValue(slot.Name, out var name) ? Find(name) : null)
            ?? Find(shown.GetValueOrDefault(slot.Name) ?? slot.Shows ?? slot.Name);
    }

    /// <summary>From a bone's space to the figure's; the figure's own for a bone that it lacks.</summary>
    public Matrix3x2 PlacementOf(string bone)
    {
        RefreshPose();
        return boneIndices.TryGetValue(bone, out var index) ? placements[index] : Matrix3x2.Identity;
    }

    public void Advance(float seconds)
    {
        AnimationTime += seconds;
        ambientTime += seconds;
        blendLeft = MathF.Max(0, blendLeft - seconds);
        (poseIsStale, hasAdvanced) = (true, true);
    }

    internal float BendOf(string bone) => boneIndices.TryGetValue(bone, out var index) ? poses[index][(int)BoneProperty.Bend] : 1;

    /// <summary>The painter's units must be the rig's pixels.</summary>
    internal void Draw(Painter painter, Color tint)
    {
        var figure = painter.Transform;
        for (var i = 0; i < Data.Slots.Count; i++)
        {
            var slot = Data.Slots[i];
            painter.Transform = PlacementOf(slot.Bone) * figure;
            ShownIn(slot)?.Draw(painter, this, slot.Bone, tint);
        }
    }

    private static bool Multiplies(BoneProperty property) => property >= BoneProperty.ScaleX;

    /// <summary>Poses are worked out only when somebody looks, so a figure that is not drawn costs next to nothing.</summary>
    private void RefreshPose()
    {
        if (!poseIsStale)
            return;
        SampleMove();
        if (Data.Ambient is { } ambient)
            Apply(ambient, ambientTime % ambient.Duration);
        poseIsStale = false;

        for (var i = 0; i < poses.Length; i++)
        {
            var (bone, pose) = (Data.Bones[i], poses[i]);
            var scale = bone.Scale * new Vector2(pose[(int)BoneProperty.ScaleX], pose[(int)BoneProperty.ScaleY]);
            var local = Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Angle + pose[(int)BoneProperty.Angle]));
            local.Translation = new Vector2(bone.X + pose[(int)BoneProperty.X], bone.Y + pose[(int)BoneProperty.Y]);
            placements[i] = bone.Parent is null ? local : local * placements[boneIndices[bone.Parent]];
        }
    }

    private void SampleMove()
    {
        shown.Clear();
        foreach (ref var pose in poses.AsSpan())
        {
            for (var property = 0; property < PropertyCount; property++)
                pose[property] = Multiplies((BoneProperty)property) ? 1 : 0;
        }

        if (move is not null)
            Apply(move, Loops && move.Duration > 0 ? AnimationTime % move.Duration : AnimationTime);
        if (blendLeft <= 0)
            return;

        var old = Ease.InOutSine.At(blendLeft / BlendSeconds);
        for (var i = 0; i < poses.Length; i++)
        {
            for (var property = 0; property < PropertyCount; property++)
                poses[i][property] = float.Lerp(poses[i][property], blendStarts[i][property], old);
        }
    }

    private void Apply(SkeletonMove layer, float time)
    {
        foreach (var ((bone, property), keys) in layer.Curves)
        {
            if (!boneIndices.TryGetValue(bone, out var index))
                continue;
            ref var value = ref poses[index][(int)property];
            value = Multiplies(property) ? value * keys.At(time) : value + keys.At(time);
        }

        foreach (var (from, slot, attachment) in layer.Swaps)
        {
            if (from <= time)
                shown[slot] = attachment;
        }
    }

    /// <summary>One bone's values, by <see cref="BoneProperty"/>.</summary>
    [InlineArray(PropertyCount)]
    private struct Pose
    {
        private float first;
    }
}
