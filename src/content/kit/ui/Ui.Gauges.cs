namespace Caldrin.Content;

/// <summary>How one step of a <see cref="Ui.Trail"/> stands to the player.</summary>
public enum StepState
{
    Ahead,
    Here,
    Done,
}

// Widgets that show how much there is of something.
public static partial class Ui
{
    /// <summary>A balance on a dark pill. Its child "Icon" is where rewards fly to.</summary>
    public static Node Counter(string name, string icon, Words amount, float width = 290) =>
        Plate(Palette.Ink.WithAlpha(0.72f), width, 76).Named(name).With(
            Body(amount, size: 46).Tinted(Palette.Cream).Stretched(new Edges(68, 0, 20, 0)),
            Icon(icon).Named("Icon").At(Alignment.Left, 18, 0));

    /// <summary>The red mark, on its parent's top right corner, of something that waits for the player.</summary>
    public static Node Badge(Words? count = null) => Art("badge").Named("Badge")
        .With(Body(count ?? Words.Literal("!"), width: 64, SmallestFontSize).Tinted(Palette.Cream))
        .At(Alignment.TopRight, -12, -10)
        .Pulsing(growth: 0.14f, period: 1.1f);

    /// <summary>Shows a bound share from 0 to 1. Without a path, its child "Fill" is left to another binder.</summary>
    public static Node ProgressBar(string? sharePath, float width, Color color, Words? label = null)
    {
        const float Height = 60;
        const float Rim = 7;
        var image = new SliceFillImage { Sprite = SurfaceSprite("bar-fill"), Color = color };
        var fill = Gauge(image, sharePath).Sized(width - (2 * Rim), Height - (2 * Rim));
        var bar = Surface("bar", width, Height).Named("ProgressBar").With(fill);
        return label is null ? bar : bar.With(Caption(label, width, size: 38));
    }

    /// <summary>A number in a ring that empties with a bound share.</summary>
    public static Node Countdown(Words number, string sharePath, float size = 320)
    {
        var ring =
            new Image
            {
                Sprite = SurfaceSprite("ring"),
                Color = Palette.Coral,
                Mode = ImageMode.Filled,
                FillMethod = FillMethod.Radial,
            };
        return Art("dial").Named("Countdown").Sized(size, size).With(
            Gauge(ring, sharePath).Sized(size, size),
            Body(number, size * 0.6f, size: (int)(size * 0.42f)));
    }

    /// <summary>A row of <see cref="StepDot"/>s on a line.</summary>
    public static Node Trail(params ReadOnlySpan<Node> dots) =>
        Row(64, Surface("step-link", 0, 0).Stretched(new Edges(24, 21, 24, 21))).Named("Trail").With(dots);

    public static Node StepDot(StepState state)
    {
        var dot = Art($"step-{state}".ToLowerInvariant());
        return state == StepState.Here ? dot.Pulsing(growth: 0.14f) : dot;
    }

    private static Node Gauge(Image image, string? sharePath)
    {
        image.FillAmount = 0;
        var fill = ImageNode("Fill", image);
        return sharePath is null ? fill : fill.With(new FillAmountBinder { path = sharePath });
    }
}
