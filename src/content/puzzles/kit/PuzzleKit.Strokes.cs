namespace Caldrin.Content;

public static partial class PuzzleKit
{
    /// <summary>How long the hand of a drawn puzzle takes to draw its hint.</summary>
    public const float HintSeconds = 1.6f;

    /// <summary>
    /// Adds a controller that is played by drawing, with a pen of that colour and a hand that draws the hint. Unless the
    /// controller has a tip already, its tip button lays the hint's path out in dots to be traced, until the stroke is done.
    /// Dots to trace take the opening's hand away, whose way would lie over them a little apart.
    /// </summary>
    public static Node DrawnOn(this Node root, StrokeController controller, Color ink, params Vector2[] hint) =>
        root.DrawnOn(controller, ink, hint, opening: hint);

    /// <summary>
    /// As <see cref="DrawnOn(Node, StrokeController, Color, Vector2[])"/>, but the opening's hand draws a stroke of its own:
    /// one that shows how to draw, pressing, dragging and lifting, and leaves the way itself to the player and the tip.
    /// </summary>
    /// <param name="lingers">Whether the opening's dots stay a moment once its hand has lifted off.</param>
    /// <param name="seconds">How long the opening's hand takes over its stroke.</param>
    public static Node DrawnOn(
        this Node root, StrokeController controller, Color ink, Vector2[] hint, Vector2[] opening, bool lingers = true,
        float seconds = HintSeconds)
    {
        if (controller.tipObj is null)
        {
            controller.tipObj = DottedLine(hint);
            root.WithHint(controller.tipObj);
        }

        // The path of a throw is thinner than other lines, and so is its dark rim.
        var isThrow = controller is ThrowController;
        var pen = InkedLine(ink, Depth.Front);
        if (controller is ThrowController thrower)
            (thrower.lineColor, pen.OutlineWidth) = (ink, 0.025f);
        controller.lineRenderPre = root.AddChild(new Node("Pen", pen).Hidden());
        controller.newPlayObj = DraggingHand(seconds, opening).LeavingTrail(seconds, lingers, opening);
        controller.StrokeFinished.Wire(() => SoundScene.Play(isThrow ? Sounds.Whoosh : Sounds.Draw));
        controller.TooShort.Wire(trail => ShowTooShort(controller, pen, trail));
        return root.With(controller, new TipOverHand { controller = controller }).With(Widgets(controller.newPlayObj));
    }

    /// <summary>
    /// Shows a stroke that was let go of too short to be taken: it appears as drawn, faint, under the cross of a move that
    /// came to nothing, and fades, so that the player sees that it was seen, and draws again.
    /// </summary>
    private static void ShowTooShort(StrokeController controller, LineRenderer pen, IReadOnlyList<Vector2> trail)
    {
        if (trail.Count == 0)
            return;
        Fade(controller, pen, trail, "TooShort");
        controller.Node.MissMark(controller.Node.PointToLocal(trail[^1]));
    }

    /// <summary>
    /// Shows a finished stroke that the puzzle would not take, as drawn, faint, fading: the player sees that the line was
    /// drawn and then refused, not lost, while the scene's cross says where it went wrong.
    /// </summary>
    public static void ShowRefusedStroke(this StrokeController controller, IReadOnlyList<Vector2> stroke)
    {
        if (stroke.Count > 1)
            Fade(controller, controller.lineRenderPre.Require<LineRenderer>(), stroke, "Refused");
    }

    private static void Fade(StrokeController controller, LineRenderer pen, IReadOnlyList<Vector2> trail, string name)
    {
        const float Faint = 0.6f, FadeSeconds = 0.9f;
        var place = controller.Node;
        var line = pen.LocalLookalike();
        line.Width = controller.PenWidth;
        foreach (var point in trail)
            line.Points.Add(place.PointToLocal(point).WithZ(0));
        var shown = place.AddChild(new Node(name, line));
        var (ink, rim) = (line.Color, line.OutlineColor);
        new Tween(Faint, 0, FadeSeconds, alpha => (line.Color, line.OutlineColor) = (ink.WithAlpha(alpha), rim.WithAlpha(alpha)))
        {
            Ease = Ease.InQuad,
            OnComplete = () => shown.Destroy(),
        }.Start();
    }

    private sealed class TipOverHand : Component
    {
        public StrokeController controller = null!;

        protected override void OnFrame()
        {
            if (controller.tipObj is { IsActiveInScene: true } && controller.newPlayObj is { IsActive: true } hand)
                hand.SetActive(false);
        }
    }

    /// <summary>A dotted line along a path.</summary>
    public static Node DottedLine(params Vector2[] path) => DottedLine(Depth.Front, path);

    /// <summary>A dotted line along a path, drawn at that order.</summary>
    public static Node DottedLine(int order, params Vector2[] path)
    {
        const float Spacing = 0.45f;
        var line = new Node("DottedLine");
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var dots = MathF.Ceiling(Vector2.Distance(from, to) / Spacing);
            for (var dot = 0; dot < dots; dot++)
            {
                var place = Vector2.Lerp(from, to, dot / dots);
                line.AddChild(Thing("parts/dot", place.X, place.Y, order));
            }
        }

        return line;
    }

    /// <summary>The path of an arch that stands on <paramref name="foot"/>, from left to right.</summary>
    public static Vector2[] Arch(Vector2 foot, float halfWidth, float height)
    {
        const int Steps = 12;
        return
        [
            .. Enumerable.Range(0, Steps + 1)
                .Select(step => MathF.PI * step / Steps)
                .Select(angle => foot + new Vector2(-halfWidth * MathF.Cos(angle), height * MathF.Sin(angle))),
        ];
    }
}
