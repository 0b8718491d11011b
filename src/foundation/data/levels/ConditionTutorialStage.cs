namespace Tessary.Data;

/// <summary>The stages of the tutorial. A save keeps the bits of those that have been passed.</summary>
[Flags]
public enum ConditionTutorialStage
{
    None = 0,
    FirstGameAnim = 1,
    FirstClickEnterGame = 2,
    FirstChooseTrueClue = 4,
    FirstFinishSubLevel3ForceQuit = 8,
    IntroAssetSystem = 16,
}

/// <summary>The steps of the tutorial, each named after its stage.</summary>
public enum GuideStepType
{
    None = 0,
    FirstGameAnim_PlayAnim = 1,
    FirstGameAnim_PlayTimeLine = 2,
    FirstClickEnterGame_EnterBth = 3,
    FirstChooseTrueClue_Intro = 4,
    FirstFinishSubLevel3ForceQuit_CheckPoint = 6,
    FirstFinishSubLevel3ForceQuit_QuitBtn = 7,
    IntroAssetSystem_AssetBtn = 8,
    IntroAssetSystem_AdsGoldBtn = 9,
    IntroAssetSystem_WindowUpgradeBtn = 10,
    IntroAssetSystem_QuitBtn = 11,
}
