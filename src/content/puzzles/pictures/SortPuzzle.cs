using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The cart has scattered a sailor's cargo over the quay. Each crate is marked with where its goods come from, the sea, the
/// orchard or the cow, so the player has to think of each thing's origin rather than match a picture.
/// </summary>
public sealed class SortPuzzle : Puzzle
{
    // Where the railing stands on the quay: along its back edge, behind the people.
    private const float RailingY = 1.76f;

    private const int TipId = 4;
    private const int CrateOrder = 2;
    private const int LooseOrder = 5;
    private const float CrateRim = -4.7f;
    private const float CratePitch = 3.5f;

    /// <summary>How near to a crate's middle, on each axis, a piece lies on that crate; the same as a piece's snap.</summary>
    private static readonly Vector2 OnCrate = new(1.9f, 2.4f);

    /// <summary>Where the wrong mark shows on a piece dropped on a crate that is not its own.</summary>
    private static readonly Vector2 MarkPlace = new(0.55f, 0.55f);

    private const float MarkSize = 1.3f;
    private const float MarkShown = 0.9f;
    private const float MarkFade = 0.3f;
    private const float ShakeSeconds = 0.4f;
    private const float SettleSeconds = 0.35f;

    /// <summary>
    /// Between a refused piece and the crate that it rises clear of: a plank's width of quay, so that it is seen to lie
    /// behind the crate and not to stand in its mouth as a packed piece does.
    /// </summary>
    private const float RestGap = 0.7f;

    /// <summary>
    /// How far to either side of where it rises, and how much further back, a refused piece may rest, to lie clear of a loose
    /// one there.
    /// </summary>
    private static readonly float[] Asides = [0, -0.9f, 0.9f, -1.6f, 1.6f];

    private static readonly float[] Further = [0, 0.8f, 1.6f, 2.4f];

    /// <summary>The clear room round the drawing in a piece's picture.</summary>
    private const float ClearRoom = 0.15f;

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
            // The railing is a picture of its own, mirrored past the quay's sides with a post at each of its edges, so that a
            // wide window shows its posts at even gaps with the rope between them all the way along.
            Thing("harbour/railing", y: RailingY, order: Depth.Sky + 1).Spreading(Spread.Mirrored),
            Thing("art/scenery/cloud", -2, 6.6f, Depth.Far).With(new Drift { Speed = 0.15f }),
            Behind(Person(Cast.Jane, -1.9f, 0.7f, Moves.Think, scale: 0.85f).With(new SailorCap())).Reacts(),
            Behind(Person(Cast.Sailor, 1.7f, 0.7f, Moves.Worry, scale: 0.85f, facesLeft: true)).Reacts(),
            new Node("Quay", quay) { Layer = Layers.IgnoreRaycast },
            Widgets(DraggingHand(1.1f, pieces[0].LocalPosition2D, crates[0].LocalPosition2D).UntilPressed()));
        var game = root.Add(new ClassifyCtr
        {
            validInputArea = quay,
            ccs = [.. pieces.Select(piece => piece.Require<ClassifyCell>())],
            trueEff = root.Effect(Effects.Sparkles),
        });
        var wrong = Thing(Icons.Cross, order: Depth.Front).Named("WrongMark").Hidden();
        game.Dropped.Wire(isPut =>
        {
            if (isPut)
                SoundScene.Play(Sounds.Ding);
        });
        game.Missed.Wire(piece =>
        {
            if (crates.FirstOrDefault(crate => Lies(piece.Node, crate)) is { } crate)
            {
                Refuse(piece.Node, wrong);
                SettleClearOf(piece, crate.Find("crate")!, pieces);
            }
            else
                SoundScene.Play(Sounds.Thump);
        });
        return root.With([.. crates, .. pieces, wrong]).WithTip(TipId);
    }

    /// <summary>Whether a piece lies on that crate: dropped on it, rather than on the quay between.</summary>
    private static bool Lies(Node piece, Node crate)
    {
        var gap = Vector2.Abs(crate.Position2D + new Vector2(0, 0.25f) - piece.Position2D);
        return gap.X < OnCrate.X && gap.Y < OnCrate.Y;
    }

    /// <summary>A piece dropped on a crate that is not its own: a red cross pops up on it and the piece gives a shake.</summary>
    private static void Refuse(Node piece, Node mark)
    {
        SoundScene.Play(Sounds.Wrong);
        var picture = mark.Require<SpriteRenderer>();
        mark.Position2D = piece.Position2D + MarkPlace;
        mark.SetActive(true);
        picture.Color = Color.White;
        new Tween(0, MarkSize, 0.25f, scale => mark.LocalScale = new(scale, scale, 1)) { Ease = Ease.OutBack }.Start();
        new Tween(1, 0, MarkFade, alpha => picture.Color = Color.White.WithAlpha(alpha))
        {
            Delay = MarkShown,
            OnComplete = () => mark.SetActive(false),
        }.Start();
        new Tween(0, 1, ShakeSeconds, t => piece.Angle = 12 * MathF.Sin(t * MathF.PI * 4) * (1 - t)) { Ease = Ease.Linear }.Start();
    }

    /// <summary>
    /// A refused piece stays by the crate where it was dropped, but after its shake it rises out of it onto the quay behind,
    /// clear of the crate's mouth and its sign and of what is packed in it, so that it is seen not to have been packed; and
    /// clear of the loose pieces lying there, a little to one side over the crate if need be, so that it does not lie on top
    /// of one.
    /// </summary>
    private static void SettleClearOf(ClassifyCell piece, Node crate, Node[] pieces)
    {
        var picture = piece.Node.Require<SpriteRenderer>().Bounds;
        var box = crate.Require<SpriteRenderer>().Bounds;
        if (!picture.Overlaps(box))
            return;

        // What stands packed in the crate sticks up out of its mouth: the refused piece comes to rest clear above that too,
        // rather than seem to sit on it as one more of the crate's load.
        var packed = pieces
            .Where(other => other != piece.Node && other.IsActiveInScene && !other.Require<BoxCollider>().Enabled)
            .Select(other => other.Require<SpriteRenderer>().Bounds)
            .Where(other => other.Center.X > box.Left && other.Center.X < box.Right && other.Bottom < box.Top)
            .Select(other => other.Top - ClearRoom);
        var rise = packed.Append(box.Top).Max() + RestGap - picture.Bottom;
        var loose = pieces
            .Where(other => other != piece.Node && other.IsActiveInScene && other.Require<BoxCollider>().Enabled)
            .Select(other => other.Require<SpriteRenderer>().Bounds)
            .ToList();
        var drawn = new Rect(picture.Min + new Vector2(ClearRoom), picture.Size - new Vector2(2 * ClearRoom));
        // The nearest place that lies clear, or else the one that lies least over the others.
        var move = Further
            .SelectMany(further => Asides.Select(aside => new Vector2(aside, rise + further)))
            .Where(move => picture.Center.X + move.X > box.Left && picture.Center.X + move.X < box.Right)
            .MinBy(move => loose.Sum(other => Overlap(other, new Rect(drawn.Min + move, drawn.Size))) > 0
                ? 1000 + loose.Sum(other => Overlap(other, new Rect(drawn.Min + move, drawn.Size)))
                : move.Length());
        var from = piece.Node.Position2D;
        new Tween(0, 1, SettleSeconds, along =>
        {
            // A piece that has been picked up again follows the finger instead.
            if (piece.Node.Require<BoxCollider>().Enabled)
                piece.Node.Position2D = from + (move * along);
        })
        { Delay = ShakeSeconds, Ease = Ease.OutBack }.Start();
    }

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left))
        * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));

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

    /// <summary>
    /// Jane still wears the sailor's cap that got her onto the quay, in place of her outfit's own hat: it sits as it did when
    /// she put it on, a little down over her head.
    /// </summary>
    private sealed class SailorCap : Component
    {
        private const float Grip = 0.35f;

        protected override void OnStart()
        {
            var cap = SpriteOf("art/props/sailor-cap");
            var gripped = (cap?.Bounds.At(new Vector2(0.5f, Grip)) ?? default) * Screen.PixelsPerUnit;
            Node.Require<SkeletonRenderer>().Skeleton!.PutOn(new Cutout(cap, -gripped.X, -gripped.Y));
        }
    }
}
