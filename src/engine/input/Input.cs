namespace Caldrin.Engine;

public enum Key
{
    /// <summary>Escape on a keyboard.</summary>
    Back,
    Enter,
    Backspace,
    Shift,
    F,
    T,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// The pointer and the keys as they stand in this frame. The host pushes events at any rate; each frame takes them up to the
/// first press or release, so that even a click shorter than a frame is seen going down and then up.
/// </summary>
public static class Input
{
    private static readonly PerGame<InputState> Shared = new(() => new InputState());

    /// <summary>In screen pixels.</summary>
    public static Vector2 Pointer => State.Pointer;

    public static Vector2 PointerDelta => State.Pointer - State.LastPointer;

    /// <summary>True in the frame in which the pointer went down.</summary>
    public static bool Pressed => State.Pressed && !IsSwallowed;

    public static bool Held => State.Held && !IsSwallowed;

    /// <summary>True in the frame in which the pointer went up.</summary>
    public static bool Released => State.Released && !IsSwallowed;

    /// <summary>Notches turned in this frame, away from the player.</summary>
    public static float Wheel => IsSwallowed ? 0 : State.Wheel;

    public static string TypedText => IsSwallowed ? "" : State.Typed;

    /// <summary>While this exists, only its tree gets pointer events, and everybody else reads no presses and no keys.</summary>
    public static Node? Modal
    {
        get => State.Modal.OrNull();
        set => State.Modal = value;
    }

    internal static InputState State => Shared.Value;

    /// <summary>The click or key that closes a modal tree must not also reach the game behind it.</summary>
    private static bool IsSwallowed => State.FrameBeganModal || Modal is not null;

    public static bool KeyPressed(Key key) => State.PressedKey == key && !IsSwallowed;

    public static bool KeyReleased(Key key) => State.ReleasedKey == key && !IsSwallowed;

    public static bool KeyHeld(Key key) => State.HeldKeys.Contains(key) && !IsSwallowed;

    public static void PushPointerMove(Vector2 point) => State.Push(new(InputKind.Move, point));

    public static void PushPointerDown(Vector2 point) => State.Push(new(InputKind.Down, point));

    public static void PushPointerUp(Vector2 point) => State.Push(new(InputKind.Up, point));

    public static void PushWheel(float notches) => State.Push(new(InputKind.Wheel, new Vector2(0, notches)));

    public static void PushKey(Key key, bool down) => State.Push(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));

    public static void PushText(string text) => State.Push(new(InputKind.Text, Text: text));
}
