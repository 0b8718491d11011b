/*
 * Plays small minigame exhibits with scripted drags and taps, then checks what the shared Stage
 * holds; each test calls Open first, since its gestures and searches need that scene.
 */
using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;

namespace Caldrin.Workbench.Tests;

public sealed class SmallPartExhibitTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_free_hand_line_is_solid()
    {
        Open("free-hand-line");
        game.Drag(At(-4, 0), At(0, -3), At(4, 0));
        game.Run(6);
        game.Screenshot("workbench/minigames/free-hand-line-drawn");

        // The stroke dips to y = -3 in the middle, so a lowest apple still at -3 or above has been
        // held up by the line.
        Assert.InRange(Stage.FindAll<RigidBody>().Min(apple => apple.Node.Position.Y), -3, -2);
    }

    [Fact]
    public void Only_a_long_swipe_leaves_a_line()
    {
        Open("swipe-lines");
        game.Drag(At(0, 0), At(0.8f, 0));
        game.Drag(At(-3, 2), At(0, -1), At(3, 4));

        // Single rules out a second line from the 0.8-unit drag; the longer drag visits three
        // points, yet its line keeps two.
        Assert.Equal(2, Assert.Single(Stage.FindAll<LineRenderer>()).Points.Count);
    }

    [Fact]
    public void The_loaded_hero_gives_way_to_the_heroine()
    {
        Open("hero-loader");
        Assert.False(Stage.Find<SkeletonGraphic>()!.IsHeroine());

        game.Tap("Jane");
        game.Run(0.5f);
        Assert.True(Assert.Single(Stage.FindAll<SkeletonGraphic>()).IsHeroine());
    }

    private void Open(string name)
    {
        // Single throws if no exhibit, or more than one, has the prefixed name, so a misspelt name
        // fails here rather than in a later assertion.
        Exhibit.All.Single(exhibit => exhibit.Name == $"minigames/{name}").Show();
        game.Run(0.2f);
    }
}
