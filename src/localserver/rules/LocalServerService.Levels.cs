using Tessary.Data;
using Tessary.Service;

namespace Tessary.LocalServer;

// A level from its start to its result: entering, winning, doubling the reward, and reviving.
public sealed partial class LocalServerService
{
    public const int ReviveGoldCount = 400;

    private const int EarlyMilestoneLevel = 2;
    private const int FirstChapterEndLevel = 5;

    private int currentLevelID;

    /// <summary>What the last win paid, for as long as it can be claimed a second time.</summary>
    private List<Reward>? mutipleRewards;

    /// <summary>A locked level can be entered too, but winning it counts for nothing.</summary>
    public void EnterLevel(int levelID)
    {
        if (state.GetLevelState(levelID) is null)
        {
            clientService.RaiseReplyEnterLevelEvent(LevelResult.InvalidLevelID, levelID);
            return;
        }

        currentLevelID = levelID;
        objectiveManager.PostEvent(KPIType.CompletedLevel, levelID);
        SaveAndPush(state, player);
        clientService.RaiseReplyEnterLevelEvent(LevelResult.Success, levelID);
    }

    public void StatisticGame(LevelEndMessage message)
    {
        if (state.GetLevelState(currentLevelID) is not { State: not LevelUnlockState.Locked } record
            || GameData.GetLevelItemData(currentLevelID) is not { } level)
        {
            clientService.RaiseReplyStatisticGameEvent(new LevelEndMessage { levelID = LevelEndMessage.NoLevel });
            return;
        }

        var rewards = level.Rewards;
        if (record.State == LevelUnlockState.Unlock)
        {
            (message.isFirst, rewards, record.State) = (true, level.FirstDoneRewards, LevelUnlockState.Completed);
            OnFirstClear(currentLevelID);
        }

        if (state.GetLevelState(currentLevelID + 1) is { State: LevelUnlockState.Locked } next)
            next.State = LevelUnlockState.Unlock;
        mutipleRewards = rewards;
        rewards.ForEach(GrantLevelReward);
        SaveAndPush(player, inventory, state);
        clientService.RaiseReplyStatisticGameEvent(message);
    }

    public void ClaimRewardMutiple(RewardMutipleType type)
    {
        if (mutipleRewards is null
            || GameData.GetRewardMutipleData(type) is not { MutipleEvent: RewardMutipleEvent.ViewAd } offer
            || GameData.GetAdvertisementItemData(offer.MutipleEventID) is not { } video)
        {
            clientService.RaiseReplyClaimRewardMutipleEvent(InventoryResult.Fail, type, null);
            return;
        }

        WatchVideo(video.Category, isFinished =>
        {
            var extra = isFinished ? GrantMultiple(offer.Mutiple) : null;
            var result = !isFinished
                ? InventoryResult.AdNotReady
                : extra is null ? InventoryResult.Fail : InventoryResult.Success;
            SaveAndPush(player, state, inventory);
            clientService.RaiseReplyClaimRewardMutipleEvent(result, type, extra);
        });
    }

    /// <summary>
    /// The price is the rules' own, whatever <paramref name="payment"/> says. The client shows the video itself.
    /// </summary>
    public void ReviveOnGame(Payment? payment, bool viewAd)
    {
        if (!viewAd)
        {
            if (!CanAffordGold(ReviveGoldCount))
            {
                clientService.RaiseReplyReviveOnGameEvent(ReviveResult.NotEnoughGold);
                return;
            }

            SpendGold(ReviveGoldCount);
            SaveAndPush(player);
        }

        clientService.RaiseReplyReviveOnGameEvent(ReviveResult.Success);
    }

    /// <summary>Leaving the result screen changes nothing.</summary>
    public void ExitLevelResult() { }

    internal void SetLevelState(int levelID, LevelUnlockState unlockState)
    {
        if (GameData.GetLevelItemData(levelID) is null)
            return;
        state.LevelStates.TryAdd(levelID, new LevelState { LevelID = levelID });
        state.LevelStates[levelID].State = unlockState;
    }

    private void OnFirstClear(int levelID)
    {
        if (levelID == EarlyMilestoneLevel)
            Report(AnalyticsEvent.finish_2);
        if (levelID != FirstChapterEndLevel)
            return;
        Report(AnalyticsEvent.finish_5);
        if (player.FlagState.OpenFBRedPointFlag == OpenFBRedPointFlag.None)
            player.FlagState.OpenFBRedPointFlag = OpenFBRedPointFlag.Set;
    }

    /// <summary>A level only uncovers its treasure. Taking it home is a request of its own.</summary>
    private void GrantLevelReward(Reward reward)
    {
        if (reward.ItemType != ItemType.TreasureAsset)
            AddItem(reward, reward.Amount);
        else if (inventory.TreasureAssetMessages.GetValueOrDefault(reward.ItemID)?.TreasureAssetState != TreasureAssetState.Own)
            SetTreasureAssetState(reward.ItemID, TreasureAssetState.Unlock);
    }

    /// <summary>Returns the extra amounts; null if another claim took them while the video ran.</summary>
    private List<Reward>? GrantMultiple(int multiple)
    {
        var extra = mutipleRewards?.ConvertAll(reward => new Reward(reward) { Amount = reward.Amount * (multiple - 1) });
        mutipleRewards = null;
        AddItems(extra ?? [], 1);
        return extra;
    }
}
