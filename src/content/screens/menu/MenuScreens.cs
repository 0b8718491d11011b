namespace Caldrin.Content;

/// <summary>The main menu and the screens that it leads to, built together for the menu scene to take in.</summary>
public sealed class MenuScreens
{
    /// <param name="head">The panel of the currency counters.</param>
    public MenuScreens(Node head)
    {
        AddScreen(ScreenStates.MainMenu, MainMenuScreen.Build());
        AddScreen(ScreenStates.SkinPanel, SkinScreen.Build());
        AddScreen(ScreenStates.PlayerLevelPanel, PlayerLevelScreen.Build());
        AddScreen(ScreenStates.PlayerUpgradePanel, PlayerUpgradeScreen.Build());
        Boxes.AddRange(FreeVideosBox.Build(), LevelPicker.Build(), SettingsBox.Build(), SettingsBox.RatePrompt());

        void AddScreen(string state, Node panel)
        {
            Panels.Add(panel);
            States.Add(new ScreenState { name = state, panels = [panel, head] });
        }
    }

    public List<Node> Panels { get; } = [];

    public List<ScreenState> States { get; } = [];

    public List<Node> Boxes { get; } = [];
}
