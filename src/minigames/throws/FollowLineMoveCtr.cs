namespace Tessary.Caldrin;

/// <summary>One throw, judged when the weapon has come to the end of its path.</summary>
public sealed class FollowLineMoveCtr : ThrowController
{
    /// <summary>The weapon.</summary>
    public Node followTrans = null!;

    /// <summary>The start mark.</summary>
    public Node initTrans = null!;

    public FollowCol followCol = null!;

    public static FollowLineMoveCtr? instance => InstanceOf<FollowLineMoveCtr>();

    protected override Node Weapon => followTrans;

    protected override bool TakesInput => IsHintTimeOver || newPlayObj is null;

    protected override bool OnPress(Vector2 point) => base.OnPress(point) && IsPressNear(initTrans);

    protected override void OnPathEnd()
    {
        if (!IsStopResult)
            followCol.ShowResult();
    }
}
