/*
 * Tests how tutorial steps start, wait and end, using one made-up stage in place of the game's own
 * tutorials. A test first calls Teach, which swaps in a new TutorialManager with the given steps,
 * then usually adds binders to nodes, lets the game step so that they take effect, and notifies
 * the manager. Progress is read from InTutorialStep, from the text panel, and from IsLearnt, which
 * tells whether the stage counts as complete. The order matters: Teach destroys the previous
 * manager, so anything taken from it beforehand is stale.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;
using static Caldrin.Testing.GameDriver;
using static Tessary.Caldrin.TutorialManager;

namespace Caldrin.Playthrough.Tests;

/// <summary>The tutorial's machinery, on the main menu with a stage made for the test.</summary>
public sealed class TutorialRuleTests : IDisposable
{
    private const ulong Lesson = 32;
    private const string Playing = "Playing";
    /// <summary>
    /// Two step types borrowed as plain labels: what they do in a test comes from the configs given
    /// to Teach and the binders added, not from their names.
    /// </summary>
    private const GuideStepType First = GuideStepType.FirstGameAnim_PlayAnim;
    private const GuideStepType Second = GuideStepType.FirstGameAnim_PlayTimeLine;

    private readonly GameDriver game = StartAtLevel(4);
    /// <summary>
    /// Names of the choice buttons in the order they were clicked, filled by PlaceChoices; it shows
    /// that a tap reached the button itself and not only the tutorial.
    /// </summary>
    private readonly List<string> clicked = [];

    /// <summary>
    /// Looked up on each use and not kept in a field, because Teach replaces the manager during a
    /// test.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.Instance!;

    private static bool IsLearnt => Manager.CheckConditionStageStateComplete(Lesson);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_text_outlasts_early_taps_and_the_back_key_and_can_be_shown_again()
    {
        game.Tap("SkinsButton");
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro });

        // The second round repeats the first on a step that has already ended, which proves that
        // it can be shown again.
        for (var time = 0; time < 2; time++)
        {
            Manager.NotifyTutorial(First);
            game.Step(5);
            // Neither this early tap nor the back key may close the text or leave the skin panel;
            // hearing the clerk out is what ends the step.
            game.Tap(new Vector2(540, 960));
            game.Back();
            game.Run(2);
            Assert.Equal((true, ScreenStates.SkinPanel), (Manager.contentPanel.Node.IsActive, GameDriver.Screen));

            game.HearClerk();
            Assert.False(Manager.InTutorialStep(First));
        }

        // With the text gone, the back key works again and leaves the panel.
        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
    }

    [Fact]
    public void A_step_without_its_binder_leaves_the_player_free_and_runs_when_that_comes()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Interaction, checkPoint = true });
        // Nothing is bound to the step yet, so it must not block the taps that follow; it waits
        // for a binder to appear on the levels button.
        Manager.NotifyTutorial(First);
        game.Tap("SkinsButton");
        game.Tap("CloseButton");
        game.Await("LevelsButton");

        // From its corner, as the menu's own step on Rooms beside it, so that the hand leaves its words and badge readable.
        Stage.Find("LevelsButton")!.Teaches(First, hand: Alignment.TopRight, sideways: 0.04f);
        game.FollowHand("LevelsButton");

        // The guided tap does double duty: it completes the stage and still opens the list of
        // levels.
        Assert.Equal((true, ScreenStates.SelectLevelMessageBox), (IsLearnt, Box));
    }

    [Fact]
    public void A_binder_that_replaces_the_text_still_ends_its_step()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, checkPoint = true });
        game.Add(new EmptyTutorialItem { stepType = First });
        game.Step(2);

        Manager.NotifyTutorial(First);

        // Nobody hears the clerk out here, so the step has to end by itself, within a second.
        game.Until(() => IsLearnt, seconds: 1);
    }

    [Fact]
    public void A_queued_stage_that_is_completed_meanwhile_is_dropped()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, relateMenu = ScreenStates.SkinPanel });
        // The step belongs to the skin panel but the game is on the main menu, so it is queued.
        // Completing the stage before the panel opens must remove it from the queue, or the visit
        // below would start it.
        Manager.TryNotifyTutorial(First, checkCompleted: true);
        Manager.SaveConditonTutorialState(Lesson);

        game.Tap("SkinsButton");
        game.Run(2);

        Assert.False(Manager.InTutorialStep(First));
    }

    [Fact]
    public void Exact_steps_wait_for_a_hit_and_give_the_mask_its_colour_back()
    {
        Teach(
            new TutorialStepConfig { stepType = First, introStep = StepAction.ExactInteraction },
            new TutorialStepConfig { stepType = Second, introStep = StepAction.ExactInteraction, checkPoint = true });
        // The mask's colour is noted before any step runs, because exact steps turn its alpha to 0
        // and the end of the test compares against this value.
        var (button, mask) = (Stage.Find("TreasureBoxButton")!, Manager.circleMask.Require<Image>());
        var color = mask.Color;
        button.Parent!.Add(new ExactChildTutorialItem { stepType = First });
        button.Add(new ExactTutorialItem { stepType = Second, focusTarget = button });
        game.Step(2);
        Manager.NotifyTutorial(First);

        foreach (var step in new[] { First, Second })
        {
            // A miss: tapping another button leaves the step running. The tap on the treasure box
            // button then ends it, and the second round finds the next step already active without
            // a further notification.
            game.Tap(Stage.Find("PlayButton")!);
            game.Run(1);
            Assert.Equal((true, 0f), (Manager.InTutorialStep(step), mask.Color.A));
            game.Tap(button);
            game.Run(1);
        }

        Assert.Equal((true, color), (IsLearnt, mask.Color));
    }

    [Fact]
    public void A_task_shows_its_step_for_its_time_and_is_skipped_once_that_is_learnt()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, checkPoint = true });
        var task = game.Add(new TutorialTask { tutorialStage = Lesson, tutorialStep = First, taskTime = 2 });
        task.StartTask();
        game.Run(1.5f);
        // At 1.5 of the task's 2 seconds the text is still up and the task unfinished.
        Assert.Equal((false, true), (task.IsDone, Manager.contentPanel.Node.IsActive));
        game.Until(() => task.IsDone && IsLearnt, seconds: 2);

        var again = game.Add(new TutorialTask { tutorialStage = Lesson, tutorialStep = First, taskTime = 2 });
        again.StartTask();
        // Checked with no game step in between: for a learnt stage, StartTask itself must finish
        // the task.
        Assert.True(again.IsDone);
    }

    [Fact]
    public void Binders_scale_or_animate_in_place_of_a_text_and_the_animation_waits_for_a_tap()
    {
        Teach(
            new TutorialStepConfig { stepType = First, introStep = StepAction.Intro },
            new TutorialStepConfig { stepType = Second, introStep = StepAction.Intro, checkPoint = true });
        var (card, show) = (Place(Ui.Box("Card", 300, 300).With(new HitArea())), HiddenAnimator());
        card.With(
            new ScaleTutorialBinder { stepType = First, transforms = [card], scale = new(2) },
            new AnimTutorialItem { stepType = Second, animators = [show], boolParam = Playing });
        game.Step(2);

        Manager.NotifyTutorial(First);
        game.Run(2);
        // The scale step has ended without a tap and handed over to the animated one, which shows
        // its animator but keeps the stage unlearnt until the card is tapped.
        Assert.Equal((new Vector3(2), false, false), (card.LocalScale, Manager.contentPanel.Node.IsActive, IsLearnt));
        Assert.True(show.Node.IsActive && show.GetBool(Playing));

        game.Tap(card);
        game.Run(1);
        Assert.Equal((true, false), (IsLearnt, show.Node.IsActive));
    }

    [Fact]
    public void Of_a_lists_cells_only_the_one_with_the_wanted_id_gets_the_hand_and_the_tap()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Interaction, checkPoint = true });
        foreach (var cell in PlaceChoices().Children)
        {
            // Each cell gets the same binder; path names the property of its data to compare with
            // targetItemID. The cells' IDs are "Left" and "Right", so only the second matches.
            cell.With(new DataContext { Source = new Cell(cell.Name) }, new ChildMaskTutorialItem
            {
                stepType = First,
                path = nameof(Cell.Id),
                targetItemID = "Right",
                focusTarget = cell,
                relateButton = cell.Require<Button>(),
            });
        }

        game.Step(2);
        Manager.NotifyTutorial(First);
        game.FollowHand("Right");

        Assert.True(IsLearnt);
        Assert.Equal(["Right"], clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_choice_among_children_ignores_the_gap_between_them(bool isAnimated)
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.ExactInteraction, checkPoint = true });
        var (row, show) = (PlaceChoices(), HiddenAnimator());
        // The type argument gives the two branches, which are of different classes, a common type.
        row.Add<Component>(isAnimated
            ? new AnimExactChildTutorialItem { stepType = First, animator = show, boolParam = Playing }
            : new ExactChildMaskTutorialItem { stepType = First, focusTarget = row });
        game.Step(2);
        Manager.NotifyTutorial(First);
        game.Run(1);

        // Aims at the row and not at a button, so the step must go on and, in the animated case,
        // its animator must stay visible.
        game.Tap(row);
        game.Run(1);
        Assert.Equal((false, isAnimated), (IsLearnt, show.Node.IsActive));

        game.Tap(row.Children[1]);
        game.Run(1);
        Assert.Equal((true, false, false), (IsLearnt, show.Node.IsActive, Manager.circleMask.IsActive));
        Assert.Equal(["Right"], clicked);
    }

    [Fact]
    public void A_lone_hand_and_a_register_act_only_until_their_stage_is_learnt()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro });
        // The first round leaves the stage learnt. The second builds a fresh row, hand and
        // register, which must stay inactive although they are set up in the same way.
        foreach (var isNew in new[] { true, false })
        {
            var (button, hand) = (PlaceChoices().Children[0], new Node("Hint"));
            button.With(hand).Add(
                new TutorialHandController { relateButton = button.Require<Button>(), tutorialHand = hand, tutorial = Lesson });
            game.Add(new IntroTutorialRegister { guideStepType = First, stage = Lesson });
            game.Run(1);
            Assert.Equal((isNew, isNew), (hand.IsActive, Manager.InTutorialStep(First)));
            if (isNew)
                game.HearClerk();

            game.Tap(button);
            game.Run(0.5f);
            Assert.Equal((true, false), (IsLearnt, hand.IsActive));
        }
    }

    /// <summary>
    /// The first two rows each name one place to go: a box opens over the main menu, while a menu
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(ScreenStates.SelectLevelMessageBox, "")]
    [InlineData("", ScreenStates.SkinPanel)]
    [InlineData("", "")]
    public void An_unlock_notice_takes_its_steps_place_and_leads_on(string nextBox, string nextMenu)
    {
        Teach(
            new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, systemUnlock = true },
            new TutorialStepConfig { stepType = Second, introStep = StepAction.Intro });
        Manager.systemUnlockConfigs =
        [
            new()
            {
                stage = Lesson,
                title = "Menu.ShopBuy",
                description = "Skin.InShop",
                introTip = "Menu.OK",
                nextMessageBox = nextBox,
                nextMenu = nextMenu,
                nextStep = Second,
            },
        ];

        Manager.TryNotifyTutorial(First, checkCompleted: true);
        game.UntilBox(ScreenStates.TipTextBox);
        game.Look("unlock-notice");
        // The stage already counts as learnt while the notice is still open, and the step's text
        // stays hidden because the notice stands in for it.
        Assert.Equal((true, false), (IsLearnt, Manager.contentPanel.Node.IsActive));
        game.Tap("YesButton");
        game.Run(2);

        Assert.Equal((nextBox, nextMenu == "" ? ScreenStates.MainMenu : nextMenu), (Box, GameDriver.Screen));
        Assert.Equal(nextBox + nextMenu == "", Manager.InTutorialStep(Second));
    }

    /// <summary>Over the menu, and under the tutorial.</summary>
    private Node Place(Node widget) => game.Add(new Canvas { SortingOrder = 700 }).Node.AddChild(widget);

    /// <summary>
    /// Lays out "Left" as child 0 and "Right" as child 1, 200 apart; callers rely on these names
    /// and positions.
    /// </summary>
    private Node PlaceChoices()
    {
        var row = Place(Ui.Row(200, Ui.IconButton("Left", Icons.Star), Ui.IconButton("Right", Icons.Heart)));
        foreach (var button in row.Children)
            button.Require<Button>().Clicked.Add(() => clicked.Add(button.Name));
        return row;
    }

    /// <summary>
    /// Its node starts inactive, so if it is seen active later, a binder has switched it on.
    /// </summary>
    private Animator HiddenAnimator()
    {
        var animator = game.Add(new Animator());
        animator.Node.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Replaces the running tutorial with one stage made of these steps. The old manager's node is
    /// destroyed and given two steps to go before the new overlay is added, and the configs are set
    /// before Init. Waiting for HasFlag keeps a test from notifying a manager that is not ready.
    /// </summary>
    private void Teach(params TutorialStepConfig[] steps)
    {
        Manager.Node.Destroy();
        game.Step(2);
        var overlay = TutorialOverlay.Build();
        overlay.Require<TutorialManager>().tutorialConfigs = [new(Lesson, steps)];
        Stage.Add(overlay);
        Manager.Init();
        game.Until(() => Manager.HasFlag);
    }

    /// <summary>
    /// Stands as the data behind a list's cell, so that a binder can read Id by its path.
    /// </summary>
    private sealed record Cell(string Id);
}
