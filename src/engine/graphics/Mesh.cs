using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Triangles over shared vertices, in one or more sub-meshes. Seen from its front a triangle runs clockwise. Call
/// <see cref="MarkChanged"/> after editing a mesh that has been drawn.
/// </summary>
public sealed class Mesh
{
    public List<Vector3> Vertices { get; } = [];

    /// <summary>One for each vertex, or none. (0, 0) is the texture's lower left corner and (1, 1) its upper right.</summary>
    public List<Vector2> Uvs { get; } = [];

    /// <summary>One for each vertex, or none.</summary>
    public List<Color> Colors { get; } = [];

    /// <summary>One for each vertex, or none.</summary>
    public List<Vector3> Normals { get; } = [];

    /// <summary>Three vertex indices to a triangle.</summary>
    public List<List<int>> SubMeshes { get; } = [[]];

    /// <summary>The first sub-mesh.</summary>
    public List<int> Triangles => SubMeshes[0];

    internal Dictionary<(int SubMesh, Color Tint), SKVertices> Prepared { get; } = [];

    /// <summary>A box around the origin, with four vertices to each face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var box = new Mesh();
        foreach (var normal in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.SelectMany(axis => new[] { axis, -axis }))
        {
            var up = new Vector3(normal.Z, normal.X, normal.Y);
            var right = Vector3.Cross(normal, up);
            var first = box.Vertices.Count;
            Vector3[] corners = [normal - right - up, normal - right + up, normal + right + up, normal + right - up];
            box.Vertices.AddRange(corners.Select(corner => corner * size / 2));
            box.Triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        }

        box.RecalculateNormals();
        return box;
    }

    public void MarkChanged()
    {
        foreach (var vertices in Prepared.Values)
            vertices.Dispose();
        Prepared.Clear();
    }

    public void Clear()
    {
        Vertices.Clear();
        Uvs.Clear();
        Colors.Clear();
        Normals.Clear();
        SubMeshes.RemoveRange(1, SubMeshes.Count - 1);
        Triangles.Clear();
        MarkChanged();
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        Vertices.Add(position);
        Uvs.Add(uv);
        Colors.Add(color);
        return Vertices.Count - 1;
    }

    /// <summary>Four vertices: lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(Rect area, Rect uv, Color color)
    {
        var first = AddVertex(new(area.Left, area.Bottom, 0), new(uv.Left, uv.Bottom), color);
        AddVertex(new(area.Left, area.Top, 0), new(uv.Left, uv.Top), color);
        AddVertex(new(area.Right, area.Top, 0), new(uv.Right, uv.Top), color);
        AddVertex(new(area.Right, area.Bottom, 0), new(uv.Right, uv.Bottom), color);
        Triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Gives each vertex the mean direction of the faces around it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Count];
        foreach (var corners in SubMeshes.SelectMany(indices => indices.Chunk(3)))
        {
            var normal = Vector3.Cross(Vertices[corners[1]] - Vertices[corners[0]], Vertices[corners[2]] - Vertices[corners[0]]);
            foreach (var corner in corners)
                sums[corner] += normal;
        }

        Normals.Clear();
        Normals.AddRange(sums.Select(sum => Vector3.Normalize(sum) is var unit && float.IsFinite(unit.X) ? unit : Vector3.Zero));
    }
}
