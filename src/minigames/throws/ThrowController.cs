namespace Tessary.Caldrin;

/// <summary>A mini-game in which the player draws a path from a start mark, and a weapon then flies along it.</summary>
public abstract class ThrowController : StrokeController
{
    /// <summary>World units per second.</summary>
    public float followSpeed;

    /// <summary>The colour of the drawn path: red, in whatever shade the scene's palette has.</summary>
    public Color lineColor = Color.Red;

    /// <summary>Both how near the mark a press must be, in world units, and how far it must then move, in pixels.</summary>
    public float minLineLength;

    /// <summary>
    /// Degrees that the weapon may turn at one corner of its path in mid-air: a throw curves, but only something that it
    /// strikes can send it back the way it came. Half a turn leaves the path as drawn.
    /// </summary>
    public float maxAirTurn = 180;

    /// <summary>World units before and after a corner over which its turn is measured, so that a hand's jitter is no corner.</summary>
    private const float TurnSpan = 0.6f;

    /// <summary>World units that the weapon flies on after a strike during which it may still turn as sharply as it likes.</summary>
    private const float StrikeReach = 2;

    /// <summary>
    /// World units that a weapon flies on past a corner too sharp for the air, to strike something just ahead of it and turn
    /// there: a hand that turns back as the weapon reaches someone has drawn a bounce off them, not a miss. The corner is
    /// found as much as a measuring span before the hand turned, so the reach is that span and a hand's slack beyond it.
    /// </summary>
    private const float BounceReach = TurnSpan + 0.6f;

    /// <summary>World units from the press that a stroke must reach to be a throw.</summary>
    private const float LeastThrow = 0.3f;

    /// <summary>How far a weapon that leaves its path flies on, in world units: well past any edge of the screen.</summary>
    private const float FlyOnDistance = 24;

    private IReadOnlyList<Vector2> path = [];
    private int followIndex;
    private Vector2? lastStrike;

    /// <summary>The point of the path that was added to reach on to a strike, which is not reached on from again.</summary>
    private int bounceIndex = -1;

    /// <summary>The hint.</summary>
    public Node? newPlayTimeLineObj
    {
        get => newPlayObj;
        set => newPlayObj = value;
    }

    /// <summary>The weapon has left the drawn path at a corner too sharp for the air, which is at that point.</summary>
    public Signal<Vector2> FlewOff { get; } = new();

    protected bool IsStopResult { get; private set; }

    /// <summary>The weapon is on its way along a path that it has not come to the end of.</summary>
    protected bool IsFlying => followIndex < path.Count;

    /// <summary>The one that is thrown next, or is flying.</summary>
    protected abstract Node Weapon { get; }

    protected override float LineWidth => 0.1f;

    public override void OnTipBtn() => tipObj?.SetActive(true);

    public void StopWeaFly() => followSpeed = 0;

    /// <summary>Something else will decide the puzzle: the end of the path no longer does.</summary>
    public void SetStopEndResult() => IsStopResult = true;

    /// <summary>The weapon has just hit someone or something, and may bounce off in any direction.</summary>
    public void Struck() => lastStrike = Weapon.Position2D;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (followIndex >= path.Count || !Weapon.FlyTowards(path[followIndex], followSpeed))
            return;
        if (followIndex > 0 && followIndex + 1 < path.Count && !IsNearStrike && TurnAt(followIndex) > maxAirTurn)
        {
            if (!ReachOnToStrike())
                FlyOnStraight();
        }
        else if (++followIndex == path.Count)
            OnPathEnd();
    }

    private bool IsNearStrike => lastStrike is { } strike && Vector2.Distance(strike, Weapon.Position2D) <= StrikeReach;

    /// <summary>Degrees between the heading into a point of the path and the heading out of it.</summary>
    private float TurnAt(int corner)
    {
        var at = path[corner];
        var to = path[corner + 1];
        for (var i = corner + 1; i < path.Count && Vector2.Distance(path[i], at) <= TurnSpan; i++)
            to = path[i];
        var (inwards, outwards) = (at - Behind(corner), to - at);
        var turn = MathF.Atan2(Cross(inwards, outwards), Vector2.Dot(inwards, outwards));
        return MathF.Abs(turn) * 180 / MathF.PI;
    }

    /// <summary>The point of the path a measuring span before a corner, or the nearest one before it.</summary>
    private Vector2 Behind(int corner)
    {
        var from = path[corner - 1];
        for (var i = corner - 1; i >= 0 && Vector2.Distance(path[i], path[corner]) <= TurnSpan; i--)
            from = path[i];
        return from;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// At a corner too sharp for the air, sends the weapon on to whatever lies a short reach ahead, to turn there once it has
    /// struck it. False when nothing is that near.
    /// </summary>
    private bool ReachOnToStrike()
    {
        if (followIndex == bounceIndex)
            return false;
        var at = path[followIndex];
        var heading = Vector2.Normalize(at - Behind(followIndex));
        if (Physics.Cast(at, heading, BounceReach) is not { } ahead)
            return false;
        path = [.. path.Take(followIndex + 1), ahead.Point, .. path.Skip(followIndex + 1)];
        bounceIndex = ++followIndex;
        return true;
    }

    /// <summary>A corner too sharp for the air: the weapon leaves the drawn path and flies on in its own heading.</summary>
    private void FlyOnStraight()
    {
        var at = path[followIndex];
        var heading = Vector2.Normalize(at - Behind(followIndex));
        (path, followIndex) = ([at, at + (heading * FlyOnDistance)], 1);
        FlewOff.Raise(at);
    }

    protected override void OnGameEnd() { }

    protected override void OnStrokeBegun(Stroke stroke) => stroke.Line.Color = lineColor;

    /// <summary>A throw is often a flick of a frame or two, which must not be lost for want of points.</summary>
    protected override bool TakesReleasePoint => true;

    /// <summary>
    /// The path begins where the throw was pressed, and takes in the move that made it long enough, so that even the
    /// shortest flick has a start and a direction.
    /// </summary>
    protected override void Extend(Stroke stroke, Vector2 point)
    {
        if (!stroke.IsShown && IsLongEnough(stroke))
            stroke.Add(PressPoint);
        if (stroke.IsShown || IsLongEnough(stroke))
            stroke.Add(point);
    }

    /// <summary>It must also reach a little way in the world: a twitch of the hand on the mark throws nothing.</summary>
    protected override bool IsLongEnough(Stroke stroke) =>
        PixelsFromPress > minLineLength && Vector2.Distance(PressPoint, MiniGamePointer.InWorld(Node)) >= LeastThrow;

    protected override void Finish(Stroke stroke) => Fly(FlightOf(stroke));

    /// <summary>Sends the weapon along a flight, from its first point.</summary>
    protected void Fly(IReadOnlyList<Vector2> flight)
    {
        (path, followIndex, lastStrike, bounceIndex) = (flight, 0, null, -1);
        Weapon.Position = path[0].WithZ(0);
    }

    protected abstract void OnPathEnd();

    /// <summary>Ends the flight where the weapon is, as if it had come to the end of its path.</summary>
    protected void EndFlight()
    {
        followIndex = path.Count;
        OnPathEnd();
    }

    /// <summary>The path that the weapon follows: as drawn, unless a variant reads the stroke otherwise.</summary>
    protected virtual IReadOnlyList<Vector2> FlightOf(Stroke stroke) => stroke.Points;

    /// <summary>The path as drawn, and then on in a straight line from the press through its last point, off the screen.</summary>
    protected IReadOnlyList<Vector2> FlownOn(IReadOnlyList<Vector2> drawn) =>
        [.. drawn, drawn[^1] + (Vector2.Normalize(drawn[^1] - PressPoint) * FlyOnDistance)];

    protected bool IsPressNear(Node mark) => Vector2.Distance(PressPoint, mark.Position2D) < minLineLength;
}
