/*
 * Exercises a paint program both through its window, with pointer and key input, and through its
 * static drawing and curve functions. OpenPainter shows a white sheet at double zoom, and OnCanvas
 * turns a texture pixel into the screen point to press. What was painted is read from the
 * painter's baseTex, while direct calls draw on the sheet itself. Colours are compared with a
 * tolerance because brushes and smoothing blend them.
 */
using Tessary.Caldrin;
using static Tessary.Caldrin.UIPainter;

namespace Caldrin.Testing;

public sealed class UIPainterTests : IDisposable
{
    private const int Side = 200;
    private const int Zoom = 2;

    private readonly Harness game = new();
    private readonly PixelTexture paper = new(Side, Side);

    public UIPainterTests() => Array.Fill(paper.Pixels, Color.White);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_paints_an_unbroken_stroke_on_a_copy_and_the_next_starts_afresh()
    {
        var painter = OpenPainter();

        game.Drag(OnCanvas(20, 50), OnCanvas(180, 50));
        game.Tap(OnCanvas(100, 150));

        // The second argument of Range is a count, so this covers x from 20 to 179, and any gap
        // between two frames of the drag would show.
        Assert.All(Enumerable.Range(20, 160), x => AssertColor(Color.Red, painter.baseTex[x, 50]));
        AssertColor(Color.Red, painter.baseTex[100, 150]);
        // This is the midpoint between the drag's end at (180, 50) and the tap at (100, 150). Red
        // here would mean that the two strokes had been joined.
        AssertColor(Color.White, painter.baseTex[140, 100]);
        AssertColor(Color.White, paper[100, 50]);
    }

    /// <summary>
    /// Both drags end well inside the sheet, so only the starting point can be what stops them.
    /// </summary>
    [Theory]
    [InlineData(-20, 50)]
    [InlineData(0, 0)]
    public void A_drag_from_outside_or_from_the_very_corner_paints_nothing(int x, int y)
    {
        var painter = OpenPainter();

        game.Drag(OnCanvas(x, y), OnCanvas(100, 100));

        Assert.Equal(paper.Pixels, painter.baseTex.Pixels);
    }

    [Fact]
    public void The_panel_sets_the_brush_and_always_goes_back_to_it()
    {
        var painter = OpenPainter();
        var label = painter.Texts.Single(text => text.Text == "Size 5").Area;

        // The slider is found through its label, 20 units below the label's lower edge. The press
        // lands at the middle of its width and turns the size from 5 into 20.
        game.Press(new Vector2(label.Center.X, label.Bottom - 20));
        // Set while the pointer is still down, so that the frames of the release have to put the
        // tool back to Brush.
        painter.tool = Tool.Eraser;
        game.Release();

        Assert.Contains("Size 20", painter.Texts.Select(text => text.Text));
        Assert.Equal((20, Tool.Brush), (painter.brush.width, painter.tool));
    }

    [Fact]
    public void The_other_tools_work_in_the_frames_in_which_they_are_set()
    {
        var painter = OpenPainter();
        (painter.lineTool.width, painter.eraser.width, painter.eraser.hardness) = (3, 8, 50);

        Use(Tool.Line, () => game.Press(OnCanvas(20, 20)));
        // Only queues the event, so the release is handled in the Step that Use makes, after the
        // tool has been set again.
        Use(Tool.Line, () => Input.PushPointerUp(OnCanvas(180, 20)));
        Use(Tool.Eraser, () => game.Press(OnCanvas(60, 20)));
        Use(Tool.Eraser, game.Release);
        // The zoom turns these presses into (20, 100) and (180, 100) when measured in screen units
        // from the sheet's corner, so an unscaled curve between them passes through (100, 100).
        Use(Tool.Vector, () => game.Press(OnCanvas(10, 50)));
        Use(Tool.Vector, game.Release);
        Use(Tool.Vector, () => game.Press(OnCanvas(90, 50)));

        AssertColor(Color.Red, painter.baseTex[120, 20]);
        AssertColor(Color.White, painter.baseTex[60, 20]);

        // The points of a curve are not scaled by the zoom.
        AssertColor(Color.Red, painter.baseTex[100, 100]);

        void Use(Tool tool, Action gesture)
        {
            painter.tool = tool;
            gesture();
            // The panel puts the tool back to Brush in each frame, and a gesture may already have
            // run some. Without setting it again, the Step below would work with the brush.
            painter.tool = tool;
            game.Step();
        }
    }

    /// <summary>
    /// The width of 6.5 reaches to either side of the line, and the outline of 4 is centred on that
    /// edge, from 4.5 to 8.5 away. Pixel centres lie half a pixel up, so row 103 is 3 away and red,
    /// 106 is 6 away and black, 108 is 8 away and already fading, and 110 is out of reach. Both
    /// ends lie off the sheet, so the drawing has to be clipped.
    /// </summary>
    [Fact]
    public void A_line_has_its_outline_astride_a_smoothed_edge_and_stays_on_the_texture()
    {
        DrawLine(new(-50, 100.5f), new(900, 100.5f), 6.5f, Color.Red, paper, stroke: true, Color.Black, strokeWidth: 4);

        AssertColor(Color.Red, paper[0, 103]);
        AssertColor(Color.Black, paper[199, 106]);
        AssertColor(new Color(0.25f, 0.25f, 0.25f), paper[50, 108]);
        AssertColor(Color.White, paper[50, 110]);
    }

    [Fact]
    public void A_dab_fades_towards_its_rim_and_one_without_radius_does_nothing()
    {
        Paint(new(100, 100), 20, Color.Black, hardness: 1, paper);
        PaintLine(new(10.5f, 10.5f), new(10.5f, 10.5f), 0, Color.Black, hardness: 1, paper);

        // The dab is not fully black even in its centre: 0.943 of black over white leaves 0.057.
        // The same 0.943 is checked for GaussFalloff(0, 7) among the blends.
        AssertColor(new Color(0.057f, 0.057f, 0.057f), paper[100, 100]);
        Assert.True(paper[105, 100].R < paper[112, 100].R);
        AssertColor(Color.White, paper[121, 100]);
        AssertColor(Color.White, paper[10, 10]);
    }

    /// <summary>
    /// Counts distinct offsets, which need not match the name: Samples32 has 25. An undefined value
    /// yields no samples instead of an error.
    /// </summary>
    [Theory]
    [InlineData(Samples.None, 1)]
    [InlineData(Samples.Samples2, 2)]
    [InlineData(Samples.Samples8, 8)]
    [InlineData(Samples.Samples16, 16)]
    [InlineData(Samples.Samples32, 25)]
    [InlineData(Samples.RotatedDisc, 8)]
    [InlineData((Samples)99, 0)]
    public void Each_pattern_has_its_own_number_of_distinct_samples(Samples pattern, int count)
    {
        NumSamples = pattern;

        Assert.Equal(count, Sample(new(3, 4)).Distinct().Count());
    }

    [Fact]
    public void Curves_are_measured_and_searched_and_must_be_joined()
    {
        var straight = new BezierCurve(new(0, 0), new(10, 0), new(20, 0), new(30, 0));
        Assert.Equal(30, straight.aproxLength, tolerance: 0.01f);
        Assert.Equal(12, NearestPointOnBezier(new(12, 5), straight, 0.1f, doubleAc: true).X, tolerance: 0.5f);
        // Halfway along, this arch weighs its two upper control points by 3/8 each, so its top is
        // at 0.75 * 100 = 75, the closest it gets to a point above it.
        Assert.Equal(
            75, NearestPointOnBezier(new(50, 99), new(0, 0), new(0, 100), new(100, 100), new(100, 0)).Y, tolerance: 0.01f);
        // Without any length there is nothing to subdivide, yet one point must remain.
        Assert.Single(new BezierCurve(default, default, default, default).points);

        Assert.False(IsNearBezier(default, new(default, default, default), new(default, default, default), 1));
        game.ExpectError("Curves Not The Same");

        OpenPainter();
        game.PressKey(Key.T);
        Assert.True(game.HasLogged("Drawing took "));
    }

    /// <summary>
    /// The arguments are the two starting points followed by the two directions. In the first case
    /// y = x meets y = 4 - x at (2, 2); the second has a vertical line, where a slope would divide
    /// by zero. Parallel lines give the zero vector.
    /// </summary>
    [Fact]
    public void Lines_cross_unless_they_are_parallel()
    {
        Assert.Equal(new Vector2(2, 2), IntersectPoint(new(0, 0), new(0, 4), new(1, 1), new(1, -1)));
        Assert.Equal(new Vector2(3, 3), IntersectPoint(new(3, 9), new(0, 0), new(0, 1), new(1, 1)));
        Assert.Equal(Vector2.Zero, IntersectPoint(new(1, 0), new(0, 4), new(1, 1), new(2, 2)));
        // The angle at (2, 0) is a right one, so the centre is the middle of the opposite side.
        Assert.Equal(new Vector2(1, 1), ThreePointCircle(new(0, 0), new(2, 0), new(2, 2)));
    }

    /// <summary>
    /// Lerp is not clamped, so a factor of 2 gives 20. Clerp takes the short way round the circle:
    /// from 350 to 10 it climbs through 360, and from 10 to 350 it falls through 0.
    /// </summary>
    [Fact]
    public void The_blends_give_their_known_values()
    {
        float[] expected = [0.943f, 20, 1.5625f, 7.071f, 2.929f, 10.51f, 0.5f, 0.5f, 360, 0];
        float[] actual =
        [
            GaussFalloff(0, 7), Lerp(0, 10, 2), Hermite(0, 10, 0.25f), Sinerp(0, 10, 0.5f), Coserp(0, 10, 0.5f),
            Berp(0, 10, 0.5f), SmoothStep(15, 10, 20), Bounce(0.5f), Clerp(350, 10, 0.5f), Clerp(10, 350, 0.5f),
        ];

        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    /// <summary>
    /// Sheet pixels grow upwards like screen coordinates, with the sheet's top 5 below the screen's
    /// top. Pixel (20, 50) is thus pressed at x = 145 and 305 below the top.
    /// </summary>
    private static Vector2 OnCanvas(int x, int y) => new(105 + (x * Zoom), Screen.Height - 5 - ((Side - y) * Zoom));

    /// <summary>
    /// Compares red, green and blue only, so a difference in alpha goes unnoticed.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) => Assert.True(
        Vector3.Distance(new(expected.R, expected.G, expected.B), new(actual.R, actual.G, actual.B)) < 0.02f,
        $"{actual} is not {expected}");

    private UIPainter OpenPainter()
    {
        var painter = game.Add(
            new UIPainter { sourceBaseTex = paper, zoom = Zoom, col = Color.Red, brush = new() { width = 5, hardness = 50 } });
        game.Step();
        return painter;
    }
}
