using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>Draws the stage into the current OpenGL context's window, which needs eight stencil bits.</summary>
public sealed class WindowSurface : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 128 << 20;

    private readonly FramePainter painter = new();
    private readonly GRContext context;
    private SKSurface? surface;
    private Vector2 size;

    /// <param name="findFunction">Gives the address of an OpenGL function by name.</param>
    /// <exception cref="NotSupportedException">The context is not one that can be drawn with.</exception>
    public WindowSurface(Func<string, nint> findFunction)
    {
        // The loader answers for EGL too, even on GLX, and calling those functions without an EGL display crashes.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        context =
            (functions is null ? null : GRContext.CreateGl(functions)) ?? throw new NotSupportedException("OpenGL 3.3 is needed");
        context.SetResourceCacheLimit(TextureBudget);
    }

    /// <summary>
    /// Lets pictures be rasterised at the right size as soon as they are loaded, before the first frame is drawn.
    /// </summary>
    public static void Expect(Vector2 pixelSize) => VectorTexture.WindowScale = ScreenFit.For(pixelSize).Scale;

    public void Paint(Vector2 pixelSize)
    {
        if (surface is null || pixelSize != size)
        {
            size = pixelSize;
            surface?.Dispose();
            using var target =
                new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        Expect(size);
        painter.Paint(surface, size);
        context.Flush();
    }

    public void Dispose()
    {
        VectorTexture.WindowScale = 0;
        surface?.Dispose();
        context.Dispose();
    }
}
