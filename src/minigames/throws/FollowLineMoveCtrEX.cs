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

    public WeaAndStart[] weaandstart = [];

    private int weanum;

    public static FollowLineMoveCtrEX? instance => InstanceOf<FollowLineMoveCtrEX>();

    /// <summary>A weapon has come to the end of its path. For the scene's sounds and effects.</summary>
    public Signal Landed { get; } = new();

    protected override Node Weapon => weaandstart[weanum].weas;

    protected override bool TakesInput => true;

    protected override bool OnPress(Vector2 point)
    {
        DismissHint();
        var chosen = Array.FindIndex(weaandstart, start => IsPressNear(start.startPos));
        if (chosen < 0)
            return false;
        weanum = chosen;
        Log.Debug(weaandstart[chosen].startPos.Name);
        return true;
    }

    protected override void Finish(Stroke stroke)
    {
        base.Finish(stroke);
        stroke.Node.Destroy();
    }

    protected override IReadOnlyList<Vector2> FlightOf(Stroke stroke) =>
        SecondsFromPress <= FlickSeconds && Vector2.Distance(PressPoint, stroke.Points[^1]) >= FlickSpan
            ? FlownOn(stroke.Points)
            : stroke.Points;

    protected override void OnPathEnd()
    {
        IsEnd = false;
        Landed.Raise();
    }
}
