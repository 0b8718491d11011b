/*
 * Builds analytics records from the player's live data and hands them to the analytics manager.
 * UserData and Progress each fill one record at the moment of the call and pass it to Send.
 * Without a picked clue, Progress sends state "0" and takes the scene from the map's first clue,
 * or "1" if it has none.
 */
namespace Tessary.Caldrin;

/// <summary>The analytics records that the screens send.</summary>
internal static class Reports
{
    public static void Send(object report) => AnalyticsManager.Instance.SendEvent(report);

    public static void UserData(string scene, string house = "0")
    {
        // Read at the time of the call, so an action not yet counted is missing from the record.
        var counters = Me.PlayerMsg.AnalyticsMessage;
        Send(new user_data
        {
            clickbowl = Digits(counters.ValidTreasureBoxClaimCount),
            decorate = Digits(counters.ValidFurnitureUpgradeCount),
            treasure = Digits(counters.ValidAssetTreasereGetCount),
            skin = "0",
            house = house,
            scene = scene,
        });
    }

    /// <summary>A map has begun, or with <paramref name="picked"/> a clue was chosen on it.</summary>
    public static void Progress(SubLevelItemModel map, int seconds, ClueItemModel? picked = null) => Send(new process
    {
        round = map.NestData.AnalyticsStr,
        death = picked?.NestData.type == CluesType.IsFalse ? "1" : "0",
        time = Digits(seconds),
        coin = Digits(Me.Gold),
        rate = Digits(ViewModelManager.Instance?.GetViewModel<GameSettingViewModel>()?.isComment ?? 0),
        scene = (picked ?? map.ClueItemModels.FirstOrDefault())?.NestData.miniType.ToString() ?? "1",
        state = picked is null ? "0" : "1",
    });
}
