using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Calls straight into the drawing library for what is drawn every frame, where its managed objects, each with the weak
/// reference by which the library finds it again, would be garbage every frame.
/// </summary>
internal static partial class NativeDrawing
{
    private const string Library = "libSkiaSharp";

    /// <summary>Fills a rectangle with an image, whose outermost pixels go on past its edges.</summary>
    public static void FillWithImage(SKCanvas canvas, SKRect rect, SKImage image, SKSamplingOptions sampling, SKPaint paint) =>
        FillWithImage(canvas, rect, image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, null, paint);

    /// <summary>
    /// Fills a rectangle with an image placed by <paramref name="imageToCanvas"/>, if given, and going on past its sides as
    /// the tile modes say.
    /// </summary>
    public static void FillWithImage(
        SKCanvas canvas,
        SKRect rect,
        SKImage image,
        SKShaderTileMode acrossTiles,
        SKShaderTileMode downTiles,
        SKSamplingOptions sampling,
        SKMatrix? imageToCanvas,
        SKPaint paint)
    {
        using var shading = Shade(paint, image, acrossTiles, downTiles, sampling, imageToCanvas);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>Until disposed, the paint paints with the image, placed and tiled as <see cref="FillWithImage(SKCanvas, SKRect, SKImage, SKShaderTileMode, SKShaderTileMode, SKSamplingOptions, SKMatrix?, SKPaint)"/> says.</summary>
    public static unsafe Shading Shade(
        SKPaint paint,
        SKImage image,
        SKShaderTileMode acrossTiles,
        SKShaderTileMode downTiles,
        SKSamplingOptions sampling,
        SKMatrix? imageToCanvas)
    {
        var placed = imageToCanvas.GetValueOrDefault();
        var shader = MakeShader(image.Handle, (int)acrossTiles, (int)downTiles, &sampling, imageToCanvas is null ? null : &placed);
        SetShader(paint.Handle, shader);
        return new Shading(paint.Handle, shader);
    }

    /// <summary>A paint's shader of its own, which it paints with until this is disposed; none by default.</summary>
    public readonly ref struct Shading(nint paint, nint shader)
    {
        public void Dispose()
        {
            if (paint == 0)
                return;
            SetShader(paint, 0);
            UnrefShader(shader);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    internal static partial nint EndRecording(nint recorder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    internal static unsafe partial void DrawPicture(nint canvas, nint picture, SKMatrix* matrix, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_picture_unref")]
    internal static partial void UnrefPicture(nint picture);

    [LibraryImport(Library, EntryPoint = "sk_image_make_shader")]
    private static unsafe partial nint MakeShader(nint image, int tileX, int tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void UnrefShader(nint shader);
}
