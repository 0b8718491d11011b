namespace Tessary.Caldrin;

/// <summary>A line that the player is drawing: a copy of a template, hidden at first, whose points move with its node.</summary>
public sealed class Stroke
{
    /// <summary>What shields and bridges are called, for the parts that meet them.</summary>
    public const string SolidName = "Line";

    private static readonly Color UndersideShade = new(0.72f, 0.68f, 0.78f);

    private readonly List<Vector2> points = [];

    public Stroke(Node template, Node parent, float width, Material? material)
    {
        Node = template.CloneDetached();
        Node.SetActive(false);
        parent.AddChild(Node);
        Line = Node.Require<LineRenderer>();
        Line.Points.Clear();
        (Line.InWorldSpace, Line.Width, Line.Material) = (false, width, material ?? Line.Material);
    }

    public Node Node { get; }

    public LineRenderer Line { get; }

    /// <summary>Where it was drawn in the world.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public bool IsShown => Node.IsActive;

    public void Add(Vector2 point)
    {
        points.Add(point);
        Line.Points.Add(Node.PointToLocal(point).WithZ(0));
    }

    /// <summary>Makes it a fixed collider that reaches <paramref name="depth"/> below the drawn line.</summary>
    public void Solidify(float depth)
    {
        // With its origin in the middle of the drawing, the node's position says where the shape has fallen to.
        Node.Position2D = Rect.Around(points).Center;
        var local = points.ConvertAll(Node.PointToLocal);
        Node.Add(new StrokeCollider { Points = local, Depth = depth });
        Thicken(local, depth);
    }

    /// <summary>Draws a darker side down to where the collider ends, so that the line does not seem to hover.</summary>
    private void Thicken(List<Vector2> local, float depth)
    {
        var top = Node.Add(Line.LocalLookalike());
        top.Points.AddRange(local.Select(point => point.WithZ(0)));

        (Line.Width, Line.Color) = (MathF.Max(Line.Width, depth), Line.Color * UndersideShade);
        var drop = new Vector2(0, depth - (Line.Width / 2));
        Line.Points.Clear();
        Line.Points.AddRange(local.Select(point => (point - drop).WithZ(0)));
    }
}
