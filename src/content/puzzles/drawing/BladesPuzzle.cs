using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The King's soldiers throw their swords at Tom from three sides.</summary>
public sealed class BladesPuzzle : ShieldPuzzle
{
    private const float FloorY = -5;

    private static readonly Vector2 Glance = new(4, 5);

    /// <summary>The opening's hand draws a little wave in the hall right of Tom: it shows how to draw, and the shield is the player's.</summary>
    private static readonly Vector2[] Flourish = [new(1.6f, -2.4f), new(2.3f, -2f), new(3, -2.3f), new(3.7f, -1.9f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var sparks = root.Effect(Effects.Sparkles);
        var chest = Place("Aim", 0, FloorY + 1.3f);
        var controller = new LineProtectCtr { tomHappyName = Moves.Cheer };
        var tom = Tom(controller, 0, FloorY, Moves.Scared, Moves.KnockedOut);
        controller.tomSa = tom.Require<SkeletonRenderer>();
        controller.weaFlys = [Sword(-3.1f, 0.4f), Sword(3.1f, 1.4f), Sword(0.3f, 4.6f)];
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Arrow));
        var puzzle = root.With(
            Ground(Places.Castle, FloorY),
            IndoorForeground(Places.Castle, FloorY),
            tom,
            chest,
            // The side balconies end inside the picture, whole, on a screen of any shape.
            Soldier(-4.3f, -0.6f),
            Soldier(4.3f, 0.4f),
            Soldier(-0.9f, 3.6f))
            .DrawnOn(controller, Palette.Sky, Arch(new(0, FloorY + 0.6f), 2.2f, 3.6f), Flourish);
        return puzzle;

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
            sword.OnTouch(other =>
            {
                sword.EnableColliders(false);
                sword.GetOrAdd<RigidBody>().Velocity = Glance with { X = MathF.CopySign(Glance.X, x) };
                sparks.PlayAt(sword);
                SoundScene.Play(other == tom ? Sounds.Yelp : Sounds.Clang);
            });
            return flight;
        }
    }
}
