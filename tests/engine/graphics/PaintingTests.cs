using SkiaSharp;

namespace Caldrin.Engine.Tests;

public sealed class PaintingTests : UiFixture
{
    private const float Scale = 0.1f;

    // Two units on a side: red on top and blue below, with the pivot in the middle.
    private static readonly Sprite Flag = Sprite.FromSvg("flag", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" data-border="0 100 0 40">
          <path d="M0 0h200v100H0z" fill="#f00"/><path d="M0 100h200v100H0z" fill="#00f"/>
        </svg>
        """);

    // Two units on a side: red on the left and blue on the right.
    private static readonly Sprite Halves = Sprite.FromSvg("halves", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
          <path d="M0 0h100v200H0z" fill="#f00"/><path d="M100 0h100v200H100z" fill="#00f"/>
        </svg>
        """);

    // Two units on a side, clear along its top and its left side: red, then blue from the middle.
    private static readonly Sprite Hill = Sprite.FromSvg("hill", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
          <path d="M20 50h80v150H20z" fill="#f00"/><path d="M100 50h100v150H100z" fill="#00f"/>
        </svg>
        """);

    // Two units on a side: a red and a blue side, each a fifth of it, and something white and one of a kind between them.
    private static readonly Sprite Sun = Sprite.FromSvg("sun", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
          <path d="M0 0h40v200H0z" fill="#f00"/><path d="M40 0h120v200H40z" fill="#fff"/>
          <path d="M160 0h40v200H160z" fill="#00f"/>
        </svg>
        """);

    // Two units on a side: opaque on its left half and clear on its right.
    private static readonly Sprite LeftHalf = Sprite.FromSvg("left-half", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><path d="M0 0h100v200H0z" fill="#fff"/></svg>
        """);

    // A figure whose leg reaches 260 pixels behind it, well past the bounds of its resting pose.
    private static readonly SkeletonData Runner = new("Runner")
    {
        Bones = [new("hip"), new("foot", "hip", X: -260)],
        Slots = [new("leg", "hip")],
        Skins = [new("plain", new Dictionary<string, Attachment> { ["leg"] = new Limb("foot", 260, 120, Color.Red) })],
        Bounds = new Rect(-100, -100, 200, 200),
    };

    // Two units on a side, white, with a dark post in the middle of each side's band and a sun between them.
    private static readonly Sprite Posts = Sprite.FromSvg("posts", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
          <path d="M0 0h200v200H0z" fill="#fff"/><path d="M13 0h4v200h-4zM183 0h4v200h-4z" fill="#000"/>
          <circle cx="100" cy="100" r="40" fill="#ffc53d"/>
        </svg>
        """);

    // The same figure reaching 260 pixels ahead of itself, to the right.
    private static readonly SkeletonData Reacher = new("Reacher")
    {
        Bones = [new("hip"), new("hand", "hip", X: 260)],
        Slots = [new("arm", "hip")],
        Skins = [new("plain", new Dictionary<string, Attachment> { ["arm"] = new Limb("hand", 260, 120, Color.Red) })],
        Bounds = new Rect(-100, -100, 200, 200),
    };

    private readonly Camera camera;

    public PaintingTests() => camera = Game.Add(new Camera { Background = Color.Green });

    [Fact]
    public void Sprites_meshes_and_images_all_stand_upright()
    {
        var quad = new Mesh();
        quad.AddQuad(new Rect(2, -1, 2, 2), Rect.Unit, Color.White);
        Game.Add(new MeshRenderer { Mesh = quad, Material = new Material { Texture = Flag.Texture } });
        Game.Add(new SpriteRenderer { Sprite = Flag }).Node.Position2D = new(-3, 0);
        Box(Root, 200, 200, new Image { Sprite = Flag });

        Assert.Equal("RRR", Seen((-300, 50), (0, 50), (300, 50)));
        Assert.Equal("BBB", Seen((-300, -50), (0, -50), (300, -50)));
    }

    [Theory]
    [InlineData(Spread.None, "GGG")]
    [InlineData(Spread.Mirrored, "BRR")]
    [InlineData(Spread.Drawn, "BBR")]
    [InlineData(Spread.Ends, "GGR")]
    public void Scenery_goes_on_past_its_sides_mirrored_or_drawn_on_and_past_its_ends_by_its_end_rows(Spread spread, string seen)
    {
        Game.Add(new SpriteRenderer { Sprite = Halves, Spread = spread });
        Assert.Equal(seen, Seen((150, 0), (250, 0), (-50, 400)));

        // Over the whole canvas, so over the sprite too.
        Box(Root, 200, 200, new Image { Sprite = Halves, Spread = spread }).AnchoredPosition = new(0, -600);
        Assert.Equal(seen, Seen((150, -600), (250, -600), (-50, -900)));
    }

    /// <summary>
    /// A picture drawn at its own size lands on whole pixels, a little off the place its sides would be; what spreads past
    /// them must start where the picture ends, or a column between them is left undrawn.
    /// </summary>
    [Theory]
    [InlineData(Spread.Mirrored, 0.1025f, 0)]
    [InlineData(Spread.Mirrored, 0.1025f, 0.3f)]
    [InlineData(Spread.Mirrored, 0.0975f, -0.2f)]
    [InlineData(Spread.Sides, 0.1075f, 0.45f)]
    [InlineData(Spread.Drawn, 0.1025f, 0)]
    public void Scenery_spread_past_a_picture_on_whole_pixels_leaves_no_column_beside_it(Spread spread, float scale, float x)
    {
        Game.Add(new SpriteRenderer { Sprite = Halves, Spread = spread }).Node.Position2D = new(x, 0);
        Game.Step();

        var picture = FramePainter.TakePicture(scale);
        var row = picture.Height / 2;
        var gaps = Enumerable.Range(0, picture.Width).Where(column => picture[column, row] is (0, 255, 0, _)).ToList();
        Assert.True(gaps.Count == 0, $"the background shows at column {string.Join(", ", gaps)} of {picture.Width}");
    }

    /// <summary>Beyond the right side near and far, beyond the left side, and above.</summary>
    [Theory]
    [InlineData(Spread.Mirrored, "WWWW")]
    [InlineData(Spread.Sides, "BBRW")]
    public void Scenery_spread_by_its_sides_never_shows_its_middle_again_beside_itself(Spread spread, string seen)
    {
        Game.Add(new SpriteRenderer { Sprite = Sun, Spread = spread });
        Assert.Equal(seen, Seen((150, 0), (400, 0), (-250, 0), (0, 400)));
    }

    /// <summary>
    /// A landscape's side band holds a post, as a band might hold a cloud or a house: beside the picture the post comes again
    /// at uneven spacing, never as a stamp at one even spacing, and the two sides differ.
    /// </summary>
    [Fact]
    public void Scenery_spread_by_its_sides_repeats_what_its_bands_hold_at_uneven_spacing()
    {
        Game.Add(new SpriteRenderer { Sprite = Posts, Spread = Spread.Sides }).Node.LocalScale = new(2);
        Game.Step();

        var picture = FramePainter.TakePicture(1);
        var (row, middle) = (picture.Height / 2, picture.Width / 2);
        var left = PostsBeside(Enumerable.Range(0, middle - 200).Reverse());
        var right = PostsBeside(Enumerable.Range(middle + 200, picture.Width - middle - 200));
        Assert.True(left.Count >= 3 && right.Count >= 3, $"posts {string.Join(", ", left)} and {string.Join(", ", right)}");
        Assert.True(Gaps(left).Distinct().Count() > 1, $"the posts on the left stand at {string.Join(", ", left)}");
        Assert.NotEqual(Gaps(left).Take(2), Gaps(right).Take(2));

        // The middle of each run of dark columns, counted from the picture's side.
        List<int> PostsBeside(IEnumerable<int> outwards) =>
        [
            .. outwards.Select((column, from) => (from, dark: picture[column, row].R < 128))
                .Where(each => each.dark).Select(each => each.from)
                .Aggregate(new List<List<int>>(), (runs, from) =>
                {
                    if (runs.Count == 0 || runs[^1][^1] < from - 1)
                        runs.Add([]);
                    runs[^1].Add(from);
                    return runs;
                })
                .Select(run => run[run.Count / 2]),
        ];

        static IEnumerable<int> Gaps(List<int> posts) => posts.Zip(posts.Skip(1), (a, b) => (b - a + 2) / 5);
    }

    /// <summary>Above, below, beyond the left side and beyond the right side.</summary>
    [Theory]
    [InlineData(Spread.Mirrored, "GBRB")]
    [InlineData(Spread.Drawn, "GBGB")]
    [InlineData(Spread.Ends, "GBGG")]
    public void Scenery_with_a_clear_edge_spreads_clear_there_and_mirrored_sides_still_show(Spread spread, string seen)
    {
        Game.Add(new SpriteRenderer { Sprite = Hill, Spread = spread });
        Assert.Equal(seen, Seen((50, 400), (50, -400), (-150, 0), (150, 0)));
    }

    [Fact]
    public void Canvases_and_sprites_share_one_order_and_a_group_moves_as_one()
    {
        var canvas = Game.Add(new Canvas { Mode = CanvasMode.UnderCamera, Camera = camera, SortingOrder = 5 });
        Box(canvas.Node, 400, 400, new Image());
        var sprite = Game.Add(new SpriteRenderer { Sprite = Flag, SortingOrder = 4 });
        Assert.Equal("W", Seen((0, 50)));

        sprite.SortingOrder = 6;
        Assert.Equal("R", Seen((0, 50)));

        sprite.Node.Add(new SortingGroup { SortingOrder = 1 });
        Assert.Equal("W", Seen((0, 50)));
    }

    [Fact]
    public void A_camera_draws_only_its_layers_and_can_draw_into_a_texture()
    {
        var target = new RenderTexture(100, 100);
        camera.CullingMask = Layers.Mask(Layers.Default);
        Game.Add(new Camera { Target = target, OrthographicSize = 1, CullingMask = Layers.Mask("Portrait") });
        Game.Add(new SpriteRenderer { Sprite = Flag }).Node.Layer = Layers.Named("Portrait");
        Box(Root, 200, 200, new RawImage { Texture = target }).AnchoredPosition = new(300, 0);

        Assert.Equal("GRB", Seen((0, 50), (300, 50), (300, -50)));
    }

    [Theory]
    [InlineData(MaskInteraction.VisibleInsideMask, "RGR")]
    [InlineData(MaskInteraction.VisibleOutsideMask, "GRG")]
    public void Several_masks_cut_one_sprite(MaskInteraction interaction, string expected)
    {
        Game.Add(new SpriteRenderer { Sprite = Flag, MaskInteraction = interaction }).Node.LocalScale = new(4);
        Game.Add(new SpriteMask { Sprite = Flag }).Node.Position2D = new(-2, 0);
        Game.Add(new SpriteMask { Sprite = Flag }).Node.Position2D = new(2, 0);

        Assert.Equal(expected, Seen((-200, 50), (0, 50), (200, 50)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, "GGWW")]
    [InlineData(FillMethod.Horizontal, 1, "WWGG")]
    [InlineData(FillMethod.Vertical, 0, "GWWG")]
    [InlineData(FillMethod.Radial, 0, "WGGG")]
    public void A_filled_image_shows_its_share(FillMethod method, int origin, string clockwiseFromTopRight)
    {
        Box(Root, 400, 400, new Image { Mode = ImageMode.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.3f });

        Assert.Equal(clockwiseFromTopRight, Seen((170, 170), (170, -170), (-170, -170), (-170, 170)));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_clip_cuts_it()
    {
        var window = Box(Root, 200, 900, new Clip());
        Box(window.Node, 800, 800, new Image { Sprite = Flag, Mode = ImageMode.Sliced });

        Assert.Equal("RBG", Seen((0, 350), (0, 200), (200, 200)));
    }

    [Fact]
    public void A_clip_with_a_fade_keeps_what_is_under_it_where_the_fade_is_opaque()
    {
        var window = Box(Root, 400, 400, new Clip { Fade = LeftHalf });
        Box(window.Node, 800, 800, new Image { Color = Color.Red });

        Assert.Equal("RGG", Seen((-100, 0), (100, 0), (300, 0)));
    }

    [Fact]
    public void Group_alphas_multiply_through_a_canvas_with_its_own_order()
    {
        Root.Add(new CanvasGroup { Alpha = 0.5f });
        Box(Root, 200, 200, new Image(), new CanvasGroup { Alpha = 0.5f }, new Canvas { OverrideSorting = true });

        Assert.InRange(PixelAt(FramePainter.TakePicture(Scale), (0, 0)).R, 62, 66);
    }

    [Fact]
    public void A_post_pass_recolours_the_cameras_picture_but_not_the_overlay()
    {
        const string Source =
            "uniform shader content; uniform float4 gain; half4 main(float2 p) { return content.eval(p).grba * gain; }";
        camera.PostPass = new Material(new Shader("swap", Source));
        Material.SetGlobal("gain", Vector4.One);
        Box(Root, 100, 100, new Image { Color = Color.Green });

        Assert.Equal("RG", Seen((200, 0), (0, 0)));
    }

    [Fact]
    public void Pixels_show_only_once_they_are_uploaded()
    {
        var texture = new PixelTexture(1, 1);
        Box(Root, 200, 200, new RawImage { Texture = texture });
        Assert.Equal("G", Seen((0, 0)));

        texture[0, 0] = Color.Red;
        Assert.Equal("G", Seen((0, 0)));

        texture.Upload();
        Assert.Equal("R", Seen((0, 0)));
    }

    /// <param name="stillPictures">After each change, long enough still for what did not move to be kept as one layer.</param>
    /// <param name="width">Wider than the screen, a window shows the scenery going on in the surround.</param>
    [Fact]
    public void A_see_through_line_covers_each_pixel_once_even_where_its_segments_meet()
    {
        var line = Game.Add(new LineRenderer { Width = 1, Color = Color.Red.WithAlpha(0.5f) });
        for (var x = -4; x <= 4; x++)
            line.Points.Add(new(x, 0, 0));
        Game.Step();
        var picture = FramePainter.TakePicture(Scale);

        Assert.Equal(PixelAt(picture, (50, 0)), PixelAt(picture, (0, 0)));
        Assert.Equal(PixelAt(picture, (50, 0)), PixelAt(picture, (300, 0)));
    }

    [Fact]
    public void A_line_shape_carried_by_a_placement_draws_the_line_through_its_placed_points_and_makes_nothing()
    {
        // A bow, as a limb's, bent and turned by a placement that is no rotation.
        ReadOnlySpan<Vector2> bow = [new(0, 0), new(0.25f, 0.75f), new(0.5f, 1), new(0.75f, 0.75f), new(1, 0)];
        var placement = new Matrix3x2(6, 2, -1, 3, -3, -1);
        var placed = Game.Add(new PlacedLine(new LineShape(bow), placement));
        Game.Step();
        var drawn = FramePainter.TakePicture(Scale);

        placed.Enabled = false;
        var line = Game.Add(new LineRenderer { Width = placed.Width, Color = placed.Color });
        foreach (var point in bow)
            line.Points.Add(Vector2.Transform(point, placement).WithZ(0));
        Game.Step();
        var expected = FramePainter.TakePicture(Scale);
        Assert.Equal(expected.Pixels, drawn.Pixels);

        // Bent anew in each picture, as a limb is, into the kept picture that is drawn where it changed.
        line.Enabled = false;
        placed.Enabled = true;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        using var painter = new FramePainter();
        for (var picture = 0; picture < 4; picture++)
        {
            placed.Placement *= Matrix3x2.CreateRotation(0.1f);
            Game.Step();
            painter.PaintChanges(kept, new Vector2(108, 192));
        }

        Assert.Equal(0, placed.BytesAfterFirst);
    }

    /// <summary>
    /// Pictures in which things move, drawn into a window's own pixels: a few small moves over the still rest, so many that
    /// the whole window is drawn again each time, and a few in a wide window, with the scenery going on beside the picture.
    /// Once the still things are kept, none makes garbage: not a still label, a bar filled part way or scenery spread.
    /// </summary>
    [Theory]
    [InlineData(3, 108)]
    [InlineData(60, 108)]
    [InlineData(3, 300)]
    public void Pictures_in_which_things_move_allocate_nothing(int moving, int width)
    {
        var size = new Vector2(width, 192);
        using var window = new WindowPixels(size);
        using var surface = new WindowSurface(window);
        var label = new Label { Text = "Still", Color = Color.Black };
        Box(Root, 400, 100, label);
        Box(Root, 400, 60, new Image { Sprite = Halves, Mode = ImageMode.Filled, FillAmount = 0.6f }).AnchoredPosition = new(0, 300);
        Game.Add(new SpriteRenderer { Sprite = Halves, Spread = Spread.Mirrored, SortingOrder = -1 });
        var sprites = Enumerable.Range(0, moving).Select(_ => Game.Add(new SpriteRenderer { Sprite = Flag })).ToArray();
        var allocated = new List<long>();
        for (var picture = 0; picture < 120; picture++)
        {
            // A grid that covers the window when there are enough of them, each bobbing by a little.
            foreach (var (i, sprite) in sprites.Index())
                sprite.Node.Position2D = new((i % 6 * 2) - 5, (i / 6 * 2) - 9 + (0.3f * MathF.Sin((picture + i) * 0.4f)));
            Game.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(surface.Paint(size));
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (picture >= 60 && bytes > 0)
                allocated.Add(bytes);
        }

        // A picture rasterised for the window's scale may still come in, late, and be looked at once.
        Assert.True(allocated.Count <= 1, $"{allocated.Count} pictures allocated: {string.Join(", ", allocated)} B");
    }

    [Theory]
    [InlineData(0, 108, 4)]
    [InlineData(40, 108, 4)]
    [InlineData(40, 300, 4)]
    [InlineData(0, 108, 6)]
    [InlineData(40, 108, 7)]
    [InlineData(40, 300, 6)]
    [InlineData(40, 300, 7)]
    [InlineData(0, 108, 15)]
    public void Drawing_only_the_changes_gives_the_picture_drawn_whole(int stillPictures, int width, int bands)
    {
        var size = new Vector2(width, 192);
        using var kept = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new FramePainter(bands);
        var scenery = Game.Add(new SpriteRenderer { Sprite = Halves, Spread = Spread.Mirrored, SortingOrder = -1, Enabled = false });
        var sprite = Game.Add(new SpriteRenderer { Sprite = Flag });
        var line = Game.Add(new LineRenderer
        {
            Width = 0.3f,
            Color = Color.Red,
            Points = { new(-3, -6, 0), new(0, -5, 0), new(3, -4, 0) },
        });
        var label = new Label { Text = "One", Color = Color.Black };
        var box = Box(Root, 400, 100, new Image { Color = Color.Blue });
        Box(box.Node, 300, 80, label);

        // A pane that fades out at one side, over the sprite's path, as a lamp's light does.
        var pane = Box(Root, 300, 300, new Clip { Fade = LeftHalf });
        Box(pane.Node, 300, 300, new Image { Sprite = Halves });
        pane.AnchoredPosition = new(300, -500);

        // A curtain over the whole scene, which darkens the surround of a wide window with it as it closes and opens.
        var curtain = Game.Add(new SpriteRenderer { Sprite = Flag, Color = Color.Black.WithAlpha(0.8f), SortingOrder = 9 });
        curtain.Node.LocalScale = new(12);
        curtain.Node.Add(new ShadesSurround());
        curtain.Node.SetActive(false);

        Action[] changes =
        [
            () => { },
            () => sprite.Node.Position2D = new(2.3f, 1.7f),

            // Across the screen's left edge, where a wide window goes on with it beside the screen, then out again.
            () => sprite.Node.Position2D = new(-7.4f, 1.7f),
            () => sprite.Node.Position2D = new(-6.6f, 1.2f),
            () => sprite.Node.Position2D = new(2.3f, 1.7f),
            () => sprite.Node.EulerAngles = new(0, 0, 30),
            () => label.Text = "Two",
            () => box.AnchoredPosition = new(-200, 400),
            () => pane.AnchoredPosition = new(150, 150),

            // Within the bounds that its ends give it.
            () => line.Points[1] = new(0, -4.5f, 0),
            () => line.Points[2] = new(-1, 5, 0),
            () => sprite.SortingOrder = -1,

            () => curtain.Node.SetActive(true),
            () => curtain.Color = Color.Black.WithAlpha(0.3f),
            () => curtain.Node.SetActive(false),

            () => box.Node.SetActive(false),
            () => camera.Background = Color.White,
            () => scenery.Enabled = true,
            () => scenery.Node.Position2D = new(1.5f, -0.5f),
            () => scenery.Color = Color.Green,
        ];
        foreach (var (step, change) in changes.Index())
        {
            change();
            Game.Step();
            PaintChanges(painter, kept, size);
            AssertSame(kept, size, $"change {step}");
            for (var still = 0; still < stillPictures; still++)
            {
                Game.Step();
                PaintChanges(painter, kept, size);
            }

            AssertSame(kept, size, $"the still pictures after change {step}");
        }

        // A sprite glides under the box, which is drawn after it, and out again: first as the box appears, then once the box
        // and its label, over it elsewhere, have been still long enough to be kept, so that only the rows where the sprite
        // passes are drawn with it.
        box.Node.SetActive(true);
        for (var glide = 0; glide < 2; glide++)
        {
            for (var picture = 0; picture < 12; picture++)
            {
                sprite.Node.Position2D = new(-4 + (picture * 0.5f), 4);
                Game.Step();
                PaintChanges(painter, kept, size);
                AssertSame(kept, size, $"the sprite's glide {glide}, picture {picture}");
            }

            for (var still = 0; still < 40; still++)
            {
                Game.Step();
                PaintChanges(painter, kept, size);
            }
        }

        // A runner strides in across the left edge, its leg reaching past the bounds of its resting pose, and stops inside.
        var runner = Game.Add(new SkeletonRenderer { Data = Runner });
        for (var picture = 0; picture < 16; picture++)
        {
            runner.Node.Position2D = new(-8 + (0.25f * picture), -2);
            Game.Step();
            PaintChanges(painter, kept, size);
            AssertSame(kept, size, $"the runner's stride {picture}");
        }

        runner.Enabled = false;

        // While the line sways on, the sprite wiggles for a moment now and then, as a gift that wants to be opened: each
        // start and stop changes the layer around it alone, which must still give the picture drawn whole.
        for (var wiggle = 0; wiggle < 3; wiggle++)
        {
            for (var picture = 0; picture < 40; picture++)
            {
                line.Points[1] = new(0, -4.5f + (0.2f * (picture % 2)), 0);
                sprite.Node.EulerAngles = new(0, 0, picture is > 0 and < 5 ? 12 * picture : 0);
                Game.Step();
                PaintChanges(painter, kept, size);
                AssertSame(kept, size, $"wiggle {wiggle}, picture {picture}");
            }
        }

        // Only the boxes around what changed go to the window, so every pixel that changed must lie in one of them.
        static void PaintChanges(FramePainter painter, SKSurface kept, Vector2 size)
        {
            using var before = kept.Snapshot();
            var rows = painter.PaintChanges(kept, size);
            using var after = kept.Snapshot();
            if (rows is not { IsEmpty: false })
                return;
            var boxes = painter.ChangedParts.ToArray();
            var (old, now) = (PixelTexture.From(before), PixelTexture.From(after));
            for (var y = 0; y < now.Height; y++)
            {
                for (var x = 0; x < now.Width; x++)
                {
                    // The picture's rows count up from its bottom, the boxes' down from its top.
                    var row = now.Height - 1 - y;
                    if (old[x, y] != now[x, y] && !boxes.Any(box => box.Contains(x, row)))
                        Assert.Fail($"the pixel at {x}, {row} changed outside the boxes {string.Join(", ", boxes)}");
                }
            }
        }

        static void AssertSame(SKSurface kept, Vector2 size, string after)
        {
            var (shown, due) = ShownAndDrawnWhole(kept, size);

            // A clip can round a slanted edge's smoothing a little differently; a stale pixel is far off.
            var differences = due.Pixels.Zip(shown.Pixels)
                .Count(pair => Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.G - pair.Second.G)
                    + Math.Abs(pair.First.B - pair.Second.B) > 48);
            Assert.True(differences == 0, $"{differences} pixels differ after {after}");
        }
    }

    [Fact]
    public void A_picture_at_its_own_size_lands_on_whole_pixels_and_moving_it_less_than_one_changes_nothing()
    {
        // The window is a tenth of the screen, so ten pixels of the picture show on a hundred of the screen.
        var size = new Vector2(108, 192);
        using var kept = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new FramePainter();
        var halves = new PixelTexture(10, 10);
        for (var x = 0; x < 10; x++)
        {
            for (var y = 0; y < 10; y++)
                halves[x, y] = x < 5 ? Color.Red : Color.Blue;
        }

        halves.Upload();
        var box = Box(Root, 100, 100, new RawImage { Texture = halves });

        string ChangesAfterMovingTo(float x)
        {
            box.AnchoredPosition = new(x, 0);
            Game.Step();
            var changed = painter.PaintChanges(kept, size);
            using var picture = kept.Snapshot();
            var blended = PixelTexture.From(picture).Pixels.Count(pixel => pixel is not
                ((255, 0, 0, _) or (0, 255, 0, _) or (0, 0, 255, _)));
            Assert.True(blended == 0, $"{blended} pixels are blended at {x}");
            return changed is { IsEmpty: true } ? "-" : "C";
        }

        // Three tenths and then four and a half tenths of a pixel along, it stays where it was; at seven it is one along.
        Assert.Equal("C--C", string.Concat(ChangesAfterMovingTo(0), ChangesAfterMovingTo(3), ChangesAfterMovingTo(4.5f),
            ChangesAfterMovingTo(7)));
    }

    [Fact]
    public void A_cut_takes_whole_bands_of_rows_above_the_windows_top_too()
    {
        // Something moving that is partly above the window, as a figure entering from above, is cut for there as well.
        using var cut = new RowCut();
        Assert.True(cut.Take(new SKRectI(0, -10, 50, -2), 1));
        Assert.Equal((-16, 0), (cut.Bounds.Top, cut.Bounds.Bottom));
        Assert.False(cut.Outline.IsEmpty);

        Assert.True(cut.Take(new SKRectI(0, 20, 50, 40), 2));
        Assert.False(cut.Take(new SKRectI(5, -3, 6, -1), 3));
        Assert.Equal((-16, 48, 2), (cut.Bounds.Top, cut.Bounds.Bottom, cut.Version));
    }

    /// <summary>
    /// A still thing is cut only where something moving lies under it: one that moves along its edge, touching it, leaves
    /// it whole, on a row that a band of the cut begins at and on any other.
    /// </summary>
    [Theory]
    [InlineData(48)]
    [InlineData(50)]
    public void Something_moving_that_only_touches_a_still_thing_does_not_cut_it(int edge)
    {
        using var layer = new StillLayer();
        using var recorder = new SKPictureRecorder();
        var (mover, still) = (new object(), new object());
        RowCut? cut = null;
        for (var picture = 0; picture < 40; picture++)
        {
            layer.Begin(recorder.BeginRecording(SKRect.Create(100, 100)));
            layer.Drawn(mover, null, wasStill: false, (picture, new SKRectI(picture, edge, picture + 20, 90), false));
            (var isStill, cut) = layer.Sort(still, null);
            layer.Drawn(still, null, isStill, (1, new SKRectI(0, 0, 100, edge), false));
            layer.End(new SKRectI(0, 0, 100, 100));
            using var _ = Recording.End(recorder);
        }

        Assert.Null(cut);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_returns_from_the_screen_to_where_it_was(bool isOrthographic)
    {
        camera.IsOrthographic = isOrthographic;
        (camera.Node.Position, camera.Node.EulerAngles) = (new(1, 2, -10), new(10, 20, 30));
        var point = new Vector3(3, -1, 2);

        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(camera.WorldToScreen(point))) < 0.001f);
    }

    [Fact]
    public void A_wide_window_shows_the_screen_in_its_middle()
    {
        var fit = ScreenFit.For(new Vector2(1000, 960));

        AssertNear(new(0, Screen.Height), fit.ToScreen(new(230, 0)));
        AssertNear(new(Screen.Width, 0), fit.ToScreen(new(770, 960)));
    }

    [Theory]
    [InlineData(4000, 320)]
    [InlineData(180, 4000)]
    [InlineData(640, 640)]
    public void A_window_of_any_shape_draws_the_screen_in_its_middle_at_its_own_scale_and_its_scene_dimmed_around(
        int width,
        int height)
    {
        Game.Add(new SpriteRenderer { Sprite = Flag });
        Game.Host.Resize(new(width, height));
        Game.Step();

        var picture = Game.Host.PaintWindow();
        var (middle, flagQuarter) = (new Vector2(width, height) / 2, ScreenFit.For(new(width, height)).Scale * 50);
        string At(Vector2 point) => picture[(int)point.X, (int)point.Y] switch
        {
            (255, 0, 0, _) => "R",
            (0, 255, 0, _) => "G",
            (0, 0, 255, _) => "B",
            (0, 0, 0, _) => "K",
            (0, > 60 and < 200, 0, _) => "g",
            var other => other.ToString(),
        };

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal("RBGg", string.Concat(
            At(middle + new Vector2(0, flagQuarter)),
            At(middle - new Vector2(0, flagQuarter)),
            At(middle + new Vector2(flagQuarter * 6, 0)),
            At(Vector2.One)));
        AssertNear(Screen.Size / 2, Game.Host.WindowToScreen(middle), tolerance: 1 / ScreenFit.For(new(width, height)).Scale);
    }

    /// <summary>With two shades, as a curtain between scenes closing over a panel's, the surround is dimmed by both.</summary>
    [Theory]
    [InlineData(4000, 600, 1)]
    [InlineData(300, 1400, 1)]
    [InlineData(4000, 600, 2)]
    public void A_shade_under_a_bright_window_dims_the_surround_as_much_as_the_screen(int width, int height, int shades)
    {
        const int Margin = 20;
        Root.Require<UiRect>().Stretch();
        List<Node> laid = [];
        for (var each = 0; each < shades; each++)
        {
            var opacity = shades == 1 ? 0.8f : 0.55f;
            var shade = Root.AddChild(new Node("Shade", new Image { Color = Color.Black.WithAlpha(opacity) }, new ShadesSurround()));
            shade.Require<UiRect>().Stretch();
            laid.Add(shade);
        }

        Box(Root, Screen.Width * 0.8f, Screen.Height * 0.6f, new Image { Color = Color.White });

        Game.Host.Resize(new(width, height));
        Game.Step();

        var picture = Game.Host.PaintWindow();
        var fit = ScreenFit.For(new(width, height));
        var shaded = picture[(int)fit.TopLeft.X + 2, (int)fit.TopLeft.Y + 2];
        // Beside the picture, the spread shows the bright window in the screen's middle, made larger.
        var (left, top) = ((int)fit.TopLeft.X, (int)fit.TopLeft.Y);
        var beside = left > Margin ? picture[left - Margin, height / 2] : picture[width / 2, top - Margin];
        Assert.All(
            [picture[1, 1], beside, picture[width - 2, height - 2]],
            surround => Assert.True(surround.G <= shaded.G, $"the surround {surround} is brighter than the shade {shaded}"));

        laid.ForEach(shade => shade.SetActive(false));
        Game.Step();
        Assert.True(Game.Host.PaintWindow()[1, 1].G > shaded.G + 40);
    }

    /// <summary>
    /// Points just outside the screen, in its pixels: beside it (a, b, c up its left side, then its right) or above and
    /// below it (left and right of its middle, above, then below).
    /// </summary>
    [Theory]
    [InlineData(4000, 600, "RBB RRR")]
    [InlineData(300, 1400, "RR RB")]
    public void The_surround_goes_on_with_the_scenery_and_what_the_screens_edge_cuts_but_never_a_widget_or_what_waits_outside(
        int width,
        int height,
        string seen)
    {
        const float Outside = 30;
        Game.Host.Resize(new(width, height));
        Game.Step();

        // Red on the left and blue on the right, mirrored past its sides, and its end rows drawn on above and below.
        Game.Add(new SpriteRenderer { Sprite = Halves, Spread = Spread.Mirrored }).Node.LocalScale = new(3);

        // A white panel over the whole screen; people standing across its left and top edges, red above and blue below,
        // who go on past them; and one waiting wholly outside its right edge, whose blue would show beside it.
        Root.Require<UiRect>().Stretch();
        Root.AddChild(new Node("Panel", new Image { Color = Color.White })).Require<UiRect>().Stretch();
        var (w, h) = (Screen.Width, Screen.Height);
        Vector2 WorldAt(float x, float y) => camera.ScreenToWorld(new Vector3(x, y, 0)).XY();
        foreach (var place in new[] { WorldAt(0, h / 2), WorldAt(w / 2, h), WorldAt(w, h / 2) + new Vector2(2.1f, 0) })
        {
            var person = Game.Add(new SpriteRenderer { Sprite = Flag }).Node;
            (person.Position2D, person.LocalScale) = (place, new(2));
        }
        Game.Step();

        Vector2[] points = width > height
            ? [new(-Outside, h / 2 + 100), new(-Outside, h * 0.9f), new(-Outside, h * 0.1f), default,
                new(w + Outside, h / 2 - 100), new(w + Outside, h * 0.9f), new(w + Outside, h * 0.1f)]
            : [new(w / 2 - 100, h + Outside), new(w / 2 + 100, h + Outside), default,
                new(w / 2 - 100, -Outside), new(w / 2 + 100, -Outside)];
        var picture = Game.Host.PaintWindow();
        var fit = ScreenFit.For(new(width, height));
        Assert.Equal(seen, string.Concat(points.Select(point => point == default ? " " : Dominant(picture, fit.ToWindow(point)))));
    }

    /// <summary>
    /// While the whole scene shakes, as in a quake, the scenery beside the screen shakes with it: left as it was, the hills
    /// beside it would stand still while those in the picture jumped, and meet them at a step.
    /// </summary>
    [Fact]
    public void The_scenery_beside_the_screen_shakes_with_the_scene()
    {
        var size = new Vector2(400, 192);
        using var kept = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new FramePainter();
        List<SpriteRenderer> hills = [];
        foreach (var y in (float[])[-6, 1])
        {
            var hill = Game.Add(new SpriteRenderer { Sprite = Hill, Spread = Spread.Mirrored });
            (hill.Node.LocalScale, hill.Node.Position2D) = (new(6), new(0, y));
            hills.Add(hill);
        }

        for (var picture = 0; picture < 21; picture++)
        {
            // Three pixels of the window up, two down, and so on.
            foreach (var hill in hills)
                hill.Node.Position += new Vector3(0, picture % 2 == 0 ? 0.3f : -0.2f, 0);
            Game.Step();
            painter.PaintChanges(kept, size);
        }

        var (shown, due) = ShownAndDrawnWhole(kept, size);
        var differing = Enumerable.Range(0, shown.Height).Count(y => shown[40, y] != due[40, y]);
        Assert.True(differing == 0, $"{differing} pixels of a column beside the screen differ from the picture drawn whole");
    }

    /// <summary>
    /// While the view pans across the scenery, the scenery beside the screen moves with it picture by picture: a surround
    /// that waited for the pan to end would meet the screen at a step, the posts beside it standing still while those in
    /// the picture moved. A view pans when its camera moves, and when the scenery moves sideways under a still camera, as a
    /// film pans and as the ground rolls under a ride.
    /// </summary>
    /// <remarks>
    /// So does a change to other scenery while something in it keeps moving, as the next map coming in while its clouds
    /// drift: the surround that waited for the drift to end showed the last map beside the new one.
    /// </remarks>
    [Theory]
    [InlineData("the camera pans")]
    [InlineData("the scenery pans")]
    [InlineData("the scenery changes")]
    public void The_scenery_beside_the_screen_follows_a_pan_and_a_change_of_scenery_picture_by_picture(string what)
    {
        var size = new Vector2(400, 192);
        using var kept = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new FramePainter();
        var wall = Game.Add(new SpriteRenderer { Sprite = Halves, Spread = Spread.Mirrored });
        wall.Node.LocalScale = new(6);
        var cloud = Game.Add(new SpriteRenderer { Sprite = Flag, Spread = Spread.Ends, SortingOrder = 1 });
        for (var picture = 0; picture < 20; picture++)
        {
            // Two pixels of the window a picture, of the camera, of the wall or of a drifting cloud.
            if (what == "the camera pans")
                camera.Node.Position += new Vector3(0.2f, 0, 0);
            if (what == "the scenery pans")
                wall.Node.Position -= new Vector3(0.2f, 0, 0);
            cloud.Node.Position += new Vector3(0.2f, 0, 0);
            if (what == "the scenery changes" && picture == 12)
                wall.Sprite = Posts;
            Game.Step();
            painter.PaintChanges(kept, size);
        }

        var (shown, due) = ShownAndDrawnWhole(kept, size);
        // Left of the screen, where the cloud never drifts.
        var differing = Enumerable.Range(0, 140).Count(x => shown[x, 96] != due[x, 96]);
        Assert.True(differing == 0, $"{differing} pixels of the middle row differ from the picture drawn whole");
    }

    /// <summary>
    /// A white wall mirrored past the screen's sides goes on beside it with no line where the picture ends: just outside its
    /// edge it is as bright as just inside, and it dims only out towards the window's edges.
    /// </summary>
    [Theory]
    [InlineData(1200, 600)]
    [InlineData(1920, 960)]
    public void The_scenery_beside_the_screen_meets_it_with_no_step_and_dims_towards_the_window_s_edges(int width, int height)
    {
        const float Near = 12;
        Game.Host.Resize(new(width, height));
        Game.Step();
        Game.Add(new SpriteRenderer { Sprite = Posts, Spread = Spread.Mirrored }).Node.LocalScale = new(10);
        Game.Step();

        // Along the middle row, clear of the sun in the wall's middle and of its posts.
        var picture = Game.Host.PaintWindow();
        var fit = ScreenFit.For(new(width, height));
        int Brightness(int x) => picture[x, height / 2] is var pixel ? pixel.R + pixel.G + pixel.B : 0;
        int BrightnessAt(float x) => Brightness((int)fit.ToWindow(new(x, Screen.Height / 2)).X);

        var inside = BrightnessAt(Near);
        Assert.InRange(BrightnessAt(-Near), inside - 20, inside);
        Assert.InRange(BrightnessAt(Screen.Width + Near), inside - 20, inside);
        Assert.InRange(Brightness(1), 0, inside - 150);
    }

    /// <summary>
    /// A tile of the scenery's row that stands in front of something across the picture's edge, as a quay before a ship's
    /// hull, stays in front of it beside the picture too: the thing's part past the edge was drawn over the tile, which showed
    /// a seam at the edge where it went from behind the tile to in front of it.
    /// </summary>
    [Fact]
    public void A_row_s_tile_in_front_of_something_across_the_screens_edge_stays_in_front_of_it_beside_the_screen()
    {
        const float Outside = 30;
        Game.Host.Resize(new(4000, 600));
        Game.Step();
        var h = Screen.Height;
        var ship = Game.Add(new SpriteRenderer { Sprite = Flag }).Node;
        (ship.Position2D, ship.LocalScale) = (camera.ScreenToWorld(new Vector3(0, h / 2, 0)).XY(), new(2));

        // White down the column just left of the screen's edge, and clear right of it.
        var quay = Game.Add(new SpriteRenderer { Sprite = LeftHalf, Spread = Spread.Ends, SortingOrder = 1 }).Node;
        quay.Position2D = camera.ScreenToWorld(new Vector3(0, h / 2, 0)).XY();
        Game.Step();

        var fit = ScreenFit.For(new(4000, 600));
        var pixel = Game.Host.PaintWindow() is var picture && fit.ToWindow(new(-Outside, (h / 2) + 50)) is var at
            ? picture[(int)at.X, picture.Height - 1 - (int)at.Y]
            : default;
        Assert.True(Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 200, $"beside the screen, {pixel} is not the white tile");
    }

    /// <summary>
    /// Somebody walking in across the picture's edge shows whole beside it, rather than fading in by the share that has come
    /// in, which left the face in the picture and nothing beside it. Somebody walking out walks on whole beside it, out past
    /// the picture's edge, rather than fading away as a ghost there; but a thing taken away at once to somewhere else beside
    /// the picture, as to wait for its next entrance, is not seen there.
    /// </summary>
    [Theory]
    [InlineData(-200, -70, false, "R")]
    [InlineData(100, -70, false, "R")]
    [InlineData(100, -400, false, "R")]
    [InlineData(100, -400, true, "G")]
    public void Somebody_crossing_the_screens_edge_shows_whole_beside_it_and_walks_on_out_of_it(
        float from, float to, bool thenPutAside, string seen)
    {
        const float Width = 200, Aside = -1200;
        Game.Host.Resize(new(4000, 600));
        Game.Step();
        var h = Screen.Height;
        var person = Game.Add(new SpriteRenderer { Sprite = Flag }).Node;
        Vector2 WorldAt(float x) => camera.ScreenToWorld(new Vector3(x, h / 2, 0)).XY();
        for (var step = 0; step <= 20; step++)
        {
            person.Position2D = WorldAt(from + ((to - from) * step / 20));
            Game.Step();
            Game.Host.PaintWindow();
        }

        var spot = new Vector2(to - (Width / 4), (h / 2) + (Width / 4));
        if (thenPutAside)
        {
            person.Position2D = WorldAt(Aside);
            spot = spot with { X = Aside - (Width / 4) };
            Game.Step();
        }

        var fit = ScreenFit.For(new(4000, 600));
        Assert.Equal(seen, Dominant(Game.Host.PaintWindow(), fit.ToWindow(spot)));
    }

    /// <summary>
    /// A runner coming in leads with its face, which crosses the picture's edge while the bounds of its resting pose are still
    /// wholly outside: the rest of it shows beside the picture as it comes, but not while it waits there.
    /// </summary>
    [Theory]
    [InlineData(-400, "R")]
    [InlineData(-110, "G")]
    public void A_figure_reaching_into_the_picture_shows_beside_it_while_it_comes_in_and_not_while_it_waits(float from, string seen)
    {
        const float Outside = 30, To = -110;
        Game.Host.Resize(new(4000, 600));
        Game.Step();
        var h = Screen.Height;
        var reacher = Game.Add(new SkeletonRenderer { Data = Reacher }).Node;
        for (var step = 0; step <= 20; step++)
        {
            reacher.Position2D = camera.ScreenToWorld(new Vector3(from + ((To - from) * step / 20), h / 2, 0)).XY();
            Game.Step();
            Game.Host.PaintWindow();
        }

        var fit = ScreenFit.For(new(4000, 600));
        Assert.Equal(seen, Dominant(Game.Host.PaintWindow(), fit.ToWindow(new(-Outside, h / 2))));
    }

    /// <summary>
    /// A runner whose resting bounds are already in the picture still strides past its edge: the stride goes on beside it,
    /// rather than ending at the picture's side.
    /// </summary>
    [Fact]
    public void A_figure_whose_pose_reaches_past_the_screens_edge_goes_on_beside_it_while_its_resting_bounds_are_inside()
    {
        const float Outside = 30;
        Game.Host.Resize(new(4000, 600));
        Game.Step();
        var h = Screen.Height;

        // The resting bounds start 10 pixels inside the left edge; the leg reaches 150 past it.
        Game.Add(new SkeletonRenderer { Data = Runner }).Node.Position2D = camera.ScreenToWorld(new Vector3(110, h / 2, 0)).XY();
        Game.Step();

        var fit = ScreenFit.For(new(4000, 600));
        Assert.Equal("R", Dominant(Game.Host.PaintWindow(), fit.ToWindow(new(-Outside, h / 2))));
    }

    /// <summary>
    /// The one colour that a pixel is mostly of, dimmed or not, or the pixel itself when it is a mixture. The window's
    /// pixels count down from its top, the picture's rows up from its bottom.
    /// </summary>
    private static string Dominant(PixelTexture picture, Vector2 windowPoint)
    {
        var pixel = picture[(int)windowPoint.X, picture.Height - 1 - (int)windowPoint.Y];
        var (r, g, b) = (pixel.R, pixel.G, pixel.B);
        return (r, g, b) switch
        {
            _ when r > 40 && r > 2 * Math.Max(g, b) => "R",
            _ when g > 40 && g > 2 * Math.Max(r, b) => "G",
            _ when b > 40 && b > 2 * Math.Max(r, g) => "B",
            _ => $"({r},{g},{b})",
        };
    }

    private static Pixel PixelAt(PixelTexture picture, (int X, int Y) fromMiddle) =>
        picture[(int)((Middle.X + fromMiddle.X) * Scale), (int)((Middle.Y + fromMiddle.Y) * Scale)];

    /// <summary>The initial of the colour at each point, counted from the middle of the screen.</summary>
    private string Seen(params (int X, int Y)[] points)
    {
        Game.Step();
        var picture = FramePainter.TakePicture(Scale);
        return string.Concat(points.Select(point => PixelAt(picture, point) switch
        {
            (255, 0, 0, _) => "R",
            (0, 255, 0, _) => "G",
            (0, 0, 255, _) => "B",
            (255, 255, 255, _) => "W",
            var other => other.ToString(),
        }));
    }

    /// <summary>A see-through line of one shape, as a placement carries it, which notes what drawing it allocated.</summary>
    private sealed class PlacedLine(LineShape shape, Matrix3x2 placement) : Renderer
    {
        private bool drewOnce;

        public Matrix3x2 Placement { get; set; } = placement;

        public float Width => 0.6f;

        public Color Color => Color.Red.WithAlpha(0.5f);

        /// <summary>What the drawing calls after the first allocated.</summary>
        public long BytesAfterFirst { get; private set; }

        public override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(20));

        protected internal override void Draw(Painter painter)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            painter.DrawLine(shape, Placement, Width, Color);
            BytesAfterFirst += drewOnce ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            drewOnce = true;
        }
    }

    /// <summary>
    /// What a painter that kept its picture from frame to frame shows, beside the same frame painted whole by a fresh
    /// painter: the two must not differ.
    /// </summary>
    [Fact]
    public void A_window_drawn_as_its_own_pixels_is_shown_whole_first_and_then_only_where_it_changed()
    {
        var size = new Vector2(108, 192);
        using var window = new WindowPixels(size);
        using var surface = new WindowSurface(window);
        using var shown = SKSurface.Create(
            new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul), window.Address, window.RowBytes);
        var whole = new PixelBox(0, 0, (int)size.X, (int)size.Y);
        var sprite = Game.Add(new SpriteRenderer { Sprite = Flag });

        Game.Step();
        Assert.True(surface.Paint(size));
        Assert.Equal([whole], surface.ChangedBoxes.ToArray());

        // A picture rasterised anew for this window's scale may come in a frame or two later, as it does in the game. Once it
        // has, nothing changes, so nothing is shown again, unless the window must be shown again whole, as when uncovered.
        for (var frame = 0; frame < 10 && surface.Paint(size); frame++)
            Game.Step();
        Game.Step();
        Assert.False(surface.Paint(size));
        Assert.True(surface.Paint(size, again: true));
        Assert.Equal([whole], surface.ChangedBoxes.ToArray());

        using var before = shown.Snapshot();
        sprite.Node.Position2D = new(2.3f, 1.7f);
        Game.Step();
        Assert.True(surface.Paint(size));
        var boxes = surface.ChangedBoxes.ToArray();
        Assert.True(boxes.Sum(box => box.Width * box.Height) < whole.Width * whole.Height / 2, "a small change is shown small");
        using var after = shown.Snapshot();
        var (old, now) = (PixelTexture.From(before), PixelTexture.From(after));
        for (var y = 0; y < now.Height; y++)
        {
            for (var x = 0; x < now.Width; x++)
            {
                // The picture's rows count up from its bottom, the boxes' down from its top.
                var row = now.Height - 1 - y;
                if (old[x, y] != now[x, y] && !boxes.Any(box => x >= box.X && x < box.X + box.Width && row >= box.Y && row < box.Y + box.Height))
                    Assert.Fail($"the pixel at {x}, {row} changed outside the boxes {string.Join(", ", boxes)}");
            }
        }
    }

    private static (PixelTexture Shown, PixelTexture Due) ShownAndDrawnWhole(SKSurface kept, Vector2 size)
    {
        using var whole = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var wholePainter = new FramePainter();
        wholePainter.Paint(whole, size);
        using var keptPicture = kept.Snapshot();
        using var wholePicture = whole.Snapshot();
        return (PixelTexture.From(keptPicture), PixelTexture.From(wholePicture));
    }

    /// <summary>A window's pixels as a host keeps them, in memory of their own, at one size.</summary>
    private sealed class WindowPixels(Vector2 size) : IWindowPixels, IDisposable
    {
        public int RowBytes { get; } = (int)size.X * 4;

        public nint Address { get; } = System.Runtime.InteropServices.Marshal.AllocHGlobal((int)(size.X * size.Y * 4));

        public (nint Address, int RowBytes) PixelsFor(Vector2 wanted) => wanted == size ? (Address, RowBytes) : (0, 0);

        public void Dispose() => System.Runtime.InteropServices.Marshal.FreeHGlobal(Address);
    }
}
