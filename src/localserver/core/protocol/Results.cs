/*
 * Names the outcomes that the replies of IClientService report, with a separate enum for each
 * family of requests. The members are numbered by position, so a new one belongs at the end, where
 * it shifts no other.
 */
namespace Tessary.LocalServer;

public enum ServerError
{
    None,
    InvalidSession,
}

public enum AccountResult
{
    Success,
    InvalidArgument,
    InvalidAccountID,
    InvalidAccountPassword,
    AccountAlreadyExists,
    InvalidUsername,
    InvalidIcon,
    InvalidDeviceToken,
    InvalidPlatform,
    InvalidChannelID,
    InvalidPlatformInfo,
    /// <summary>
    /// The same name has another number elsewhere: NeedOnline is 11 here, 12 in InventoryResult and
    /// 4 in MissionResult. Never cast one result to another.
    /// </summary>
    NeedOnline,
}

public enum LoginResult
{
    Success,
    InvalidArgument,
    AccountNotExists,
    AccountPasswordNotMatch,
    InvalidLoginToken,
}

/// <summary>
/// The one result whose zero is a failure. <see cref="NotEnoughRuble"/> stands for "cannot afford it" in any currency.
/// </summary>
public enum InventoryResult
{
    /// <summary>
    /// A variable that was never set reads as a failure here, but as a success in AccountResult or
    /// LoginResult.
    /// </summary>
    Fail,
    Success,
    InvalidInstanceID,
    InvalidItemType,
    InvalidItemID,
    InvalidAmount,
    InvalidPayment,
    InvalidMissionState,
    AlreadyBought,
    NotEnoughRuble,
    NotEnoughGold,
    NotEnoughDiamond,
    NeedOnline,
    PurchaseFailed,
    PurchaseCanceled,
    MaxLevel,
    NotEnoughLevel,
    AdNotReady,
}

public enum ViewAdResult
{
    Finished,
    Skipped,
    Failed,
    NotReady,
    AlreadyMaxViewCount,
    AlreadyViewAd,
    NetworkNotReachable,
}

public enum MissionResult
{
    Success,
    InvalidMissionID,
    UncompletedMission,
    AlreadyClaimed,
    NeedOnline,
}

public enum LevelResult
{
    Success,
    InvalidLevelID,
    InvalidCount,
    LockedLevelChapter,
    LockedLevel,
    NotStarted,
    InvalidChapterID,
    NotEnoughGold,
    InvalidCostID,
}

public enum ReviveResult
{
    Success,
    NotEnoughGold,
    NotEnoughRuble,
    NotEnoughSoul,
    Fail,
    AdNotReady,
}

public enum RewardResult
{
    /// <summary>
    /// Success is 0 and Fail is 1, the reverse of InventoryResult.
    /// </summary>
    Success,
    Fail,
    Claimed,
}

public enum ChangeSkinResult
{
    Success,
    Fail,
}
