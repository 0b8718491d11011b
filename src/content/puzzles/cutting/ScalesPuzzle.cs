using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// A cheese hangs from a nail over the kitchen scales, which tip it out to the mice once most of it has fallen.
/// </summary>
public sealed class ScalesPuzzle : CuttingPuzzle
{
    private const float FloorY = -6.4f;
    private const float PanY = -1.1f;
    private const float HalfPan = 2.4f;
    private const float CheeseY = 4.2f;
    private const float CheeseMass = 4;
    private const float NailHeight = 1.4f;

    /// <summary>The kitchen's rafter, from which the cheese hangs like a ham.</summary>
    private const float CeilingY = 7.8f;

    private const float GuardHeight = 7.3f;

    protected override Node Build()
    {
        const int Corners = 24;
        var wheel = Enumerable.Range(0, Corners)
            .Select(corner => MathF.Tau * corner / Corners)
            .Select(angle => 1.75f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        var cheese = Shape("scales/cheese", 0, CheeseY, wheel, new RigidBody { Mass = CheeseMass, AngularDrag = 2 })
            .With(new Hinge { Anchor = new(0, NailHeight) });

        // The first hinge is the one that lets go.
        var pan = Beam("brass", 0, PanY, 2 * HalfPan).AsObstacle()
            .With(new RigidBody { Mass = CheeseMass }, Pivot(HalfPan), Pivot(-HalfPan))
            .SoundsOn(Sliceable.PieceName, Sounds.Thump);

        // It is tall, so that a piece which lands on others is weighed too.
        var gauge = Place("Gauge", 0, PanY + 1.7f)
            .With(new BoxCollider { Size = new(4, 2.6f), IsTrigger = true }, new WeightJuge { cutObj = cheese, stick = pan });

        var root = new Node(Name).With(Setting(Places.Castle, FloorY));
        var crumbs = root.Effect(Effects.Splinters with { Colors = [Palette.Sun], Burst = 30 });
        root.GetInChildren<BoxCollider>()!.Node.With(new CubeCol()).OnTouch(piece =>
        {
            crumbs.PlayAt(piece);
            SoundScene.Play(Sounds.Munch);
        });
        root.With(
            Thing("scales/stand", 0, PanY - (BeamThickness / 2), Depth.Props - 2),
            Side(-1),
            Side(1),
            Beam("wood", 0, CeilingY, 11.6f, 0.6f),
            Rope(new(0, CeilingY), new(0, CheeseY + NailHeight)),
            Thing("scales/nail", 0, CheeseY + NailHeight, Depth.Front + 1),
            Thing("scales/dial", HalfPan, -3.4f).With(Thing("scales/needle").With(new Needle())),
            Person(Cast.Jane, 4, FloorY, Moves.Look, 0.62f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, -1, FloorY, Moves.Reach, 0.9f).Reacts(),
            Person(Cast.Mouse, 1.4f, FloorY, Moves.Look, 0.9f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, -4.4f, FloorY, Moves.Love, 0.9f).Reacts(),
            pan,
            gauge);
        // The hand cuts through the middle, which is not enough; the tip cuts close under the nail.
        var underTheNail = CheeseY + NailHeight - 0.5f;
        return Cut(
            root,
            new CutMeshCtr { Weight = cheese },
            new(-3.2f, CheeseY),
            new(3.2f, CheeseY),
            (new(-3.2f, underTheNail), new(3.2f, underTheNail)));
    }

    private static Hinge Pivot(float x) => new() { Anchor = new(x, BeamThickness / 2) };

    /// <summary>
    /// A guard rail of the pan, which keeps the pieces from falling past it. The columns under the pan are the scales' own
    /// stand, so that nothing stands between the rails and the floor that could read as a frame to hang from.
    /// </summary>
    private static Node Side(int side) => Place("Side", side * (HalfPan + 0.2f), PanY)
        .With(new BoxCollider { Size = new(0.5f, 7), Offset = new(0, 3.8f), Friction = 0 })
        .With(
            Beam("brass", 0, (GuardHeight + BeamThickness) / 2, 0.26f, GuardHeight - BeamThickness),
            Thing("scales/finial", 0, GuardHeight));

    /// <summary>Swings from left to right with the share of the cheese that has been weighed.</summary>
    private sealed class Needle : Component
    {
        private const float Pace = 1.5f;

        private float share;

        protected override void OnFrame()
        {
            share = Maths.StepTowards(share, MathF.Min(1, WeightJuge.index / CheeseMass), Pace * Time.Delta);
            Node.LocalAngle = 90 - (180 * share);
        }
    }
}
