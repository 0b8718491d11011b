namespace Tessary.Caldrin;

/// <param name="id">Also says whose tip the tip button asks for.</param>
/// <param name="obj">Shown for that id.</param>
/// <param name="isHaveTip">Whether the tip button is shown with it.</param>
[Copied]
public sealed record MiniGameSet(int id, Node obj, bool isHaveTip);

/// <summary>A panel that shows one of several mini-games and hands its tip button to that one's controller.</summary>
public sealed class MinisGameViewModel : Component
{
    public Button tipBtn = null!;

    /// <summary>An only set is selected on loading.</summary>
    public MiniGameSet[] MiniGameSets = [];

    /// <summary>Each selects the id that is its index.</summary>
    public Button[] btns = [];

    public int miniGameID;

    private Node? lastObj;

    private MiniGameController? Controller => miniGameID switch
    {
        1 => MakeCtr.instance,
        2 => PullLineCtr.instance,
        3 => MaskCtr.instance,
        4 => ClassifyCtr.instance,
        5 => FollowLineMoveCtr.instance,
        6 => PingtuCtr.instance,
        7 => GuiltyCtr.instance,
        _ => null,
    };

    public void OnBtn(int id)
    {
        foreach (var set in MiniGameSets.Where(set => set.id == id))
        {
            set.obj.SetActive(true);
            miniGameID = id;
            tipBtn.Node.SetActive(set.isHaveTip);
            if (lastObj != set.obj)
                lastObj?.SetActive(false);
            lastObj = set.obj;
        }
    }

    public void OnTipBtn() => Controller?.OnTipBtn();

    protected override void OnCreated()
    {
        tipBtn.Clicked.Add(OnTipBtn);
        foreach (var (id, button) in btns.Index())
            button.Clicked.Add(() => OnBtn(id));
    }

    protected override void OnStart()
    {
        if (MiniGameSets is [var only])
            OnBtn(only.id);
    }
}
