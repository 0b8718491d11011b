using Tessary.Data;
using Tessary.Service;

namespace Tessary.LocalServer;

// Rewarded videos: whether one may be shown, and the booking of one that was.
public sealed partial class LocalServerService
{
    public void ViewAd(AdCategory category, bool isTutorial)
    {
        if (isTutorial)
            Conclude(ViewAdResult.Skipped, AdsResult.Skipped);
        else
            LocalViewAd(category, Conclude);

        void Conclude(ViewAdResult viewResult, AdsResult adsResult)
        {
            var reply = HandleRewarded(adsResult, category);
            SaveAndPush(player, state, inventory);
            clientService.RaiseReplyViewAdEvent(viewResult, reply);
        }
    }

    /// <summary>For a view that was booked elsewhere: it only saves and pushes the player, whatever the category.</summary>
    public void AddUpViewAd(AdCategory category) => SaveAndPush(player);

    private static ViewAdResult ViewResultOf(AdsResult result) => result switch
    {
        AdsResult.Finished => ViewAdResult.Finished,
        AdsResult.Skipped => ViewAdResult.Skipped,
        AdsResult.NotReady => ViewAdResult.NotReady,
        AdsResult.NetworkNotReachable => ViewAdResult.NetworkNotReachable,
        _ => ViewAdResult.Failed,
    };

    /// <summary>For what is paid only by a video watched to its end. The view is booked; the caller saves and pushes.</summary>
    private void WatchVideo(AdCategory category, Action<bool> onEnd) => LocalViewAd(category, (viewResult, adsResult) =>
    {
        HandleRewarded(adsResult, category);
        onEnd(viewResult == ViewAdResult.Finished);
    });

    /// <summary>Calls back once: at once with a refusal, or when the video has ended.</summary>
    private void LocalViewAd(AdCategory category, Action<ViewAdResult, AdsResult> callBack)
    {
        if (GameData.GetAdvertisementItemData(category) is not { ItemAdsType: AdsType.RewardedVideo } item
            || AdStateOf(item).NextViewTime > TimeUtility.Now())
        {
            callBack(ViewAdResult.Failed, AdsResult.Failed);
        }
        else if (item.EnableDailyCount && AdStateOf(item).ViewCount >= item.DailyCount)
        {
            callBack(ViewAdResult.AlreadyMaxViewCount, AdsResult.Failed);
        }
        else
        {
            AdvertisementManager.Instance.Show(
                item.AdSceneID,
                AdsType.RewardedVideo,
                result => callBack(ViewResultOf(result), result));
        }
    }

    /// <summary>
    /// Counts the view, starts the cool-down and pays the row's own rewards. A skipped video counts as watched.
    /// </summary>
    private ViewAdReplyMessage HandleRewarded(AdsResult result, AdCategory category)
    {
        var reply = new ViewAdReplyMessage { Category = category };
        if (result is not (AdsResult.Finished or AdsResult.Skipped)
            || GameData.GetAdvertisementItemData(category) is not { } item
            || !state.AdItemStates.TryGetValue(item.ItemID, out var record))
        {
            return reply;
        }

        record.ViewCount++;
        record.TotalViewCount++;
        ADAnalytics(category, validView: true);
        var viewsEver = state.AdItemStates.Values.Sum(views => views.TotalViewCount);
        ReportMilestone(viewsEver, AnalyticsEvent._5_ads, AnalyticsEvent._10_ads);
        record.NextViewTime = TimeUtility.Now() + item.CountDown;
        AddItems(item.RewardItems, 1);
        reply.EntryList = CopyForReply(item.RewardItems);
        if (item.ItemAdsType == AdsType.RewardedVideo)
            objectiveManager.PostEvent(KPIType.WatchVideoAdAmount, 1);
        return reply;
    }

    /// <summary>Whoever gets a reply may change it, and the tables must not change.</summary>
    private static List<Reward> CopyForReply(List<Reward> rewards) => rewards.ConvertAll(reward => new Reward(reward));

    /// <summary>The row's record, which is made if there is none.</summary>
    private AdvertisementItemState AdStateOf(AdvertisementItem item)
    {
        if (!state.AdItemStates.TryGetValue(item.ItemID, out var record))
            state.AdItemStates[item.ItemID] = record = new AdvertisementItemState { ItemID = item.ItemID };
        return record;
    }
}
