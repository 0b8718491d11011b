namespace Caldrin.Content;

/// <summary>
/// The lines of a drawing that has broken up: they sink a little, flatten and fade away, so that the player sees where it
/// went. The node goes once they have faded.
/// </summary>
public sealed class Crumble : Component
{
    private const float Seconds = 0.7f;
    private const float SinkSpeed = 0.6f;
    private const float Flattening = 0.35f;

    private readonly List<(LineRenderer Line, Color Fill, Color Rim)> lines = [];
    private float age;

    protected override void OnStart()
    {
        foreach (var line in Node.GetAll<LineRenderer>())
            lines.Add((line, line.Color, line.OutlineColor));
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        var done = Math.Clamp(age / Seconds, 0, 1);
        Node.Position2D -= new Vector2(0, SinkSpeed * Time.Delta);
        Node.LocalScale = new Vector3(1 + (Flattening * done / 2), 1 - (Flattening * done), 1);
        foreach (var (line, fill, rim) in lines)
            (line.Color, line.OutlineColor) = (fill.WithAlpha(fill.A * (1 - done)), rim.WithAlpha(rim.A * (1 - done)));
        if (done >= 1)
            Node.Destroy();
    }
}
