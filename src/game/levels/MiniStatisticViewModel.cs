namespace Tessary.Caldrin;

/// <summary>The box of a won mini-game. Leaving it plays the clue's winning outcome.</summary>
public sealed class MiniStatisticViewModel : ViewModelBase
{
    public ICommand ExitCommand { get; private set; } = null!;

    public override void Initialize() => ExitCommand = new RelayCommand(OnExitCommand);

    public void OnExitCommand()
    {
        // A second click while the box closes must not start the outcome over.
        if (Boxes.CurrentOpenMSG.Length == 0)
            return;
        CloseCurrentBox();
        GameDataMgr.instance?.MiniGameEnd(playTimeline: true);
    }

    public void DoMiniGameStatistic(bool flag)
    {
        if (flag)
            MiniGameOutcome.Win();
    }
}
