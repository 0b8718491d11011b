namespace Tessary.Caldrin;

/// <summary>
/// A flat, solid picture that can be cut. Its pieces are siblings of the same name, each with a body whose mass is in proportion
/// to its area and with its collider on a child.
/// </summary>
public sealed class Sliceable : Renderer
{
    /// <summary>The radius of a nail that a piece hangs from, in the node's space: more than half the knife's cut.</summary>
    private const float NailReach = 0.1f;

    /// <summary>The name by which controllers and collectors know a shape and its pieces.</summary>
    public const string PieceName = "Weight";

    private const string ShapeName = "Shape";

    /// <summary>Lies with its pivot on the node, and should cover the whole outline.</summary>
    public Sprite? sprite;

    /// <summary>In the node's space; by default the sprite's rectangle.</summary>
    public IReadOnlyList<Vector2> outline = [];

    public Color color = Color.White;
    public Color rimColor = Color.Black;
    public float rimWidth;
    public float friction = 0.6f;

    /// <summary>
    /// Whether the pieces of a cut share the whole mass of what was cut, by their areas, the crumbs that the knife takes
    /// included. Where a piece is weighed against the whole, as on scales, the invisible gap of each cut would otherwise take
    /// a few hundredths of the whole with it, and what lies in a pan would weigh less than it looks.
    /// </summary>
    public bool keepsCrumbs;

    private readonly Mesh mesh = new();
    private Vector3[] rim = [];

    public override Rect LocalBounds => Rect.Around(outline);

    /// <summary>Cuts every shape on those layers that the segment, given in the world, passes right through.</summary>
    /// <returns>Whether anything came apart.</returns>
    public static bool SliceAll(Vector2 start, Vector2 end, float thickness, int layerMask = Layers.Everything) =>
        Stage.FindAll<Sliceable>()
            .Count(shape => Layers.Contains(layerMask, shape.Node.Layer) && shape.Slice(start, end, thickness)) > 0;

    protected override void OnCreated()
    {
        if (outline.Count == 0 && sprite is { Bounds: var area })
            outline = [area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top)];
        Node.GetOrAdd<RigidBody>();
        Reshape();
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawMesh(mesh, sprite?.Texture, color, Material);
        if (rimWidth > 0)
            painter.DrawLine(rim, rimWidth, rimColor);
    }

    private bool Slice(Vector2 start, Vector2 end, float thickness)
    {
        var localThickness = thickness / MathF.Abs(Node.WorldScale.X);
        var pieces = PolygonSlicer.Slice(outline, Node.PointToLocal(start), Node.PointToLocal(end), localThickness);
        if (pieces.Count < 2)
            return false;

        var density = Node.Require<RigidBody>().Mass / (keepsCrumbs ? pieces.Sum(Polygons.Area) : Polygons.Area(outline));
        foreach (var piece in pieces.Skip(1))
        {
            var copy = Node.CloneDetached();
            copy.Name = Node.Name;
            Stage.Add(copy, Node.Parent).Require<Sliceable>().Become(piece, density);
        }

        Become(pieces[0], density);
        return true;
    }

    private void Become(List<Vector2> piece, float density)
    {
        outline = piece;
        Node.Require<RigidBody>().Mass = density * Polygons.Area(piece);
        var collider = Reshape();

        // Only a piece with the nail in it goes on hanging. The nail is thicker than the knife's cut, so a cut along it
        // leaves on it whatever side rests on it from above: both sides of a cut down through it, but only the upper side
        // of one across it, and the lower side falls.
        foreach (var hinge in Node.GetAll<Hinge>()
                     .Where(hinge => !collider.Contains(Node.PointToWorld(hinge.Anchor)) && !RestsOn(collider, hinge.Anchor)))
            hinge.DestroyNow();
    }

    /// <summary>Whether the piece lies on the top of a nail at that point, in the node's space, by the world's up.</summary>
    private bool RestsOn(PolygonCollider collider, Vector2 nail)
    {
        const int Samples = 9;
        const float From = MathF.PI / 8, To = MathF.PI * 7 / 8;
        if (!IsByTheRim(nail))
            return false;
        var top = Node.PointToWorld(nail);
        return Enumerable.Range(0, Samples)
            .Select(i => From + ((To - From) * i / (Samples - 1)))
            .Any(angle => collider.Contains(top + (NailReach * Math.Abs(Node.WorldScale.X) * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))));
    }

    /// <summary>Whether a point in the node's space lies within a nail's reach of the outline.</summary>
    private bool IsByTheRim(Vector2 point)
    {
        for (var corner = 0; corner < outline.Count; corner++)
        {
            var (from, to) = (outline[corner], outline[(corner + 1) % outline.Count]);
            var along = Vector2.Dot(point - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), float.Epsilon);
            if (Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1))) <= NailReach)
                return true;
        }

        return false;
    }

    private PolygonCollider Reshape()
    {
        var picture = sprite?.Bounds ?? Rect.Unit;
        mesh.Clear();
        foreach (var corner in outline)
            mesh.AddVertex(corner.WithZ(0), (corner - picture.Min) / picture.Size, Color.White);
        mesh.Triangles.AddRange(Polygons.Triangulate(outline));
        rim = [.. outline.Concat(outline.Take(1)).Select(corner => corner.WithZ(0))];

        var shape = Node.Find(ShapeName) ?? Node.AddChild(new Node(ShapeName) { Layer = Node.Layer });
        var collider = shape.GetOrAdd<PolygonCollider>();
        (collider.Points, collider.Friction) = (outline, friction);
        return collider;
    }
}
