/*
 * Tells the requests apart on the wire. The checksum of "Login", for example, is 0xB912, which is
 * 47378.
 */
namespace Tessary.LocalServer;

/// <summary>The wire ids of the game's requests: the <see cref="Crc16"/> of each name.</summary>
public enum ServerServiceMsgType
{
    CreateAccount = 3795,
    Login = 47378,
    Logout = 56275,
    SetUsername = 24157,
    SetUserIcon = 36278,
    GetPlayerData = 41605,
    GetInventoryData = 18886,
    GetStateData = 24355,
    BuyShopItem = 20507,
    BuyItem = 20552,
    ViewAd = 21199,
    SetCluesFlag = 28638,
    SetFBBtnFlag = 11211,
    SetTutorialFlag = 20157,
    GetTutorialFlag = 16809,
    /// <summary>
    /// An ordinary checksum despite its size: this name comes out as 0x000A.
    /// </summary>
    EnterLevel = 10,
    StatisticGame = 42009,
    StatisticKPIData = 11182,
    ReviveOnGame = 33546,
    ClaimLevelUp = 27966,
    GetTreasureBoxGold = 31392,
    ClaimRewardMutiple = 39201,
    /// <summary>
    /// The capital K is part of the checksummed name, so another spelling would have another
    /// number.
    /// </summary>
    ChangeSKin = 51967,
    UpgradeItem = 14482,
    ClaimAssetRoomDoneReward = 11238,
    ExitLevelResult = 7659,
    NoNeedRewardSkin = 3465,
}
