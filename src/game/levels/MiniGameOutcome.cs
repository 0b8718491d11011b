namespace Tessary.Caldrin;

/// <summary>The one gate that a loaded mini-game's result passes: the first outcome or a skip closes it, so that none can follow.</summary>
public static class MiniGameOutcome
{
    static MiniGameOutcome() => PerGame.OnReset(Open);

    public static bool IsOpen { get; private set; } = true;

    /// <summary>Opens the success box, unless the gate is closed.</summary>
    public static void Win(string box = ScreenStates.MiniGameSuccessMessageBox)
    {
        if (Close())
            OpenBox(box);
    }

    /// <summary>Opens the failure panel, unless the gate is closed.</summary>
    public static void Lose()
    {
        if (Close())
            Model<ResultViewModel>().ShowResult(IsWin: false);
    }

    internal static void Open() => IsOpen = true;

    /// <summary>Returns whether it was open.</summary>
    internal static bool Close()
    {
        var wasOpen = IsOpen;
        IsOpen = false;
        GameDataMgr.instance?.tipBtn.Node.SetActive(false);
        return wasOpen;
    }
}
