namespace Tessary.Caldrin;

/// <summary>Stretches a sprite over a mesh of the screen's size in the world.</summary>
public sealed class BackgroundMeshRenderer : Component
{
    public Sprite? sprite;
    public int sortingOrder;
    public MeshRenderer? meshRenderer;

    protected override void OnStart()
    {
        if (sprite is null || !meshRenderer.Exists())
            return;
        var mesh = new Mesh();
        mesh.AddQuad(Rect.Around(Vector2.Zero, Screen.Size / Screen.PixelsPerUnit), Rect.Unit, Color.White);
        meshRenderer.Mesh = mesh;
        meshRenderer.SortingOrder = sortingOrder;

        // The renderer's material may be shared with other backgrounds, which have their own pictures.
        var shared = meshRenderer.Material;
        meshRenderer.Material = new Material(shared?.Shader)
        {
            // The picture's own alpha comes with it: no texture is kept apart for transparency.
            Texture = sprite.Texture,
            Color = shared?.Color ?? Color.White,
            Displace = shared?.Displace,
        };
    }
}
