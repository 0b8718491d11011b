namespace Tessary.Caldrin;

/// <summary>The trigger over a pan of the scales: lets the pan drop once most of the shape's mass has fallen into it.</summary>
public sealed class WeightJuge : Component, ITriggerListener
{
    /// <summary>The share of the shape's mass at which the pan drops.</summary>
    public const double TippingShare = 0.7;

    /// <summary>The whole shape, before any cut.</summary>
    public Node cutObj = null!;

    /// <summary>Has the <see cref="Hinge"/> that holds the pan.</summary>
    public Node stick = null!;

    private Node? lastOne;
    private float weight;

    static WeightJuge() => PerGame.OnReset(() => index = 0);

    /// <summary>The mass gathered by all the pans of the loaded puzzle.</summary>
    public static float index { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Parent is not { } piece || piece == lastOne || piece.Get<RigidBody>() is not { } body)
            return;
        lastOne = piece;
        WeightJuging(body.Mass);
    }

    public void WeightJuging(float mass)
    {
        index += mass;
        var share = index / weight;
        Log.Debug($"{share}");
        if (share >= TippingShare)
            stick.Get<Hinge>()?.Enabled = false;
    }

    protected override void OnCreated() => index = 0;

    protected override void OnStart() => weight = cutObj.Require<RigidBody>().Mass;
}
