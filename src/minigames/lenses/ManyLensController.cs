namespace Tessary.Caldrin;

/// <summary>A lens game with several lenses, of which a press takes the nearest.</summary>
public abstract class ManyLensController : LensController
{
    private const float FarthestGrab = 1000;

    /// <summary>Its children are the lenses.</summary>
    public Node eyeTransRoot = null!;

    /// <summary>The picture of the prize that the found things turn into.</summary>
    public Sprite? propSprite;

    /// <summary>The lenses that can be taken.</summary>
    protected List<Node> eyeTransList { get; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        eyeTransList.AddRange(eyeTransRoot.Children);
    }

    protected override Node? LensFor(Vector2 touch) => eyeTransList
        .Where(lens => Vector2.Distance(lens.Position2D, touch) < FarthestGrab)
        .MinBy(lens => Vector2.Distance(lens.Position2D, touch));

    /// <summary>One of the parts becomes the prize and flies to the next slot; the others vanish.</summary>
    protected void MergeInto(Node prize, Node[] parts)
    {
        prize.Require<SpriteRenderer>().Sprite = propSprite;
        Reveal(prize);
        foreach (var part in parts.Where(part => part != prize))
            part.SetActive(false);
        Collect(prize, FoundCount, flies: true);
    }
}
