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
        var share = index / InPlay();
        Log.Debug($"{share}");
        if (share >= TippingShare)
            stick.Get<Hinge>()?.Enabled = false;
    }

    protected override void OnCreated() => index = 0;

    /// <summary>
    /// The mass of the shape's pieces now: each cut takes the knife's width away, so several cuts leave less in all than one,
    /// and the share is of what there is, so that slice after slice tips the pan as one cut at the same place would.
    /// </summary>
    private float InPlay()
    {
        var pieces = cutObj?.Parent?.Children.Where(node => node.Name == cutObj.Name && node.Get<Sliceable>() is not null)
            .Sum(node => node.Get<RigidBody>()?.Mass ?? 0) ?? 0;
        return pieces > 0 ? pieces : weight;
    }

    protected override void OnStart() => weight = cutObj.Require<RigidBody>().Mass;
}
