using System.Runtime.InteropServices;

namespace Caldrin.Engine;

/// <summary>
/// Emits and draws particles, which move with its node. Under a canvas it is drawn where that canvas is, at its own sorting
/// order. Play, stop, pause and clear also reach the effects under it.
/// </summary>
public sealed class ParticleEffect : Renderer, IColored, IMover
{
    private const int MostParticles = 600;

    private readonly List<Particle> particles = [];
    private float cycleTime;
    private float owed;
    private bool isEmitting;

    public ParticleStyle Style { get; set; } = new();

    public bool PlaysWhenEnabled { get; set; } = true;

    public bool UsesUnscaledTime { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// How far above its node, in its own pixels, a particle that falls back may rise at most: where the fastest of the style
    /// would climb higher, every particle is thrown more gently, in the same direction, so that the burst keeps its shape, only
    /// smaller, and keeps clear of what lies above it. Null lets them fly as they are.
    /// </summary>
    public float? Headroom { get; set; }

    /// <summary>Emitting, or with particles still in the air.</summary>
    public bool IsPlaying => !IsPaused && (isEmitting || particles.Count > 0);

    public int ParticleCount => particles.Count;

    public override Rect LocalBounds => Rect
        .Around(particles.SelectMany(each => new[] { -each.Size, each.Size }.Select(reach => each.Position + new Vector2(reach))))
        .Transformed(FromPixels);

    private Canvas? Canvas => Node.GetInParents<Canvas>()?.Root;

    private Matrix3x2 FromPixels => Matrix3x2.CreateScale(Canvas is null ? 1 / Screen.PixelsPerUnit : 1);

    /// <summary>Continues a paused effect, and starts any other from its beginning; particles in the air fly on.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static effect => effect.PlayOwn());

    /// <summary>Ends the emission; particles in the air fly on.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static effect => effect.isEmitting = effect.IsPaused = false);

    public void Pause(bool withChildren = true) => ForEach(withChildren, static effect => effect.IsPaused |= effect.IsPlaying);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static effect => effect.particles.Clear());

    /// <summary>
    /// Whether a particle that shows at least this much is drawn over a point of the world, each taken as the disc that its
    /// picture's width spans: what lies under a burst.
    /// </summary>
    public bool Covers(Vector2 point, float leastAlpha = 0.5f)
    {
        var space = FromPixels * Node.LocalToWorld.Flattened();
        var scale = Vector2.TransformNormal(Vector2.UnitX, space).Length();
        foreach (var particle in particles)
        {
            var reach = particle.Size * Style.SizeOverLife.At(particle.Life) * scale / 2;
            if (Style.AlphaOverLife.At(particle.Life) >= leastAlpha
                && Vector2.Distance(Vector2.Transform(particle.Position, space), point) < reach)
                return true;
        }

        return false;
    }

    void IMover.MoveOn()
    {
        var seconds = UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (!IsPlaying || seconds <= 0)
            return;
        if (isEmitting)
            EmitFor(seconds);

        var slowing = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity - new Vector2(0, Style.Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Life += seconds / particle.Lifetime;
        }

        particles.RemoveAll(static particle => particle.Life >= 1);
    }

    protected internal override bool IsSeenBy(Camera? camera) => Canvas?.IsSeenBy(camera) ?? base.IsSeenBy(camera);

    protected internal override void Draw(Painter painter)
    {
        var space = FromPixels * painter.Transform;
        painter.Opacity = CanvasGroup.AlphaOf(Node);
        foreach (var particle in particles)
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            painter.Transform = turn with { Translation = particle.Position } * space;
            var color = particle.Color * Color * Color.White.WithAlpha(Maths.Clamp01(Style.AlphaOverLife.At(particle.Life)));
            var width = particle.Size * Style.SizeOverLife.At(particle.Life);
            if (particle.Sprite is { } sprite)
                painter.DrawSprite(sprite, Rect.Around(Vector2.Zero, sprite.Size * (width / sprite.Size.X)), color, Material);
            else if (width > 0)
                painter.Fill(Rect.Around(Vector2.Zero, new Vector2(width)), color, Material, cornerRadius: width / 2);
        }
    }

    protected override void OnEnabled()
    {
        Movers.Of(FramePhase.Particles).Add(this);
        if (PlaysWhenEnabled)
            PlayOwn();
    }

    protected override void OnDisabled()
    {
        Movers.Of(FramePhase.Particles).Remove(this);
        particles.Clear();
        isEmitting = IsPaused = false;
    }

    private void ForEach(bool withChildren, Action<ParticleEffect> act) =>
        (withChildren ? Node.GetAllInChildren<ParticleEffect>() : [this]).ForEach(act);

    /// <summary>The burst comes with the next frame, so that waking an effect and then playing it makes only one.</summary>
    private void PlayOwn()
    {
        if (IsPaused && particles.Count > 0)
            IsPaused = false;
        else if (Enabled && Node.IsActiveInScene)
            (isEmitting, IsPaused, cycleTime, owed) = (true, false, 0, Style.Burst);
    }

    private void EmitFor(float seconds)
    {
        for (owed += Style.Rate * seconds; owed >= 1; owed--)
        {
            if (particles.Count < MostParticles)
                particles.Add(NewParticle());
        }

        cycleTime += seconds;
        if (cycleTime >= Style.Duration)
            (isEmitting, cycleTime, owed) = (Style.Loops, 0, owed + Style.Burst);
    }

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Direction.Draw()));
        var (position, size) = (Style.Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f), Style.Size.Draw());
        var velocity = new Vector2(cos, sin) * Style.Speed.Draw();
        if (Headroom is { } headroom)
            velocity *= ShareUnder(Style.Speed.Max * Highest(Style.Direction), headroom - position.Y - size);
        return new Particle
        {
            Sprite = Style.Sprites.Count > 0 ? Style.Sprites[Chance.Range(0, Style.Sprites.Count)] : null,
            Color = Style.Colors[Chance.Range(0, Style.Colors.Count)],
            Position = position,
            Velocity = velocity,
            Size = size,
            Angle = Style.Angle.Draw(),
            Spin = Style.Spin.Draw(),
            Lifetime = Style.Lifetime.Draw(),
        };
    }

    /// <summary>The most upward of a range of directions, as the sine of its angle.</summary>
    private static float Highest(Between direction) =>
        direction.Min <= 90 && direction.Max >= 90
            ? 1
            : MathF.Max(MathF.Sin(float.DegreesToRadians(direction.Min)), MathF.Sin(float.DegreesToRadians(direction.Max)));

    /// <summary>The share of an upward speed with which a particle rises no higher than <paramref name="room"/>.</summary>
    private float ShareUnder(float upward, float room)
    {
        if (upward <= 0 || Style.Gravity <= 0 || Rise(upward) <= room)
            return 1;
        if (room <= 0)
            return 0;
        var (low, high) = (0f, 1f);
        for (var step = 0; step < 20; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Rise(upward * middle) <= room ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>How high a particle thrown up at this speed climbs before it falls back, with the air slowing it.</summary>
    private float Rise(float upward)
    {
        var (gravity, drag) = (Style.Gravity, Style.Drag);
        return drag <= 0
            ? upward * upward / (2 * gravity)
            : (upward / drag) - (gravity / (drag * drag) * MathF.Log(1 + (drag * upward / gravity)));
    }

    /// <summary><c>Life</c> runs from 0 to 1.</summary>
    private record struct Particle(
        Sprite? Sprite, Color Color, Vector2 Position, Vector2 Velocity,
        float Size, float Angle, float Spin, float Lifetime, float Life);
}
