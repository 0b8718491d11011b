namespace Caldrin.Content;

/// <summary>
/// Moves a speech bubble off the faces in its scene, the speaker's own among them, once its words are in and it has its
/// size, while it is still popping up: sideways along its tail, which goes on pointing at the speaker, and then higher, up
/// to the highest that leaves the level's title in sight. Where nothing is wholly clear it stands where it hides the least.
/// </summary>
public sealed class StandsClearOfFaces : Component
{
    /// <summary>The highest that a bubble's foot goes.</summary>
    public const float HighestFoot = 8.4f;

    /// <summary>How far the tail may go towards either end of the bubble.</summary>
    public const float LeastTail = 0.2f;
    public const float MostTail = 0.8f;

    // Room around each face for a nod or a hop of the head while the words are up.
    private const float Room = 0.3f;
    private const float Lift = 0.25f;
    private const float TailStep = 0.05f;
    private const float EdgeRoom = 0.2f;

    public Node scene = null!;
    public Node bubble = null!;
    public float tail = 0.5f;

    /// <summary>Who says it, whom the tail points at.</summary>
    public Node? speaker;

    protected override void OnLateFrame()
    {
        if (bubble.GetInChildren<Label>() is not { Text.Length: > 0 })
            return;
        Layout.RebuildMarked();
        var size = bubble.Require<UiRect>().SizeDelta / Screen.PixelsPerUnit;
        if (size.X <= 0)
            return;

        Enabled = false;
        var faces = Heads.FacesIn(scene)
            .Select(face => Rect.FromCorners(scene.PointToLocal(face.Min), scene.PointToLocal(face.Max)))
            .Select(face => new Rect(face.Min - new Vector2(Room), face.Size + new Vector2(2 * Room)))
            .ToList();
        var (tip, share) = ClearestPlace(Node.LocalPosition2D, size, faces);
        Node.LocalPosition2D = tip;
        bubble.Require<UiRect>().Pivot = new Vector2(share, 0);
        var point = bubble.Find("Tail")?.Get<UiRect>();
        point?.AnchorMin = point.AnchorMax = new Vector2(share, 0);
    }

    private (Vector2 Tip, float Tail) ClearestPlace(Vector2 tip, Vector2 size, List<Rect> faces)
    {
        var turns = (int)MathF.Round((MostTail - LeastTail) / TailStep) * 2;
        var (best, leastHidden) = ((tip, tail), float.MaxValue);
        for (var height = tip.Y; height <= MathF.Max(tip.Y, HighestFoot) + 0.01f; height += Lift)
        {
            for (var turn = 0; turn <= turns; turn++)
            {
                // Out from the tail it was given, to one side and then the other.
                var share = tail + ((turn + 1) / 2 * TailStep * (turn % 2 == 0 ? 1 : -1));
                var area = new Rect(tip.X - (share * size.X), height, size.X, size.Y);
                if (share < LeastTail - 0.001f || share > MostTail + 0.001f
                    || area.Left < -Set.HalfWidth + EdgeRoom || area.Right > Set.HalfWidth - EdgeRoom)
                    continue;
                var hidden = faces.Sum(face => Overlap(face, area));
                if (hidden <= 0)
                    return (tip with { Y = height }, share);
                if (hidden < leastHidden)
                    (best, leastHidden) = ((tip with { Y = height }, share), hidden);
            }
        }

        return best;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var width = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left);
        var height = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
