using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// What lies over a level: the way out, how far the player has come, the clues, and a mini-game's goal and skip.
/// </summary>
public static class GameMenuScreen
{
    private const float CurtainSeconds = 0.35f;

    /// <summary>The middle of a puzzle's goal, over the bottom of the screen.</summary>
    private const float GoalY = 104;

    /// <summary>
    /// How far down from the top of the screen the level's bar reaches, its trail of dots and its title: what a puzzle lets
    /// the player move about keeps below it.
    /// </summary>
    public const float BarDepth = 230;

    public static Node Build(out Node skipButton)
    {
        var miniGame = Group("MiniGame", Goal(), NoticePlace(), Curtain()).Hidden();
        skipButton = VideoButton("SkipButton", "Play.Skip", width: 280, height: 124)
            .At(Alignment.TopRight, -170, -96)
            .Bringing(miniGame)
            .Hidden();

        // A map is reset without notice, so its widgets bind afresh each time the screen is entered.
        var map = Group("Map", CluePanel.Build(), miniGame)
            .With(new DataContext(), new CustomDataContextBinder
            {
                path = nameof(LevelItemModel.CurrentSubLevel),
                unregister = true,
            });
        var level = Group("Level",
            Curtain(),
            map,
            MapTrail().At(Alignment.Top, 0, -88),
            LevelTitle().With(new Landmark()).HiddenWhen(nameof(LevelItemModel.OpensChapter)),
            ChapterHeading());

        return Panel(ScreenStates.GameMenu,
                level.Inside(nameof(LevelViewModel.CurrentLevel)),
                BackButton().Runs(nameof(LevelViewModel.BackMainUICommand)),
                skipButton,
                LevelPurse.Build())
            .From(nameof(LevelViewModel))
            .BackRuns(nameof(LevelViewModel.BackMainUICommand))
            .With(new EffectAudioPlayer { audioName = SoundScene.LevelMusic, loop = true });
    }

    /// <summary>
    /// A restart enters the state again without closing its panel, so the level's part follows the state itself.
    /// </summary>
    public static ScreenState StateOf(Node panel)
    {
        var (state, level) = (new ScreenState { name = ScreenStates.GameMenu, panels = [panel] }, panel.Find("Level")!);
        state.ExitState.Wire(() => level.SetActive(false));
        state.EnterState.Wire(() => level.SetActive(true));
        return state;
    }

    private static Node LevelTitle() =>
        Caption(Phrase("Play.Level", nameof(LevelItemModel.StartSubLevel)), width: 400, size: 54)
            .Named("LevelTitle")
            .At(Alignment.Top, 0, -178);

    /// <summary>
    /// Where a chapter begins, its name on a ribbon heads the opening for a few seconds in place of the level's
    /// title, which then comes back: so the new place is named whether the player came by the last chapter's ending or from
    /// the list of levels, and nothing hangs over the scene where people speak.
    /// </summary>
    private static Node ChapterHeading()
    {
        const float In = 0.3f, Fade = 0.5f, Held = 3.4f;
        const float Out = In + Fade + Held;
        var show = new AnimationClip()
            .Alpha("Banner", [(0, 0), (In, 0), (In + Fade, 1), (Out, 1), (Out + Fade, 0)])
            .Alpha("LevelTitle", [(0, 0), (Out + Fade, 0), (Out + (2 * Fade), 1)]);
        // Just under the map's dots and no lower, for the first words of the opening come up high, as the King's from his
        // tower.
        var banner = Box("Banner", 760, 170, Ribbon(Bound(nameof(LevelItemModel.ChapterName)), width: 760));
        return Group("ChapterHeading", banner.At(Alignment.Top, 0, -200), LevelTitle().With(new Landmark()))
            .With(new Animator { Graph = new AnimatorGraph().State("Show", show), UsesUnscaledTime = true })
            .ShownWhen(nameof(LevelItemModel.OpensChapter));
    }

    /// <summary>For the canvas of a mini-game that has a tip: it sits under the skip button.</summary>
    /// <summary>A puzzle's hint button. A puzzle solved after a press of it shows a star less.</summary>
    public static Node TipButton() =>
        IconButton("TipButton", Icons.Hint, Tone.Cream).At(Alignment.TopRight, -88, -244).Wiggling(period: 5)
            .OnClick(MiniGameOutcome.NoteHint);

    private static Node MapTrail()
    {
        var (trail, here) = (Trail(), StepDot(StepState.Here));
        var step = StepDot(StepState.Ahead)
            .With(here, StepDot(StepState.Done).PoppingIn().ShownIn(nameof(SubLevelItemModel.ClueState), ClueState.Yes))
            .With(new CurrentItemSelector { path = nameof(LevelItemModel.CurrentSubLevel), target = here });
        return trail.Lists(nameof(LevelItemModel.SubLevelItems), step);
    }

    /// <summary>
    /// It stands at its full size from the first frame and comes into view with the scene, as the curtain lifts: a goal that
    /// grew into place could be caught, by a glance or a picture, too small to read.
    /// </summary>
    private static Node Goal() => GoalLine(Bound(nameof(ClueItemModel.GetDes)))
        .At(Alignment.Bottom, 0, GoalY)
        .Inside(nameof(SubLevelItemModel.CurrentClue));

    /// <summary>
    /// A puzzle's notices, such as a skip that no video could pay for, stand just above its goal for the moment they are
    /// shown: under the title they would cover the top of the puzzle, where its hint and half its scene lie.
    /// </summary>
    private static Node NoticePlace() =>
        Box("ToastPlace", 0, 0).At(Alignment.Bottom, 0, GoalY + 62).With(new ToastPlace { rises = true });

    /// <summary>Softens the cut to a new scene, over the surround of a wide or tall window too.</summary>
    private static Node Curtain()
    {
        var lift = new AnimatorGraph().State("Lift", new AnimationClip().Alpha("", [(0, 1), (CurtainSeconds, 0)]));
        return Group("Curtain")
            .With(
                new Image { Color = Palette.Ink, TakesPointer = false },
                new Animator { Graph = lift, UsesUnscaledTime = true },
                new ShadesSurround());
    }
}
