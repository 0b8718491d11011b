using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>A dark warehouse and a square of lamplight. Of the smugglers' three traces, one is behind a sliding door.</summary>
public sealed class WindowPuzzle : Puzzle
{
    private const float LightSize = 440;

    /// <summary>
    /// How far the light keeps its middle further in from the picture's edges than its size asks, so that its pool stands
    /// whole on the screen with a gap to spare.
    /// </summary>
    private const float FrameRoom = 28;

    /// <summary>How fast the tip carries the light to a clue, in pixels a second.</summary>
    private const float TipGlide = 900;

    /// <summary>Where the door stands shut, over the cushion.</summary>
    private const float DoorShut = 300;

    /// <summary>
    /// Where the door stands at first: a hand's width ajar, so that a corner of the cushion peeps out beside it, and the light
    /// shows a door that slides and something behind it.
    /// </summary>
    private const float DoorAjar = 170;

    /// <summary>The height of the door's middle.</summary>
    private const float DoorY = 290;

    /// <summary>How far left the door slides: past the cushion, but short of the crate stack and its feather.</summary>
    private const float DoorOpen = -60;

    /// <summary>The lowest that the middle of the light goes, so that it stays clear of the tray with a gap.</summary>
    private const float LightLowest = -230;

    /// <summary>Where the button that ends the search shows, over the middle of the floor.</summary>
    private const float NextY = -400;

    /// <summary>
    /// The lowest that the middle of the light goes once the search is done, so that it stands clear above that button.
    /// </summary>
    private const float LightLowestOverNext = NextY + 90 + (LightSize / 2);

    /// <summary>How fast the light rises out of the button's way, in pixels a second.</summary>
    private const float LightRise = 2400;

    /// <summary>Where a clue's tick sits on its picture.</summary>
    private static readonly Vector2 TickPlace = new(70, -60);

    private static readonly Color Night = Color.Hex(0x55508f);

    /// <summary>A found clue in the dark: paler than the night around it, as if a little of the light had stayed on it.</summary>
    private static readonly Color Glimmer = Color.Hex(0xaaa4da);

    /// <summary>
    /// Where the light rests at first: its left edge cuts the boot print on the floor in two, so that the first look shows
    /// half a clue coming out of the dark, and with it what the light is for.
    /// </summary>
    private static readonly Vector2 LightStart = new(-140, -220);

    protected override Node Build()
    {
        (string Name, float X, float Y)[] clues = [("feather", -340, 490), ("cushion", 300, 250), ("boot-print", -330, -220)];
        Node[] buttons = [.. clues.Select(clue => Clue(clue.Name).At(clue.X, clue.Y))];
        Node[] found = [.. clues.Select((clue, i) => Found(clue.Name).At((i - 1) * 250, 0))];

        // Each empty slot of the tray shows the shape of what goes in it, so that the player knows what to look for.
        Node[] sought = [.. clues.Select((clue, i) => Sought(clue.Name).At((i - 1) * 250, 0))];
        // The door is drawn twice, dark and lit, so that the light falls on it like on the rest. Only the dark one slides:
        // a drag that starts inside the light always moves the light.
        var door = Door().Tinted(Night).With(new SlidingOpen());
        door.Require<Image>().TakesPointer = true;
        var litDoor = Door();
        var lit = Picture(ArtKey("harbour/warehouse")).With(buttons).With(litDoor).At(-LightStart.X, -LightStart.Y);
        var light = Box("Light", LightSize, LightSize, Group("Pane", lit).With(new Clip { Fade = SpriteOf("harbour/light-reach") }), Picture(ArtKey("harbour/light")))
            .With(new HitArea(), new DragMask { maskTrans = lit })
            .At(LightStart.X, LightStart.Y);

        // A clue once found stays faintly lit in the dark, with its tick, so that the mark always lies on something that
        // shows. The door slides over both, as it does over the lit clue.
        Node[] seen = [.. clues.Select(clue => Seen(clue.Name).At(clue.X, clue.Y))];
        var hand = PointingHand().Named("Tip").UntilPressed().With(new ShowsTheSlide()).Hidden();

        // Once all three are found, the button says what it does, and beats gently, as a button to press does.
        var next = TextButton("GotThemButton", Tone.Green, "Window.Next").At(0, NextY).Pulsing(0.05f).Hidden();
        next.Require<Button>().Clicked.Wire(Finish);
        var rattling = new RattlingInTheLight { light = light.Require<UiRect>(), door = door.Require<UiRect>() };
        light.Add(new InView { lit = lit, next = next, litDoor = litDoor, door = door.Require<SlidingOpen>() });

        return Widgets(Picture(ArtKey("harbour/warehouse")).Tinted(Night).Spreading())
            .With(seen)
            .With(door, light)
            .With(
                Picture(ArtKey("lenses/tray")).With(sought).With(found).At(0, -630),
                next,
                DraggingHand(1.2f, LightStart / Screen.PixelsPerUnit, new(1.4f, 0.6f)).UntilPressed(),
                hand)
            .With(new LookProp
            {
                trueObjs = found,
                selBtns = [.. buttons.Select(button => button.Require<Button>())],
                nextBtn = next.Require<Button>(),
            })
            .With(
                new Glimmering { found = found, seen = seen },
                new GoalMet { next = next },
                rattling,
                new SlidingTogether
                {
                    doors = [door, litDoor],
                    behind = buttons[Array.FindIndex(clues, clue => clue.Name == "cushion")],
                    rattling = rattling,
                })
            .Stretched()
            .WithHint(() =>
            {
                // The tip points at the first clue that is still to be found. The cushion lies behind the door until it
                // has been slid open, so its tip shows the door sliding the way a tap slides it.
                if (Array.FindIndex(found, clue => !clue.IsActive) is not (>= 0 and var first))
                    return;
                var isBehindTheDoor = clues[first].Name == "cushion"
                    && door.Require<UiRect>().AnchoredPosition.X > (DoorShut + DoorOpen) / 2;

                // The light is brought over the clue first, with the hand on it, and only then does the hand tap: a tap in
                // the dark finds nothing.
                var clue = isBehindTheDoor
                    ? new Vector2(door.Require<UiRect>().AnchoredPosition.X, DoorY)
                    : new Vector2(clues[first].X, clues[first].Y);
                hand.SetActive(true);
                var slide = hand.Require<ShowsTheSlide>();
                slide.Stop();
                light.Require<InView>().Bring(clue, carried: hand, then: () =>
                {
                    hand.At(clue.X, clue.Y);
                    if (isBehindTheDoor)
                        slide.Start(clue);
                });
            });
    }

    /// <summary>
    /// On the door, the tip's hand shows what to do with it: it slides the door's way, over and over, from where the door
    /// stands, so that the player sees that the door slides and which way, and not only where to touch.
    /// </summary>
    private sealed class ShowsTheSlide : Component
    {
        /// <summary>How far the hand slides, in pixels, and how long a slide and its pause take.</summary>
        private const float Length = 180, Seconds = 1.2f, Resting = 0.35f;

        private Vector2? from;
        private float time;

        public void Start(Vector2 at) => (from, time) = (at, 0);

        public void Stop() => from = null;

        protected override void OnFrame()
        {
            if (from is not { } start)
                return;
            time = (time + Time.Delta) % Seconds;
            var along = Ease.InOutQuad.At(MathF.Min(1, time / (Seconds - Resting)));
            Node.At(start.X - (Length * along), start.Y);
        }
    }

    /// <summary>Shows each clue that has been found, ticked, in the dark.</summary>
    private sealed class Glimmering : Component
    {
        public Node[] found = [];
        public Node[] seen = [];

        protected override void OnFrame()
        {
            for (var i = 0; i < found.Length; i++)
            {
                if (found[i].IsActive && !seen[i].IsActive)
                    seen[i].SetActive(true);
            }
        }
    }

    /// <summary>
    /// Once all three clues are found, the line under the tray that asked for them has been answered: it fades away, and the
    /// button that shows then says what comes next. The line is the level's, so it is given back whole when the puzzle goes.
    /// </summary>
    private sealed class GoalMet : Component
    {
        private const float FadeSeconds = 0.4f;

        public Node next = null!;

        private CanvasGroup? goal;

        protected override void OnFrame()
        {
            if (goal is null)
            {
                if (!next.IsActive || Stage.Find("Goal") is not { } line)
                    return;
                goal = line.Get<CanvasGroup>() ?? line.Add(new CanvasGroup());
            }

            goal.Alpha = MathF.Max(0, goal.Alpha - (Time.Delta / FadeSeconds));
        }

        protected override void OnDisabled()
        {
            if (goal is not null)
                goal.Alpha = 1;
        }
    }

    /// <summary>
    /// Keeps the two pictures of the door where the one that was slid last has gone, and the clue behind it out of reach of a
    /// tap while the door still covers it, or only rattles off it, so that it is found only once the door is slid open.
    /// </summary>
    private sealed class SlidingTogether : Component
    {
        public Node[] doors = [];
        public Node behind = null!;
        public RattlingInTheLight rattling = null!;

        private float x = DoorAjar;

        protected override void OnFrame()
        {
            behind.Require<Image>().TakesPointer =
                !rattling.IsRattling && !doors[0].Require<UiRect>().WorldArea.Contains(behind.Position2D);
            if (Array.Find(doors, door => Place(door) != x) is not { } moved)
                return;
            x = Place(moved);
            foreach (var door in doors)
            {
                var rect = door.Require<UiRect>();
                rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            }
        }

        private static float Place(Node door) => door.Require<UiRect>().AnchoredPosition.X;
    }

    /// <summary>
    /// The shut door rattles on its rail, with a creak, as the light comes onto it: three knocks to the left and back, each
    /// opening the chink beside it a little, so that it reads as a door that slides, with something behind it, before the
    /// player has thought to try it. It creaks once as the light comes, and not again until the light has gone well away,
    /// so a light swept to and fro over it does not creak at every pass.
    /// </summary>
    private sealed class RattlingInTheLight : Component
    {
        /// <summary>
        /// How near the light's middle must come to the door's, in pixels, and how far off it must go again: near enough
        /// that the light falls on the door's middle, wherever on the door it is brought.
        /// </summary>
        private const float Near = 190, Away = 380;

        /// <summary>
        /// How far the door jerks open at the first knock, in pixels, about a board's width; the last knock goes half as far.
        /// </summary>
        private const float Rattle = 80;

        private const float Seconds = 1.4f, Knocks = 3;

        public UiRect light = null!;
        public UiRect door = null!;

        private bool isArmed = true;
        private float rattling = -1;

        public bool IsRattling => rattling >= 0;
        private float from;
        private float placed;

        protected override void OnFrame()
        {
            var x = door.AnchoredPosition.X;
            var isShut = x > (DoorShut + DoorOpen) / 2;
            var gap = Vector2.Abs(light.AnchoredPosition - new Vector2(x, DoorY));
            if (gap.X > Away || gap.Y > Away)
                isArmed = true;
            if (isArmed && isShut && gap is { X: < Near, Y: < Near } && rattling < 0)
            {
                (rattling, from, placed, isArmed) = (0, x, x, false);
                SoundScene.Play(Sounds.Creak);
            }

            // A door that the player has taken hold of, or that slides open, is theirs.
            if (rattling < 0 || x != placed)
            {
                rattling = -1;
                return;
            }

            // Each knock a quick jerk to the left and back, the later ones less far.
            var share = MathF.Min(1, (rattling += Time.Delta) / Seconds);
            placed = from - (Rattle * (1 - (share / 2)) * MathF.Abs(MathF.Sin(share * Knocks * MathF.PI)));
            door.AnchoredPosition = door.AnchoredPosition with { X = placed };
            if (share < 1)
                return;
            door.AnchoredPosition = door.AnchoredPosition with { X = from };
            rattling = -1;
        }
    }

    /// <summary>
    /// Keeps the whole light inside the picture, above the tray, and above the button that ends the search once it shows,
    /// with the scene seen through it where it was. The drag itself lets the middle of the light go as far as the edge.
    /// </summary>
    private sealed class InView : UiComponent, IDragListener, IClickListener
    {
        public Node lit = null!;
        public Node next = null!;
        public Node litDoor = null!;
        public SlidingOpen door = null!;

        private Vector3 litAt;
        private Vector2? bringing;
        private Node? carried;
        private Action? then;

        private float Lowest => next.IsActive ? LightLowestOverNext : LightLowest;

        // How far the middle of the light may go from the middle of the picture, so that none of it passes the edges, nor
        // rises over the level's bar at the top.
        private Vector2 Reach
        {
            get
            {
                var reach = (((Node.Parent?.Get<UiRect>()?.Size ?? Screen.Size) - new Vector2(LightSize)) / 2) - new Vector2(FrameRoom);
                return reach with { Y = reach.Y - GameMenuScreen.BarDepth };
            }
        }

        /// <summary>Glides the light until its middle is as near <paramref name="to"/> as it may go, carrying a hand with it.</summary>
        public void Bring(Vector2 to, Node? carried, Action then) => (bringing, this.carried, this.then) = (to, carried, then);

        /// <summary>A tap on the door where the light shows it slides the door open, as a tap on it in the dark does.</summary>
        public void OnClick(PointerEvent pointer)
        {
            if (WasDragged(pointer))
                return;
            var rect = litDoor.Require<UiRect>();
            if (rect.Area.Contains(rect.ScreenToLocal(pointer.Position, pointer.Camera)))
                door.Open();
        }

        public void OnDragBegin(PointerEvent pointer)
        {
            bringing = null;
            litAt = lit.Position;
        }

        public void OnDrag(PointerEvent pointer)
        {
            var at = Rect.AnchoredPosition;
            var inside = new Vector2(Math.Clamp(at.X, -Reach.X, Reach.X), MathF.Max(Lowest, MathF.Min(at.Y, Reach.Y)));
            if (inside == at)
                return;
            Rect.AnchoredPosition = inside;
            lit.Position = litAt;
        }

        protected override void OnFrame()
        {
            Glide();

            // A light left low when the button shows rises out of its way, rather than jumping.
            var at = Rect.AnchoredPosition;
            var inside = new Vector2(
                Math.Clamp(at.X, -Reach.X, Reach.X),
                at.Y < Lowest ? MathF.Min(Lowest, at.Y + (LightRise * Time.Delta)) : MathF.Min(at.Y, Reach.Y));
            if (inside == at)
                return;
            var held = lit.Position;
            Rect.AnchoredPosition = inside;
            lit.Position = held;
        }

        private void Glide()
        {
            if (bringing is not { } to)
                return;
            var at = Rect.AnchoredPosition;
            var goal = new Vector2(Math.Clamp(to.X, -Reach.X, Reach.X), Math.Clamp(to.Y, Lowest, Reach.Y));
            var left = goal - at;
            var step = TipGlide * Time.Delta;
            var held = lit.Position;
            Rect.AnchoredPosition = left.Length() <= step ? goal : at + (Vector2.Normalize(left) * step);
            lit.Position = held;
            carried?.At(Rect.AnchoredPosition.X, Rect.AnchoredPosition.Y);
            if (Rect.AnchoredPosition != goal)
                return;
            bringing = null;
            then?.Invoke();
        }
    }

    /// <summary>
    /// A tap on the shut door slides it open by itself, for a player who knocks on it rather than drags it; a drag still
    /// moves it either way and stops the slide.
    /// </summary>
    private sealed class SlidingOpen : UiComponent, IClickListener
    {
        /// <summary>How fast the door slides open, in pixels a second.</summary>
        private const float Speed = 1100;

        private bool isOpening;

        /// <summary>Slides the door the rest of the way open, from wherever it stands or rattles.</summary>
        public void Open() => isOpening = Rect.AnchoredPosition.X > DoorOpen;

        public void OnClick(PointerEvent pointer)
        {
            if (!WasDragged(pointer))
                Open();
        }

        protected override void OnFrame()
        {
            if (!isOpening)
                return;
            var x = MathF.Max(DoorOpen, Rect.AnchoredPosition.X - (Speed * Time.Delta));
            Rect.AnchoredPosition = Rect.AnchoredPosition with { X = x };
            isOpening = x > DoorOpen;
        }
    }

    /// <summary>A press that moved as far as a drag was one, though it may let go over the thing it pressed.</summary>
    private static bool WasDragged(PointerEvent pointer) =>
        Vector2.Distance(pointer.Position, pointer.PressPosition) >= PointerDispatcher.DragThreshold;

    private static Node Door() => Picture(ArtKey("harbour/door"))
        .Named("SlidingDoor")
        .At(DoorAjar, DoorY)
        .With(new LineDrag { left = DoorOpen, right = DoorShut });

    /// <summary>Its first child is the tick that a tap shows.</summary>
    private static Node Clue(string name) =>
        Picture(ArtKey($"harbour/{name}")).With(Icon(Icons.Tick, 90).At(70, -60).PoppingIn().Hidden()).Tappable();

    private static Node Seen(string name) => Picture(ArtKey($"harbour/{name}"))
        .Named("Seen")
        .Tinted(Glimmer)
        .With(Icon(Icons.Tick, 90).Named("Tick").At(TickPlace.X, TickPlace.Y))
        .Hidden();

    private static Node Sought(string name) =>
        Icon(ArtKey($"harbour/{name}"), 150).Named("Sought").Tinted(Color.Hex(0x3b2a4a).WithAlpha(0.2f));

    private static Node Found(string name) =>
        Icon(ArtKey($"harbour/{name}"), 170).Named("Found").PoppingIn().Sounding(Sounds.Ding).Hidden();

    private static void Finish()
    {
        // Played by itself, the puzzle has no view models around it.
        if (ViewModelManager.Instance?.GetViewModel<MiniStatisticViewModel>() is { } result)
            result.DoMiniGameStatistic(true);
        else
            MiniGameOutcome.Win();
    }
}
