using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>The bands at a picture's left and right sides that go on past them, for scenery spread by its sides.</summary>
internal static class PictureSides
{
    /// <summary>
    /// How much of the picture's width each band takes: enough to read as the scenery going on, and little enough to
    /// leave out what stands in its middle.
    /// </summary>
    public const float Share = 0.15f;

    /// <summary>A band narrower than this many pixels is mirrored evenly, as its strips would be too thin to show.</summary>
    public const int FewestFoldedPixels = 8;

    /// <summary>
    /// Where the strips beyond the left side turn, as shares of the band's width from the picture's side: uneven, and each
    /// strip at least half as wide as the band's narrowest, so that no turn comes as a sliver.
    /// </summary>
    public static ReadOnlySpan<float> LeftFolds => [1, 0.3f, 0.85f, 0, 0.6f, 0.15f, 1, 0.45f, 0.95f, 0.05f, 0.7f, 0.25f];

    /// <summary>The same turns from another place, so that the two sides of a picture differ.</summary>
    public static ReadOnlySpan<float> RightFolds => [0.6f, 0.15f, 1, 0.45f, 0.95f, 0.05f, 0.7f, 0.25f, 1, 0.3f, 0.85f, 0];

    private static readonly ConditionalWeakTable<SKImage, Tuple<SKImage, SKImage>> Known = [];

    /// <summary>Cut once for each image, so that drawing them again costs nothing more.</summary>
    public static (SKImage Left, SKImage Right) SideBands(this SKImage image)
    {
        var bands = Known.GetValue(image, static image =>
        {
            var width = Math.Clamp((int)MathF.Round(image.Width * Share), 1, image.Width);
            return Tuple.Create(
                image.Subset(new SKRectI(0, 0, width, image.Height)) ?? image,
                image.Subset(new SKRectI(image.Width - width, 0, image.Width, image.Height)) ?? image);
        });
        return (bands.Item1, bands.Item2);
    }
}
