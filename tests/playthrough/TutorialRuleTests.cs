using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using static Caldrin.Testing.GameDriver;
using static Tessary.Caldrin.TutorialManager;

namespace Caldrin.Playthrough.Tests;

/// <summary>The tutorial's machinery, on the main menu with a stage made for the test.</summary>
public sealed class TutorialRuleTests : IDisposable
{
    private const ulong Lesson = 32;
    private const GuideStepType First = GuideStepType.FirstGameAnim_PlayAnim;
    private const GuideStepType Second = GuideStepType.FirstGameAnim_PlayTimeLine;

    private readonly GameDriver game = StartAtLevel(4);

    private static TutorialManager Manager => TutorialManager.Instance!;

    private static bool IsLearnt => Manager.CheckConditionStageStateComplete(Lesson);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_text_outlasts_early_taps_and_the_back_key_and_can_be_shown_again()
    {
        game.Tap("SkinsButton");
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro });

        for (var time = 0; time < 2; time++)
        {
            Manager.NotifyTutorial(First);
            game.Step(5);
            game.Tap(new Vector2(540, 960));
            game.Back();
            game.Run(2);
            Assert.Equal((true, ScreenStates.SkinPanel), (Manager.contentPanel.Node.IsActive, GameDriver.Screen));

            game.HearClerk();
            Assert.False(Manager.InTutorialStep(First));
        }

        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
    }

    [Fact]
    public void A_step_without_its_binder_leaves_the_player_free_and_runs_when_that_comes()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Interaction, checkPoint = true });
        Manager.NotifyTutorial(First);
        game.Tap("SkinsButton");
        game.Tap("CloseButton");
        game.Await("LevelsButton");

        Stage.Find("LevelsButton")!.Teaches(First);
        game.FollowHand("LevelsButton");

        Assert.Equal((true, ScreenStates.SelectLevelMessageBox), (IsLearnt, Box));
    }

    [Fact]
    public void A_binder_that_replaces_the_text_still_ends_its_step()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, checkPoint = true });
        game.Add(new EmptyTutorialItem { stepType = First });
        game.Step(2);

        Manager.NotifyTutorial(First);

        game.Until(() => IsLearnt, seconds: 1);
    }

    [Fact]
    public void A_queued_stage_that_is_completed_meanwhile_is_dropped()
    {
        Teach(new TutorialStepConfig { stepType = First, introStep = StepAction.Intro, relateMenu = ScreenStates.SkinPanel });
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
        var (button, mask) = (Stage.Find("TreasureBoxButton")!, Manager.circleMask.Require<Image>());
        var color = mask.Color;
        button.Parent!.Add(new ExactChildTutorialItem { stepType = First });
        button.Add(new ExactTutorialItem { stepType = Second, focusTarget = button });
        game.Step(2);
        Manager.NotifyTutorial(First);

        foreach (var step in new[] { First, Second })
        {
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
        Assert.Equal((false, true), (task.IsDone, Manager.contentPanel.Node.IsActive));
        game.Until(() => task.IsDone && IsLearnt, seconds: 2);

        var again = game.Add(new TutorialTask { tutorialStage = Lesson, tutorialStep = First, taskTime = 2 });
        again.StartTask();
        Assert.True(again.IsDone);
    }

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
}
