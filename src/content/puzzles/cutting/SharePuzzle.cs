using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>One long cherry pie for three. The sailor tells his secret only if the shares are fair.</summary>
public sealed class SharePuzzle : CuttingPuzzle
{
    private const float FloorY = -5.4f;
    private const float PieY = -1.95f;

    protected override Node Build()
    {
        var cuts = new WorldText { Color = Palette.Ink, Style = new TextFormat { FontSize = 84 }, SortingOrder = Depth.Front };
        var controller = new CutMeshCtr
        {
            Weight = Shape("share/pie", 0, PieY, PieOutline(), new RigidBody { Freeze = Freeze.All }),
            allCount = 2,
            remainText = cuts,
        };
        var root = new Node(Name).With(new PullLineCtr()).With(
            Setting(Places.Harbour, FloorY),
            Diner(Cast.Jane, -2.8f, Moves.Happy, Moves.Sad),
            Diner(Cast.Sailor, 0, Moves.Guard, Moves.Angry),
            Diner(Cast.Tom, 2.8f, Moves.Love, Moves.Cry),
            Thing("share/table", 0, FloorY, Depth.Front - 1),
            Thing("share/cuts", 0, 5.4f).With(Place("Cuts", 0.6f, 0).With(cuts)));
        return Cut(
            root,
            controller,
            new(-1.15f, PieY + 2),
            new(-1.15f, PieY - 2),
            (new(-1.15f, PieY + 2), new(-1.15f, PieY - 2)),
            (new(1.15f, PieY + 2), new(1.15f, PieY - 2)));
    }

    private static Node Diner(SkeletonData who, float x, string move, string lost) =>
        Person(who, x, -3.35f, move, 1.15f, facesLeft: x > 0).Reacts(lost: lost);

    /// <summary>Flat underneath, with round shoulders.</summary>
    private static IEnumerable<Vector2> PieOutline()
    {
        Vector2[] right =
        [
            new(3.2f, -1.05f),
            new(3.5f, -0.85f),
            new(3.6f, -0.4f),
            new(3.55f, 0.15f),
            new(3.35f, 0.6f),
            new(3, 0.92f),
            new(2.5f, 1.08f),
        ];
        return right.Concat(Enumerable.Reverse(right).Select(corner => corner with { X = -corner.X }));
    }
}
