namespace Caldrin.Content;

/// <summary>
/// The names of the people's bones, and of the slots on them. Everybody is drawn facing right, so "front" is the right-hand
/// side of the picture.
/// </summary>
public static class Joints
{
    public const string Root = "root";
    public const string Shadow = "shadow";

    /// <summary>The whole body, turning about the feet; unlike the root it leaves the shadow on the ground.</summary>
    public const string Figure = "figure";
    public const string Body = "body";
    public const string Tail = "tail";
    public const string BackLeg = "backLeg";
    public const string FrontLeg = "frontLeg";
    public const string BackFoot = "backFoot";
    public const string FrontFoot = "frontFoot";
    public const string BackArm = "backArm";
    public const string FrontArm = "frontArm";
    public const string BackHand = "backHand";
    public const string FrontHand = "frontHand";

    /// <summary>What is held in the front hand.</summary>
    public const string Prop = "prop";
    public const string Head = "head";
    public const string Hair = "hair";

    /// <summary>Worn over the face: glasses, a moustache, tusks.</summary>
    public const string Extra = "extra";

    /// <summary>Empty until a scene puts something on the head.</summary>
    public const string Hat = "hat";
    public const string Eyes = "eyes";
    public const string Pupils = "pupils";

    /// <summary>Eyes that do not blink: shut, laughing, spinning.</summary>
    public const string Lids = "lids";
    public const string Brows = "brows";
    public const string Mouth = "mouth";

    /// <summary>A sign beside the head: a drop of sweat, a heart, an idea.</summary>
    public const string Mood = "mood";

    public static IReadOnlyList<string> Stars { get; } = ["star1", "star2", "star3"];
}
