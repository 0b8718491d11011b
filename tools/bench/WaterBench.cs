using Tessary.Caldrin;

namespace Caldrin.Bench;

/// <summary>
/// The physics at its heaviest: every drop of a tap jostling in one cup. Five frames in six hold a physics step.
/// </summary>
internal static class WaterBench
{
    public static FrameCosts Measure()
    {
        using var game = new Harness();
        game.Add(new EdgeCollider { Points = [new(-1.5f, 6), new(-1, 0), new(1, 0), new(1.5f, 6)] });
        var tap = game.Add(new WaterSpawner());
        tap.Node.Position2D = new Vector2(0, 5);
        game.Until(() => tap.Node.Children.Count == tap.dropCount);
        tap.isPouring = false;
        return FrameCosts.Of(() => game.Step());
    }
}
