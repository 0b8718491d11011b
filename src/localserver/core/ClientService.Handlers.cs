/*
 * Turns the body of each incoming message into typed arguments and raises the matching event of
 * this class. RegisterHandlers ties every message id to one private method; that method reads the
 * fields from the buffer and passes them straight to a Raise method, keeping no state of its own.
 * The reads consume the body in sequence, and C# evaluates arguments from left to right, so the
 * order of the arguments is also the order of the fields in the message.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

// How each reply is read when it comes from a remote server.
public sealed partial class ClientService
{
    /// <summary>
    /// Ids are registered as ushort, hence the casts. A new message type needs a row here as well
    /// as its reading method and its event; without the row its method is never called.
    /// </summary>
    public override void RegisterHandlers()
    {
        RegisterHandler((ushort)ClientServiceMsgType.NotifyError, NotifyError);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyCreateAccount, ReplyCreateAccount);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyLogin, ReplyLogin);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyLogout, ReplyLogout);
        RegisterHandler((ushort)ClientServiceMsgType.ReplySetUsername, ReplySetUsername);
        RegisterHandler((ushort)ClientServiceMsgType.ReplySetUserIcon, ReplySetUserIcon);
        RegisterHandler((ushort)ClientServiceMsgType.PushPlayerData, PushPlayerData);
        RegisterHandler((ushort)ClientServiceMsgType.PushInventoryData, PushInventoryData);
        RegisterHandler((ushort)ClientServiceMsgType.PushStateData, PushStateData);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyBuyShopItem, ReplyBuyShopItem);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyBuyItem, ReplyBuyItem);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyViewAd, ReplyViewAd);
        RegisterHandler((ushort)ClientServiceMsgType.ReplySetCluesFlag, ReplySetCluesFlag);
        RegisterHandler((ushort)ClientServiceMsgType.ReplySetFBBtnFlag, ReplySetFBBtnFlag);
        RegisterHandler((ushort)ClientServiceMsgType.ReplySetTutorialFlag, ReplySetTutorialFlag);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyGetTutorialFlag, ReplyGetTutorialFlag);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyEnterLevel, ReplyEnterLevel);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyStatisticGame, ReplyStatisticGame);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyReviveOnGame, ReplyReviveOnGame);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyClaimLevelUp, ReplyClaimLevelUp);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyGetTreasureBoxGold, ReplyGetTreasureBoxGold);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyClaimRewardMutiple, ReplyClaimRewardMutiple);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyChangeSkin, ReplyChangeSkin);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyUpgradeItem, ReplyUpgradeItem);
        RegisterHandler((ushort)ClientServiceMsgType.ReplyClaimAssetRoomDoneReward, ReplyClaimAssetRoomDoneReward);
    }

    private void NotifyError(NetBuffer body) => RaiseNotifyErrorEvent(body.ReadEnum<ServerError>());

    /// <summary>
    /// The result is read first and the uid second, because the arguments are evaluated in that
    /// order. Moving a read into a local variable is harmless only if the sequence stays the same.
    /// </summary>
    private void ReplyCreateAccount(NetBuffer body) =>
        RaiseReplyCreateAccountEvent(body.ReadEnum<AccountResult>(), body.ReadString());

    private void ReplyLogin(NetBuffer body) => RaiseReplyLoginEvent(body.ReadEnum<LoginResult>(), body.ReadString());

    private void ReplyLogout(NetBuffer body) => RaiseReplyLogoutEvent(body.ReadEnum<LoginResult>());

    private void ReplySetUsername(NetBuffer body) => RaiseReplySetUsernameEvent(body.ReadEnum<AccountResult>());

    private void ReplySetUserIcon(NetBuffer body) => RaiseReplySetUserIconEvent(body.ReadEnum<AccountResult>());

    /// <summary>
    /// The three pushes read nothing themselves: the buffer goes on as it came, and decoding it is
    /// left to whoever handles the event.
    /// </summary>
    private void PushPlayerData(NetBuffer body) => RaisePushPlayerDataEvent(body);

    private void PushInventoryData(NetBuffer body) => RaisePushInventoryDataEvent(body);

    private void PushStateData(NetBuffer body) => RaisePushStateDataEvent(body);

    /// <summary>
    /// Two strings follow the result, the id and then the error text. Both have the same type, so
    /// swapping them would still compile and would hand the error over as the id.
    /// </summary>
    private void ReplyBuyShopItem(NetBuffer body) =>
        RaiseReplyBuyShopItemEvent(body.ReadEnum<InventoryResult>(), body.ReadString(), body.ReadString());

    /// <summary>
    /// Four fields in a row: result, item type, item id, and the flag that becomes viewAd. Leaving
    /// one out would make the next read start at the wrong place in the body.
    /// </summary>
    private void ReplyBuyItem(NetBuffer body) =>
        RaiseReplyBuyItemEvent(
            body.ReadEnum<InventoryResult>(), body.ReadEnum<ItemType>(), body.ReadString(), body.ReadBoolean());

    private void ReplyViewAd(NetBuffer body) =>
        RaiseReplyViewAdEvent(body.ReadEnum<ViewAdResult>(), ReadRecord<ViewAdReplyMessage>(body));

    /// <summary>
    /// Carries no result code, only the item id, so subscribers cannot tell success from failure by
    /// this event.
    /// </summary>
    private void ReplySetCluesFlag(NetBuffer body) => RaiseReplySetCluesFlagEvent(body.ReadString());

    private void ReplySetFBBtnFlag(NetBuffer body) => RaiseReplySetFBBtnFlagEvent(body.ReadEnum<OpenFBRedPointFlag>());

    /// <summary>
    /// The flag is read as 64 unsigned bits, the same width as in ReplyGetTutorialFlag, which has
    /// no result in front of it.
    /// </summary>
    private void ReplySetTutorialFlag(NetBuffer body) =>
        RaiseReplySetTutorialFlagEvent(body.ReadEnum<MissionResult>(), body.ReadUInt64());

    private void ReplyGetTutorialFlag(NetBuffer body) => RaiseReplyGetTutorialFlagEvent(body.ReadUInt64());

    private void ReplyEnterLevel(NetBuffer body) => RaiseReplyEnterLevelEvent(body.ReadEnum<LevelResult>(), body.ReadInt32());

    private void ReplyStatisticGame(NetBuffer body) => RaiseReplyStatisticGameEvent(ReadRecord<LevelEndMessage>(body));

    private void ReplyReviveOnGame(NetBuffer body) => RaiseReplyReviveOnGameEvent(body.ReadEnum<ReviveResult>());

    /// <summary>
    /// The reward may be null, and the event's signature allows for it, so a result can arrive
    /// without a reward.
    /// </summary>
    private void ReplyClaimLevelUp(NetBuffer body) =>
        RaiseReplyClaimLevelUpEvent(body.ReadEnum<InventoryResult>(), body.ReadObject<Reward>());

    private void ReplyGetTreasureBoxGold(NetBuffer body) =>
        RaiseReplyGetTreasureBoxGoldEvent(body.ReadEnum<InventoryResult>(), body.ReadInt32());

    /// <summary>
    /// The list is read with ReadObject and may be null, unlike the one in
    /// ReplyClaimAssetRoomDoneReward, which is read with ReadRecord and passed on as not null.
    /// </summary>
    private void ReplyClaimRewardMutiple(NetBuffer body) =>
        RaiseReplyClaimRewardMutipleEvent(
            body.ReadEnum<InventoryResult>(), body.ReadEnum<RewardMutipleType>(), body.ReadObject<List<Reward>>());

    private void ReplyChangeSkin(NetBuffer body) => RaiseReplyChangeSkinEvent(body.ReadEnum<ChangeSkinResult>());

    private void ReplyUpgradeItem(NetBuffer body) =>
        RaiseReplyUpgradeItemEvent(body.ReadEnum<InventoryResult>(), body.ReadEnum<ItemType>(), body.ReadString());

    /// <summary>
    /// The room id stands between the result and the list, so it has to be read before ReadRecord
    /// takes the rewards.
    /// </summary>
    private void ReplyClaimAssetRoomDoneReward(NetBuffer body) =>
        RaiseReplyClaimAssetRoomDoneRewardEvent(body.ReadEnum<RewardResult>(), body.ReadString(), ReadRecord<List<Reward>>(body));
}
