/*
 * Builds the moves that loop on the spot, from breathing at ease to sleeping. `Stances` gives
 * `Cycle` a length in seconds, a face and a function from the phase `p` to a `Pose`; constants in
 * that pose hold still, and terms with `p` move. What a pose leaves out keeps its standing value.
 * `Chatter`, `Snoring`, `WithMood` and `WithStars` then add mouths, signs and stars to the
 * finished loop. `NoddingOff` has a method of its own because its motion falls into two unlike
 * parts. `Gather` joins the result to the other groups.
 */
using static Caldrin.Content.Choreography;

namespace Caldrin.Content;

// Loops on the spot: what somebody feels or keeps doing.
internal static partial class MoveLibrary
{
    /// <summary>
    /// `Gather` looks up `Happy`, `Love`, `Cheer` and `Dance` for its aliases, and `Dazed` looks up
    /// `Dizzy`, so removing one of these breaks the building of the library. `Arms` mirrors its
    /// gesture onto the back arm by itself; where `Back` is set alone, `OnHip` has to be mirrored
    /// by hand, which gives angle 2 and elbow 1. `MathF.Max(0, ...)` keeps feet and figure from
    /// sinking below their standing height: in `Cheer` the jump begins once `p.Hop` passes 0.2,
    /// since 1.25 * 0.2 - 0.25 is 0, and reaches 70 at 1. In `Dance` the same trick with opposite
    /// signs lifts one foot at a time.
    /// </summary>
    private static Dictionary<string, SkeletonMove> Stances() => new()
    {
        [Moves.Idle] =
            Cycle(3.6f, Face.Calm, p => new() { Lean = p.Sin, Nod = 2 * p.Cos, Arms = new(20 + (2 * p.Wave(2)), Elbow: -1) }),
        [Moves.Happy] = Cycle(1.2f, Face.Happy, p => new()
        {
            Crouch = 6 * (1 - p.Hop),
            Lean = 3 * p.Sin,
            Nod = 5 * p.Sin,
            Hair = 8 * p.Hop,
            Arms = new(32 + (10 * p.Hop), Elbow: -1),
        }),
        [Moves.Worry] = Cycle(2.4f, Face.Worried, p => new()
        {
            Nod = 3 * p.Sin,
            Turn = 3 * p.Cos,
            Gaze = new(5 * p.Cos, 0),
            Front = OnChin with { Angle = 150, Reach = 0.6f + (0.03f * p.Wave(4)) },
            Back = OnHip.Mirrored,
        }),
        [Moves.Think] = Cycle(2, Face.Puzzled, p => new()
        {
            Nod = -6 + (2 * p.Sin),
            Gaze = new(4, 7),
            Front = OnChin with { Reach = 0.48f + (0.05f * p.Wave(3)) },
            Back = OnHip.Mirrored,
            FrontFoot = new(6, 3 + (3 * p.Wave(3)), 9 + (9 * p.Wave(3))),
        }).WithMood("thought"),
        [Moves.Talk] = Chatter(Cycle(1.4f, Face.Calm, p => new()
        {
            Lean = 2 + p.Sin,
            Nod = 3 * p.Wave(2),
            Front = new(72 + (16 * p.Wave(2)), 0.84f + (0.06f * p.Sin)),
            Back = OnHip.Mirrored,
        })),
        [Moves.Point] = Cycle(0.8f, Face.Calm with { Mouth = "talk" }, p => new()
        {
            Lean = 6,
            Turn = 5,
            Gaze = new(5, 0),
            Front = new(104, 1.3f + (0.1f * p.Sin)),
            Back = OnHip.Mirrored,
        }),
        [Moves.Wave] = Cycle(1.2f, Face.Happy, p => new()
        {
            Lean = -3,
            Nod = -5 + (2 * p.Sin),
            Front = new(132 + (13 * p.Wave(2)), 1.25f, Elbow: 1.7f),
            Back = OnHip.Mirrored,
        }),
        [Moves.Cheer] = Cycle(1.2f, Face.Laughing, p => new()
        {
            Rise = 70 * MathF.Max(0, (1.25f * p.Hop) - 0.25f),
            Stretch = 0.95f + (0.1f * p.Hop),
            Shadow = 1 - (0.25f * p.Hop),
            Hair = 14 - (18 * p.Wave(2)),
            Arms = Raised with { Angle = 124 + (16 * p.Hop) },
            FrontFoot = new(12 * p.Hop, 14 * p.Hop, -20 * p.Hop),
            BackFoot = new(-18 * p.Hop, 20 * p.Hop, -30 * p.Hop),
        }),
        [Moves.Dance] = Cycle(1, Face.Laughing, p => new()
        {
            Shift = 14 * p.Sin,
            Crouch = 14 * (1 - p.Hop),
            Lean = -8 * p.Sin,
            Nod = -7 * p.Sin,
            Hair = 15 * p.Cos,
            Front = new(92 + (42 * p.Sin), 1.15f),
            Back = new(-92 + (42 * p.Sin), 1.15f, Elbow: -1),
            FrontFoot = new(10, 26 * MathF.Max(0, p.Sin), 20 * MathF.Max(0, p.Sin)),
            BackFoot = new(-10, 26 * MathF.Max(0, -p.Sin)),
        }),
        [Moves.Proud] =
            Cycle(2, Face.Content, p => new() { Lean = -5, Nod = -7 + (2 * p.Sin), Arms = OnHip, FrontFoot = new(12) }),
        [Moves.Laugh] = Cycle(0.9f, Face.Laughing, p => new()
        {
            Crouch = 5 + (5 * p.Wave(3)),
            Lean = -8 + (2 * p.Wave(3)),
            Nod = -9 + (3 * p.Wave(3, 0.2f)),
            Arms = new(-22, 0.72f, Elbow: -1),
        }),
        [Moves.Love] = Cycle(1.6f, Face.InLove, p => new()
        {
            Lean = 5 * p.Sin,
            Nod = 6 * p.Sin,
            Arms = new(-52, 0.45f, Elbow: -1),
            BackFoot = new(-26, 24, -50),
        }).WithMood("heart"),
        [Moves.Angry] = Cycle(0.6f, Face.Angry, p => new()
        {
            Lean = 7,
            Crouch = 5 + (4 * p.Cos),
            Front = new(118 + (12 * p.Wave(2)), 0.9f),
            Back = new(-38, 0.85f),
            FrontFoot = new(14, 30 * MathF.Max(0, p.Sin)),
        }).WithMood("anger"),
        [Moves.Guard] = Cycle(4, Face.Stern, p => new() { Turn = 5 * p.Sin, Gaze = new(6 * p.Sin, 0), Arms = OnHip }),
        [Moves.Scared] = Cycle(0.5f, Face.Scared, p => new()
        {
            Shift = 3 * p.Wave(3),
            Crouch = 14,
            Lean = -9,
            Hair = 28,
            Arms = new(142, 0.72f + (0.04f * p.Wave(2))),
        }).WithMood("sweat"),
        [Moves.Shiver] = Cycle(0.4f, Face.Nervous, p => new()
        {
            Shift = 3 * p.Wave(3),
            Crouch = 12,
            Nod = 3,
            Arms = new(-62, 0.72f, Elbow: -1),
        }),
        [Moves.Sad] = Cycle(3, Face.Worried, p => new()
        {
            Crouch = 5 + (2 * p.Sin),
            Lean = 8,
            Nod = 12 + (2 * p.Sin),
            Hair = -14,
            Gaze = new(0, -7),
            Front = new(14, 1),
            Back = new(0, 1),
        }),
        [Moves.Cry] = Cycle(0.8f, Face.Crying, p => new()
        {
            Crouch = 6 + (4 * p.Wave(2)),
            Nod = -6 + (4 * p.Sin),
            Arms = new(158, 0.86f + (0.06f * p.Wave(2))),
        }),
        [Moves.Dizzy] = Cycle(1.5f, Face.Dizzy, p => new()
        {
            Tilt = 5 * p.Sin,
            Crouch = 12,
            Lean = 7 * p.Cos,
            Nod = 9 * p.Wave(1, 0.1f),
            Front = new(34 + (14 * p.Sin), Elbow: -1),
            Back = new(-34 + (14 * p.Sin)),
        }).WithStars(),
        [Moves.Look] = Cycle(2.4f, Face.Calm with { Brows = "raised", Mouth = "oh" }, p => new()
        {
            Lean = -4,
            Nod = -13 + (2 * p.Sin),
            Turn = 5,
            Gaze = new(5, 7),
        }),
        [Moves.Hold] =
            Cycle(2, Face.Calm, p => new() { Gaze = new(5, 0), Front = new(66 + (3 * p.Sin), 1.15f), Back = OnHip.Mirrored }),
        [Moves.Lift] = Cycle(1, Face.Happy, p => new() { Crouch = 6 + (3 * p.Sin), Arms = Overhead }),
        [Moves.Reach] = Cycle(0.9f, Face.Straining, p => new()
        {
            Rise = 10 + (6 * p.Sin),
            Stretch = 1.03f,
            Nod = -14,
            Front = new(150, 1.8f + (0.15f * p.Sin)),
            Back = new(-50),
            FrontFoot = new(0, 0, -25),
            BackFoot = new(-16, 12, -45),
        }),
        [Moves.Crouch] = Cycle(2, Face.Nervous, p => new()
        {
            Crouch = 46,
            Lean = 16,
            Nod = -8,
            Gaze = new(6 * p.Sin, 0),
            Front = new(52, 0.7f),
            Back = new(30, 0.7f),
        }),
        [Moves.Sit] = Cycle(2.4f, Face.Calm, p => new()
        {
            Crouch = 84,
            Lean = -5,
            Nod = 2 * p.Sin,
            Shadow = 1.3f,
            Front = new(24),
            Back = new(-26, 1.15f),
            FrontFoot = new(88, -2, 68 + (10 * p.Sin)),
            BackFoot = new(92, -8, 68 - (10 * p.Sin)),
        }),
        [Moves.Sleep] = Snoring(Cycle(3, Face.Asleep, p => OnBack with { Nod = 3 * p.Sin, Front = new(-24, 0.7f, Elbow: -1) })),
        [Moves.Doze] = Snoring(Cycle(3, Face.Asleep, p => new()
        {
            Crouch = 8,
            Lean = 6 + (3 * p.Sin),
            Nod = 12 + (5 * p.Sin),
            Front = new(12, 1),
            Back = new(0, 1),
        })),
        [Moves.NodOff] = NoddingOff(),
        [Moves.Wash] = Cycle(0.8f, Face.Content, p => new()
        {
            Lean = 3 * p.Sin,
            Nod = 5 * p.Sin,
            Front = new(160 + (8 * p.Wave(2)), 1.8f),
            Back = new(38 + (22 * p.Wave(2)), 0.7f),
        }),
    };

    /// <summary>
    /// The head sinks, slowly and then faster, the eyes close, and with a start it snaps up wide-eyed; heavy-lidded, it begins
    /// to sink again. Looping, it says how sleepy somebody is for as long as anybody looks.
    /// </summary>
    private static SkeletonMove NoddingOff()
    {
        // `Jolt` and `Settled` are shares of the loop, not seconds: the head snaps up at 0.72 *
        // 3.2 = 2.3 seconds, and the start begins to wear off at 0.82 * 3.2 = 2.62. They must stay
        // in this order and below 1, or the divisions further down leave the range from 0 to 1.
        const float Seconds = 3.2f, Jolt = 0.72f, Settled = 0.82f;
        // Used twice, as the face the loop begins with and as the one it returns to after the
        // fright, so that the face matches where the end meets the beginning. `with` makes a copy
        // and leaves `Face.Calm` as it is.
        var heavy = Face.Calm with { Mouth = "flat" };
        // The pose comes from the function, the face from the calls chained after it, whose times
        // are in seconds; hence each share there is multiplied by `Seconds`. The eyes close at
        // 1.12 seconds, open wide at 2.3 together with the jolt, and grow heavy again at 2.94,
        // when the body is already settling. Changing `Jolt` moves both the snap and the surprised
        // face, but 0.35 and 0.92 have to be adjusted by hand.
        return Cycle(Seconds, heavy, p =>
        {
            // The two branches deliberately do not meet: just before the jolt Nod is near 32, and
            // from it on Nod is -10 with the feet off the ground. That jump is the start.
            if (p.Share < Jolt)
            {
                // Runs from 0 to 1 up to the jolt, and squaring it makes the sinking gather speed.
                // Halfway there, at share 0.36, it is only 0.25, so Nod is 8 of its 32 degrees.
                var sunk = MathF.Pow(p.Share / Jolt, 2);
                // At share 0 this is standing with the arms at 6 and -4, the very pose in which
                // the other branch ends.
                return new() { Crouch = 12 * sunk, Lean = 8 * sunk, Nod = 32 * sunk, Front = new(6, 1), Back = new(-4, 1) };
            }

            // Stays 0 from `Jolt` to `Settled`, which holds the startled pose for about a third of
            // a second, then climbs to 1 at the end of the loop. At share 0.91 it is 0.09 / 0.18 =
            // 0.5.
            var calm = p.Share < Settled ? 0 : (p.Share - Settled) / (1 - Settled);
            // Every departure from standing shrinks with `1 - calm`: at 0.5, Rise is 11, Nod -5
            // and the arms are at 26 and -24. At 1 the arms are back at 6 and -4 and the rest at
            // its standing value, so the loop closes without a jerk. A new term here needs the
            // same factor, or an end value equal to the first branch's beginning.
            return new()
            {
                Rise = 22 * (1 - calm),
                Stretch = 1 + (0.06f * (1 - calm)),
                Nod = -10 * (1 - calm),
                Hair = 30 * (1 - calm),
                Front = new(6 + (40 * (1 - calm)), 1),
                Back = new(-4 - (40 * (1 - calm)), 1),
            };
        }).With(Face.Asleep, from: 0.35f * Seconds).With(Face.Surprised, from: Jolt * Seconds).With(heavy, from: 0.92f * Seconds);
    }
}
