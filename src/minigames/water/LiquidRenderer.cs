namespace Tessary.Caldrin;

/// <summary>
/// Draws the drops among its node's children as one body of liquid. Each is larger than its collider and stretched by its speed,
/// and every rim lies under every fill, so that neighbours run together.
/// </summary>
public sealed class LiquidRenderer : Renderer
{
    private const float Swell = 1.7f;
    private const float RimWidth = 0.05f;
    private const float StreakSeconds = 0.04f;

    /// <summary>The lit top shows where the deeper colour, drawn a little lower, leaves it free.</summary>
    private static readonly Vector2 ShineDepth = new(0, 0.025f);

    /// <summary>Children of any other name are not liquid, or no longer.</summary>
    public string dropName = WaterSpawner.DropName;

    public Color color = Color.Hex(0x4db8ec);
    public Color shine = Color.Hex(0xc9efff);
    public Color rim = Color.Hex(0x2f7fc0);

    public override Rect LocalBounds => Rect.Around(Node.Children.Where(IsLiquid).Select(drop => drop.LocalPosition2D));

    protected override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.Identity;
        DrawDrops(painter, rim, RimWidth, Vector2.Zero);
        DrawDrops(painter, shine, 0, Vector2.Zero);
        DrawDrops(painter, color, -ShineDepth.Y, -ShineDepth);
    }

    private bool IsLiquid(Node drop) => drop.IsActive && drop.Name == dropName;

    private void DrawDrops(Painter painter, Color tint, float growth, Vector2 shift)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var drop = Node.Children[i];
            if (!IsLiquid(drop) || drop.Get<CircleCollider>() is not { } circle)
                continue;
            var head = drop.Position2D + shift;
            var tail = head - ((drop.Get<RigidBody>()?.Velocity ?? Vector2.Zero) * StreakSeconds);
            painter.DrawLine([head.WithZ(0), tail.WithZ(0)], 2 * ((circle.Radius * Swell) + growth), tint);
        }
    }
}
