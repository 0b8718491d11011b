using Tessary.Data;

namespace Tessary.LocalServer;

// Where missions plug in. The rules post their events to the objective manager, but the game sets no mission yet.
public sealed partial class LocalServerService
{
    public ObjectiveManager objectiveManager { get; } = new();

    public void StatisticKPIData(KPIType type, int value)
    {
        objectiveManager.PostEvent(type, value);
        SaveAndPush(state);
    }

    public void BeginMission() => objectiveManager.Reset();

    public void EndMission() => objectiveManager.Reset();

    /// <summary>The day's missions by id, of which there are none.</summary>
    public Dictionary<int, MissionMessage> GenerateDailyMissions() => [];

    /// <summary>For <see cref="Mission.MissionCompleted"/>.</summary>
    public void HandleMissionCompleted(int missionID) => SaveAndPush(player, inventory, state);

    /// <summary>For <see cref="Mission.MissionCompleted"/> of an achievement, which other missions may count.</summary>
    public void HandleAchievementMissionCompleted(int missionID) => objectiveManager.PostEvent(KPIType.CompletedAchievement, 1);
}
