namespace Tessary.Caldrin;

/// <summary>What the mesh generators share: tiled pictures, strips through marker points, and putting a mesh on a node.</summary>
internal static class GeneratedMeshes
{
    private static readonly Vector2[] QuadCorners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
    private static readonly int[] QuadTriangles = [0, 1, 2, 1, 2, 3];

    /// <summary>
    /// Quads of <paramref name="size"/> pixels, scaled by <paramref name="rate"/>, row by row from the one at the origin.
    /// </summary>
    public static Mesh Tiles(Vector2 size, Color color, double rate, Repeat across, Repeat up)
    {
        var mesh = new Mesh();
        for (var row = 0; row < up.Count; row++)
        {
            for (var column = 0; column < across.Count; column++)
            {
                var first = mesh.Vertices.Count;
                foreach (var corner in QuadCorners)
                {
                    var x = (((corner.X - 0.5) * size.X * rate) + (column * across.Step)) / Screen.PixelsPerUnit;
                    var y = (((corner.Y - 0.5) * size.Y * rate) + (row * up.Step)) / Screen.PixelsPerUnit;
                    mesh.AddVertex(new Vector3((float)x, (float)y, 0), corner, color);
                }

                mesh.Triangles.AddRange(QuadTriangles.Select(index => first + index));
            }
        }

        return mesh;
    }

    /// <summary>
    /// The tiles twice, side by side or one above the other, as two sub-meshes for two pictures. Only the first tile of each
    /// half is drawn.
    /// </summary>
    public static Mesh Paired(Mesh tiles, bool isHorizontal)
    {
        var mesh = new Mesh();
        if (tiles.Vertices is not [var lowerLeft, var lowerRight, var upperLeft, ..])
            return mesh;

        var offset = ((isHorizontal ? lowerRight : upperLeft) - lowerLeft) / 2;
        mesh.SubMeshes.Clear();
        foreach (var shift in (Vector3[])[-offset, offset])
        {
            mesh.SubMeshes.Add([.. QuadTriangles.Select(index => mesh.Vertices.Count + index)]);
            for (var i = 0; i < tiles.Vertices.Count; i++)
                mesh.AddVertex(tiles.Vertices[i] + shift, tiles.Uvs[i], tiles.Colors[i]);
        }

        return mesh;
    }

    /// <summary>Every three points in a row make a triangle; fewer than three make an empty mesh.</summary>
    public static Mesh Strip(IReadOnlyList<(Vector3 Position, Vector2 Uv, Color Color)> points)
    {
        var mesh = new Mesh();
        if (points.Count < 3)
            return mesh;
        foreach (var (position, uv, color) in points)
            mesh.AddVertex(position, uv, color);
        for (var first = 0; first + 2 < points.Count; first++)
            mesh.Triangles.AddRange(first, first + 1, first + 2);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Shows the mesh on the node, with one slot of the material for each sub-mesh.</summary>
    public static MeshRenderer Show(Node node, Mesh mesh, Material? material, int sortingOrder, int slots = 1)
    {
        var renderer = node.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.SortingOrder) = (mesh, material, sortingOrder);
        renderer.Materials = [.. Enumerable.Repeat(material, slots)];
        return renderer;
    }

    /// <summary>Gives one slot of one renderer its textures, and leaves the shared material as it is.</summary>
    public static void SetTextures(MeshRenderer renderer, int slot, Texture? texture, Texture? alphaTexture = null) =>
        renderer.Materials[slot] = (renderer.Materials[slot] ?? new Material()).WithTextures(texture, alphaTexture);

    /// <summary>How many tiles there are along an axis, and how many pixels apart.</summary>
    public readonly record struct Repeat(int Count, double Step);
}
