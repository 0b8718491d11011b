namespace Caldrin.Content;

/// <summary>
/// Carries somebody in a jump from where they stand to where they land, over whatever lies between. The jump rises and falls
/// under the world's own gravity, as high as it must to clear <see cref="top"/>: it takes as long as a real jump of that
/// height, so that it goes across at about the pace that people walk, and lands where it was aimed.
/// </summary>
public sealed class Hop : Component
{
    /// <summary>Below this, in world units, a jump would be a shuffle: it rises at least this much.</summary>
    private const float LeastRise = 0.3f;

    public Vector2 to;

    /// <summary>The height in the world that the jump must reach on its way.</summary>
    public float top;

    /// <summary>Called on landing, after which the hop is done.</summary>
    public Action landed = () => { };

    private Vector2 from;
    private Vector2 launch;
    private float flight;
    private float since;

    private static float Gravity => -Physics.Gravity.Y;

    protected override void OnStart()
    {
        from = Node.Position2D;
        var rise = MathF.Max(top - from.Y, LeastRise);
        var up = MathF.Sqrt(2 * Gravity * rise);
        var fall = MathF.Max(from.Y + rise - to.Y, 0);
        flight = (up / Gravity) + MathF.Sqrt(2 * fall / Gravity);
        launch = new((to.X - from.X) / flight, up);
    }

    protected override void OnFrame()
    {
        since = MathF.Min(since + Time.Delta, flight);
        Node.Position2D = from + (launch * since) - new Vector2(0, Gravity * since * since / 2);
        if (since < flight)
            return;
        Node.Position2D = to;
        Enabled = false;
        landed();
    }
}
