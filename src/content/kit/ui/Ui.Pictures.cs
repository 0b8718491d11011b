namespace Caldrin.Content;

// Pictures and the surfaces that things lie on. None of them takes the pointer.
public static partial class Ui
{
    private const string SurfaceFolder = "art/ui";

    /// <summary>A picture at its own size.</summary>
    public static Node Picture(string key)
    {
        var picture = ImageNode(Path.GetFileName(key), new Image { Sprite = Assets.Load<Sprite>(key), KeepsAspect = true });
        picture.Require<Image>().SetNativeSize();
        return picture;
    }

    /// <summary>A picture fitted into a square.</summary>
    public static Node Icon(string key, float size = 96) => Picture(key).Sized(size, size);

    /// <summary>The picture that a converter finds for a bound name, fitted into a square.</summary>
    public static Node BoundIcon(string path, string converter, float size = 96) =>
        ImageNode("Icon", new Image { KeepsAspect = true })
            .Sized(size, size)
            .With(new ImageBinder { path = path, converterName = converter });

    public static Node Logo() => Art("logo");

    /// <summary>A plain rounded rectangle.</summary>
    public static Node Plate(Color color, float width, float height, params ReadOnlySpan<Node> children) =>
        Surface("round", width, height).Tinted(color).With(children);

    public static Node Disc(Color color, float size) => Art("disc").Sized(size, size).Tinted(color);

    /// <summary>A hollow in a window, for a list or a prize to lie in.</summary>
    public static Node Well(float width, float height, params ReadOnlySpan<Node> children) =>
        Surface("well", width, height).With(children);

    /// <summary>A white tile for one item of a list.</summary>
    public static Node Card(float width, float height, params ReadOnlySpan<Node> children) =>
        Surface("card", width, height).With(children);

    /// <summary>Turns a card golden when it is its first child.</summary>
    public static Node Highlight() => Surface("card-chosen", 0, 0).Stretched();

    /// <summary>Turning rays behind a prize, and twinkles beside and over it, clear of the words that a box puts under it.</summary>
    public static Node Halo(float size, params ReadOnlySpan<Node> prize) => Box("Halo", size, size,
        Art("rays").Sized(size * 1.35f, size * 1.35f).Tinted(Palette.Sun).Spinning(),
        Art("glow").Sized(size, size).Tinted(Color.Lerp(Palette.Sun, Color.White, 0.6f)),
        Twinkle(size * 0.08f, period: 1.3f).At(size * -0.36f, size * 0.26f),
        Twinkle(size * 0.06f, period: 1.7f).At(size * 0.34f, size * 0.34f),
        Twinkle(size * 0.07f, period: 2.1f).At(size * 0.42f, size * 0.04f)).With(prize);

    /// <summary>The hand that shows where to tap. Its fingertip is its position.</summary>
    public static Node PointingHand()
    {
        var hand = Picture(Icons.Hand);
        hand.Require<UiRect>().Pivot = hand.Require<Image>().Sprite?.Pivot ?? default;
        return Box("Hand", 0, 0, hand.Turned(20).Pulsing(growth: -0.16f, period: 0.9f)).With(new DemonstrationHand());
    }

    private static Node Twinkle(float size, float period) => Art("sparkle").Sized(size, size).Pulsing(growth: 0.8f, period);

    private static Node Art(string name) => Picture($"{SurfaceFolder}/{name}");

    private static Sprite? SurfaceSprite(string name) => Assets.Load<Sprite>($"{SurfaceFolder}/{name}");

    private static Node Surface(string name, float width, float height) =>
        ImageNode(name, new Image { Sprite = SurfaceSprite(name), Mode = ImageMode.Sliced }).Sized(width, height);

    private static Node ImageNode(string name, Image image)
    {
        (image.TakesPointer, image.HidesWhenEmpty) = (false, true);
        return new Node(name, image);
    }
}
