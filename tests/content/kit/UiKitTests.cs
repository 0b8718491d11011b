/*
 * Checks the kit's widgets by running them in a headless game: each test builds widgets, drives
 * them with simulated presses, taps or the back key, and then looks at nodes, labels and bound
 * data. The test runner makes a new instance for each test, so each has its own harness and
 * canvas. Most tests go through Show, which binds the canvas to a data source and lets a second
 * pass before the test acts. Offer is the usual source: its command and its flag drive each other,
 * so one tap can be followed through command, property and picture.
 */
using System.Reflection;
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;
using static Caldrin.Content.Ui;

namespace Caldrin.Content.Tests;

public sealed class UiKitTests : IDisposable
{
    private readonly Harness game = new();
    private readonly Node canvas;

    public UiKitTests() => canvas = game.Add(new Canvas()).Node;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_named_icon_exists_and_every_picture_of_the_kit_draws_something()
    {
        // Reflection reads the values of the public static fields, so a newly added icon is
        // checked without a change here.
        var named =
            typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => $"{field.GetValue(null)}.svg");
        var icons = AssetFiles.List(Icons.Folder);

        // The folder's own constant is among the reflected fields and names no picture, so its
        // would-be key is let through.
        Assert.Empty(named.Except([.. icons, $"{Icons.Folder}.svg"]));
        // One nearly opaque pixel is enough to pass; a picture that loads but comes out blank or
        // only faint fails.
        Assert.All(
            icons.Concat(AssetFiles.List("art/ui")),
            key => Assert.Contains(Assets.Load<Sprite>(key)!.Texture.ReadPixels().Pixels, pixel => pixel.A > 200));
    }

    [Fact]
    public void A_button_sinks_runs_its_command_and_is_grey_while_that_cannot_run()
    {
        var offer = new Offer();
        var button = Show(TextButton("Buy", Tone.Green, "Menu.OK").Runs(nameof(Offer.Buy)), offer);
        var face = button.Require<SinkingFace>().Face;
        var restingAt = face.Node.Position.Y;

        // The press is held while the face sinks, and the command is expected only after the
        // release.
        game.Press(Harness.ScreenPointOf(button));
        game.Run(0.2f);
        Assert.True(face.Node.Position.Y < restingAt - 8);

        game.Release();
        game.Run(0.3f);
        // Buying makes the command unable to run, which turns the face grey; it must also return
        // exactly to its resting height.
        Assert.Equal((true, "button-grey", restingAt), (offer.IsBought, face.Sprite!.Name, face.Node.Position.Y));

        // Resetting the flag lets the command run again, and the colour must follow within one
        // frame.
        offer.IsBought = false;
        game.Step();
        Assert.Equal("button-green", face.Sprite!.Name);
    }

    [Fact]
    public void Each_listed_view_binds_to_its_own_item()
    {
        Offer[] offers = [new(), new()];
        var view = Row(10,
            PriceButton("Buy", Icons.Coin, Words.Literal("5")).Runs(nameof(Offer.Buy)),
            Icon(Icons.Tick).ShownWhen(nameof(Offer.IsBought)),
            Switch("Switch", nameof(Offer.IsBought)));
        var list = Column(10).Lists(nameof(Shop.Offers), view);
        Show(Scroller(1000, 600, list), new Shop([.. offers]));
        // Reads the rows afresh at each call, in the order of the offers.
        IEnumerable<bool> Ticks() => list.Children.Select(row => row.Find("tick")!.IsActive);

        // Only the second offer is bought; a row bound to the wrong item would show its tick
        // elsewhere.
        game.Tap(list.Children[1].Find("Buy")!);
        Assert.Equal([false, true], Ticks());

        // Both switches flip what they find, so [false, true] becomes [true, false], which also
        // shows that a switch writes to its own item.
        game.Tap(list.Children[0].Find("Switch")!);
        game.Tap(list.Children[1].Find("Switch")!);
        Assert.Equal([true, false], Ticks());
    }

    [Fact]
    public void Texts_follow_the_language_and_shrink_or_grow_their_boxes_to_fit()
    {
        var longText = Words.Literal("The ogre has taken the sofa, the lamp and both of the chairs.");
        var button = TextButton("Next", Tone.Green, Icon(Icons.Play), "Menu.NextLevel", width: 400);
        Show(Window("Menu.TreasureAssetCanGet", button, Paragraph(longText), Notice(longText, maxWidth: 500)), new object());
        Assert.Empty(Harness.ClippedTexts());

        // The texts change on widgets already laid out, so the boxes have to fit anew rather than
        // only when they are built.
        Localization.Instance.SetLanguage(Language.CHT);
        game.Step();

        Assert.Equal("下一關", button.GetInChildren<Label>()!.Text);
        Assert.Empty(Harness.ClippedTexts());
    }

    [Fact]
    public void A_message_box_covers_the_screen_until_the_back_key_closes_it_and_can_open_again()
    {
        var menu = canvas.AddChild(Panel("Menu", TextButton("Play", Tone.Green, "Menu.OK").At(0, -800)));
        var window = Window(
            Words.Bound(nameof(MessageBoxViewModel.TitleText)),
            CloseButton().Runs(nameof(MessageBoxViewModel.YesCommand)));
        var box = canvas.AddChild(MessageBox("Question", window).BackRuns(nameof(MessageBoxViewModel.NoCommand)));
        ScreenState[] states = [new() { name = "Menu", panels = [menu] }];
        game.Add(new ScreenManagerEx { startState = "Menu", panels = [menu, box], screenStates = states }).Initialize();
        var boxes = game.Add(new MessageBoxManager { messageBoxList = [box] });
        boxes.Initalize();
        List<MessageBoxResult> results = [];

        // The back key answers No and the close button Yes; the second round also proves that a
        // closed box opens again.
        foreach (var close in new Action[] { game.Back, () => game.Tap("CloseButton") })
        {
            boxes.Open("Question", new MessageBoxArgs { titleText = "Really?", resultCallback = results.Add });
            game.Run(1);
            // Play stays in the scene, but no tap may reach it while the box is up.
            Assert.Equal((1, null), (box.Require<CanvasGroup>().Alpha, Harness.Reachable("Play")));

            close();
            game.Until(() => !box.IsActive && Harness.Reachable("Play") is not null, seconds: 0.5f);
        }

        // Exactly two results, in this order: each way of closing calls back once.
        Assert.Equal([MessageBoxResult.No, MessageBoxResult.Yes], results);
    }

    [Fact]
    public void A_screen_that_only_idles_allocates_nothing()
    {
        var play = TextButton("Play", Tone.Green, "Menu.OK").Runs(nameof(Offer.Buy)).OnFace(Badge()).Pulsing();
        Show(Window("Menu.OK", Logo().Bobbing(), Halo(300), play, Switch("Switch", nameof(Offer.IsBought))), new Offer());

        // Show has already run for a second, so what building and the first frames allocate is not
        // counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Node Show(Node widget, object source)
    {
        // The source is set before the widget joins the canvas, so the widget finds it on being
        // added.
        canvas.With(new DataContext { Source = source }).AddChild(widget);
        game.Run(1);
        return widget;
    }

    private sealed record Shop(List<Offer> Offers);

    private sealed class Offer : BindableObject
    {
        /// <summary>
        /// Buying is possible only while the offer is not bought, so running the command disables
        /// it until the flag is cleared.
        /// </summary>
        public Offer() => Buy = new RelayCommand(() => IsBought = true, () => !IsBought);

        public ICommand Buy { get; }

        public bool IsBought
        {
            get;
            set => SetProperty(ref field, value);
        }
    }
}
