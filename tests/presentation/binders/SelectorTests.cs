/*
 * Checks components that choose a look, a set of active nodes or a text from a bound value. Tests
 * put a component beside the graphic it changes, or give it named nodes, then set the model and
 * compare the outcome. The shared image has a yellow colour and the "start" sprite, which stand
 * for the look that must return when no entry applies. ActiveOf joins the names of the active
 * nodes, so "TB" means that T and B are on.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class SelectorTests : BindingFixture
{
    private readonly Image image = new() { Sprite = Picture("start"), Color = Color.Yellow };

    /// <summary>
    /// A threshold counts from its own value on: 9.99 still takes the entry for 0, and 10 takes the
    /// next. Below the first threshold the default colour applies.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9.99f, 0.1f)]
    [InlineData(10, 0.2f)]
    [InlineData(25, 0.3f)]
    public void A_colour_is_that_of_the_last_threshold_reached(float value, float red)
    {
        Source.Amount = value;
        Put(image, new FloatColorSelector
        {
            path = nameof(Model.Amount),
            defaultColor = Color.Black,
            configs = [new(0, new(0.1f, 0, 0)), new(10, new(0.2f, 0, 0)), new(20, new(0.3f, 0, 0))],
        });

        Assert.Equal(red, image.Color.R);
    }

    [Fact]
    public void A_colour_setter_without_a_path_binds_nothing_and_can_still_be_set()
    {
        // The two entries share a key, so the test also fixes that the first one wins.
        var setter = new CustomColorSetter { configs = [new("Won", Color.Green), new("Won", Color.Red)] };
        Put(image, setter);
        Assert.Equal(Color.Yellow, image.Color);

        setter.StringValue = "Won";
        Assert.Equal(Color.Green, image.Color);
    }

    [Fact]
    public void A_flag_switches_between_the_chosen_look_and_the_one_from_the_start()
    {
        var grey = new Material();
        // With inverse set, a false flag means the chosen look. The components must therefore note
        // the image's own material, colour, size and sprite before they first change them, or
        // there would be nothing to go back to.
        Put(
            image,
            new MaterialBoolSelector { path = nameof(Model.Flag), inverse = true, material = grey, color = Color.Gray },
            new RectTransformSizeSelector { path = nameof(Model.Flag), inverse = true, size = new(7) },
            new SpriteBoolSelector { path = nameof(Model.Flag), inverse = true, sprite = Picture("locked") });
        Assert.Equal((grey, Color.Gray, 7f, "locked"), Look());

        Source.Flag = true;
        Assert.Equal((null, Color.Yellow, 100f, "start"), Look());

        (Material?, Color, float, string?) Look() => (image.Material, image.Color, image.Rect.Size.X, image.Sprite?.Name);
    }

    /// <summary>
    /// Both ends of the index range, a null name and a name in another case are tried. The model
    /// begins on valid entries, so a miss has to restore the start and cannot merely leave the last
    /// look in place.
    /// </summary>
    [Theory]
    [InlineData(1, "b", "b")]
    [InlineData(-1, null, "start")]
    [InlineData(2, "B", "start")]
    public void An_index_or_a_name_without_an_entry_gives_the_look_from_the_start(int index, string? name, string expected)
    {
        var named = new Image { Sprite = image.Sprite };
        (Source.Number, Source.Text) = (0, "a");
        Put(image, new SpriteIntSelector { path = nameof(Model.Number), sprite = [Picture("a"), Picture("b")] });
        Put(
            named,
            new SpriteStringSelector { path = nameof(Model.Text), configs = [new("a", Picture("a")), new("b", Picture("b"))] },
            new StringRectSizeSelector { path = nameof(Model.Text), configs = [new("a", new(1)), new("b", new(2))] });

        (Source.Number, Source.Text) = (index, name);
        Assert.Equal((expected, expected, name == "b" ? 2f : 100f), (image.Sprite?.Name, named.Sprite?.Name, named.Rect.Size.X));
    }

    /// <summary>
    /// The whole list compares the exact text, so "b, a" fails there. The include list compares the
    /// separate flags without regard to order or spaces. It stops at its first match, so "a,b"
    /// lights B but not A, and "ab" is one flag that matches nothing.
    /// </summary>
    [Theory]
    [InlineData("a,b", "WB")]
    [InlineData("b, a", "B")]
    [InlineData("c, a", "A")]
    [InlineData("ab", "")]
    [InlineData(null, "")]
    public void Flags_match_the_first_whole_text_and_the_first_set_that_they_include(string? flags, string expected)
    {
        var nodes = Nodes("W", "B", "A");
        Source.Text = flags;
        Put(new FlagsEnumBinder
        {
            path = nameof(Model.Text),
            wholeConfigs = [new("a,b", nodes[0])],
            includeConfigs = [new("a,b", nodes[1]), new("a", nodes[2])],
        });

        Assert.Equal(expected, ActiveOf(nodes));
    }

    /// <summary>
    /// The second condition is inverted before the two are combined: true And not false is true. B
    /// is in both target lists and must end up active either way, so switching one list off must
    /// not come after switching the other on.
    /// </summary>
    [Theory]
    [InlineData(MultiConditionBinder.CompositeType.And, true, false, "TB")]
    [InlineData(MultiConditionBinder.CompositeType.And, true, true, "BF")]
    [InlineData(MultiConditionBinder.CompositeType.Or, false, false, "TB")]
    [InlineData(MultiConditionBinder.CompositeType.Or, false, true, "BF")]
    public void Conditions_combine_after_their_own_inversion(
        MultiConditionBinder.CompositeType type,
        bool flag,
        bool other,
        string expected)
    {
        var nodes = Nodes("T", "B", "F");
        Put(new MultiConditionBinder
        {
            type = type,
            paths = [new(nameof(Model.Flag)), new(nameof(Model.OtherFlag), valueInverse: true)],
            targets = nodes[..2],
            inverseTargets = nodes[1..],
        });

        (Source.Flag, Source.OtherFlag) = (flag, other);
        Assert.Equal(expected, ActiveOf(nodes));
    }

    [Fact]
    public void More_than_five_conditions_are_refused()
    {
        var nodes = Nodes("T");
        Put(new MultiConditionBinder
        {
            paths = [.. Enumerable.Repeat(new MultiConditionBinder.PathConfig("Flag"), 6)],
            targets = nodes,
        });

        // Six paths are over the limit, so the binder logs an error and leaves its target as
        // active as it was.
        Game.ExpectError("MultiConditionBinder error ");
        Assert.Equal("T", ActiveOf(nodes));
    }

    [Fact]
    public void A_toggle_group_reports_the_toggle_that_was_turned_on()
    {
        Toggle[] toggles = [new(), new()];
        Put(toggles[0]);
        // The image in front of the second toggle gives the taps in the middle something to hit.
        Put(new Image(), toggles[1], new ToggleGroupBinder { path = nameof(Model.Number), toggles = toggles });
        Assert.Equal(2, Source.Number);

        // The first tap turns the second toggle on and reports its index, 1. The second tap turns
        // it off, which reports nothing, so the number stays.
        Game.Tap(Middle);
        Game.Tap(Middle);
        Assert.Equal((1, false), (Source.Number, toggles[1].IsOn));
    }

    [Fact]
    public void A_localised_format_follows_the_language_and_an_unknown_one_leaves_the_text()
    {
        // One table gives the id of a key and the language tables give the text for that id. They
        // must be loaded before the labels are bound, as the first texts are made then.
        PatchTable<TranslationKeyContainer>("Key", """{ "Keys": [{ "id": 1, "key": "Level" }] }""");
        PatchTable<TranslationValueContainer>("ENU", """{ "Values": [{ "id": 1, "value": "Level {0}" }] }""");
        PatchTable<TranslationValueContainer>("CHS", """{ "Values": [{ "id": 1, "value": "第{0}关" }] }""");
        Label[] labels = [new(), new(), new() { Text = "As built" }];
        Source.Number = 4;
        foreach (var (label, key) in labels.Zip(["Level", "", "Nothing"]))
            Put(label, new LocalizeTextBinder { path = nameof(Model.Number), formatKey = key });
        // An empty key shows the plain number, while an unknown one logs an error and leaves the
        // label's text.
        Assert.Equal(["Level 4", "4", "As built"], labels.Select(label => label.Text));
        Game.ExpectError("Invalid key Nothing");

        Localization.Instance.Language = Language.CHS;
        Assert.Equal("第4关", labels[0].Text);
        // The change of language makes the binders look up their formats again, so the unknown key
        // is reported a second time.
        Game.ExpectError("Invalid key Nothing");

        static void PatchTable<T>(string name, string json) =>
            DataManager.Instance.PreLoad($"Client/Languages_{name}", typeof(T), new TextFile(name, json));
    }
}
