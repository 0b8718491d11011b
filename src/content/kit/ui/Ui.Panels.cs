namespace Caldrin.Content;

// The roots that the screen and message-box managers open and close, and the window that most of them show.
public static partial class Ui
{
    /// <summary>The flag of a panel's animator that the screen manager sets.</summary>
    public const string OpenFlag = "Open";

    private const float FadeSeconds = 0.16f;
    private const float WindowWidth = 900;
    private const float ShadeOpacity = 0.78f;

    // Bluer than the ink, which turns grass muddy.
    private static readonly Color Dusk = Color.Hex(0x2c1a52);

    private static readonly AnimatorGraph Fade = new AnimatorGraph()
        .State("Closed", new AnimationClip().Alpha("", 0))
        .State("Opened", new AnimationClip().Alpha("", 1))
        .Transition("Closed", "Opened", When.True(OpenFlag), blend: FadeSeconds)
        .Transition("Opened", "Closed", When.False(OpenFlag), blend: FadeSeconds);

    /// <summary>A whole screen, or a part of one that several states share. It appears at once.</summary>
    public static Node Panel(string name, params ReadOnlySpan<Node> children) =>
        Group(name, children).With(new Canvas { OverrideSorting = true }, new CanvasSortingGroup());

    /// <summary>A panel that fades in over a darkened screen, and keeps the pointer from what lies behind.</summary>
    public static Node Popup(string name, params ReadOnlySpan<Node> children) => Popup(name, ShadeOpacity, children);

    /// <inheritdoc cref="Popup(string, ReadOnlySpan{Node})"/>
    /// <param name="shade">How dark the screen behind it becomes; a clear shade still keeps the pointer.</param>
    public static Node Popup(string name, float shade, params ReadOnlySpan<Node> children) =>
        Panel(name, [Shade(shade), .. children]).With(new CanvasGroup(), new Animator { Graph = Fade, UsesUnscaledTime = true });

    /// <summary>A pop-up that binds to the texts and commands that the message-box manager hands it.</summary>
    public static Node MessageBox(string name, params ReadOnlySpan<Node> children) => MessageBox(name, ShadeOpacity, children);

    /// <inheritdoc cref="Popup(string, float, ReadOnlySpan{Node})"/>
    public static Node MessageBox(string name, float shade, params ReadOnlySpan<Node> children) =>
        Popup(name, shade, children).With(new DataContext());

    /// <summary>Darkens its parent and takes the pointer.</summary>
    public static Node Shade(float opacity = ShadeOpacity) =>
        Group("Shade").With(new Image { Color = Dusk.WithAlpha(opacity) }, new ShadesSurround());

    /// <summary>
    /// A cream window under a ribbon, which springs open and is as tall as the column of widgets in it. The clerk's words stand
    /// clear of all of it, so that they never cut its edge.
    /// </summary>
    public static Node Window(Words title, params ReadOnlySpan<Node> children)
    {
        var column =
            new StackLayout { Direction = Axis.Y, Spacing = 32, Alignment = Alignment.Top, Padding = new Edges(50, 96, 50, 128) };
        var window = Surface("panel", WindowWidth, 0).Named("Window")
            .With(column, new SizeFitter { FitsHeight = true }, new Landmark());
        window.Require<Image>().TakesPointer = true;
        return window.With(Ribbon(title).At(Alignment.Top, 0, -16)).With(children).PoppingIn(from: 0.6f);
    }

    public static Node Ribbon(Words title, float width = 700)
    {
        const float Tails = 170;
        return Surface("ribbon", width, 170).Named("Ribbon").With(Caption(title, width - Tails, size: 70).At(0, 19))
            .With(new Landmark());
    }
}
