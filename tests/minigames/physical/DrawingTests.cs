/*
 * Plays puzzles in which a drawn line becomes a solid body that falls, bridges a gap or guides
 * water. A test places its nodes, adds the controller with a line template, calls Begin and then
 * draws in world coordinates. Strokes that are refused leave no clone of the template under the
 * root, so Lines tells whether a drawing was accepted. The verdict comes later, from the physics,
 * through Outcome or IsWon.
 */
using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    /// <summary>
    /// The name of the node that is hit decides, and only Oni wins. With null there is nothing
    /// below, and falling past everything counts as a loss too.
    /// </summary>
    [Theory]
    [InlineData("Oni", true)]
    [InlineData("Floor", false)]
    [InlineData("Tom", false)]
    [InlineData(null, false)]
    public void What_the_shape_lands_on_decides(string? target, bool wins)
    {
        Bonk();
        if (target is not null)
            puzzle.Put(target, 0, -6, Box(3));
        puzzle.Begin();
        puzzle.Draw((-1, 8), (1, 8), (0, 7), (0, 9));
        Assert.Equal(wins, puzzle.Outcome());
        // The shape goes on moving after the verdict, and later contacts must not change it.
        puzzle.Run(3);
        Assert.Equal(wins, puzzle.IsWon);
    }

    [Fact]
    public void Only_the_first_long_stroke_in_the_area_is_kept()
    {
        var controller = Bonk();
        // The area spans x from -3 to 3 and y from 3 to 7. The first stroke below starts under it,
        // and the second starts inside but is too short.
        controller.inputArea = puzzle.Put("Area", 0, 5, Trigger(6, 4)).Require<BoxCollider>();
        puzzle.Ground("Shelf", top: 0);
        puzzle.Begin();
        puzzle.Draw((0, 1), (0, 5));
        puzzle.Draw((0, 5), (0.2f, 5));
        Assert.Empty(Lines());

        puzzle.Draw((1, 5), (5, 5));
        puzzle.Draw((-2, 6), (2, 6));
        puzzle.StaysUndecided();
        var shape = Assert.Single(Lines()).Require<Collider>().Bounds;
        // The stroke runs on to x = 5 but is cut off at the area's edge at 3. The stroke after it
        // adds no second line.
        Assert.InRange(shape.Right, 2.7f, 3.1f);
        Assert.Equal(0, shape.Bottom, 0.05f);
    }

    [Fact]
    public void The_hint_has_its_time_and_a_skip_ends_the_drawing()
    {
        var controller = Bonk();
        (controller.newPlayObj, controller.newPlayTime) = (puzzle.Put("Hand", 0, 0), 1);
        puzzle.Begin();
        // This press comes before the hint's second has passed, so the hint has to stay.
        puzzle.Tap(Screen.Area.Center);
        Assert.True(controller.newPlayObj.IsActive);
        puzzle.Run(1);
        puzzle.Tap(Screen.Area.Center);
        Assert.False(controller.newPlayObj.IsActive);

        controller.GameEnd = true;
        puzzle.Draw((-2, 6), (2, 6));
        Assert.Empty(Lines());
    }

    /// <summary>
    /// Names like these make a piece look for the controller of the puzzle they belong to. None
    /// exists here, so the contact has to pass without an error and without a verdict.
    /// </summary>
    [Theory]
    [InlineData("Oni")]
    [InlineData("Floor")]
    [InlineData("Weight")]
    public void A_piece_does_without_the_controllers_of_other_puzzles(string other)
    {
        puzzle.Put(other, 0, 0, Box(), Fixed());
        puzzle.Put("Piece", 0, 2, Box(), new RigidBody(), new CubeCol());
        puzzle.Begin();
        puzzle.StaysUndecided();
    }

    /// <summary>
    /// The banks end at -2 and 2. A half span of 2.8 rests on both, while 0.8 drops into the gap.
    /// An end at y = 6 adds a wall on the right that bars the way; with y = 1 the last point merely
    /// repeats the one before.
    /// </summary>
    [Theory]
    [InlineData(2.8f, 1, true)]
    [InlineData(0.8f, 1, false)]
    [InlineData(2.8f, 6, false)]
    public void The_bridge_must_span_the_gap_and_leave_the_way_free(float halfSpan, float rightEndY, bool wins)
    {
        puzzle.Put("Bank", -4, -0.5f, Box(4), new CubeCol { miniGameID = 23 });
        puzzle.Put("Bank", 4, -0.5f, Box(4));
        var jane = puzzle.Put("Jane", -4.5f, 0.5f, new CircleCollider(), Upright());
        puzzle.Root.Add(
            new JoneMoveToRightCtr
            {
                lineRenderPre = puzzle.LineTemplate(),
                minLineLength = 20,
                joneTrans = jane,
                moveSpeed = 2,
            });
        puzzle.Begin();
        // Jane must wait for a line; if she set off by herself, she would fall into the gap during
        // these seconds.
        puzzle.StaysUndecided(7);
        puzzle.Draw((-halfSpan, 1), (halfSpan, 1), (halfSpan, rightEndY));
        Assert.Equal(wins, puzzle.Outcome());
    }

    /// <summary>
    /// The bather is at the lower right of the tap. A ramp ending at 1.5 slopes towards him, and
    /// one ending at -4 sends the water off to the left.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(-4, false)]
    public void A_ramp_leads_the_water_onto_the_bather_without_any_hint(float endX, bool wins)
    {
        var spawner = puzzle.Put("Tap", -2, 7).Add<WaterSpawner>();
        var bather = puzzle.Put("Bather", 3, -3, Trigger(4, 2))
            .Add(new LineWaterCol { waterSpawner = spawner, blockCount = 30, downTime = 5 });
        puzzle.Put("LimitArea", 0, 2, Trigger(10, 6));
        puzzle.Root.Add(
            new LineWaterCtr { lineRenderPre = puzzle.LineTemplate(), lineWaterCol = bather, minLength = 1, newPlayTime = 60 });
        puzzle.Begin();
        // Neither stroke counts: the first starts at y = 6, above the limit area's top at 5, and
        // the second is 0.5 long where 1 is required.
        puzzle.Draw((-3, 6), (0, 2));
        puzzle.Draw((0, 2), (0.5f, 2));
        puzzle.StaysUndecided(6);
        Assert.Empty(Lines());

        puzzle.Draw((-3, 3), (endX, 0));
        Assert.Equal(wins, puzzle.Outcome());
        puzzle.Run(1);
        // Used drops are switched off and kept for reuse, so their number stays the same after the
        // water has stopped.
        Assert.Equal(spawner.dropCount, spawner.Node.Children.Count);
        Assert.DoesNotContain(spawner.Node.Children, drop => drop.IsActive);
    }

    private DrawLine Bonk() => puzzle.Root.Add(new DrawLine { lineRenderPre = puzzle.LineTemplate(), lineLength = 50 });

    /// <summary>
    /// A drawn line is a copy of the template, and the name a copy gets is what tells it from the
    /// other nodes.
    /// </summary>
    private List<Node> Lines() => [.. puzzle.Root.Children.Where(child => child.Name == "Template(Clone)")];
}
