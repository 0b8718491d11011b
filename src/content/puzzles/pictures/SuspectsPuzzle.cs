using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>
/// The smugglers wear a red feather, and their boots left the hobnailed print on the warehouse floor: both clues that were
/// found there are on the wanted board. Whoever walks in with a red feather in their hat and leaves that print on the quay
/// goes to the police; anybody else gets a bun for their trouble, one who wears a red feather in town shoes too.
/// </summary>
public sealed class SuspectsPuzzle : Puzzle
{
    // Where the railing stands on the quay: along its back edge, behind the people.
    private const float RailingY = 176;

    private const int TipId = 7;
    private const string RedFeather = "feather-red";
    private const float Front = -410;

    // Where the suspect of the moment waits: right of Jane, so that the one who comes forward does not stand over her, nor
    // a feather in a hat reach up to her face.
    private const float Waiting = 215;

    // How far past the screen's side a suspect waits to walk in, and goes to on leaving, whatever the screen's width.
    private const float Offstage = 260;

    // The one sent to the police walks back up the quay and off to the left behind Jane and the officer, growing smaller as
    // they go, so that they cover neither: first to here, on the near side of the basket, then off along the back.
    private const float BackOfTheQuay = 110, WayBack = 250, FarOff = 0.75f;

    /// <summary>The verdicts' card: a place for each, a gap between them, and its rim around them.</summary>
    private const float TallyPlace = 96, TallyGap = 16, TallyRim = 36;

    /// <summary>Where the wanted board stands, and the middles of the feather drawn on it and of the print drawn beside it.</summary>
    private static readonly Vector2 Board = new(-330, 380), FeatherOnTheBoard = new(-48, 80), PrintOnTheBoard = new(60, 16);

    private const string Boots = "boot-print", Shoes = "shoe-print";

    protected override Node Build()
    {
        // The baker's red feather is the one that only the print tells apart.
        (SkeletonData Who, string Wears, string Steps)[] lineUp =
        [
            (Cast.Sailor, RedFeather, Boots), (Cast.Granny, "flower", Shoes), (Cast.Baker, RedFeather, Shoes),
            (Cast.Neighbour, RedFeather, Boots),
        ];
        bool IsWanted(int i) => lineUp[i].Wears == RedFeather && lineUp[i].Steps == Boots;
        UiRect[] points =
        [
            Point(Alignment.Center, Waiting + 125, -220), Point(Alignment.Center, Waiting, Front),
            Point(Alignment.Left, -Offstage, BackOfTheQuay), Point(Alignment.Right, Offstage, Front),
            Point(Alignment.Center, WayBack, BackOfTheQuay),
        ];
        var (front, back, prints) = (Group("Front"), Group("Back"), Group("Prints"));
        Node[] suspects = [.. lineUp.Select(suspect => Suspect(suspect.Who, suspect.Wears, points, front, back))];
        Footprints[] steps =
            [.. suspects.Zip(lineUp, (suspect, each) => suspect.Add(new Footprints { picture = ArtKey($"harbour/{each.Steps}"), ground = prints }))];
        Node[] ticks = [.. lineUp.Select(_ => Icon(Icons.Tick, 84).PoppingIn().Sounding(Sounds.Ding).Hidden())];
        Node[] crosses = [.. lineUp.Select(_ => Icon(Icons.Cross, 84).PoppingIn().Sounding(Sounds.Wrong).Hidden())];

        var root = Widgets(
            Picture(ArtKey("harbour/quay")).Spreading(),
            // Mirrored past the quay's sides with a post at each of its edges, so that its posts stand at even gaps.
            Picture(ArtKey("harbour/railing")).Spreading(Spread.Mirrored).At(0, RailingY),
            // What the suspects' feet leave on the quay, under everybody.
            prints,
            // Those led away pass behind the board on its post, so that it stays readable while they go.
            back,
            Picture(ArtKey("harbour/wanted")).With(Body("Suspects.Wanted", width: 260, size: 54).At(0, 205)).At(Board.X, Board.Y),
            Cast.InCanvas(Cast.Policeman, Moves.Guard, scale: 0.95f).At(-380, -290).As(out var officer),
            // Beside the officer, clear of the way that the suspects walk in along.
            Cast.InCanvas(Cast.Jane, Moves.Think, scale: 0.9f)
                .With(new EquippedSkin())
                .At(-110, 10)
                .Reacts()
                .As(out var jane),
            Group("Queue", [.. points.Select(point => point.Node), .. suspects]),
            front,
            Icon(ArtKey("harbour/bun"), 130).Hidden().As(out var bun),
            Box("Basket", 0, 0).At(330, 160).As(out var basket),
            Box("Hands", 0, 0).At(Waiting + 40, Front + 230).As(out var hands),
            // A card of places for the verdicts, one for each who walks in, empty until each is judged.
            Card(TallyWidth(lineUp.Length), 150,
                Row(TallyGap, [.. ticks.Zip(crosses, (tick, cross) => Disc(Palette.Frost, TallyPlace).With(tick, cross))])).At(130, 620),
            Group("Buttons",
                TextButton("PoliceButton", Tone.Coral, "Suspects.Police", width: 440).At(-250, -620).As(out var left),
                TextButton("HomeButton", Tone.Green, "Suspects.Home", width: 440).At(250, -620).As(out var right),
                PointingHand().At(-110, -640).As(out var hint)).Hidden(),
            Box("TipImg", 0, 0, PointingHand().At(-140, -20)).Hidden(),
            // What the tip rings: the feather on the board, and what the suspect of the moment wears, with a tick where the
            // two are alike and a cross where they are not.
            Group("Compared",
                Ring(220).Named("OnTheBoard").At(Board.X + FeatherOnTheBoard.X, Board.Y + FeatherOnTheBoard.Y),
                Ring(150).Named("PrintOnTheBoard").At(Board.X + PrintOnTheBoard.X, Board.Y + PrintOnTheBoard.Y),
                Ring(200).Named("Worn"),
                Icon(Icons.Tick, 96).Named("Alike").PoppingIn().Hidden(),
                Icon(Icons.Cross, 96).Named("Unlike").PoppingIn().Hidden()).Hidden().As(out var compared));

        root.Add(new ClueCompared
        {
            tip = root.Find("TipImg")!,
            compared = compared,
            suspects = [.. suspects.Select(suspect => suspect.Require<GuiltyRoleMove>())],
            worn = [.. lineUp.Select(suspect => SpriteOf($"harbour/{suspect.Wears}"))],
            steps = steps,
            wanted = [.. lineUp.Select((_, i) => IsWanted(i))],
            byPrint = [.. lineUp.Select(suspect => suspect.Wears == RedFeather)],
        });
        return root
            .With(new GuiltyCtr
            {
                guiltyRoleMoves = [.. suspects.Select(suspect => suspect.Require<GuiltyRoleMove>())],
                selIndexs = [.. Enumerable.Range(0, lineUp.Length).Where(IsWanted)],
                resultTrueObjs = ticks,
                resultFalseObjs = crosses,
                leftBtn = left.Require<Button>(),
                rightBtn = right.Require<Button>(),
                newPlayObj = hint,
                foodAtr = root.Add(new FoodFly { flyTrans = bun, initTrans = basket, targetTrans = hands }),
                pd = root.Add<Director>(),
                nextPA = Gesture(jane, Moves.Shrug, then: Moves.Think, Sounds.Question),
                selfPA = Gesture(officer, Moves.Point, then: Moves.Guard, Sounds.PoliceWhistle),
            })
            .WhenShown(() => suspects[0].Require<GuiltyRoleMove>().StartMove(isLeft: true))
            .WithTip(TipId)
            .Stretched();
    }

    private static Node Ring(float size) => Icon(ArtKey("lenses/search"), size).Pulsing(0.05f, 1.2f);

    private static float TallyWidth(int places) => (places * TallyPlace) + ((places - 1) * TallyGap) + (2 * TallyRim);

    private static UiRect Point(Alignment anchor, float x, float y) => Box("Point", 0, 0).At(anchor, x, y).Require<UiRect>();

    private static Node Suspect(SkeletonData who, string wears, UiRect[] points, Node front, Node back)
    {
        // Past the right edge of the screen, until each walks in.
        var suspect = Cast.InCanvas(who, scale: 1.05f, facesLeft: true).At(Alignment.Right, Offstage, -220);
        return suspect
            .WhenShown(() => suspect.Require<SkeletonGraphic>().Skeleton?.Wear(SpriteOf($"harbour/{wears}")))
            .With(new GuiltyRoleMove
            {
                runName = Moves.Walk,
                idleName = Moves.Idle,
                moveSpeed = 600,
                scaleSpeed = 0.9f,
                endScale = 1.3f,
                poinTrans1 = points[0],
                poinTrans2 = points[1],
                poinTrans3 = points[2],
                poinTrans4 = points[3],
                stopRoot = front.Require<UiRect>(),
                leftVia = points[4],
                leftRoot = back.Require<UiRect>(),
                leftScale = FarOff,
            });
    }

    private static Timeline Gesture(Node who, string move, string then, string sound) => new(
        move,
        new Track()
            .Add(new CallClip(() => SoundScene.Play(sound)), start: 0)
            .Add(new SkeletonClip(who.Require<ISkeletal>(), move, loop: false), start: 0)
            .Add(new SkeletonClip(who.Require<ISkeletal>(), then, loop: true), start: 1));

    /// <summary>
    /// While the tip shows, rings the clue that decides the waiting suspect's verdict, on the board and on them, and marks the
    /// second as alike or not: the reason for the verdict, and not only the button. For one with a red feather that is the
    /// print that their feet leave; for anybody else, what they wear in their hat, wherever their moves carry it.
    /// </summary>
    private sealed class ClueCompared : Component
    {
        /// <summary>How far from the middle of the ringed thing its mark sits, outside the ring and clear of the face, in world units.</summary>
        private static readonly Vector2 MarkPlace = new(1.05f, 0.45f);

        public Node tip = null!;
        public Node compared = null!;
        public GuiltyRoleMove[] suspects = [];
        public Sprite?[] worn = [];
        public Footprints[] steps = [];
        public bool[] wanted = [];

        /// <summary>Whether the print, and not the hat, tells each suspect apart.</summary>
        public bool[] byPrint = [];

        private Node ring = null!, alike = null!, unlike = null!, onTheBoard = null!, printOnTheBoard = null!;

        /// <summary>The suspect whose verdict the marks show, so that they follow whoever waits, even from one frame to the next.</summary>
        private int markedFor = -1;

        protected override void OnStart()
        {
            (ring, alike, unlike) = (compared.Find("Worn")!, compared.Find("Alike")!, compared.Find("Unlike")!);
            (onTheBoard, printOnTheBoard) = (compared.Find("OnTheBoard")!, compared.Find("PrintOnTheBoard")!);
        }

        protected override void OnFrame()
        {
            var waiting = tip.IsActive ? Array.FindIndex(suspects, suspect => suspect.curGuiltyState == GuiltyRoleMove.GuiltyState.stop) : -1;
            if (waiting < 0)
            {
                if (compared.IsActive)
                    compared.SetActive(false);
                markedFor = -1;
                return;
            }

            var isPrint = byPrint[waiting] && steps[waiting].Last is not null;
            ring.Position2D = isPrint ? steps[waiting].Last!.Position2D : WornAt(suspects[waiting].Node, worn[waiting]);
            alike.Position2D = unlike.Position2D = ring.Position2D + MarkPlace;
            if (markedFor == waiting && compared.IsActive)
                return;
            markedFor = waiting;
            onTheBoard.SetActive(!isPrint);
            printOnTheBoard.SetActive(isPrint);
            alike.SetActive(wanted[waiting]);
            unlike.SetActive(!wanted[waiting]);
            compared.SetActive(true);
        }

        /// <summary>The middle of the picture worn in the hat, in the world, as the suspect's pose of the moment holds it.</summary>
        private static Vector2 WornAt(Node suspect, Sprite? picture)
        {
            var skeleton = suspect.Require<SkeletonGraphic>().Skeleton;
            if (skeleton is null || picture is null)
                return suspect.Position2D;
            var middle = (new Vector2(0.5f) - picture.Pivot) * picture.Size;
            return suspect.PointToWorld(Vector2.Transform(middle, skeleton.PlacementOf(Joints.Hat)));
        }
    }

    /// <summary>
    /// Leaves a suspect's prints on the quay as they walk, one foot and then the other, so that the print that the warehouse
    /// floor showed can be looked for on whoever comes forward: the last few stay, the older ones fade, and all of them fade
    /// once the suspect has gone.
    /// </summary>
    public sealed class Footprints : Component
    {
        /// <summary>World units between steps and from a foot to the middle of the walk; the prints kept; the fade in seconds.</summary>
        private const float Stride = 0.75f, Side = 0.14f, Fade = 0.8f;

        private const int Kept = 5, Size = 84;

        public string picture = "";
        public Node ground = null!;

        private readonly Queue<Node> left = new();
        private Vector2 lastStep;
        private bool isLeftFoot, isGone;

        /// <summary>The print that was left last, which the tip rings.</summary>
        public Node? Last { get; private set; }

        protected override void OnStart() => lastStep = Node.Position2D;

        protected override void OnFrame()
        {
            if (isGone)
                return;
            if (Node.Require<GuiltyRoleMove>().curGuiltyState == GuiltyRoleMove.GuiltyState.end)
            {
                isGone = true;
                while (left.Count > 0)
                    FadeAway(left.Dequeue());
                return;
            }

            var at = Node.Position2D;
            var walked = at - lastStep;
            if (walked.LengthSquared() < Stride * Stride)
                return;
            lastStep = at;
            isLeftFoot = !isLeftFoot;
            var print = ground.AddChild(Icon(picture, Size));
            print.Position2D = at + new Vector2(0, isLeftFoot ? Side : -Side);
            print.LocalScale = new(walked.X < 0 ? -1 : 1, 0.6f, 1);
            left.Enqueue(print);
            if (left.Count > Kept)
                FadeAway(left.Dequeue());
            Last = print;
        }

        private static void FadeAway(Node print)
        {
            var image = print.Require<Image>();
            new Tween(1, 0, Fade, alpha => image.Color = Color.White.WithAlpha(alpha)) { OnComplete = print.Destroy }.Start();
        }
    }
}
