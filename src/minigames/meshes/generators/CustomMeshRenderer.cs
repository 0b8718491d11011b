namespace Tessary.Caldrin;

/// <summary>Builds a doorway from three flat shapes, its back and its two sides, each through the nodes under a holder.</summary>
public sealed class CustomMeshRenderer : Component
{
    public Material? defaultMaterial;

    /// <summary>Its lower left pixel is what the colours are laid on.</summary>
    public Sprite? sprite;

    public Color colorBack = Color.Black;
    public Color colorLeft = Color.FromBytes(255, 235, 4);
    public Color colorRight = Color.Blue;
    public Node? backTs;
    public Node? leftTs;
    public Node? rightTs;
    public int sortingbackOrder;
    public int sortingLeftOrder;
    public int sortingrightOrder;

    public void GenerateDoorMesh()
    {
        DoRenderer(backTs, GenerateMesh(backTs, colorBack), sortingbackOrder);
        DoRenderer(leftTs, GenerateMesh(leftTs, colorLeft), sortingLeftOrder);
        DoRenderer(rightTs, GenerateMesh(rightTs, colorRight), sortingrightOrder);
    }

    public Mesh GenerateMesh(Node? content, Color color)
    {
        var markers = content.OrNull()?.Tree(includeInactive: false).Where(node => node != content) ?? [];
        return GeneratedMeshes.Strip([.. markers.Select(marker => (marker.LocalPosition, Vector2.Zero, color))]);
    }

    public void DoRenderer(Node? content, Mesh mesh, int sortingOrder)
    {
        if (content.Exists())
            GeneratedMeshes.SetTextures(GeneratedMeshes.Show(content, mesh, defaultMaterial, sortingOrder), 0, sprite?.Texture);
    }

    protected override void OnCreated() => GenerateDoorMesh();
}
