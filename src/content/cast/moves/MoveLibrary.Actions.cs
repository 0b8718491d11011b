/*
 * Builds the moves that play once, each as a face and a list of beats: a time in seconds from the
 * start of the move, a pose, and the easing that leads to it. Choreography takes a move's length
 * from its last beat, so beats stand in order of time. Each beat makes its pose afresh and takes
 * nothing over from the one before; what must hold through several beats is written in each, like
 * the front foot at 36 in Throw.
 */
using static Caldrin.Content.Choreography;

namespace Caldrin.Content;

// Things done once and on purpose: each winds up, acts and settles.
internal static partial class MoveLibrary
{
    /// <summary>
    /// Both the wind-up and the landing of a jump. Jump passes through it at 0.18 s and again at
    /// 0.8 s, and Land starts from it before squashing further, from a stretch of 0.93 to 0.88, so
    /// a change here shows in both moves.
    /// </summary>
    private static Pose Coiled =>
        new() { Crouch = 34, Stretch = 0.93f, Lean = 10, Hair = -10, Front = new(-20), Back = new(-46) };

    /// <summary>
    /// The last pose of Swing and PickUp. As these moves keep their last pose, whatever is in the
    /// front hand stays held out until another move plays.
    /// </summary>
    private static Pose Holding => new() { Front = new(66, 1.15f), Gaze = new(5, 0) };

    /// <summary>
    /// Scenes time their effects by the seconds noted in Moves, so the beats that strike or grab
    /// must stay near them: Swing hits at 0.4, Kick at 0.36, PickUp is down at 0.35, and Throw lets
    /// go just before its beat at 0.44. Refuse computes its beats, five turns 0.16 s apart that end
    /// facing ahead at 0.8 s. Roar leans back until 0.3 s, then shakes through eight beats from
    /// 0.44 to 1 s, its shift going between 0 and 6, and stays in the roar instead of returning to
    /// Rest.
    /// </summary>
    private static Dictionary<string, SkeletonMove> Actions() => new()
    {
        [Moves.Jump] = Gesture(
            Face.Happy,
            new(0.18f, Coiled),
            new(
                0.46f,
                new() { Rise = 150, Stretch = 1.08f, Shadow = 0.6f, Arms = Raised, BackFoot = new(-14, 20, -40) },
                Ease.OutQuad),
            new(0.7f, new() { Hair = 50, Arms = new(100, 1.1f) }, Ease.InQuad),
            new(0.8f, Coiled, Ease.OutQuad),
            new(1, Rest)),
        [Moves.Land] =
            Once(Face.Calm, new(0, Coiled), new(0.14f, Coiled with { Stretch = 0.88f }), new(0.4f, Rest, Ease.OutBack)),
        [Moves.Throw] = Gesture(
            Face.Sly,
            new(0.28f, new() { Lean = -16, Crouch = 8, Front = new(196, 1.7f), Back = new(40), FrontFoot = new(22, 24, 20) }),
            new(
                0.44f,
                new() { Lean = 20, Crouch = 14, Hair = 30, Front = new(104, 1.4f), Back = new(-50), FrontFoot = new(36) },
                Ease.InQuad),
            new(
                0.58f,
                new() { Lean = 22, Crouch = 16, Front = new(60, 1.1f), Back = new(-50), FrontFoot = new(36) },
                Ease.OutQuad),
            new(0.9f, Rest)),
        [Moves.Swing] = Gesture(
            Face.Angry,
            new(0.28f, new() { Lean = -14, Stretch = 1.04f, Front = new(160, 1.6f, Wrist: 50), Back = new(-50) }),
            new(
                0.4f,
                new() { Lean = 20, Crouch = 18, Hair = 30, Front = new(92, 1.3f, Wrist: -85), FrontFoot = new(34) },
                Ease.InCubic),
            new(0.58f, new() { Lean = 22, Crouch = 20, Front = new(82, 1.2f, Wrist: -95), FrontFoot = new(34) }),
            new(0.9f, Holding)),
        [Moves.Kick] = Gesture(
            Face.Angry,
            new(0.24f, new() { Lean = 12, Crouch = 8, Arms = new(50), FrontFoot = new(-60, 34, -60) }),
            new(0.36f, new() { Lean = -18, Hair = -14, Arms = new(80, 1.1f), FrontFoot = new(110, 76, 70) }, Ease.InQuad),
            new(0.5f, new() { Lean = -20, Arms = new(84, 1.1f), FrontFoot = new(100, 92, 80) }, Ease.OutQuad),
            new(0.8f, Rest)),
        [Moves.PickUp] = Gesture(
            Face.Calm,
            new(0.35f, new() { Crouch = 44, Lean = 36, Gaze = new(4, -6), Front = new(52, 1.35f), Back = new(-30) }),
            new(0.75f, Holding, Ease.InOutBack)),
        [Moves.Give] = Gesture(
            Face.Happy,
            new(0.15f, new() { Lean = -4 }),
            new(0.5f, new() { Lean = 10, Front = new(100, 1.4f) }, Ease.OutBack)),
        [Moves.Nod] = Gesture(
            Face.Content,
            new(0.16f, new() { Nod = 14, Crouch = 4 }),
            new(0.32f, new() { Nod = -5 }),
            new(0.48f, new() { Nod = 14, Crouch = 4 }),
            new(0.7f, Rest)),
        [Moves.Refuse] = Gesture(
            Face.Stern,
            [
                .. new[] { -14, 12, -14, 12, 0 }
                    .Select((turn, i) => new Beat(0.16f * (i + 1), new() { Turn = turn, Hair = turn, Arms = OnHip })),
            ]),
        [Moves.Shrug] = Gesture(
            Face.Puzzled,
            new(0.12f, new() { Crouch = 8 }),
            new(0.36f, new() { Stretch = 1.03f, Nod = -9, Arms = new(98, 0.85f) }, Ease.OutBack),
            new(0.9f, new() { Nod = -7, Arms = new(88, 0.85f) })),
        [Moves.Idea] = Gesture(
            Face.Happy,
            new(0.14f, new() { Crouch = 16, Front = OnChin }),
            new(0.36f, new() { Rise = 26, Stretch = 1.05f, Hair = 24, Front = Raised, Back = OnHip.Mirrored }, Ease.OutQuad),
            new(0.54f, new() { Front = Raised, Back = OnHip.Mirrored }, Ease.InQuad),
            new(0.9f, new() { Nod = -4, Front = Raised, Back = OnHip.Mirrored })).WithMood("idea", from: 0.2f),
        [Moves.Roar] = Gesture(
            Face.Roaring,
            [
                new(0.3f, new() { Lean = -14, Nod = -10, Stretch = 1.05f, Arms = new(60, 0.8f) }),
                .. Enumerable.Range(0, 8).Select(i => new Beat(
                    0.44f + (0.08f * i),
                    new() { Shift = i % 2 * 6, Crouch = 14, Lean = 14, Nod = -8, Arms = Raised with { Angle = 122 } })),
            ]),
    };
}
