namespace Caldrin.Engine;

/// <summary>A text in the world, in a box centred on its node. Its measures are pixels, a hundred to the unit.</summary>
public sealed class WorldText : Renderer, IColored
{
    private readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    public TextFormat Style { get; set; } = new();

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = new(600, 200);

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size / Screen.PixelsPerUnit);

    protected internal override void Draw(Painter painter)
    {
        layout.Update(Text, Style, Size);
        painter.Transform = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit) * painter.Transform;
        painter.DrawText(layout, -Size / 2, Color);
    }
}
