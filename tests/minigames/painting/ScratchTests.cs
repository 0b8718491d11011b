/*
 * Rubs at two stacked pictures with a simulated pointer and counts the pixels whose alpha has
 * become 0. The constructor builds the scene, in which the handler drives the child layer, and
 * starts the game; tests then adjust brush settings and send pointer input. A stroke is judged
 * when it is released, so tests that need the rubbed state read the pixels between Rub and
 * Release.
 */
namespace Tessary.Caldrin.Tests;

public sealed class ScratchTests : IDisposable
{
    private const int Width = 1000;
    private const int Height = 400;

    private readonly Puzzle game = new();
    private readonly EraseHandlerChild child = new();
    private readonly EraseHandler handler;
    private readonly Node hint = new("Hint");

    public ScratchTests()
    {
        handler = new EraseHandler { child = child, newPlayObj = hint, newPlayTime = 1 };
        game.Root.With(new Canvas()).With(Picture(child), Picture(handler), hint);
        game.Begin();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Out of 1000 columns, 894 make 89.4 percent, which rounds to 89 and decides nothing, while
    /// 896 make 89.6, which rounds to 90 and wins.
    /// </summary>
    [Theory]
    [InlineData(894, null)]
    [InlineData(896, true)]
    public void One_stroke_must_clear_ninety_in_a_hundred_after_rounding(int columns, bool? isWon)
    {
        // The brush clears everything at once, but pixels that are clear already do not count.
        handler.brushRadius = 20_000;
        // Presses and moves to the same point, which must not rub yet: with this brush a single
        // dab would empty the picture before the columns are prepared.
        Rub(new Vector2(10, 200));
        var picture = PixelsOf(handler);
        // A cleared Color has alpha 0. Emptying the columns from the given one to the right edge
        // leaves exactly that many for the stroke to clear.
        for (var y = 0; y < Height; y++)
            Array.Clear(picture.Pixels, (y * Width) + columns, Width - columns);

        game.MoveTo(new(60, 200));
        game.Release();

        Assert.Equal(isWon, game.IsWon);
        Assert.Equal(isWon is null, handler.Node.Require<RawImage>().Enabled);
        Assert.Equal(isWon is true, child.isGameOver);
    }

    /// <summary>
    /// A radius of 120 around y = 100 clears rows 0 to about 220, some 55 percent, and around y =
    /// 300 it clears the other side likewise. Together they would cover everything, so a win after
    /// the second stroke would mean that the first was not undone.
    /// </summary>
    [Fact]
    public void A_stroke_too_small_is_undone_on_both_layers_and_never_adds_up()
    {
        handler.brushRadius = child.brushRadius = 120;
        foreach (var y in new[] { 100, 300 })
        {
            Rub(new(1, y), new(Width - 1, y));
            Assert.InRange(Cleared(handler), Width * Height / 2, Width * Height * 6 / 10);
            Assert.Equal(PixelsOf(handler).Pixels, PixelsOf(child).Pixels);

            game.Release();
            Assert.Equal((0, 0, null), (Cleared(handler), Cleared(child), game.IsWon));
        }

        Rub(new(1, 100), new(Width - 1, 100), new(Width - 1, 300), new(1, 300));
        game.Release();
        Assert.True(game.IsWon);

        // The game is won by now, so a further drag must leave the restored child layer untouched.
        game.Drag(new(100, 100), new(300, 100));
        Assert.Equal(0, Cleared(child));
    }

    /// <summary>
    /// With a drawOffset of 100, the 90 pixels to x = 190 draw nothing, but the start point is
    /// kept. At x = 210 the distance is 110 and the whole way from 100 is rubbed, with 5 pixels of
    /// brush beyond both ends.
    /// </summary>
    [Fact]
    public void Short_steps_wait_for_a_longer_one_which_rubs_the_whole_way()
    {
        (handler.drawOffset, handler.brushRadius) = (100, 5);
        Rub(new(100, 200), new(190, 200));
        Assert.Equal(0, Cleared(handler));

        game.MoveTo(new(210, 200));

        Assert.All(Enumerable.Range(95, 120), x => Assert.Equal(0, PixelsOf(handler)[x, 200].A));
        Assert.Equal(255, PixelsOf(handler)[150, 207].A);
    }

    [Fact]
    public void A_jump_to_the_very_corner_leaves_a_dab_and_the_edge_does_not_wrap_around()
    {
        Rub(new Vector2(Width - 1, 200));
        Input.PushPointerMove(Vector2.Zero);
        game.Step();

        // Half a disc of radius 50 has about 3927 pixels, which is what a dab on the right edge
        // leaves. A stroke all the way to the corner would clear far more.
        Assert.InRange(Cleared(handler), 3900, 4300);
        Assert.Equal((0, 255), (PixelsOf(handler)[Width - 40, 200].A, PixelsOf(handler)[10, 200].A));
    }

    [Fact]
    public void The_hint_goes_at_the_first_press_after_its_time()
    {
        game.Tap(new Vector2(100, 100));
        game.Run(1);
        Assert.True(hint.IsActive);

        game.Tap(new Vector2(100, 100));
        Assert.False(hint.IsActive);
    }

    private static Node Picture(Component rubber)
    {
        var source = new PixelTexture(Width, Height);
        Array.Fill(source.Pixels, Color.Red);
        var node = new Node("Picture", new RawImage { Texture = source }, rubber);
        // Pins the picture to the screen's origin at one screen unit per pixel, so pointer
        // positions in the tests are also pixel coordinates.
        node.Require<UiRect>().Stretch(new Edges(0, 0, Screen.Width - Width, Screen.Height - Height));
        return node;
    }

    private static PixelTexture PixelsOf(Component rubber) => (PixelTexture)rubber.Node.Require<RawImage>().Texture!;

    private static int Cleared(Component rubber) => PixelsOf(rubber).Pixels.Count(pixel => pixel.A == 0);

    /// <summary>
    /// Leaves the pointer down, so the caller decides when to release and have the stroke judged.
    /// </summary>
    private void Rub(params ReadOnlySpan<Vector2> path)
    {
        game.Press(path[0]);
        foreach (var point in path)
            game.MoveTo(point);
    }
}
