namespace Caldrin.Content;

/// <summary>
/// Tells the host that the screen shows only slow ambient motion, while its panel is the top screen and no message box is
/// open: the host may then draw fewer pictures, until the player moves.
/// </summary>
public sealed class CalmWhileAlone : Component
{
    /// <summary>The screen state whose panel this is.</summary>
    public string state = "";

    protected override void OnFrame() => GameLoop.IsCalm =
        ScreenManagerEx.Instance?.GetPeekStateName() == state && MessageBoxManager.Instance is not { CurrentOpenMSG.Length: > 0 };

    protected override void OnDisabled() => GameLoop.IsCalm = false;
}
