namespace Tessary.Caldrin;

/// <summary>
/// A mini-game played by drawing. A stroke begins with a press, shows once it is long enough and is finished by the release.
/// One that is still hidden or empty by then is thrown away, and the player draws again: it costs nothing, and
/// <see cref="TooShort"/> lets the scene show that it was seen.
/// </summary>
public abstract class StrokeController : MiniGameController, IMiniGame
{
    /// <summary>A hidden node with a <see cref="LineRenderer"/>, copied for each stroke.</summary>
    public Node lineRenderPre = null!;

    public Material? renderMat;

    /// <summary>A picture of what to draw, hidden when the stroke is finished.</summary>
    public Node? tipObj;

    private Stroke? drawing;
    private Vector2 startPos;
    private float pressedAt;

    /// <summary>Where the pointer has been, in the world, since the press of the stroke being drawn.</summary>
    private readonly List<Vector2> trail = [];

    /// <summary>The press of the stroke being drawn put the hint away, which is answer enough to a tap.</summary>
    private bool pressTookHint;

    /// <summary>World units that the pointer may stray from its press in a tap.</summary>
    private const float TapReach = 0.1f;

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal StrokeFinished { get; } = new();

    /// <summary>
    /// A stroke was let go of before it was long enough to be taken, with the points in the world that the pointer went over:
    /// the scene shows it was seen and thrown away, so that the player draws again, longer.
    /// </summary>
    public Signal<IReadOnlyList<Vector2>> TooShort { get; } = new();

    /// <summary>World units: how wide a stroke is drawn.</summary>
    public float PenWidth => LineWidth;

    /// <summary>A stroke has been finished, and no other is taken.</summary>
    protected bool IsEnd { get; set; }

    /// <summary>Where the pointer went down in the world.</summary>
    protected Vector2 PressPoint { get; private set; }

    protected float PixelsFromPress => Vector2.Distance(startPos, Input.Pointer);

    /// <summary>Seconds since the pointer went down.</summary>
    protected float SecondsFromPress => Time.Elapsed - pressedAt;

    protected virtual bool TakesInput => IsHintTimeOver;

    protected virtual float LineWidth => 0.2f;

    protected override void OnFrame()
    {
        base.OnFrame();
        if ((IsEnd && !DrawsWhileEnded) || !TakesInput)
            return;
        var point = MiniGamePointer.InWorld(Node);
        if (float.IsNaN(point.X))
            return;

        if (MiniGamePointer.Pressed)
            Begin(point);
        if (drawing is null)
            return;
        trail.Add(point);
        if (!Input.Held)
        {
            // A quick stroke may have moved only as it was let go of, and that last move is part of it.
            if (TakesReleasePoint && Input.Released)
                ExtendAndShow(drawing, point);
            Release(drawing);
            return;
        }

        ExtendAndShow(drawing, point);
    }

    /// <summary>Whether the next stroke may be drawn while the last one is still at work, to be finished when it has done.</summary>
    protected virtual bool DrawsWhileEnded => false;

    /// <summary>Whether the point at which the pointer is let go of is added to the stroke before it is judged.</summary>
    protected virtual bool TakesReleasePoint => false;

    private void ExtendAndShow(Stroke stroke, Vector2 point)
    {
        Extend(stroke, point);
        if (IsLongEnough(stroke))
            stroke.Node.SetActive(true);
    }

    /// <summary>Hears every press, and says whether it begins a stroke.</summary>
    protected virtual bool OnPress(Vector2 point)
    {
        DismissHint();
        return true;
    }

    protected virtual void OnStrokeBegun(Stroke stroke) { }

    /// <summary>Called in every frame in which the pointer is held.</summary>
    protected virtual void Extend(Stroke stroke, Vector2 point) => stroke.Add(point);

    protected abstract bool IsLongEnough(Stroke stroke);

    /// <summary>Whether a stroke that has been let go of is taken; one that is not is thrown away, and the player draws again.</summary>
    protected virtual bool Accepts(Stroke stroke) => true;

    protected abstract void Finish(Stroke stroke);

    /// <summary>Whether its latest point is more than that many world units from the press.</summary>
    protected bool Reaches(Stroke stroke, float length) =>
        stroke.Points is [.., var last] && Vector2.Distance(PressPoint, last) > length;

    private void Begin(Vector2 point)
    {
        Discard();
        (startPos, PressPoint, pressedAt) = (Input.Pointer, point, Time.Elapsed);
        var hinted = newPlayObj is { IsActive: true };
        if (!OnPress(point))
            return;
        pressTookHint = hinted && newPlayObj is not { IsActive: true };
        trail.Clear();
        drawing = new Stroke(lineRenderPre, Node, LineWidth, renderMat);
        OnStrokeBegun(drawing);
    }

    /// <summary>A stroke that something modal has interrupted was never let go of, and does not count.</summary>
    private void Release(Stroke stroke)
    {
        if (Input.Released && (!stroke.IsShown || stroke.Points.Count == 0))
        {
            Discard();
            if (!pressTookHint || trail.Exists(point => Vector2.Distance(point, PressPoint) > TapReach))
                TooShort.Raise(trail);
            return;
        }

        if (!Input.Released || !Accepts(stroke))
        {
            Discard();
            return;
        }

        (drawing, IsEnd) = (null, true);
        tipObj?.SetActive(false);
        Finish(stroke);
        StrokeFinished.Raise();
    }

    private void Discard()
    {
        drawing?.Node.DestroyNow();
        drawing = null;
    }
}
