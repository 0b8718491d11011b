/*
 * Cuts a loaf, either with pointer strokes that the controller counts and judges or directly
 * through Sliceable and PolygonSlicer, and checks the pieces by area and mass. Cutter lays the
 * loaf out and joins shape, controller and swipe input. Tests of a whole puzzle add the
 * surroundings first, call Begin, draw, and then wait for the outcome. Pieces keep the name
 * Weight, which is how the mass tests find them again.
 */
using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class CuttingTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    /// <summary>
    /// The loaf runs from -3 to 3 and is 2 high. Cuts at -1 and 1 give three shares of 4, while
    /// -1.4 and 1 give 3.2, 4.8 and 4, which is too uneven. In the last case the second stroke
    /// misses the loaf and leaves two halves.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(-1.4f, 1, false)]
    [InlineData(0, 5, false)]
    public void Two_cuts_must_give_three_fair_shares(float firstX, float secondX, bool wins)
    {
        puzzle.Root.Add<PullLineCtr>();
        puzzle.Ground("Table", top: -1);
        var controller = Cutter(new RigidBody { Mass = 9 });
        (controller.allCount, controller.remainText) = (2, puzzle.Root.Add<WorldText>());
        puzzle.Begin();
        puzzle.Draw((firstX, 3), (firstX, -3));
        puzzle.StaysUndecided(1);
        Assert.Equal("1/2", controller.remainText.Text);
        puzzle.Draw((secondX, 3), (secondX, -3));
        Assert.Equal(wins, puzzle.Outcome());

        // The verdict has fallen, so another stroke must not take the counter below zero.
        puzzle.Draw((-4, 0), (4, 0));
        Assert.Equal("0/2", controller.remainText.Text);
    }

    /// <summary>
    /// A hinge near the left end holds that side up, and what is cut off falls onto the pan. A cut
    /// at -2 drops 5/6 of the loaf and wins; a cut at 0 drops half, which is not enough and leaves
    /// the puzzle undecided, not lost.
    /// </summary>
    [Theory]
    [InlineData(-2, true)]
    [InlineData(0, false)]
    public void The_pan_drops_under_most_of_the_shape_whatever_an_earlier_puzzle_gathered(float cutX, bool wins)
    {
        var earlier = puzzle.Add(new WeightJuge { Enabled = false, stick = new Node("Stick") });
        // Gathers plenty of weight on a different, disabled judge. If that total carried over, the
        // case of half a loaf would win too.
        earlier.WeightJuging(100);
        var shape = Cutter(Upright()).Weight.With(new Hinge { Anchor = new Vector2(-2.8f, 0) });
        var pan = puzzle.Put("Pan", 0, -4, Box(9, 0.3f), new RigidBody());
        // Holds the pan at both ends, so it stays level until it is released.
        pan.With(new Hinge { Anchor = new Vector2(4.5f, 0) }, new Hinge { Anchor = new Vector2(-4.5f, 0) });
        puzzle.Put("Gauge", 0, -3.5f, Trigger(9, 0.5f), new WeightJuge { cutObj = shape, stick = pan });
        puzzle.Put("Collector", 0, -12, Box(30, 1), new CubeCol());
        puzzle.Begin();
        puzzle.Draw((cutX, 2), (cutX, -2));
        puzzle.Run(4);
        Assert.Equal(wins ? true : null, puzzle.IsWon);
    }

    /// <summary>
    /// The cup has an area of 9 - 2 = 7. A cut at y = 2 takes 1 off each prong when it crosses
    /// both, and only one when it ends in the hollow. Ending inside a prong, running along the base
    /// or having no length cuts nothing. The diagonal splits off 2.5 on the left and a corner of
    /// 0.5 on the right. Areas are compared in order, largest first.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 4, 2, new[] { 5f, 1, 1 })]
    [InlineData(-1, 2, 1.5f, 2, new[] { 6f, 1 })]
    [InlineData(-1, 2, 0.5f, 2, new[] { 7f })]
    [InlineData(-1, -1, 4, 4, new[] { 4, 2.5f, 0.5f })]
    [InlineData(-1, 0, 4, 0, new[] { 7f })]
    [InlineData(1, 1, 1, 1, new[] { 7f })]
    public void A_cup_parts_only_where_the_segment_passes_right_through(float x1, float y1, float x2, float y2, float[] areas)
    {
        Vector2[] cup = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        // The winding of the outline must not matter, so the same cup is also cut with its points
        // in reverse.
        foreach (var outline in new[] { cup, [.. Enumerable.Reverse(cup)] })
            Assert.Equal(areas, PolygonSlicer.Slice(outline, new(x1, y1), new(x2, y2), thickness: 0).Select(Polygons.Area));
    }

    [Fact]
    public void Random_cuts_never_add_mass_or_break_a_piece()
    {
        Cutter(new RigidBody { Mass = 12, GravityScale = 0 });
        puzzle.Begin();
        // The frames stepped after each cut let the new pieces take their place before the next
        // cut looks for them.
        for (var cut = 0; cut < 40; cut++, puzzle.Step(3))
            Sliceable.SliceAll(Chance.InsideUnitSphere.XY() * 5, Chance.InsideUnitSphere.XY() * 5, thickness: 0.1f);

        var pieces = puzzle.Root.Children.Where(child => child.Name == "Weight").ToList();
        Assert.True(pieces.Count > 10);
        Assert.InRange(pieces.Sum(piece => piece.Require<RigidBody>().Mass), 6, 12);
        // The loaf has mass 12 on an area of 12, so its density is 1 and each piece's mass must
        // equal its area however often it was cut.
        Assert.All(
            pieces,
            piece => Assert.Equal(Polygons.Area(piece.Require<Sliceable>().outline), piece.Require<RigidBody>().Mass, 0.01f));
        // There is no gravity, so a piece far away would have been flung off by the cutting
        // itself.
        Assert.All(pieces, piece => Assert.True(piece.Position.Length() < 20));
    }

    /// <summary>
    /// A shape that keeps its crumbs keeps its whole mass in its pieces however often it is cut, each cut sharing the mass of
    /// what it cut between the two sides by their areas; one that does not loses the knife's gap with each cut.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shape_that_keeps_its_crumbs_loses_no_mass_to_its_cuts(bool keepsCrumbs)
    {
        Cutter(new RigidBody { Mass = 12, GravityScale = 0 }).Weight.Require<Sliceable>().keepsCrumbs = keepsCrumbs;
        puzzle.Begin();
        foreach (var x in (float[])[-2, -1, 0, 1, 2])
        {
            Sliceable.SliceAll(new(x, -3), new(x + 0.3f, 3), thickness: 0.1f);
            puzzle.Step(3);
        }

        var pieces = puzzle.Root.Children.Where(child => child.Name == "Weight").ToList();
        var mass = pieces.Sum(piece => piece.Require<RigidBody>().Mass);
        Assert.Equal(6, pieces.Count);
        // Each of the five cuts removes a strip about 0.1 wide and 2 high, so roughly 1 of the 12
        // is lost unless crumbs are kept.
        if (keepsCrumbs)
            Assert.Equal(12, mass, 0.01f);
        else
            Assert.InRange(mass, 10, 11.9f);
    }

    /// <summary>A loaf of 6 by 2 at the origin.</summary>
    private CutMeshCtr Cutter(RigidBody body)
    {
        var shape =
            puzzle.Put("Weight", 0, 0, body, new Sliceable { outline = [new(-3, -1), new(3, -1), new(3, 1), new(-3, 1)] });
        var controller = puzzle.Root.Add(new CutMeshCtr { Weight = shape });
        puzzle.Root.Add(new SwipeSlicer { cutMeshCtr = controller, indicatorPrefab = new Node("Indicator") });
        return controller;
    }
}
