/*
 * Describes the scenes' particle effects as ready-made styles. Each is a property that builds a
 * new style when read, mostly through `Of`, which loads the picture; a variant copies another
 * style using `with` and keeps whatever it does not name. A change to `Puff`, `Stars`, `Confetti`,
 * `Notes` or `FallingLeaves` therefore reaches the styles built on it. Styles with a `Burst` throw
 * their particles at once, those with a `Rate` let them out over time.
 */
namespace Caldrin.Content;

/// <summary>
/// The particle effects of the scenes. Vary one with <c>with</c>: <c>Effects.Splash with { Colors = [Palette.Wood] }</c>.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Times are shares of a particle's life: one that lives 0.5 seconds starts at 0.3 of its size,
    /// is full at 0.1 seconds and shrinks to nothing, so it does not vanish abruptly.
    /// </summary>
    private static readonly Keyframes SwellAndShrink = [(0, 0.3f), (0.2f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)];

    public static ParticleStyle Puff => Of("puff") with
    {
        Burst = 12,
        Speed = (250, 620),
        Drag = 5,
        Size = (90, 160),
        Lifetime = (0.45f, 0.7f),
        Spin = (-90, 90),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>Spreads along the ground.</summary>
    public static ParticleStyle Dust =>
        Puff with { Direction = (5, 175), Area = new(160, 0), Size = (60, 110), Colors = [Palette.Cream] };

    /// <summary>
    /// Less drag than `Puff` and a longer life let it climb in a narrow column about 90, which is
    /// straight up.
    /// </summary>
    public static ParticleStyle Smoke => Puff with
    {
        Direction = (70, 110),
        Drag = 1,
        Speed = (150, 350),
        Lifetime = (0.9f, 1.4f),
        Colors = [Color.Hex(0x8d84a0)],
    };

    public static ParticleStyle Blast =>
        Puff with { Burst = 26, Speed = (300, 1300), Size = (140, 280), Colors = [Palette.Sun, Palette.Coral, Palette.Cream] };

    public static ParticleStyle Stars => Of("star") with
    {
        Burst = 7,
        Speed = (500, 800),
        Drag = 3.5f,
        Size = (55, 95),
        Lifetime = (0.5f, 0.75f),
        Spin = (-400, 400),
        SizeOverLife = SwellAndShrink,
    };

    /// <summary>
    /// Takes only the picture from `Of`; drag, size, lifetime and the swelling come from `Stars`.
    /// </summary>
    public static ParticleStyle Sparkles => Stars with
    {
        Sprites = Of("sparkle").Sprites,
        Burst = 10,
        Speed = (250, 600),
        Spin = 0,
        Colors = [Color.White, Palette.Sun],
    };

    /// <summary>
    /// Gravity stops even the fastest drop within 1200 / 2800 = 0.43 seconds, less than the
    /// shortest life, so all of them are seen falling back.
    /// </summary>
    public static ParticleStyle Splash => Of("drop") with
    {
        Burst = 22,
        Area = new(120, 0),
        Direction = (55, 125),
        Speed = (600, 1200),
        Gravity = 2800,
        Size = (35, 70),
        Lifetime = (0.55f, 0.8f),
    };

    /// <summary>
    /// Strong drag checks the fast launch, and light gravity and a long life leave time to flutter
    /// down.
    /// </summary>
    public static ParticleStyle Confetti => Of("paper") with
    {
        Burst = 50,
        Colors = [Palette.Sun, Palette.Coral, Palette.Leaf, Palette.Sky, Palette.Violet],
        Direction = (55, 125),
        Speed = (900, 2300),
        Gravity = 1100,
        Drag = 2.6f,
        Size = (28, 44),
        Angle = (0, 180),
        Spin = (-500, 500),
        Lifetime = (1.6f, 2.4f),
    };

    /// <summary>Bits of something that broke; give them its colours.</summary>
    public static ParticleStyle Splinters => Confetti with
    {
        Burst = 16,
        Colors = [Palette.Wood],
        Direction = (20, 160),
        Speed = (500, 1200),
        Gravity = 2800,
        Drag = 0.5f,
        Lifetime = 0.7f,
    };

    /// <summary>
    /// At 9 a second for 0.8 seconds, about seven notes come out.
    /// </summary>
    public static ParticleStyle Notes => Of("note") with
    {
        Rate = 9,
        Duration = 0.8f,
        Direction = (25, 80),
        Speed = (300, 480),
        Drag = 1,
        Size = (70, 100),
        Angle = (-20, 20),
    };

    /// <summary>
    /// Keeps the duration of `Notes`, so about five hearts appear. The picture lies outside the
    /// folder that `Of` reads, so it is loaded directly.
    /// </summary>
    public static ParticleStyle Hearts =>
        Notes with { Sprites = [Assets.Load<Sprite>("art/cast/moods/heart")], Rate = 6, Direction = (60, 120) };

    /// <summary>Without end, across the width of the picture: for an emitter above it.</summary>
    public static ParticleStyle FallingLeaves => Of("leaf") with
    {
        Rate = 0.9f,
        Loops = true,
        Colors = [Color.Hex(0xf58a4b), Palette.Sun, Palette.Coral],
        Area = new(1300, 500),
        Direction = (235, 260),
        Speed = (110, 170),
        Size = (36, 50),
        Spin = (-110, 110),
        Lifetime = 6,
        AlphaOverLife = [(0, 0), (0.1f, 1), (0.8f, 1), (1, 0)],
    };

    /// <inheritdoc cref="FallingLeaves"/>
    public static ParticleStyle Snowfall =>
        FallingLeaves with { Sprites = [], Colors = [Color.White], Rate = 16, Area = new(1400, 1300), Size = (10, 22) };

    private static ParticleStyle Of(string picture) => new() { Sprites = [Assets.Load<Sprite>($"art/effects/{picture}")] };
}
