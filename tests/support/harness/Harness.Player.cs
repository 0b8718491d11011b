namespace Caldrin.Testing;

// What a player does and sees: real pointer events on what is on screen.
public partial class Harness
{
    private const float DragStep = 25;

    // A point that went through a window's pixels comes back this close.
    private const float PointerSlack = 0.01f;

    /// <summary>The middle of a node's rectangle, or its position, as the camera that draws it sees it.</summary>
    public static Vector2 ScreenPointOf(Node node)
    {
        if (node.Get<UiRect>() is { } rect)
            return rect.WorldToScreen(node.PointToWorld(rect.Area.Center.WithZ(0)));
        var camera = Stage.FindAll<Camera>()
            .Where(each => Layers.Contains(each.CullingMask, node.Layer))
            .MaxBy(each => each.Depth);
        return camera!.WorldToScreen(node.Position).XY();
    }

    /// <summary>Whether a tap on the node's middle would reach it.</summary>
    public static bool IsReachable(Node node) =>
        node.IsActiveInScene
        && ScreenPointOf(node) is var point && Screen.Area.Contains(point)
        && PointerDispatcher.Current.HitAt(point) is { } hit && hit.Node.IsWithin(node);

    /// <summary>The first node of that name, or at the end of that chain of names, that a tap would reach.</summary>
    public static Node? Reachable(string name) => Stage.Nodes()
        .Where(node => node.Name == name || (name.Contains('/') && node.Path.EndsWith($"/{name}", StringComparison.Ordinal)))
        .FirstOrDefault(IsReachable);

    /// <summary>The texts now shown that stick out of their boxes, each with its node's path.</summary>
    public static List<string> ClippedTexts() =>
    [
        .. Stage.FindAll<Label>()
            .Where(label => label is { IsRunning: true, Text.Length: > 0, Lines.Fits: false })
            .Select(label => $"{label.Node.Path}: {label.Text}"),
    ];

    /// <summary>Waits until a node of that name can be tapped and has come to rest, then taps it.</summary>
    public void Tap(string name, float seconds = 15)
    {
        var (last, now) = (Vector2.NaN, Vector2.NaN);
        Until(
            () =>
            {
                (last, now) = (now, Reachable(name) is { } node ? ScreenPointOf(node) : Vector2.NaN);
                return Vector2.Distance(last, now) < 2;
            },
            seconds,
            $"\"{name}\" can be tapped");
        Tap(now);
    }

    public void Tap(Node node) => Tap(ScreenPointOf(node));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point)
    {
        Input.PushPointerDown(ThroughWindow(point));
        Step();
    }

    /// <summary>Moves the pointer at a hand's speed.</summary>
    public void MoveTo(Vector2 point)
    {
        for (var at = Input.Pointer; Vector2.Distance(at, point) > PointerSlack; Step())
            Input.PushPointerMove(at = ThroughWindow(Maths.StepTowards(at, point, DragStep)));
    }

    public void Release()
    {
        Input.PushPointerUp(Input.Pointer);
        Step();
    }

    /// <summary>
    /// With a window, a point of the screen goes to the window's pixel under it and back, as a mouse event would come.
    /// </summary>
    private Vector2 ThroughWindow(Vector2 point)
    {
        if (Host.WindowSize is not { } size)
            return point;
        var fit = ScreenFit.For(size);
        return Host.WindowToScreen(fit.ToWindow(point));
    }

    public void Drag(params ReadOnlySpan<Vector2> path)
    {
        Press(path[0]);
        foreach (var point in path)
            MoveTo(point);
        Release();
    }

    /// <summary>Positive notches turn away from the player, towards the top of a list.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Input.PushPointerMove(point);
        Input.PushWheel(notches);
        Step();
    }

    public void Type(string text)
    {
        Input.PushText(text);
        Step();
    }

    public void PressKey(Key key)
    {
        Input.PushKey(key, down: true);
        Input.PushKey(key, down: false);
        Step(2);
    }

    public void Back() => PressKey(Key.Back);

    /// <summary>Draws the screen and leaves it in artifacts/screens, for a person to look at.</summary>
    public PixelTexture Screenshot(string name, float scale = 0.5f) =>
        Keep(name, Host.WindowSize is null ? FramePainter.TakePicture(scale) : Host.PaintWindow());

    public static PixelTexture Keep(string name, PixelTexture picture)
    {
        // The tests run from artifacts/bin/<project>/<configuration>.
        SafeFiles.Replace(Path.GetFullPath($"../../../screens/{name}.png", AppContext.BaseDirectory), picture.EncodePng());
        return picture;
    }
}
