using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Three mice dance round the toaster that they carried off, in a walled larder, under a plank that only a padlock holds up.
/// </summary>
public sealed class MicePuzzle : ThrowingPuzzle
{
    private const int Rules = FollowCol.MicePuzzle;
    private const float LarderX = 2.85f;
    private const float LarderTop = -0.9f;
    private const float LockY = 5.2f;
    private const float PlankY = -2.2f;

    // The low shelf over Jane ends short of the high one, so that a throw rising just past its end goes clear of both ends
    // and up round the high shelf to the lock.
    private const float LowShelfEnd = -2.65f;
    private const float HighShelfStart = -1.4f;

    /// <summary>
    /// From Jane's ponytail to the larder's far post, a little more than the design's width, with room to spare at both
    /// sides: seen whole on every screen, the wall is there to aim at, and the cage is not cut by the screen's edge.
    /// </summary>
    private const float PlayfieldWidth = 11.6f;

    protected override Node Build()
    {
        var root = new Node(Name, new WidePlayfield { width = PlayfieldWidth });

        // The walls keep the mug from the plank, without which the lock would decide nothing. The rope is the plank's, so
        // that it drops with it when the lock gives way; the plank lands on the mice's heads in front of them.
        var plank = Beam("wood", LarderX, PlankY, 3.9f).Named("Plank").AsObstacle().SoundsOn("Mouse", Sounds.Squeak)
            .With(
                Rope(new(0, LockY - PlankY), new(0, 1), new(-1.5f, 0.1f)),
                Rope(new(0, 1), new(1.5f, 0.1f)));
        plank.Require<SpriteRenderer>().SortingOrder = Depth.People + 1;
        var padlock = Thing("throws/lock", LarderX, LockY).Named("Lock")
            .With(new CircleCollider { Radius = 0.7f })
            .With(Marker(1.1f));

        // What the player sees of the lock once the mug has burst it: it springs away and tumbles down out of sight.
        var brokenLock = Thing("throws/lock", LarderX, LockY, Depth.Front).Named("BrokenLock")
            .With(new Tumble { velocity = new(1.6f, 3.2f), spin = -400 })
            .Hidden();
        var judge = new FollowCol
        {
            miniGameID = Rules,
            blockCount = 3,
            bombRangeOni = [plank],
            bombEff = root.Effect(Effects.Splinters with { Colors = [Palette.Sun] }),
        };
        judge.bombEff.Node.LocalPosition = padlock.LocalPosition;
        root.With(
            Setting(Places.Jail, FloorY, Wall),
            IndoorForeground(Places.Jail, FloorY),
            Blocking(Post("stone", LarderX - 2.35f, FloorY, LarderTop)),
            Blocking(Post("stone", LarderX + 2.35f, FloorY, LarderTop)),
            Blocking(Ledge("stone", LarderX - 2.6f, Side, LarderTop)),
            Blocking(Ledge("stone", -Side, LowShelfEnd, 0.4f), freeEnd: 1),
            Blocking(Ledge("stone", HighShelfStart, Side, 3.2f), freeEnd: -1),
            Thing("art/props/toaster", LarderX - 0.1f, FloorY, scale: 0.95f),
            Mouse(-1.4f),
            Mouse(0.2f),
            Mouse(1.4f),
            plank,
            padlock,
            brokenLock);
        Thrown(
            root,
            "throws/mug",
            judge,
            // Up the middle of the gap between the shelves, a hand's width clear of the high one's end, so that a copy drawn
            // a little off the dots still passes it.
            new(-2.2f, -1.4f),
            new(-2.15f, 1.5f),
            new(-2.05f, 3.7f),
            new(-1, 4.6f),
            new(0.6f, 5.1f),
            new(LarderX, LockY));

        // Beyond the way that the hand draws, the tip shows why the lock is the mark: once it gives way, the plank drops onto
        // the mice, second.
        var onTheMice = FloorY + 1.7f;
        root.Find("Tip")!.With(
            DottedLine(new Vector2(LarderX, PlankY - 0.4f), new Vector2(LarderX, onTheMice)),
            StrikeNumber(2, new Vector2(LarderX - 1.2f, (PlankY + onTheMice) / 2)));

        // The mug breaks with the lock: flying on into a wall, it would lose before the plank had landed.
        judge.Node.OnTouch(other =>
        {
            if (other != padlock)
                return;
            SoundScene.Play(Sounds.Shatter);
            brokenLock.SetActive(true);
            FollowLineMoveCtr.instance?.StopWeaFly();
            judge.Node.SetActive(false);
        });
        return root;

        // As tall as a mouse to the tips of its ears, so that the plank comes to rest on their heads and not flat on them.
        Node Mouse(float x) => Place("Mouse", LarderX + x, FloorY)
            .With(new BoxCollider { Size = new(0.9f, 1.35f), Offset = new(0, 0.675f) }, new CubeCol
            {
                miniGameID = Rules,
                fc = judge,
            })
            .With(new Node("NoMarker"), Person(Cast.Mouse, 0, 0, Moves.Dance, 0.85f, facesLeft: x > 0));
    }
}
