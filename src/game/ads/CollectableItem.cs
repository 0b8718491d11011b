namespace Tessary.Caldrin;

/// <summary>A pickup in a level's scene that pays its offer's reward for a video.</summary>
public sealed class CollectableItem : Component, IClickListener
{
    public AdCategory adCategory;
    public bool collected;

    public void OnClick(PointerEvent pointer)
    {
        if (collected || Tables.GetAdvertisementItemData(adCategory)?.RewardItems is not [var reward, ..])
            return;
        Boxes.Open(ScreenStates.GenericRewardMessageBox, new MessageBoxArgs
        {
            count = $"+{reward.Amount}",
            resultCallback = OnAnswer,
        });
    }

    protected override void OnDestroyed() => Replies.ReplyViewAdEvent -= OnReply;

    private void OnAnswer(MessageBoxResult answer)
    {
        if (answer != MessageBoxResult.Yes)
            return;
        Replies.ReplyViewAdEvent += OnReply;
        Server.ViewAd(adCategory, isTutorial: false);
    }

    private void OnReply(ViewAdResult result, ViewAdReplyMessage reply)
    {
        Replies.ReplyViewAdEvent -= OnReply;
        // A failed video gets one notice, and the advertisement view model gives it wherever it is in the scene.
        if (result == ViewAdResult.Finished)
            Node.SetActive(false);
        else if (AdvertisementViewModel.Instance is null)
            Toast(TranslationID.Ads_NotReady);
    }
}
