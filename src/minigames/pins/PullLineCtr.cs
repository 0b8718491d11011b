namespace Tessary.Caldrin;

/// <summary>
/// Controls a puzzle of pins and contacts: its tips, its cut-scenes, and the end through which all its parts report.
/// </summary>
public sealed class PullLineCtr : MiniGameController, IMiniGame
{
    private const int BoulderPuzzle = 20;

    public Director? playableDirector;
    public Timeline? winTimeLine;
    public Timeline? failTimeLine;

    /// <summary>The outcome of the next cut-scene.</summary>
    public bool isWin;

    /// <summary>Hidden pictures in the order of the solution, each under the pin that it points at.</summary>
    public Node[] tipObjs = [];

    public sxgCol[] sxgCols = [];

    private Casualty lossCasualty = Casualty.Jane;

    public static PullLineCtr? instance => InstanceOf<PullLineCtr>();

    /// <param name="casualty">Who came to grief in a loss.</param>
    public void ShowEndResult(bool isWin, Casualty casualty = Casualty.Jane)
    {
        if (!SendResult(isWin, casualty))
            return;
        foreach (var game in Node.GetAllInChildren<IMiniGame>(includeInactive: true))
            game.GameEnd = true;
    }

    /// <param name="casualty">Who comes to grief in the film of a loss.</param>
    public void PlayTimeLine(bool isSuccess, Casualty casualty = Casualty.Jane)
    {
        (isWin, lossCasualty) = (isSuccess, casualty);
        PlayTimeLine();
    }

    /// <summary>Plays the cut-scene of <see cref="isWin"/>, and reports at its end.</summary>
    public void PlayTimeLine()
    {
        playableDirector?.Play(isWin ? winTimeLine : failTimeLine);
        After(playableDirector?.Duration ?? 0, () => ShowEndResult(isWin, lossCasualty));
    }

    public override void OnTipBtn() => Array.Find(tipObjs, tip => tip.Parent is { IsActive: true })?.SetActive(true);

    /// <summary>
    /// Has every guard look for its victim, and wins if none can attack and the puzzle <paramref name="isEnd"/>.
    /// </summary>
    public void CheckSXGAttJone(bool isEnd)
    {
        if (miniGameID != BoulderPuzzle)
            return;
        var attackers = sxgCols.Count(guard => guard.IsCanAttTar());
        if (attackers == 0 && isEnd)
            ShowEndResult(true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Input.Held)
            DismissHint();
    }
}
