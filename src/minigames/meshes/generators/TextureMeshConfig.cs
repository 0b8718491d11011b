namespace Tessary.Caldrin;

/// <summary>One picture, repeated in rows and columns. Without its texture, material or node it is not shown.</summary>
public sealed class TextureMeshConfig
{
    public Texture? texture;

    /// <summary>A grey picture that gives the others their opacity.</summary>
    public Texture? alphaTexture;

    /// <summary>A second picture, to the right of the first or above it.</summary>
    public Texture? subTexture;

    public bool subIsHorizontal = true;

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 originSize;

    public Material? material;
    public int sortingOrder;
    public Color color = Color.White;

    /// <summary>The node that gets the mesh.</summary>
    public Node? content;

    /// <summary>The scale of each tile.</summary>
    public double rate = 1;

    public int hCount = 1;

    /// <summary>From one column to the next, in pixels.</summary>
    public double hDistance;

    public int vCount = 1;

    /// <summary>From one row to the next, in pixels.</summary>
    public double vDistance;
}
