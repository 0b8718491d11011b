namespace Tessary.Data;

/// <summary>A point as the tables write it.</summary>
public record struct MVector2(float x, float y)
{
    public MVector2(Vector2 vector) : this(vector.X, vector.Y)
    {
    }

    public static MVector2 Zero => default;

    public readonly Vector2 ToVector2() => new(x, y);
}
