using System.Collections;
using Tessary.Data;

namespace Tessary.LocalServer;

// The player's level, and the box that fills with gold over time up to the volume which that level allows.
public sealed partial class LocalServerService
{
    /// <summary>Seconds.</summary>
    public const int TreasureBoxInterval = 3;
    public const int TreasureBoxGoldGet = 2;

    private static readonly TimeSpan TreasureBoxStep = TimeSpan.FromSeconds(TreasureBoxInterval);

    /// <summary>Set for as long as the box is filling.</summary>
    private IEnumerator? treasureBoxTask;

    private TreasureBoxStateMessage Box => player.TreasureBoxState;

    public void ClaimLevelUp()
    {
        if (player.Level >= GameData.MaxPlayerLevel)
        {
            clientService.RaiseReplyClaimLevelUpEvent(InventoryResult.MaxLevel, null);
            return;
        }

        if (GameData.GetPlayerLevelData(player.Level + 1) is not { } next
            || GameData.GetLevelItemData(next.NeedLevelDone) is null
            || state.GetLevelState(next.NeedLevelDone)?.State != LevelUnlockState.Completed)
        {
            clientService.RaiseReplyClaimLevelUpEvent(InventoryResult.Fail, null);
            return;
        }

        player.Level++;
        SaveAndPush(player, inventory);
        clientService.RaiseReplyClaimLevelUpEvent(InventoryResult.Success, null);
        StartNewTreasureBoxTask();
    }

    public void GetTreasureBoxGold()
    {
        var gold = Box.AccumulateGold;
        if (gold <= 0)
        {
            clientService.RaiseReplyGetTreasureBoxGoldEvent(InventoryResult.Fail, 0);
            return;
        }

        AddGold(gold);
        Box.AccumulateGold = 0;
        player.AnalyticsMessage.ValidTreasureBoxClaimCount++;
        SaveAndPush(player);
        ReportUserData(UserDataScene.TreasureBox);
        clientService.RaiseReplyGetTreasureBoxGoldEvent(InventoryResult.Success, gold);
        StartNewTreasureBoxTask();
    }

    /// <summary>Restarts a box that had stopped. One that is still filling keeps its rhythm.</summary>
    private void StartNewTreasureBoxTask()
    {
        if (treasureBoxTask is not null)
            return;
        ScheduleBoxStep(TimeUtility.Now() + TreasureBoxStep);
        StartTreasureBoxTask();
    }

    private void StartTreasureBoxTask()
    {
        if (treasureBoxTask is not null)
            return;
        treasureBoxTask = TreasureBoxGoldTask();
        timeService.StartTask(treasureBoxTask);
    }

    /// <summary>Each step follows from the time of the one before, so an absence is made up for within one frame.</summary>
    private IEnumerator TreasureBoxGoldTask()
    {
        while (TreasureBoxVolume() is { } volume)
        {
            if (Box.AccumulateGold >= volume)
            {
                ScheduleBoxStep(DateTime.MaxValue);
                break;
            }

            // The box was full when it was saved, and has grown since.
            if (Box.NextRewardTime > DateTime.MaxValue - TreasureBoxStep)
                ScheduleBoxStep(TimeUtility.Now() + TreasureBoxStep);
            var wait = Box.NextRewardTime - TimeUtility.Now();
            if (wait > TimeSpan.Zero)
                yield return new WaitForRealSeconds(wait);

            Box.AccumulateGold = Math.Clamp(Box.AccumulateGold + TreasureBoxGoldGet, 0, volume);
            ScheduleBoxStep(Box.NextRewardTime + TreasureBoxStep);
        }

        treasureBoxTask = null;
    }

    private void ScheduleBoxStep(DateTime time)
    {
        Box.NextRewardTime = time;
        SaveAndPush(player);
    }

    private int? TreasureBoxVolume()
    {
        if (GameData.GetPlayerLevelData(player.Level) is { } level
            && GameData.GetTreasureBoxData(level.TreasureBoxLevel) is { } box)
            return box.Volume;
        Logger.Error("Player level {0} has no treasure box", player.Level);
        return null;
    }
}
