/*
 * Checks that frames of 0.25 ms, run through GameLoop.StepAhead, release waits that count frames
 * but do not shorten waits that count time. One owner starts all the kinds of wait together, and
 * the clock is then brought to just before and just after their common end at 0.5 seconds.
 */
using System.Collections;

namespace Caldrin.Engine.Tests;

public sealed class HurriedFrameTests : IDisposable
{
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(0.25);

    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Frames_run_ahead_of_the_display_pass_frame_waits_at_once_but_every_timed_wait_on_the_clock()
    {
        var (framesDone, gameTimeDone, unscaledDone, tweened) = (false, false, false, 0f);
        var owner = game.Add(new Marker());
        owner.StartRoutine(Frames(3, () => framesDone = true));
        owner.After(0.5f, () => gameTimeDone = true);
        owner.StartRoutine(UnscaledSeconds(0.5f, () => unscaledDone = true));
        new Tween(0, 1, 0.5f, value => tweened = value) { Ease = Ease.Linear, UsesUnscaledTime = true }.Start();

        // This makes 1800 frames, far more than the three awaited, but leaves the timed waits 0.05
        // seconds short and the linear tween at 0.45 / 0.5 = 0.9.
        StepAhead(TimeSpan.FromSeconds(0.45));
        Assert.True(framesDone);
        Assert.Equal((false, false), (gameTimeDone, unscaledDone));
        Assert.Equal(0.45, Time.Elapsed, 0.01);
        Assert.Equal(0.9, tweened, 0.03);

        StepAhead(TimeSpan.FromSeconds(0.06));
        Assert.Equal((true, true, 1f), (gameTimeDone, unscaledDone, tweened));
        Assert.Equal(Time.Elapsed, Time.UnscaledElapsed, 0.001);
    }

    private static void StepAhead(TimeSpan span)
    {
        for (var covered = TimeSpan.Zero; covered < span; covered += Short)
            GameLoop.StepAhead(Short);
    }

    private static IEnumerator Frames(int count, Action then)
    {
        for (var i = 0; i < count; i++)
            yield return null;
        then();
    }

    private static IEnumerator UnscaledSeconds(float seconds, Action then)
    {
        // The delta is added after resuming, so it is that of the frame just entered. Were it a
        // sixtieth of a second in these short frames, 30 of them, or 7.5 ms, would end the wait.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.UnscaledDelta)
            yield return null;
        then();
    }

    private sealed class Marker : Component;
}
