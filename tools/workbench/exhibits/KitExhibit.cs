/*
 * Lays out the kit's widgets on three pages: loose widgets, an offer window and a scrolling list.
 * Each page is built as one node and handed to Show, which adds the camera, the canvas and the
 * ground behind it. A Sample on the canvas answers the bindings, so the widgets work without a
 * running game; text that needs no binding is given as a literal.
 */
using Tessary.DataBinding;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Workbench;

/// <summary>The widgets that the screens are built from.</summary>
internal static class KitExhibit
{
    /// <summary>
    /// The three step dots, the two badges and the locked button are here to show a widget in its
    /// different states side by side.
    /// </summary>
    [Exhibit("kit/widgets")]
    private static void Widgets() => Show(Panel("Widgets",
        Counter("Gold", Icons.Coin, Number(nameof(Sample.Gold))).At(Alignment.TopLeft, 200, -88),
        Counter("Diamonds", Icons.Diamond, Literal("18")).At(Alignment.TopLeft, 540, -88),
        IconButton("Settings", Icons.Gear).At(Alignment.TopRight, -92, -96),
        Logo().Scaled(0.85f).At(0, 650).Bobbing(),
        Trail(StepDot(StepState.Done), StepDot(StepState.Here), StepDot(StepState.Ahead)).At(280, 440),
        ProgressBar(nameof(Sample.Share), 420, Palette.Leaf, Literal("15/25")).At(280, 330),
        SpeechBubble(Literal("He has our sofa! How do I get over?"), maxWidth: 440, tail: 0.65f).At(-160, 290),
        Row(60,
            ClueCard("Hammer", Icon(Icons.Hammer)),
            ClueCard("Gift", Icon(Icons.Gift)).OnFace(Icon(Icons.Video).At(116, 112))).At(0, 50),
        PointingHand().At(-130, 0),
        Row(24,
            PriceButton("Buy", Icons.Coin, Literal("300"), width: 340, height: 136),
            TextButton("Skip", Tone.Violet, Literal("Later"), width: 320, height: 136),
            TextButton("Locked", Tone.Green, Icon(Icons.Lock), Literal("Open"), 320, 136).Runs(nameof(Sample.Refused)))
            .At(0, -240),
        TextButton("Play", Tone.Green, Literal("Level 4"), height: 190).At(0, -480).Pulsing(),
        Row(24,
            TileButton("Levels", Icons.Map, Literal("Levels")),
            TileButton("Rooms", Icons.Sofa, Literal("Rooms")).OnFace(Badge(Literal("2"))),
            TileButton("Garden", Icons.Flower, Literal("Garden")),
            TileButton("Skins", Icons.Shirt, Literal("Skins")).OnFace(Badge())).At(0, -780)));

    [Exhibit("kit/offer")]
    private static void Offer() => Show(Popup("Offer",
        Window(Literal("Well done!"),
            Halo(400, Icon(Icons.ChestOpen, 340).Wiggling()),
            Row(60, Amount(Icon(Icons.Coin), Literal("+400")), Amount(Icon(Icons.Experience), Literal("+20"))),
            Paragraph(Literal("The ogre dropped this on his way to the harbour.")),
            VideoButton("Double", Literal("Double it")),
            LinkButton("Decline", Literal("No, thanks")),
            CloseButton()),
        Notice(Literal("Not enough gold")).At(0, 830)));

    /// <summary>
    /// The well is 10 units taller than the scroller inside it, so the moving cards stay clear of
    /// its edge.
    /// </summary>
    [Exhibit("kit/list")]
    private static void List() => Show(Popup("List", Window(Literal("Treasures"),
        Row(24, Icon(Icons.Music), Body(Literal("Music"), 380, alignment: Alignment.Left), Switch("Music", nameof(Sample.Music))),
        Row(24, Icon(Icons.Sound), Body(Literal("Sounds"), 380, alignment: Alignment.Left), Switch("Sound", nameof(Sample.Sound))),
        Well(780, 560, Scroller(780, 550, Grid(3, new(228, 260), 20, [.. IconCards()]))),
        Countdown(Literal("3"), nameof(Sample.Share)))));

    /// <summary>
    /// Cards are numbered from 1, while index counts from 0, so the highlighted one is the card
    /// that reads 2. The others get an empty gap in the same place, since Card is given a node
    /// there either way.
    /// </summary>
    private static IEnumerable<Node> IconCards() => AssetFiles.List(Icons.Folder).Select((key, index) => Card(0, 0,
        index == 1 ? Highlight() : Gap(0),
        Icon(key, 150).At(0, 34),
        Body(Literal($"{index + 1}"), width: 200, size: 40).At(0, -72)).Tappable());

    private static void Show(Node panel)
    {
        // The plate is 200 wider than the screen, 100 on each side, so its ends stay out of sight.
        // At a height of 1200 around -480 it reaches from 120 down to -1080.
        var ground = Plate(Palette.Wood, Screen.Width + 200, 1200).At(0, -480);
        Stage.Add(new Node("Camera", new Camera { Background = Palette.Sky }));
        // The context sits on the canvas, above every widget, so that paths such as Gold and Share
        // are looked up on this Sample.
        Stage.Add(new Node("Canvas", new Canvas(), new DataContext { Source = new Sample() }).With(ground, panel));
        // A panel with an animator is opened through this flag; one without an animator is left as
        // it is.
        panel.Get<Animator>()?.SetBool(OpenFlag, true);
    }

    private sealed class Sample
    {
        public int Gold => 1250;

        /// <summary>
        /// Agrees with the bar's label, since 15 / 25 = 0.6. The countdown on the list page reads
        /// it too.
        /// </summary>
        public float Share => 0.6f;

        /// <summary>
        /// Music starts on and Sound off, so both positions of a switch can be seen at once.
        /// </summary>
        public bool Music { get; set; } = true;

        public bool Sound { get; set; }

        /// <summary>
        /// It can never be executed, which puts the button bound to it in its refused state.
        /// </summary>
        public ICommand Refused { get; } = new RelayCommand(() => { }, () => false);
    }
}
