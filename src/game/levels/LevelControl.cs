namespace Tessary.Caldrin;

/// <summary>Sits on a level's root and plays its timelines: the opening, each map's scene and outcomes, and the ending.</summary>
public sealed class LevelControl : Component
{
    private static readonly Vector3 CameraHome = new(0, 0, -100);

    public Director? playableDirector;

    // Each by the index of the map.
    public Timeline?[] sceneTimeLines = [];
    public Timeline?[] winTimeLines = [];
    public Timeline?[] failTimeLines = [];

    /// <summary>
    /// By the index of the map: the outcome of its video clue; on a mini-game's map, what follows a puzzle that a video
    /// skipped, where that differs from what follows a solution (a foe that the puzzle would have felled is felled on screen).
    /// </summary>
    public Timeline?[] adsTimeLines = [];

    /// <summary>By the index of the map: whether its wrong clue ends with Tom, not Jane, hurt.</summary>
    public Casualty[] wrongCasualties = [];

    public Timeline? startTimeLine;
    public Node? startObj;
    public Timeline? endTimeLine;
    public Node? endObj;

    /// <summary>The main character; by default the node "Jane" under "Content".</summary>
    public Node? roleTrans;

    /// <summary>Hidden when the level starts at a later map.</summary>
    public Node? bossNoMoveObj;
    public bool autoFitScreen = true;

    /// <summary>The screen's shape that <see cref="fitValue"/> is the camera's size for.</summary>
    public float origine = 0.5625f;
    public float fitValue = 9.576181f;

    private Camera? fitCamera;
    private Node? mainObj;
    private LevelViewModel? vm;
    private float gameTime;
    private float fittedAspect;

    /// <summary>Who comes to grief in that map's wrong clue, so that the failure panel shows what happened.</summary>
    public Casualty WrongCasualty(int map) => map < wrongCasualties.Length ? wrongCasualties[map] : Casualty.Jane;

    /// <summary>The one created last.</summary>
    public static LevelControl? instance => SceneInstance<LevelControl>.Registered;

    public LevelItemModel? LevelItem { get; private set; }

    public void StartGame(LevelItemModel level, int mapIndex)
    {
        Follow(level);
        if (mapIndex == 0 && startObj is not null && vm?.IsSameLastLevel(level.NestData.LevelID) != true)
            Play(TimeLineType.Start, startTimeLine);
        else
            PlayCurSceneAni(mapIndex);

        if (mapIndex != 0 && bossNoMoveObj is not null)
        {
            bossNoMoveObj.SetActive(false);
            fitCamera?.Node.Parent?.LocalPosition = Vector3.Zero;
        }

        Node.Get<LoopMove>()?.Init();
    }

    public void SelectClueAction(ClueItemModel clue)
    {
        var mapIndex = clue.SubLevelModel!.ConfigIndex;
        if (mapIndex >= winTimeLines.Length || !Node.IsActiveInScene)
            return;
        var data = clue.NestData;
        if (clue.IsMiniGame)
            GameDataMgr.instance!.LoadMiniGame(data.UnderCanvas, data.MiniGameLevel, mapIndex, data.ActiveTip);
        else
            SelBtnType(data.type, mapIndex);
        Reports.Progress(LevelItem!.CurrentSubLevel, (int)gameTime, clue);
        vm?.gameTime = (int)gameTime;
    }

    /// <summary>Plays the outcome of a pick of that type.</summary>
    public void SelBtnType(CluesType selType, int mapIndex)
    {
        var outcomes = selType switch
        {
            CluesType.IsFalse => failTimeLines,
            CluesType.IsAds => adsTimeLines,
            CluesType.IsMini when MiniGameOutcome.IsSkipped && adsTimeLines.ElementAtOrDefault(mapIndex) is not null => adsTimeLines,
            CluesType.IsTrue or CluesType.IsMini => winTimeLines,
            _ => null,
        };
        if (outcomes is not null && (uint)mapIndex >= outcomes.Length)
            return;
        vm?.isClueTimeLine = true;
        playableDirector!.Play(outcomes is null ? playableDirector.Timeline : outcomes[mapIndex]);
    }

    public void PlayCurSceneAni(int mapIndex) => Play(TimeLineType.Normal, sceneTimeLines[mapIndex]);

    public bool CanPlayEndAni() => endTimeLine is not null && endObj is not null;

    public void PlayEndSceneAni() => Play(TimeLineType.End, endTimeLine);

    public void ChangeTimeLine(TimeLineType type)
    {
        fitCamera?.Node.LocalPosition = CameraHome;
        mainObj?.SetActive(type == TimeLineType.Normal);
        if (startObj is not null)
            startObj.SetActive(type == TimeLineType.Start);
        else
            endObj?.SetActive(type == TimeLineType.End);
    }

    /// <summary>Where the main character is in the coordinates of the scene's "Canvas".</summary>
    public Vector2 GetRolePos() =>
        roleTrans is not null && fitCamera is not null && Stage.Find("Canvas")?.Get<UiRect>() is { } canvas
        ? canvas.ScreenToLocal(fitCamera.WorldToScreen(roleTrans.Position).XY())
        : Vector2.Zero;

    protected override void OnCreated()
    {
        SceneInstance<LevelControl>.Register(this);
        vm = ViewModelManager.Instance?.GetViewModel<LevelViewModel>();
        vm?.currentLevelCtr = this;
        mainObj = Node.Find("Content");
        roleTrans ??= mainObj?.FindInTree("Jane");
        playableDirector ??= Node.Require<Director>();
        playableDirector.Wrap = DirectorWrap.Hold;

        if ((fitCamera = Node.GetInChildren<Camera>(includeInactive: true)) is null)
            return;
        FitCamera();
        fitCamera.Node.Add(new ColliderRayCaster { EventMask = Layers.Mask(Layers.IgnoreRaycast) });
        fitCamera.CullingMask |= Layers.Mask(Layers.IgnoreRaycast);
    }

    protected override void OnFrame()
    {
        gameTime += Time.Delta;

        // A window that the player drags to a new shape takes the level's view with it.
        if (Screen.Aspect != fittedAspect)
            FitCamera();
    }

    private void FitCamera()
    {
        fittedAspect = Screen.Aspect;
        if (autoFitScreen && fitCamera is { IsOrthographic: true })
            fitCamera.OrthographicSize = CameraAspectRatio.SizeFor(fitValue, origine);
    }

    protected override void OnDestroyed() => Follow(null);

    private void Follow(LevelItemModel? level)
    {
        LevelItem?.SelectClueAction -= SelectClueAction;
        LevelItem = level;
        LevelItem?.SelectClueAction += SelectClueAction;
    }

    private void Play(TimeLineType type, Timeline? timeline)
    {
        ChangeTimeLine(type);
        vm?.isClueTimeLine = false;
        playableDirector!.Play(timeline);
    }
}

/// <summary>A mark that a level's template may carry.</summary>
public sealed class LevelCtr_1 : Component;
