using static Caldrin.Content.LensKit;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The key of the jail's cellar lies about in three pieces. Found, they become whole and fly to the lock.</summary>
public sealed class LensesPuzzle : Puzzle
{
    /// <summary>As low as their handles may lie, above the goal's words.</summary>
    private const float LensesAt = -5.2f;

    protected override Node Build()
    {
        var keyhole = Place("Keyhole", 0.1f, 1.5f);
        var last = Lens(3.5f, LensesAt, Palette.Teal);
        var game = new MaskExCtr
        {
            eyeTransRoot = new Node("Magnifiers").With(Lens(-0.7f, LensesAt, Palette.Coral), Lens(1.4f, LensesAt - 0.2f, Palette.Sun), last),
            // Each hiding place glints within the first seconds, and often, each at its own pace, so that a player who has
            // found one piece sees where to look for the others rather than try the cellar thing by thing.
            lookTrans =
            [
                Secret("key-bow", -3.7f, 4.2f).Glinting(period: 2.6f),
                Secret("key-stem", 3.7f, 4.7f).Glinting(period: 3.4f),
                Secret("key-bit", 3.6f, -0.7f).Glinting(period: 4.2f),
            ],
            propSprite = SpriteOf("lenses/key"),
            tarTrans = [keyhole, keyhole, keyhole],
            trueObjs = [Tick(0, 0), Tick(0, 0), Tick(0.1f, 1.5f).Sounding(Sounds.Unlock)],
        };
        return Root(game,
                // The wall goes on beside a wide screen by its plain sides; the shelves, the torch, the crate and the barrel
                // stand on it as pictures of their own, so that they show once and whole rather than folded into slices there.
                Thing("lenses/cellar", order: Depth.Sky).Spreading(),
                Thing("lenses/cellar-left", -3.8f, 1.52f, Depth.Sky + 1),
                Thing("lenses/cellar-right", 3.98f, 1.56f, Depth.Sky + 1),
                Person(Cast.Jane, -3.4f, -5.4f, Moves.Think, scale: 0.9f).Reacts(),
                Person(Cast.Mouse, -1.9f, -2.3f, Moves.Look),
                // Tom sits sheepishly where he tripped with the key and fell, by the door, far enough back that the lenses' rims
                // keep clear of him: a trip, not a blow, so he sees no stars.
                Person(Cast.Tom, 1.1f, -2.85f, Moves.Sit, scale: 0.9f, facesLeft: true).As(out var tom)
                    .WhenShown(() => tom.Require<SkeletonRenderer>().Skeleton?.SetFace(Face.Nervous)),
                keyhole,
                Counter(game, 0, 6.2f),
                NothingHere(game),
                game.eyeTransRoot,
                // The hand leaves a lens on the nearest piece, which shows the idea: a lens that finds a piece stays on it.
                Hint(last, 3.6f, -0.7f))
            .With(game.lookTrans)
            .With(game.trueObjs)
            .PointsAt(game.lookTrans);
    }
}
