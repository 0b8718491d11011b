using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Puts a picture drawn on the processor into the current OpenGL context's window: an upload of the parts that changed,
/// and a copy of them into the window's back buffer, or of the whole picture where the back buffer does not keep what was
/// last copied into it. For an OpenGL that itself runs on the processor, where every picture costs less drawn by the
/// drawing library, only where it changed.
/// </summary>
internal sealed unsafe class ProcessorPresenter : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int UnpackRowLength = 0x0CF2;
    private const int UnpackAlignment = 0x0CF5;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorAttachment0 = 0x8CE0;
    private const uint ColorBufferBit = 0x4000;
    private const int Renderer = 0x1F01;
    private const int ScissorTest = 0x0C11;
    private const int PixelUnpackBuffer = 0x88EC;
    private const int PixelPackBuffer = 0x88EB;
    private const int PackAlignment = 0x0D05;

    private readonly delegate* unmanaged<int, void> disable;
    private readonly delegate* unmanaged<int, void> enable;
    private readonly delegate* unmanaged<int, int, int, int, void> scissor;
    private readonly delegate* unmanaged<float, float, float, float, void> clearColor;
    private readonly delegate* unmanaged<uint, void> clear;
    private readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    private readonly delegate* unmanaged<int, uint, void> bindBuffer;
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    private readonly delegate* unmanaged<int, uint, void> bindTexture;
    private readonly delegate* unmanaged<int, int, int, void> texParameteri;
    private readonly delegate* unmanaged<int, int, void> pixelStorei;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, uint, int, void> framebufferTexture2D;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> blitFramebuffer;
    // A change is uploaded and copied as a few boxes around its parts: each box costs OpenGL a draw of its own, so parts
    // this close above one another share one, and a change in more boxes than this goes as one box around them all.
    private const int NearbyRows = 16;
    private const int MostBoxes = 6;

    private readonly List<SKRectI> parts = [];
    private readonly List<SKRectI> boxes = [];
    private uint texture;
    private uint framebuffer;
    private (int Width, int Height) size;
    private BackBuffer backBuffer;
    private uint mark;

    private ProcessorPresenter(Func<string, nint> findFunction)
    {
        disable = (delegate* unmanaged<int, void>)findFunction("glDisable");
        enable = (delegate* unmanaged<int, void>)findFunction("glEnable");
        scissor = (delegate* unmanaged<int, int, int, int, void>)findFunction("glScissor");
        clearColor = (delegate* unmanaged<float, float, float, float, void>)findFunction("glClearColor");
        clear = (delegate* unmanaged<uint, void>)findFunction("glClear");
        readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)findFunction("glReadPixels");
        bindBuffer = (delegate* unmanaged<int, uint, void>)findFunction("glBindBuffer");
        genTextures = (delegate* unmanaged<int, uint*, void>)findFunction("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)findFunction("glDeleteTextures");
        bindTexture = (delegate* unmanaged<int, uint, void>)findFunction("glBindTexture");
        texParameteri = (delegate* unmanaged<int, int, int, void>)findFunction("glTexParameteri");
        pixelStorei = (delegate* unmanaged<int, int, void>)findFunction("glPixelStorei");
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)findFunction("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)findFunction("glTexSubImage2D");
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)findFunction("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)findFunction("glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)findFunction("glBindFramebuffer");
        framebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)findFunction("glFramebufferTexture2D");
        blitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)findFunction("glBlitFramebuffer");
    }

    /// <summary>A presenter when the context's OpenGL is drawn on the processor and has what is needed, otherwise null.</summary>
    public static ProcessorPresenter? ForSoftwareOpenGl(Func<string, nint> findFunction)
    {
        var getString = (delegate* unmanaged<int, byte*>)findFunction("glGetString");
        var name = getString is null ? null : getString(Renderer);
        if (name is null || !IsSoftware(new string((sbyte*)name)))
            return null;
        var presenter = new ProcessorPresenter(findFunction);
        return presenter.HasAllFunctions ? presenter : null;
    }

    /// <summary>The names that the usual software implementations of OpenGL give as their renderer.</summary>
    internal static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Copies the pixels, whose first row is the top one and whose bytes go blue, green, red, alpha, into the window's back
    /// buffer. Only those in the rectangles <paramref name="changed"/> differ from the last ones given; none stands for all
    /// of them.
    /// </summary>
    public void Present(nint pixels, int width, int height, int rowBytes, ReadOnlySpan<SKRectI> changed)
    {
        var whole = new SKRectI(0, 0, width, height);
        if (size != (width, height))
        {
            Resize(width, height);
            changed = [];
        }

        // The drawing library may have left a buffer bound for uploads, and the scissor on.
        bindBuffer(PixelUnpackBuffer, 0);
        disable(ScissorTest);
        bindTexture(Texture2D, texture);
        pixelStorei(UnpackRowLength, rowBytes / 4);
        pixelStorei(UnpackAlignment, 4);
        BoxesOf(changed, whole);
        foreach (var box in boxes)
        {
            var first = (byte*)pixels + ((long)box.Top * rowBytes) + (box.Left * 4L);
            texSubImage2D(Texture2D, 0, box.Left, box.Top, box.Width, box.Height, Bgra, UnsignedByte, first);
        }

        // The picture that finds the mark copies all of itself, over the mark too.
        var wasMarked = backBuffer == BackBuffer.Marked;
        if (wasMarked)
            backBuffer = ReadMark() == mark ? BackBuffer.Kept : BackBuffer.Lost;
        if (backBuffer != BackBuffer.Kept || wasMarked)
        {
            boxes.Clear();
            boxes.Add(whole);
        }

        // The texture's first row is the picture's top one, and the window's is its bottom one.
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        foreach (var box in boxes)
        {
            blitFramebuffer(
                box.Left, box.Top, box.Right, box.Bottom, box.Left, height - box.Top, box.Right, height - box.Bottom,
                ColorBufferBit, Nearest);
        }

        bindFramebuffer(ReadFramebuffer, 0);
        if (backBuffer == BackBuffer.Unknown)
            Mark((byte*)pixels + ((long)(height - 1) * rowBytes));
    }

    /// <summary>
    /// Gathers the rectangles, from the top down, into <see cref="boxes"/>: each joins the last box if it begins within a
    /// few rows of that box's bottom, so that the boxes never overlap.
    /// </summary>
    private void BoxesOf(ReadOnlySpan<SKRectI> changed, SKRectI whole)
    {
        parts.Clear();
        foreach (var rectangle in changed)
        {
            var part = SKRectI.Intersect(rectangle, whole);
            if (part.HasArea())
                parts.Add(part);
        }

        CollectionsMarshal.AsSpan(parts).Sort(static (a, b) => a.Top.CompareTo(b.Top));
        boxes.Clear();
        foreach (var part in parts)
        {
            if (boxes.Count > 0 && part.Top <= boxes[^1].Bottom + NearbyRows)
                boxes[^1] = SKRectI.Union(boxes[^1], part);
            else
                boxes.Add(part);
        }

        if (boxes.Count is 0 or > MostBoxes)
        {
            var around = boxes.Count == 0 ? whole : boxes[0];
            foreach (var box in boxes)
                around = SKRectI.Union(around, box);
            boxes.Clear();
            boxes.Add(around);
        }
    }

    /// <summary>
    /// Leaves a mark in the back buffer's corner, to be looked for at the next picture: if it is still there, the back
    /// buffer keeps its pixels once shown. The mark is the corner's own colour but for the last bit of its blue, which no
    /// eye can tell in the one picture that shows it.
    /// </summary>
    private void Mark(byte* corner)
    {
        var (red, green, blue) = (corner[2], corner[1], (byte)(corner[0] ^ 1));
        mark = red | ((uint)green << 8) | ((uint)blue << 16) | 0xFF000000;
        enable(ScissorTest);
        scissor(0, 0, 1, 1);
        clearColor(red / 255f, green / 255f, blue / 255f, 1);
        clear(ColorBufferBit);
        disable(ScissorTest);
        backBuffer = BackBuffer.Marked;
    }

    private uint ReadMark()
    {
        uint seen = 0;
        bindBuffer(PixelPackBuffer, 0);
        pixelStorei(PackAlignment, 4);
        bindFramebuffer(ReadFramebuffer, 0);
        readPixels(0, 0, 1, 1, Rgba, UnsignedByte, &seen);
        return seen | 0xFF000000;
    }

    public void Dispose()
    {
        var (ownTexture, ownFramebuffer) = (texture, framebuffer);
        if (ownFramebuffer != 0)
            deleteFramebuffers(1, &ownFramebuffer);
        if (ownTexture != 0)
            deleteTextures(1, &ownTexture);
    }

    private bool HasAllFunctions =>
        disable is not null && enable is not null && scissor is not null && clearColor is not null && clear is not null
        && readPixels is not null && bindBuffer is not null && genTextures is not null && deleteTextures is not null && bindTexture is not null && texParameteri is not null
        && pixelStorei is not null && texImage2D is not null && texSubImage2D is not null && genFramebuffers is not null
        && deleteFramebuffers is not null && bindFramebuffer is not null && framebufferTexture2D is not null
        && blitFramebuffer is not null;

    private void Resize(int width, int height)
    {
        (size, backBuffer) = ((width, height), BackBuffer.Unknown);
        uint made;
        if (texture == 0)
        {
            genTextures(1, &made);
            texture = made;
            genFramebuffers(1, &made);
            framebuffer = made;
        }

        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, MinFilter, Nearest);
        texParameteri(Texture2D, MagFilter, Nearest);
        // Given no size of its own, the texture takes the layout of the pixels put in it, which is that of the window's back
        // buffer on the usual X server: a copy between the two is then a plain one. A copy that must also swap the colours
        // has a processor's OpenGL compile a drawing program on first use, which took it about 34 ms on the way to the menu.
        texImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        bindFramebuffer(ReadFramebuffer, framebuffer);
        framebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, texture, 0);
        bindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>What is known of whether the window's back buffer keeps its pixels once they are shown.</summary>
    private enum BackBuffer
    {
        Unknown,
        Marked,
        Kept,
        Lost,
    }
}
