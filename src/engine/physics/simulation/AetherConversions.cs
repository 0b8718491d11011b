using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Caldrin.Engine;

/// <summary>Between the engine's values and the physics library's.</summary>
internal static class AetherConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this AetherVector vector) => new(vector.X, vector.Y);

    public static AetherTransform ToAether(this Stance stance) => new(stance.Position.ToAether(), stance.Radians);
}

/// <summary>A place and a turn in the world, which is all of a transform that a body has.</summary>
internal readonly record struct Stance(Vector2 Position, float Radians)
{
    public Matrix3x2 FromWorld => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Radians);

    public static Stance Of(Node node) => new(node.Position2D, float.DegreesToRadians(node.Angle));
}
