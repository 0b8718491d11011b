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

    /// <summary>
    /// Draws each end that stops a little above the floor on straight down, so that a frame whose feet were let go of just
    /// short of the ground stands where it was drawn rather than dropping onto whatever it was drawn over.
    /// </summary>
    /// <param name="floor">Where the ground is, in the world.</param>
    /// <param name="reach">How far above the floor an end may stop and still be drawn down to it.</param>
    /// <param name="depth">How far the solid will reach below the line, which the leg stops short of.</param>
    public void ReachDown(float floor, float reach, float depth)
    {
        if (points.Count < 2)
            return;
        var foot = floor + depth;
        foreach (var end in (int[])[points.Count - 1, 0])
        {
            var point = points[end];
            var neighbour = points[end == 0 ? 1 : end - 1];

            // Only an end that the stroke comes down to is a leg; the top of a plank leant up into the air is not.
            if (point.Y - foot is > 0 and var gap && gap <= reach && point.Y <= neighbour.Y)
            {
                var below = new Vector2(point.X, foot);
                points.Insert(end == 0 ? 0 : points.Count, below);
                Line.Points.Insert(end == 0 ? 0 : Line.Points.Count, Node.PointToLocal(below).WithZ(0));
            }
        }
    }

    /// <summary>Draws it on from whichever of its ends is nearer, to a point of the world.</summary>
    public void Lead(Vector2 point)
    {
        if (points.Count == 0)
            return;
        var end = Vector2.DistanceSquared(points[0], point) <= Vector2.DistanceSquared(points[^1], point) ? 0 : points.Count;
        points.Insert(end, point);
        Line.Points.Insert(end, Node.PointToLocal(point).WithZ(0));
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
