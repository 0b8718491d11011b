/*
 * Feeds drawn strokes, as lists of points, to DrawnBall.Outline, which returns an outline for a
 * ball and null for anything else. Shapes holds each stroke with the expected answer, Drawings
 * turns that into one test case per name, and the test looks the points up again by name. Loop and
 * Around generate the round strokes.
 */
namespace Caldrin.Content.Tests;

/// <summary>A ball is told from other drawings by its shape alone, however it is drawn, and rolls on its own outline.</summary>
public sealed class DrawnBallTests
{
    /// <summary>
    /// Worked out on each read, not in an initializer, which would run before the one of Shapes
    /// below and find null.
    /// </summary>
    public static TheoryData<string, bool> Drawings => [.. Shapes.Select(shape => (shape.Key, shape.Value.IsBall))];

    /// <summary>
    /// The pairs close in on the limits: 0.92 of a turn is a ball but 0.75 is not, and two turns
    /// are but four are not. The spiral shrinks from 0.7 to 0.14 over 1.2 turns, so its ends lie
    /// far apart.
    /// </summary>
    private static readonly Dictionary<string, (bool IsBall, Vector2[] Points)> Shapes = new()
    {
        ["ring"] = (true, Loop(radius: 0.6f, turns: 1)),
        ["ring-left-open"] = (true, Loop(radius: 0.6f, turns: 0.92f)),
        ["ring-drawn-on-past-its-start"] = (true, Loop(radius: 0.6f, turns: 1.3f)),
        ["ring-drawn-twice-over"] = (true, Loop(radius: 0.6f, turns: 2)),
        ["little-ring"] = (true, Loop(radius: 0.25f, turns: 1)),
        ["egg"] = (true, Loop(radius: 0.6f, turns: 1, squash: 1.35f)),
        ["wobbly-ring"] = (true, Loop(radius: 0.6f, turns: 1, wobble: 0.12f)),
        ["half-ring"] = (false, Loop(radius: 0.6f, turns: 0.5f)),
        ["three-quarters"] = (false, Loop(radius: 0.6f, turns: 0.75f)),
        ["round-and-round"] = (false, Loop(radius: 0.6f, turns: 4)),
        ["spiral"] = (false, [.. Enumerable.Range(0, 41).Select(i => Around(i / 40f * MathF.Tau * 1.2f, 0.7f * (1 - (i / 50f))))]),
        ["tangle"] = (false, [.. Enumerable.Range(0, 60).Select(i => Around(i * 0.9f, 0.6f * (0.45f + (0.55f * MathF.Abs(MathF.Sin(i * 1.7f))))))]),
        ["plank"] = (false, [new(-1, 0), new(1, 0)]),
        ["zigzag"] = (false, [.. Enumerable.Range(0, 10).Select(i => new Vector2(i % 2 == 0 ? -0.5f : 0.5f, 0.2f * i))]),
        ["dot"] = (false, Loop(radius: 0.05f, turns: 1)),
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_is_a_ball_when_it_is_one_round_loop(string name, bool isBall)
    {
        const float Rim = 0.1f;
        var outline = DrawnBall.Outline(Shapes[name].Points, Rim);

        Assert.Equal(isBall, outline is not null);
        // Only the plain ring has a known radius all round to measure the outline against.
        if (outline is null || name != "ring")
            return;

        // It rolls on the ink's outer edge, all the way round.
        Assert.All(outline, point => Assert.InRange(point.Length(), 0.6f, 0.6f + Rim + 0.01f));
        // Points on the rim alone would also pass for a mere arc, so the outline must enclose at
        // least nine tenths of the circle.
        Assert.True(Polygons.Area(outline) > 0.9f * MathF.PI * 0.6f * 0.6f, "The outline leaves out part of the ball");
    }

    /// <summary>A loop round the origin from its top, taken in even steps, optionally squashed into an egg or wobbling.</summary>
    private static Vector2[] Loop(float radius, float turns, float squash = 1, float wobble = 0)
    {
        // 24 steps a turn, rounded up: 0.92 turns give 22.08, so 23 steps and 24 points, the last
        // exactly at the stroke's end.
        var steps = (int)MathF.Ceiling(24 * turns);
        // The squash widens by the factor and flattens by the same, keeping the area; a wobble of
        // 0.12 swings the radius between 0.528 and 0.672, five times a turn.
        return
        [
            .. Enumerable.Range(0, steps + 1)
                .Select(i => i * MathF.Tau * turns / steps)
                .Select(angle => Around(angle, radius * (1 + (wobble * MathF.Sin(angle * 5)))) * new Vector2(squash, 1 / squash)),
        ];
    }

    /// <summary>
    /// Angle zero points straight up, and growing angles go clockwise.
    /// </summary>
    private static Vector2 Around(float angle, float reach) => reach * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
}
