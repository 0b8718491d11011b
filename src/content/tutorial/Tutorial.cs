using static Tessary.Caldrin.TutorialManager;
using static Tessary.Data.GuideStepType;

namespace Caldrin.Content;

/// <summary>What the tutorial teaches, in which order, and the means by which a screen takes part in it.</summary>
public static class Tutorial
{
    /// <summary>The piece of furniture that the player is shown how to mend.</summary>
    public const string FirstPiece = "Window";

    public static ConditionTutorialConfig[] Stages() =>
    [
        Stage(ConditionTutorialStage.FirstGameAnim,
            Step(FirstGameAnim_PlayAnim, StepAction.Intro),
            Step(FirstGameAnim_PlayTimeLine, StepAction.Intro, checkPoint: true)),
        Stage(ConditionTutorialStage.FirstClickEnterGame,
            Step(FirstClickEnterGame_EnterBth, StepAction.Interaction, checkPoint: true)),
        Stage(ConditionTutorialStage.FirstChooseTrueClue,
            Step(FirstChooseTrueClue_Intro, StepAction.Intro, ScreenStates.GameMenu, checkPoint: true)),
        Stage(ConditionTutorialStage.FirstFinishSubLevel3ForceQuit,
            Step(FirstFinishSubLevel3ForceQuit_CheckPoint, StepAction.Intro, ScreenStates.SuccessPanel, checkPoint: true),
            Step(FirstFinishSubLevel3ForceQuit_QuitBtn, StepAction.Interaction, ScreenStates.SuccessPanel)),
        Stage(ConditionTutorialStage.IntroAssetSystem,
            Step(IntroAssetSystem_AssetBtn, StepAction.Interaction),
            Step(IntroAssetSystem_AdsGoldBtn, StepAction.Both, ScreenStates.AssetSystemPanel),
            Step(IntroAssetSystem_WindowUpgradeBtn, StepAction.Both, ScreenStates.AssetSystemPanel, checkPoint: true),
            Step(IntroAssetSystem_QuitBtn, StepAction.Both, ScreenStates.AssetSystemPanel)),
    ];

    /// <summary>
    /// When the step comes, the screen darkens around this button and a hand points at it: at the corner given, a little in
    /// from it, so that the hand, which lies below and to the right of its fingertip, leaves the button's words readable.
    /// </summary>
    /// <param name="sideways">
    /// How far in from the side the fingertip is, as a share of the button's width: a little for a button whose words run
    /// across its whole width, so that the hand lies beside them.
    /// </param>
    public static Node Teaches(
        this Node button, GuideStepType step, Alignment hand = Alignment.BottomRight, float sideways = 0.2f)
    {
        const float Margin = 44;
        const float MostInset = 60;
        var buttonSize = button.Require<UiRect>().SizeDelta;
        var size = buttonSize + new Vector2(Margin);
        var corner = hand.Fraction() - new Vector2(0.5f);
        var inset = new Vector2(MathF.Min(buttonSize.X * sideways, MostInset), buttonSize.Y * 0.3f);
        var spot = Ui.Box("HandSpot", 0, 0).At(hand, -MathF.Sign(corner.X) * inset.X, -MathF.Sign(corner.Y) * inset.Y);
        return button.With(spot).With(new MaskTutorialItem
        {
            stepType = step,
            focusTarget = button,
            handTarget = spot,
            relateButton = button.Require<Button>(),
            maskSizeMax = new Vector3(size * 4, 0),
            maskSizeMin = new Vector3(size, 0),
            maskFadeDuration = 0.4f,
            rectRadius = 64,
        });
    }

    /// <summary>The clerk explains the choice when these cards are first dealt.</summary>
    public static Node ExplainingFirstPick(this Node cards) => cards
        .With(new SubjectTutorialItem { stepType = FirstChooseTrueClue_Intro, subject = cards })
        .WhenShown(() => TutorialManager.Instance?.NotifyTutorial(FirstChooseTrueClue_Intro));

    /// <summary>
    /// The menu scene's first root: the opening must be under way before the view models ask for the hand on Play, which then
    /// waits its turn. By then the saved stages have arrived.
    /// </summary>
    public static Node Opening() => new(nameof(Opening), new OpeningCue(), new SceneTutorialBinder());

    private static ConditionTutorialConfig Stage(ConditionTutorialStage stage, params TutorialStepConfig[] steps) =>
        new((ulong)stage, steps);

    private static TutorialStepConfig Step(
        GuideStepType step, StepAction action, string screen = ScreenStates.MainMenu, bool checkPoint = false) =>
        new() { stepType = step, introStep = action, relateMenu = screen, checkPoint = checkPoint };

    private sealed class OpeningCue : Component
    {
        protected override void OnCreated() => TutorialManager.Instance?.NotifyTutorial(FirstGameAnim_PlayAnim);
    }
}
