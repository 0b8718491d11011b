/*
 * Checks the components that tie interface widgets to a model by property path, from the model to
 * the widget and, for input controls, back again. A test prepares Source, the model that the
 * fixture supplies, places widgets and binders on nodes with Put, then changes the model or plays
 * input through Game and compares the two ends. Values set before Put show what happens on
 * binding, and values set after it show that changes are followed. Setting Context.Source to null
 * unbinds while Source stays readable, so the effects of unbinding can be checked too.
 */
using Tessary.DataBinding;

namespace Caldrin.Foundation.Tests;

public sealed class WidgetBinderTests : BindingFixture
{
    /// <summary>
    /// The command may run only while Flag is true, so the button must copy that state and follow
    /// it when Flag changes.
    /// </summary>
    [Fact]
    public void A_button_follows_its_command_and_is_dead_once_unbound()
    {
        var (clicks, switches) = (0, 0);
        Source.Command = new RelayCommand(() => clicks++, () => Source.Flag);
        var (button, binder) = (new Button(), new ButtonBinder { path = nameof(Model.Command) });
        // Counts the reports of the interactable state. Binding with Flag false gives the first
        // and turning Flag true the second; unbinding adds none, which is why the final count is
        // 2.
        binder.interactableEvent.Add(() => switches++);
        Put(new Image(), button, binder);
        Game.Tap(Middle);
        Assert.Equal((0, 1, false), (clicks, switches, button.Interactable));

        Source.Flag = true;
        Game.Tap(Middle);
        // After unbinding, the button is still interactable. The click count staying at 1
        // therefore shows that the command was detached, not that the button was locked.
        Context.Source = null;
        Game.Tap(Middle);
        Assert.Equal((1, 2, true), (clicks, switches, button.Interactable));
    }

    [Fact]
    public void A_toggle_and_a_slider_write_back_what_the_player_does()
    {
        // The tap lands halfway along the slider, and half of the bound maximum of 40 is 20. The
        // result thus depends on OtherAmount reaching the slider as well as on Amount being
        // written back.
        var slider = new Slider();
        (Source.Amount, Source.OtherAmount) = (30, 40);
        Put(new Image(), slider, new SliderBinder { valuePath = nameof(Model.Amount), maxValuePath = nameof(Model.OtherAmount) });
        Assert.Equal(30, slider.Value);
        Game.Tap(Middle);
        Assert.Equal(20, Source.Amount, 0.1f);

        Put(new Image(), new Toggle(), new ToggleBinder { path = nameof(Model.Flag) });
        Game.Tap(Middle);
        Assert.True(Source.Flag);
    }

    /// <summary>
    /// Index 2 is the last of three options and means something only once the list holds them, so
    /// the binder has to fill in Items before it applies Number, although the value path is written
    /// first here.
    /// </summary>
    [Fact]
    public void A_dropdown_gets_its_options_before_its_value_and_it_and_a_scroll_view_write_back()
    {
        var dropdown = new Dropdown();
        (Source.Items, Source.Number, Source.Point) = (new[] { "tea", "milk", "juice" }, 2, Vector2.UnitY);
        Put(dropdown, new DropdownBinder { valuePath = nameof(Model.Number), stringOptionsPath = nameof(Model.Items) });
        Assert.Equal(2, dropdown.Value);
        dropdown.Value = 1;
        Assert.Equal(1, Source.Number);

        var view = Scroller(Axis.Y, 1000, new ScrollRectBinder { path = nameof(Model.Point) });
        Game.Step(2);
        // The content travels 650 units, and a Y of 1 is the top and 0 the bottom. A Y of 0.5
        // therefore puts the content at 0.5 * 650 = 325, and moving it by hand to 650 must bring
        // the model to 0.
        Source.Point = new Vector2(0, 0.5f);
        Game.Step(2);
        Assert.Equal(325, view.Content.AnchoredPosition.Y, 0.1f);
        view.Content.AnchoredPosition = new Vector2(0, 650);
        Game.Step(2);
        Assert.Equal(0, Source.Point.Y, 0.01f);
    }

    /// <summary>
    /// ValueChanged writes to the model with each typed character, so Text is already "AB" during
    /// typing. EditEnd leaves it null until the edit is over. Both must end with the same text.
    /// </summary>
    [Theory]
    [InlineData(UpdateSourceTrigger.ValueChanged, "AB")]
    [InlineData(UpdateSourceTrigger.EditEnd, null)]
    public void An_input_field_validates_and_reports_when_it_is_told_to(UpdateSourceTrigger trigger, string? whileTyping)
    {
        // The validator is itself a bound value: a delegate taken from the model, which gets each
        // typed character and returns the one to keep. Typing "ab" must therefore give "AB" in the
        // field and in the model.
        Source.Anything = new Func<string, int, char, char>((_, _, typed) => char.ToUpperInvariant(typed));
        Put(new Image(), new InputField { Label = Put(new Label()).Require<Label>() }, new InputFieldBinder
        {
            textPath = nameof(Model.Text),
            validateInputPath = nameof(Model.Anything),
            updateSourceTrigger = trigger,
        });

        Game.Tap(Middle);
        Game.Type("ab");
        Assert.Equal(whileTyping, Source.Text);
        // A tap outside the field ends the edit, which is what makes the EditEnd case write.
        Game.Tap(Vector2.One);
        Assert.Equal("AB", Source.Text);
    }

    /// <summary>
    /// The model is filled only after all binders are in place, so the values must arrive through
    /// change notices and not just through the first read on binding.
    /// </summary>
    [Fact]
    public void Values_reach_texts_fills_rectangles_and_any_property()
    {
        var (label, image, bar) = (new Label(), new Image(), new UiRect { SizeDelta = new(50, 200) });
        Put(
            label,
            new TextBinder { path = nameof(Model.Number), formatString = "{0}%" },
            new ColorBinder { path = nameof(Model.Tint) });
        Put(
            image,
            new FillAmountBinder { path = nameof(Model.Amount) },
            new RectTransformBinder { sizeDeltaPath = nameof(Model.Point) });
        // The offset is the height left at a fill of zero, and the fill covers the rest: 20 + 0.5
        // * (200 - 20) = 110. The width of 50 is not touched.
        Put(bar, new MaskFillBinder { fillAmountSourcePath = nameof(Model.Amount), offset = 20 });
        // Binds by property name, so that any property of the target can be driven. This binder
        // sits on a node of its own and needs the label passed as its target.
        Put(new CustomizedBinder { target = label, configs = [new(nameof(Model.Number), nameof(Label.FontSize))] });
        // Works the other way round: it writes the target component into the model, and on
        // unbinding sets that property back to null so that the model does not hold on to the
        // widget.
        Put(new ComponentGetter { path = nameof(Model.Anything), target = image });

        (Source.Number, Source.Amount, Source.Tint, Source.Point) = (55, 0.5f, Color.Red, new Vector2(3, 4));

        Assert.Equal(("55%", Color.Red, 55), (label.Text, label.Color, label.FontSize));
        Assert.Equal((0.5f, Source.Point, new Vector2(50, 110)), (image.FillAmount, image.Rect.Size, bar.Size));
        Assert.Same(image, Source.Anything);
        Context.Source = null;
        Assert.Null(Source.Anything);
    }

    /// <summary>
    /// A plain value must be applied when the node comes back, however long it was hidden. A
    /// trigger is a momentary event: after one hidden frame it still fires, after two it has
    /// lapsed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_hidden_animator_gets_its_values_back_and_only_a_recent_trigger(int framesHidden, bool fires)
    {
        var animator = new Animator();
        var node = Put(
            new AnimatorBinder { path = nameof(Model.Number), parameterType = ParameterType.Int, parameterName = "Stage" },
            new AnimatorBinder { path = nameof(Model.Trigger), parameterType = ParameterType.Trigger, parameterName = "Pop" },
            animator);
        // The node has to be hidden before the model changes; otherwise the values would reach the
        // animator directly and the catching up on activation would go untested.
        node.SetActive(false);
        Source.Number = 3;
        Source.Trigger.SetTrigger();
        Game.Step(framesHidden);
        node.SetActive(true);

        Assert.Equal((3, fires), (animator.GetInteger("Stage"), animator.GetBool("Pop")));
    }

    /// <summary>
    /// Node b is both a target and an inverse target. Flag false, inverted, shows a and b; Flag
    /// true shows b and c. A node in both lists must end up shown, whichever side is hidden.
    /// </summary>
    [Fact]
    public void Selectors_show_the_chosen_nodes_and_hide_the_rest()
    {
        var (flag, text, number) = (Nodes("a", "b", "c"), Nodes("a", "b"), Nodes("0", "3", "5"));
        Put(
            new BoolSelector { path = nameof(Model.Flag), inverse = true, targets = flag[..2], inverseTargets = flag[1..] },
            new StringSelector { path = nameof(Model.Text), configs = [new("x", text[0]), new("x", text[1])] },
            new IntSelector
            {
                path = nameof(Model.Number),
                testFunction = TestFunction.Less,
                configs = [new(0, number[0]), new(3, number[1]), new(5, number[2])],
            });
        Assert.Equal(("ab", "", ""), (ActiveOf(flag), ActiveOf(text), ActiveOf(number)));

        (Source.Flag, Source.Text, Source.Number) = (true, "x", 4);
        Assert.Equal(("bc", "a", "03"), (ActiveOf(flag), ActiveOf(text), ActiveOf(number)));
    }

    /// <summary>
    /// The first property entry names nothing on the label. It must cost one logged error and no
    /// more, so that the font size in the entry after it is still set to 90.
    /// </summary>
    [Fact]
    public void A_style_is_applied_past_an_entry_that_names_no_property()
    {
        var label = new Label();
        var large = new UnionObject { valueType = UnionObject.ValueType.Integer, intValue = 90 };
        Put(
            label,
            new ColorSetter { path = nameof(Model.Text), defaultColor = Color.Gray, configs = [new("Won", Color.Green)] },
            new CustomizedSetter
            {
                path = nameof(Model.Text),
                target = label,
                configs = [new("Won", new(new("Nothing", large), new(nameof(Label.FontSize), large)))],
            });
        // Text is still null and matches no entry, so the default colour applies.
        Assert.Equal(Color.Gray, label.Color);

        Source.Text = "Won";
        Game.ExpectError("Invalid propery Nothing");
        Assert.Equal((Color.Green, 90), (label.Color, label.FontSize));
    }

    /// <summary>
    /// The same flag drives two binders in opposite senses: with Flag false the scrollbar is locked
    /// and the sound is muted, and with true both turn round. The binder that locks the scrollbar
    /// sits on the sound's node and reaches it through its targets.
    /// </summary>
    [Fact]
    public void One_flag_locks_controls_and_mutes_a_sound_and_a_scrollbar_binds_both_ways()
    {
        var (bar, sound) = (new Scrollbar(), new AudioSource());
        Source.Amount = 0.25f;
        Put(bar, new ScrollbarBinder { path = nameof(Model.Amount) });
        Put(
            sound,
            new AudioSourceMuteBinder { path = nameof(Model.Flag), inverse = true },
            new InteractableBinder { path = nameof(Model.Flag), targets = [bar] });
        Assert.Equal((0.25f, false, true), (bar.Value, bar.Interactable, sound.IsMuted));

        Source.Flag = true;
        bar.Value = 0.75f;
        Assert.Equal((0.75f, true, false), (Source.Amount, bar.Interactable, sound.IsMuted));
    }
}
