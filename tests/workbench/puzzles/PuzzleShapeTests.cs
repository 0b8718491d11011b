using Caldrin.Content;

namespace Caldrin.Workbench.Tests;

/// <summary>
/// On a screen taller or wider than the design's, a puzzle's scenery goes on past the design's edges: a room shows its
/// ceiling and a wide screen more of the place at its sides, never a band of one flat colour where a picture's edge was
/// drawn on.
/// </summary>
public sealed class PuzzleShapeTests
{
    /// <summary>The puzzles under a roof or in a cave. Out of doors a clear sky may well be one colour above the scene.</summary>
    private static readonly string[] Indoors =
    [
        "Arrow", "Bat", "Blades", "Boulder", "Combine", "Corridor", "Jailers", "Jigsaw", "Lava", "Lenses", "Mice", "Overlap",
        "Pit", "Scales", "Trapdoor", "Volley", "Walk", "Window",
    ];

    /// <summary>
    /// How much of the band past the design's edge may be one flat colour, line after line. A picture's edge drawn on makes
    /// all of it so, or as much as the picture falls short of the screen; some plain wall or a wide plank, less. Beside the
    /// jigsaw's mat a single plank fills most of the band.
    /// </summary>
    private const float MostFlatAbove = 1 / 3f;

    private const float MostFlatBeside = 0.85f;

    public static TheoryData<string> Puzzles => [.. Puzzle.All.Select(puzzle => puzzle.Name)];

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_puzzle_fills_a_tall_and_a_wide_screen_with_its_scenery(string name)
    {
        List<string> bare = [];
        foreach (var (shape, width, height) in new[] { ("9x21", 457, 1066), ("9x16", 556, 988), ("3x4", 768, 1024) })
        {
            using var game = new Harness(setUpHost: host => host.Resize(new(width, height)));
            Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
            game.Run(1.5f);
            var picture = game.Screenshot($"puzzles/{name}-at-{shape}");
            var (topBand, sideBand) = BeyondTheDesign(picture);
            if (shape == "9x21" && Indoors.Contains(name) && TopBand(picture, topBand) is var top && top > MostFlatAbove * topBand)
                bare.Add($"{top} of {topBand} rows flat at the top at {shape}");
            if (shape == "3x4" && Sides(picture, sideBand) is var side && side > MostFlatBeside * sideBand)
                bare.Add($"{side} of {sideBand} columns flat at a side at {shape}");
        }

        Assert.Empty(bare);
    }

    /// <summary>
    /// The puzzles of the later chapters that stand on a floor show three depths of their place below it, never one flat
    /// band of floor down to the foot of the screen.
    /// </summary>
    [Theory]
    [InlineData("Mice")]
    [InlineData("Jailers")]
    [InlineData("Snow")]
    [InlineData("Water")]
    [InlineData("Roof")]
    [InlineData("Blades")]
    [InlineData("Volley")]
    public void A_later_puzzle_has_three_depths_below_its_floor(string name)
    {
        using var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(0.5f);

        var bands = Stage.Find("Foreground")?.Children.Where(band => band.Get<SpriteRenderer>() is { Enabled: true });
        Assert.Equal(3, bands?.Count() ?? 0);
    }

    /// <summary>
    /// Everything that a throw strikes or stops at, and Jane who throws, is seen whole on a narrow screen: a wall that the
    /// screen's edge cuts, or a target beside it, is not there for the player to aim at. What runs off the side, as a shelf
    /// or the floor, runs on past the widest screen.
    /// </summary>
    [Theory]
    [InlineData("Throw")]
    [InlineData("Jailers")]
    [InlineData("Mice")]
    public void A_throw_s_walls_and_targets_are_seen_whole_on_a_narrow_screen(string name)
    {
        const float RunsOff = 7.5f, Margin = 0.05f;
        List<string> cut = [];
        foreach (var (shape, width, height) in new[] { ("9x16", 556, 988), ("9x21", 457, 1066) })
        {
            using var game = new Harness(setUpHost: host => host.Resize(new(width, height)));
            Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
            game.Run(0.5f);
            game.Screenshot($"puzzles/{name}-sides-at-{shape}");
            var camera = Camera.Main!;
            var (middle, half) = (camera.Node.Position.X, camera.OrthographicSize * camera.Aspect);
            // A wall's solid lies a little inside its picture, which is what the player sees; a floor's picture goes on beyond.
            var seen = Stage.Nodes().Where(node => node.IsActiveInScene).SelectMany(node =>
                node.GetAll<Collider>().Select(collider =>
                        (node.Name, node.Get<SpriteRenderer>() is { Spread: Spread.None } picture ? picture.Bounds : collider.Bounds))
                    .Concat(node.GetAll<SkeletonRenderer>().Select(person => (node.Name, person.Bounds))));
            foreach (var (what, bounds) in seen)
            {
                if (bounds.Left < -RunsOff || bounds.Right > RunsOff)
                    continue;
                if (bounds.Left < middle - half + Margin || bounds.Right > middle + half - Margin)
                    cut.Add($"{what} from {bounds.Left:0.00} to {bounds.Right:0.00} at {shape}, where the screen shows {middle - half:0.00} to {middle + half:0.00}");
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    /// <summary>
    /// The camera takes in a playfield wider than the design's only while it is shown, and follows a window dragged to
    /// another shape meanwhile; once the puzzle has gone, what the camera shows next is seen at the design's width again.
    /// </summary>
    [Fact]
    public void A_wide_playfield_widens_the_camera_only_while_it_is_shown()
    {
        using var game = new Harness(setUpHost: host => host.Resize(new(556, 988)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Mice").Show();
        game.Run(0.5f);
        var camera = Camera.Main!;
        float SeenWidth() => 2 * camera.OrthographicSize * camera.Aspect;
        Assert.True(SeenWidth() > (Screen.DesignWidth / Screen.PixelsPerUnit) + 0.5f, $"{SeenWidth()} across");

        game.Host.Resize(new(457, 1066));
        game.Run(0.5f);
        Assert.True(SeenWidth() > (Screen.DesignWidth / Screen.PixelsPerUnit) + 0.5f, $"{SeenWidth()} across after the drag");

        Stage.FindAll<WidePlayfield>().Single().Node.Destroy();
        game.Run(0.5f);
        Assert.Equal(Screen.DesignWidth / Screen.PixelsPerUnit, SeenWidth(), 0.01f);
    }

    /// <summary>
    /// The cellar's wall goes on beside a wide window as plain brick and floor: its shelves, torch, crate and barrel stand
    /// once, on the screen, rather than being folded on into slices of bottles, flames and barrels all along the surround.
    /// </summary>
    [Fact]
    public void The_cellar_goes_on_beside_a_wide_window_as_plain_wall()
    {
        const int Width = 1920, Height = 1080, Margin = 4;
        using var game = new Harness(setUpHost: host => host.Resize(new(Width, Height)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Lenses").Show();
        game.Run(1.5f);
        var picture = game.Screenshot("puzzles/Lenses-beside-a-wide-window");
        var beside = (int)ScreenFit.For(new(Width, Height)).TopLeft.X - Margin;
        var (coloured, looked) = (0, 0);
        for (var y = 0; y < Height; y++)
        {
            foreach (var x in Enumerable.Range(0, beside).Concat(Enumerable.Range(Width - beside, beside)))
            {
                looked++;
                coloured += IsWallOrFloor(picture[x, y]) ? 0 : 1;
            }
        }

        Assert.True(coloured < looked / 1000, $"{coloured} of {looked} pixels beside the screen are not the cellar's wall or floor");

        // The cellar's wall and floor are violet, the shelves, bottles, flames and barrels are not.
        static bool IsWallOrFloor(Pixel pixel)
        {
            var (high, low) = (Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)), Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)));
            if (high == 0 || (high - low) < 0.15f * high)
                return true;
            var hue = System.Drawing.Color.FromArgb(pixel.R, pixel.G, pixel.B).GetHue();
            return hue is > 230 and < 300;
        }
    }

    /// <summary>Water brings its own camera, which must follow the window as the shared one does.</summary>
    [Theory]
    [InlineData("Scales")]
    [InlineData("Water")]
    public void A_window_dragged_to_another_shape_shows_what_that_shape_of_screen_would(string name)
    {
        using var game = new Harness(setUpHost: host => host.Resize(new(556, 988)));
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(0.5f);
        game.Host.Resize(new(457, 1066));
        game.Run(0.5f);

        Assert.Equal(Screen.Height / Screen.PixelsPerUnit / 2, Camera.Main!.OrthographicSize, 0.01f);
    }

    /// <summary>In window pixels, how far the screen goes past the design's top edge and past its side.</summary>
    private static (int Top, int Side) BeyondTheDesign(PixelTexture picture) => (
        (int)((Screen.Height - Screen.DesignHeight) / 2f * picture.Height / Screen.Height),
        (int)((Screen.Width - Screen.DesignWidth) / 2f * picture.Width / Screen.Width));

    /// <summary>Left of the tip button.</summary>
    private static int TopBand(PixelTexture picture, int band) => FlatRun(
        Enumerable.Range(0, band).Select(down => Line(picture, 0, picture.Height - 1 - down, 1, 0, picture.Width * 3 / 5)));

    /// <summary>Between the top and the bottom sixth.</summary>
    private static int Sides(PixelTexture picture, int band)
    {
        var (from, length) = (picture.Height / 6, picture.Height * 2 / 3);
        var inward = Enumerable.Range(0, band);
        return Math.Max(
            FlatRun(inward.Select(x => Line(picture, x, from, 0, 1, length))),
            FlatRun(inward.Select(x => Line(picture, picture.Width - 1 - x, from, 0, 1, length))));
    }

    private static Pixel[] Line(PixelTexture picture, int x, int y, int stepX, int stepY, int length) =>
        [.. Enumerable.Range(0, length).Select(i => picture[x + (i * stepX), y + (i * stepY)])];

    /// <summary>The most lines in a row that are each almost all of one colour, the same from line to line.</summary>
    private static int FlatRun(IEnumerable<Pixel[]> lines)
    {
        const float MostlyOne = 0.97f;
        const int Near = 3;
        var (longest, run) = (0, 0);
        Pixel? previous = null;
        foreach (var line in lines)
        {
            var (colour, count) = line.CountBy(pixel => pixel).MaxBy(each => each.Value);
            var isFlat = count >= MostlyOne * line.Length;
            run = isFlat && previous is { } last && IsNear(colour, last) ? run + 1 : 0;
            previous = isFlat ? colour : null;
            longest = Math.Max(longest, run);
        }

        return longest;

        static bool IsNear(Pixel a, Pixel b) =>
            Math.Abs(a.R - b.R) <= Near && Math.Abs(a.G - b.G) <= Near && Math.Abs(a.B - b.B) <= Near;
    }
}
