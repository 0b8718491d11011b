using System.Collections;

namespace Tessary.Caldrin;

/// <summary>A lens game with several lenses, of which a press takes the nearest.</summary>
public abstract class ManyLensController : LensController
{
    private const float FarthestGrab = 1000;

    /// <summary>About the radius of a lens's glass, in world units.</summary>
    private const float GlassRadius = 1.6f;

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

    /// <summary>
    /// A press that is nearer to a lens which stays on its find than to any other lens, and within its glass, is on that lens:
    /// it moves no other lens, which the player did not touch.
    /// </summary>
    protected override Node? SettledLensAt(Vector2 touch)
    {
        var nearest = eyeTransRoot.Children.MinBy(lens => Vector2.Distance(lens.Position2D, touch));
        var isSettled = nearest is not null && !eyeTransList.Contains(nearest) && Vector2.Distance(nearest.Position2D, touch) < GlassRadius;
        return isSettled ? nearest : null;
    }

    protected override bool KeepsLooking(Node lens) => eyeTransList.Contains(lens);

    protected override Node? LensFor(Vector2 touch) => eyeTransList
        .Where(lens => Vector2.Distance(lens.Position2D, touch) < FarthestGrab)
        .MinBy(lens => Vector2.Distance(lens.Position2D, touch));

    /// <summary>
    /// One of the parts becomes the prize and flies to the next slot. The others first fly out of their lenses to join it, so
    /// that a lens is never seen to lose its part for nothing.
    /// </summary>
    protected void MergeInto(Node prize, Node[] parts)
    {
        Reveal(prize);
        StartRoutine(Gather(prize, [.. parts.Where(part => part != prize)]));
        Collect(prize, FoundCount, flies: true);
    }

    /// <summary>Takes as long as the find effect, after which the prize sets off.</summary>
    private IEnumerator Gather(Node prize, Node[] parts)
    {
        var starts = Array.ConvertAll(parts, part => part.Position);
        for (var time = 0f; time < delayFlyTime; time += Time.Delta)
        {
            var along = curve.Evaluate(time / delayFlyTime);
            foreach (var (index, part) in parts.Index())
                part.Position = Maths.Lerp(starts[index], prize.Position, along);
            yield return null;
        }

        foreach (var part in parts)
            part.SetActive(false);
        prize.Require<SpriteRenderer>().Sprite = propSprite;
    }
}
