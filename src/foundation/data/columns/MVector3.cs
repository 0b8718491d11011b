namespace Tessary.Data;

/// <summary>A point in space as the tables write it.</summary>
public record struct MVector3(float x, float y, float z)
{
    public MVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z)
    {
    }

    public static MVector3 Zero => default;

    public static MVector3 One => new(1, 1, 1);

    public readonly Vector3 ToVector3() => new(x, y, z);
}
