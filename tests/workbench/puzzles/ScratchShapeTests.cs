using Tessary.Caldrin;

namespace Caldrin.Workbench.Tests;

/// <summary>On a screen wider than the design's, the mud still lies on the board, and wiping the board clears it.</summary>
public sealed class ScratchShapeTests
{
    [Fact]
    public void The_board_is_wiped_clean_in_a_window_of_three_by_four()
    {
        using var game = new Harness(setUpHost: host => host.Resize(new(768, 1024)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Scratch").Show();
        game.Run(1.5f);

        game.Drag([.. Enumerable.Range(0, 8).Select(Caldrin.Testing.PictureRuns.Sweep)]);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Screenshot("puzzles/Scratch-won-at-3x4");

        Assert.True(MiniGameOutcome.IsWon);
    }
}
