using Caldrin.Desktop;

namespace Caldrin.Testing;

/// <summary>
/// The window's events can lose the release of a drag let go outside the window, and then leave out the next press as well;
/// the display's own word on the button puts back what they lost, and changes nothing while the two agree.
/// </summary>
public sealed class LeftButtonTests
{
    private static readonly Vector2 Ring = new(990, 1216), Outside = new(1200, 1216), Other = new(990, 1036);

    private readonly List<string> seen = [];
    private bool isDownOnDisplay;

    [Fact]
    public void A_drag_that_goes_out_and_comes_back_before_it_is_let_go_is_one_press()
    {
        using var game = new Harness();
        var button = new LeftButton(() => isDownOnDisplay);
        Round(game, button, true, () => button.Down(Ring));
        Round(game, button, true, () => button.Moved(Outside));
        Round(game, button, true, () => button.Moved(Other));
        Round(game, button, false, () => button.Up(Other));

        Assert.Equal([$"down {Ring}", $"up {Other}"], seen);
    }

    /// <param name="isHeld">The next press is held over a look at the display, or is a click between two looks.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_release_lost_outside_the_window_ends_the_press_and_the_next_click_counts(bool isHeld)
    {
        using var game = new Harness();
        var button = new LeftButton(() => isDownOnDisplay);
        Round(game, button, true, () => button.Down(Ring));
        Round(game, button, true, () => button.Moved(Outside));

        // Let go out there: the events say nothing, and take the button for still down.
        Round(game, button, false, () => { });
        Round(game, button, false, () => button.Moved(Other));
        if (isHeld)
            Round(game, button, true, () => { });
        Round(game, button, false, () => button.Up(Other));

        Assert.Equal([$"down {Ring}", $"up {Outside}", $"down {Other}", $"up {Other}"], seen);
    }

    /// <summary>One turn of the window's loop: the display is asked, the events are taken, and the game runs a few frames.</summary>
    private void Round(Harness game, LeftButton button, bool isDown, Action events)
    {
        isDownOnDisplay = isDown;
        button.BeforeEvents();
        events();
        button.AfterEvents();
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            if (Input.Pressed)
                seen.Add($"down {Input.Pointer}");
            if (Input.Released)
                seen.Add($"up {Input.Pointer}");
        }
    }
}
