namespace Tessary.Caldrin;

/// <summary>
/// The one gate that a loaded mini-game's result passes: the first outcome or a skip closes it, so that none can follow.
/// </summary>
public static class MiniGameOutcome
{
    static MiniGameOutcome() => PerGame.OnReset(() =>
    {
        keepsHint = false;
        Open();
    });

    public static bool IsOpen { get; private set; } = true;

    /// <summary>The outcome that passed; null before one.</summary>
    public static bool? IsWon { get; private set; }

    /// <summary>The puzzle was skipped with a video rather than solved: it goes on as a win, but nobody solved it.</summary>
    public static bool IsSkipped { get; private set; }

    /// <summary>The player asked this puzzle for a hint before its outcome, which its win then shows with a star less.</summary>
    public static bool IsHinted { get; private set; }

    /// <summary>Who came to grief in the loss that passed; null before one, and after a win.</summary>
    public static Casualty? LossCasualty { get; private set; }

    /// <summary>Opens the success box, unless the gate is closed.</summary>
    public static void Win(string box = ScreenStates.MiniGameSuccessMessageBox)
    {
        if (Pass(isWin: true))
            OpenBox(box);
    }

    /// <summary>Opens the success box for a puzzle that a video skips, unless the gate is closed.</summary>
    public static void Skip()
    {
        if (!Pass(isWin: true))
            return;
        IsSkipped = true;
        OpenBox(ScreenStates.MiniGameSuccessMessageBox);
    }

    /// <summary>Opens the failure panel, unless the gate is closed.</summary>
    /// <param name="casualty">Who came to grief, if anybody did.</param>
    public static void Lose(Casualty casualty = Casualty.Jane)
    {
        if (Pass(isWin: false, casualty))
            Model<ResultViewModel>().ShowResult(IsWin: false, casualty);
    }

    /// <summary>Notes a press of the puzzle's hint button; one after the outcome counts for nothing.</summary>
    public static void NoteHint() => IsHinted |= IsOpen;

    /// <summary>
    /// The lost puzzle is about to be tried again: a hint that the player took in it still counts in the retry, as the
    /// help was had all the same.
    /// </summary>
    public static void Retry() => keepsHint = IsHinted;

    private static bool keepsHint;

    /// <summary>Raised when the gate closes on an outcome or a skip, before the box or the panel that shows it.</summary>
    public static event Action? Closed;

    internal static void Open() =>
        (IsOpen, IsWon, IsSkipped, IsHinted, LossCasualty, keepsHint) = (true, null, false, keepsHint, null, false);

    /// <summary>Returns whether it was open.</summary>
    internal static bool Close()
    {
        var wasOpen = IsOpen;
        IsOpen = false;
        GameDataMgr.instance?.tipBtn.Node.SetActive(false);
        if (wasOpen)
            HideHands();
        return wasOpen;
    }

    /// <summary>
    /// A hand that shows what to do has no business over the box or the panel that shows how the puzzle ended: the puzzle's
    /// own hands go, and its controllers hide their hints.
    /// </summary>
    private static void HideHands()
    {
        var puzzle = GamePlayController.Instance?.MiniGame?.Tree() ?? Stage.Nodes();
        foreach (var hand in puzzle.Where(node => node.Get<DemonstrationHand>() is not null).ToList())
            hand.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>Returns whether to show the outcome. A mini-game that is played by itself has no screens to show it on.</summary>
    private static bool Pass(bool isWin, Casualty? casualty = null)
    {
        if (!Close())
            return false;
        (IsWon, LossCasualty) = (isWin, casualty);
        return ViewModelManager.Instance is not null;
    }
}
