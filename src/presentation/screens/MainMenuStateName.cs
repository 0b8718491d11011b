/*
 * Holds screen names as string constants, without any logic. ScreenManagerEx finds a state by its
 * exact string when it re-enters a saved stack, so these values have to stay equal to what was
 * saved.
 */
namespace Tessary.Caldrin;

/// <summary>The names of an older set of screens, which a saved <see cref="StateMemento"/> may still hold.</summary>
public static class MainMenuStateName
{
    /// <summary>
    /// The value comes from the identifier, so renaming the constant also changes the string and
    /// breaks the match with names saved earlier.
    /// </summary>
    public const string MainMenuPanel = nameof(MainMenuPanel);
    public const string LevelPanel = nameof(LevelPanel);
    public const string AvatarPanel = nameof(AvatarPanel);
    public const string RevivePanel = nameof(RevivePanel);
    public const string StatisticsPanel = nameof(StatisticsPanel);
    public const string InGamePanel = nameof(InGamePanel);
    public const string EmptyPanel = nameof(EmptyPanel);
    public const string SettingMessagebox = nameof(SettingMessagebox);
    public const string MaskMessageBox = nameof(MaskMessageBox);
    public const string LevelBeginMessagebox = nameof(LevelBeginMessagebox);
    public const string ShopMessagebox = nameof(ShopMessagebox);
    public const string PreviewMessagebox = nameof(PreviewMessagebox);
    public const string GachaboxMessagebox = nameof(GachaboxMessagebox);
    public const string ExitMessagebox = nameof(ExitMessagebox);
    public const string AdsGachaboxMessagebox = nameof(AdsGachaboxMessagebox);
    /// <summary>
    /// Spelled out because the value has a small b in "box" where the identifier has a capital one;
    /// nameof would give a different string, and lookups are case-sensitive.
    /// </summary>
    public const string DailyRewardMessageBox = "DailyRewardMessagebox";
    public const string DailyMissionMessageBox = "DailyMissionMessagebox";
    public const string LadderRewardMessagebox = nameof(LadderRewardMessagebox);
    public const string LadderMessagebox = nameof(LadderMessagebox);
}
