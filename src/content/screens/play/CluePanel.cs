using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The cards that a scene ends in, bound to a map. Each card's button is named after its picture.</summary>
public static class CluePanel
{
    public const string PictureFolder = "art/props";

    private const string Converter = "ClueConverter";
    private const float CardSize = 310;
    private const float TriedCross = 112;

    // The cards must be gone 0.75 s after the verdict, when the level moves on to its next map.
    private const float VerdictSeconds = 0.52f;
    private const float LeavingSeconds = 0.2f;

    private const string Open = ClueSelectEffectBinder.OpenParameter;
    private const string Answered = nameof(Answered);
    private const string Picking = nameof(Picking);
    private const string Picked = nameof(Picked);

    /// <summary>A map that has been answered deals no cards, although it stays open while the level's ending plays.</summary>
    private static readonly AnimatorGraph Dealing = new AnimatorGraph()
        .State("Waiting", new AnimationClip().Active("Cards", 0))
        .State("Spent", new AnimationClip().Active("Cards", 0))
        .State("Dealt", new AnimationClip().Active("Cards", 1).OffsetY("Cards", [(0, -620), (0.42f, 0, Ease.OutBack)]))
        .State("Leaving", new AnimationClip().Active("Cards", 1).OffsetY("Cards", [(0, 0), (LeavingSeconds, -620, Ease.InQuad)]))
        .Transition("Waiting", "Spent", When.True(Answered))
        .Transition("Spent", "Waiting", When.False(Answered))
        .Transition("Waiting", "Dealt", When.True(Open))
        .Transition("Dealt", "Leaving", When.False(Open))
        .Transition("Leaving", "Waiting");

    private static readonly AnimatorGraph Choosing = new AnimatorGraph()
        .State("Offered")
        .State("Judged")
        .State("Chosen", new AnimationClip().Scale("", 1.06f))
        .State("Passed", new AnimationClip().Scale("", 0.78f).Alpha("", 0))
        .Transition(AnimatorGraph.AnyState, "Offered", When.False(Picking), blend: 0.15f)
        .Transition("Offered", "Judged", When.True(Picking))
        .Transition("Judged", "Chosen", When.Equal(Picked, 1), blend: 0.15f)
        .Transition("Judged", "Passed", When.True(Picking), blend: 0.2f);

    public static Node Build()
    {
        var cards = Row(34)
            .Named("Cards")
            .At(Alignment.Bottom, 0, 310)
            .Lists(nameof(SubLevelItemModel.ClueItemModels), Card())
            .ExplainingFirstPick()
            .Hidden();
        var panel = Group("Clues", cards);
        return panel.With(
            new ClueSelectEffectBinder
            {
                path = nameof(SubLevelItemModel.SelectTrigger),
                animator = panel.Add(new Animator { Graph = Dealing }),
                waitDuration = VerdictSeconds,
                animationDuration = LeavingSeconds,
            },
            Parameter(Open, ParameterType.Bool, nameof(SubLevelItemModel.EnableSelection)),
            Parameter(Answered, ParameterType.Int, nameof(SubLevelItemModel.ClueState)));
    }

    /// <summary>Turns the names in the clue table into pictures.</summary>
    public static Node Pictures() => new("CluePictures", new SpriteNameConverter
    {
        converterName = Converter,
        spriteAltas = Assets.Find<SpriteAtlas>(PictureFolder) is { } props ? [props] : [],
        missingSprite = Assets.Load<Sprite>(Icons.Question),
    });

    private static Node Card()
    {
        var button = ClueCard("Clue", BoundIcon(nameof(ClueItemModel.IconName), Converter), CardSize)
            .OnFace(
                Icon(Icons.Video, 104).At(Alignment.TopRight, -30, -26).Wiggling().ShownWhen(nameof(ClueItemModel.IsAds)),
                Tried(),
                Verdict(Icons.Tick, ClueState.Yes, BelongToEffectAudio.OnRightTick),
                Verdict(Icons.Cross, ClueState.No, BelongToEffectAudio.OnWrongTick))
            .Runs(nameof(ClueItemModel.SelectCommand));
        button.Add(new CustomizedBinder { target = button, configs = [new(nameof(ClueItemModel.IconName), nameof(Node.Name))] });

        // A mini-game is the only clue of its map, so there is nothing to choose: it begins by itself.
        var miniGame = Box("MiniGame", 0, 0)
            .With(new Button(), new AutoExecuteButtonBinder { path = nameof(ClueItemModel.SelectCommand) });

        return Box("Card", CardSize, CardSize, button, miniGame).With(
            new BoolSelector { path = nameof(ClueItemModel.IsMiniGame), targets = [miniGame], inverseTargets = [button] },
            new Animator { Graph = Choosing },
            Parameter(
                Picking,
                ParameterType.Bool,
                $"{nameof(ClueItemModel.LevelItemModel)}.{nameof(LevelItemModel.IsBtnMaskShow)}"),
            Parameter(Picked, ParameterType.Int, nameof(ClueItemModel.IsSelect)));
    }

    /// <summary>
    /// A card already tried and found wrong keeps a small cross in its corner. A new try of the level forgets the pick, so the
    /// card stays in full colour: it looks as pickable as it is.
    /// </summary>
    private static Node Tried() => Group("Tried", Icon(Icons.Cross, TriedCross).At(Alignment.BottomRight, -22, 22))
        .ShownWhen(nameof(ClueItemModel.IsTried));

    private static Node Verdict(string icon, ClueState state, BelongToEffectAudio sound) =>
        Icon(icon, 230).Named($"Verdict{state}").PoppingIn().Sounding(sound).ShownIn(nameof(ClueItemModel.SelectState), state);

    private static AnimatorBinder Parameter(string name, ParameterType type, string path) =>
        new() { parameterName = name, parameterType = type, path = path };
}
