namespace Caldrin.Content;

/// <summary>What a scene can put on one of the <see cref="Cast"/>, whatever move they play. Null takes it off again.</summary>
public static class SkeletonExtensions
{
    private static readonly Cutout Nothing = new(Sprite: null);

    public static void SetFace(this Skeleton skeleton, Face? face)
    {
        foreach (var (slot, attachment) in (face ?? Face.Calm).Parts)
            skeleton.Attach(slot, face is null ? null : skeleton.Find(attachment) ?? Nothing);
    }

    /// <summary>The picture's pivot goes in the front hand.</summary>
    public static void Hold(this Skeleton skeleton, Sprite? prop, float scale = 1, float angle = 0) =>
        skeleton.Attach(Joints.Prop, new Cutout(prop, Scale: scale, Angle: angle));

    /// <summary>
    /// The picture's pivot goes on top of the head. Headgear takes the place of the outfit's own hat; a thing worn on the
    /// face, such as a mask over the mouth, leaves the hat on.
    /// </summary>
    public static void Wear(this Skeleton skeleton, Sprite? hat, float scale = 1, float angle = 0, bool isHeadgear = true)
    {
        var worn = new Cutout(hat, Scale: scale, Angle: angle);
        if (isHeadgear)
            skeleton.PutOn(worn);
        else
            skeleton.Attach(Joints.Hat, worn);
    }

    /// <summary>
    /// Puts something on the head in place of the outfit's own hat, which comes off meanwhile, so that the two are never
    /// drawn one over the other. Null takes it off and gives the outfit its hat back. The bare head is that of whichever
    /// outfit is worn when she is drawn, so that one put on her while the hat is on shows no hat of its own under it.
    /// </summary>
    public static void PutOn(this Skeleton skeleton, Cutout? hat)
    {
        skeleton.Attach(Joints.Hat, hat);
        skeleton.Show(Joints.Head, hat is { Sprite: not null } ? Rig.BareHead : null);
    }
}
