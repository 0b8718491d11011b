/*
 * Checks how touches become taps, swipes and virtual buttons. TouchInput interprets the pointer
 * input that the harness plays, and a TouchInputDebug on the same node keeps the recognised
 * gestures as text in Instructions, which the tests compare. GameInput then combines such swipes
 * with key input into buttons. xUnit builds the class anew for each case, so the record starts
 * empty.
 */
using Tessary.Utility;

namespace Caldrin.Foundation.Tests;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 Middle = new(500, 900);

    private readonly Harness game = new();
    private readonly TouchInput touch;
    private readonly TouchInputDebug seen;

    public GestureTests()
    {
        touch = game.Add(new TouchInput());
        seen = touch.Node.Add(new TouchInputDebug());
        game.Run(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A movement of 5 is still a tap. With equal distances the vertical wins at weight 0, while a
    /// weight of 10 tips the tie to Left; it is not enough to turn 20 across against 100 down.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, "SingleTap")]
    [InlineData(100, 100, 0, "Up")]
    [InlineData(-100, 100, 10, "Left")]
    [InlineData(20, -100, 10, "Down")]
    public void A_movement_is_one_swipe_or_one_tap(float x, float y, float horizontalWeight, string gesture)
    {
        touch.swipeHorizontalWeight = horizontalWeight;

        game.Press(Middle);
        game.MoveTo(Middle + new Vector2(x, y));
        game.Release();

        Assert.Equal(gesture, seen.Instructions);
    }

    /// <summary>
    /// The third tap must begin a new pair, not form another double tap with the second.
    /// </summary>
    [Fact]
    public void Quick_taps_pair_off()
    {
        var lone = 0;
        touch.OnDelayedSingleTap += () => lone++;

        for (var tap = 0; tap < 4; tap++)
            game.Tap(Middle);

        Assert.Equal((1, "SingleTap, SingleTap, DoubleTap, SingleTap, SingleTap, DoubleTap"), (lone, seen.Instructions));
    }

    [Fact]
    public void A_virtual_button_is_down_for_one_frame_for_a_held_key_and_for_a_swipe()
    {
        GameInput.InputConfig row =
            new(GameInput.VirtualButton.Left, GameInput.AxisInput.Negative, "Horizontal", GameInput.SwipeInput.SwipeLeft);
        var input = game.Add(new GameInput { touchInput = touch, inputConfigs = [row], EnableInput = true });
        var framesDown = 0;
        // Samples the button in each frame, so a press lasting several frames would be counted
        // more than once. The key stays held during the drag, so the second count comes from the
        // swipe alone.
        GameLoop.On(FramePhase.Tweens, () => framesDown += input.IsButtonDown(row.input) ? 1 : 0);

        Input.PushKey(Key.Left, down: true);
        game.Step(5);
        Assert.Equal(1, framesDown);
        game.Drag(Middle, Middle - new Vector2(200, 0));
        Assert.Equal(2, framesDown);
    }
}
