/*
 * Builds a canvas of screens and message boxes with working buttons, so that tests can act on it
 * as a player would and read the outcome as short strings. The constructor registers the loadable
 * panels, assembles the canvas, puts it on the stage and only then initialises the two managers. A
 * tap on a button runs a command of the panel's data context, which pushes or pops a state and so
 * changes what Stack and Shown report. For a box the command ends in the result callback made by
 * Question, which writes to Answers.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin.Tests;

/// <summary>
/// A scene with the screens "Home", "Shop", "Hint" (temporary) and "Map" (loaded), the scene boxes "Ask" and "Tell", and the
/// loaded boxes "Kept" and "Gone". Every panel covers the screen and has a "Yes" and a "No" button.
/// </summary>
internal sealed class ScreenScene : Harness
{
    /// <summary>
    /// The random test picks a state and a box with the same index from 0 to 3, so both arrays need
    /// four entries.
    /// </summary>
    public static readonly string[] StateNames = ["Home", "Shop", "Hint", "Map"];
    public static readonly string[] BoxNames = ["Ask", "Tell", "Kept", "Gone"];

    private const float AnimationTime = 0.3f;

    public ScreenScene()
    {
        Node[] scenePanels = [Panel("Home", animated: false), Panel("Shop"), Panel("Hint", exits: false)];
        Node[] boxes = [Box("Ask"), Box("Tell", exits: false)];
        Assets.Register("Menu/Map", () => Panel("Map", type: PanelType.Addressable));
        Assets.Register("Menu/Kept", () => Box("Kept"));
        Assets.Register("Menu/Gone", () => Box("Gone", PanelType.Destroy));

        var canvas = new Node("Canvas", new Canvas()).With([.. scenePanels, .. boxes]);
        // Hint shares Home's panel, which keeps Home visible beneath it. Map lists no panels and
        // only names one, to be loaded through the "Menu/Map" registration above.
        Screens = canvas.Add(new ScreenManagerEx
        {
            startState = "Home",
            rootCanvas = canvas,
            panels = [.. scenePanels, .. boxes],
            screenStates =
            [
                new() { name = "Home", panels = [scenePanels[0]] },
                new() { name = "Shop", panels = [scenePanels[1]] },
                new() { name = "Hint", panels = [scenePanels[0], scenePanels[2]], tag = ScreenStateTag.Temporary },
                new() { name = "Map", dynamicPanel = "Map" },
            ],
        });
        // Only Ask and Tell are in the list; Kept and Gone are absent from it and come from the
        // registered assets when opened.
        Boxes = canvas.Add(new MessageBoxManager { messageBoxList = boxes });
        Stage.Add(canvas);
        Screens.Initialize();
        Boxes.Initalize();
        Step();
    }

    public ScreenManagerEx Screens { get; }

    public MessageBoxManager Boxes { get; }

    /// <summary>"message: result" for every result callback that has run.</summary>
    public List<string> Answers { get; } = [];

    public string Stack => string.Join(' ', Screens.GetStateMemento().stateList);

    public string OpenBoxes => string.Join(' ', Boxes.MsgboxNameStack.ToList());

    /// <summary>The panels that can be seen, lowest first.</summary>
    public string Shown => string.Join(' ', Screens.Node.Children.Where(panel => panel.IsActive).Select(panel => panel.Name));

    /// <summary>
    /// One second outlasts the 0.3-second closing clip with time to spare.
    /// </summary>
    public void Settle() => Run(1);

    public MessageBoxArgs Question(string message) =>
        new() { messageText = message, resultCallback = result => Answers.Add($"{message}: {result}") };

    public string MessageOf(string box) => Screens.GetPanel(box)!.Require<Label>().Text;

    private Node Panel(string name, bool animated = true, bool exits = true, PanelType type = PanelType.Normal)
    {
        var panel = Frame(name, new MenuPanelItem
        {
            supportPhysicExit = exits,
            exitCommandPath = nameof(Answer.NoCommand),
            dynamicPanel = type,
        });
        // The lambdas read Screens when a button is pressed, not now: the first panels are made
        // before the constructor has assigned that property.
        panel.Require<DataContext>().Source =
            new Answer(new RelayCommand(() => Screens.PushState("Shop")), new RelayCommand(() => Screens.PopState()));
        panel.Require<Animator>().Enabled = animated;
        return panel;
    }

    /// <summary>
    /// No data source is set here, unlike for a screen. The buttons, the exit command and the text
    /// bind to what the message box manager supplies.
    /// </summary>
    private static Node Box(string name, PanelType type = PanelType.Normal, bool exits = true) =>
        Frame(name, new MenuPanelItem
        {
            supportPhysicExit = exits,
            exitCommandPath = nameof(Answer.NoCommand),
            dynamicPanel = type,
        })
            .With(new TextBinder { path = nameof(MessageBoxViewModel.MessageText) });

    private static Node Frame(string name, MenuPanelItem item)
    {
        // The transition from any state lets a panel that is still in Closing go straight back to
        // Open once the flag is set again. Closing leads on to Closed without a condition.
        var graph = new AnimatorGraph()
            .State("Closed")
            .State("Open")
            .State("Closing", new AnimationClip { Duration = AnimationTime })
            .Transition(AnimatorGraph.AnyState, "Open", When.True("Open"))
            .Transition("Open", "Closing", When.False("Open"))
            .Transition("Closing", "Closed");
        // The label takes the pointer and is stretched over its parent, so an open panel covers
        // whatever lies under it.
        var panel =
            new Node(name, new Label { TakesPointer = true }, new Canvas { OverrideSorting = true }, new CanvasSortingGroup());
        panel.Require<UiRect>().Stretch();
        return panel.With(new DataContext(), item, new Animator { Graph = graph }).With(Button("Yes", 200), Button("No", -200));
    }

    /// <summary>
    /// The binding path is made from the name: "Yes" binds to YesCommand. A new button name
    /// therefore needs a command of that name in the data source.
    /// </summary>
    private static Node Button(string name, float x) =>
        new(name, new HitArea(), new Button(), new ButtonBinder { path = $"{name}Command" }) { LocalPosition2D = new(x, 0) };

    public sealed record Answer(ICommand YesCommand, ICommand NoCommand);
}
