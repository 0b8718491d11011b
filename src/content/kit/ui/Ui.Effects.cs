namespace Caldrin.Content;

// Bursts of particles, which go off each time they are shown.
public static partial class Ui
{
    /// <summary>Thrown in from the two lower corners of its parent.</summary>
    public static Node Confetti() => Group("Confetti",
        Cannon(direction: (58, 86)).At(Alignment.BottomLeft, 0, 360),
        Cannon(direction: (94, 122)).At(Alignment.BottomRight, 0, 360));

    /// <summary>Small pictures that spring out of one point and fall.</summary>
    public static Node Burst(string picture, int count = 14, float size = 60) => Emitter("Burst", Sprung(picture, count, size));

    /// <summary>
    /// Small pictures that spring up and out of one point in a fan, and fade as they float, so that words below the point
    /// stay clear of them.
    /// </summary>
    public static Node Fountain(string picture, int count = 14, float size = 60) => Emitter(
        "Fountain",
        Sprung(picture, count, size) with
        {
            Direction = (15, 165),
            Speed = (size * 6, size * 14),
            Gravity = size * 3,
            Drag = 2.5f,
            Lifetime = (0.5f, 0.8f),
            AlphaOverLife = [(0.5f, 1), (1, 0)],
        });

    private static ParticleStyle Sprung(string picture, int count, float size) => new()
    {
        Sprites = [Assets.Load<Sprite>(picture)],
        Burst = count,
        Speed = (size * 6, size * 15),
        Size = (size * 0.6f, size),
        Spin = (-240, 240),
        Gravity = size * 12,
        Drag = 2,
        Lifetime = (0.6f, 0.9f),
    };

    private static Node Cannon(Between direction) =>
        Emitter("Cannon", Effects.Confetti with { Direction = direction, Speed = (2000, 4600), Lifetime = (2.2f, 3.4f) });

    private static Node Emitter(string name, ParticleStyle style) =>
        Box(name, 0, 0).With(new ParticleEffect { Style = style, UsesUnscaledTime = true });
}
