using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The ogre has broken the footbridge, and their clock lies on the far bank. Jane walks over whatever the player lays across
/// the brook.
/// </summary>
public sealed class BridgePuzzle : Puzzle
{
    private const int Rules = 23;
    private const float BankY = -1;
    private const float HalfGap = 2.1f;
    private const float WaterY = -3.2f;

    // The clock stands on the far bank beyond where Jane stops, so that she reaches it without standing in it.
    private const float ClockX = 4.4f;

    // The walker's place runs this far ahead of her feet, so that she stops on the far bank, having crossed, with her
    // cheering hands inside the picture of a tall screen.
    private const float Lead = 1.3f;

    /// <summary>
    /// The opening's hand draws a little wave in the sky over the brook, far shorter than the gap: it shows how to draw, and
    /// the bridge is the player's.
    /// </summary>
    private static readonly Vector2[] Flourish = [new(-1, 2.8f), new(-0.3f, 3.1f), new(0.4f, 2.8f), new(1.1f, 3.1f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var splash = root.Effect(Effects.Splash);
        var jane = Place("Walker", -3.8f + Lead, BankY)
            .With(new CircleCollider { Radius = 0.6f, Offset = new(-Lead, 0.6f) }, new RigidBody { Freeze = Freeze.Rotation })
            .With(Person(Cast.Jane, -Lead, 0, Moves.Think, 0.62f).Reacts(lost: Moves.Tumble));
        var brook = Thing("bridge/brook", 0, WaterY, Depth.Front + 1)
            .Spreading()
            .With(new BoxCollider { Size = new(2 * HalfGap, 0.2f), IsTrigger = true })
            .OnTouch(other =>
            {
                if (other.Get<RigidBody>() is null)
                    return;
                splash.PlayAt(other);
                SoundScene.Play(Sounds.Splash);
            });

        Vector2[] span = [new(-3, BankY + 0.5f), new(3, BankY + 0.5f)];
        var controller = new JoneMoveToRightCtr
        {
            miniGameID = Rules,
            minLineLength = 20,
            joneTrans = jane,
            moveSpeed = 2.1f,
            walkName = Moves.Walk,
        };
        var clock = Thing("art/treasures/clock", ClockX, BankY, Depth.Props, scale: 0.45f).Named("Clock");
        return root.With(Backdrop(Places.Street, BankY), Bank(-1), Bank(1), brook, clock, jane)
            .DrawnOn(controller, Palette.Wood, span, Flourish);
    }

    private static Node Bank(int side)
    {
        const float Width = 6;
        var picture = Thing("bridge/bank", 0, 0, Depth.Ground);
        picture.LocalScale = new(-side, 1, 1);
        return Place("Bank", side * HalfGap, BankY).With(picture)
            .With(
                new BoxCollider { Size = new(Width, 8), Offset = new(side * Width / 2, -4) },
                new CubeCol { miniGameID = Rules })
            .SoundsOn(Stroke.SolidName, Sounds.Knock);
    }
}
