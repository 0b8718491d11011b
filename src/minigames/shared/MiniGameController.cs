namespace Tessary.Caldrin;

/// <summary>
/// What every mini-game's controller does alike: it can be found by its type, shows a hint for a time, and reports one outcome.
/// A controller that a skip should freeze also declares <see cref="IMiniGame"/>, which <see cref="GameEnd"/> fulfils.
/// </summary>
public abstract class MiniGameController : Component
{
    private static readonly PerGame<List<MiniGameController>> Living = new(() => []);

    // The hint has no business over the box or the panel that shows how the puzzle ended.
    static MiniGameController() => MiniGameOutcome.Closed += () =>
    {
        foreach (var controller in Living.Value.ToList())
            controller.HideHint();
    };

    /// <summary>Selects the rules of one particular puzzle.</summary>
    public int miniGameID;

    /// <summary>The hint: a hand or an arrow that shows what to do.</summary>
    public Node? newPlayObj;

    /// <summary>Seconds for which the hint stays before any input may remove it.</summary>
    public float newPlayTime;

    private float time;

    /// <summary>Can become true at any moment, when the player pays for a skip.</summary>
    public bool GameEnd
    {
        get;
        set
        {
            field = value;
            if (value)
                OnGameEnd();
        }
    }

    protected bool IsHintTimeOver => time >= newPlayTime;

    protected bool IsSendResult { get; private set; }

    /// <summary>The newest controller of that type that exists.</summary>
    public static T? InstanceOf<T>() where T : MiniGameController =>
        (T?)Living.Value.FindLast(static controller => controller is T);

    /// <summary>Gives the player a tip, if this mini-game has one.</summary>
    public virtual void OnTipBtn() { }

    protected override void OnCreated() => Living.Value.Add(this);

    protected override void OnFrame()
    {
        if (!IsHintTimeOver)
            time += Time.Delta;
    }

    protected override void OnDestroyed() => Living.Value.Remove(this);

    protected virtual void OnGameEnd() => HideHint();

    protected void HideHint() => newPlayObj?.SetActive(false);

    /// <summary>Hides the hint if it has had its time.</summary>
    protected void DismissHint()
    {
        if (IsHintTimeOver)
            HideHint();
    }

    /// <summary>
    /// True only for the first caller, who then owes the <see cref="Report"/>: for an outcome with a scene before it.
    /// </summary>
    protected bool ClaimResult()
    {
        if (IsSendResult)
            return false;
        IsSendResult = true;
        return true;
    }

    /// <summary>Reports the first outcome at once and ignores later ones. Returns whether this was the first.</summary>
    /// <param name="casualty">Who came to grief in a loss, so that the failure panel shows that one.</param>
    protected bool SendResult(bool isWin, Casualty casualty = Casualty.Jane)
    {
        if (!ClaimResult())
            return false;
        Report(isWin, casualty);
        return true;
    }

    /// <summary>
    /// Opens the success box or the failure panel, unless the mini-game has had its outcome or was skipped. The panel shows
    /// whoever came to grief.
    /// </summary>
    protected internal static void Report(bool isWin, Casualty casualty = Casualty.Jane)
    {
        if (isWin)
            MiniGameOutcome.Win();
        else
            MiniGameOutcome.Lose(casualty);
    }
}
