namespace Tessary.Caldrin;

/// <summary>An offer that is paid for with a video.</summary>
public sealed class ShopAdsItemModel(string id, ShopItemData offer, AdvertisementItemModel video) : ShopItemModel(id, offer)
{
    public override string IconName => video.NestData.ItemIcon;

    public override string Description => video.Description;

    public override int RewardAmount => video.RewardAmount;
}
