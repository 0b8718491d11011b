namespace Caldrin.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A size in world units to stretch to, keeping the sprite's border; by default the sprite's own.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    /// <summary>For scenery that fills whatever its camera sees, whatever the screen's shape.</summary>
    public Spread Spread { get; set; }

    public override Rect LocalBounds =>
        Sprite is null ? default : Size is { } size ? new Rect(-Sprite.Pivot * size, size) : Sprite.Bounds;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX)
            painter.Transform = Matrix3x2.CreateScale(-1, 1) * painter.Transform;
        if (Spread != Spread.None)
            painter.DrawSpread(Sprite, LocalBounds, Color, Spread);
        else if (Size is null)
            painter.DrawSprite(Sprite, LocalBounds, Color, Material);
        else
            painter.DrawSliced(Sprite, LocalBounds, 1 / Sprite.PixelsPerUnit, Color, Material);
    }
}
