using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The cart has scattered a sailor's cargo over the quay. Each crate is marked with where its goods come from, the sea, the
/// orchard or the cow, so the player has to think of each thing's origin rather than match a picture.
/// </summary>
public sealed class SortPuzzle : Puzzle
{
    private const int TipId = 4;
    private const int CrateOrder = 2;
    private const int LooseOrder = 5;
    private const float CrateRim = -4.7f;
    private const float CratePitch = 3.5f;

    protected override Node Build()
    {
        Node[] crates = [Crate("sea", -CratePitch), Crate("tree", 0), Crate("cow", CratePitch)];
        Node[] pieces =
        [
            Piece("fish", 0.2f, -0.6f, crates[0], side: -1),
            Piece("crab", 3.8f, -2.4f, crates[0], side: 1),
            Piece("apple", -3.9f, -0.8f, crates[1], side: -1),
            Piece("pear", 3.2f, -0.2f, crates[1], side: 1),
            Piece("cheese", -2.1f, -2.1f, crates[2], side: -1),
            Piece("milk", 1.3f, -2.6f, crates[2], side: 1),
        ];

        // Keeps the cargo from being left under the game's buttons.
        var quay = new BoxCollider { Size = new(10, 13.4f), Offset = new(0, -0.7f), IsTrigger = true };
        var root = new Node("Root").With(
            Thing("harbour/quay", order: Depth.Sky).Spreading(),
            Thing("art/scenery/cloud", -2, 6.6f, Depth.Far).With(new Drift { Speed = 0.15f }),
            Behind(Person(Cast.Jane, -1.9f, 0.7f, Moves.Think, scale: 0.85f)).Reacts(),
            Behind(Person(Cast.Sailor, 1.7f, 0.7f, Moves.Worry, scale: 0.85f, facesLeft: true)).Reacts(),
            new Node("Quay", quay) { Layer = Layers.IgnoreRaycast },
            Widgets(DraggingHand(1.1f, pieces[0].LocalPosition2D, crates[0].LocalPosition2D).UntilPressed()));
        var game = root.Add(new ClassifyCtr
        {
            validInputArea = quay,
            ccs = [.. pieces.Select(piece => piece.Require<ClassifyCell>())],
            trueEff = root.Effect(Effects.Sparkles),
        });
        game.Dropped.Wire(isPut => SoundScene.Play(isPut ? Sounds.Ding : Sounds.Thump));
        return root.With([.. crates, .. pieces]).WithTip(TipId);
    }

    private static Node Behind(Node person)
    {
        person.Require<Renderer>().SortingOrder = Depth.Scenery;
        return person;
    }

    private static Node Crate(string sign, float x) => Place($"Crate of {sign}", x, CrateRim).With(
        Thing("harbour/crate", 0, -1.15f, CrateOrder),
        Thing($"harbour/sign-{sign}", 0, -1.2f, CrateOrder + 1, scale: 0.9f).Named("Sign"));

    private static Node Piece(string picture, float x, float y, Node crate, int side)
    {
        var hop = new AnimationClip().Scale("", [(0, 1), (0.12f, 1.25f), (0.35f, 1, Ease.OutBack)]);
        var graph = new AnimatorGraph()
            .State("Loose")
            .State("Put", hop)
            .Transition("Loose", "Put", When.Triggered(ClassifyCell.SnapTrigger));
        return Thing($"harbour/{picture}", x, y, LooseOrder).With(
            new BoxCollider { Size = new(1.9f), IsTrigger = true },
            new Animator { Graph = graph },
            new ClassifyCell
            {
                selfBoxTrans = crate.AddChild(Place("Place", side * 0.55f, 0.25f)),
                offsetRange = new(1.9f, 2.4f),
                lineRenderPre = new Template("Guide", Guide),
            });
    }

    private static Node Guide() =>
        new Node("Guide", new LineRenderer { SortingOrder = Depth.Front }).With(Thing("harbour/arrowhead", order: Depth.Front));
}
