/*
 * Checks helpers that build on graphics, texts, sorting orders, textures and pointer hits. Each
 * test gets a fresh harness and a canvas on the stage, puts its graphics there through Put, steps
 * the game and reads the built mesh, size or order. Dispose ends the harness after each test.
 */
namespace Tessary.Caldrin.Tests;

public sealed class GraphicHelperTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the harness exists before the
    /// canvas is put on the stage.
    /// </summary>
    private readonly Harness game = new();
    private readonly Node canvas = Stage.Add(new Node("Canvas", new Canvas()));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The bar is 200 long with borders of 20, so its uncut lines are 0, 20, 180 and 200. Half a
    /// horizontal fill from origin 0 moves the far border to the cut, at 80 and 100, whereas half a
    /// vertical one is simply cut at 100. From origin 1 the part that remains is at the high end. A
    /// fill of 0.0005 leaves no vertices.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.0005f, "")]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, "0 20 80 100")]
    [InlineData(FillMethod.Horizontal, 0, 0.05f, "0 10 30")]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, "100 180 200")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, "0 20 100")]
    [InlineData(FillMethod.Vertical, 1, 0.05f, "190 200")]
    [InlineData(FillMethod.Vertical, 1, 1, "0 20 180 200")]
    public void A_sliced_bar_is_cut_at_its_fill(FillMethod method, int origin, float fill, string lines)
    {
        var sprite = new Sprite(new PixelTexture(60, 60)) { Border = new Edges(20) };
        var bar =
            Put(new SliceFillImage { Sprite = sprite, FillMethod = method, FillOrigin = origin, FillAmount = fill }, 200, 200);
        game.Step();

        // The fill method doubles as the index of the vertex coordinate, so its enum values must
        // stay in step with X and Y. Adding 100 moves the centred range of -100 to 100 to 0 to
        // 200.
        Assert.Equal(
            lines,
            string.Join(
                ' ',
                bar.BuiltMesh!.Vertices.Select(vertex => MathF.Round(vertex[(int)method]) + 100).Distinct().Order()));
    }

    [Fact]
    public void Inline_pictures_follow_the_text_and_are_reused()
    {
        // The transparent colour hides the quad's own glyph. The malformed offsety must count as
        // no offset, since both pictures are expected at one height, and the unknown name must log
        // an error and give no picture.
        var label =
            Put(new Label { Text = $"{Tag("coin")} and {Tag("coin", " offsety=1.2.3 scale=0.5")}{Tag("nothing")}" }, 800, 100);
        label.Node.Add(new EmojiEffect { spriteTable = Assets.Load<SpriteAtlas>("art/icons")! });
        game.Step(2);
        game.ExpectError("Invalid sprite name nothing");
        var pictures = label.Node.GetAllInChildren<Image>();
        Assert.Equal(2, pictures.Count);
        Assert.Equal(pictures[0].Rect.Size / 2, pictures[1].Rect.Size);
        Assert.Equal(pictures[0].Node.Position.Y, pictures[1].Node.Position.Y);

        label.Text = Tag("coin", " offsetx=10");
        game.Step(2);
        Assert.Equal(10, Assert.Single(label.Node.GetAllInChildren<Image>()).Rect.AnchoredPosition.X, 0.5f);
        // One picture is in use now, yet both nodes remain: the spare is kept for a later text.
        Assert.Equal(2, label.Node.Children.Count);

        static string Tag(string name, string attributes = "") =>
            $"<color=\"#00000000\"><quad name={name}{attributes} /></color>";
    }

    [Fact]
    public void A_bounded_text_wraps_and_its_backdrop_follows_its_height()
    {
        var backdrop = Put(new Image(), 0, 0).Rect;
        // "Hi" is narrower than minWidth, so the text is 200 wide. Its height plus 20 stays under
        // minHeight, so the backdrop is 100 high.
        var text = Put(new MultilineText { Text = "Hi", minWidth = 200, maxWidth = 300 }, 0, 0);
        text.Node.With(
            new ContentSizeWithLayoutElement { horizontal = true, vertical = true },
            new ContentSizeFollow { target = backdrop, sizeOffset = new(340, 20), minHeight = 100 });
        game.Step(4);
        Assert.Equal((200, 100), (text.Rect.Size.X, backdrop.Size.Y));

        // It wraps, and then narrows to the least width that holds as few lines as the bound does.
        text.Text = "A line that is far too long to stay one line";
        game.Step(4);
        var width = text.Rect.Size.X;
        Assert.Equal(LinesIn(300), text.Lines.LineCount);
        Assert.InRange(width, 200, 299);
        // Taking 3 units off the width costs another line, which shows that the chosen width is
        // the least one to within 3 units.
        Assert.Equal(LinesIn(300) + 1, LinesIn(width - 3));
        // The backdrop follows the height alone, so its width is just the offset of 340.
        Assert.Equal(new Vector2(340, text.PreferredHeight + 20), backdrop.Size);

        // Measures with a separate layout of unlimited height, so that the expected line count
        // depends on the width alone.
        int LinesIn(float bound)
        {
            var layout = new TextLayout();
            layout.Update(text.Text, text.Style, new Vector2(bound, float.PositiveInfinity));
            return layout.LineCount;
        }
    }

    [Fact]
    public void A_panels_order_reaches_its_renderers_and_modifiers_even_late_ones()
    {
        var plain = new SpriteRenderer();
        Canvas raised = new(), pinned = new(), late = new();
        var hidden = new Node("Pinned", pinned, new SortingGroupModifier
        {
            modifyType = SortingGroupModifier.ModifyType.Override,
            value = 1000,
        });
        hidden.SetActive(false);
        var panel = canvas.AddChild(new Node("Panel", new CanvasSortingGroup(), plain)
            .With(new Node("Raised", raised, new SortingGroupModifier { value = 5 }), hidden));
        // The panel's 30 reaches the plain renderer as it is and "Raised" as 30 + 5. The override
        // pins 1000 even on an inactive node. "Late" joins after this call and must fetch the
        // order when enabled, giving 30 + 2.
        panel.Require<CanvasSortingGroup>().ApplySortingOrder(30);
        panel.AddChild(new Node("Late", late, new SortingGroupModifier { value = 2, updateSortOrderOnEnable = true }));

        Assert.Equal([30, 35, 1000, 32], new Sorted[] { plain, raised, pinned, late }.Select(each => each.SortingOrder));
    }

    [Fact]
    public void Background_strips_cover_the_screen_for_good()
    {
        UiRect[] strips = [.. Enumerable.Range(0, 3).Select(_ => Put(new Image(), 1000, 100).Rect)];
        var layer = new BackgroundLayer
        {
            speed = -900,
            background = [.. strips.Select(strip => new BackgroundItem { root = strip })],
        };
        var scroller = canvas.Add(new BackgroundScrollController { canvas = canvas.Require<Canvas>(), scrollLayer = [layer] });
        game.Step();
        scroller.AlignLayer();
        game.Run(0.5f);

        for (var frame = 0; frame < 600; frame++, game.Step())
        {
            var covered = strips.Select(strip => strip.WorldArea).Aggregate((all, next) => all.Union(next));
            // The union of the strips could hide a gap between them, so its width is checked too:
            // three strips of 1000 side by side make 3000, and strips that drifted apart would
            // exceed 3001.
            Assert.True(covered is { Left: <= 0, Right: >= Screen.DesignWidth, Width: < 3001 }, $"{covered}");
        }
    }

    /// <summary>
    /// A texture 1920 wide shown in a shape of 540 by 960 keeps 540 / 1920 = 0.28125 of its width.
    /// The rest is split evenly, so the left edge is (1 - 0.28125) / 2 = 0.359375.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 1)]
    [InlineData(1920, 960, 0.359375f, 0.28125f)]
    public void A_cameras_texture_is_cropped_to_the_screens_shape(int width, int height, float left, float share)
    {
        var image = Put(new RawImage(), 540, 960);
        image.Node.Add(new RenderTextureUVCalculator { width = width, height = height, image = image });
        game.Step();

        Assert.Equal(new Rect(left, 0, share, 1), image.Uv);
    }

    [Fact]
    public void The_pointer_takes_the_nearest_collider_whichever_is_drawn_on_top()
    {
        Stage.Add(new Node("Camera", new Camera(), new CustomPhysic2DRaycaster()) { Position = new(0, 0, -10) });
        Stage.Add(new Node("Far", new BoxCollider(), new SpriteRenderer { SortingOrder = 2 }));
        // Near is 9 units from the camera and Far is 10. Far has the higher sorting order, so a
        // hit chosen by drawing order would return the wrong node.
        var near = Stage.Add(new Node("Near", new BoxCollider(), new SpriteRenderer()) { Position = -Vector3.UnitZ });
        game.Step();

        Assert.Equal(near, PointerDispatcher.Current.HitAt(Screen.Area.Center)?.Node);
    }

    private T Put<T>(T graphic, float width, float height) where T : Graphic
    {
        canvas.AddChild(new Node("Graphic", new UiRect { SizeDelta = new(width, height) }, graphic));
        return graphic;
    }
}
