namespace Tessary.Caldrin;

/// <summary>One drop of lava. On the floor it stays where it lands and stops being solid.</summary>
public sealed class WaterColCell : Component, ICollisionListener, ITriggerListener
{
    public void OnCollisionEnter(Collision other)
    {
        CoolIfWater(other.Node);
        if (other.Node.Name != "FloorCol")
            return;
        var body = Node.Require<RigidBody>();
        (body.GravityScale, body.Freeze) = (0, Freeze.All);
        Node.Require<CircleCollider>().IsTrigger = true;
    }

    public void OnTriggerEnter(Collider other) => CoolIfWater(other.Node);

    private static void CoolIfWater(Node other)
    {
        if (other.Name == "water_sui")
            WaterColCtr.instance?.WaterToStone();
    }
}
