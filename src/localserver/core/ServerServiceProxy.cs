/*
 * Turns each IServerService call into one Send of a ServerServiceMsgType id, followed by the
 * call's arguments in their declared order. Nothing comes back from the call itself: RemoteServer
 * installs this proxy as ClientService.ServerService and has the network core deliver the answers
 * to ClientService. The remote end has to read the same values in the same order, so an argument
 * cannot be added, dropped or moved on this side alone.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Writes the game's requests to a remote server.</summary>
public sealed class ServerServiceProxy(NetworkClient client) : RequestWriter(client), IServerService
{
    public void CreateAccount(string username, string password) => Send(ServerServiceMsgType.CreateAccount, username, password);

    public void Login(string username, string password) => Send(ServerServiceMsgType.Login, username, password);

    public void Logout() => Send(ServerServiceMsgType.Logout);

    public void SetUsername(string username) => Send(ServerServiceMsgType.SetUsername, username);

    public void SetUserIcon(string icon) => Send(ServerServiceMsgType.SetUserIcon, icon);

    public void GetPlayerData() => Send(ServerServiceMsgType.GetPlayerData);

    public void GetInventoryData() => Send(ServerServiceMsgType.GetInventoryData);

    public void GetStateData() => Send(ServerServiceMsgType.GetStateData);

    public void BuyShopItem(string id, bool isFree) => Send(ServerServiceMsgType.BuyShopItem, id, isFree);

    public void BuyItem(ItemType itemType, string itemID, bool isViewAds) =>
        Send(ServerServiceMsgType.BuyItem, itemType, itemID, isViewAds);

    public void ViewAd(AdCategory category, bool isTutorial) => Send(ServerServiceMsgType.ViewAd, category, isTutorial);

    public void SetCluesFlag(string itemID) => Send(ServerServiceMsgType.SetCluesFlag, itemID);

    public void SetFBBtnFlag(OpenFBRedPointFlag flag) => Send(ServerServiceMsgType.SetFBBtnFlag, flag);

    /// <summary>
    /// The set goes out as a full ulong. Narrowing it to 32 bits would lose the stages from bit 32
    /// upwards.
    /// </summary>
    public void SetTutorialFlag(ulong flag) => Send(ServerServiceMsgType.SetTutorialFlag, flag);

    public void GetTutorialFlag() => Send(ServerServiceMsgType.GetTutorialFlag);

    public void EnterLevel(int levelID) => Send(ServerServiceMsgType.EnterLevel, levelID);

    /// <summary>
    /// The message object goes into a Record, as the payment of ReviveOnGame does. Strings,
    /// numbers, flags and enums are handed to Send bare.
    /// </summary>
    public void StatisticGame(LevelEndMessage message) => Send(ServerServiceMsgType.StatisticGame, new Record(message));

    public void StatisticKPIData(KPIType type, int value) => Send(ServerServiceMsgType.StatisticKPIData, type, value);

    /// <summary>
    /// The payment is wrapped even when it is null, so viewAd stays the second argument in either
    /// case.
    /// </summary>
    public void ReviveOnGame(Payment? payment, bool viewAd) =>
        Send(ServerServiceMsgType.ReviveOnGame, new Record(payment), viewAd);

    public void ClaimLevelUp() => Send(ServerServiceMsgType.ClaimLevelUp);

    public void GetTreasureBoxGold() => Send(ServerServiceMsgType.GetTreasureBoxGold);

    public void ClaimRewardMutiple(RewardMutipleType type) => Send(ServerServiceMsgType.ClaimRewardMutiple, type);

    public void ChangeSKin(int skinID) => Send(ServerServiceMsgType.ChangeSKin, skinID);

    public void UpgradeItem(ItemType itemType, string itemID) => Send(ServerServiceMsgType.UpgradeItem, itemType, itemID);

    public void ClaimAssetRoomDoneReward(string roomID) => Send(ServerServiceMsgType.ClaimAssetRoomDoneReward, roomID);

    public void ExitLevelResult() => Send(ServerServiceMsgType.ExitLevelResult);

    public void NoNeedRewardSkin(int skinID) => Send(ServerServiceMsgType.NoNeedRewardSkin, skinID);
}
