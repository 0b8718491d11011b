/*
 * Builds the moves of mishaps: being startled, hit, squashed, knocked over, and getting up again.
 * `Gather` calls `Mishaps` once and joins its dictionary to those of the other groups, so a name
 * that another group already uses would throw there. Most entries go through `Gesture`, which puts
 * `Rest` at time 0 and so starts from standing; `FallOver` does the same for the tumbles. The
 * poses are computed properties, not stored ones, so they are ready whenever the static
 * initializer of `All` runs.
 */
using static Caldrin.Content.Choreography;

namespace Caldrin.Content;

// Things that happen to somebody. Nobody is hurt for long.
internal static partial class MoveLibrary
{
    /// <summary>
    /// Negative Shift and Lean throw the figure backward. `Hit` uses the pose twice, easing only
    /// Lean from -22 to -16 between 0.1 and 0.3 seconds.
    /// </summary>
    private static Pose Reeling => new()
    {
        Shift = -16,
        Lean = -22,
        Nod = -14,
        Hair = -30,
        Front = new(96, 1.2f),
        Back = new(-70),
        FrontFoot = new(32, 26, 40),
    };

    /// <summary>
    /// Rise 44, Shadow 2.2 and the back arm carry over from `OnBack`, so a change there moves this
    /// pose too. The negative Tilt also tells `FallOver` which way to fall.
    /// </summary>
    private static Pose OnFace =>
        OnBack with { Tilt = -84, Shift = -130, Nod = -14, Hair = 10, Front = new(180, 1.2f), FrontFoot = default };

    /// <summary>
    /// `OutCold` and `GetUp` use `Once` with `OnBack` at time 0, because `Gesture` would first
    /// stand the figure up.
    /// </summary>
    private static Dictionary<string, SkeletonMove> Mishaps() => new()
    {
        [Moves.Surprised] = Gesture(
            Face.Surprised,
            new(0.08f, new() { Stretch = 0.9f }),
            new(
                0.24f,
                new() { Rise = 54, Stretch = 1.12f, Lean = -6, Hair = 55, Shadow = 0.8f, Arms = new(118, 1.2f) },
                Ease.OutQuad),
            new(0.42f, new() { Stretch = 0.95f, Crouch = 10, Lean = -8, Arms = new(76, 0.9f) }, Ease.InQuad),
            new(0.7f, new() { Lean = -6, Arms = new(66, 0.9f) })).WithMood("alarm", from: 0.1f),
        [Moves.Hit] = Gesture(
            Face.Hurt,
            new(0.1f, Reeling, Ease.OutCubic),
            new(0.3f, Reeling with { Lean = -16 }),
            new(0.6f, new() { Crouch = 10, Nod = 8, Front = new(162, 1.7f) })).WithStars(),
        // Flattened with the arms splayed low, not flung out level: so they stay short of the edge of the picture, even the
        // ogre's.
        [Moves.Squashed] = Gesture(
            Face.Hurt,
            new(0.08f, new() { Stretch = 0.42f, Shadow = 1.5f, Arms = new(62, 0.9f) }, Ease.OutCubic),
            new(0.45f, new() { Stretch = 0.46f, Shadow = 1.5f, Arms = new(56, 0.9f) }),
            new(1.1f, new() { Crouch = 10, Nod = 6 }, Ease.OutElastic)).With(Face.Dizzy, from: 0.5f).WithStars(from: 0.5f),
        [Moves.Fall] = FallOver(OnBack),
        [Moves.KnockedOut] = FallOver(OnBack).With(Face.Dizzy, from: 0.6f).WithStars(from: 0.5f),
        [Moves.OutCold] = Once(Face.Dizzy, new(0, OnBack), new(0.9f, OnBack)).WithStars(),
        // The head hangs well down and rolls from side to side, and the arms dangle: nobody awake stands like that.
        [Moves.Slumped] = Cycle(2.6f, Face.Dizzy, p => new()
        {
            Crouch = 26,
            Tilt = 7 * p.Sin,
            Lean = 14,
            Nod = 30 + (6 * p.Cos),
            Hair = -10,
            Front = new(-6 + (4 * p.Sin), 1.05f, Elbow: 0.2f),
            Back = new(6 - (4 * p.Sin), 1.05f, Elbow: 0.2f),
        }).WithStars(),
        [Moves.Trip] = FallOver(OnFace).WithStars(from: 0.5f),
        [Moves.GetUp] =
            Once(Face.Worried, new(0, OnBack), new(0.35f, Coiled with { Crouch = 50, Lean = 22 }), new(0.7f, Rest, Ease.OutBack)),
    };

    private static SkeletonMove FallOver(Pose down)
    {
        // 1 for a fall on the back (Tilt 84), -1 for one on the face (Tilt -84).
        var up = MathF.Sign(down.Tilt);
        // On the back the front foot swings to 70 and the front arm to 110; on the face, to -70
        // and 160.
        var kicking = down with { FrontFoot = new(70 * up, 30), BackFoot = new(50 * up, 14), Front = new(135 - (25 * up), 1.2f) };
        // Halfway over at 0.24 seconds, down at 0.46, a bounce of 26 pixels at 0.58, then at rest;
        // the repeated last pose holds it until 0.9.
        return Gesture(
            Face.Hurt,
            new(
                0.24f,
                kicking with { Tilt = down.Tilt / 2, Shift = down.Shift / 2, Rise = 110, Shadow = 1.2f, Arms = Raised },
                Ease.OutQuad),
            new(0.46f, kicking, Ease.InQuad),
            new(0.58f, kicking with { Rise = down.Rise + 26 }, Ease.OutQuad),
            new(0.72f, down, Ease.InQuad),
            new(0.9f, down));
    }
}
