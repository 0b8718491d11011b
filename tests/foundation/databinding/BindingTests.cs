/*
 * Checks how a Binding moves values between a source model and a target, and how contexts, binders
 * and converters support it. The fixture supplies Source, the Context bound to it and the Game
 * that hosts nodes. Adding a binding copies a value at once, and later changes flow through
 * notifications. Assigning Context.Source, even to the same object, binds everything again, and
 * several tests use this to renew paths and values. Tests that provoke an error claim it from
 * Game.
 */
using Tessary.DataBinding;

namespace Caldrin.Foundation.Tests;

public sealed class BindingTests : BindingFixture
{
    private readonly Model target = new();

    [Theory]
    [InlineData(BindingMode.OneWay, 1, 10, 10)]
    [InlineData(BindingMode.TwoWay, 1, 10, 20)]
    [InlineData(BindingMode.OneWayToSource, 2, 2, 20)]
    public void The_mode_decides_which_way_values_flow(BindingMode mode, int both, int targetAfterSource, int sourceAfterTarget)
    {
        (Source.Number, target.Amount) = (1, 2);
        // Number is an int and Amount a float, so values are also converted on the way. Binding
        // sets both sides at once: to the source's 1, or to the target's 2 under OneWayToSource.
        Context.AddBinding(new Binding(nameof(Model.Number), target, nameof(Model.Amount), mode));
        Assert.Equal((both, (float)both), (Source.Number, target.Amount));

        Source.Number = 10;
        Assert.Equal(targetAfterSource, target.Amount);
        target.Amount = 20;
        Assert.Equal(sourceAfterTarget, Source.Number);
    }

    [Theory]
    [InlineData(BindingMode.OneWay, 7, 0)]
    [InlineData(BindingMode.TwoWay, 0, 0)]
    [InlineData(BindingMode.OneWayToSource, 0, 7)]
    public void Unbinding_resets_only_the_sides_that_were_written_and_stops_the_flow(BindingMode mode, int source, int shown)
    {
        Source.Number = target.Number = 7;
        const ControlFlags Both = ControlFlags.ResetSourceValue | ControlFlags.ResetTargetValue;
        Context.AddBinding(new Binding(nameof(Model.Number), target, nameof(Model.Number), mode) { Flags = Both });

        // Both reset flags are set in each case, yet only a side that the mode writes to goes back
        // to 0. OneWay clears the target and leaves the source at 7.
        Context.Source = null;
        Assert.Equal((source, shown), (Source.Number, target.Number));
        // The source is detached by now, so this change must not reach the target.
        Source.Number = 8;
        Assert.Equal(shown, target.Number);
    }

    [Fact]
    public void A_dotted_path_is_followed_when_binding_and_not_again()
    {
        var first = Source.Child = new Model();
        Context.AddBinding(new Binding("Child.Text", target, nameof(Model.Text)));

        // The binding keeps listening to the Child it found when it was made, so replacing Child
        // goes unnoticed and a change to the old one still arrives.
        Source.Child = new Model { Text = "second" };
        first.Text = "first";
        Assert.Equal("first", target.Text);

        // Assigning the same source again walks the path anew and finds the second child.
        Context.Source = Source;
        Assert.Equal("second", target.Text);
    }

    [Fact]
    public void A_dotted_path_is_read_and_written_to_its_end_and_a_gap_on_the_way_gives_nothing()
    {
        // Child is still null here: reading gives null and writing returns false, neither throws.
        // A property name that does not exist does throw, as the last check shows.
        Assert.Equal((null, false), (BindingUtility.GetNestedPropertyValue(Source, "Child.Text"), SetChildText()));

        Source.Child = new Model { Text = "old" };
        Assert.True(SetChildText());
        Assert.Equal("new", BindingUtility.GetNestedPropertyValue(Source, "Child.Text"));
        Assert.Contains("Failed to find property Child.Nothing", Assert.Throws<ArgumentException>(
            () => BindingUtility.SetNestedPropertyValue(Source, "Child.Nothing", 1)).Message);

        bool SetChildText() => BindingUtility.SetNestedPropertyValue(Source, "Child.Text", "new");
    }

    [Theory]
    [InlineData("Nothing", "Text", "Invalid source path Nothing")]
    [InlineData("text", "Text", "Invalid source path text")]
    [InlineData("Child.Text", "Text", "bindingSource is null")]
    [InlineData("Nothing.Text", "Text", "Failed to find property Nothing.Text")]
    [InlineData("Text", "Nothing", "Invalid target path Nothing")]
    [InlineData("", "Text", "sourcePath is null")]
    [InlineData("Text", "Number", "FormatException")]
    public void A_binding_that_cannot_be_made_says_why_and_the_others_work(string path, string property, string error)
    {
        (Source.Text, Source.Flag) = ("words", true);
        // The faulty binding comes first on purpose: its failure must not keep the second one from
        // being bound.
        Context.AddBinding([new Binding(path, target, property), new Binding(nameof(Model.Flag), target, nameof(Model.Flag))]);
        Game.ExpectError(error);
        Assert.True(target.Flag);

        // This must not flow back. If it did, Source.Flag would turn false and binding again could
        // not restore true.
        target.Flag = false;
        Context.Source = Source;
        // The faulty binding may report again when everything is rebound. The number of reports is
        // not checked.
        Game.ForgiveErrors(error);
        Assert.True(target.Flag);
    }

    [Fact]
    public void Sources_and_contexts_find_each_other_by_name_in_either_order()
    {
        var early = Register();
        Assert.False(early.IsBound);

        BindUtility.AddSource(Source, "Shop");
        // The name is already taken, so this source is not used: the late context still gets the
        // first one.
        BindUtility.AddSource(target, "Shop");
        var late = Register();
        Assert.Equal([Source, Source], new[] { early.Source, late.Source });

        BindingManager.Instance.RemoveSource(Source);
        // Removing the source does not fall back to the one refused earlier; that one has to be
        // added again.
        Assert.False(early.IsBound);
        late.Node.DestroyNow();
        BindingManager.Instance.AddSource(target, "Shop");
        // The late context was destroyed before the source returned, so it is no longer served and
        // stays without one.
        Assert.Equal([target, null], new[] { early.Source, late.Source });

        DataContext Register() =>
            Put(new DataContext(), new DataContextRegister { requiredSource = "Shop" }).Require<DataContext>();
    }

    [Fact]
    public void A_binder_leaves_its_context_when_destroyed_and_reports_what_it_lacks()
    {
        var node = Put(new Label(), new TextBinder { path = nameof(Model.Text) });
        Assert.Single(Context.BindingList);
        node.DestroyNow();
        Assert.Empty(Context.BindingList);

        Put(new TextBinder { path = nameof(Model.Text) });
        Game.ExpectError("Require Text Component");
        // This node is added through Game and not through Put, so no context stands above it for
        // the binder to find.
        Game.Add(new Label()).Node.Add(new TextBinder { path = nameof(Model.Text) });
        Game.Step();
        Game.ExpectError("Failed to find DataContext");
    }

    [Theory]
    [InlineData(2, BindingMode.OneWayToSource)]
    [InlineData("42", 42)]
    [InlineData(42, "42")]
    [InlineData(BindingMode.TwoWay, "TwoWay")]
    public void The_default_converter_goes_between_numbers_texts_and_enumerations(object value, object expected) =>
        Assert.Equal(expected, ValueConverterProvider.Instance.GetValueConverter("Unknown").Convert(value, expected.GetType()));

    [Fact]
    public void A_sprite_converter_serves_under_its_name_while_it_lives()
    {
        var (coin, missing, empty) = (Picture("coin"), Picture("missing"), Picture("empty"));
        // The table keeps the first of two sprites with one name and reports the second, so "coin"
        // must show the very first instance.
        var table = new SpriteTable([coin, Picture("coin")]);
        Game.ExpectError("Same sourceName coin already exist.");
        var converter = Game.Add(new SpriteNameConverter { spriteTable = table, missingSprite = missing, emptySprite = empty });
        // Both converters have the same default name. The second is refused but stays on the
        // stage.
        Game.Add(new SpriteNameConverter());
        Game.ExpectError("Converter is already added");
        var image = new Image();
        Put(image, new ImageBinder { path = nameof(Model.Text), converterName = converter.Name });

        foreach (var (name, sprite) in new[] { ("coin", coin), ("gem", missing), ("", empty), (null, null) })
        {
            Source.Text = name;
            Assert.Same(sprite, image.Sprite);
        }

        converter.DestroyNow();
        Assert.IsType<DefaultConverter>(ValueConverterProvider.Instance.GetValueConverter(converter.Name));
        // With the registered converter gone, Find returns the refused one, and destroying it
        // reports that it was never registered.
        Stage.Find<SpriteNameConverter>()!.DestroyNow();
        Game.ExpectError("Unregistered converter");
    }
}
