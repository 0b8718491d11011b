/*
 * Tests a counting number and a figure's skin binder on a widget of their own. The game is started
 * first, because the number's registry is taken from ViewModelManager.Instance. Put hangs the
 * components under a node whose DataContext is the shared Sample, and from then on a change to a
 * Sample property reaches them as the game runs.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Playthrough.Tests;

/// <summary>Binders that need the menu's view models, though none of its screens has them.</summary>
public sealed class MenuBinderTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartAtLevel(1);
    private readonly Sample source = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_number_follows_its_source_but_holds_an_announced_gain_until_it_is_played()
    {
        const string Key = "Gold";
        var (label, registry) = (new Label(), ViewModelManager.Instance!);
        var counter = new TextAnimationPlayable { path = nameof(Sample.Number), animNumberKey = Key };
        source.Number = 100;
        Put(label, counter);
        Assert.Equal("100.0", label.Text);

        // Announced before the source changes, the 400 is held back from the new 500, so the label
        // stays at 100.
        registry.AddAnimationNumber(Key, 400);
        source.Number = 500;
        game.Run(2);
        Assert.Equal("100.0", label.Text);

        counter.Play();
        game.Run(0.5f);
        // Halfway through the count the label should be near 100 + 400 / 2 = 300.
        Assert.InRange(double.Parse(label.Text), 280, 320);
        game.Run(0.6f);
        Assert.Equal(("500.0", 0), (label.Text, registry.GetAnimationNumber(Key)));
    }

    [Fact]
    public void A_figure_changes_skin_and_rig_and_comes_back_in_the_outfit_that_is_worn()
    {
        var figure = new SkeletonGraphic { Data = Cast.Tom };
        var node = Put(figure, new SkeletonSkinBinder
        {
            path = nameof(Sample.Skin),
            skeletonPath = nameof(Sample.Rig),
            skeletonDataAssets = [new(Moves.Wave, Cast.Jane)],
        });

        (source.Rig, source.Skin) = (Cast.Jane.Name, "Jane_3");
        game.Step(2);
        Assert.Equal((Cast.Jane, "Jane_3", Moves.Wave), (figure.Data, figure.Skeleton!.SkinName, figure.Skeleton.AnimationName));

        (source.Rig, source.Skin) = ("Nobody", "Jane_4");
        // No entry is called "Nobody", so Jane's rig stays, yet the skin still changes.
        game.Step(2);
        Assert.Equal((Cast.Jane, "Jane_4"), (figure.Data, figure.Skeleton.SkinName));

        source.Skin = "Jane_5";
        node.SetActive(false);
        game.Step(2);
        node.SetActive(true);
        game.Step(2);
        // Shown again, the figure wears Jane_1 and not the Jane_5 that the source holds.
        Assert.Equal("Jane_1", figure.Skeleton.SkinName);
    }

    private Node Put(params ReadOnlySpan<Component> components)
    {
        var node = game.Add(new Canvas()).Node.With(new DataContext { Source = source }).AddChild(new Node("Widget", components));
        game.Run(0.2f);
        return node;
    }

    /// <summary>
    /// Setters go through SetProperty, which is how the binders learn of a change.
    /// </summary>
    private sealed class Sample : BindableObject
    {
        public double Number { get; set => SetProperty(ref field, value); }

        public string? Skin { get; set => SetProperty(ref field, value); }

        public string? Rig { get; set => SetProperty(ref field, value); }
    }
}
