using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>
/// The plan of the castle, cut in six pieces that lie in a tray under its empty frame. A piece let go near its place in the
/// frame clicks into it and stays; pieces that fit each other join anywhere, and move together from then on.
/// </summary>
public sealed class JigsawPuzzle : Puzzle
{
    public const int Columns = 2;
    public const int Rows = 3;

    private const int TipId = 6;

    private const float RefusedSize = 130;

    /// <summary>How plainly the frame shows the plan before any piece is in it.</summary>
    private const float GhostAlpha = 0.15f;

    /// <summary>How far from its place beside another, in pixels on either axis, a piece still joins it.</summary>
    private const float Reach = 90;

    /// <summary>How far from its place in the frame, in pixels on either axis, a piece still goes into it: half a piece.</summary>
    private const float FrameReach = 120;

    /// <summary>The pictures are drawn for pieces of 300 by 280 pixels, and shown smaller, so that the tray fits beside the frame.</summary>
    private const float PictureScale = 0.8f;

    /// <summary>The band of the level's back, skip and hint buttons, over the frame's top.</summary>
    private const float TopClearance = 330;

    /// <summary>Of a piece without its knobs.</summary>
    public static Vector2 PieceSize => new Vector2(300, 280) * PictureScale;

    /// <summary>The middle of the frame, from the middle of the screen.</summary>
    public static Vector2 FrameCentre => new(0, 300);

    /// <summary>
    /// Where the pieces lie in the tray at first, in reading order of the finished plan: none beside its neighbour, and no knob
    /// over the mat's edge.
    /// </summary>
    private static Vector2[] Scattered =>
        [new(0, -222), new(-306, -566), new(308, -556), new(-302, -246), new(312, -236), new(4, -560)];

    /// <summary>From the middle of the finished plan.</summary>
    public static Vector2 HomeOf(int piece) =>
        new Vector2((piece % Columns) - ((Columns - 1) / 2f), ((Rows - 1) / 2f) - (piece / Columns)) * PieceSize;

    /// <summary>Its place in the frame, from the middle of the screen.</summary>
    public static Vector2 PlaceOf(int piece) => FrameCentre + HomeOf(piece);

    protected override Node Build()
    {
        var game = new PingtuCtr { snapReach = FrameReach, topClearance = TopClearance };
        game.Joined.Wire(() => SoundScene.Play(Sounds.Click));

        // A piece that does not belong where it was let go shows a red cross there for a moment as it goes back, so that the
        // player sees that the place was wrong, and not that the drop failed.
        var refused = Icon(Icons.Cross, RefusedSize).Named("Refused").Hidden();
        game.SentBack.Wire(at =>
        {
            refused.Position2D = at;
            refused.SetActive(true);
            refused.Get<Fading>()?.Restart();
            SoundScene.Play(Sounds.Wrong);
        });
        Node[] homes =
            [.. Enumerable.Range(0, Columns * Rows).Select(piece => new Node("Home") { LocalPosition2D = PlaceOf(piece) })];
        return Widgets(
                Picture(ArtKey("jigsaw/table")).Spreading(Spread.Drawn),
                // The frame shows the plan, very faint, as the lid of a box of pieces does, so that a first try is not a
                // guess; the tip shows it plainly.
                Scaled(Picture(ArtKey("jigsaw/plan")))
                    .Named("Ghost")
                    .Tinted(Color.White.WithAlpha(GhostAlpha))
                    .At(FrameCentre.X, FrameCentre.Y),
                Scaled(Picture(ArtKey("jigsaw/plan")))
                    .Named("TipImg")
                    .Tinted(Color.White.WithAlpha(0.5f))
                    .At(FrameCentre.X, FrameCentre.Y)
                    .PoppingIn()
                    .Hidden(),
                Group("Homes", homes),
                Tray(),
                Group("PingTuRoot", [.. homes.Select((home, piece) => Piece(piece, home))]),
                Hint(piece: 4),
                refused.With(new Fading()))
            .With(game, new SettlingOnThePlan(), new PackingForTheWayIn())
            .WithTip(TipId)
            .Stretched();
    }

    /// <summary>
    /// What lies on the mat with the pieces, under them: what Jane and Tom take on the way that the plan shows. They are there
    /// from the start, hidden by the pieces and seen as the pieces are taken up; once the plan is whole, each goes to its
    /// place on the way, so that the plan itself says what it is for.
    /// </summary>
    private static Node Tray() => Group(
        "Tray",
        Picture("art/props/candlestick").At(-300, -400),
        Picture("art/props/rope-coil").At(20, -540),
        Picture("art/props/wooden-sword").Turned(-64).At(300, -380));

    /// <summary>
    /// Where each thing on the mat goes on the finished plan, from the middle of the screen, how big it is there, and how it
    /// lies: the candle into the dark of the gate, the rope on the battlements at the foot of the keep, to climb it, the sword
    /// over the cross where the throne room is, which the dashed way leads to.
    /// </summary>
    private static readonly (string Name, Vector2 At, float Scale, float Angle)[] OnTheWay =
    [
        ("candlestick", OnThePlan(0, 92), 0.32f, 0),
        ("rope-coil", OnThePlan(60, -4), 0.36f, 0),
        ("wooden-sword", OnThePlan(5, -20), 0.36f, -45),
    ];

    /// <summary>A point of the plan's picture, drawn at two pixels to its unit with y down, on the screen.</summary>
    private static Vector2 OnThePlan(float x, float y) => FrameCentre + (new Vector2(x, -y) * 2 * PictureScale);

    /// <summary>
    /// Shows a piece carried from the tray to its place: the hand holds a copy of it by its middle, so that the first look
    /// shows which piece goes where, wherever the player takes it up.
    /// </summary>
    private static Node Hint(int piece)
    {
        const float Carried = 0.85f;
        var hint = DraggingHand(1.2f, Scattered[piece] / Screen.PixelsPerUnit, PlaceOf(piece) / Screen.PixelsPerUnit).UntilPressed();
        var finger = hint.Find("Finger")!;
        var hand = finger.Find("hand")!;
        finger.With(Scaled(Picture(ArtKey($"jigsaw/tile-{piece}"))).Named("Carried").Tinted(Color.White.WithAlpha(Carried)));
        hand.MoveToLast();
        return hint;
    }

    private static Node Scaled(Node picture)
    {
        var rect = picture.Require<UiRect>();
        rect.Size *= PictureScale;
        return picture;
    }

    private static Node Piece(int piece, Node home)
    {
        var neighbours = Enumerable.Range(0, Columns * Rows)
            .Where(
                other => Math.Abs((other % Columns) - (piece % Columns)) + Math.Abs((other / Columns) - (piece / Columns)) == 1);
        return Box($"Piece{piece}", PieceSize.X, PieceSize.Y, Scaled(Picture(ArtKey($"jigsaw/tile-{piece}"))))
            .With(new HitArea(), new PingtuCell { selfTrans = home })
            .With([.. neighbours.Select(other => Edge(piece, other))])
            .At(Scattered[piece].X, Scattered[piece].Y);
    }

    /// <summary>Its value is a bit for each of the two pieces, which no other seam has.</summary>
    private static Node Edge(int piece, int other) =>
        new(
            "Edge",
            new BoxCollider { Size = new(Reach), IsTrigger = true },
            new PingtuCol { colValue = (1 << piece) | (1 << other) })
        {
            LocalPosition2D = (HomeOf(other) - HomeOf(piece)) / 2,
        };

    /// <summary>
    /// Slides the finished picture into the frame, which is where it belongs: pieces that were joined in the tray may have
    /// been finished there.
    /// </summary>
    private sealed class SettlingOnThePlan : Component
    {
        /// <summary>Pixels a second.</summary>
        private const float Pace = 1600;

        protected override void OnFrame()
        {
            if (Node.Find("PingTuRoot") is not { Children: [var group] } || group.Get<PingtuCell>() is not { } piece)
                return;
            var rect = group.Require<UiRect>();
            var home = piece.selfTrans.LocalPosition2D;
            var way = home - rect.AnchoredPosition;
            var step = Pace * Time.Delta;
            rect.AnchoredPosition = way.Length() <= step ? home : rect.AnchoredPosition + (Vector2.Normalize(way) * step);
        }
    }

    /// <summary>
    /// Once the plan lies whole in its frame, carries the things on the mat one close after another to their places on it,
    /// above the pieces, each settling there with a pop. All three are there within about half a second, before the win's
    /// panel comes up and the scene's time stands still behind it; and they go on in the panel's own time if it comes first.
    /// </summary>
    private sealed class PackingForTheWayIn : Component
    {
        private const float Seconds = 0.3f, Between = 0.12f;

        private bool isPacked;

        protected override void OnFrame()
        {
            if (isPacked || Node.Find("PingTuRoot") is not { Children: [var group] } || group.Get<PingtuCell>() is not { } piece
                || group.Require<UiRect>().AnchoredPosition != piece.selfTrans.LocalPosition2D || Node.Find("Tray") is not { } tray)
                return;
            isPacked = true;
            tray.MoveToLast();
            foreach (var (i, (name, at, scale, angle)) in OnTheWay.Index())
            {
                if (tray.Find(name) is not { } thing)
                    continue;
                var rect = thing.Require<UiRect>();
                var (from, fromAngle, fromScale) = (rect.AnchoredPosition, thing.LocalAngle, thing.LocalScale.X);
                new Tween(0, 1, Seconds, share =>
                {
                    rect.AnchoredPosition = Vector2.Lerp(from, at, share);
                    thing.LocalAngle = float.Lerp(fromAngle, angle, share);
                    var size = float.Lerp(fromScale, scale, share) * (1 + (0.25f * MathF.Sin(MathF.PI * share)));
                    thing.LocalScale = new Vector3(size, size, 1);
                })
                {
                    Delay = i * Between,
                    Ease = Ease.InOutQuad,
                    UsesUnscaledTime = true,
                    OnComplete = () => SoundScene.Play(Sounds.Pop),
                }.Start();
            }
        }
    }

    /// <summary>Shows for a moment, then hides again.</summary>
    private sealed class Fading : Component
    {
        private const float Shown = 0.8f;

        private float left;

        public void Restart() => left = Shown;

        protected override void OnEnabled() => left = Shown;

        protected override void OnFrame()
        {
            left -= Time.Delta;
            if (left <= 0)
                Node.SetActive(false);
        }
    }
}
