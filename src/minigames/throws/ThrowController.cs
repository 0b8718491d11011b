namespace Tessary.Caldrin;

/// <summary>A mini-game in which the player draws a path from a start mark, and a weapon then flies along it.</summary>
public abstract class ThrowController : StrokeController
{
    /// <summary>World units per second.</summary>
    public float followSpeed;

    /// <summary>Both how near the mark a press must be, in world units, and how far it must then move, in pixels.</summary>
    public float minLineLength;

    private IReadOnlyList<Vector2> path = [];
    private int followIndex;

    /// <summary>The hint.</summary>
    public Node? newPlayTimeLineObj
    {
        get => newPlayObj;
        set => newPlayObj = value;
    }

    protected bool IsStopResult { get; private set; }

    /// <summary>The one that is thrown next, or is flying.</summary>
    protected abstract Node Weapon { get; }

    protected override float LineWidth => 0.1f;

    public override void OnTipBtn() => tipObj?.SetActive(true);

    public void StopWeaFly() => followSpeed = 0;

    /// <summary>Something else will decide the puzzle: the end of the path no longer does.</summary>
    public void SetStopEndResult() => IsStopResult = true;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (followIndex >= path.Count || !Weapon.FlyTowards(path[followIndex], followSpeed))
            return;
        if (++followIndex == path.Count)
            OnPathEnd();
    }

    protected override void OnGameEnd() { }

    protected override void OnStrokeBegun(Stroke stroke) => stroke.Line.Color = Color.Red;

    protected override void Extend(Stroke stroke, Vector2 point)
    {
        if (stroke.IsShown)
            stroke.Add(point);
    }

    protected override bool IsLongEnough(Stroke stroke) => PixelsFromPress > minLineLength;

    protected override void Finish(Stroke stroke)
    {
        (path, followIndex) = (stroke.Points, 0);
        Weapon.Position = path[0].WithZ(0);
    }

    protected abstract void OnPathEnd();

    protected bool IsPressNear(Node mark) => Vector2.Distance(PressPoint, mark.Position2D) < minLineLength;
}
