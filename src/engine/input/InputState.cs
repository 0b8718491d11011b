/*
 * Holds the pointer and key state that Input exposes, and a queue of events not yet applied. Push
 * only enqueues; TakeEvents, hooked to the loop's input phase by the constructor, resets the
 * values that last one frame and applies events in order of arrival. Pointer, Held and HeldKeys
 * carry over from frame to frame.
 */
namespace Caldrin.Engine;

internal enum InputKind
{
    Move,
    Down,
    Up,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>
/// Kind decides which fields count: a wheel event carries its notches in Point.Y, and Key means
/// something only for key events, as its default is Back.
/// </summary>
internal readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, Key Key = default, string Text = "");

/// <summary>What <see cref="Input"/> shows, and the events that wait for their frame.</summary>
internal sealed class InputState
{
    private readonly Queue<InputEvent> waiting = [];

    public InputState() => GameLoop.On(FramePhase.Input, TakeEvents);

    public Vector2 Pointer { get; private set; } = new(-1);

    public Vector2 LastPointer { get; private set; } = new(-1);

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public bool Released { get; private set; }

    public float Wheel { get; private set; }

    public Key? PressedKey { get; private set; }

    public Key? ReleasedKey { get; private set; }

    public HashSet<Key> HeldKeys { get; } = [];

    public string Typed { get; private set; } = "";

    public Node? Modal { get; set; }

    public bool FrameBeganModal { get; private set; }

    public void Push(InputEvent happened) => waiting.Enqueue(happened);

    private void TakeEvents()
    {
        (LastPointer, Pressed, Released, Wheel, PressedKey, Typed) = (Pointer, false, false, 0, null, "");
        (ReleasedKey, FrameBeganModal) = (null, Modal.Exists());
        // With Down at 10, Move to 50 and Up at 50 waiting, the first frame takes the Down, the
        // second the Move, and the third the Up, once LastPointer has caught up.
        while (!Pressed && !Released && (PressedKey ?? ReleasedKey) is null && waiting.TryPeek(out var next))
        {
            // Whoever polls a quick stroke must see the pointer held at its end before it goes up.
            if (next.Kind == InputKind.Up && Pointer != LastPointer)
                return;
            Apply(waiting.Dequeue());
        }
    }

    private void Apply(InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.Move:
                Pointer = happened.Point;
                break;
            // LastPointer jumps along, so landing elsewhere gives no delta that could pass for a
            // drag. The right side is read before assignment: a second Down while held is no new
            // press.
            case InputKind.Down:
                (Pointer, LastPointer, Pressed, Held) = (happened.Point, happened.Point, !Held, true);
                break;
            // Released takes the old Held, so an Up without a Down reports nothing.
            case InputKind.Up:
                (Pointer, Released, Held) = (happened.Point, Held, false);
                break;
            case InputKind.Wheel:
                Wheel += happened.Point.Y;
                break;
            case InputKind.KeyDown:
                HeldKeys.Add(happened.Key);
                // Set even if the key is already held, so repeated KeyDown events each count as a
                // press.
                PressedKey = happened.Key;
                break;
            case InputKind.KeyUp:
                ReleasedKey = HeldKeys.Remove(happened.Key) ? happened.Key : null;
                break;
            case InputKind.Text:
                Typed += happened.Text;
                break;
        }
    }
}
