using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// A picture recorded for one frame, held by the drawing library's own handle alone: every frame records a picture or two,
/// and a managed object for each would be garbage every frame. Disposed once, by whoever ended the recording.
/// </summary>
internal readonly struct Recording(nint handle) : IDisposable
{
    /// <summary>Ends what <paramref name="recorder"/> records.</summary>
    public static Recording End(SKPictureRecorder recorder) => new(NativeDrawing.EndRecording(recorder.Handle));

    /// <summary>Plays the picture on the canvas as it is placed and clipped; on several canvases at once, too.</summary>
    public unsafe void DrawOn(SKCanvas canvas) => NativeDrawing.DrawPicture(canvas.Handle, handle, null, 0);

    public void Dispose()
    {
        if (handle != 0)
            NativeDrawing.UnrefPicture(handle);
    }
}
