namespace Tessary.Caldrin;

/// <param name="startPos">A start mark.</param>
/// <param name="weas">The weapon thrown from it.</param>
public record struct WeaAndStart(Node startPos, Node weas);

/// <summary>Any number of throws from several marks. It judges nothing: the pieces that are hit report the win.</summary>
public sealed class FollowLineMoveCtrEX : ThrowController
{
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

    protected override void OnPathEnd()
    {
        IsEnd = false;
        Landed.Raise();
    }
}
