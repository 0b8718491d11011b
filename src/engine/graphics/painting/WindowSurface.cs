using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>Draws the stage into the current OpenGL context's window, which needs eight stencil bits.</summary>
public sealed class WindowSurface : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 128 << 20;

    private readonly FramePainter painter = new();

    // Only where OpenGL has a graphics card to draw on: the drawing library's OpenGL draws the pictures there.
    private readonly GRContext? context;
    private readonly ProcessorPresenter? presenter;
    private SKSurface? surface;
    private SKSurface? kept;

    // Looked at once for each kept surface: each look makes an object.
    private SKPixmap? keptPixels;
    private Vector2 size;
    private readonly IWindowPixels? host;
    private nint hostPixels;
    private readonly List<PixelBox> changedBoxes = [];

    /// <summary>
    /// Draws into the window's own pixels, which the host keeps and shows, where there is no graphics card: no OpenGL is
    /// started at all then, which spares the start its loading and setting up, and the game its memory.
    /// </summary>
    public WindowSurface(IWindowPixels pixels) => host = pixels;

    /// <summary>
    /// Where a picture differs from the last one shown, to be shown in the window's own pixels; the whole window for a
    /// picture drawn through OpenGL.
    /// </summary>
    public ReadOnlySpan<PixelBox> ChangedBoxes => CollectionsMarshal.AsSpan(changedBoxes);

    /// <param name="findFunction">Gives the address of an OpenGL function by name.</param>
    /// <exception cref="NotSupportedException">The context is not one that can be drawn with.</exception>
    public WindowSurface(Func<string, nint> findFunction)
    {
        // Where OpenGL runs on the processor, every picture is drawn by the drawing library's own rasteriser, only where it
        // changed, in bands on several processors, and OpenGL only shows it. Drawn through OpenGL there, each new kind of
        // drawing first had its program compiled to machine code, on this thread, which took a tenth of a second between
        // the first picture and the menu, and as long again at some levels' first frames; and OpenGL kept its own copy of
        // every picture, some 40 MB in a level.
        presenter = ProcessorPresenter.ForSoftwareOpenGl(findFunction);
        if (presenter is not null)
            return;

        // The loader answers for EGL too, even on GLX, and calling those functions without an EGL display crashes.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        context =
            (functions is null ? null : GRContext.CreateGl(functions)) ?? throw new NotSupportedException("OpenGL 3.3 is needed");
        context.SetResourceCacheLimit(TextureBudget);
    }

    /// <summary>
    /// Gives the screen the window's shape, and lets pictures be rasterised at the right size as soon as they are loaded,
    /// before the first frame is drawn.
    /// </summary>
    public static void Expect(Vector2 pixelSize)
    {
        Screen.Fit(pixelSize);
        VectorTexture.WindowScale = ScreenFit.For(pixelSize).Scale;
    }

    /// <summary>
    /// Returns whether the window's back buffer holds the picture, to be presented. When nothing changed it is left alone,
    /// unless the window must be shown <paramref name="again"/>, as when it was covered.
    /// </summary>
    public bool Paint(Vector2 pixelSize, bool again = false)
    {
        VectorTexture.LetIdleGo(Stopwatch.GetTimestamp());
        if (host is not null)
            return PaintInto(host, pixelSize, again);
        if ((surface ?? kept) is null || pixelSize != size)
        {
            size = pixelSize;
            surface?.Dispose();
            keptPixels?.Dispose();
            kept?.Dispose();
            surface = context is null ? null : OpenGlSurface(context);
            kept = presenter is null ? null : ProcessorSurface();
            keptPixels = kept?.PeekPixels();
        }

        Expect(size);
        if (presenter is null || kept is null || keptPixels is null)
        {
            // Where OpenGL runs on the processor there is no context to draw through instead: a size that no surface
            // could be made for, as a window shrunk to nothing, shows nothing until the next size.
            if (surface is null || context is null)
                return false;
            painter.Paint(surface, size);
            context.Flush();
            return true;
        }

        var changed = painter.PaintChanges(kept, size);

        // The window still shows the last picture, which is this one.
        if (changed.IsEmpty && !again)
            return false;

        presenter.Present(
            keptPixels.GetPixels(), keptPixels.Width, keptPixels.Height, keptPixels.RowBytes, changed.IsEmpty ? [] : painter.ChangedParts);
        return true;
    }

    /// <summary>Draws what changed straight into the host's pixels, and notes where, for the host to show.</summary>
    private bool PaintInto(IWindowPixels pixels, Vector2 pixelSize, bool again)
    {
        var (address, rowBytes) = pixels.PixelsFor(pixelSize);
        if (address == 0)
            return false;
        if (kept is null || address != hostPixels || pixelSize != size)
        {
            kept?.Dispose();
            (size, hostPixels) = (pixelSize, address);
            kept = SKSurface.Create(
                new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul), address, rowBytes);
        }

        if (kept is null)
            return false;
        Expect(size);
        var changed = painter.PaintChanges(kept, size);
        if (changed.IsEmpty && !again)
            return false;

        changedBoxes.Clear();
        var whole = new SKRectI(0, 0, (int)size.X, (int)size.Y);
        foreach (var part in changed.IsEmpty ? [whole] : painter.ChangedParts)
        {
            var box = SKRectI.Intersect(part, whole);
            if (box.HasArea())
                changedBoxes.Add(new PixelBox(box.Left, box.Top, box.Width, box.Height));
        }

        return true;
    }

    public void Dispose()
    {
        VectorTexture.WindowScale = 0;
        painter.Dispose();
        surface?.Dispose();
        keptPixels?.Dispose();
        kept?.Dispose();
        presenter?.Dispose();
        context?.Dispose();
    }

    private SKSurface OpenGlSurface(GRContext context)
    {
        using var target =
            new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    // In the byte order of the window's back buffer, which the presenter then copies into it as it is.
    private SKSurface ProcessorSurface() =>
        SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
}
