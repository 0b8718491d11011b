/*
 * Turns each IServerService call into a closure in a queue, which LocalServer.Update later takes
 * through GetQueue and runs in the order of the calls. Two queues take turns: one collects new
 * requests while the other is drained. The caller must empty the returned queue before it asks
 * again, because that same queue then becomes the one that collects. An exception from a rule
 * therefore surfaces in the pump and not at the screen that made the request.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// Holds the requests of a frame until the next pump, so that no reply is raised inside the call that asked for it.
/// </summary>
public sealed class ServerServiceWrapper(IServerService serverService) : IServerService
{
    /// <summary>
    /// Belongs to the pump between two calls of GetQueue. No lock guards the two fields, so
    /// requests and pump are expected on one thread.
    /// </summary>
    private Queue<Action> readQueue = [];
    private Queue<Action> writeQueue = [];

    /// <summary>The requests made since the last call. Those made while they run wait for the next one.</summary>
    public Queue<Action> GetQueue()
    {
        (readQueue, writeQueue) = (writeQueue, readQueue);
        // Suppose A is queued and its handler asks for B. A runs from this queue while B lands in
        // the other one, so B waits for the next pump and a request that repeats itself cannot
        // keep the loop going forever.
        return readQueue;
    }

    /// <summary>
    /// Each request goes through here, which keeps calls of different kinds in one common order.
    /// </summary>
    public void SendMessage(Action request) => writeQueue.Enqueue(request);

    public void CreateAccount(string username, string password) =>
        SendMessage(() => serverService.CreateAccount(username, password));

    public void Login(string username, string password) => SendMessage(() => serverService.Login(username, password));

    /// <summary>
    /// A request without arguments needs no lambda: the method itself, bound to the service, is the
    /// queued action.
    /// </summary>
    public void Logout() => SendMessage(serverService.Logout);

    public void SetUsername(string username) => SendMessage(() => serverService.SetUsername(username));

    public void SetUserIcon(string icon) => SendMessage(() => serverService.SetUserIcon(icon));

    public void GetPlayerData() => SendMessage(serverService.GetPlayerData);

    public void GetInventoryData() => SendMessage(serverService.GetInventoryData);

    public void GetStateData() => SendMessage(serverService.GetStateData);

    public void BuyShopItem(string id, bool isFree) => SendMessage(() => serverService.BuyShopItem(id, isFree));

    public void BuyItem(ItemType itemType, string itemID, bool isViewAds) =>
        SendMessage(() => serverService.BuyItem(itemType, itemID, isViewAds));

    public void ViewAd(AdCategory category, bool isTutorial) => SendMessage(() => serverService.ViewAd(category, isTutorial));

    public void SetCluesFlag(string itemID) => SendMessage(() => serverService.SetCluesFlag(itemID));

    public void SetFBBtnFlag(OpenFBRedPointFlag flag) => SendMessage(() => serverService.SetFBBtnFlag(flag));

    public void SetTutorialFlag(ulong flag) => SendMessage(() => serverService.SetTutorialFlag(flag));

    public void GetTutorialFlag() => SendMessage(serverService.GetTutorialFlag);

    public void EnterLevel(int levelID) => SendMessage(() => serverService.EnterLevel(levelID));

    /// <summary>
    /// The closure holds the reference and no copy, so a change that the caller makes to the
    /// message before the pump is seen by the rules.
    /// </summary>
    public void StatisticGame(LevelEndMessage message) => SendMessage(() => serverService.StatisticGame(message));

    public void StatisticKPIData(KPIType type, int value) => SendMessage(() => serverService.StatisticKPIData(type, value));

    /// <summary>
    /// A null payment is queued like any other and reaches the service as null.
    /// </summary>
    public void ReviveOnGame(Payment? payment, bool viewAd) => SendMessage(() => serverService.ReviveOnGame(payment, viewAd));

    public void ClaimLevelUp() => SendMessage(serverService.ClaimLevelUp);

    public void GetTreasureBoxGold() => SendMessage(serverService.GetTreasureBoxGold);

    public void ClaimRewardMutiple(RewardMutipleType type) => SendMessage(() => serverService.ClaimRewardMutiple(type));

    public void ChangeSKin(int skinID) => SendMessage(() => serverService.ChangeSKin(skinID));

    public void UpgradeItem(ItemType itemType, string itemID) => SendMessage(() => serverService.UpgradeItem(itemType, itemID));

    public void ClaimAssetRoomDoneReward(string roomID) => SendMessage(() => serverService.ClaimAssetRoomDoneReward(roomID));

    public void ExitLevelResult() => SendMessage(serverService.ExitLevelResult);

    public void NoNeedRewardSkin(int skinID) => SendMessage(() => serverService.NoNeedRewardSkin(skinID));
}
