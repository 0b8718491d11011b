/*
 * Starts tweens in a simulated game and checks the values they hand to their setters. Most setters
 * append to one shared list, so its order is the order of the calls and its last entry is the
 * latest value. Easing curves are sampled directly, without the game.
 */
namespace Caldrin.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Harness game = new();
    private readonly List<float> values = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sequence_waits_then_runs_each_tween_to_its_exact_end()
    {
        var completions = 0;
        var back = new Tween(10, 3, 0.5f, values.Add) { Ease = Ease.OutElastic };
        var tween =
            new Tween(0, 10, 1, values.Add) { Ease = Ease.Linear, Delay = 0.5f, OnComplete = () => completions++, Next = back };
        tween.Start();

        game.Run(0.45f);
        Assert.Empty(values);
        game.Run(0.55f);
        // One second in, less the delay of 0.5, leaves the linear tween halfway from 0 to 10.
        Assert.Equal(5, values[^1], 0.01);
        // The first tween counts as done only when the one chained to it has ended too, so the
        // last value is 3.
        game.Until(() => tween.IsDone);
        Assert.Contains(10, values);
        Assert.Equal((3, 1), (values[^1], completions));
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void Only_an_unscaled_tween_moves_while_the_game_stands_still(bool unscaled, float expected)
    {
        Time.Scale = 0;
        new Tween(0, 30, 0.2f, values.Add) { UsesUnscaledTime = unscaled }.Start();
        game.Run(1);

        // The scaled tween must still have set its starting value, since an empty list would throw
        // here.
        Assert.Equal(expected, values[^1]);
    }

    [Fact]
    public void A_tween_killed_in_its_last_update_does_not_complete_and_its_neighbour_goes_on()
    {
        var tween = new Tween(0, 1, 0, _ => { }) { OnComplete = () => values.Add(-1) };
        // Set after construction because the callback is the tween's own method; a -1 in the list
        // would betray a completion.
        tween.OnUpdate = tween.Kill;
        tween.Start();
        new Tween(0, 7, 0, values.Add).Start();
        game.Step(3);

        Assert.Equal([7], values);
    }

    [Fact]
    public void A_setter_that_throws_is_called_only_once()
    {
        new Tween(0, 1, 1, _ => throw new InvalidOperationException("broken setter")).Start();
        game.Step(5);

        Assert.Equal(1, game.ForgiveErrors("broken setter"));
    }

    [Fact]
    public void Every_easing_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Steps of a thousandth may differ by less than 0.03, so curves may be steep or
            // overshoot, but not leap.
            var samples = Enumerable.Range(0, 1001).Select(step => ease.At(step / 1000f)).ToList();
            Assert.Equal((0, 1), (samples[0], samples[^1]));
            Assert.True(samples.Zip(samples.Skip(1)).All(pair => MathF.Abs(pair.Second - pair.First) < 0.03f), $"{ease} jumps");
        }
    }
}
