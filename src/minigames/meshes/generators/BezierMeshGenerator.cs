/*
 * Samples a cubic curve at evenly spaced steps and lays a ring of four vertices at each, which
 * index tables join into a closed tube. CreateMesh walks the segments, and AddRing appends one
 * ring with its triangles. Those triangles already point at the ring to come, so rings must be
 * added in order and without gaps. The mesh is built once, at start, so later changes to the
 * fields do not reach it.
 */
namespace Tessary.Caldrin;

/// <summary>Builds a square tube along a cubic curve, and shows it on its own node.</summary>
public sealed class BezierMeshGenerator : Component
{
    private static readonly Vector3 TowardsViewer = -Vector3.UnitZ;
    private static readonly Vector2[] RingUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 1)];

    // Counted from a ring's first vertex; 4 to 7 are the next ring.
    private static readonly int[] StartCap = [2, 1, 0, 0, 3, 2];
    private static readonly int[] Sides = [6, 5, 1, 1, 2, 6, 7, 3, 0, 0, 4, 7, 1, 5, 4, 4, 0, 1, 3, 7, 6, 6, 2, 3];
    private static readonly int[] EndCap = [0, 1, 2, 2, 3, 0];

    public Vector3 start;
    public Vector3 end = new(1, 1, 0);
    public Vector3 handle1 = new(0, 1, 0);
    public Vector3 handle2 = new(1, 0, 0);

    /// <summary>The number of segments.</summary>
    public int resolution = 12;

    public float thickness = 0.25f;

    /// <summary>
    /// At t = 0 this is p0 and at t = 1 it is p3. The default points give (0.5, 0.5, 0) at t = 0.5.
    /// </summary>
    public static Vector3 PointOnPath(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var rest = 1 - t;
        return (rest * rest * rest * p0) + (3 * rest * rest * t * p1) + (3 * t * t * rest * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// Twelve segments make 13 rings, so 52 vertices and 100 triangles, caps included. A resolution
    /// of zero or less gives an empty mesh.
    /// </summary>
    public Mesh CreateMesh()
    {
        var mesh = new Mesh();
        for (var i = 0; i < resolution; i++)
        {
            var (from, to, isLast) = (PointAt(i), PointAt(i + 1), i == resolution - 1);

            // Both ends lie level, whichever way the curve leaves them.
            var direction = i == 0 || isLast ? Vector3.UnitY : (to - from).Unit();
            // These indices get no offset, which holds only while the mesh has no vertices.
            if (i == 0)
                mesh.Triangles.AddRange(StartCap);
            AddRing(mesh, from, direction, Sides);
            if (isLast)
                AddRing(mesh, to, direction, EndCap);
        }

        mesh.RecalculateNormals();
        return mesh;
    }

    protected override void OnStart() => Node.GetOrAdd<MeshRenderer>().Mesh = CreateMesh();

    /// <summary>
    /// The cast comes before the division, since whole-number division would give 0 for every step
    /// but the last.
    /// </summary>
    private Vector3 PointAt(int step) => PointOnPath((float)step / resolution, start, handle1, handle2, end);

    private void AddRing(Mesh mesh, Vector3 point, Vector3 direction, int[] triangles)
    {
        var side = Vector3.Cross(TowardsViewer, direction) * (thickness / 2);
        var front = TowardsViewer * (thickness / 2);
        // Moves the ring sideways off the curve: with thickness 0.25 and a direction straight up,
        // its corners lie 0.1875 to one side of the point and 0.0625 to the other.
        var center = point + (side.Unit() * (thickness / 4));
        // Must come before the vertices are added, so that the count is this ring's first index.
        // In the second ring it is 4, and index 5 becomes 9, in the third ring.
        mesh.Triangles.AddRange(triangles.Select(index => mesh.Vertices.Count + index));
        mesh.Vertices.AddRange(center + side + front, center - side + front, center - side - front, center + side - front);
        mesh.Uvs.AddRange(RingUvs);
    }
}
