namespace Caldrin.Content;

/// <summary>
/// A <see cref="Level"/> built: its nodes, still asleep, and its films compiled to timelines that end in their markers.
/// </summary>
public sealed class Production
{
    public const string LayerName = "Level";

    /// <summary>
    /// How dark the curtain stands as a level comes into sight: it softens the cut from the menu, from the chapter before or
    /// from the level that was just lost, yet even the first frames, whose pictures may take a while to draw, show the scene
    /// and not bare ink. As dark as the dip between two maps, so that every change of picture reads as the same fade,
    /// whatever the colours of the scene behind it.
    /// </summary>
    public const float FirstCurtain = DippedCurtain;

    // The models change map 0.75 s after an outcome; a scene's marker before that would never enable the clues.
    private const float ShortestScene = 1.2f;
    private const float CurtainSeconds = 0.25f;

    // How dark the curtain closes between one picture and the next: the scene still shows through it, so that no frame is
    // bare ink.
    private const float DippedCurtain = 0.8f;

    // After a right card the picture stays on the outcome, in full light, while the card shows its tick and the cards slide
    // away, which takes them 0.72 s; only then does the curtain dip to the next map's set. A scene that darkened under the
    // cards would leave them standing bright over it.
    private const float VerdictSeconds = 0.75f;
    private const float CameraDistance = 100;

    private readonly List<Set> sets = [];
    private readonly Node content = new("Content");
    private readonly Camera camera;
    private readonly Node curtain;

    // Whether any of its films has begun since the level was loaded.
    private bool begun;

    public Production(Level level)
    {
        var setsAndPickups = Layers.Mask(LayerName) | Layers.Mask(Layers.IgnoreRaycast);
        camera = new Camera { Background = Palette.Ink, CullingMask = setsAndPickups };
        // Square, and larger than the tallest and the widest screen, so that it covers every shape that the screen takes; a
        // window wider or taller than those has its surround darkened with it.
        curtain = new Node(
            "Curtain",
            new SpriteRenderer
            {
                Sprite = Set.Picture("art/effects/curtain"),
                Size = new Vector2(1.4f * Screen.DesignHeight / Screen.PixelsPerUnit),
                Color = Palette.Ink.WithAlpha(FirstCurtain),
                SortingOrder = Depth.Curtain,
            },
            new ShadesSurround());
        Root = new Node($"Level{level.Number:00}", new Director { Wrap = DirectorWrap.Hold });
        var rig = new Node("CameraRig").With(new Node("Camera", camera) { LocalPosition = new(0, 0, -CameraDistance) });
        Root.With(rig, content, curtain);

        Opening = Story("opening", level.Opening(), TimeLineType.Start);
        var maps = level.Maps();
        Maps =
        [
            .. maps.Select((act, index) => Compile(
                $"{index + 1}", act, isLast: index == maps.Length - 1, afterCards: index > 0 && !maps[index - 1].IsMiniGame)),
        ];
        Ending = Story("ending", level.Ending(), TimeLineType.End);

        Root.SetLayerOfTree(Layers.Named(LayerName));
        Root.Add(new Wardrobe { ruledOut = [.. sets.SelectMany(set => set.RuledOutSkins).Distinct()] });

        // The level's camera passes taps only to this layer.
        foreach (var pickup in Root.GetAllInChildren<CollectableItem>(includeInactive: true))
            pickup.Node.Layer = Layers.IgnoreRaycast;
        foreach (var background in Root.GetAllInChildren<Background>(includeInactive: true))
            background.mainCamera = camera;
    }

    public Node Root { get; }

    /// <summary>
    /// Tells the game which outfits the level's story rules out while the level is on the stage, so that its puzzles and its
    /// panels show her as its films do.
    /// </summary>
    private sealed class Wardrobe : Component
    {
        public IReadOnlyCollection<string> ruledOut = [];

        private static SkinViewModel? Skins => ViewModelManager.Instance?.GetViewModel<SkinViewModel>();

        protected override void OnEnabled() => Skins?.RuledOutInLevel = ruledOut;

        protected override void OnDisabled()
        {
            if (Skins is { } skins && skins.RuledOutInLevel == ruledOut)
                skins.RuledOutInLevel = [];
        }
    }

    public Reel? Opening { get; }

    public IReadOnlyList<Reel> Maps { get; }

    public Reel? Ending { get; }

    /// <summary>The keys of everything that is said in it.</summary>
    public IEnumerable<string> Lines => sets.SelectMany(set => set.Lines);

    /// <summary>The level as the game loads it.</summary>
    public Node WithControl() => Root.With(new LevelControl
    {
        sceneTimeLines = [.. Maps.Select(map => map.Scene)],
        winTimeLines = [.. Maps.Select(map => map.Right)],
        failTimeLines = [.. Maps.Select(map => map.Wrong)],
        adsTimeLines = [.. Maps.Select(map => map.Video)],
        wrongCasualties = [.. Maps.Select(map => map.WrongCasualty)],
        startTimeLine = Opening?.Scene,
        startObj = Opening?.Root,
        endTimeLine = Ending?.Scene,
        endObj = Ending?.Root,
    });

    private Reel? Story(string name, Act? act, TimeLineType marker) => act is null
        ? null
        : new Reel(name, act.Set.Root, CloseCurtain(Scene(name, act, Root, new Blocking(), takenUp: null)).Finish(marker));

    /// <param name="afterCards">Whether the map before ends in cards, whose verdict the scene waits for.</param>
    private Reel Compile(string name, Act act, bool isLast, bool afterCards)
    {
        var blocking = new Blocking();
        Timeline? scene = null;
        scene = Scene(name, act, content, blocking, () => scene!, afterCards)
            .Finish(act.IsMiniGame ? TimeLineType.MiniGame : TimeLineType.Normal);
        if (act.Right is not null && !act.IsMiniGame)
            act.Set.ChoiceAt = scene.Duration;
        return new Reel(name, act.Set.Root, scene)
        {
            IsMiniGame = act.IsMiniGame,
            WrongCasualty = act.WrongCasualty,
            Right = Outcome("right", act.Right, leadsOn: !isLast),
            Wrong = Outcome("wrong", act.Wrong, leadsOn: false),
            Video = Outcome("video", act.Video, leadsOn: !isLast),
        };

        // After a card the curtain stays open, for the verdict to show over the outcome; the next scene closes it once the
        // cards have gone.
        Timeline? Outcome(string outcome, Script? script, bool leadsOn)
        {
            var film = script?.Invoke(new Film($"{name}-{outcome}", act.Set, blocking.Copy()).Call(act.Set.ClearLastWords));
            if (leadsOn && film is not null)
                film = act.IsMiniGame ? CloseCurtain(film) : film.Settle().Wait(CurtainSeconds);
            return film?.Finish(act.IsMiniGame ? TimeLineType.EndMiniGame : TimeLineType.Normal);
        }
    }

    /// <param name="takenUp">For a map's scene, the scene itself, which is taken up short when the player has just watched it.</param>
    private Film Scene(string name, Act act, Node parent, Blocking blocking, Func<Timeline>? takenUp, bool afterCards = false)
    {
        sets.Add(act.Set);
        parent.AddChild(act.Set.Root.Named($"Set {name}").Hidden());
        var film = new Film(name, act.Set, blocking) { EndsInChoice = act.Right is not null && !act.IsMiniGame }
            .Call(() => Begin(takenUp));
        return (afterCards ? AfterVerdict(film, act.Set) : film)
            .Call(() => ShowOnly(act.Set))
            .Call(act.Set.ClearLastWords)
            .Meanwhile(film => film.Fleetingly(f => f.Fade(curtain, 0, CurtainSeconds)))
            .Then(act.Scene)
            .Settle(ShortestScene);
    }

    /// <summary>
    /// Coming from the last map's outcome, keeps it in sight while the verdict shows and then dips the curtain to this
    /// scene's set. Begun afresh, as after a revive, the set shows at once and the curtain opens as it would.
    /// </summary>
    private Film AfterVerdict(Film film, Set set)
    {
        var renderer = curtain.Require<SpriteRenderer>();
        var (fromOutcome, openedFrom) = (false, 0f);
        var closing = VerdictSeconds + CurtainSeconds;
        return film
            .Call(() =>
            {
                (fromOutcome, openedFrom) = (sets.Exists(other => other != set && other.Root.IsActive), renderer.Color.A);
                if (!fromOutcome)
                    ShowOnly(set);
            })
            .Fleetingly(f => f.Change(closing, progress =>
            {
                var seconds = progress * closing;
                var alpha = fromOutcome
                    ? float.Lerp(openedFrom, DippedCurtain, Math.Clamp((seconds - VerdictSeconds) / CurtainSeconds, 0, 1))
                    : openedFrom * (1 - Math.Clamp(seconds / CurtainSeconds, 0, 1));
                renderer.Color = renderer.Color.WithAlpha(alpha);
            }));
    }

    /// <summary>
    /// As a film begins: the first film of this load of the level, when it is a map's scene that the player watched a moment
    /// ago before a wrong card or a lost puzzle, starts again at its last line, where it finds the set as it would have left
    /// it then, under a curtain that opens as it would.
    /// </summary>
    private void Begin(Func<Timeline>? takenUp)
    {
        var first = !begun;
        begun = true;
        if (!first || takenUp is null || ViewModelManager.Instance?.GetViewModel<LevelViewModel>() is not { ReturnsToWatchedScene: true })
            return;
        var scene = takenUp();
        var cut = Retake.CutOf(scene);
        if (cut <= 0)
            return;
        var renderer = curtain.Require<SpriteRenderer>();
        new Tween(renderer.Color.A, 0, CurtainSeconds, alpha => renderer.Color = renderer.Color.WithAlpha(alpha)) { Ease = Ease.Linear }
            .Start();
        Root.Require<Director>().Play(scene, from: cut);
    }

    private void ShowOnly(Set shown) => sets.ForEach(set => set.Root.SetActive(set == shown));

    private Film CloseCurtain(Film film) => film.Settle().Fade(curtain, DippedCurtain, CurtainSeconds);

}

/// <summary>An <see cref="Act"/> compiled: the root of its set, and its timelines.</summary>
public sealed record Reel(string Name, Node Root, Timeline Scene)
{
    public bool IsMiniGame { get; init; }

    /// <summary>Who comes to grief in the wrong clue's film.</summary>
    public Casualty WrongCasualty { get; init; } = Casualty.Jane;

    public Timeline? Right { get; init; }

    public Timeline? Wrong { get; init; }

    public Timeline? Video { get; init; }
}
