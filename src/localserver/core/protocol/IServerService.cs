using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// Everything that a screen can ask of the game. No request answers directly: the outcome is an event of
/// <see cref="ClientService"/> in a later frame, after the changed documents have been pushed.
/// </summary>
public interface IServerService
{
    void CreateAccount(string username, string password);

    void Login(string username, string password);

    void Logout();

    void SetUsername(string username);

    void SetUserIcon(string icon);

    void GetPlayerData();

    void GetInventoryData();

    void GetStateData();

    void BuyShopItem(string id, bool isFree);

    /// <summary>Takes a treasure home, unlocks a room or buys a skin.</summary>
    void BuyItem(ItemType itemType, string itemID, bool isViewAds);

    /// <summary>In the tutorial the video's reward is paid without the video.</summary>
    void ViewAd(AdCategory category, bool isTutorial);

    /// <summary>Remembers that a clue has been paid for with a video.</summary>
    void SetCluesFlag(string itemID);

    void SetFBBtnFlag(OpenFBRedPointFlag flag);

    /// <summary>The whole new set of stages, which must differ from the stored set in one bit.</summary>
    void SetTutorialFlag(ulong flag);

    void GetTutorialFlag();

    void EnterLevel(int levelID);

    /// <summary>The level that was last entered has been won.</summary>
    void StatisticGame(LevelEndMessage message);

    void StatisticKPIData(KPIType type, int value);

    void ReviveOnGame(Payment? payment, bool viewAd);

    void ClaimLevelUp();

    void GetTreasureBoxGold();

    /// <summary>Pays the last level's rewards again, for a video.</summary>
    void ClaimRewardMutiple(RewardMutipleType type);

    void ChangeSKin(int skinID);

    /// <summary>Buys the next step of a piece of furniture or of a patch.</summary>
    void UpgradeItem(ItemType itemType, string itemID);

    void ClaimAssetRoomDoneReward(string roomID);

    void ExitLevelResult();

    /// <summary>The player has declined this skin.</summary>
    void NoNeedRewardSkin(int skinID);
}

/// <summary>The requests as a remote server must offer them.</summary>
public interface IServerServiceDesign : IServerService;
