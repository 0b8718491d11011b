using System.Diagnostics;
using SkiaSharp;

namespace Caldrin.Engine.Tests;

public sealed class IdlePictureTests
{
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="512" height="512">
          <circle cx="256" cy="256" r="200" fill="#c84"/>
        </svg>
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_large_picture_left_undrawn_keeps_only_a_half_size_copy_until_it_is_drawn_again()
    {
        VectorTexture.WindowScale = 1;
        try
        {
            var (shown, waiting, small) = (Picture(Square), Picture(Square), Picture(Square.Replace("512", "128")));
            var full = Drawn(shown, 512);
            Drawn(small, 128);

            // Drawn again a moment ago, it stays whole.
            var now = Stopwatch.GetTimestamp();
            VectorTexture.LetIdleGo(now);
            Assert.NotEqual(0, full.Handle);

            // Idle: the first look has the stand-in drawn, a later one lets the full size go.
            var later = now + (10 * Stopwatch.Frequency);
            VectorTexture.LetIdleGo(later);
            Assert.True(SpinWait.SpinUntil(() =>
            {
                VectorTexture.LetIdleGo(later += Stopwatch.Frequency);
                return full.Handle == 0;
            }, Patience));

            // One that no scene has drawn yet is kept for its scene, and small ones are not worth the trouble.
            Assert.Equal(512, waiting.ImageAt(1)!.Width);
            Assert.Equal(128, small.ImageAt(1)!.Width);

            // Until the full size is back the half-size copy serves, never a picture that is gone.
            Assert.Equal(256, shown.ImageAt(1)!.Width);
            Assert.True(SpinWait.SpinUntil(() =>
            {
                var image = shown.ImageAt(1)!;
                Assert.NotEqual(0, image.Handle);
                return image.Width == 512;
            }, Patience));
        }
        finally
        {
            VectorTexture.WindowScale = 0;
        }
    }

    [Fact]
    public void A_closed_panels_large_picture_is_drawn_at_half_size_only_until_shown_while_one_an_open_panel_shows_stays_whole()
    {
        VectorTexture.WindowScale = 1;
        using var gate = new ManualResetEventSlim();
        try
        {
            // The workers are kept busy, so that the panels' pictures are still waiting their turn when the panels are put away.
            var busy = Enumerable.Range(0, Workers).Select(_ => RasterQueue.Add(() =>
            {
                gate.Wait();
                return null;
            })).ToList();
            var (closed, shared) = (Sprite.FromSvg("closed", Square), Sprite.FromSvg("shared", Square));
            var open = new Node("Open").With(new Node("Shared", new SpriteRenderer { Sprite = shared }));
            var shut = new Node("Shut").With(
                new Node("Closed", new SpriteRenderer { Sprite = closed }), new Node("Shared", new SpriteRenderer { Sprite = shared }));
            shut.SetActive(false);
            Shelf.Put([open, shut]);
            gate.Set();
            WaitForTheQueue();
            VectorTexture.LetIdleGo(Stopwatch.GetTimestamp() + (3600 * Stopwatch.Frequency));

            // Only the half size was drawn: it serves at the first look, while the whole is drawn; had the whole been drawn
            // at the start, it would show at once.
            var texture = (VectorTexture)closed.Texture;
            Assert.Equal(256, texture.ImageAt(1)!.Width);
            Assert.Equal(512, Drawn(texture, 512).Width);
            Assert.Equal(512, ((VectorTexture)shared.Texture).ImageAt(1)!.Width);
            Assert.All(busy, raster => Assert.True(raster.IsDone));
        }
        finally
        {
            gate.Set();
            VectorTexture.WindowScale = 0;
        }
    }

    private const int Workers = 3;

    /// <summary>Once a picture on every worker is being drawn at the same time, all that was asked for before them is drawn.</summary>
    private static void WaitForTheQueue()
    {
        using var all = new CountdownEvent(Workers);
        var last = Enumerable.Range(0, Workers).Select(_ => RasterQueue.Add(() =>
        {
            all.Signal();
            all.Wait(Patience);
            return null;
        })).ToList();
        Assert.True(SpinWait.SpinUntil(() => last.TrueForAll(raster => raster.IsDone), Patience));
    }

    private static VectorTexture Picture(string source) => (VectorTexture)Sprite.FromSvg("test", source).Texture;

    private static SKImage Drawn(VectorTexture picture, int width)
    {
        SKImage? image = null;
        Assert.True(SpinWait.SpinUntil(() => (image = picture.ImageAt(1)) is { } drawn && drawn.Width == width, Patience));
        return image!;
    }
}
