namespace Caldrin.Content;

// Every text wraps in its box, and then shrinks, so that a longer translation still fits.
public static partial class Ui
{
    public const int SmallestFontSize = 36;

    private const float LineRoom = 1.4f;

    /// <summary>Large outlined letters, for the top of a screen.</summary>
    public static Node Title(Words words, float width = 900, int size = 96) => Caption(words, width, size).Named("Title");

    /// <summary>Cream letters with an ink outline, which can be read on anything.</summary>
    public static Node Caption(
        Words words, float width = 600, int size = 56, int lines = 1, Alignment alignment = Alignment.Center) =>
        Lettered(new Label { Style = Outlined(size, alignment), Color = Palette.Cream }, words, width, lines);

    /// <summary>
    /// A mini-game's goal: a caption on a soft dark plate that grows around it, so that it reads over the busiest scene. It
    /// wraps before it grows wider than <paramref name="maxWidth"/>.
    /// </summary>
    public static Node GoalLine(Words words, float maxWidth = 960, int size = 48)
    {
        var label = new MultilineText { Style = Outlined(size, Alignment.Center), Color = Palette.Cream, maxWidth = maxWidth };
        return Hugging(Plate(Palette.Ink.WithAlpha(0.55f), 0, 0), label, words, maxWidth, new Edges(40, 16, 40, 12))
            .Named("Goal");
    }

    /// <summary>Ink letters, for windows and cards.</summary>
    public static Node Body(
        Words words, float width = 700, int size = 48, int lines = 1, Alignment alignment = Alignment.Center) =>
        Lettered(new Label { Style = Lettering(size, alignment), Color = Palette.Ink }, words, width, lines);

    /// <summary>Body text that grows as tall as it needs.</summary>
    public static Node Paragraph(Words words, float width = 700, int size = 48) =>
        Body(words, width, size).With(new SizeFitter { FitsHeight = true });

    /// <summary>An icon with a number beside it, as wide as the two.</summary>
    public static Node Amount(Node icon, Words amount, int size = 64) =>
        Row(size / 5f, icon, Caption(amount, size: size).With(new SizeFitter { FitsWidth = true })).Named("Amount");

    /// <summary>Grows around its words, upwards from its position, which its tail points down from.</summary>
    /// <param name="words">What is said.</param>
    /// <param name="maxWidth">Where the words wrap.</param>
    /// <param name="tail">Where the tail is, from 0 at the left to 1 at the right.</param>
    public static Node SpeechBubble(Words words, float maxWidth = 560, float tail = 0.5f)
    {
        // The tail's own outline lies exactly on the bubble's.
        const float TailDrop = -19;
        var bubble = Hugging(Surface("bubble", 0, 0), words, Palette.Ink, maxWidth).Named("SpeechBubble");
        bubble.Require<UiRect>().Pivot = new Vector2(tail, 0);
        var point = bubble.AddChild(Art("bubble-tail").Named("Tail").At(Alignment.Bottom, 0, TailDrop)).Require<UiRect>();
        point.AnchorMin = point.AnchorMax = new Vector2(tail, 0);
        return bubble;
    }

    /// <summary>A short notice on a dark plate that grows around it.</summary>
    public static Node Notice(Words words, float maxWidth = 820) =>
        Hugging(Plate(Palette.Ink.WithAlpha(0.92f), 0, 0), words, Palette.Cream, maxWidth).Named("Notice");

    private static Node Hugging(Node surface, Words words, Color color, float maxWidth)
    {
        var label =
            new MultilineText { Style = Lettering(46, Alignment.Center), Color = color, minWidth = 160, maxWidth = maxWidth };
        return Hugging(surface, label, words, maxWidth, new Edges(44, 30, 44, 28));
    }

    private static Node Hugging(Node surface, MultilineText label, Words words, float maxWidth, Edges padding) =>
        surface.With(Lettered(label, words, maxWidth, lines: 1)).With(
            new StackLayout { Padding = padding, Alignment = Alignment.Center, SetsWidths = true, SetsHeights = true },
            new SizeFitter { FitsWidth = true, FitsHeight = true });

    private static TextFormat Outlined(int size, Alignment alignment) =>
        Lettering(size, alignment) with
        {
            OutlineWidth = 3.5f + (size / 13f),
            OutlineColor = Palette.Ink,
            ShadowDepth = size / 16f,
        };

    private static TextFormat Lettering(int size, Alignment alignment) =>
        new() { Font = new(Style: FontStyle.Bold), FontSize = size, SmallestFontSize = SmallestFontSize, Alignment = alignment };

    private static Node Lettered(Label label, Words words, float width, int lines)
    {
        var node = new Node("Text", label).Sized(width, label.FontSize * LineRoom * lines);
        words.Supply(label);
        return node;
    }
}
