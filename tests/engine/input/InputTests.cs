/*
 * Checks that input pushed between two frames is handed out one step at a time, and that a modal
 * tree keeps pointer and keys from everything else. The tests push raw events or use the game's
 * tap helpers, step the game, and then poll Input as game code would.
 */
namespace Caldrin.Engine.Tests;

public sealed class InputTests : UiFixture
{
    [Fact]
    public void A_stroke_and_a_click_inside_one_frame_are_polled_step_by_step()
    {
        Input.PushPointerDown(new(10, 10));
        Input.PushPointerMove(new(50, 10));
        Input.PushPointerUp(new(50, 10));
        Input.PushPointerDown(new(70, 10));
        Input.PushPointerUp(new(70, 10));

        // The query is lazy: the steps run when ToList is called in the assertion. Five events
        // take five steps, and the sixth shows the idle state after them.
        var seen = Enumerable.Range(0, 6).Select(_ =>
        {
            Game.Step();
            return $"{(Input.Pressed ? "down" : Input.Released ? "up" : Input.Held ? "held" : "idle")} {Input.Pointer.X}";
        });

        Assert.Equal(["down 10", "held 50", "up 50", "down 70", "up 70", "idle 70"], seen.ToList());
    }

    [Fact]
    public void Two_presses_of_a_key_inside_one_frame_count_twice()
    {
        // Four events need four steps; the fifth step below would show a press that was counted
        // too often.
        foreach (var down in new[] { true, false, true, false })
            Input.PushKey(Key.Back, down);

        var presses = Enumerable.Range(0, 5).Count(_ =>
        {
            Game.Step();
            return Input.KeyPressed(Key.Back);
        });

        Assert.Equal((2, false), (presses, Input.KeyHeld(Key.Back)));
    }

    [Fact]
    public void A_modal_tree_takes_the_pointer_and_the_keys_even_in_the_frame_that_closes_it()
    {
        var behind = Put(new Button(), 600, 600);
        var modal = Put(new Button());
        var clicksBehind = 0;
        behind.Clicked.Add(() => clicksBehind++);
        modal.Clicked.Add(() => Input.Modal = null);
        Input.Modal = modal.Node;
        // The modal button must be clickable even with the dispatcher switched off, since its
        // click is what sets Modal to null below.
        PointerDispatcher.Current.Enabled = false;

        // This point is beside the modal button but over the one behind, which reaches 300 to each
        // side of the middle.
        Game.Tap(Middle + new Vector2(250, 0));
        Input.PushKey(Key.Back, down: true);
        Game.Step();
        Assert.False(Input.KeyPressed(Key.Back));

        Game.Tap(Middle);
        // The release that closed the modal tree must not show through in the same frame; the next
        // press does.
        Assert.Equal((null, false, 0), (Input.Modal, Input.Released, clicksBehind));

        Game.Press(Middle);
        Assert.True(Input.Pressed);
    }
}
