/*
 * Gathers the outcomes of requests into one event per kind of reply, each with a public Raise
 * method beside it. C# lets only the declaring class invoke an event, so code that has an outcome
 * to report must go through these methods; the message handlers of this class do so after decoding
 * a body. Screens subscribe to the events on the shared Instance and send their requests through
 * ServerService. Nothing is stored here: an outcome reaches those subscribed at that moment and is
 * then gone.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// The screens' side of the game: requests go to <see cref="ServerService"/>, and every outcome comes back as one of these
/// events, whether the rules run in this process or on a remote server.
/// </summary>
public sealed partial class ClientService : ReplyReceiver
{
    /// <summary>
    /// Only the way to construct the service is given here; PerGame decides when to run it and
    /// which object Instance returns.
    /// </summary>
    private static readonly PerGame<ClientService> Shared = new(() => new ClientService());

    /// <summary>
    /// Each event holds a reference to its subscribers, so a screen that goes away before this
    /// service must unsubscribe, or it stays in memory and keeps being called.
    /// </summary>
    public event Action<ServerError>? NotifyErrorEvent;
    public event Action<AccountResult, string>? ReplyCreateAccountEvent;
    public event Action<LoginResult, string>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    /// <summary>
    /// The push events hand over the raw buffer instead of decoded values, so a subscriber has to
    /// know the layout of the data and read it in order.
    /// </summary>
    public event Action<NetBuffer>? PushPlayerDataEvent;
    public event Action<NetBuffer>? PushInventoryDataEvent;
    public event Action<NetBuffer>? PushStateDataEvent;
    public event Action<InventoryResult, string, string>? ReplyBuyShopItemEvent;
    public event Action<InventoryResult, ItemType, string, bool>? ReplyBuyItemEvent;
    public event Action<ViewAdResult, ViewAdReplyMessage>? ReplyViewAdEvent;
    public event Action<string>? ReplySetCluesFlagEvent;
    public event Action<OpenFBRedPointFlag>? ReplySetFBBtnFlagEvent;
    public event Action<MissionResult, ulong>? ReplySetTutorialFlagEvent;
    public event Action<ulong>? ReplyGetTutorialFlagEvent;
    public event Action<LevelResult, int>? ReplyEnterLevelEvent;
    public event Action<LevelEndMessage>? ReplyStatisticGameEvent;
    public event Action<ReviveResult>? ReplyReviveOnGameEvent;
    /// <summary>
    /// The reward is nullable, so a subscriber must check it even when it has already looked at the
    /// result.
    /// </summary>
    public event Action<InventoryResult, Reward?>? ReplyClaimLevelUpEvent;
    public event Action<InventoryResult, int>? ReplyGetTreasureBoxGoldEvent;
    public event Action<InventoryResult, RewardMutipleType, List<Reward>?>? ReplyClaimRewardMutipleEvent;
    public event Action<ChangeSkinResult>? ReplyChangeSkinEvent;
    public event Action<InventoryResult, ItemType, string>? ReplyUpgradeItemEvent;
    public event Action<RewardResult, string, List<Reward>>? ReplyClaimAssetRoomDoneRewardEvent;

    public static ClientService Instance => Shared.Value;

    /// <summary>Not set until <see cref="ServerManager"/> has built a server.</summary>
    public IServerService ServerService { get; set; } = null!;

    /// <summary>
    /// Runs the subscribers synchronously, in the order in which they subscribed, before it
    /// returns. With none, the null check makes the call do nothing. An exception in one subscriber
    /// skips the later ones and reaches the caller. The other methods that use Invoke behave alike.
    /// </summary>
    public void RaiseNotifyErrorEvent(ServerError error) => NotifyErrorEvent?.Invoke(error);

    public void RaiseReplyCreateAccountEvent(AccountResult result, string uid) => ReplyCreateAccountEvent?.Invoke(result, uid);

    public void RaiseReplyLoginEvent(LoginResult result, string sessionId) => ReplyLoginEvent?.Invoke(result, sessionId);

    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);

    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);

    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);

    /// <summary>
    /// Pushes go through RaisePush instead of Invoke. It receives the event's delegate as it is at
    /// this moment, which is null when nobody has subscribed, together with the undecoded buffer.
    /// </summary>
    public void RaisePushPlayerDataEvent(NetBuffer buffer) => RaisePush(PushPlayerDataEvent, buffer);

    public void RaisePushInventoryDataEvent(NetBuffer buffer) => RaisePush(PushInventoryDataEvent, buffer);

    public void RaisePushStateDataEvent(NetBuffer buffer) => RaisePush(PushStateDataEvent, buffer);

    /// <summary>
    /// The id and the error are both strings, so the compiler will not notice if a caller mixes
    /// them up; the id comes first, as in the handler that reads them.
    /// </summary>
    public void RaiseReplyBuyShopItemEvent(InventoryResult result, string id, string error) =>
        ReplyBuyShopItemEvent?.Invoke(result, id, error);

    public void RaiseReplyBuyItemEvent(InventoryResult result, ItemType itemType, string itemID, bool viewAd) =>
        ReplyBuyItemEvent?.Invoke(result, itemType, itemID, viewAd);

    public void RaiseReplyViewAdEvent(ViewAdResult result, ViewAdReplyMessage replyMsg) =>
        ReplyViewAdEvent?.Invoke(result, replyMsg);

    /// <summary>
    /// The item id is the whole message; there is no result to check.
    /// </summary>
    public void RaiseReplySetCluesFlagEvent(string itemID) => ReplySetCluesFlagEvent?.Invoke(itemID);

    public void RaiseReplySetFBBtnFlagEvent(OpenFBRedPointFlag flag) => ReplySetFBBtnFlagEvent?.Invoke(flag);

    /// <summary>
    /// Passes a result along with the flag, while RaiseReplyGetTutorialFlagEvent passes the flag
    /// alone. The two events are separate, so a subscriber to one does not hear the other.
    /// </summary>
    public void RaiseReplySetTutorialFlagEvent(MissionResult result, ulong flag) =>
        ReplySetTutorialFlagEvent?.Invoke(result, flag);

    public void RaiseReplyGetTutorialFlagEvent(ulong flag) => ReplyGetTutorialFlagEvent?.Invoke(flag);

    public void RaiseReplyEnterLevelEvent(LevelResult result, int levelID) => ReplyEnterLevelEvent?.Invoke(result, levelID);

    public void RaiseReplyStatisticGameEvent(LevelEndMessage message) => ReplyStatisticGameEvent?.Invoke(message);

    public void RaiseReplyReviveOnGameEvent(ReviveResult reviveResult) => ReplyReviveOnGameEvent?.Invoke(reviveResult);

    /// <summary>
    /// Null for skinReward is allowed and is passed on unchanged.
    /// </summary>
    public void RaiseReplyClaimLevelUpEvent(InventoryResult result, Reward? skinReward) =>
        ReplyClaimLevelUpEvent?.Invoke(result, skinReward);

    public void RaiseReplyGetTreasureBoxGoldEvent(InventoryResult result, int getCount) =>
        ReplyGetTreasureBoxGoldEvent?.Invoke(result, getCount);

    /// <summary>
    /// A null list is passed on as null, not as an empty list, so subscribers must tell the two
    /// apart before looping over it.
    /// </summary>
    public void RaiseReplyClaimRewardMutipleEvent(InventoryResult result, RewardMutipleType mutipleType, List<Reward>? rewards) =>
        ReplyClaimRewardMutipleEvent?.Invoke(result, mutipleType, rewards);

    public void RaiseReplyChangeSkinEvent(ChangeSkinResult result) => ReplyChangeSkinEvent?.Invoke(result);

    public void RaiseReplyUpgradeItemEvent(InventoryResult result, ItemType itemType, string itemID) =>
        ReplyUpgradeItemEvent?.Invoke(result, itemType, itemID);

    /// <summary>
    /// Here the list is declared as not null, so a caller with nothing to give should pass an empty
    /// list. The room id tells subscribers which claim is being answered.
    /// </summary>
    public void RaiseReplyClaimAssetRoomDoneRewardEvent(RewardResult result, string roomID, List<Reward> rewards) =>
        ReplyClaimAssetRoomDoneRewardEvent?.Invoke(result, roomID, rewards);
}
