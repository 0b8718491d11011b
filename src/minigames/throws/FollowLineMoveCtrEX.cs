namespace Tessary.Caldrin;

/// <param name="startPos">A start mark.</param>
/// <param name="weas">The weapon thrown from it.</param>
public record struct WeaAndStart(Node startPos, Node weas);

/// <summary>Any number of throws from several marks. It judges nothing: the pieces that are hit report the win.</summary>
public sealed class FollowLineMoveCtrEX : ThrowController
{
    /// <summary>
    /// A stroke let go of within this many seconds is a flick, a throw in its direction, and not a path to follow to its end:
    /// on a touch screen or with a mouse, a quick throw is only a short, fast stroke.
    /// </summary>
    private const float FlickSeconds = 0.25f;

    /// <summary>
    /// World units from the press that a flick must reach for its direction to be more than a hand's tremble. A quick stroke
    /// has only a point or two once it shows, so its direction is taken from where it was pressed.
    /// </summary>
    private const float FlickSpan = 0.3f;

    /// <summary>World units past the edge of the picture at which a weapon has wholly left it.</summary>
    private const float OutOfPicture = 0.6f;

    public WeaAndStart[] weaandstart = [];

    /// <summary>The weapon that is thrown, or flying.</summary>
    private int weanum;

    /// <summary>The mark from which the stroke being drawn throws.</summary>
    private int chosen;

    /// <summary>
    /// Throws drawn while another weapon was in the air, each from its own mark, which fly in turn as soon as the one before
    /// has landed: a player who throws from both baskets in quick succession loses neither throw.
    /// </summary>
    private readonly Queue<(int Mark, IReadOnlyList<Vector2> Flight)> waiting = [];

    /// <summary>A press was heard while a throw could be drawn, and its release has yet to be judged.</summary>
    private bool heard;

    /// <summary>The stroke let go of in this frame threw, or waits to.</summary>
    private bool threw;

    public static FollowLineMoveCtrEX? instance => InstanceOf<FollowLineMoveCtrEX>();

    /// <summary>A weapon has come to the end of its path. For the scene's sounds and effects.</summary>
    public Signal Landed { get; } = new();

    /// <summary>
    /// A stroke was let go of and threw nothing: it began away from every mark, or was too quick or short to be a path. It
    /// gives the mark nearest the press, for the scene to show that the throw starts there.
    /// </summary>
    public Signal<Node> Refused { get; } = new();

    protected override Node Weapon => weaandstart[weanum].weas;

    protected override bool TakesInput => true;

    protected override bool DrawsWhileEnded => true;

    /// <summary>
    /// A weapon that something stopped and hid, or that has flown out of the picture, has done all that it can: the next throw
    /// is taken at once, and not when a flick's flight would have ended far off the screen.
    /// </summary>
    protected override void OnFrame()
    {
        heard |= MiniGamePointer.Pressed && !GameEnd;
        base.OnFrame();
        if (heard && !Input.Held)
        {
            heard = false;
            if (Input.Released && !threw && !GameEnd && weaandstart.Length > 0)
                Refused.Raise(NearestMark());
        }

        threw = false;

        if (IsFlying && (!Weapon.IsActiveInScene || IsOutOfPicture(Weapon.Position2D)))
            EndFlight();
    }

    protected override bool OnPress(Vector2 point)
    {
        DismissHint();
        chosen = Array.FindIndex(weaandstart, start => IsPressNear(start.startPos) && !IsBusy(start));
        if (chosen < 0)
            return false;
        Log.Debug(weaandstart[chosen].startPos.Name);
        return true;
    }

    protected override void Finish(Stroke stroke)
    {
        threw = true;
        if (IsFlying)
            waiting.Enqueue((chosen, FlightOf(stroke)));
        else
        {
            weanum = chosen;
            base.Finish(stroke);
        }

        stroke.Node.Destroy();
    }

    /// <summary>Whether the weapon of that mark is in the air, or waits to fly: it has been thrown, and cannot be again yet.</summary>
    private bool IsBusy(WeaAndStart start)
    {
        var mark = Array.IndexOf(weaandstart, start);
        return (IsFlying && mark == weanum) || waiting.Any(queued => queued.Mark == mark);
    }

    protected override IReadOnlyList<Vector2> FlightOf(Stroke stroke) =>
        SecondsFromPress <= FlickSeconds && Vector2.Distance(PressPoint, stroke.Points[^1]) >= FlickSpan
            ? FlownOn(stroke.Points)
            : stroke.Points;

    private Node NearestMark() =>
        weaandstart.Select(start => start.startPos).MinBy(mark => Vector2.Distance(mark.Position2D, PressPoint))!;

    private bool IsOutOfPicture(Vector2 place)
    {
        if (Camera.Showing(Node) is not { } camera)
            return false;
        var seen = Rect.Around([camera.ScreenToWorld(Vector2.Zero), camera.ScreenToWorld(camera.PixelSize)]);
        return !Rect.Around(seen.Center, seen.Size + new Vector2(2 * OutOfPicture)).Contains(place);
    }

    protected override void OnPathEnd()
    {
        IsEnd = false;
        Landed.Raise();
        if (GameEnd || !waiting.TryDequeue(out var next))
            return;
        (weanum, IsEnd) = (next.Mark, true);
        Fly(next.Flight);
    }
}
