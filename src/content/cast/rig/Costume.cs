namespace Caldrin.Content;

/// <summary>
/// One look of a person. The folder <paramref name="Pictures"/> of art/cast holds its head and body and, if it has them, its
/// hair, tail and extra; the limbs are only colours.
/// </summary>
internal sealed record Costume(string Pictures, string Shoes)
{
    public uint Complexion { get; init; } = 0xffd2a8;

    /// <summary>Without a colour the arms are bare.</summary>
    public uint? Sleeves { get; init; }

    /// <summary>The share of the arm that the sleeve covers.</summary>
    public float SleeveLength { get; init; } = 1;

    /// <summary>Without a colour the legs are bare.</summary>
    public uint? Trousers { get; init; }

    /// <summary>Another folder to take the body from.</summary>
    public string? Body { get; init; }
}
