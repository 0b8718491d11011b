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
    public static unsafe void FillWithImage(SKCanvas canvas, SKRect rect, SKImage image, SKSamplingOptions sampling, SKPaint paint)
    {
        const int Clamp = (int)SKShaderTileMode.Clamp;
        var shader = MakeShader(image.Handle, Clamp, Clamp, &sampling, null);
        SetShader(paint.Handle, shader);
        canvas.DrawRect(rect, paint);
        SetShader(paint.Handle, 0);
        UnrefShader(shader);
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
