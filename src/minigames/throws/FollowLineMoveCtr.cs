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

    /// <summary>A stroke was begun away from the start mark, and is not taken: where it was begun.</summary>
    public Signal<Vector2> PressedAway { get; } = new();

    protected override bool OnPress(Vector2 point)
    {
        if (!base.OnPress(point))
            return false;
        if (IsPressNear(initTrans))
            return true;
        PressedAway.Raise(PressPoint);
        return false;
    }

    protected override void OnPathEnd()
    {
        if (!IsStopResult)
            followCol.ShowResult();
    }
}
