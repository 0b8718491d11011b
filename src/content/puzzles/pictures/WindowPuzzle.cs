using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>A dark warehouse and a square of lamplight. Of the smugglers' three traces, one is behind a sliding door.</summary>
public sealed class WindowPuzzle : Puzzle
{
    private const float LightSize = 440;
    private const float DoorTravel = 300;

    /// <summary>The lowest that the middle of the light goes, so that it stays clear of the tray and the button.</summary>
    private const float LightLowest = -270;

    /// <summary>Where a clue's tick sits on its picture.</summary>
    private static readonly Vector2 TickPlace = new(70, -60);

    private static readonly Color Night = Color.Hex(0x55508f);

    protected override Node Build()
    {
        (string Name, float X, float Y)[] clues = [("feather", -340, 490), ("cushion", 300, 250), ("boot-print", -330, -220)];
        Node[] buttons = [.. clues.Select(clue => Clue(clue.Name).At(clue.X, clue.Y))];
        Node[] found = [.. clues.Select((clue, i) => Found(clue.Name).At((i - 1) * 250, 0))];
        // The door is drawn twice, dark and lit, so that the light falls on it like on the rest; either can be slid.
        var door = Door().Tinted(Night);
        var litDoor = Door();
        var lit = Picture(ArtKey("harbour/warehouse")).With(buttons).With(litDoor).At(-120, 220);
        var light = Box("Light", LightSize, LightSize, Group("Pane", lit).With(new Clip()), Picture(ArtKey("harbour/light")))
            .With(new HitArea(), new DragMask { maskTrans = lit }, new HighAbove { lit = lit })
            .At(120, -220);

        // A clue once found keeps its tick in the dark too, where the lit copy does not show it.
        Node[] ticks = [.. clues.Select(clue => Icon(Icons.Tick, 90).Named("Tick").At(clue.X + TickPlace.X, clue.Y + TickPlace.Y).Hidden())];
        var hand = PointingHand().Named("Tip").UntilPressed().Hidden();


        var next = TextButton("GotThemButton", Tone.Green, "Window.Next").At(0, -400).PoppingIn().Hidden();
        next.Require<Button>().Clicked.Wire(Finish);

        // The ticks in the dark lie under the door, which hides a found clue's tick with the clue when it is slid over it.
        return Widgets(Picture(ArtKey("harbour/warehouse")).Tinted(Night).Spreading())
            .With(ticks)
            .With(door, light)
            .With(
                Picture(ArtKey("lenses/tray")).With(found).At(0, -630),
                next,
                DraggingHand(1.2f, new(1.2f, -2.2f), new(-1.6f, 0.4f)).UntilPressed(),
                hand)
            .With(new LookProp
            {
                trueObjs = found,
                selBtns = [.. buttons.Select(button => button.Require<Button>())],
                nextBtn = next.Require<Button>(),
            })
            .With(new Ticking { found = found, ticks = ticks }, new SlidingTogether { doors = [door, litDoor] })
            .Stretched()
            .WithHint(() =>
            {
                // The tip points at the first clue that is still to be found.
                if (Array.FindIndex(found, clue => !clue.IsActive) is not (>= 0 and var first))
                    return;
                hand.At(clues[first].X, clues[first].Y);
                hand.SetActive(true);
            });
    }

    /// <summary>Shows the tick of each clue that has been found.</summary>
    private sealed class Ticking : Component
    {
        public Node[] found = [];
        public Node[] ticks = [];

        protected override void OnFrame()
        {
            for (var i = 0; i < found.Length; i++)
            {
                if (found[i].IsActive && !ticks[i].IsActive)
                    ticks[i].SetActive(true);
            }
        }
    }

    /// <summary>Keeps the two pictures of the door where the one that was slid last has gone.</summary>
    private sealed class SlidingTogether : Component
    {
        public Node[] doors = [];

        private float x = DoorTravel;

        protected override void OnFrame()
        {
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

    /// <summary>Keeps the light above the tray, with the scene seen through it where it was.</summary>
    private sealed class HighAbove : UiComponent, IDragListener
    {
        public Node lit = null!;

        private Vector3 litAt;

        public void OnDragBegin(PointerEvent pointer) => litAt = lit.Position;

        public void OnDrag(PointerEvent pointer)
        {
            if (Rect.AnchoredPosition.Y >= LightLowest)
                return;
            Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = LightLowest };
            lit.Position = litAt;
        }
    }

    private static Node Door()
    {
        var door = Picture(ArtKey("harbour/door"))
            .Named("SlidingDoor")
            .At(DoorTravel, 290)
            .With(new LineDrag { left = -DoorTravel, right = DoorTravel });
        door.Require<Image>().TakesPointer = true;
        return door;
    }

    /// <summary>Its first child is the tick that a tap shows.</summary>
    private static Node Clue(string name) =>
        Picture(ArtKey($"harbour/{name}")).With(Icon(Icons.Tick, 90).At(70, -60).PoppingIn().Hidden()).Tappable();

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
