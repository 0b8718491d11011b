namespace Caldrin.Content;

public static partial class PuzzleKit
{
    /// <summary>Hears of whatever the node collides with or overlaps, after the components that it has already.</summary>
    public static Node OnTouch(this Node node, Action<Node> touched) => node.With(new TouchCue { touched = touched });

    /// <summary>Like <see cref="OnTouch"/>, but only for what is solid.</summary>
    public static Node OnBump(this Node node, Action<Node> bumped) =>
        node.With(new TouchCue { touched = bumped, hearsOverlaps = false });

    /// <summary>Makes a sound when something of that name arrives.</summary>
    public static Node SoundsOn(this Node node, string name, string sound) => node.OnTouch(other =>
    {
        if (other.Name == name)
            SoundScene.Play(sound);
    });

    /// <summary>
    /// Rocks a thing about its own pivot with a sound, the swings dying away over the time given, and sets it straight after:
    /// a knock that is seen to have met it.
    /// </summary>
    public static void Rock(Node node, string sound, float degrees, float seconds, float swings)
    {
        SoundScene.Play(sound);
        new Tween(0, 1, seconds, along => node.LocalAngle = degrees * (1 - along) * MathF.Sin(along * swings * MathF.Tau))
        {
            Ease = Ease.Linear,
            OnComplete = () => node.LocalAngle = 0,
        }.Start();
    }

    /// <summary>Has somebody take the outcome with one of two moves.</summary>
    public static Node Reacts(this Node person, string won = Moves.Cheer, string lost = Moves.Sad) =>
        person.OnOutcome(isWon =>
        {
            var move = isWon ? won : lost;
            person.Animate(move, loop: person.GetInChildren<ISkeletal>()!.Data!.Moves[move].Loops);
        });

    /// <summary>
    /// A red cross that pops up with a puff where a move came to nothing, holds a moment and fades away: it tells the player
    /// at a look that the move was seen, and where it failed, without deciding anything.
    /// </summary>
    /// <param name="holdSeconds">How long it stands before it fades: longer where the move was quick to miss and the eye was elsewhere.</param>
    public static Node MissMark(this Node root, Vector2 at, float holdSeconds = 0.7f)
    {
        const float PopSeconds = 0.2f, FadeSeconds = 0.4f;
        var mark = root.AddChild(Thing("parts/miss", at.X, at.Y, Depth.Effects).Named("Missed"));
        var picture = mark.Require<SpriteRenderer>();
        new Tween(0.3f, 1, PopSeconds, size => mark.LocalScale = new Vector3(size)) { Ease = Ease.OutBack }.Start();
        new Tween(1, 0, FadeSeconds, alpha => picture.Color = picture.Color.WithAlpha(alpha))
        {
            Delay = PopSeconds + holdSeconds,
            Ease = Ease.InQuad,
            OnComplete = () => mark.Destroy(),
        }.Start();
        return mark;
    }

    /// <summary>Hears, once, whether the puzzle was won.</summary>
    public static Node OnOutcome(this Node node, Action<bool> ended) => node.With(new OutcomeCue { ended = ended });

    private sealed class TouchCue : Component, ICollisionListener, ITriggerListener
    {
        public Action<Node>? touched;
        public bool hearsOverlaps = true;

        public void OnCollisionEnter(Collision other) => touched?.Invoke(other.Node);

        public void OnTriggerEnter(Collider other)
        {
            if (hearsOverlaps)
                touched?.Invoke(other.Node);
        }
    }

    private sealed class OutcomeCue : Component
    {
        public Action<bool>? ended;

        protected override void OnFrame()
        {
            if (MiniGameOutcome.IsWon is not { } isWon)
                return;
            Enabled = false;
            ended?.Invoke(isWon);
        }
    }
}
