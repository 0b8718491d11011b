namespace Tessary.Caldrin;

/// <summary>One endless free-hand line, solid as it is drawn. Its node must stand at the world's origin.</summary>
public sealed class LineControl : Component
{
    private readonly List<Vector2> points = [];

    public void SetPoint(float x, float y)
    {
        points.Add(new Vector2(x, y));
        Node.GetOrAdd<LineRenderer>().Points.Add(new Vector3(x, y, 0));
        Node.GetOrAdd<EdgeCollider>().Points = points;
    }

    protected override void OnFrame()
    {
        if (Input.Held && MiniGamePointer.InWorld(Node) is { X: not float.NaN } point)
            SetPoint(point.X, point.Y);
    }
}
