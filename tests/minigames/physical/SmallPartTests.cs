/*
 * Exercises single components on an almost empty puzzle: result reporting, prop finding, hero
 * loading and a food flight. Each test adds its component while the root still sleeps, calls
 * Begin, then drives it by direct calls or raised events instead of the pointer.
 */
namespace Tessary.Caldrin.Tests;

public sealed class SmallPartTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    /// <summary>
    /// A first loss uses up the report as well: after false, the later true still leaves the
    /// outcome null.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, null)]
    public void A_game_that_cannot_be_lost_reports_only_a_first_result_that_is_a_win(bool first, bool? outcome)
    {
        var game = puzzle.Root.Add(new BaseMiniGame());
        puzzle.Begin();

        game.SendResult(first);
        game.SendResult(!first);

        Assert.Equal(outcome, puzzle.IsWon);
    }

    [Fact]
    public void A_prop_counts_once_and_the_last_one_shows_the_way_on()
    {
        var finder = new LookProp
        {
            trueObjs = [puzzle.Hidden(puzzle.Root, "Key"), puzzle.Hidden(puzzle.Root, "Map")],
            selBtns = [puzzle.Put("First", 0, 0).Add<Button>(), puzzle.Put("Second", 0, 0).Add<Button>()],
            nextBtn = puzzle.Hidden(puzzle.Root, "Next").Add<Button>(),
        };
        puzzle.Root.Add(finder);
        puzzle.Begin();
        // Two props are needed, so if the second click on button 1 counted again, the total would
        // already be two and the next button would show too early.
        foreach (var (button, isComplete) in new[] { (1, false), (1, false), (0, true) })
        {
            finder.selBtns[button].Clicked.Raise();
            Assert.Equal(isComplete, finder.nextBtn.Node.IsActive);
        }
    }

    [Fact]
    public void The_hero_is_replaced_only_by_one_that_has_loaded()
    {
        Assets.Register("Tom", () => new Node("Tom"));
        Assets.Register("Jane", () => new Node("Jane"));
        var loader = puzzle.Root.Add(
            new TomControl { prefabPath = "Tom", janePath = "Jane", scale = 2, initPos = Vector3.UnitX });
        puzzle.Begin();
        puzzle.Step(3);
        Assert.Equal((Vector3.UnitX, new Vector3(2)), (puzzle.Root.Children[0].Position, puzzle.Root.Children[0].LocalScale));

        loader.SetSexChange(isGirl: true);
        puzzle.Step(3);
        // No asset is registered under this name, so the load fails and Jane must stay. That she
        // is the single child also proves that Tom went when she arrived.
        loader.prefabPath = "Nobody";
        loader.SetSexChange(isGirl: false);
        puzzle.Step(3);
        puzzle.ExpectError("Nobody");
        Assert.StartsWith("Jane", Assert.Single(puzzle.Root.Children).Name);
    }

    [Fact]
    public void Food_flies_to_its_target_and_hides_back_at_the_start()
    {
        var food = puzzle.Hidden(puzzle.Root, "Food");
        var flight =
            new FoodFly
            {
                flyTrans = food,
                initTrans = puzzle.Put("From", 2, 0),
                targetTrans = puzzle.Put("To", 4, 0),
                duration = 1,
            };
        puzzle.Root.Add(flight);
        puzzle.Begin();
        flight.StartMove();
        // Halfway through the one-second flight from 2 to 4 the food is at 3; the second run
        // brings the total to 1.1 seconds, just past the landing.
        puzzle.Run(0.5f);
        Assert.Equal(3, food.Position.X, 0.05f);
        puzzle.Run(0.6f);
        Assert.Equal((false, 2), (food.IsActive, food.Position.X));
    }
}
