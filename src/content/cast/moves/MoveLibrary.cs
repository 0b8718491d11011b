using static Caldrin.Content.Choreography;

namespace Caldrin.Content;

/// <summary>Every move of the people, by name. The other files of this class hold the moves themselves.</summary>
internal static partial class MoveLibrary
{
    /// <summary>The names by which the puzzles ask for somebody to be knocked out.</summary>
    private static readonly string[] KnockedOutNames =
        ["Die", "008_1_1_Lose", "Lose_DiaoDi", "Lose_DiaoDiHou", "Lose_DiaoDi_XuanYun"];

    public static IReadOnlyDictionary<string, SkeletonMove> All { get; } = Gather();

    /// <summary>
    /// A mouse's moves. Whatever would lay somebody out leaves a mouse reeling on its feet with stars round its head: a
    /// mouse lying flat is too small to read, and looks crushed.
    /// </summary>
    public static IReadOnlyDictionary<string, SkeletonMove> Dazed { get; } = All.ToDictionary(
        move => move.Key,
        move => KnockedOutNames.Contains(move.Key) || move.Key == Moves.KnockedOut ? All[Moves.Dizzy] : move.Value);

    /// <summary>Breathing, blinking and a breeze in the hair, so that nobody is ever quite still.</summary>
    public static SkeletonMove Ambient { get; } = new SkeletonMove(7.2f)
        .Animate(Joints.Eyes, BoneProperty.ScaleY, [.. new[] { 1.1f, 4.2f, 4.55f }.SelectMany(Blink)])
        .Animate(Joints.Body, BoneProperty.ScaleY, [.. new[] { 0, 2.4f, 4.8f }.SelectMany(Breath)])
        .Animate(Joints.Hair, BoneProperty.Angle, [(0, 3), (1.8f, -4), (3.6f, 3), (5.4f, -4), (7.2f, 3)])
        .Animate(Joints.Tail, BoneProperty.Angle, [(0, 8), (1.8f, -8), (3.6f, 8), (5.4f, -8), (7.2f, 8)])
        .WithOrbits();

    private static Pose Rest => new();

    private static Arm OnHip => new(-2, 0.66f, Elbow: -1);

    private static Arm OnChin => new(168, 0.5f);

    private static Arm Raised => new(138, 1.4f);

    private static Arm Overhead => new(166, 2.4f);

    private static Pose OnBack => new()
    {
        Tilt = 84,
        Shift = 190,
        Rise = 44,
        Shadow = 2.2f,
        Hair = -40,
        Front = new(40),
        Back = new(-8),
        FrontFoot = new(22, 6),
    };

    private static Dictionary<string, SkeletonMove> Gather()
    {
        var moves = Stances().Concat(Gaits()).Concat(Actions()).Concat(Mishaps()).ToDictionary();

        // The names by which the puzzles and the hero's loader ask for moves.
        (string Move, string[] Names)[] aliases =
        [
            (Moves.Walk, ["Walk_PuTong"]),
            (Moves.Strut, ["Walk_DeYi"]),
            (Moves.Happy, ["Idle_GaoXing"]),
            (Moves.Love, ["Idle_QinWen"]),
            (Moves.Cheer, ["Win_01", "Win01", "Win03"]),
            (Moves.Dance, ["Win_02", "Win02"]),
            (Moves.Fall, ["DaoDi"]),
            (Moves.KnockedOut, KnockedOutNames),
        ];
        foreach (var (move, names) in aliases)
        {
            foreach (var name in names)
                moves[name] = moves[move];
        }

        return moves;
    }

    private static Keyframe[] Blink(float at) => [(at, 1), (at + 0.06f, 0.12f), (at + 0.16f, 1)];

    private static Keyframe[] Breath(float at) => [(at, 1), (at + 1.2f, 1.022f), (at + 2.4f, 1)];

    private static SkeletonMove Chatter(SkeletonMove move)
    {
        string[] mouths = ["talk", "smile", "grin", "talk", "flat", "oh", "talk", "smile", "grin", "smile"];
        foreach (var (index, mouth) in mouths.Index())
            move.Show(Joints.Mouth, $"mouth-{mouth}", index * move.Duration / mouths.Length);
        return move;
    }

    private static SkeletonMove Snoring(SkeletonMove move) =>
        move.WithMood("snore").Animate(Joints.Mood, BoneProperty.X, -46).Animate(Joints.Mood, BoneProperty.Y, -146);

    private static SkeletonMove Gesture(Face face, params Beat[] beats) => Once(face, [new(0, Rest), .. beats]);
}
