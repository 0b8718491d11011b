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
/// <param name="isDownOnDisplay">Asks the display whether the left button is down now.</param>
internal sealed unsafe class LeftButton(Func<bool> isDownOnDisplay)
{
    private Vector2 pointer;

    /// <summary>The game has had a press, and not yet its release.</summary>
    private bool isHeld;

    /// <summary>The player let go, but the window's events still take the button for down, until a release of theirs.</summary>
    private bool isStuck;

    /// <summary>How the button stood before this round of events, if a press was under way; and whether they had any.</summary>
    private bool? wasDown;
    private bool isAnswered;

    public LeftButton()
        : this(static () => (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0)
    {
    }

    /// <summary>Asked of the display before the events are taken, so that any that it sent first are among them.</summary>
    public void BeforeEvents()
    {
        wasDown = isHeld || isStuck ? isDownOnDisplay() : null;
        isAnswered = false;
    }

    public void Moved(Vector2 point)
    {
        pointer = point;
        Input.PushPointerMove(point);
    }

    public void Down(Vector2 point)
    {
        (pointer, isHeld, isStuck, isAnswered) = (point, true, false, true);
        Input.PushPointerDown(point);
    }

    public void Up(Vector2 point)
    {
        // A click that came and went between two looks, while the events took the button for down: its press comes first.
        if (isStuck && !isHeld)
            Input.PushPointerDown(point);
        (pointer, isHeld, isStuck, isAnswered) = (point, false, false, true);
        Input.PushPointerUp(point);
    }

    /// <summary>Once the events are taken: the release or the press that they left out, if the display says otherwise.</summary>
    public void AfterEvents()
    {
        if (wasDown is not { } isDown || isAnswered)
            return;
        if (isHeld && !isDown)
        {
            (isHeld, isStuck) = (false, true);
            Input.PushPointerUp(pointer);
        }
        else if (isStuck && !isHeld && isDown)
        {
            isHeld = true;
            Input.PushPointerDown(pointer);
        }
    }
}
