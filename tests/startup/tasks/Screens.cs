using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Testing;

/// <summary>The least that start-up tasks need on screen: the states "One", "Two" and "Three", and a message box.</summary>
internal sealed class Screens
{
    private readonly Node box = new(StartupQuestion.BoxName, new DataContext(), new MenuPanelItem());
    private readonly ScreenManagerEx manager;

    public Screens()
    {
        var canvas = new Node("Canvas", new Canvas()).With(box);
        ScreenState[] states = [new() { name = "One" }, new() { name = "Two" }, new() { name = "Three" }];
        manager = canvas.Add(new ScreenManagerEx { rootCanvas = canvas, panels = [box], screenStates = states });
        var boxes = canvas.Add(new MessageBoxManager { messageBoxList = [box] });
        Stage.Add(canvas);
        manager.Initialize();
        boxes.Initalize();
    }

    public string State => manager.GetPeekStateName();

    /// <summary>Null while the box is closed.</summary>
    public MessageBoxViewModel? Question =>
        MessageBoxManager.Instance!.CurrentOpenMSG == box.Name ? (MessageBoxViewModel?)box.Require<DataContext>().Source : null;
}
