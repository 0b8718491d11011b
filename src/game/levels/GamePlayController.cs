namespace Tessary.Caldrin;

/// <summary>
/// Puts a level, and a clue's mini-game, into the world and takes them out. A new one replaces the old once it has loaded.
/// </summary>
public sealed class GamePlayController : Component
{
    /// <summary>The key that <see cref="DebugLoad"/> loads.</summary>
    public string levelAssets = "";
    public Node parent = null!;

    private LevelItemModel? levelItemModel;
    private int mapIndex;
    private Node? loadedLevel;
    private AssetHandle<Node>? miniGameLoad;
    private bool isReadyAhead;

    public static GamePlayController? Instance => SceneInstance<GamePlayController>.Registered;

    public Node? MiniGame { get; private set; }

    public LevelControl? curLevelCtr => loadedLevel?.Get<LevelControl>();

    public void LoadLevel(LevelItemModel itemModel, Action<bool> Callback, int mapIndex)
    {
        (levelItemModel, this.mapIndex) = (itemModel, mapIndex);
        LoadLevel(itemModel.NestData.AssetName, Callback);
    }

    public void LoadLevel(string assetsName, Action<bool> result) =>
        Assets.InstantiateAsync(assetsName, parent).Completed += load =>
    {
        if (load.Result is { } level)
        {
            ReleaseLoadedLevel();
            loadedLevel = level;
            level.SetActive(true);
            if (levelItemModel is not null)
                level.Require<LevelControl>().StartGame(levelItemModel, mapIndex);
        }
        else
        {
            Log.Error($"Instantiate level {assetsName} failed");
        }

        result(load.Result is not null);
        FreedMemory.AfterLoading();
    };

    public void DebugLoad() => LoadLevel(levelAssets, loaded => Log.Info($"Result = {loaded}"));

    public void Release() => ReleaseLoadedLevel();

    public void ReleaseLoadedLevel()
    {
        if (loadedLevel is null)
            return;
        Audio.IsPaused = false;
        GameDataMgr.instance?.MiniGameEnd(playTimeline: false);
        Discard(loadedLevel);
        loadedLevel = null;
        FreedMemory.GiveBack();

        var levels = Model<LevelViewModel>();
        levels.FirstClickEnterGame_Hide = false;
        levels.WelcomeToMenu();
    }

    public void LoadMiniGame(Node root, string assetsName, Action<bool> result)
    {
        CancelMiniGameLoad();
        miniGameLoad = Assets.InstantiateAsync(assetsName, root);
        miniGameLoad.Completed += load =>
        {
            if (load != miniGameLoad)
                return;
            miniGameLoad = null;
            if (load.Result is { } game)
                Present(game);
            else
                Log.Error($"Instantiate mini game level {assetsName} failed");
            result(load.Result is not null);
        };
    }

    /// <summary>Also calls off one that is still loading.</summary>
    public void ReleaseLoadedMiniGame()
    {
        CancelMiniGameLoad();
        if (MiniGame is null)
            return;
        SetCamera(isShow: false);
        Discard(MiniGame);
        MiniGame = null;
    }

    /// <summary>Switches the mini-game camera on and the level's own off, or the other way.</summary>
    public void SetCamera(bool isShow)
    {
        GameDataMgr.instance?.miniCamObj.SetActive(isShow);
        curLevelCtr?.Node.GetInChildren<Camera>(includeInactive: true)?.Node.SetActive(!isShow);
    }

    protected override void OnCreated() => SceneInstance<GamePlayController>.Register(this);

    /// <summary>
    /// While the menu waits for the player, the level that Play enters is made ready, so that it opens sooner. That is asked
    /// once each time the menu settles, not on every frame of it.
    /// </summary>
    protected override void OnFrame()
    {
        if (!GameLoop.IsCalm || loadedLevel is not null)
        {
            isReadyAhead = false;
            return;
        }

        if (isReadyAhead)
            return;
        isReadyAhead = true;
        if (ViewModelManager.Instance?.GetViewModel<LevelViewModel>()?.LevelToPlay is { } next)
            Assets.Prepare(next.NestData.AssetName);
    }

    private static void Discard(Node instance)
    {
        instance.SetActive(false);
        instance.Destroy();
        Assets.UnloadUnused();
    }

    private void CancelMiniGameLoad()
    {
        miniGameLoad?.Release();
        miniGameLoad = null;
    }

    private void Present(Node game)
    {
        ReleaseLoadedMiniGame();
        MiniGame = game;
        game.SetActive(true);
        SetCamera(isShow: game.GetInChildren<IWaterSpawner>() is null);
        GameDataMgr.instance?.PutUnderMiniCamera(game.GetInChildren<Canvas>());
    }
}
