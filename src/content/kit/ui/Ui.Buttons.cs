using Tessary.Service;

namespace Caldrin.Content;

/// <summary>A button's colour, which says what kind of thing it does.</summary>
public enum Tone
{
    /// <summary>Goes on.</summary>
    Green,

    /// <summary>Costs something.</summary>
    Yellow,

    /// <summary>Steps aside.</summary>
    Violet,

    /// <summary>Carries a picture.</summary>
    Cream,

    /// <summary>Closes.</summary>
    Coral,
}

// A button only looks and sounds like one until it is given something to run.
public static partial class Ui
{
    private const float ButtonDepth = 16;
    private const float ButtonWidth = 540;
    private const float ButtonHeight = 164;

    /// <summary>A thick button with anything on its face.</summary>
    public static Node ThickButton(string name, Tone tone, float width, float height, params ReadOnlySpan<Node> onFace)
    {
        var surface = $"button-{tone}".ToLowerInvariant();
        var edge = Surface($"{surface}-edge", 0, 0).Named("Edge").Stretched(new Edges(0, 0, 0, ButtonDepth));
        var face = Surface(surface, 0, 0).Named("Face").Stretched(new Edges(0, ButtonDepth, 0, 0)).With(onFace);
        var look = new SinkingFace
        {
            Face = face.Require<Image>(),
            Edge = edge.Require<Image>(),
            Depth = ButtonDepth,
            GreyFace = SurfaceSprite("button-grey"),
            GreyEdge = SurfaceSprite("button-grey-edge"),
        };
        return Box(name, width, height, edge, face)
            .With(new HitArea(), new Button(), new ClickSound(), new VibrationButton(), look);
    }

    public static Node TextButton(string name, Tone tone, Words words, float width = ButtonWidth, float height = ButtonHeight) =>
        ThickButton(name, tone, width, height, Legend(icon: null, words, tone, height));

    /// <summary>With a picture before the words, which is sized to fit.</summary>
    public static Node TextButton(
        string name, Tone tone, Node icon, Words words, float width = ButtonWidth, float height = ButtonHeight) =>
        ThickButton(name, tone, width, height, Legend(icon, words, tone, height));

    public static Node PriceButton(
        string name, string currency, Words price, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(name, Tone.Yellow, Icon(currency), price, width, height);

    /// <summary>Paid for by watching a video.</summary>
    public static Node VideoButton(string name, Words words, float width = ButtonWidth, float height = ButtonHeight) =>
        TextButton(name, Tone.Yellow, Icon(Icons.Video), words, width, height);

    public static Node IconButton(string name, string icon, Tone tone = Tone.Violet, float size = 116) =>
        ThickButton(name, tone, size, size + (ButtonDepth / 2), Icon(icon, size * 0.72f));

    /// <summary>In the top left corner of its parent.</summary>
    public static Node BackButton() => IconButton("BackButton", Icons.Back).At(Alignment.TopLeft, 92, -96);

    /// <summary>On a window's top right corner, a hand's width clear of the end of the ribbon that carries its title.</summary>
    public static Node CloseButton() =>
        IconButton("CloseButton", Icons.Close, Tone.Coral, size: 108).At(Alignment.TopRight, -10, -26);

    /// <summary>A picture over a word, for the places that a menu leads to.</summary>
    public static Node TileButton(string name, string icon, Words words, float width = 240) =>
        ThickButton(name, Tone.Cream, width, 200, Icon(icon, 104).At(0, 26), Body(words, width - 32, size: 40).At(0, -52));

    /// <summary>
    /// One of the things to choose from at the end of a scene. The picture sits a little inside its disc, so that a round
    /// thing such as a snowball still shows the disc round it and does not read as a bare plate on an empty card.
    /// </summary>
    public static Node ClueCard(string name, Node picture, float size = 320) => ThickButton(name, Tone.Cream, size, size,
        Disc(Palette.Sun.WithAlpha(0.3f), size * 0.78f),
        picture.Sized(size * 0.66f, size * 0.66f));

    /// <summary>Only words, for the way out of an offer.</summary>
    public static Node LinkButton(string name, Words words, float width = ButtonWidth) =>
        Box(name, width, 104, Caption(words, width, size: 50)).Tappable();

    /// <summary>Makes a button of any widget. It gives a little under the finger.</summary>
    public static Node Tappable(this Node node)
    {
        (node.Get<Graphic>() ?? node.Add(new HitArea())).TakesPointer = true;
        return node.With(new Button(), new ClickSound(), new VibrationButton(), new Squeeze());
    }

    /// <summary>Adds to the face of a thick button, so that they sink with it.</summary>
    public static Node OnFace(this Node button, params ReadOnlySpan<Node> children)
    {
        button.Require<SinkingFace>().Face.Node.With(children);
        return button;
    }

    /// <summary>An on-off switch, bound both ways.</summary>
    public static Node Switch(string name, string flagPath)
    {
        var (on, knob) = (Art("switch-on"), Art("knob"));
        return Box(name, 208, 108, Art("switch-off"), on, knob).With(
            new HitArea(),
            new Toggle(),
            new ToggleBinder { path = flagPath },
            new ClickSound(),
            new SlidingKnob { Knob = knob, OnTrack = on.Require<Image>(), Travel = 52 });
    }

    /// <summary>The picture keeps its size; the words take the room that they need of the rest.</summary>
    private static Node Legend(Node? icon, Words words, Tone tone, float buttonHeight)
    {
        var room = buttonHeight - ButtonDepth;
        var fontSize = Math.Max((int)(room * 0.46f), SmallestFontSize);
        var row = new StackLayout { Alignment = Alignment.Center, Spacing = room * 0.12f, SetsWidths = true };
        var legend = new Node("Legend", row).Stretched(new Edges(26, 0, 26, 0));
        if (icon is not null)
        {
            var side = room * 0.64f;
            var element = legend.AddChild(icon.Sized(side, side)).GetOrAdd<LayoutElement>();
            element.Min = element.Preferred = new Vector2(side);
        }

        var text = tone == Tone.Cream ? Body(words, size: fontSize) : Caption(words, size: fontSize);
        return legend.With(text.Sized(0, room * 0.8f));
    }
}
