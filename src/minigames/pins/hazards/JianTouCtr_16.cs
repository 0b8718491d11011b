/*
 * Looks for a target at intervals from OnCreated, flies while isToTar is set, and tells whoever it
 * hits through their ColJiantou. Guards, Tom and walls are met as collisions, ogres as triggers;
 * both paths go through Drop, and Land settles the arrow on the floor.
 */
namespace Tessary.Caldrin;

/// <summary>An arrow that flies at the first person it sees, and drops when it has hit something.</summary>
public sealed class JianTouCtr_16 : Component, ICollisionListener, ITriggerListener
{
    private const float FirstLook = 0.2f;
    private const float LookPeriod = 1;

    /// <summary>Where it looks from.</summary>
    public Node rayInitTrans = null!;

    public Vector2 rayDir;
    public Vector3 moveDic = Vector3.UnitX;
    public float speed;

    private bool isToTar;
    private bool isDeath;

    /// <summary>
    /// Once set, the flag survives later looks that see nothing, while isDeath keeps a spent arrow
    /// from being launched again.
    /// </summary>
    public void IsCanToTar() =>
        isToTar |= !isDeath && rayInitTrans.NameSeen(rayDir) is "JinCha" or StrContClass.tom or StrContClass.oni;

    public void OnCollisionEnter(Collision other)
    {
        var name = other.Node.Name;
        // Handled before the isToTar test below, because an arrow that has hit a wall has already
        // cleared that flag when it reaches the floor.
        if (name == "FloorCol" && Node.Get<RigidBody>() is { } body)
            Land(body);
        if (!isToTar || name is not ("JinCha" or StrContClass.tom or "WallCol"))
            return;

        isToTar = false;
        Drop();
        if (name == "JinCha")
            other.Node.Get<sxgCol>()?.ColJiantou();
        else if (name == StrContClass.tom)
            other.Node.Get<TomCtr_16>()?.ColJiantou();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isToTar || other.Node.Name != StrContClass.oni)
            return;
        Drop();
        other.Node.Get<sxgCol>()?.ColJiantou();
    }

    protected override void OnCreated() => Every(LookPeriod, IsCanToTar, FirstLook);

    protected override void OnFrame()
    {
        if (isToTar)
            Node.Position += moveDic * speed * Time.Delta;
    }

    /// <summary>
    /// Zero speed stops the sideways flight even where isToTar stays set, as it does after an ogre
    /// is hit.
    /// </summary>
    private void Drop()
    {
        (isDeath, speed) = (true, 0);
        Node.LetFall();
    }

    /// <summary>Either way it lies still and trips nobody up.</summary>
    private void Land(RigidBody body)
    {
        var shaft = Node.Require<BoxCollider>();
        if (isToTar)
        {
            body.DestroyNow();
            shaft.Enabled = false;
        }
        else
        {
            (body.Freeze, shaft.IsTrigger) = (Freeze.All, true);
        }
    }
}
