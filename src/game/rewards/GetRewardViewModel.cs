/*
 * Runs the reward box from an offer or a grant, through its opening, to the flight when it closes.
 * The entry methods check their rewards and then fill the list and the state in AddRewardAndOpen.
 * From PrepareBuy a successful purchase takes a skin straight to AlreadyGet and a treasure to
 * OpenAnim, which the Opening routine turns into AlreadyGet after a wait. Close sends the rewards
 * flying and resets the state but keeps the list, because AllRewardFlyDone reads it to refuse a
 * new box until the flights have landed.
 */
namespace Tessary.Caldrin;

public enum OpenRewardType
{
    None,
    Skin,
    TreasureAsset,
    NormalRewards,
}

public enum OpenRewardState
{
    None,

    /// <summary>Offered, not yet granted.</summary>
    PrepareBuy,

    /// <summary>Granted, but still in its box.</summary>
    OpenAnim,
    AlreadyGet,
}

/// <summary>Which picture the box has.</summary>
public enum OpenRewardBoxType
{
    None,
    One,
    Two,
    Three,
    Four,
}

/// <summary>The one box that shows every reward, and sends them flying to their counters when it closes.</summary>
public sealed class GetRewardViewModel : ViewModelBase
{
    public const float normalOpenAnimTime = 0.6f;
    public const float treasureOpenAnimTime = 0.9f;

    /// <summary>
    /// Not null while an opening runs, so that another request starts no second one.
    /// </summary>
    private IEnumerator? openAnimTask;

    public ObservableList<RewardItemModel> RewardItemModels { get; } = [];

    public OpenRewardType CurOpenRewardType { get; set => SetProperty(ref field, value); }

    public OpenRewardBoxType CurOpenRewardBoxType { get; set => SetProperty(ref field, value); }

    public OpenRewardState CurOpenRewardState { get; set => SetProperty(ref field, value); }

    public AnimatorTrigger BoxAnimatorOpenTrigger { get; } = new();

    /// <summary>Starts the flight of the menu's free gold, which has no box.</summary>
    public BooleanEvent GetRewardTrigger { get; } = new();

    /// <summary>Written by that flight; its landing releases the counter.</summary>
    public bool GetRewardFlyDone
    {
        get;
        set
        {
            if (SetProperty(ref field, value) && value)
                Me.FreezeGold(false);
        }
    }

    public string TopSkinName => TopSkin?.SkinName ?? "";

    public ICommand ViewAdGetTopRewardCommand { get; private set; } = null!;

    public ICommand OpenAnimCommand { get; private set; } = null!;

    public ICommand CloseTopCommand { get; private set; } = null!;

    public ICommand CancelGetSkinByAdsCommand { get; private set; } = null!;

    public ICommand DressSkinCommand { get; private set; } = null!;

    /// <summary>
    /// Depends on both the type and the first reward, which is why AddRewardAndOpen announces
    /// TopSkinName only once the list is filled.
    /// </summary>
    private SkinItemData? TopSkin =>
        CurOpenRewardType == OpenRewardType.Skin ? RewardItemModel.SkinOf(RewardItemModels.FirstOrDefault()?.NestData) : null;

    /// <summary>
    /// Has to run before BuyTreasureAssetAndShow, which executes one of these commands itself.
    /// </summary>
    public override void Initialize()
    {
        ViewAdGetTopRewardCommand = new RelayCommand(BuyTopReward);
        OpenAnimCommand = new RelayCommand(StartOpening);
        CloseTopCommand = new RelayCommand(Close);
        CancelGetSkinByAdsCommand = new RelayCommand(() => AnswerSkin(Server.NoNeedRewardSkin));
        DressSkinCommand = new RelayCommand(() => AnswerSkin(Server.ChangeSKin));
    }

    /// <summary>
    /// Also true for an empty list, so the first box is let through.
    /// </summary>
    public bool AllRewardFlyDone() => RewardItemModels.All(reward => reward.FlyTargetDone);

    /// <summary>Offers a skin for a video.</summary>
    public void OpenBuySkinPanel(Reward reward)
    {
        if (RewardItemModel.SkinOf(reward) is not null)
            AddRewardAndOpen(OpenRewardType.Skin, OpenRewardBoxType.None, OpenRewardState.PrepareBuy, reward);
    }

    /// <summary>Claims a treasure, which its room goes on hiding until it has flown there.</summary>
    public void BuyTreasureAssetAndShow(Reward reward, OpenRewardBoxType boxType)
    {
        // The flights are checked here as well as in AddRewardAndOpen: otherwise the treasure
        // would be locked and the purchase started with the previous box's rewards still in the
        // list.
        if (reward.ItemType != ItemType.TreasureAsset || !AllRewardFlyDone())
            return;
        if (Model<AssetSystemViewModel>().GetTreasureAssetItemModel(reward.ItemID) is not { } treasure)
            return;
        // RewardItemModel unlocks the treasure again when its flight lands.
        treasure.LockData();
        AddRewardAndOpen(OpenRewardType.TreasureAsset, boxType, OpenRewardState.PrepareBuy, reward);
        // Buys at once, without a tap. BuyTopReward works on the list, so the reward has to be in
        // it by now.
        ViewAdGetTopRewardCommand.Execute();
    }

    public void ShowRewardAlreadyGet(Reward reward, OpenRewardState state, OpenRewardType type, OpenRewardBoxType boxType) =>
        ShowRewardAlreadyGet([reward], state, type, boxType);

    public void ShowRewardAlreadyGet(
        IEnumerable<Reward> rewards,
        OpenRewardState state,
        OpenRewardType type,
        OpenRewardBoxType boxType)
    {
        // A granted reward is either still boxed or already out; with None or PrepareBuy no box
        // opens.
        if (state is OpenRewardState.OpenAnim or OpenRewardState.AlreadyGet)
            AddRewardAndOpen(type, boxType, state, [.. rewards]);
    }

    /// <summary>Ignored while the last box's rewards are still flying.</summary>
    public void AddRewardAndOpen(OpenRewardType type, OpenRewardBoxType boxType, OpenRewardState state, params Reward[] rewards)
    {
        if (!AllRewardFlyDone())
            return;
        (CurOpenRewardType, CurOpenRewardState, CurOpenRewardBoxType) = (type, state, boxType);
        RewardItemModels.Clear();
        foreach (var reward in rewards)
        {
            // Gold_One is shown as Gold_OneHeap, and Diamond_One as Diamond_OneHeap. The ID is set
            // on a new Reward, so the caller's object keeps its own.
            var showsAsHeap = reward is { ItemType: ItemType.Currency, ItemID: "Gold_One" or "Diamond_One" };
            RewardItemModels.Add(
                new RewardItemModel(showsAsHeap ? new Reward(reward) { ItemID = $"{reward.ItemID}Heap" } : reward));
        }

        if (type == OpenRewardType.Skin)
            NotifyPropertyChanged(nameof(TopSkinName));
        OpenBox(ScreenStates.GetRewardMessageBox);
    }

    private void BuyTopReward()
    {
        // The pattern wants exactly one reward; with none or several nothing is bought.
        if (RewardItemModels is not [var reward])
            return;
        // Subscribed before the request goes out, so that even an immediate reply is heard.
        Replies.ReplyBuyItemEvent += OnReplyBuyItemEvent;
        Server.BuyItem(reward.ItemType, reward.ItemID, isViewAds: true);
    }

    private void OnReplyBuyItemEvent(InventoryResult result, ItemType itemType, string itemID, bool viewAd)
    {
        Replies.ReplyBuyItemEvent -= OnReplyBuyItemEvent;
        // The event carries purchases of other items too, so the reply must be for a video and
        // match the first reward's type and ID.
        if (!viewAd || RewardItemModels is not [var top, ..] || top.ItemType != itemType || top.ItemID != itemID)
            return;
        if (result == InventoryResult.AdNotReady)
            Toast(TranslationID.Ads_NotReady);
        // A box that was closed in the meantime has left PrepareBuy, so a late success does not
        // change its state.
        if (result != InventoryResult.Success || CurOpenRewardState != OpenRewardState.PrepareBuy)
            return;

        if (CurOpenRewardType == OpenRewardType.Skin)
        {
            CurOpenRewardState = OpenRewardState.AlreadyGet;
        }
        else if (itemType == ItemType.TreasureAsset)
        {
            // Set before StartOpening, because Opening plays the animation only in this state.
            CurOpenRewardState = OpenRewardState.OpenAnim;
            StartOpening();
        }
    }

    private void StartOpening()
    {
        if (openAnimTask is null)
            TimeService.Instance.StartTask(openAnimTask = Opening());
    }

    private IEnumerator Opening()
    {
        // The state is read after this pause, so what counts is the state then, not at the tap. In
        // any state but OpenAnim the routine just ends.
        yield return null;
        if (CurOpenRewardState == OpenRewardState.OpenAnim)
        {
            BoxAnimatorOpenTrigger.SetTrigger();
            yield return Wait.Seconds(
                CurOpenRewardType == OpenRewardType.TreasureAsset ? treasureOpenAnimTime : normalOpenAnimTime);
            // Close may have reset the state to None during the wait, and AlreadyGet would then
            // mark a closed box as showing a reward.
            if (CurOpenRewardState == OpenRewardState.OpenAnim)
                CurOpenRewardState = OpenRewardState.AlreadyGet;
        }

        openAnimTask = null;
    }

    private void AnswerSkin(Action<int> request)
    {
        // The request has to come before Close, which resets the type and so makes TopSkin null.
        if (TopSkin is { } skin)
            request(skin.ID);
        Close();
    }

    private void Close()
    {
        // None means already closed, so a second call does not send the rewards flying again.
        if (CurOpenRewardState == OpenRewardState.None)
            return;
        foreach (var reward in RewardItemModels)
            reward.CollectRewardEvent.Invoke(true);
        Boxes.Close(ScreenStates.GetRewardMessageBox, isCallback: true, MessageBoxResult.Cancel);
        (CurOpenRewardType, CurOpenRewardState) = (OpenRewardType.None, OpenRewardState.None);
    }
}
