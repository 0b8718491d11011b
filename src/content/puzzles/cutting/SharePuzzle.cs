using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// One round cherry pie for three. The sailor tells his secret only if the shares are fair; since the middle of a round pie
/// is its fattest part, the fairest cuts lie a little nearer the middle than a third of the way across.
/// </summary>
public sealed class SharePuzzle : CuttingPuzzle
{
    /// <summary>Where each cut of a fair sharing crosses the pie's width, as a share of its half width from the middle.</summary>
    public const float FairCut = 0.265f;

    /// <summary>The pie's half width and half height.</summary>
    public static readonly Vector2 Radii = new(3.3f, 1.45f);

    private const float FloorY = -5.4f;
    private const float PieY = -2.5f;
    private static readonly Vector2 PieMiddle = new(0, PieY);
    private const int Rim = 48;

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
            Harbour(),
            // A step apart behind the pie, so that the brim of whatever hat Jane wears keeps off the sailor's head, and her
            // ponytail off the screen's edge.
            Diner(Cast.Jane, -2.9f, Moves.Happy, Moves.Sad),
            Diner(Cast.Sailor, 0, Moves.Guard, Moves.Angry),
            Diner(Cast.Tom, 3, Moves.Love, Moves.Cry),
            Thing("share/table", 0, FloorY, Depth.Front - 2),
            Thing("share/plate", 0, PieY - 0.25f, Depth.Front - 1),
            Thing("share/cuts", 0, 5.4f).With(Place("Cuts", 0.6f, 0).With(cuts)));
        // Unfair shares lose at once, so the share furthest from a third is marked, that the player sees which cut to move.
        var unfair = Thing("parts/miss", order: Depth.Front + 3).Named("Unfair").Pulsing(0.15f).Hidden();
        root.With(unfair).KeepsAfresh().OnOutcome(isWon =>
        {
            if (isWon)
                Keepsake.KeepPieces(root);
            else if (Unfairest(root) is { } middle)
            {
                unfair.Position2D = middle;
                unfair.SetActive(true);
            }
        });

        // The opening's hand shows one fair cut, upright and a little inside a third of the way across, on Tom's side: the
        // place and the idea, which the other cut mirrors. The tip lays out both.
        const float Over = 1.7f, Under = 2.2f;
        var fair = FairCut * Radii.X;
        var scene = Cut(
            root,
            controller,
            new(fair, PieY + Over),
            new(fair, PieY - Under),
            (new(-fair, PieY + Over), new(-fair, PieY - Under)),
            (new(fair, PieY + Over), new(fair, PieY - Under)));

        // A swipe that cuts nothing still uses a knife, so it is seen to: a swipe that stopped inside the pie is crossed where
        // the knife stopped, one that passed it by on the pie's rim nearest its way, clear of the faces behind.
        scene.Require<SwipeSlicer>().Missed.Wire(swipe =>
            Whiff(root, swipe, IsOnThePie(swipe.To) ? swipe.To : RimNearest(swipe)));
        return scene;
    }

    private static bool IsOnThePie(Vector2 at) => Vector2.Divide(at - PieMiddle, Radii).LengthSquared() <= 1;

    /// <summary>The point of the pie's rim towards the point of the swipe's way that came nearest the pie's middle.</summary>
    private static Vector2 RimNearest((Vector2 From, Vector2 To) swipe)
    {
        var way = swipe.To - swipe.From;
        var along = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(PieMiddle - swipe.From, way) / way.LengthSquared(), 0, 1) : 0;
        var toward = Vector2.Divide(swipe.From + (along * way) - PieMiddle, Radii);
        return toward.LengthSquared() > 0 ? PieMiddle + (Radii * Vector2.Normalize(toward)) : PieMiddle + new Vector2(0, Radii.Y);
    }

    /// <summary>
    /// The quay with the far shore turned about and moved right, so that its lighthouse stands past Tom's shoulder on a
    /// tall screen rather than behind Jane's head.
    /// </summary>
    private static Node Harbour()
    {
        const float ShoreShift = 1.6f;
        var setting = Setting(Places.Harbour, FloorY);
        var backdrop = setting.Find(Path.GetFileName(Places.Harbour))!;
        backdrop.LocalScale = new(-1, 1, 1);
        backdrop.LocalPosition2D += new Vector2(ShoreShift, 0);
        return setting;
    }

    /// <summary>The middle of the piece whose share of the pie lies furthest from a third; null before any cut.</summary>
    private static Vector2? Unfairest(Node root)
    {
        var pieces = root.Children.Where(child => child.Get<Sliceable>() is not null && child.Get<RigidBody>() is not null).ToList();
        var whole = pieces.Sum(piece => piece.Require<RigidBody>().Mass);
        if (pieces.Count < 2 || whole <= 0)
            return null;
        var worst = pieces.MaxBy(piece => MathF.Abs((piece.Require<RigidBody>().Mass / whole) - (1f / 3)))!;
        return worst.Position2D + Rect.Around(worst.Require<Sliceable>().outline).Center;
    }

    private static Node Diner(SkeletonData who, float x, string move, string lost) =>
        Person(who, x, -3.35f, move, 1.1f, facesLeft: x > 0).Reacts(lost: lost);

    private static IEnumerable<Vector2> PieOutline() => Enumerable.Range(0, Rim)
        .Select(corner => MathF.Tau * corner / Rim)
        .Select(angle => new Vector2(Radii.X * MathF.Cos(angle), Radii.Y * MathF.Sin(angle)));
}
