using Caldrin.Content;
using Tessary.Caldrin;

namespace Caldrin.Workbench.Tests;

/// <summary>How a puzzle looks once it has its outcome.</summary>
public sealed class PuzzleEndTests
{
    public static TheoryData<string> Puzzles => [.. Puzzle.All.Select(puzzle => puzzle.Name)];

    /// <summary>
    /// Skipped while its opening hand still shows what to do, and after its tip was asked for, a puzzle shows no hand over
    /// the box that says it was skipped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void No_hand_stays_over_a_skipped_puzzle(string name)
    {
        using var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(0.5f);
        if (Stage.Find("TipButton") is { IsActiveInScene: true } tip)
            game.Tap(tip);
        game.Step(2);

        // As the skip button does once its video has played.
        foreach (var part in Stage.Nodes().SelectMany(node => node.Components).OfType<IMiniGame>().ToList())
            part.GameEnd = true;
        MiniGameOutcome.Skip();
        game.Run(0.5f);

        var hands = Stage.Nodes().Where(node => node.IsActiveInScene && node.Get<DemonstrationHand>() is not null)
            .Concat(Stage.FindAll<MiniGameController>().Select(game => game.newPlayObj).OfType<Node>().Where(hint => hint.IsActiveInScene))
            .Select(hand => hand.Name);
        Assert.Empty(hands);
    }

    /// <summary>
    /// A skip goes on as a win, so the volley's mice are knocked down under the box, as apples would have left them:
    /// they stop running and lose their markers, and none stands on its rafter untouched while Jane and Tom cheer.
    /// </summary>
    [Fact]
    public void The_mice_of_a_skipped_volley_are_down()
    {
        using var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Volley").Show();
        game.Run(0.5f);
        MiniGameOutcome.Skip();
        game.Run(0.5f);

        var mice = Stage.Nodes().Where(node => node.Name == "Mouse" && node.Get<CubeCol>() is not null).ToList();
        var places = mice.ConvertAll(mouse => mouse.Position2D);
        game.Run(1);
        game.Screenshot("puzzles/Volley-skipped");
        Assert.Equal(5, mice.Count);
        Assert.Equal(places, mice.ConvertAll(mouse => mouse.Position2D));
        Assert.All(mice, mouse => Assert.False(mouse.Children[0].IsActiveInScene));
    }

    /// <summary>A skipped walk ends as a won one: Tom at the switch and both lamps out for good.</summary>
    [Fact]
    public void A_skipped_walk_leaves_Tom_at_the_switch_and_the_lamps_out()
    {
        using var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Walk").Show();
        game.Run(0.5f);
        var (tom, lights) = (Stage.Find("Sneak")!, Stage.Nodes().Where(node => node.Name == "block").ToList());
        var start = tom.Position2D;
        MiniGameOutcome.Skip();
        game.Run(4);
        game.Screenshot("puzzles/Walk-skipped");

        Assert.Equal(2, lights.Count);
        Assert.All(lights, light => Assert.False(light.IsActiveInScene));
        Assert.InRange(tom.Position2D.X - start.X, 8, 9);
    }
}
