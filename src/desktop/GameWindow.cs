using SDL;
using static SDL.SDL3;

namespace Caldrin.Desktop;

/// <summary>
/// The native window with its OpenGL context, or without one, as its own pixels, where there is no graphics card. It stays
/// hidden until <see cref="Show"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisposable, IWindowPixels
{
    private const string RefusalTitle = "Caldrin cannot start";

    private const string Title = "Caldrin";
    private const int RefusalLineLength = 60;
    private const float ShareOfDesktopHeight = 0.9f;
    private const int SmallestWidth = 180;

    // A change in more boxes than this is shown whole, in one copy.
    private const int MostBoxesAtOnce = 64;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <param name="withOpenGl">
    /// Without, the window is drawn as its own pixels, which <see cref="IWindowPixels.PixelsFor"/> gives; OpenGL is then
    /// still taken where the window system cannot give them.
    /// </param>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL on it.</exception>
    public GameWindow(bool withOpenGl = true)
    {
        // The game answers signals itself; the click that brings the window forward counts as a click in it.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetAppMetadata(Title, Device.AppVersion, "caldrin");
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "there is no display");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotStartException("there is no display to open a window on");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, WindowSurface.StencilBits);

        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? desktop.h * ShareOfDesktopHeight
            : Screen.DesignHeight / 2;
        var width = (int)(height * Screen.DesignWidth / Screen.DesignHeight);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (!withOpenGl)
        {
            // Left to itself, the window system's library would show the pixels through OpenGL, which is what is avoided.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(Title, width, width * Screen.DesignHeight / Screen.DesignWidth, Flags);
            Require(window is not null, "cannot open a window");
            if (PixelsFor(PixelSize).Address != 0)
            {
                SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestWidth);
                SDL_StartTextInput(window);
                return;
            }

            SDL_DestroyWindow(window);
        }

        window = SDL_CreateWindow(
            Title, width, width * Screen.DesignHeight / Screen.DesignWidth, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        Require(window is not null, "cannot open a window");
        context = SDL_GL_CreateContext(window);
        Require(context is not null, "OpenGL 3.3 is not available");
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestWidth);
        SDL_StartTextInput(window);
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Where the window is on the desktop and how large, in the desktop's coordinates, as it would be when restored;
    /// setting it keeps the window on a display that is there now, and within it.
    /// </summary>
    public WindowPlace Place
    {
        get
        {
            int x, y, width, height;
            SDL_GetWindowPosition(window, &x, &y);
            SDL_GetWindowSize(window, &width, &height);
            var isMaximised = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
            return new WindowPlace(x, y, width, height, isMaximised);
        }
        set
        {
            var wanted = new SDL_Rect { x = value.X, y = value.Y, w = value.Width, h = value.Height };
            SDL_Rect usable;
            if (value.Width < SmallestWidth || value.Height < SmallestWidth
                || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForRect(&wanted), &usable))
                return;

            // A display that has gone, or become smaller, leaves the window where it can be seen and reached.
            var (width, height) = (Math.Min(value.Width, usable.w), Math.Min(value.Height, usable.h));
            var x = Math.Clamp(value.X, usable.x, usable.x + usable.w - width);
            var y = Math.Clamp(value.Y, usable.y, usable.y + usable.h - height);
            SDL_SetWindowSize(window, width, height);
            SDL_SetWindowPosition(window, x, y);
            if (value.IsMaximised)
                SDL_MaximizeWindow(window);
        }
    }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>
    /// Says why the game cannot start in a box of the system's own, for a player who did not start it from a terminal, and
    /// returns once it is closed. Without a display it shows nothing.
    /// </summary>
    public static void ShowRefusal(string reason)
    {
        var sentence = $"{char.ToUpperInvariant(reason[0])}{reason.TrimEnd('.')[1..]}.";
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, RefusalTitle, Wrapped(sentence), null);
    }

    /// <summary>The system's box does not wrap its text, and a long reason would run off a small screen.</summary>
    private static string Wrapped(string text)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > RefusalLineLength)
                lines.Add("");
            lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
        }

        return string.Join('\n', lines);
    }

    /// <summary>From the coordinates of mouse events, which on a dense screen are not pixels.</summary>
    public Vector2 ToScreen(float x, float y) =>
        ScreenFit.For(PixelSize).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public void SetIcon(PixelTexture icon)
    {
        Pixel[] topDown = [.. icon.Pixels.Chunk(icon.Width).Reverse().SelectMany(row => row)];
        fixed (Pixel* pixels = topDown)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, (nint)pixels, icon.Width * sizeof(Pixel));
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Show() => SDL_ShowWindow(window);

    /// <summary>Whether the window is drawn as its own pixels, with no OpenGL.</summary>
    public bool IsPixels => context is null;

    /// <summary>
    /// On a machine with no graphics card, as a virtual machine or a server's display, OpenGL could only run on the
    /// processor; drawing there without it spares the start the loading of OpenGL's compiler, and the game its memory. On
    /// Linux a card shows as a device of the kernel's direct rendering, or of the one driver that may go without it.
    /// </summary>
    public static bool HasGraphicsCard =>
        !OperatingSystem.IsLinux()
        || ((Directory.Exists("/dev/dri") || File.Exists("/dev/nvidia0"))
            && Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not "1");

    public (nint Address, int RowBytes) PixelsFor(Vector2 size)
    {
        var pixels = SDL_GetWindowSurface(window);
        var isBlueFirst = pixels is not null
            && pixels->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        return isBlueFirst && pixels->w == (int)size.X && pixels->h == (int)size.Y ? ((nint)pixels->pixels, pixels->pitch) : (0, 0);
    }

    /// <summary>Shows the picture drawn: for the window's own pixels, only the boxes where it changed.</summary>
    public void Present(ReadOnlySpan<PixelBox> changed)
    {
        if (!IsPixels)
        {
            SDL_GL_SwapWindow(window);
            return;
        }

        if (changed.Length > MostBoxesAtOnce)
        {
            SDL_UpdateWindowSurface(window);
            return;
        }

        Span<SDL_Rect> rectangles = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
            rectangles[i] = new SDL_Rect { x = changed[i].X, y = changed[i].Y, w = changed[i].Width, h = changed[i].Height };
        fixed (SDL_Rect* first = rectangles)
            SDL_UpdateWindowSurfaceRects(window, first, rectangles.Length);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void Require(bool succeeded, string otherwise)
    {
        if (!succeeded)
            throw new CannotStartException($"{otherwise}: {SDL_GetError()}");
    }
}
