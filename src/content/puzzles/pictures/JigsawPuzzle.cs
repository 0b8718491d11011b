using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The plan of the castle, in six pieces on a table.</summary>
public sealed class JigsawPuzzle : Puzzle
{
    public const int Columns = 2;
    public const int Rows = 3;

    private const int TipId = 6;

    /// <summary>How far from its place, in pixels, a piece still joins.</summary>
    private const float Reach = 90;

    /// <summary>Of a piece without its knobs.</summary>
    public static Vector2 PieceSize => new(300, 280);

    /// <summary>Where the pieces lie at first, in reading order of the finished plan.</summary>
    private static Vector2[] Scattered =>
        [new(-320, -10), new(-310, -470), new(290, 420), new(-290, 450), new(310, -480), new(250, -20)];

    /// <summary>From the middle of the finished plan.</summary>
    public static Vector2 HomeOf(int piece) =>
        new Vector2((piece % Columns) - ((Columns - 1) / 2f), ((Rows - 1) / 2f) - (piece / Columns)) * PieceSize;

    protected override Node Build()
    {
        var game = new PingtuCtr();
        game.Joined.Wire(() => SoundScene.Play(Sounds.Click));
        Node[] homes =
            [.. Enumerable.Range(0, Columns * Rows).Select(piece => new Node("Home") { LocalPosition2D = HomeOf(piece) })];
        return Widgets(
                Picture(ArtKey("jigsaw/table")).Spreading(Spread.Drawn),
                Picture(ArtKey("jigsaw/plan")).Named("TipImg").Tinted(Color.White.WithAlpha(0.55f)).PoppingIn().Hidden(),
                Group("Homes", homes),
                Group("PingTuRoot", [.. homes.Select((home, piece) => Piece(piece, home))]),
                Hint(piece: 4, beside: 5))
            .With(game, new SettlingOnThePlan())
            .WithTip(TipId)
            .Stretched();
    }

    private static Node Hint(int piece, int beside) => DraggingHand(
        1.2f,
        Scattered[piece] / Screen.PixelsPerUnit,
        (Scattered[beside] + HomeOf(piece) - HomeOf(beside)) / Screen.PixelsPerUnit).UntilPressed();

    private static Node Piece(int piece, Node home)
    {
        var neighbours = Enumerable.Range(0, Columns * Rows)
            .Where(
                other => Math.Abs((other % Columns) - (piece % Columns)) + Math.Abs((other / Columns) - (piece / Columns)) == 1);
        return Box($"Piece{piece}", PieceSize.X, PieceSize.Y, Picture(ArtKey($"jigsaw/tile-{piece}")))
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
    /// Slides the finished picture onto the faded plan, which is where it belongs: the pieces join wherever they were laid.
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
}
