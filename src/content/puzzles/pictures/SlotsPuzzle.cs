using static Caldrin.Content.LensKit;
using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The winch of the castle's gate lacks three cogs. Each has its own peg, and together they raise the portcullis.
/// </summary>
public sealed class SlotsPuzzle : Puzzle
{
    private const float WinchHeight = 4;
    private const float RaisingSeconds = 2;

    /// <summary>How far right of the banner's cog the opening's hand leaves the lens: less than its reach of 1.15.</summary>
    private const float InFromTheEdge = 0.8f;

    /// <summary>
    /// The strip of wall starts at the gatehouse's right edge. Mirrored, it repeats every two of its widths, which fit the
    /// gatehouse's width twice, so that it meets the left edge the same way.
    /// </summary>
    private const float RampartX = 5.44f + 1.36f;

    protected override Node Build()
    {
        (string Cog, float X)[] pegs = [("cog-coral", -1.55f), ("cog-teal", 0), ("cog-sun", 1.55f)];
        Node[] fixedCogs = [Thing("lenses/cog-iron", -3.1f, WinchHeight), Thing("lenses/cog-iron", 3.1f, WinchHeight)];
        var portcullis = Thing("lenses/portcullis", 0, -1.7f, Depth.Far);
        var game = new MaskCtr
        {
            isBindPos = true,
            // The lens starts high enough in the arch to leave Tom's hair clear.
            eyeTrans = Lens(0, -1.2f, Palette.Violet),
            lookTrans = [Secret(pegs[0].Cog, 4, 0.9f), Secret(pegs[1].Cog, -4, 1), Secret(pegs[2].Cog, 3.6f, -5.3f)],
            tarTrans = [.. pegs.Select(peg => Place("Peg", peg.X, WinchHeight).With(Shadow(peg.Cog)))],
            trueObjs = [.. pegs.Select(peg => Tick(peg.X - 0.5f, WinchHeight).Sounding(Sounds.Clang))],
        };
        game.tipObj = SearchPatch();
        game.playableDirector = new Director { Timeline = Raising(portcullis, [fixedCogs[0], .. game.tarTrans, fixedCogs[1]]) };

        return Root(game,
                // The castle wall goes on at either side of the gatehouse, behind the yard that shows through its arch.
                Thing("lenses/rampart", RampartX, 0, Depth.Sky).Spreading(Spread.Mirrored),
                Thing("lenses/courtyard", 0, -1.7f, Depth.Sky + 1),
                portcullis,
                Thing("lenses/gatehouse", order: Depth.Ground),
                // A step apart, so that neither stands into the other.
                Person(Cast.Jane, -3.3f, -6.6f, Moves.Look, scale: 0.9f).Reacts(),
                Person(Cast.Tom, -1.1f, -6.9f, Moves.Think, scale: 0.9f).Reacts(),
                NothingHere(game),
                game.eyeTrans,
                game.tipObj,
                // The hand carries the lens onto the left banner, behind which a cog lies: copied, it finds one, and shows
                // that the cogs are tucked behind what hangs and stands about the gate. It stops a little in from the cog,
                // still well within reach of it, so that the whole lens stays in the picture.
                Hint(game.eyeTrans, game.lookTrans[1].Position.X + InFromTheEdge, game.lookTrans[1].Position.Y))
            .With(game.playableDirector)
            .With([.. fixedCogs, .. game.tarTrans, .. game.trueObjs, .. game.lookTrans])
            .WithTip(TipId);
    }

    private static Node Shadow(string cog) => Thing($"lenses/{cog}").Named("Shadow").Tinted(Color.Black.WithAlpha(0.3f));

    private static Timeline Raising(Node portcullis, Node[] cogs)
    {
        return new Timeline(
            nameof(Raising),
            new Track().Add(new CallClip(() => SoundScene.Play(Sounds.Rumble)), start: 0),
            new Track().Add(new ChangeClip(() => Turn, Ease.InOutSine), start: 0, RaisingSeconds),
            new Track().Add(new MoveClip(portcullis, portcullis.LocalPosition2D + new Vector2(0, 5)), start: 0, RaisingSeconds));

        void Turn(float progress)
        {
            for (var i = 0; i < cogs.Length; i++)
                cogs[i].LocalAngle = progress * (i % 2 == 0 ? 360 : -360);
        }
    }
}
