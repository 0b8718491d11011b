/*
 * Builds the full-screen poster and the banner that stand in for advertisements. Register hands
 * the asset registry two builders, and each takes a shop from NextShop when it runs. Both draw on
 * the one queue in Turns, so a banner also moves the next poster on by a shop. The Poster
 * component is given the close button, the timer and the bar's fill.
 */
using Tessary.Service;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>What the game shows for an advertisement: posters for the shops of its own world, which take turns.</summary>
public static class Posters
{
    /// <summary>
    /// The poster and the banner share this sorting order, which draws them over canvases with a
    /// lower one.
    /// </summary>
    private const int AboveEverything = 30000;
    private const float BannerHeight = 180;

    private static readonly PerGame<Queue<Shop>> Turns = new(() => new Queue<Shop>(
    [
        new("Bakery", "bakery", Color.Hex(0xffd9a0), () => Cast.InCanvas(Cast.Baker, Moves.Wave, scale: 0.95f)),
        new("Boats", "boats", Color.Hex(0xa9e2f7), () => Cast.InCanvas(Cast.Sailor, Moves.Point, scale: 0.95f)),
        new("Cheese", "cheese", Color.Hex(0xcfc2f2), () => Cast.InCanvas(Cast.Mouse, Moves.Dance, scale: 1.8f)),
        new("Wool", "wool", Color.Hex(0xbfe8d2), () => Cast.InCanvas(Cast.Granny, Moves.Proud, scale: 0.95f)),
    ]));

    public static void Register()
    {
        Assets.Register(PosterAdNetwork.PosterKey, () => FullScreen(NextShop()));
        Assets.Register(PosterAdNetwork.BannerKey, () => Banner(NextShop()));
    }

    private static Shop NextShop()
    {
        // The shop goes straight to the back, so the queue keeps its four and never runs empty. If
        // a poster takes Bakery, the next banner gets Boats, and Bakery returns after Wool.
        var shop = Turns.Value.Dequeue();
        Turns.Value.Enqueue(shop);
        return shop;
    }

    private static Node FullScreen(Shop shop)
    {
        var keeper = shop.Keeper().At(-250, -370);
        // Keeps the shopkeeper moving even when the time scale is zero.
        keeper.Require<SkeletonGraphic>().UsesUnscaledTime = true;
        var sheet = Box("Sheet", 940, 1400,
            Picture("art/ads/sheet").Tinted(shop.Paper),
            Picture("art/ads/frame"),
            Picture(shop.Picture).At(70, -20).Bobbing(height: 8),
            keeper,
            Title(shop.Name, width: 800, size: 84).At(0, 500),
            Body(shop.Slogan, size: 54).Sized(760, 160).At(0, -510));

        var poster = Overlay("Poster",
            Shade(opacity: 0.94f),
            sheet.At(0, 10).PoppingIn(from: 0.8f),
            Caption("Poster.Heading", width: 600, size: 48).At(Alignment.Top, 0, -110),
            IconButton("PosterCloseButton", Icons.Close, Tone.Coral).At(Alignment.TopRight, -100, -110).As(out var close),
            Box("Timer", 760, 160,
                Caption("Poster.Wait", width: 900, size: 44).At(0, 40),
                ProgressBar(null, 700, Palette.Sun).At(0, -40).As(out var bar)).At(Alignment.Bottom, 0, 150).As(out var timer));
        // The bar was built without a bound path, so its fill is handed over here. It is found by
        // the name "Fill" and must exist.
        return poster.With(new Poster
        {
            closeButton = close.Require<Button>(),
            timer = timer,
            progress = bar.FindInTree("Fill")!.Require<Image>(),
        });
    }

    /// <summary>
    /// The icon is 180 - 16 = 164 high, which leaves 8 above and below it in the strip.
    /// </summary>
    private static Node Banner(Shop shop) => Overlay("Banner",
        Box("Strip", Screen.Width, BannerHeight,
                Icon(shop.Picture, BannerHeight - 16).At(-430, 0),
                Caption(shop.Name, width: 820, size: 52).At(90, 40),
                Body(shop.Slogan, width: 860, size: SmallestFontSize).Sized(860, 92).At(90, -42))
            .With(new Image { Color = shop.Paper, TakesPointer = false })
            .At(Alignment.Bottom, 0, -BannerHeight / 2));

    private static Node Overlay(string name, params ReadOnlySpan<Node> children) =>
        new Node(name, new Canvas { SortingOrder = AboveEverything }).With(children);

    /// <summary>
    /// Key and Art must match the texts and pictures: "Boats" with "boats" gives Poster.Boats,
    /// Poster.BoatsSlogan and art/ads/boats. Keeper is a function, so that each poster builds its
    /// own figure.
    /// </summary>
    private sealed record Shop(string Key, string Art, Color Paper, Func<Node> Keeper)
    {
        public string Name => $"Poster.{Key}";

        public string Slogan => $"Poster.{Key}Slogan";

        public string Picture => $"art/ads/{Art}";
    }
}
