namespace Caldrin.Content;

/// <summary>
/// One picture drawn again and again side by side, as the sections of a fence along the gardens. It is one thing: where
/// the picture's edge cuts the row, a wide window's side shows the rest of it going on, where sections of their own would
/// show only the one that the edge cuts and leave the row stopping short on the pavement.
/// </summary>
public sealed class SpriteRow : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How many times it is drawn, the first on the node.</summary>
    public int Count { get; set; } = 1;

    /// <summary>From one copy's pivot to the next, in the node's units; negative runs to the left.</summary>
    public float Step { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            if (Sprite is null || Count < 1)
                return default;
            var (first, last) = (Sprite.Bounds, Copy(Count - 1));
            return Rect.FromCorners(Vector2.Min(first.Min, last.Min), Vector2.Max(first.Max, last.Max));
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        for (var copy = 0; copy < Count; copy++)
            painter.DrawSprite(Sprite, Copy(copy), Color, Material);
    }

    private Rect Copy(int copy) => Sprite!.Bounds with { X = Sprite.Bounds.X + (copy * Step) };
}
