namespace Caldrin.Engine;

public enum CanvasMode
{
    /// <summary>Over every camera; its world positions are screen pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view. Without a camera it is an overlay.</summary>
    UnderCamera,

    /// <summary>Stays where it is put.</summary>
    InWorld,
}

/// <summary>
/// Draws the graphics under it in hierarchy order, and finds the one under the pointer. A canvas inside another is just a part
/// of it, unless it has <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Renderer, IRayCaster
{
    public CanvasMode Mode { get; set; }

    public Camera? Camera { get; set; }

    public float PlaneDistance { get; set; } = 100;

    public bool OverrideSorting { get; set; }

    /// <summary>The width that the screen has in the canvas's own units; by default the screen's own, of any shape.</summary>
    public float? ReferenceWidth { get; set; }

    public bool TakesPointer { get; set; } = true;

    /// <summary>
    /// For a canvas inside another that sorts by itself: it is drawn over every view and the overlay, where its own view shows
    /// it. Something carried by the pointer then passes over the buttons that lie in front of its scene.
    /// </summary>
    public bool IsLifted { get; set; }

    public Canvas Root => Node.Parent?.GetInParents<Canvas>()?.Root ?? this;

    public override Rect LocalBounds => Node.Require<UiRect>().Area;

    internal Camera? ViewCamera => Mode switch
    {
        CanvasMode.UnderCamera => Camera.OrNull(),
        // A canvas in a scene that has no main camera is seen through the camera that shows its layer.
        CanvasMode.InWorld => Camera.OrNull() ?? Camera.Main ?? Camera.Showing(Node),
        _ => null,
    };

    private bool SortsByItself => OverrideSorting || Root == this;

    /// <summary>Lifted out of a view that lies under the overlay.</summary>
    private bool IsLiftedOver =>
        IsLifted && OverrideSorting && Root != this && Root.Mode != CanvasMode.InWorld && Root.ViewCamera is not null;

    /// <summary>Brings a root canvas in front of its camera now; it follows by itself at the end of every frame.</summary>
    public void Fit()
    {
        if (Mode == CanvasMode.InWorld || Root != this)
            return;
        var rect = Node.Require<UiRect>();
        rect.SizeDelta = Screen.Size * ((ReferenceWidth ?? Screen.Width) / Screen.Width);
        var center = (Screen.Size / 2).WithZ(ViewCamera is null ? 0 : PlaneDistance);
        var top = center with { Y = Screen.Height };
        if (ViewCamera is { } camera)
        {
            (center, top) = (camera.ScreenToWorld(center), camera.ScreenToWorld(top));
            Node.Rotation = camera.Node.Rotation;
        }

        Node.Position = center;
        Node.LocalScale = new Vector3(2 * Vector3.Distance(center, top) / rect.Size.Y) / (Node.Parent?.WorldScale ?? Vector3.One);
    }

    void IRayCaster.Cast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var camera = Root.ViewCamera;
        if (!TakesPointer || !SortsByItself || camera is { IsRunning: false })
            return;
        if (FrontAt(Node, camera?.ScreenToWorld(screenPoint) ?? screenPoint) is not { } node || !LetsPointerIn(Node.Parent))
            return;
        hits.Add(new PointerHit(node, camera)
        {
            SortingLayer = SortingLayer,
            SortingOrder = SortingOrder,
            Distance = camera?.WorldToScreen(node.Position).Z ?? 0,
            Depth = Node.SiblingIndex,
        });
    }

    protected internal override bool IsSeenBy(Camera? camera) =>
        SortsByItself && (IsLiftedOver ? camera is null
            : Root.Mode == CanvasMode.InWorld ? base.IsSeenBy(camera) : Root.ViewCamera == camera);

    protected internal override void Draw(Painter painter)
    {
        if (IsLiftedOver)
            painter.SeeThrough(Root.ViewCamera);
        DrawTree(painter, Node, CanvasGroup.AlphaOf(Node.Parent));
        if (IsLiftedOver)
            painter.SeeThrough(painter.Camera);
    }

    protected override void OnAttached() => Node.GetOrAdd<UiRect>();

    protected override void OnEnabled()
    {
        PointerDispatcher.Current.Add(this);
        Fit();
    }

    protected override void OnEndOfFrame() => Fit();

    protected override void OnDisabled() => PointerDispatcher.Current.Remove(this);

    private static bool LetsPointerIn(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { IsRunning: true, TakesPointer: false } && LetsPointerIn(node.Parent));

    private static bool Covers(UiRect rect, Vector2 world) =>
        rect.Node.WorldScale is { X: not 0, Y: not 0 } && rect.Area.Contains(rect.Node.PointToLocal(world));

    private bool Owns(Node node) =>
        node.IsActive && (node == Node || node.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false });

    private void DrawTree(Painter painter, Node node, float alpha)
    {
        if (node.Get<CanvasGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0 || !Owns(node))
            return;

        if (node.Get<Graphic>() is { IsRunning: true } graphic)
        {
            painter.BeginThing(graphic, painter.Camera, canDrawAgain: true);
            do
            {
                painter.Enter(node);
                painter.Opacity = alpha;
                graphic.Paint(painter);
            }
            while (painter.DrawsAgain());
        }

        var clip = node.Get<Clip>() is { IsRunning: true } running ? running : null;
        var faded = default((int Still, int Moving));
        if (clip is not null)
        {
            painter.Enter(node);
            if (clip.Fade is null)
                painter.BeginClip(clip.Rect.Area);
            else
                faded = painter.BeginFaded(clip, clip.Rect.Area);
        }

        for (var i = 0; i < node.Children.Count; i++)
            DrawTree(painter, node.Children[i], alpha);
        if (clip is null)
            return;
        if (clip.Fade is not { } fade)
        {
            painter.EndClip();
            return;
        }

        painter.Enter(node);
        painter.EndFaded(fade, clip.Rect.Area, faded);
    }

    private Node? FrontAt(Node node, Vector2 world)
    {
        if (!Owns(node) || node.Get<CanvasGroup>() is { IsRunning: true, TakesPointer: false })
            return null;
        if (node.Get<Clip>() is { IsRunning: true } clip && !Covers(clip.Rect, world))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (FrontAt(node.Children[i], world) is { } found)
                return found;
        }

        return node.Get<Graphic>() is { IsRunning: true, TakesPointer: true } graphic && Covers(graphic.Rect, world)
            ? node
            : null;
    }
}

/// <summary>Cuts everything under it, for drawing and for the pointer, to its rectangle.</summary>
public sealed class Clip : UiComponent
{
    /// <summary>
    /// A picture stretched over the rectangle whose opacity what is under it keeps, as a soft edge: where the picture is
    /// clear, nothing under it shows. The pointer is still cut by the rectangle alone.
    /// </summary>
    public Sprite? Fade { get; set; }
}
