/*
 * Plays the line-drawing protection game against blades, a stone and snow. A test puts the
 * controller, the ground and its danger under the sleeping root, then leaves the rest to Play,
 * which wakes the scene, waits, draws one stroke and compares the verdict with whether that stroke
 * covers the middle. The last test moves the pointer itself, with strokes that must be ignored.
 */
using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class ShieldTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shield_must_stop_every_blade(bool covers)
    {
        var controller = Shield();
        var tom = Tom();
        // The one-sided wall stands across the left blade's straight course, which passes x = -2
        // at about y = 0.56, but leaves the right blade's open: stopping one of two is still a
        // loss.
        controller.weaFlys = [Blade(-5, 5), Blade(5, 6)];
        Play(covers);

        WeaFly Blade(float x, float y) => puzzle.Put("Blade", x, y, Box(0.3f, 0.3f))
            .Add(new WeaFly { targetTrans = tom, speed = 4 });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_roof_must_hold_off_the_stone(bool covers)
    {
        puzzle.Root.Add<PullLineCtr>();
        Tom();
        Shield().stoneadd = puzzle.Put("Stone", 0, 6, new CircleCollider()).Add(new StoneAddRigid { timer = 2 });
        Play(covers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flowers_must_stay_free_of_snow(bool covers)
    {
        var flake = puzzle.Hidden(puzzle.Root, "Flake", new SnowMove { speed = 3 });
        flake.AddChild(new Node("SnowCell", Trigger(0.2f, 0.2f), new CubeCol { miniGameID = 31 }));
        puzzle.Put("FlowerCell", 0, -2.5f, Trigger(), new CubeCol { miniGameID = 31 });
        var controller = Shield();
        (controller.miniGameID, controller.waitTime) = (31, 6);
        controller.clonePreabCtr = puzzle.Root.Add(
            new ClonePrefabCtr { clonePrefab = flake, root = puzzle.Root, speed = 0.1f, minHW = new(-1, 4), maxHW = new(1, 5) });
        Play(covers);
    }

    [Fact]
    public void A_press_held_over_from_the_hint_and_a_short_stroke_start_nothing()
    {
        var controller = Shield();
        controller.newPlayTime = 1;
        controller.weaFlys = [puzzle.Put("Blade", 0, 0, Box()).Add(new WeaFly { targetTrans = Tom(), speed = 4 })];
        puzzle.Begin();
        puzzle.Press(puzzle.OnScreen(-3, 3));
        puzzle.Run(2);
        puzzle.MoveTo(puzzle.OnScreen(3, 3));
        puzzle.Release();
        // Only 0.8 units long. Had either stroke set the blade off, it would close the 1.4 units
        // to Tom in under a second, so four undecided seconds show that neither did.
        puzzle.Draw((3, 3), (3.8f, 3));
        puzzle.StaysUndecided();
        Assert.Null(puzzle.Root.Find("Line"));
    }

    private LineProtectCtr Shield()
    {
        puzzle.Ground("Ground", top: -3);
        return puzzle.Root.Add(new LineProtectCtr { lineRenderPre = puzzle.LineTemplate() });
    }

    private Node Tom() => puzzle.Put("Tom", 0, -2.4f, Box(), Fixed());

    /// <summary>Draws an arch over the middle, or a wall to one side of it.</summary>
    private void Play(bool covers)
    {
        puzzle.Begin();
        // At speed 4 a blade needs about 2.2 seconds for the 8.9 units from (-5, 5) to Tom, so
        // this wait shows that the danger holds off until the stroke.
        puzzle.StaysUndecided();
        puzzle.Draw(covers ? [(-2, -2), (-2, 0), (2, 0), (2, -2)] : [(-2, -2), (-2, 2)]);
        Assert.Equal(covers, puzzle.Outcome());
    }
}
