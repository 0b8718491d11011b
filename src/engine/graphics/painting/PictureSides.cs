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
