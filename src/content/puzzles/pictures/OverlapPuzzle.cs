using static Caldrin.Content.LensKit;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The King's gallery hides two gems, and in his portrait a key of which each lens shows only one half.</summary>
public sealed class OverlapPuzzle : Puzzle
{
    private const int RedOnly = HiddenOrder - 1;
    private const int BlueOnly = HiddenOrder + 1;

    protected override Node Build()
    {
        var red = Lens(-0.6f, -2.5f, Palette.Coral, lowest: RedOnly);
        var game = new MaskExCtr_39
        {
            eyeTransRoot = new Node("Magnifiers").With(red, Lens(2.9f, -2.7f, Palette.Sky, highest: BlueOnly)),
            lookTrans = [Secret("ruby", -4, 4.6f).Glinting(period: 7), Secret("emerald", 4, 0.9f).Glinting(period: 9)],
            jointTrans = [Secret("key-red", 0, 2.5f, RedOnly).Glinting(period: 5), Secret("key-blue", 0, 2.5f, BlueOnly)],
            propSprite = SpriteOf("lenses/key"),
        };
        return Root(game,
                Thing("lenses/gallery", order: Depth.Sky).Spreading(),
                Person(Cast.King, 0, 1.35f, Moves.Proud, scale: 0.8f),
                Person(Cast.Jane, -3.1f, -4.7f, Moves.Look, scale: 0.9f).Reacts(),
                Tray(game, (game.lookTrans[0], "ruby"), (game.lookTrans[1], "emerald"), (game.jointTrans[0], "key")),
                // Over the portrait's key, a lens shows its own half of it, which is something, and waits for the other.
                NothingHere(game, at => game.jointTrans.Any(half => Vector2.Abs(half.Position2D - at) is var gap && gap.X < game.range && gap.Y < game.range)),
                game.eyeTransRoot,
                Hint(red, -0.4f, 2))
            .With([.. game.lookTrans, .. game.jointTrans])
            .PointsAt([.. game.lookTrans, game.jointTrans[0]]);
    }
}
