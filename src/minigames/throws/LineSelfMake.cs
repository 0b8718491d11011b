namespace Tessary.Caldrin;

/// <summary>Draws a thin trail behind a moving node, with the <see cref="LineRenderer"/> on its own node.</summary>
public sealed class LineSelfMake : Component
{
    private const float Width = 0.05f;

    public Node followTrans = null!;

    /// <summary>Seconds between two points.</summary>
    public float jiangeTime;

    private LineRenderer line = null!;
    private float lastTime;

    protected override void OnStart()
    {
        line = Node.Require<LineRenderer>();
        line.Width = Width;
        line.Points.Clear();
        line.Points.Add(followTrans.Position);
    }

    protected override void OnFrame()
    {
        if (Time.Elapsed - lastTime <= jiangeTime || followTrans.Position == line.Points[^1])
            return;
        lastTime = Time.Elapsed;
        line.Points.Add(followTrans.Position);
    }
}
