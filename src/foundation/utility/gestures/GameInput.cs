/*
 * Keeps a current and a last set of buttons for keys, and another such pair for gestures; a press
 * is a button in the current set that is missing from the last. OnFrame rebuilds the key set from
 * the rows of inputConfigs, while the events of touchInput fill the gesture set until OnLateFrame
 * retires it. EnableInput starts out false, and until it is set nothing is recorded or reported.
 */
namespace Tessary.Utility;

/// <summary>Maps keys and gestures onto a few virtual buttons, which game logic asks about once a frame.</summary>
public sealed class GameInput : Component
{
    public InputConfig[] inputConfigs = [];
    public TouchInput? touchInput;

    private VirtualButton currentButtonState;
    private VirtualButton lastButtonState;
    private VirtualButton currentSwipeState;
    private VirtualButton lastSwipeState;

    /// <summary>
    /// The values are combined as bits, so a new button needs the next free power of two, 128.
    /// </summary>
    [Flags]
    public enum VirtualButton
    {
        None = 0,
        Left = 1,
        Right = 2,
        Up = 4,
        Down = 8,
        Bomb = 16,
        Skill = 32,
        SingleTap = 64,
    }

    public enum AxisInput
    {
        None,
        Negative,
        Positive,
        Button,
    }

    public enum SwipeInput
    {
        None,
        SwipeUp,
        SwipeDown,
        SwipeLeft,
        SwipeRight,
        SingleTap,
        DoubleTap,
    }

    public static GameInput? Instance => SceneInstance<GameInput>.FindOrLog();

    public bool EnableInput { get; set; }

    /// <summary>True only in the frame of the press or the gesture.</summary>
    public bool IsButtonDown(VirtualButton button) =>
        EnableInput
            && (HasBegun(button, currentButtonState, lastButtonState) || HasBegun(button, currentSwipeState, lastSwipeState));

    /// <summary>
    /// While input is disabled, releases are ignored as well as presses. Clearing Left from Left
    /// and Up is 5 &amp; ~1 = 4, which leaves Up.
    /// </summary>
    public void SetButton(VirtualButton button, bool pressed, ref VirtualButton state)
    {
        if (EnableInput)
            state = pressed ? state | button : state & ~button;
    }

    /// <summary>
    /// Subscribes to the touchInput that is set at this moment, so assign it earlier and keep the
    /// same one until OnDestroyed, which unsubscribes through the same field.
    /// </summary>
    protected override void OnCreated()
    {
        SceneInstance<GameInput>.Register(this);
        touchInput?.OnSwipe += OnSwipe;
        touchInput?.OnSingleTap += OnSingleTap;
        touchInput?.OnDoubleTap += OnDoubleTap;
    }

    protected override void OnDisabled() => SceneInstance<GameInput>.Unregister(this);

    protected override void OnDestroyed()
    {
        touchInput?.OnSwipe -= OnSwipe;
        touchInput?.OnSingleTap -= OnSingleTap;
        touchInput?.OnDoubleTap -= OnDoubleTap;
    }

    protected override void OnFrame()
    {
        (lastButtonState, currentButtonState) = (currentButtonState, VirtualButton.None);
        // Rows only add buttons to the emptied set, so several rows may share a button, and it
        // stays held while one of them is.
        foreach (var row in inputConfigs)
        {
            if (IsHeld(row))
                SetButton(row.input, pressed: true, ref currentButtonState);
        }
    }

    /// <summary>
    /// Done here and not in OnFrame, where it would wipe a gesture raised earlier in the same
    /// frame.
    /// </summary>
    protected override void OnLateFrame() => (lastSwipeState, currentSwipeState) = (currentSwipeState, VirtualButton.None);

    /// <summary>
    /// For a mask of several buttons, one that was already down hides the rest: with Left held,
    /// pressing Right does not begin Left | Right.
    /// </summary>
    private static bool HasBegun(VirtualButton button, VirtualButton now, VirtualButton before) =>
        (now & button) != 0 && (before & button) == 0;

    private static bool IsHeld(InputConfig row) => row.axisInput switch
    {
        AxisInput.Negative => Axis(row.axisName) < 0,
        AxisInput.Positive => Axis(row.axisName) > 0,
        AxisInput.Button => Enum.TryParse(row.axisName, out Key key) && Input.KeyHeld(key),
        _ => false,
    };

    /// <summary>
    /// Opposite keys cancel out: Left alone gives -1, both together 0.
    /// </summary>
    private static int Axis(string name) => name switch
    {
        "Horizontal" => Input.KeyHeld(Key.Right).CompareTo(Input.KeyHeld(Key.Left)),
        "Vertical" => Input.KeyHeld(Key.Up).CompareTo(Input.KeyHeld(Key.Down)),
        _ => 0,
    };

    /// <summary>
    /// An unmatched direction becomes null and not SwipeInput.None, because None would match the
    /// rows that have no gesture and press their buttons.
    /// </summary>
    private void OnSwipe(TouchInput.SwipeDirection direction) => OnGesture(direction switch
    {
        TouchInput.SwipeDirection.Up => SwipeInput.SwipeUp,
        TouchInput.SwipeDirection.Down => SwipeInput.SwipeDown,
        TouchInput.SwipeDirection.Left => SwipeInput.SwipeLeft,
        TouchInput.SwipeDirection.Right => SwipeInput.SwipeRight,
        _ => null,
    });

    private void OnSingleTap() => OnGesture(SwipeInput.SingleTap);

    /// <summary>
    /// TouchInput raises OnSingleTap for the second tap too, so a double tap also presses the
    /// SingleTap rows.
    /// </summary>
    private void OnDoubleTap() => OnGesture(SwipeInput.DoubleTap);

    private void OnGesture(SwipeInput? gesture)
    {
        foreach (var row in inputConfigs.Where(row => row.swipeInput == gesture))
            SetButton(row.input, pressed: true, ref currentSwipeState);
    }

    /// <param name="axisName">"Horizontal" or "Vertical" for the arrow keys, or the name of a <see cref="Key"/>.</param>
    public sealed record InputConfig(
        VirtualButton input, AxisInput axisInput = AxisInput.None, string axisName = "", SwipeInput swipeInput = SwipeInput.None);
}
