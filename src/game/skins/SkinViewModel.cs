namespace Tessary.Caldrin;

/// <summary>The wardrobe: it buys and equips skins, and names the one that Jane wears everywhere.</summary>
public sealed class SkinViewModel : ViewModelBase
{
    private const int SkinsToARow = 3;

    // By skin type.
    private static readonly int[] Titles = [TranslationID.Menu_ShopBuy, TranslationID.Menu_LevelUP, TranslationID.Menu_SkinLimt];

    private SkinItemModel? selectSkinItemModel;
    private SkinItemModel? equippedSkin;
    private bool isDressClick;

    public SkinViewModel()
    {
        CloseTipCommand = new RelayCommand(() => IsShowTip = false);
        BuySkinCommand = new RelayCommand(Buy);
        LeftCommand = new RelayCommand(() => ChangeType(-1));
        RightCommand = new RelayCommand(() => ChangeType(1));
    }

    public ObservableList<SkinItemModel> SkinItems { get; } = [];

    public ObservableList<SkinGroupModel> SkinGroups { get; } = [];

    public SkinType SelectSkinType { get; private set => SetProperty(ref field, value); }

    public string SkinTitle => Localized(Titles[(int)SelectSkinType]);

    /// <summary>The question whether to buy the selected skin is showing.</summary>
    public bool IsShowTip { get; set => SetProperty(ref field, value); }

    public bool IsSelectGirl { get; set => SetProperty(ref field, value); } = true;

    public AnimatorTrigger ChangeSkinTrigger { get; } = new();

    public int SelectCoinCount => selectSkinItemModel?.NestData.SkinGetValue ?? 0;

    public string? SelectCoinSprite => selectSkinItemModel?.CurrencyIcon;

    public string? SelectSkinName => selectSkinItemModel?.SkinName;

    public string? SkinName => equippedSkin?.SkinName;

    /// <summary>
    /// The outfits that the level being played takes for granted she is not wearing, as a sailor's where only sailors may
    /// pass; the level sets them while it is on the stage.
    /// </summary>
    public IReadOnlyCollection<string> RuledOutInLevel
    {
        get;
        set
        {
            field = value;
            NotifyPropertyChanged(nameof(SkinInLevel));
        }
    } = [];

    /// <summary>
    /// What she wears in the level and on its panels: her outfit, or her everyday clothes where the level rules it out, so
    /// that she looks the same from its first film to its last panel.
    /// </summary>
    public string? SkinInLevel => SkinName is { } worn && RuledOutInLevel.Contains(worn)
        ? BagManager.Instance.SkinContainer.Values.FirstOrDefault()?.SkinName
        : SkinName;

    public ICommand CloseTipCommand { get; }

    public ICommand BuySkinCommand { get; }

    public ICommand CloseCommand { get; } = new RelayCommand(() => Screens.PopState());

    public ICommand LeftCommand { get; }

    public ICommand RightCommand { get; }

    // Only Jane has skins, so there is nobody to choose between.
    public ICommand SelectBoyCommand { get; } = new RelayCommand(() => { });

    public ICommand SelectGirlCommand => SelectBoyCommand;

    private static ICollection<SkinItemModel> AllSkins => BagManager.Instance.SkinContainer.Values;

    public override void Initialize()
    {
        Replies.ReplyChangeSkinEvent += OnReplyChangeSkin;
        Localization.Instance.LanguageChanged += Rebuild;
        Model<PlayerViewModel>().PropertyChanged += OnRankChanged;
        Rebuild();
        foreach (var skin in AllSkins)
            skin.RefresRedPoint();
        RefreshEquipped();
    }

    public override void Release()
    {
        SkinItems.Clear();
        SkinGroups.Clear();
        Replies.ReplyChangeSkinEvent -= OnReplyChangeSkin;
        Localization.Instance.LanguageChanged -= Rebuild;
        Model<PlayerViewModel>().PropertyChanged -= OnRankChanged;
    }

    /// <summary>
    /// A win that earns a rank, and the level-up that reaches it, move the rank's outfit on a step, which its card shows.
    /// </summary>
    private static void OnRankChanged(object sender, string? name)
    {
        if (name != nameof(PlayerViewModel.CanUpLevel))
            return;
        foreach (var skin in AllSkins)
            skin.NotifyAllPropertiesChanged();
    }

    private static void OnReplyBuyItem(InventoryResult result, ItemType itemType, string itemID, bool viewAd)
    {
        Replies.ReplyBuyItemEvent -= OnReplyBuyItem;
        if (itemType != ItemType.Skin)
            return;
        Toast(result == InventoryResult.Success ? TranslationID.Hit_GetNewSkin : TranslationID.Menu_CoinNoEnough);
        if (result == InventoryResult.Success)
            Reports.Send(new click_data { clickskin = "0", buyskin = itemID });
    }

    private void ChangeType(int step)
    {
        SelectSkinType = (SkinType)Math.Clamp((int)SelectSkinType + step, 0, Titles.Length - 1);
        Rebuild();
    }

    /// <summary>The lists hold every skin, whatever the selected type.</summary>
    private void Rebuild()
    {
        NotifyPropertyChanged(nameof(SkinTitle));
        SkinItems.Clear();
        SkinGroups.Clear();
        foreach (var skin in AllSkins)
        {
            skin.DressCommand = new RelayCommand(() => Press(skin));
            if (SkinItems.Count % SkinsToARow == 0)
                SkinGroups.Add(new SkinGroupModel());
            SkinItems.Add(skin);
            SkinGroups[^1].UpdateData(skin);
        }
    }

    private void Press(SkinItemModel skin)
    {
        selectSkinItemModel = skin;
        if (skin.State == SkinState.Own && !isDressClick)
        {
            isDressClick = true;
            Server.ChangeSKin(skin.NestData.ID);
        }

        else if (skin is { State: SkinState.Lock or SkinState.Unlock, Currency: null })
        {
            // Nothing is for sale: the tap is answered with what it takes.
            skin.Refuse();
        }

        IsShowTip |= skin is { State: not (SkinState.Own or SkinState.Equipped), Currency: not null };
        if (IsShowTip)
            NotifyAllPropertiesChanged();
    }

    private void Buy()
    {
        if (selectSkinItemModel is not { Currency: { } currency } skin)
            return;
        if (!Me.CheckCurrencyEnough(currency, SelectCoinCount))
        {
            ToastNotEnough(currency);
            return;
        }

        IsShowTip = false;
        Replies.ReplyBuyItemEvent += OnReplyBuyItem;
        Server.BuyItem(ItemType.Skin, Digits(skin.NestData.ID), isViewAds: false);
    }

    private void OnReplyChangeSkin(ChangeSkinResult result)
    {
        isDressClick = false;
        if (result == ChangeSkinResult.Success)
            RefreshEquipped();
    }

    private void RefreshEquipped()
    {
        if (AllSkins.FirstOrDefault(skin => skin.IsDressPath) is not { } worn)
            return;
        equippedSkin = worn;
        ChangeSkinTrigger.SetTrigger();
        NotifyPropertiesChanged(nameof(ChangeSkinTrigger), nameof(SkinName), nameof(SkinInLevel));
    }
}
