namespace Caldrin.Content;

// The verbs for the cast.
public sealed partial class Film
{
    private const float WalkingSpeed = 3.6f;
    private const float RunningSpeed = 7.5f;
    private const float ClimbingSpeed = 3;

    /// <summary>
    /// Starts one of the <see cref="Moves"/>, which lasts until the next. The film waits for a move that plays once and goes
    /// straight on after a loop, unless <paramref name="seconds"/> says otherwise.
    /// </summary>
    public Film Play(Node actor, string move, float? seconds = null)
    {
        var figure = actor.Require<ISkeletal>();
        var known =
            figure.Data!.Moves.GetValueOrDefault(move) ?? throw new ArgumentException($"{actor} cannot {move}", nameof(move));
        return Add(new SkeletonClip(figure, move, known.Loops), seconds ?? (known.Loops ? 0 : known.Duration));
    }

    /// <summary>
    /// Puts somebody straight into a move's first pose, with no blend from the one before: for how a film finds them as it
    /// begins, such as laid out by the puzzle just played, where a blend would show them falling again.
    /// </summary>
    public Film Strike(Node actor, string move) =>
        Play(actor, move, seconds: 0).Call(() => SkeletonOf(actor).Advance(Skeleton.BlendSeconds));

    /// <summary>An expression that stays whatever the moves are, until it is set to null.</summary>
    public Film Face(Node actor, Face? face) => Call(() => SkeletonOf(actor).SetFace(face));

    public Film TurnLeft(Node actor) => Call(() => Head(actor, -1));

    public Film TurnRight(Node actor) => Call(() => Head(actor, 1));

    /// <summary>Turns the right way, goes there in any gait, and takes up the move <paramref name="then"/>.</summary>
    public Film Walk(
        Node actor, float to, float? y = null, string move = Moves.Walk, float speed = WalkingSpeed, string then = Moves.Idle)
    {
        var from = blocking.PlaceOf(actor);
        var goal = new Vector2(to, y ?? from.Y);
        Call(() => Head(actor, to - PlaceOf(actor).X))
            .Play(actor, move, seconds: 0)
            .Move(actor, goal.X, goal.Y, Vector2.Distance(from, goal) / speed, Ease.Linear);
        GoesOnWith(actor, move);
        return Play(actor, then, seconds: 0);
    }

    public Film Run(Node actor, float to, float? y = null, string move = Moves.Run, string then = Moves.Idle) =>
        Walk(actor, to, y, move, RunningSpeed, then);

    public Film Climb(Node actor, float x, float y, string then = Moves.Idle) =>
        Walk(actor, x, y, Moves.Climb, ClimbingSpeed, then);

    /// <summary>Crouches, sails there in an arc and lands.</summary>
    public Film Jump(Node actor, float x, float y = 0, float height = 2, float seconds = 0.65f) =>
        Call(() => Head(actor, x - PlaceOf(actor).X))
            .Play(actor, Moves.Land, seconds: 0.16f)
            .Play(actor, Moves.Leap)
            .Sound(Sounds.Jump)
            .Throw(actor, x, y, height, seconds, spin: 0)
            .Play(actor, Moves.Land);

    /// <summary>Flails through the air, comes down there with a thump and sees stars.</summary>
    public Film Fall(Node actor, float x, float y = 0, float height = 0, float seconds = 0.6f) =>
        Play(actor, Moves.Tumble)
            .Throw(actor, x, y, MathF.Max(height, MathF.Abs(blocking.PlaceOf(actor).Y - y) / 4), seconds, spin: 0)
            .Sound(Sounds.Thump)
            .Effect(Effects.Dust, x, y)
            .Meanwhile(film => film.Quake())
            .Play(actor, Moves.KnockedOut);

    /// <summary>Puts a prop in the front hand, which grips it at that share of its height.</summary>
    public Film Hold(Node actor, Node prop, float grip = 0.2f, float angle = 0)
    {
        Block(prop, blocking.PlaceOf(actor), seconds: 0);
        return Call(() => Held.Attach(prop, actor, Joints.Prop, grip, angle));
    }

    /// <summary>The prop appears in the hand with a sparkle: how most outcomes begin.</summary>
    public Film Give(Node actor, Node prop, float grip = 0.2f, float angle = 0) =>
        Play(actor, Moves.Hold, seconds: 0.15f)
            .Hold(actor, prop, grip, angle)
            .Sound(Sounds.Pop)
            .Call(() => Burst(Effects.Sparkles, HandOf(actor)))
            .Wait(0.45f);

    /// <summary>
    /// Puts a prop on the head; with a higher grip it comes further down. Headgear takes the place of an outfit's own hat;
    /// anything else, as a false moustache on the nose or a feather stuck in the hair, is worn with the hat still on.
    /// </summary>
    public Film Wear(Node actor, Node prop, float grip = 0, float angle = 0, bool headgear = true) =>
        Call(() => Held.Attach(prop, actor, Joints.Hat, grip, angle, headgear));

    /// <summary>What was held or worn stays where it is. Any verb that moves or hides it lets go of it first.</summary>
    public Film LetGo(Node prop) => Call(() => Held.Release(prop));

    /// <summary>Winds up and throws what is held.</summary>
    public Film Toss(Node actor, Node prop, float x, float y = 0, float height = 2.5f, float seconds = 0.7f, float spin = -360) =>
        Play(actor, Moves.Throw, seconds: 0.4f).Sound(Sounds.Whoosh).Throw(prop, x, y, height, seconds, spin);

    /// <summary>
    /// Heaves a prop above the head, where it rides until <see cref="Dismount"/>. Walk on with <see cref="Moves.Haul"/>.
    /// </summary>
    /// <param name="sink">
    /// How far the prop's foot comes down into the top of the figure: a broad load rests on the head, a narrow foot is held
    /// up in the hands above it.
    /// </param>
    public Film Lift(Node actor, Node prop, float seconds = 0.35f, float sink = 0.3f)
    {
        var top =
            blocking.PlaceOf(actor) + new Vector2(0, (actor.Require<Renderer>().LocalBounds.Top * actor.LocalScale.Y) - sink);
        return Play(actor, Moves.Lift).Move(prop, top.X, top.Y, seconds, Ease.OutBack).Ride(prop, actor);
    }

    private Vector2 HandOf(Node actor) => set.World.PointToLocal(actor.Require<SkeletonRenderer>().PositionOf(Joints.Prop));

    private static Skeleton SkeletonOf(Node actor) => actor.Require<ISkeletal>().Skeleton!;

    /// <summary>Turns somebody, who may ride on something that is itself turned, towards the sign of the direction.</summary>
    private static void Head(Node actor, float direction)
    {
        const float Negligible = 0.01f;
        if (MathF.Abs(direction) > Negligible && direction * actor.WorldScale.X < 0)
            actor.LocalScale *= new Vector3(-1, 1, 1);
    }
}
