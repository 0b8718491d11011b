using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Caldrin.Desktop;

/// <summary>Feeds a running game the window's events, steps it and draws it, until either side wants to quit.</summary>
public sealed unsafe class WindowLoop(GameWindow window, WindowSurface surface)
{
    private const int MinimisedWaitMilliseconds = 250;

    // A hurried game's frames take this much of each picture's time, and leave the rest for drawing.
    private static readonly TimeSpan HurriedShare = TimeSpan.FromSeconds(0.5 / Time.FramesPerSecond);

    // A calm screen, on which nothing moves but slowly, is drawn every this many frames once the player has been still so
    // long: ten pictures a second, which its gentle sway, pulse and bob still follow smoothly, at a sixth of the cost. A
    // waiting menu takes a fifth less processor time so than at fifteen.
    private const int CalmFramesPerPicture = 6;
    private static readonly TimeSpan StillBeforeCalm = TimeSpan.FromSeconds(2);

    // As in a frame at the display's pace, a longer stall is lost rather than made up at once.
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds((double)FramePacer.MostFramesAtOnce / Time.FramesPerSecond);

    private readonly FramePacer pacer = new();
    private readonly LeftButton button = LeftButton.OfThisDisplay();
    private readonly Stopwatch clock = new();
    private volatile bool isClosing;
    private bool isMinimised;
    private bool isShown;
    private bool isExposed;
    private TimeSpan lastStep;
    private TimeSpan lastMoved;
    private int calmFrames;

    /// <summary>Raised after each picture with the time that its logic and drawing took.</summary>
    public event Action<TimeSpan>? Presented;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        clock.Start();
        while (!isClosing && !GameLoop.QuitRequested)
        {
            if (isMinimised)
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
            else if (pacer.UntilNextFrame(clock.Elapsed) is { Ticks: > 0 } wait)
                SDL_DelayNS((ulong)wait.TotalNanoseconds);

            SDL_Event happened;
            button.BeforeEvents();
            while (SDL_PollEvent(&happened))
                Handle(happened);
            button.AfterEvents();
            if (!isMinimised)
                RunDueFrames();
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_F => Key.F,
        SDL_Keycode.SDLK_T => Key.T,
        _ => null,
    };

    private void Close(PosixSignalContext signal)
    {
        signal.Cancel = true;
        isClosing = true;
    }

    private void RunDueFrames()
    {
        var began = clock.Elapsed;
        var due = pacer.TakeDueFrames(began);
        if (due == 0)
            return;

        // The screen takes a new shape between frames, never within one.
        WindowSurface.Expect(window.PixelSize);
        if (GameLoop.IsHurried && isShown)
            StepAhead(began);
        else
        {
            for (var i = 0; i < due; i++)
                GameLoop.Step();
            lastStep = clock.Elapsed;
        }

        var isCalm = IsCalm(began);
        if (isCalm && ++calmFrames % CalmFramesPerPicture != 0 && !isExposed)
            return;

        var isNew = surface.Paint(window.PixelSize, again: isExposed);
        isExposed = false;

        // Not before its first picture is drawn, or it would open black.
        var isFirst = !isShown;
        if (isFirst)
            window.Show();
        isShown = true;

        // A picture like the last would cost a copy of the whole window, for nothing.
        if (isNew)
            window.Present(surface.ChangedBoxes);
        Presented?.Invoke(clock.Elapsed - began);
        if (isFirst && Assets.Load<Sprite>("art/window/icon") is { Texture: PixelTexture icon })
            window.SetIcon(icon);
    }

    private bool IsCalm(TimeSpan now)
    {
        if (GameLoop.IsCalm && now - lastMoved > StillBeforeCalm)
            return true;
        calmFrames = 0;
        return false;
    }

    /// <summary>Frames back to back for a while, each covering the real time since the one before.</summary>
    private void StepAhead(TimeSpan began)
    {
        do
        {
            var now = clock.Elapsed;
            GameLoop.StepAhead(now - lastStep < LongestStep ? now - lastStep : LongestStep);
            lastStep = now;
        }
        while (GameLoop.IsHurried && !GameLoop.QuitRequested && clock.Elapsed - began < HurriedShare);
    }

    private void Handle(in SDL_Event happened)
    {
        if (happened.Type is SDL_EventType.SDL_EVENT_MOUSE_MOTION or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP or SDL_EventType.SDL_EVENT_MOUSE_WHEEL or SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_WINDOW_RESIZED)
        {
            lastMoved = clock.Elapsed;
        }

        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                button.Moved(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                button.Down(window.ToScreen(happened.button.x, happened.button.y), happened.button.which == SDL_TOUCH_MOUSEID);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                button.Up(window.ToScreen(happened.button.x, happened.button.y), happened.button.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.PushWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                if (!happened.key.repeat || key == Key.Backspace)
                    Input.PushKey(key, happened.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.PushText(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                GameLoop.SetFocused(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;

            // A hidden or covered window is as good as minimised; before its first picture it is hidden on purpose.
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN or SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED when isShown:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                SetMinimised(false);
                isExposed = true;
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == isMinimised)
            return;
        isMinimised = minimised;
        GameLoop.SetPaused(minimised);
    }
}
