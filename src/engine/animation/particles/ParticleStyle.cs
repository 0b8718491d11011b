namespace Caldrin.Engine;

/// <summary>A number that each particle draws afresh from a range. A plain number is a range of one value.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Chance.Range(Min, Max);
}

/// <summary>
/// What an effect emits and how that flies. Measures are pixels, seconds and degrees, in the world as in a canvas.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one by chance; without any it is a dot.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; init; } = [];

    /// <summary>Each particle takes one by chance.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many appear at once when the effect starts, and each time it loops.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second for as long as it emits.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>The size of the box, around the node, in which they appear.</summary>
    public Vector2 Area { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>0 is to the right, 90 up.</summary>
    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; } = 200;

    /// <summary>The width of a particle.</summary>
    public Between Size { get; init; } = 30;

    public Between Angle { get; init; }

    public Between Spin { get; init; }

    /// <summary>Downwards; below 0 they rise.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows them: at 1 they keep about a third of their speed after a second.</summary>
    public float Drag { get; init; }

    /// <summary>Over a particle's life, from 0 to 1.</summary>
    public Keyframes SizeOverLife { get; init; } = 1;

    /// <inheritdoc cref="SizeOverLife"/>
    public Keyframes AlphaOverLife { get; init; } = [(0.7f, 1), (1, 0)];
}
