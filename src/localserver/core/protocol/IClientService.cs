/*
 * Declares the answers that ClientService receives in either mode: LocalServerService holds it as
 * clientService, and RemoteServer has the network core deliver to it. Replies carry typed values,
 * while the three pushes carry a buffer.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Everything that the game answers or announces. <see cref="ClientService"/> has an event for each.</summary>
public interface IClientService
{
    void NotifyError(ServerError error);

    void ReplyCreateAccount(AccountResult result, string uid);

    void ReplyLogin(LoginResult result, string sessionId);

    void ReplyLogout(LoginResult result);

    void ReplySetUsername(AccountResult result);

    void ReplySetUserIcon(AccountResult result);

    /// <summary>
    /// The content comes as a raw buffer, so the receiver has to read it in the order in which it
    /// was written.
    /// </summary>
    void PushPlayerData(NetBuffer buffer);

    void PushInventoryData(NetBuffer buffer);

    void PushStateData(NetBuffer buffer);

    void ReplyBuyShopItem(InventoryResult result, string id, string error);

    void ReplyBuyItem(InventoryResult result, ItemType itemType, string itemID, bool viewAd);

    void ReplyViewAd(ViewAdResult result, ViewAdReplyMessage replyMsg);

    void ReplySetCluesFlag(string itemID);

    void ReplySetFBBtnFlag(OpenFBRedPointFlag flag);

    void ReplySetTutorialFlag(MissionResult result, ulong flag);

    void ReplyGetTutorialFlag(ulong flag);

    void ReplyEnterLevel(LevelResult result, int levelID);

    /// <summary>
    /// This reply has no result code. A level that did not count shows in levelID, which is then
    /// LevelEndMessage.NoLevel.
    /// </summary>
    void ReplyStatisticGame(LevelEndMessage message);

    void ReplyReviveOnGame(ReviveResult reviveResult);

    /// <summary>
    /// The skin reward may be null, so test it before use even on success.
    /// </summary>
    void ReplyClaimLevelUp(InventoryResult result, Reward? skinReward);

    void ReplyGetTreasureBoxGold(InventoryResult result, int getCount);

    /// <summary>
    /// The list may be null here, unlike the one in ReplyClaimAssetRoomDoneReward.
    /// </summary>
    void ReplyClaimRewardMutiple(InventoryResult result, RewardMutipleType mutipleType, List<Reward>? rewards);

    void ReplyChangeSkin(ChangeSkinResult result);

    void ReplyUpgradeItem(InventoryResult result, ItemType itemType, string itemID);

    void ReplyClaimAssetRoomDoneReward(RewardResult result, string roomID, List<Reward> rewards);
}

/// <summary>The replies as a remote server must send them.</summary>
public interface IClientServiceDesign : IClientService;
