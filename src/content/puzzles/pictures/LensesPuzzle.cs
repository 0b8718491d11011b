using static Caldrin.Content.LensKit;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The key of the jail's cellar lies about in three pieces. Found, they become whole and fly to the lock.</summary>
public sealed class LensesPuzzle : Puzzle
{
    protected override Node Build()
    {
        var keyhole = Place("Keyhole", 0.1f, 1.5f);
        var first = Lens(-0.7f, -5.2f, Palette.Coral);
        var game = new MaskExCtr
        {
            eyeTransRoot = new Node("Magnifiers").With(first, Lens(1.4f, -5.4f, Palette.Sun), Lens(3.5f, -5.2f, Palette.Teal)),
            lookTrans =
            [
                Secret("key-bow", -3.7f, 4.2f).Glinting(period: 5),
                Secret("key-stem", 3.7f, 4.7f).Glinting(period: 7),
                Secret("key-bit", 3.6f, -0.7f).Glinting(period: 9),
            ],
            propSprite = SpriteOf("lenses/key"),
            tarTrans = [keyhole, keyhole, keyhole],
            trueObjs = [Tick(0, 0), Tick(0, 0), Tick(0.1f, 1.5f).Sounding(Sounds.Unlock)],
        };
        return Root(game,
                Thing("lenses/cellar", order: Depth.Sky).Spreading(),
                Person(Cast.Jane, -3.4f, -5.4f, Moves.Think, scale: 0.9f).Reacts(),
                Person(Cast.Mouse, -1.9f, -2.3f, Moves.Look),
                // Tom still lies where he tripped with the key, by the door.
                Person(Cast.Tom, 1.1f, -3.3f, Moves.OutCold, scale: 0.9f, facesLeft: true),
                keyhole,
                Counter(game, 0, 6.2f),
                NothingHere(game),
                game.eyeTransRoot,
                Hint(first, -0.7f, -0.5f))
            .With(game.lookTrans)
            .With(game.trueObjs)
            .PointsAt(game.lookTrans);
    }
}
