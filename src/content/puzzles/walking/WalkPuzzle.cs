using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>Tom must sneak to the switch of the lamps under two jailers, whose lamps go out whenever they nod off.</summary>
public sealed class WalkPuzzle : Puzzle
{
    private const float FloorY = -2.8f;
    private const float GalleryY = 2.2f;

    /// <summary>How far to each side the jailers' gallery runs: past the sides of the widest window.</summary>
    private const float GalleryReach = 26;
    private const string Danger = "block";

    /// <summary>Where Tom stands at the switch once he has reached it.</summary>
    private const float SwitchX = 3.75f;

    /// <summary>How much of the beam shows while its lamp is out.</summary>
    private const float TraceAlpha = 0.22f;

    /// <summary>How far before a light Tom can wait for it to go out.</summary>
    private const float SafeDistance = 1.4f;

    /// <summary>
    /// Where each jailer stands, how long he stays awake and dozes, and when he first nods off (seconds from the start). Both
    /// keep the same round, and the second nods off a little before the first, so that a walk straight through that slips
    /// under the first lamp while it is out always reaches the second once it is lit again: Tom must stop between them.
    /// </summary>
    private static readonly Watch[] Watches = [new(-2.2f, 2.2f, 1.8f, 2.2f), new(1.9f, 2.2f, 1.8f, 5.8f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        // Its box and lever stand a step in from the picture's edge, wholly on the wall.
        var lever = Thing("art/props/wall-switch", 4.5f, FloorY + 1.8f, scale: 0.7f);
        var tom = Place("Sneak", -4.5f, FloorY)
            .With(
                new BoxCollider { Size = new(0.7f, 2.4f), Offset = new(0, 1.25f) },
                new ClickMoveCol { happyName = Moves.Cheer })
            .With(Person(Cast.Tom, 0, 0, Moves.Worry, 0.55f))
            .SoundsOn(Danger, Sounds.Alarm)
            .SoundsOn("end", Sounds.Click);

        // Reached, the switch is thrown, as the level then shows it.
        var end = Place("end", 4.25f, FloorY + 1)
            .With(new BoxCollider { IsTrigger = true })
            .OnTouch(_ => lever.LocalAngle = 180);

        // The button stands low, below the straw and the bucket under the floor, and above the words at the foot.
        var button = Ui.IconButton("WalkButton", Icons.Next, Tone.Green, 240).At(0, -635).With(new BtnClickNoUI());
        var hint = Ui.PointingHand().At(60, -655);
        var controller = new ClickMoveCtr
        {
            tomTrans = tom,
            speed = 2.6f,
            idleName = Moves.Worry,
            walkName = Moves.Sneak,
            haipaiName = Moves.Scared,
            jinbaoAF = root.Effect(Effects.Stars with { Colors = [Palette.Coral] }),
            newPlayObj = hint,
        };
        controller.jinbaoAF.Node.LocalPosition2D = new(0, GalleryY + 2);

        // A skip goes on as a win, so it ends as one: Tom at the switch, thrown, and the lamps out over two dozing jailers,
        // under the panel where he cheers. After a win he is there already.
        List<(ClickMoveBlock Timer, Node Light)> lamps = [];
        root.OnOutcome(isWon =>
        {
            if (!isWon)
                return;
            tom.LocalPosition2D = new(SwitchX, FloorY);
            tom.GetInChildren<SkeletonRenderer>()?.Node.Animate(Moves.Cheer, loop: true);
            lever.LocalAngle = 180;
            foreach (var (timer, light) in lamps)
            {
                timer.DestroyNow();
                light.SetActive(false);
                light.Parent?.Find("Trace")?.SetActive(false);
            }
        });
        return root.With(controller).With(
            Setting(Places.Jail, FloorY),
            IndoorForeground(Places.Jail, FloorY),
            // The gallery runs on past the sides of the widest window, wall to wall, rather than end in mid-air there.
            Ledge("stone", -GalleryReach, GalleryReach, GalleryY),
            Guard(Cast.Jailer, Watches[0], lamps),
            Guard(Cast.Jaileress, Watches[1], lamps),
            lever,
            end,
            tom,
            Widgets(button, hint))
            .WithHint(WaitingPlaces().UntilPressed());
    }

    /// <summary>The tip: where to stop and wait for the light ahead to go out.</summary>
    private static Node WaitingPlaces() =>
        new Node("Tips").With([.. Watches.Select(watch => Pointer(watch.X - SafeDistance, FloorY + 2.8f))]);

    private static Node Guard(SkeletonData who, Watch watch, List<(ClickMoveBlock, Node)> lamps)
    {
        var (x, awake, asleep, firstDoze) = watch;
        var jailer = Person(who, 0, 0, Moves.Guard, 0.6f, facesLeft: true);
        var light = Thing("walk/light", 0, -1.2f, Depth.Front).Named(Danger)
            .With(new BoxCollider { Size = new(1.1f, 3.4f), Offset = new(0, -1.8f), IsTrigger = true });
        // The lamp's rhythm starts late by as much as his first watch is longer than the others.
        var timer = new ClickMoveBlock { blokcObj = light, showTime = awake, hideTime = asleep, Enabled = firstDoze <= awake };
        lamps.Add((timer, light));

        // Whoever has seen Tom stays awake.
        light.OnTouch(_ => timer.DestroyNow());
        // Where the beam falls stays faintly to be seen while the lamp is out, so that the player can tell how close to it
        // Tom may wait.
        var trace = Thing("walk/light", 0, -1.2f, Depth.Front - 1).Named("Trace");
        trace.Require<SpriteRenderer>().Color = Color.White.WithAlpha(TraceAlpha);
        return Place("Watch", x, GalleryY).With(timer, new Nodding { jailer = jailer, light = light, timer = timer, delay = firstDoze - awake })
            .With(jailer, trace, light, Thing("walk/lamp", 0, -1, Depth.Front));
    }

    /// <summary>Has a jailer doze while the light is out.</summary>
    private sealed class Nodding : Component
    {
        public Node jailer = null!;
        public Node light = null!;
        public ClickMoveBlock timer = null!;

        /// <summary>Seconds before the lamp's rhythm starts.</summary>
        public float delay;

        private bool isAwake = true;

        protected override void OnStart()
        {
            if (delay > 0)
            {
                // A jailer who has seen Tom has no rhythm left to start.
                After(delay, () =>
                {
                    if (timer.Exists())
                        timer.Enabled = true;
                });
            }
        }

        protected override void OnFrame()
        {
            if (light.IsActive == isAwake)
                return;
            isAwake = light.IsActive;
            jailer.Animate(isAwake ? Moves.Guard : Moves.Doze, loop: true);
            SoundScene.Play(Sounds.Tick);
        }
    }

    private readonly record struct Watch(float X, float Awake, float Asleep, float FirstDoze);
}
