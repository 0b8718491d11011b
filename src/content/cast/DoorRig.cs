namespace Caldrin.Content;

/// <summary>An arched door, a little taller than a person, whose leaf swings open on a lit room.</summary>
public static class DoorRig
{
    /// <summary>The name by which the puzzles open it.</summary>
    public const string Open = "Atk2";

    private const string Frame = "frame";
    private const string Leaf = "leaf";

    internal static SkeletonData Build(string name) => new(name)
    {
        Bones = [new(Frame), new(Leaf, Frame, X: -124)],
        Slots = [new(Frame, Frame), new(Leaf, Leaf)],
        Skins = [new(name, new[] { Frame, Leaf }.ToDictionary(part => part, Picture))],
        Moves = new Dictionary<string, SkeletonMove>
        {
            [Moves.Idle] = new(0),
            [Open] = new SkeletonMove(0.5f).Animate(Leaf, BoneProperty.ScaleX, [(0, 1), (0.5f, 0.2f, Ease.OutBack)]),
        },
        Bounds = new Rect(-156, 0, 312, 552),
    };

    private static Attachment Picture(string part) => new Cutout(Assets.Load<Sprite>($"art/cast/door/{part}"));
}
