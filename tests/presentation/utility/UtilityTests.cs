/*
 * Checks the geometry, clamping, shuffle and timer helpers, mostly at the exact values where their
 * answer flips. The plain calculations run alone, while the tests that involve shuffling or frame
 * time run inside a Harness.
 */
using Tessary.Utility;

namespace Tessary.Caldrin.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The corners are (0,0), (4,0) and (0,4), so the slanted edge is x + y = 4: (2,2) lies on it
    /// and counts as inside, while (3,3) lies beyond.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(-0.1f, 1, false)]
    public void A_triangle_includes_its_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, MathUtility.CheckPointInTriangle(new(x, y, 0), Vector3.Zero, new(4, 0, 0), new(0, 4, 0)));

    [Fact]
    public void A_timer_ends_on_its_duration_and_bounds_hold_at_their_edges()
    {
        var timer = new Timer(2);
        for (var step = 0; step < 3; step++)
            timer.Update(0.5f);
        timer.IncreaseTimer(0.5f);

        // Three steps of 0.5 plus 0.5 make exactly 2. Exceed counts the limit itself, but
        // NormalizedExceed does not.
        Assert.Equal((true, 1f, false, true), (timer.IsEnd, timer.NormalizedTime, timer.NormalizedExceed(1), timer.Exceed(2)));
        Assert.Equal((5L, 9L, 7L), (MathUtility.ClampLong(5, 5, 9), MathUtility.ClampLong(12, 5, 9), MathUtility.ClampLong(7, 5, 9)));
        // A difference equal to the tolerance is too much: 1.5 - 1 is exactly 0.5 and is refused.
        Assert.Equal((true, false), (MathUtility.Approximately(1, 1.0005f, 0.001f), MathUtility.Approximately(1, 1.5, 0.5)));
    }

    [Fact]
    public void A_shuffle_reaches_every_order()
    {
        using var game = new Harness();
        HashSet<string> orders = [];
        for (var i = 0; i < 200; i++)
        {
            char[] letters = ['a', 'b', 'c'];
            MathUtility.Shuffle(letters);
            orders.Add(new string(letters));
        }

        // Three letters have 3! = 6 orders, and with an even shuffle 200 tries practically cannot
        // miss one.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Without_time_passing_only_unscaled_and_empty_timers_end_and_the_frame_rate_is_still_read()
    {
        using var game = new Harness();
        var label = game.Add(new Label());
        game.Add(new TessaryProfiler { frame = label });
        Time.Scale = 0;
        game.Run(2);
        Timer scaled = new(0.01f), unscaled = new(0.01f, ignoreScale: true);
        scaled.Update();
        unscaled.Update();

        // One unscaled frame at 60 per second lasts about 0.017 seconds, which ends a 0.01-second
        // timer and is capped at 1. A zero duration counts as finished rather than dividing zero
        // by zero.
        Assert.Equal((0, 1, 1), (scaled.NormalizedTime, unscaled.NormalizedTime, new Timer(0).NormalizedTime));
        Assert.Equal(("FPS: 60.00", Color.Green), (label.Text, label.Color));
    }
}
