using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Tom has leapt up and hangs from the hall's chandelier, and the King's soldiers throw their swords at him from both walls.
/// A roof over him would have to go through the chain that he hangs from, so the shield must go round him on both sides, as
/// a cup: one that stands on the floor below him, or one hung round him that meets the swords as it falls.
/// </summary>
public sealed class BladesPuzzle : ShieldPuzzle
{
    private const float FloorY = -5;

    /// <summary>Where his feet hang, and the chandelier's foot by his raised hands, which the chain holds from the ceiling.</summary>
    private const float FeetY = -0.9f, ChandelierY = 2.1f, ChandelierScale = 0.8f;

    /// <summary>Where the chain is hung from, which the chandelier swings about, and his hands' height, above which he is held.</summary>
    private const float ChainTop = 9.1f, HandsY = FeetY + 2.6f;

    /// <summary>Above the top of the tallest screen.</summary>
    private const float CeilingReach = 12;

    /// <summary>
    /// How a spent sword leaves the shield: a little up and back towards its thrower, so that it is seen to tumble down out of
    /// the picture rather than to be gone at once.
    /// </summary>
    private static readonly Vector2 Glance = new(1.6f, 3.2f);

    /// <summary>The cup that the tip lays out: up beside him on the left, down to the floor, and up beside him on the right.</summary>
    private static readonly Vector2[] Cup =
        [new(-1.3f, 2.1f), new(-1.35f, -2.5f), new(-1, -4.3f), new(0, -4.6f), new(1, -4.3f), new(1.35f, -2.5f), new(1.3f, 2.1f)];

    /// <summary>
    /// The opening's hand draws a shield that works when copied: a V about Tom, down from beside the chandelier on his right
    /// to the floor under his feet and up again on his left, so that the hand, which hangs right of its finger, stays off his
    /// face. The tip lays out a rounder cup.
    /// </summary>
    private static readonly Vector2[] Vee = [new(1.9f, 2.4f), new(0, -4.6f), new(-1.9f, 2.4f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var sparks = root.Effect(Effects.Sparkles);
        var chest = Place("Aim", 0, FeetY + 1.5f);
        var controller = new LineProtectCtr { tomHappyName = Moves.Hang };
        var tom = HangingTom(controller, 0, FeetY, Moves.KnockedOut, CeilingReach - FeetY, FloorY);
        controller.tomSa = tom.Require<SkeletonRenderer>();
        controller.weaFlys = [Sword(-3.1f, 1.8f), Sword(-3.1f, -1.3f), Sword(3.1f, 0.6f)];
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Arrow));
        var chandelier = Place("Hanger", 0, ChainTop).With(Thing(Castle.Chandelier, 0, ChandelierY - ChainTop, Depth.Props, ChandelierScale));

        // The tip lays out the cup, and marks the chandelier with the mark of a touch: the shield must keep clear of it.
        controller.tipObj = new Node("Way").With(
            DottedLine(Cup),
            Thing("parts/miss", 0, ChandelierY + 0.45f, Depth.Words).Named("KeepClear").Pulsing(0.15f));
        var puzzle = root.With(
            Ground(Places.Castle, FloorY),
            IndoorForeground(Places.Castle, FloorY),
            chandelier,
            tom,
            chest,
            // The balconies end inside the picture, whole, on a screen of any shape.
            Soldier(-4.3f, 0.8f),
            Soldier(-4.3f, -2.3f),
            Soldier(4.3f, -0.4f))
            .DrawnOn(controller, Palette.Sky, Cup, Vee)
            .WithHint(controller.tipObj);

        // A shield that struck what he hangs from sets the chandelier swinging, which shakes him off: the player sees why.
        return puzzle.OnOutcome(isWon =>
        {
            if (!isWon && root.Find("Touched") is { } touched && touched.Position.Y > HandsY)
                Rock(chandelier, Sounds.Clang, degrees: 7, seconds: 2.4f, swings: 3);
        });

        // The balconies have no colliders: a sword that met one would never arrive.
        Node Soldier(float x, float y)
        {
            var soldier = Person(Cast.Soldier, 0, 0, Moves.Point, 0.52f, facesLeft: x > 0).Reacts(Moves.Angry, Moves.Laugh);
            controller.StrokeFinished.Wire(() => soldier.Animate(Moves.Throw));
            return Place("Balcony", x, y).With(Ledge("stone", -0.95f, 0.95f, 0), soldier);
        }

        WeaFly Sword(float x, float y)
        {
            var way = chest.LocalPosition2D - new Vector2(x, y);
            var flight = new WeaFly { targetTrans = chest, speed = 4.5f };
            var sword = root.AddChild(Thing("blades/sword", x, y, Depth.Front))
                .Turned(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)))
                .With(new BoxCollider { Size = new(2, 0.3f) }, flight);

            // A spent sword glances off and drops out of the picture, so that it cannot spend another.
            var isSpent = false;
            sword.OnTouch(other =>
            {
                isSpent = true;
                sword.EnableColliders(false);
                sword.GetOrAdd<RigidBody>().Velocity = Glance with { X = MathF.CopySign(Glance.X, x) };
                sparks.PlayAt(sword);
                SoundScene.Play(other == tom ? Sounds.Yelp : Sounds.Clang);
            });

            // Once Tom is down, a sword still on its way drops where it is, rather than strike the shield that has fallen.
            sword.OnOutcome(isWon =>
            {
                if (isWon || isSpent)
                    return;
                flight.SetMove(false);
                sword.EnableColliders(false);
                sword.LetFall();
            });
            return flight;
        }
    }
}
