namespace Tessary.Caldrin;

/// <summary>
/// Hosts the mini-game that a clue opens, with its camera and skip button. Its other half paces the interstitials.
/// </summary>
public sealed partial class GameDataMgr : Component
{
    public Node miniCamObj = null!;
    public Node normalRoot = null!;

    /// <summary>The parent of mini-games that are made of widgets; it carries a canvas.</summary>
    public Node uiRoot = null!;

    /// <summary>Skips the mini-game for a video.</summary>
    public Button tipBtn = null!;
    public IdAndMiniGameObj[] idAndMiniGameObjs = [];

    private int mapIndex;
    private bool isSkipping;

    public static GameDataMgr? instance => SceneInstance<GameDataMgr>.Registered;

    /// <summary>
    /// The skip button shows whatever <paramref name="activeTip"/> says, so that no puzzle can hold a player up.
    /// </summary>
    public void LoadMiniGame(bool underCanvas, string prefabPath, int index, bool activeTip)
    {
        mapIndex = index;
        PutUnderMiniCamera(uiRoot.Get<Canvas>());
        GamePlayController.Instance!.LoadMiniGame(underCanvas ? uiRoot : normalRoot, prefabPath, _ =>
        {
            MiniGameOutcome.Open();
            tipBtn.Node.MoveToLast();
            tipBtn.Node.SetActive(true);
        });
    }

    public void MiniGameEnd(bool playTimeline)
    {
        HoldStill(false);
        GamePlayController.Instance!.ReleaseLoadedMiniGame();
        if (playTimeline)
            LevelControl.instance?.SelBtnType(CluesType.IsMini, mapIndex);
        MiniGameOutcome.Close();
    }

    public void OnTipBtn()
    {
        if (isSkipping)
            return;
        HoldStill(true);
        Server.ViewAd(AdCategory.BuyTreasureAsset, isTutorial: false);
    }

    public void OnReplyViewAdEvent(ViewAdResult result, ViewAdReplyMessage replyMsg)
    {
        if (replyMsg.Category != AdCategory.BuyTreasureAsset)
            return;
        HoldStill(false);
        if (!MiniGameOutcome.IsOpen)
            return;
        Log.Info(result == ViewAdResult.Finished ? "播放广告成功" : "播放广告失败");
        if (result != ViewAdResult.Finished)
            return;
        foreach (var part in GamePlayController.Instance!.MiniGame?.GetAllInChildren<IMiniGame>(includeInactive: true) ?? [])
            part.GameEnd = true;
        MiniGameOutcome.Skip();
    }

    public Node? GetMiniGameObjByName(string name) => Array.Find(idAndMiniGameObjs, entry => entry.name == name)?.miniGameObj;

    /// <summary>A place to put a breakpoint or a log line while tracing a level.</summary>
    public void DebugStr(string text) { }

    internal void PutUnderMiniCamera(Canvas? canvas)
    {
        canvas?.Camera = miniCamObj.Get<Camera>();
        canvas?.Mode = CanvasMode.UnderCamera;
        canvas?.Fit();
    }

    protected override void OnCreated()
    {
        SceneInstance<GameDataMgr>.Register(this);
        ChooseBucket();
        tipBtn.Clicked.Add(OnTipBtn);
        Replies.ReplyViewAdEvent += OnReplyViewAdEvent;
    }

    protected override void OnDestroyed() => Replies.ReplyViewAdEvent -= OnReplyViewAdEvent;

    /// <summary>The mini-game must not be lost behind the video that skips it.</summary>
    private void HoldStill(bool holds)
    {
        if (holds != isSkipping)
            Time.Scale = holds ? 0 : 1;
        isSkipping = holds;
    }

    public sealed record IdAndMiniGameObj(string name, Node miniGameObj);
}
