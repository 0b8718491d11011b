namespace Tessary.Caldrin;

/// <summary>A pickup in a level's scene that pays its offer's reward for a video.</summary>
public sealed class CollectableItem : Component, IClickListener
{
    public AdCategory adCategory;
    public bool collected;

    private static LevelViewModel? Levels => ViewModelManager.Instance?.GetViewModel<LevelViewModel>();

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

    protected override void OnStart()
    {
        if (Levels?.WasPickedUp(Node.Path) == true)
            Node.SetActive(false);
    }

    protected override void OnDestroyed() => Replies.ReplyViewAdEvent -= OnReply;

    private void OnAnswer(MessageBoxResult answer)
    {
        if (answer != MessageBoxResult.Yes)
            return;
        Replies.ReplyViewAdEvent += OnReply;

        // The counter holds what it shows until the paid coins have flown into it from the reward's box, whose landing
        // lets it go, rather than counting them up while the box still offers them.
        Freeze(true);
        Server.ViewAd(adCategory, isTutorial: false);
    }

    private void OnReply(ViewAdResult result, ViewAdReplyMessage reply)
    {
        Replies.ReplyViewAdEvent -= OnReply;
        if (result == ViewAdResult.Finished && reply.EntryList.Count > 0)
        {
            Levels?.NotePickedUp(Node.Path);
            Node.SetActive(false);
            return;
        }

        Freeze(false);
        if (result == ViewAdResult.Finished)
            Node.SetActive(false);
        // A failed video gets one notice, and the advertisement view model gives it wherever it is in the scene.
        else if (AdvertisementViewModel.Instance is null)
            Toast(TranslationID.Ads_NotReady);
    }

    // The counter that the reward's box lets go on landing, by the same rule.
    private void Freeze(bool frozen)
    {
        if (Tables.GetAdvertisementItemData(adCategory)?.RewardItems is [var reward, ..])
            RewardItemModel.Freeze(RewardItemModel.CounterOf(reward), frozen);
    }
}
