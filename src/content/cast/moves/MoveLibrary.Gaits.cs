/*
 * Builds the looping moves, each from a function that gives the pose for a phase of the cycle.
 * Cycle calls it at 25 evenly spaced phases, from 0 to 1 with both ends included, and joins the
 * poses in straight lines. The pose at 1 must therefore match the one at 0, or the loop jerks;
 * waves that pass a whole number of times see to that. Moves on foot mostly start from Stride, or
 * from Sprint, which is built on it, and replace parts of the pose by "with"; the others write the
 * whole pose themselves.
 */
using static Caldrin.Content.Choreography;

namespace Caldrin.Content;

// Loops that get somebody somewhere. They tread on the spot: the scene moves the node.
internal static partial class MoveLibrary
{
    /// <summary>
    /// The seconds given to Cycle set the tempo alone: Walk takes its two steps in 0.62 s, whatever
    /// the length of the stride. What follows "with" replaces the value from Stride and does not
    /// add to it, so Sneak's crouch runs from 14, as the feet pass, to 26, when they are furthest
    /// apart. Moves that hang, swim or fly set Shadow to 0, since nobody stands on the ground
    /// there. Climb pairs opposite limbs: a quarter into the cycle the front hand is at its highest
    /// angle, 150, with the back foot lifted 44 and the front foot at 0.
    /// </summary>
    private static Dictionary<string, SkeletonMove> Gaits() => new()
    {
        [Moves.Walk] = Cycle(0.62f, Face.Calm, p => Stride(p)),
        [Moves.Run] = Cycle(0.42f, Face.Calm with { Brows = "angry" }, Sprint),
        [Moves.Flee] =
            Cycle(0.38f, Face.Scared, p => Sprint(p) with { Lean = 4, Arms = Raised with { Angle = 134 + (12 * p.Sin) } }),
        [Moves.Sneak] = Cycle(1, Face.Sly, p => Stride(p, length: 46, lift: 40) with
        {
            Crouch = 26 - (12 * MathF.Abs(p.Cos)),
            Lean = 14,
            Nod = -10,
            Front = new(92, 0.66f),
            Back = new(80, 0.7f),
        }),
        [Moves.Strut] = Cycle(0.72f, Face.Content, p => Stride(p, length: 48, lift: 30, swing: 34) with { Lean = -6, Nod = -7 }),
        [Moves.March] = Cycle(0.7f, Face.Stern, p => Stride(p, length: 40, lift: 48, swing: 36) with { Lean = -2 }),
        [Moves.Shamble] = Cycle(1.3f, Face.Puzzled with { Mouth = "oh" }, p => Stride(p, length: 28, lift: 10) with
        {
            Lean = 6 + (3 * p.Sin),
            Nod = 7 * p.Cos,
            Front = new(92 + (5 * p.Sin), 1.15f),
            Back = new(84 - (5 * p.Sin), 1.4f),
        }),
        [Moves.Carry] = Cycle(0.62f, Face.Calm, p => Stride(p) with { Front = new(90 + (3 * p.Wave(2)), 1.05f) }),
        [Moves.Haul] = Cycle(0.7f, Face.Sly, p => Stride(p) with { Lean = 0, Arms = Overhead }),
        [Moves.Push] = Cycle(0.9f, Face.Straining, p => Stride(p, length: 28, lift: 12) with
        {
            Tilt = -14,
            Shift = -30,
            Lean = 10,
            Nod = -16,
            Front = new(112, 1.15f),
            Back = new(96, 1.9f),
        }),
        [Moves.Pull] = Cycle(0.8f, Face.Straining, p => new()
        {
            Crouch = 20 + (5 * p.Sin),
            Lean = -20 - (7 * p.Sin),
            Nod = 8,
            Front = new(58, 1.25f),
            Back = new(54, 1.7f),
            FrontFoot = new(42, 4, 28),
            BackFoot = new(-6),
        }),
        [Moves.Climb] = Cycle(0.6f, Face.Calm with { Brows = "angry" }, p => new()
        {
            Shadow = 0,
            Lean = 3 * p.Sin,
            Nod = -8,
            Gaze = new(2, 7),
            Front = new(138 + (12 * p.Sin), 1.2f + (0.4f * p.Sin)),
            Back = new(-138 + (12 * p.Sin), 1.2f - (0.4f * p.Sin), Elbow: -1),
            FrontFoot = new(6, 22 - (22 * p.Sin)),
            BackFoot = new(0, 22 + (22 * p.Sin)),
        }),
        [Moves.Float] = Cycle(1.6f, Face.Surprised, p => new()
        {
            Shadow = 0,
            Tilt = 6 + (2 * p.Sin),
            Nod = -8,
            Front = new(152, 2),
            Back = new(-44 + (10 * p.Cos)),
            FrontFoot = new(14 * p.Wave(2), 2, -35),
            BackFoot = new(-14 * p.Wave(2), 6, -45),
        }),
        [Moves.Hang] = Cycle(1.4f, Face.Scared, p => new()
        {
            Shadow = 0,
            Tilt = 2 * p.Sin,
            Arms = Overhead,
            FrontFoot = new(8 * p.Wave(2), 4, -30),
            BackFoot = new(-8 * p.Wave(2), 8, -40),
        }),
        [Moves.Swim] = Cycle(0.7f, Face.Nervous, p => new()
        {
            Shadow = 0,
            Rise = 6 * p.Wave(2),
            Lean = 14,
            Nod = -16,
            Front = new(100 + (36 * p.Sin), 1.1f),
            Back = new(-70 + (36 * p.Sin), 1.1f),
            FrontFoot = new(-20 + (22 * p.Wave(2)), 10, -50),
            BackFoot = new(-20 - (22 * p.Wave(2)), 10, -50),
        }),
        [Moves.Tumble] = Cycle(0.36f, Face.Scared, p => new()
        {
            Shadow = 0,
            Tilt = 8,
            Hair = 60 + (10 * p.Sin),
            Front = new(120 + (26 * p.Sin), 1.3f),
            Back = new(-120 + (26 * p.Cos), 1.3f, Elbow: -1),
            FrontFoot = new(26 + (18 * p.Sin), 22 + (16 * p.Cos), 30),
            BackFoot = new(-10 - (18 * p.Sin), 22 - (16 * p.Cos)),
        }),
        [Moves.Leap] = Cycle(0.6f, Face.Happy, p => new()
        {
            Shadow = 0,
            Lean = 8,
            Hair = 36 + (6 * p.Sin),
            Front = Raised,
            Back = new(-70, 1.1f),
            FrontFoot = new(40, 36, 20),
            BackFoot = new(-46, 20, -55),
        }),
        [Moves.Dig] = Cycle(0.6f, Face.Angry, p => new()
        {
            Crouch = 18 + (10 * p.Sin),
            Lean = 18 + (12 * p.Sin),
            Front = new(70 - (18 * p.Sin), 1, Wrist: -115 - (25 * p.Sin)),
            Back = new(62 - (14 * p.Sin), 1.2f),
            FrontFoot = new(22),
            BackFoot = new(-14),
        }),
    };

    /// <summary>Two steps. The feet come under the body, or the legs would never seem to pass each other.</summary>
    private static Pose Stride(Phase p, float length = 42, float lift = 24, float swing = 30) => new()
    {
        Crouch = 2 + (8 * p.Hop * p.Hop),
        Lean = 4,
        Nod = 2 * p.Wave(2),
        Turn = 5,
        Gaze = new(3, 0),
        Hair = 6 + (8 * p.Wave(2, 0.2f)),
        Front = new(14 - (swing * p.Sin), 0.92f),
        Back = new(-8 + (swing * p.Sin), 0.92f),
        FrontFoot = new((length * p.Sin) - 12, lift * MathF.Max(0, p.Cos), 16 * p.Sin),
        BackFoot = new(12 - (length * p.Sin), lift * MathF.Max(0, -p.Cos), -16 * p.Sin),
    };

    /// <summary>
    /// Run uses this as it is and Flee changes its lean and arms, so a change to the legs shows in
    /// both. The feet, turn and gaze come from Stride; the arms are replaced outright, which is why
    /// no swing is passed. The body rises twice in a cycle, highest when the feet are furthest
    /// apart, and the fixed crouch takes the place of Stride's bobbing one. A quarter into the
    /// cycle the rise is 22, the front foot is at 52 and the front arm is back at -22, so arm and
    /// leg on the same side swing against each other.
    /// </summary>
    private static Pose Sprint(Phase p) => Stride(p, length: 64, lift: 48) with
    {
        Rise = 22 * p.Hop,
        Crouch = 10,
        Lean = 15,
        Nod = -7,
        Hair = 34 + (12 * p.Wave(2, 0.2f)),
        Front = new(36 - (58 * p.Sin), 0.75f),
        Back = new(-10 + (58 * p.Sin), 0.75f),
    };
}
