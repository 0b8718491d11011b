namespace Caldrin.Content;

/// <summary>
/// What the rules of a pin puzzle leave out of a person: flailing in a fall, and the sounds that go with their moves.
/// </summary>
public sealed class Reactions(Action<ParticleStyle, Vector2> burst) : Component
{
    private const float FallingSpeed = 2.5f;

    private SkeletonRenderer figure = null!;
    private RigidBody body = null!;
    private string move = "";
    private string? beforeFall;

    protected override void OnStart() => (figure, body) = (Node.Require<SkeletonRenderer>(), Node.Require<RigidBody>());

    protected override void OnFrame()
    {
        if (figure.Skeleton?.AnimationName is { } now && now != move)
            Begin(now);

        var isFalling = body.Velocity.Y < -FallingSpeed;
        if (isFalling && beforeFall is null && move is not (Moves.KnockedOut or Moves.Sleep))
        {
            beforeFall = move;
            figure.Play(Moves.Tumble, loop: true);
        }
        else if (!isFalling && beforeFall is not null)
        {
            Land(beforeFall);
        }
    }

    private void Begin(string next)
    {
        move = next;
        var sound = move switch
        {
            Moves.Tumble => Sounds.Fall,
            Moves.Walk => Sounds.Steps,
            Moves.Run => Sounds.Surprise,
            Moves.Laugh => Sounds.Laugh,
            Moves.Sleep => Sounds.Snore,
            Moves.KnockedOut => Sounds.Bonk,
            _ => null,
        };
        if (sound is not null)
            SoundScene.Play(sound);
        if (move == Moves.KnockedOut)
            burst(Effects.Stars, figure.Bounds.Center);
    }

    /// <summary>The rules may have given a new move on landing, which then holds.</summary>
    private void Land(string resumed)
    {
        beforeFall = null;
        SoundScene.Play(Sounds.Thump);
        burst(Effects.Dust with { Burst = 7, Speed = (150, 380) }, Node.Position2D);
        if (move == Moves.Tumble)
            figure.Play(resumed, loop: true);
    }
}
