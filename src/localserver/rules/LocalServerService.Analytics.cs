/*
 * Builds analytics events and hands them to the analytics manager through Report. Counters and
 * flags are read from player as they stand, so a caller raises its counter before calling. Nothing
 * here saves, so a flag set here waits for the caller's save.
 */
using Tessary.Data;
using Tessary.Service;

namespace Tessary.LocalServer;

// What the rules tell the analytics service.
public sealed partial class LocalServerService
{
    private const int FirstCountMilestone = 5;
    private const int SecondCountMilestone = 10;

    /// <summary>The codes by which a <see cref="user_data"/> event says where it comes from.</summary>
    private enum UserDataScene
    {
        TreasureBox = 1,
        House = 2,
        Skin = 3,
    }

    private static void Report(object analyticsEvent) => AnalyticsManager.Instance.SendEvent(analyticsEvent);

    private static void ReportMilestone(int count, string firstEvent, string secondEvent)
    {
        // Only exact counts match: 5 sends the first event, 10 the second, and a count that jumps
        // from 4 to 6 sends nothing.
        if (count is FirstCountMilestone or SecondCountMilestone)
            Report(count == FirstCountMilestone ? firstEvent : secondEvent);
    }

    private static void ADAnalytics(AdCategory category, bool validView)
    {
        // The named categories are matched before the range, so one that also lies inside it keeps
        // its own code. Any other category gives null, and nothing is sent.
        var scene = category switch
        {
            AdCategory.ReviveOnGame => "1",
            AdCategory.BuySkin => "2",
            AdCategory.MutipleReawrd => "3",
            > AdCategory.BuySkin and <= AdCategory.AssetFreeDiamond => "4",
            _ => null,
        };
        if (validView && scene is not null)
            Report(new adv_action { scene = scene });
    }

    private void ReportLogin()
    {
        Report(new login { uuid = "0" });
        ReportMilestone(player.TotalLoginTime, AnalyticsEvent._5_sessions, AnalyticsEvent._10_sessions);
    }

    /// <summary>Once in a save's life.</summary>
    private void ReportReturnOnNextDay(TimeSpan absence)
    {
        // An absence of 36 hours is 1.5 days and counts. Twelve hours or three days do not, and
        // they leave the flag clear for a later return.
        if (absence.TotalDays is < 1 or > 2 || player.FlagState.OnceAnalyticsFlag.HasFlag(OnceAnalyticsFlag._2days_login))
            return;
        player.FlagState.OnceAnalyticsFlag |= OnceAnalyticsFlag._2days_login;
        Report(AnalyticsEvent._2days_login);
    }

    private void ReportUserData(UserDataScene scene, int skinID = 0) => Report(new user_data
    {
        clickbowl = AsText(player.AnalyticsMessage.ValidTreasureBoxClaimCount),
        decorate = AsText(player.AnalyticsMessage.ValidFurnitureUpgradeCount),
        treasure = AsText(player.AnalyticsMessage.ValidAssetTreasereGetCount),
        skin = AsText(skinID),
        house = "0",
        scene = AsText((int)scene),
    });
}
