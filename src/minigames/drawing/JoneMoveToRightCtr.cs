namespace Tessary.Caldrin;

/// <summary>The player draws a bridge, which drops straight down while the heroine sets off to the right.</summary>
public sealed class JoneMoveToRightCtr : StrokeController
{
    private const float BridgeDepth = 0.2f;
    private const float PointSpacing = 0.2f;
    private const float FarSideX = 5;
    private const float FallenY = -3.5f;
    private const float WalkSeconds = 6;

    /// <summary>Pixels that the pointer must get away from the press.</summary>
    public float minLineLength;

    public Node joneTrans = null!;
    public float moveSpeed;
    public string walkName = "";

    private Vector2 clickPos;
    private bool isMove;

    public static JoneMoveToRightCtr? instance => InstanceOf<JoneMoveToRightCtr>();

    /// <param name="casualty">Jane, who fell, or nobody where she was only stopped short.</param>
    public void ShowResult(bool isWin, Casualty casualty = Casualty.Jane) => SendResult(isWin, casualty);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isMove)
            return;
        joneTrans.Position += Vector3.UnitX * moveSpeed * Time.Delta;
        if (joneTrans.Position.X > FarSideX)
            StopWalking(isWin: true);
        else if (joneTrans.Position.Y < FallenY)
            StopWalking(isWin: false);
    }

    protected override void OnStrokeBegun(Stroke stroke) => (stroke.Node.Name, clickPos) = (Stroke.SolidName, PressPoint);

    protected override void Extend(Stroke stroke, Vector2 point)
    {
        if (!stroke.IsShown || Vector2.Distance(point, clickPos) <= PointSpacing)
            return;
        stroke.Add(clickPos);
        clickPos = point;
    }

    protected override bool IsLongEnough(Stroke stroke) => PixelsFromPress > minLineLength;

    protected override void Finish(Stroke stroke)
    {
        stroke.Solidify(BridgeDepth);
        stroke.Node.Add(new RigidBody { IsContinuous = true, Freeze = Freeze.X | Freeze.Rotation });
        isMove = true;
        joneTrans.Animate(walkName, loop: true);
        After(WalkSeconds, () => StopWalking(isWin: false, Casualty.Nobody));
    }

    private void StopWalking(bool isWin, Casualty casualty = Casualty.Jane)
    {
        isMove = false;
        ShowResult(isWin, casualty);
    }
}
