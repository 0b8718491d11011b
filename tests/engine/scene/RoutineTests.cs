/*
 * Checks when routines resume, stop and end, by the frame numbers that Steps records at its start
 * and after each wait. The harness runs 60 frames for each second, so expected frames follow from
 * the waits.
 */
using System.Collections;

namespace Caldrin.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Harness game = new();
    private readonly List<int> frames = [];
    private readonly Runner runner;

    public RoutineTests() => runner = game.Add(new Runner());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_in_its_frame()
    {
        // The routine starts at once, in frame 0, and null ends in frame 1. Half a second is 30
        // frames, giving 31, and the end of that frame is still 31. The nested iterator's body
        // runs only when reached, so it logs 31, then 91 after 60 frames, and the outer one
        // resumes in 91 too.
        runner.StartRoutine(Steps(null, Wait.Seconds(0.5f), Wait.EndOfFrame, Steps(Wait.RealSeconds(1))));
        game.Run(2);

        Assert.Equal([0, 1, 31, 31, 31, 91, 91], frames);
    }

    [Fact]
    public void The_time_scale_holds_game_time_but_not_real_time()
    {
        Time.Scale = 0;
        var inGameTime = runner.StartRoutine(Steps(Wait.Seconds(1)));
        var inRealTime = runner.StartRoutine(Steps(Wait.RealSeconds(3600)));
        game.Host.Skip(TimeSpan.FromHours(1));
        game.Run(2);

        Assert.Equal((false, true), (inGameTime.IsDone, inRealTime.IsDone));
    }

    [Fact]
    public void A_stopped_routine_started_again_takes_its_next_step_at_once()
    {
        var steps = Steps(Wait.Seconds(10), Wait.Seconds(1));
        runner.StartRoutine(steps);
        runner.StopRoutine(steps);
        game.Step(5);
        // The enumerator kept its place, so it moves past the ten-second wait in frame 5 and ends
        // the one-second wait in frame 65.
        runner.StartRoutine(steps);
        game.Run(20);

        Assert.Equal([0, 5, 65], frames);
    }

    [Fact]
    public void Routines_outlast_disabling_but_not_deactivation_which_scheduled_calls_survive()
    {
        var routine = runner.StartRoutine(Steps(Wait.Seconds(10)));
        var ticks = 0;
        runner.Every(1, () => ticks++, firstDelay: 1);

        runner.Enabled = false;
        game.Step();
        Assert.False(routine.IsDone);

        runner.Node.SetActive(false);
        game.Run(3);
        runner.Destroy();
        game.Run(3);
        // The calls at one, two and three seconds came while the runner was disabled or inactive.
        // Destroying it ended them, or the last three seconds would have added more.
        Assert.Equal((true, 3), (routine.IsDone, ticks));
    }

    private IEnumerator Steps(params object?[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    private sealed class Runner : Component;
}
