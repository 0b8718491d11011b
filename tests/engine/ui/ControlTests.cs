/*
 * Drives controls with simulated pointer and key input and checks the values and events that come
 * out. Put gives each control a box in the middle of the screen with an Image for the pointer to
 * hit, and a box added later covers the earlier ones there. Pointer positions are pixels with y
 * growing upwards, while the rectangles in Tool count down from the top.
 */
namespace Caldrin.Engine.Tests;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_button_clicks_only_while_it_and_its_groups_allow_it()
    {
        var group = Root.Add(new CanvasGroup());
        var button = Put(new Button());
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        foreach (var (own, inherited) in new[] { (true, true), (false, true), (true, false) })
        {
            (button.Interactable, group.Interactable) = (own, inherited);
            Game.Press(Middle);
            Assert.Equal(own && inherited, button.IsPressed);
            Game.Release();
        }

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_reports_only_real_changes()
    {
        var group = Root.Add(new ToggleGroup());
        var first = Put(new Toggle { Group = group, IsOn = true }, 600, 600);
        // Smaller than the first toggle and added after it, so a tap in the middle reaches this
        // one.
        var second = Put(new Toggle { Group = group, Mark = new Node("Mark") });
        List<string> changes = [];
        first.Changed.Add(on => changes.Add($"first {on}"));
        second.Changed.Add(on => changes.Add($"second {on}"));

        Game.Tap(Middle);
        Game.Tap(Middle);
        second.IsOn = true;

        // The first tap turns the other toggle off before this one on. The second tap would leave
        // none on, and the assignment repeats the present value, so neither is reported.
        Assert.Equal(["first False", "second True"], changes);
        Assert.True(second.Mark!.IsActive);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_stays_in_its_range()
    {
        var slider = Put(new Slider { MaxValue = 8, WholeNumbers = true }, 400, 50);
        slider.Fill = Box(slider.Node, 0, 0).Stretch();
        List<float> values = [];
        slider.Changed.Add(values.Add);

        // 95 left of the middle is 105 of 400 along, or 2.1 of 8, which rounds to 2. The fill is
        // then 2/8 of 400, or 100 wide.
        Game.Tap(Middle + new Vector2(-95, 0));
        Assert.Equal(100, slider.Fill.Size.X);
        Game.Drag(Middle + new Vector2(150, 0), Middle + new Vector2(400, 300));
        slider.Value = float.NaN;
        slider.MaxValue = 5;

        // The drag begins at 350/400 of 8, which is 7, and is held at 8 beyond the edge. NaN
        // changes and reports nothing, and the lower maximum pulls 8 down to 5 with a report.
        Assert.Equal([2, 7, 8, 5], values);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_input_field_takes_what_its_validator_allows_until_enter(bool isModal)
    {
        var field =
            Put(new InputField { Label = Put(new Label()), Validator = (_, _, typed) => char.IsDigit(typed) ? typed : '\0' });
        // Being modal does not give the field focus: the 9 typed before the tap is lost in both
        // cases.
        Input.Modal = isModal ? field.Node : null;
        List<string> ended = [];
        field.EditEnded.Add(ended.Add);

        Game.Type("9");
        Game.Tap(Middle);
        Game.Type("1a23");
        Game.PressKey(Key.Backspace);
        Game.PressKey(Key.Enter);
        Game.Type("4");

        Assert.Equal(["12"], ended);
        Assert.Equal("12", field.Label.Text);
    }

    [Fact]
    public void A_dropdown_unfolds_takes_a_choice_and_folds_on_a_click_elsewhere()
    {
        var dropdown = Put(new Dropdown { Caption = Put(new Label()) });
        var list = Box(dropdown.Node, 200, 400, new StackLayout { Direction = Axis.Y });
        // The inner Box is the clickable row of the list template and the outer one its label. The
        // template is then switched off, so that only its unfolded form can be reached.
        Box(Box(list.Node, 200, 100, new Image(), new Button()).Node, 200, 100, new Label());
        list.Node.SetActive(false);
        (dropdown.ListTemplate, dropdown.Options) = (list.Node, ["Red", "Green", "Blue"]);

        Game.Tap(Middle);
        Game.Tap("Blue");
        Assert.Equal((2, "Blue"), (dropdown.Value, dropdown.Caption!.Text));

        Game.Tap(Middle);
        Game.Step();
        Assert.NotNull(Harness.Reachable("Red"));
        Game.Tap(new Vector2(10, 10));
        Assert.Equal((2, null), (dropdown.Value, Harness.Reachable("Red")));
    }

    [Fact]
    public void An_immediate_panel_reports_a_click_once_and_a_dragged_value()
    {
        var panel = Game.Add(new Tool());

        Game.Tap(new Vector2(50, Screen.Height - 50));
        // Three quarters along a range of 10 gives 7.5. The pointer is let go over the button,
        // which must not count as a click, since the press began on the slider.
        Game.Drag(new(10, Screen.Height - 150), new(75, Screen.Height - 150), new(75, Screen.Height - 50));

        Assert.Equal((1, 7.5f), (panel.Clicks, panel.Value));
    }

    private sealed class Tool : ImmediatePanel
    {
        public int Clicks { get; private set; }

        public float Value { get; private set; }

        protected override void Describe()
        {
            Clicks += Button(new Rect(0, 0, 100, 100), "Go") ? 1 : 0;
            // The slider is handed its last value and returns the new one, so this property is
            // where the value lives between calls.
            Value = Slider(new Rect(0, 100, 100, 100), Value, 0, 10);
        }
    }
}
