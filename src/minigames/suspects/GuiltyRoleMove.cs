namespace Tessary.Caldrin;

/// <summary>A suspect in a canvas, who comes forward, waits for the verdict and leaves to the left or the right.</summary>
public sealed class GuiltyRoleMove : UiComponent
{
    private const float Arrival = 1;

    public string runName = "";
    public string idleName = "";

    /// <summary>Canvas units a second.</summary>
    public float moveSpeed = 260;
    public float scaleSpeed = 10;

    /// <summary>The size that they grow to on the way to the waiting point.</summary>
    public float endScale = 1;
    public Vector3 flipScale = new(-1, 1, 1);
    public GuiltyState curGuiltyState;

    /// <summary>The first point of the approach, the waiting point, the left exit and the right exit.</summary>
    public UiRect poinTrans1 = null!, poinTrans2 = null!, poinTrans3 = null!, poinTrans4 = null!;

    /// <summary>Their parent from the waiting point on.</summary>
    public UiRect stopRoot = null!;

    /// <summary>
    /// Where one who leaves to the left goes first, back into the picture, and their parent and size from then on: behind
    /// whoever stands there, and smaller as they go further off. Without a point they walk straight to the exit.
    /// </summary>
    public UiRect? leftVia;
    public UiRect? leftRoot;
    public float leftScale;

    private UiRect? tarTrans;
    private Vector3 tarScale;
    private bool isMove;

    public enum GuiltyState
    {
        init,
        stop,
        end,
    }

    public void StartMove(bool isLeft)
    {
        if (curGuiltyState == GuiltyState.init)
        {
            tarTrans = poinTrans1;
        }
        else if (curGuiltyState == GuiltyState.stop)
        {
            tarTrans = isLeft ? leftVia ?? poinTrans3 : poinTrans4;
            Node.LocalScale = (isLeft ? flipScale : Vector3.One) * endScale;
            if (isLeft && leftRoot is not null)
                Node.SetParent(leftRoot.Node);
        }

        isMove = true;
        Node.Animate(runName, loop: true);
    }

    protected override void OnCreated() => tarScale = new Vector3(Node.LocalScale.X < 0 ? -1 : 1, 1, 1) * endScale;

    protected override void OnFrame()
    {
        if (!isMove || tarTrans is null)
            return;
        if (Vector2.Distance(Node.LocalPosition2D, PlaceOf(tarTrans)) > Arrival)
            Walk(tarTrans);
        else if (curGuiltyState == GuiltyState.init && tarTrans == poinTrans1)
            tarTrans = poinTrans2;
        else if (tarTrans == leftVia)
            tarTrans = poinTrans3;
        else
            Arrive();
    }

    private void Walk(UiRect target)
    {
        Node.LocalPosition2D = Maths.StepTowards(Node.LocalPosition2D, PlaceOf(target), Time.Delta * moveSpeed);
        if (target == poinTrans2)
            Node.LocalScale = Maths.StepTowards(Node.LocalScale, tarScale, Time.Delta * scaleSpeed);
        else if (target == leftVia && leftScale > 0)
            Node.LocalScale = Maths.StepTowards(Node.LocalScale, flipScale * leftScale, Time.Delta * scaleSpeed);
    }

    /// <summary>
    /// Where a point lies in the suspect's own parent. The points and the suspect are anchored to different parts of the
    /// screen (the suspects wait past its right edge, the exits lie past its sides), so their anchored positions do not
    /// compare.
    /// </summary>
    private Vector2 PlaceOf(UiRect point) =>
        Node.Parent is { } parent ? parent.PointToLocal(point.Node.Position2D) : point.Node.Position2D;

    private void Arrive()
    {
        isMove = false;
        if (curGuiltyState == GuiltyState.stop)
        {
            curGuiltyState = GuiltyState.end;
            GuiltyCtr.instance?.ToEndPos();
        }
        else if (curGuiltyState == GuiltyState.init)
        {
            curGuiltyState = GuiltyState.stop;
            Node.SetParent(stopRoot.Node);
            GuiltyCtr.instance?.ToWaitPos();
        }

        Node.Animate(idleName, loop: true);
    }
}
