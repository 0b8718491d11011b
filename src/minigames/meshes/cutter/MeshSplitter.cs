namespace Tessary.Caldrin;

/// <summary>
/// Splits a closed mesh along a plane and closes both halves with a fan, which is right for any convex cross-section. A vertex
/// on the plane counts as lying on its positive side.
/// </summary>
internal sealed class MeshSplitter
{
    private readonly Mesh source;
    private readonly float[] distances;
    private readonly Part positive;
    private readonly Part negative;

    // Two for each split triangle, in the order in which the positive half's cap runs through them.
    private readonly List<Vector3> allPoint = [];

    private MeshSplitter(Mesh source, Func<Vector3, float> signedDistance)
    {
        this.source = source;
        distances = [.. source.Vertices.Select(signedDistance)];
        (positive, negative) = (new Part(source), new Part(source));
    }

    /// <summary>Both arguments are in the mesh's own space. Null when the plane leaves nothing on one side.</summary>
    public static (Mesh Positive, Mesh Negative)? Split(Mesh source, Func<Vector3, float> signedDistance, Vector3 planeNormal)
    {
        var splitter = new MeshSplitter(source, signedDistance);
        splitter.Cut();
        if (splitter.allPoint.Count == 0 || splitter.distances.Max() <= 0)
            return null;
        splitter.GenerateSection(planeNormal);
        return (splitter.positive.Mesh, splitter.negative.Mesh);
    }

    private void Cut()
    {
        foreach (var triangle in source.SubMeshes.SelectMany(indices => indices.Chunk(3)))
        {
            var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
            if (PartOf(a) == PartOf(b) && PartOf(b) == PartOf(c))
                PartOf(a).CopyVert(a, b, c);
            else if (PartOf(a) == PartOf(b))
                SplitTriangle(a, b, lone: c);
            else if (PartOf(b) == PartOf(c))
                SplitTriangle(b, c, lone: a);
            else
                SplitTriangle(c, a, lone: b);
        }
    }

    private void SplitTriangle(int a, int b, int lone)
    {
        var (nearA, nearB) = (GetIntersection(a, lone), GetIntersection(b, lone));
        PartOf(a).AddVert(a, b, nearA, nearB);
        PartOf(lone).AddVert2(lone, nearA, nearB);
        allPoint.AddRange(PartOf(a) == positive ? [nearA, nearB] : [nearB, nearA]);
    }

    private Part PartOf(int index) => distances[index] >= 0 ? positive : negative;

    /// <summary>
    /// Always measured from the positive end, so that both triangles of an edge get the very same point. Points a rounding error
    /// apart could fall on two sides of a later cut, and leave it open.
    /// </summary>
    private Vector3 GetIntersection(int index1, int index2)
    {
        var (from, to) = PartOf(index1) == positive ? (index1, index2) : (index2, index1);
        return Vector3.Lerp(source.Vertices[from], source.Vertices[to], distances[from] / (distances[from] - distances[to]));
    }

    private void GenerateSection(Vector3 planeNormal)
    {
        Log.Debug($"all point count:{allPoint.Count}");
        var center = (allPoint[0] + allPoint[allPoint.Count / 2]) / 2;
        positive.AddFan(center, allPoint.Chunk(2).Select(edge => (edge[0], edge[1])), -planeNormal);
        negative.AddFan(center, allPoint.Chunk(2).Select(edge => (edge[1], edge[0])), planeNormal);
    }

    /// <summary>One half as it grows. A vertex of the source is taken over once, however many triangles use it.</summary>
    private sealed class Part(Mesh source)
    {
        private readonly Dictionary<int, int> pointIndex = [];

        public Mesh Mesh { get; } = new();

        public void CopyVert(int a, int b, int c) => Mesh.Triangles.AddRange(Shared(a), Shared(b), Shared(c));

        /// <summary>The four-sided piece of a triangle that has two vertices on this side.</summary>
        public void AddVert(int a, int b, Vector3 nearA, Vector3 nearB)
        {
            var (first, second) = (Shared(a), Shared(b));
            var (fourth, third) = (Add(nearA, NormalAt(a)), Add(nearB, NormalAt(b)));
            Mesh.Triangles.AddRange(first, second, third, first, third, fourth);
        }

        /// <summary>The tip of a triangle that has one vertex on this side.</summary>
        public void AddVert2(int tip, Vector3 second, Vector3 third) =>
            Mesh.Triangles.AddRange(Shared(tip), Add(second, NormalAt(tip)), Add(third, NormalAt(tip)));

        public void AddFan(Vector3 center, IEnumerable<(Vector3 From, Vector3 To)> rim, Vector3 normal)
        {
            var hub = Add(center, normal);
            foreach (var (from, to) in rim)
                Mesh.Triangles.AddRange(hub, Add(from, normal), Add(to, normal));
        }

        private Vector3 NormalAt(int index) => source.Normals.ElementAtOrDefault(index);

        private int Shared(int index) =>
            pointIndex.TryGetValue(index, out var own) ? own : pointIndex[index] = Add(source.Vertices[index], NormalAt(index));

        private int Add(Vector3 position, Vector3 normal)
        {
            Mesh.Vertices.Add(position);
            Mesh.Normals.Add(normal);
            return Mesh.Vertices.Count - 1;
        }
    }
}
