namespace Caldrin.Content;

/// <summary>Where a figure's joints are when it stands, in pixels from the ground between its feet.</summary>
internal sealed record Physique
{
    public const float AnkleHeight = 28;

    public static Physique Person { get; } = new();

    public static Physique Stout { get; } = new() { Shoulder = new(58, 228) };

    // A mouse's stars are larger than its scale would make them, so that a dazed mouse reads as one.
    public static Physique Mouse { get; } =
        new() { Scale = 0.36f, Outline = 10, Shoulder = new(50, 216), ArmWidth = 20, StarScale = 2.4f };

    public static Physique Ogre { get; } = new()
    {
        Scale = 1.25f,
        Hip = new(54, 88),
        Shoulder = new(112, 256),
        Neck = 280,
        Eyes = 368,
        Mouth = 302,
        MouthScale = 1.35f,
        ArmLength = 136,
        ArmWidth = 46,
        LegWidth = 42,
    };

    public float Scale { get; init; } = 1;

    public Vector2 Hip { get; init; } = new(25, 116);

    public Vector2 Shoulder { get; init; } = new(44, 226);

    public float Neck { get; init; } = 256;

    public float Eyes { get; init; } = 332;

    public float Mouth { get; init; } = 286;

    public float MouthScale { get; init; } = 1;

    public float ArmLength { get; init; } = Arm.UsualLength;

    public float ArmWidth { get; init; } = 22;

    public float LegWidth { get; init; } = 26;

    public float Outline { get; init; } = 8;

    /// <summary>The size of the stars that circle a dazed head, beside a person's.</summary>
    public float StarScale { get; init; } = 1;

    public float Crown => Eyes + 110;
}
