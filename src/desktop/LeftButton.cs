using SDL;
using static SDL.SDL3;

namespace Caldrin.Desktop;

/// <summary>
/// Passes the pointer and the left button on to the game, and mends the one way in which the window's events get them wrong.
/// The release of a drag let go outside the window can be lost, as when a pin is pulled out past the window's edge; the
/// window's events then take the button for still down and leave out the next press as well, so that the player's next
/// click does nothing. While a press is under way, the loop therefore asks the display how the button stands, and gives the
/// game the release, and the press after it, that the events left out.
/// </summary>
/// <param name="isDownOnDisplay">
/// Asks the display whether the left button is down now; null where the display is not asked. It is asked only of an X
/// display, whose answer comes in order with its events, so that any release it sent before it answered is among them:
/// elsewhere a live answer could come before the release's own event, and make a click of it.
/// </param>
/// <param name="now">The clock of the window's events, in nanoseconds.</param>
internal sealed unsafe class LeftButton(Func<bool>? isDownOnDisplay, Func<ulong>? now = null)
{
    private readonly Func<ulong> now = now ?? SDL_GetTicksNS;

    private Vector2 pointer;

    /// <summary>When the game was given the release that the events had not brought.</summary>
    private ulong releasedAt;

    /// <summary>A press of a finger, turned into the pointer's, which the display's mouse button knows nothing of.</summary>
    private bool isTouch;

    /// <summary>The game has had a press, and not yet its release.</summary>
    private bool isHeld;

    /// <summary>The player let go, but the window's events still take the button for down, until a release of theirs.</summary>
    private bool isStuck;

    /// <summary>How the button stood before this round of events, if a press was under way; and whether they had any.</summary>
    private bool? wasDown;
    private bool isAnswered;

    /// <summary>For the window's display, whichever it is.</summary>
    public static LeftButton OfThisDisplay() => new(SDL_GetCurrentVideoDriver() == "x11" ? IsDownOnDisplay : null);

    /// <summary>Asked of the display before the events are taken, so that any that it sent first are among them.</summary>
    public void BeforeEvents()
    {
        wasDown = isDownOnDisplay is not null && ((isHeld && !isTouch) || isStuck) ? isDownOnDisplay() : null;
        isAnswered = false;
    }

    public void Moved(Vector2 point)
    {
        pointer = point;
        Input.PushPointerMove(point);
    }

    public void Down(Vector2 point, bool byTouch = false)
    {
        (pointer, isHeld, isStuck, isAnswered, isTouch) = (point, true, false, true, byTouch);
        Input.PushPointerDown(point);
    }

    /// <param name="at">When the release happened, by the events' clock.</param>
    public void Up(Vector2 point, ulong at = ulong.MaxValue)
    {
        var wasStuck = isStuck && !isHeld;
        (pointer, isHeld, isStuck, isAnswered) = (point, false, false, true);

        // A release from before the one that the game was given is that one, come late: it has had it already.
        if (wasStuck && at <= releasedAt)
            return;

        // A click that came and went between two looks, while the events took the button for down: its press comes first.
        if (wasStuck)
            Input.PushPointerDown(point);
        Input.PushPointerUp(point);
    }

    /// <summary>Once the events are taken: the release or the press that they left out, if the display says otherwise.</summary>
    public void AfterEvents()
    {
        if (wasDown is not { } isDown || isAnswered)
            return;
        if (isHeld && !isDown)
        {
            (isHeld, isStuck, releasedAt) = (false, true, now());
            Input.PushPointerUp(pointer);
        }
        else if (isStuck && !isHeld && isDown)
        {
            isHeld = true;
            Input.PushPointerDown(pointer);
        }
    }

    private static bool IsDownOnDisplay() => (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
}
