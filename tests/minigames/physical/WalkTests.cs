/*
 * Walks a hero past a danger that comes and goes, once timed to slip through and once to run into
 * it, after a tap that shows he stops on release.
 */
using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class WalkTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    [Theory]
    [InlineData(2.1f, true)]
    [InlineData(0, false)]
    public void The_hero_walks_only_while_the_button_is_held_and_must_pass_while_the_danger_hides(float wait, bool wins)
    {
        var tom = puzzle.Put("Tom", -4, 0, Box(), new ClickMoveCol());
        var button = puzzle.Put("Button", 0, -6, Box(), new BtnClickNoUI());
        puzzle.Root.Add(new ClickMoveCtr { tomTrans = tom, speed = 4 });
        puzzle.Root.Add(new ClickMoveBlock { blokcObj = puzzle.Put("block", 0, 0, Trigger()), showTime = 2, hideTime = 2 });
        puzzle.Begin();
        puzzle.Tap(button);
        puzzle.Run(wait);
        Assert.InRange(tom.Position.X, -3.99f, -3.8f);

        // From about -3.9 at speed 4 the hero touches the danger after some 0.7 seconds: with no
        // wait it is still showing, after 2.1 seconds it is hidden until about second 4.
        puzzle.Press(Harness.ScreenPointOf(button));
        puzzle.StaysUndecided(2.5f);
        Assert.Equal(wins, puzzle.Outcome());
        Assert.Equal(wins ? 4 : -1, tom.Position.X, 0.2f);
    }
}
