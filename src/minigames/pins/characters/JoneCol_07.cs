namespace Tessary.Caldrin;

/// <summary>
/// The heroine of the fog puzzle: once on the floor, she waits for the way to clear and walks up to the officer.
/// </summary>
public sealed class JoneCol_07 : DoorSeeker, ICollisionListener, ITriggerListener
{
    private const float LookPeriod = 0.5f;

    public float speed;
    public Vector3 moveDic = Vector3.UnitX;

    /// <summary>Where she looks from.</summary>
    public Node rayInitTrans = null!;

    public Vector2 rayDir;

    private Routine? looking;

    public void IsCanToTar()
    {
        if (IsSendResult || rayInitTrans.NameSeen(rayDir) is not { } seen)
            return;
        Log.Debug(seen);
        if (seen != "blockCell2")
            Walk();
    }

    public void OnCollisionEnter(Collision other)
    {
        if (IsSendResult)
            return;
        if (other.Node.Name == "FloorCol")
            looking ??= Every(LookPeriod, IsCanToTar, firstDelay: LookPeriod);
        else if (other.Node.Name == "NvJingcha")
            Meet(other.Node.Get<sxgCol>());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == "fog")
            Fail();
    }

    protected override void OnFrame()
    {
        if (IsWalking)
            Node.Position += moveDic * speed * Time.Delta;
    }

    private void Meet(sxgCol? officer)
    {
        if (officer is null)
            Halt();
        else if (officer.isDeath)
            Escape();
        else
            Fail();
    }
}
