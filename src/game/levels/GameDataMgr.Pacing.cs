namespace Tessary.Caldrin;

// Whether an interstitial may be shown. Each player is put once into one of three buckets, which a downloaded row tunes.
public sealed partial class GameDataMgr
{
    private const string BucketKey = "adsType";
    private const int BucketCount = 3;
    private const int TimedBucket = 2;
    private const int EvenChance = 50;

    private AdsPlayConfig? adsPlaySet;
    private DateTime startTime;
    private DateTime lastTime;
    private int adsType;

    // The chance of a yes in percent, which falls by the step after a yes and rises after a no.
    private int adsValue = EvenChance;
    private int addValue = 25;

    private static int? CurrentLevelID =>
        ViewModelManager.Instance?.GetViewModel<LevelViewModel>()?.CurrentLevel?.NestData.LevelID;

    /// <summary>Takes the row if it is the one for this player's bucket.</summary>
    public bool IsSameAdsType(AdsPlayConfig cell)
    {
        if (cell.id != adsType)
            return false;
        adsPlaySet = cell;
        AdvertisementManager.Instance.SetAdsPlayType(adsType);
        if (adsType is 1 or 3)
            (addValue, adsValue) = (cell.invertalTime, cell.initRatio);
        return true;
    }

    public bool IsCanPlayAds() => adsPlaySet switch
    {
        null => Roll(afterYes: adsValue > EvenChance ? EvenChance : adsValue - addValue),
        { id: 1 or 3 } => CurrentLevelID >= adsPlaySet.delayTime && Roll(afterYes: adsValue - addValue),
        { id: TimedBucket } => IsTimeFor(adsPlaySet),
        _ => false,
    };

    private void ChooseBucket()
    {
        startTime = lastTime = Time.LocalNow;
        if (!SettingsStore.HasKey(BucketKey))
        {
            SettingsStore.SetInt(BucketKey, Chance.Range(1, BucketCount + 1));
            SettingsStore.Save();
        }

        adsType = SettingsStore.GetInt(BucketKey);
    }

    private bool Roll(int afterYes)
    {
        var isYes = Chance.Range(0, 100) < adsValue;
        adsValue = isYes ? afterYes : adsValue + addValue;
        return isYes;
    }

    private bool IsTimeFor(AdsPlayConfig rule)
    {
        var now = Time.LocalNow;
        if ((now - startTime).TotalSeconds < rule.delayTime || (now - lastTime).TotalSeconds < rule.invertalTime)
            return false;
        lastTime = now;
        return true;
    }
}
