/*
 * Turns an expression into one attachment for each of five slots. Choreography.With writes them
 * into a move, and SkeletonExtensions.SetFace lays them over whatever move plays, so both rely on
 * the slots and prefixes in Parts. The instances are shared, so a move that wants a variant copies
 * one, as Run does with Calm and angry brows.
 */
namespace Caldrin.Content;

/// <summary>
/// An expression, by the names of its pictures in art/cast/face. Every move has its own; a scene may put another over it.
/// </summary>
public sealed record Face(string Brows, string Mouth, string Eyes = "open", string Lids = "")
{
    /// <summary>
    /// SetFace also reads the parts of this one when it is given null, just to learn which slots to
    /// clear.
    /// </summary>
    public static Face Calm { get; } = new("calm", "smile");

    public static Face Happy { get; } = new("raised", "grin");

    /// <summary>
    /// The lids take the place of the eyes: with Eyes empty, Parts gives "lids-happy" and no
    /// pupils, which would otherwise show over them.
    /// </summary>
    public static Face Laughing { get; } = new("raised", "grin", Eyes: "", "happy");

    public static Face Content { get; } = new("calm", "smile", Eyes: "", "happy");

    public static Face InLove { get; } = new("raised", "smile", Eyes: "", "hearts");

    public static Face Puzzled { get; } = new("quizzical", "flat");

    public static Face Sly { get; } = new("angry", "smirk");

    public static Face Gloating { get; } = new("angry", "grin");

    public static Face Stern { get; } = new("angry", "frown");

    public static Face Angry { get; } = new("angry", "grit");

    public static Face Roaring { get; } = new("angry", "shout");

    /// <summary>
    /// Wide eyes bring "pupils-small" with them, where open ones bring "pupils".
    /// </summary>
    public static Face Surprised { get; } = new("raised", "oh", "wide");

    public static Face Worried { get; } = new("worried", "frown");

    public static Face Nervous { get; } = new("worried", "grit");

    public static Face Scared { get; } = new("worried", "shout", "wide");

    public static Face Crying { get; } = new("worried", "shout", Eyes: "", "crying");

    public static Face Straining { get; } = new("angry", "grit", Eyes: "", "squeezed");

    public static Face Hurt { get; } = new("worried", "shout", Eyes: "", "squeezed");

    public static Face Dizzy { get; } = new("worried", "wavy", Eyes: "", "dizzy");

    public static Face Asleep { get; } = new("calm", "oh", Eyes: "", "shut");

    /// <summary>Which attachment goes in which slot. One that no skin knows leaves the slot empty.</summary>
    internal (string Slot, string Attachment)[] Parts =>
    [
        (Joints.Brows, $"brows-{Brows}"),
        (Joints.Mouth, $"mouth-{Mouth}"),
        (Joints.Eyes, $"eyes-{Eyes}"),
        (Joints.Lids, $"lids-{Lids}"),
        (Joints.Pupils, Eyes switch { "open" => "pupils", "wide" => "pupils-small", _ => "" }),
    ];
}
