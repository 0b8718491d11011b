namespace Tessary.Caldrin;

/// <summary>
/// The player draws a bridge, which drops straight down; once it has come to rest, or fallen out of sight, the heroine sets
/// off to the right over it. Setting off while it still falls would walk her into the gap under a bridge that then settles
/// across it, so that a bridge which spans would seem to let her fall through.
/// </summary>
public sealed class JoneMoveToRightCtr : StrokeController
{
    private const float BridgeDepth = 0.2f;
    private const float PointSpacing = 0.2f;
    private const float FarSideX = 5;
    private const float FallenY = -3.5f;
    private const float WalkSeconds = 6;

    // A bridge has come to rest once it has moved slower than this, in world units a second, for a few frames running; one
    // that falls this far below where it was drawn has gone out of sight; and she waits no longer than this in any case.
    private const float RestSpeed = 0.05f;
    private const int RestFrames = 3;
    private const float OutOfSight = 8;
    private const float MostWait = 2.5f;

    /// <summary>Pixels that the pointer must get away from the press.</summary>
    public float minLineLength;

    public Node joneTrans = null!;
    public float moveSpeed;
    public string walkName = "";

    private Vector2 clickPos;

    /// <summary>Whether the heroine is walking: from when the released bridge has come to rest until the walk ends.</summary>
    public bool isMove { get; private set; }

    // The released bridge while it still falls, with where it was let go, how long she has waited and for how many frames
    // running it has been still.
    private RigidBody? falling;
    private float droppedFrom, waited;
    private int stillFrames;

    public static JoneMoveToRightCtr? instance => InstanceOf<JoneMoveToRightCtr>();

    /// <param name="casualty">Jane, who fell, or nobody where she was only stopped short.</param>
    public void ShowResult(bool isWin, Casualty casualty = Casualty.Jane) => SendResult(isWin, casualty);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (falling is not null)
            WaitForTheBridge(falling);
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
        falling = stroke.Node.Add(new RigidBody { IsContinuous = true, Freeze = Freeze.X | Freeze.Rotation });
        (droppedFrom, waited, stillFrames) = (stroke.Node.Position.Y, 0, 0);
    }

    private void WaitForTheBridge(RigidBody bridge)
    {
        waited += Time.Delta;
        stillFrames = bridge.Velocity.Length() < RestSpeed ? stillFrames + 1 : 0;
        if (stillFrames < RestFrames && droppedFrom - bridge.Node.Position.Y < OutOfSight && waited < MostWait)
            return;
        falling = null;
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
