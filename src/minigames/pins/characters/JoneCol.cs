namespace Tessary.Caldrin;

/// <summary>The heroine who walks to the door as soon as she stands on the floor or is sent off.</summary>
public sealed class JoneCol : DoorSeeker, ICollisionListener, ITriggerListener
{
    private const float DoorReach = 1;

    /// <summary>World units a second downwards beyond which she is dropping, not walking.</summary>
    private const float DroppingSpeed = 0.5f;

    /// <summary>The door.</summary>
    public Node tarTrans = null!;

    public float moveSpeed;

    /// <summary>A guard has caught her.</summary>
    public bool isDie;

    public void StartMove() => Walk();

    public void PlayFailAni()
    {
        if (isDie)
            return;
        (isDie, IsWalking) = (true, false);
        Node.Animate(failName);
    }

    public void OnCollisionEnter(Collision other)
    {
        Log.Debug($"{isDie}");
        if (IsSendResult)
            return;
        switch (other.Node.Name)
        {
            case "water_fire" or "XianjinCol":
                Fail();
                break;
            case "FloorCol" when !isDie:
                StartMove();
                break;
            case "FloorCol" or "blockCell4":
                PullLineCtr.instance?.ShowEndResult(false);
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var isGuard = other.Node.Name is "JinCha" or StrContClass.oni && other.Node.Get<sxgCol>() is not { isDeath: true };
        if (IsSendResult || isDie || !(isGuard || other.Node.Name == "water_fire"))
            return;
        isDie = true;
        Fail();
    }

    // Off the end of a ledge she drops to what is below before she walks on, rather than stride out through the air.
    protected override void OnFrame()
    {
        if (!IsWalking || Node.Get<RigidBody>() is { Velocity.Y: < -DroppingSpeed })
            return;
        if (Node.WalkTowards(tarTrans, moveSpeed, DoorReach))
            Escape();
    }
}
