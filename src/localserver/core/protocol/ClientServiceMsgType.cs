/*
 * Tells the replies and pushes apart on the wire. A new entry needs the number that Crc16.Compute
 * gives for its exact name: "ReplyLogin" yields 0xEB87, which is 60295.
 */
namespace Tessary.LocalServer;

/// <summary>The wire ids of the game's replies and pushes: the <see cref="Crc16"/> of each name.</summary>
public enum ClientServiceMsgType
{
    NotifyError = 12565,
    ReplyCreateAccount = 39017,
    ReplyLogin = 60295,
    ReplyLogout = 46145,
    ReplySetUsername = 38905,
    ReplySetUserIcon = 17426,
    PushPlayerData = 10033,
    /// <summary>
    /// Ids run up to 65535, so they fit an unsigned 16-bit value but not a signed one.
    /// </summary>
    PushInventoryData = 65508,
    PushStateData = 27345,
    ReplyBuyShopItem = 39359,
    ReplyBuyItem = 64934,
    ReplyViewAd = 15709,
    ReplySetCluesFlag = 54294,
    ReplySetFBBtnFlag = 36867,
    ReplySetTutorialFlag = 16462,
    ReplyGetTutorialFlag = 20314,
    ReplyEnterLevel = 42262,
    ReplyStatisticGame = 12963,
    ReplyReviveOnGame = 14530,
    ReplyClaimLevelUp = 55030,
    ReplyGetTreasureBoxGold = 10580,
    ReplyClaimRewardMutiple = 51925,
    ReplyChangeSkin = 42466,
    ReplyUpgradeItem = 61750,
    ReplyClaimAssetRoomDoneReward = 21367,
}
