namespace Tessary.Caldrin;

/// <summary>The weights of a track's clips in one frame.</summary>
internal readonly record struct ClipWeights(float Total, float Largest, int ActiveCount)
{
    private const float Negligible = 1e-6f;

    /// <summary>The share that no clip claims.</summary>
    public float Rest => 1 - Total;

    /// <summary>Whether the bound object's own value outweighs the clips. A lone clip holds, however faint it is.</summary>
    public bool FallsBack => ActiveCount != 1 && Rest > Largest;

    public ClipWeights With(float weight) =>
        new(Total + weight, MathF.Max(Largest, weight), ActiveCount + (weight > Negligible ? 1 : 0));
}
