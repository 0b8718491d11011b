using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>A dark warehouse and a square of lamplight. Of the smugglers' three traces, one is behind a sliding door.</summary>
public sealed class WindowPuzzle : Puzzle
{
    private const float LightSize = 440;
    private const float DoorTravel = 300;

    private static readonly Color Night = Color.Hex(0x55508f);

    protected override Node Build()
    {
        (string Name, float X, float Y)[] clues = [("feather", -340, 490), ("cushion", 300, 250), ("boot-print", -280, -330)];
        Node[] buttons = [.. clues.Select(clue => Clue(clue.Name).At(clue.X, clue.Y))];
        Node[] found = [.. clues.Select((clue, i) => Found(clue.Name).At((i - 1) * 250, 0))];
        var lit = Picture(ArtKey("harbour/warehouse")).With(buttons).At(-120, 220);
        var light = Box("Light", LightSize, LightSize, Group("Pane", lit).With(new Clip()), Picture(ArtKey("harbour/light")))
            .With(new HitArea(), new DragMask { maskTrans = lit })
            .At(120, -220);

        var door = Picture(ArtKey("harbour/door"))
            .Named("SlidingDoor")
            .At(DoorTravel, 290)
            .With(new LineDrag { left = -DoorTravel, right = DoorTravel });
        door.Require<Image>().TakesPointer = true;

        var next = TextButton("GotThemButton", Tone.Green, "Window.Next").At(0, -400).PoppingIn().Hidden();
        next.Require<Button>().Clicked.Wire(Finish);

        return Widgets(
                Picture(ArtKey("harbour/warehouse")).Tinted(Night).Spreading(),
                light,
                door,
                Picture(ArtKey("lenses/tray")).With(found).At(0, -630),
                next,
                DraggingHand(1.2f, new(1.2f, -2.2f), new(-1.6f, 0.4f)).UntilPressed())
            .With(new LookProp
            {
                trueObjs = found,
                selBtns = [.. buttons.Select(button => button.Require<Button>())],
                nextBtn = next.Require<Button>(),
            })
            .Stretched();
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
