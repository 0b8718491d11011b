namespace Tessary.Caldrin;

/// <summary>
/// Holds how the world curves away with depth, and writes that into the global values that bent materials read.
/// </summary>
public sealed class BendController : Component
{
    public const float BendSizeScale = 0.001f;
    public const string PivotPositionName = "_G_PivotPosition";
    public const string BendSizeName = "_G_BendSize";
    public const string BendBiasName = "_G_BendBias";

    /// <summary>The strength towards x and towards y.</summary>
    public Vector2 bendSize;

    /// <summary>The depth from the pivot at which each of the two bends begins.</summary>
    public Vector2 bendBias;

    /// <summary>By default the world's origin.</summary>
    public Node? pivotPoint;

    private Vector2 lastBendSize;
    private Vector2 lastBendBias;
    private Vector3 lastPivotPosition;

    public Vector3 PivotPosition => pivotPoint.Exists() ? pivotPoint.Position : Vector3.Zero;

    /// <summary>A material whose meshes follow the global bend.</summary>
    public static Material CreateMaterial() => new()
    {
        Displace = static point => Bend(
            point,
            Material.GetGlobal(PivotPositionName).AsVector3(),
            Material.GetGlobal(BendSizeName).AsVector2(),
            Material.GetGlobal(BendBiasName).AsVector2()),
    };

    public void EnableBend()
    {
        WritePivot(PivotPosition);
        WriteSize(bendSize);
        WriteBias(bendBias);
    }

    public void DisableBend()
    {
        WritePivot(Vector3.Zero);
        WriteSize(Vector2.Zero);
        WriteBias(Vector2.Zero);
    }

    /// <summary>Writes only what has changed since the last call.</summary>
    public void UpdateShader()
    {
        var pivot = PivotPosition;
        bendBias = Vector2.Max(bendBias, Vector2.Zero);
        if (pivot != lastPivotPosition)
            WritePivot(pivot);
        if (bendSize != lastBendSize)
            WriteSize(bendSize);
        if (bendBias != lastBendBias)
            WriteBias(bendBias);
        (lastPivotPosition, lastBendSize, lastBendBias) = (pivot, bendSize, bendBias);
    }

    /// <summary>The shape of the bend, without <see cref="BendSizeScale"/>.</summary>
    public Vector3 TransformPoint(Vector3 point) => Bend(point, PivotPosition, bendSize, bendBias);

    private static Vector3 Bend(Vector3 point, Vector3 pivot, Vector2 size, Vector2 bias)
    {
        var depth = Vector2.Max(new Vector2(point.Z - pivot.Z) - bias, Vector2.Zero);
        return point + (depth * depth * size).WithZ(0);
    }

    private static void WritePivot(Vector3 pivot) => Material.SetGlobal(PivotPositionName, new Vector4(pivot, 0));

    private static void WriteSize(Vector2 size) => Material.SetGlobal(BendSizeName, new Vector4(size * BendSizeScale, 0, 0));

    private static void WriteBias(Vector2 bias) =>
        Material.SetGlobal(BendBiasName, new Vector4(Vector2.Max(bias, Vector2.Zero), 0, 0));
}
