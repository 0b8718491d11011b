/*
 * Feeds FramePacer made-up clock times and adds up the frames it calls due, so no test waits.
 */
using Caldrin.Desktop;

namespace Caldrin.Testing;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void The_game_runs_sixty_frames_a_second_on_any_monitor(double hertz)
    {
        var pacer = new FramePacer();

        // Ten seconds of refreshes: at 30 Hz each must yield about two frames, at 144 Hz many
        // yield none.
        var frames = Enumerable.Range(0, (int)(hertz * 10)).Sum(i => pacer.TakeDueFrames(TimeSpan.FromSeconds(i / hertz)));

        Assert.InRange(frames, 598, 601);
    }

    [Fact]
    public void A_stall_is_not_caught_up_on()
    {
        var pacer = new FramePacer();
        pacer.TakeDueFrames(TimeSpan.Zero);

        // The clock jumps five seconds, yet only the following second's 60 frames may come.
        var frames = Enumerable.Range(0, 60).Sum(i => pacer.TakeDueFrames(TimeSpan.FromSeconds(5 + (i / 60.0))));

        Assert.Equal(60, frames);
    }
}
