/*
 * Draws the Uv part of a texture over the whole rectangle, either directly or as a one-quad mesh,
 * and leaves direct drawing to the base class while Texture is null.
 */
namespace Caldrin.Engine;

/// <summary>A part of any texture in a canvas.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv
    {
        get;
        set => Change(ref field, value);
    } = Engine.Rect.Unit;

    protected override Texture? MeshTexture => Texture;

    protected override void Draw(Painter painter)
    {
        if (Texture is null)
            base.Draw(painter);
        else
            painter.DrawTexture(Texture, Rect.Area, Uv, Color, Material);
    }

    protected override void FillMesh(Mesh target) => target.AddQuad(Rect.Area, Uv, Color);
}
