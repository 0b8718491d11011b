namespace Tessary.Caldrin;

/// <summary>A textured strip through the <see cref="CustomMeshDotConfigItem"/>s under a node.</summary>
public sealed class CustomMeshRendererConfig
{
    public Material? material;
    public Texture? texture;

    /// <summary>Holds the dots and gets the mesh.</summary>
    public Node? content;

    public int sortingOrder;
}

/// <summary>Marks one vertex of such a strip.</summary>
public sealed class CustomMeshDotConfigItem : Component
{
    /// <summary>In the space of the node that gets the mesh.</summary>
    public Vector3 dotPos;

    public Color dotColor;
    public Vector2 dotUv;
}
