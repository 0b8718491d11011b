namespace Caldrin.Engine;

/// <summary>Shows a mesh. A perspective camera hides its back faces and shades the others by their slant.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>One for each sub-mesh; those beyond it use <see cref="Renderer.Material"/>.</summary>
    public List<Material?> Materials { get; set; } = [];

    public override Rect LocalBounds => Rect.Around(Mesh?.Vertices.Select(Maths.XY) ?? []);

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < Mesh?.SubMeshes.Count; i++)
        {
            var material = (i < Materials.Count ? Materials[i] : null) ?? Material;
            if (painter.Camera is { IsOrthographic: false } || material?.Displace is not null)
                painter.DrawProjected(Mesh, i, Node.LocalToWorld, material);
            else
                painter.DrawMesh(Mesh, material?.Texture, Color.White, material, i);
        }
    }
}
