namespace Tessary.Caldrin;

public enum SkinShowState
{
    Dress,
    Ower,
    GetByCurrency,
    GetByAds,
    GetByOther,
}

/// <summary>How far a player is from an outfit that a rank gives, so that its card says what to do next.</summary>
public enum RankStep
{
    /// <summary>Not a rank's outfit, or no longer waiting on one.</summary>
    None,

    /// <summary>The rank is still to be earned by winning levels.</summary>
    Reach,

    /// <summary>The levels are won, and the level-up waits to be claimed on the rank's page.</summary>
    LevelUp,

    /// <summary>The rank is reached, and the outfit waits on its page to be collected.</summary>
    Collect,
}

/// <summary>One of Jane's outfits, and how it is got.</summary>
public sealed class SkinItemModel(SkinItemData data) : BindableObject
{
    private const string LevelUpWaitsKey = "Skin.LevelUpWaits";
    private const string OnRankKey = "Skin.OnRank";
    private const string ByWinsOrRankKey = "Skin.ByWinsOrRank";

    public SkinItemData NestData => data;

    public SkinItem? NestMessage { get; private set; }

    public SkinState State => NestMessage?.State ?? SkinState.Lock;

    public SkinShowState SkinShowStatePath => State switch
    {
        SkinState.Equipped => SkinShowState.Dress,
        SkinState.Own => SkinShowState.Ower,
        _ => SkinType == SkinType.Shop ? SkinShowState.GetByCurrency : SkinShowState.GetByOther,
    };

    public bool IsNew => NestMessage?.IsNew ?? false;

    public string SkinName => data.SkinName;

    public SkinType SkinType => data.SkinType;

    public string CurrencyIcon => Currency is { } currency ? PlayerCharacter.CurrencyIconName(currency) : "BTN_choose_guagngao2";

    /// <summary>The price, or what else it takes.</summary>
    public string GetPath => SkinShowStatePath switch
    {
        SkinShowState.Dress => "",
        SkinShowState.Ower => Localized(TranslationID.Menu_Owned),
        SkinShowState.GetByCurrency => Digits(data.SkinGetValue),
        _ => Localized(ComesWithWins ? ByWinsOrRankKey : data.SkinGetDes).Replace("{0}", GetValueText),
    };

    /// <summary>
    /// Whether the win panel's outfit bar can still bring it, for a video once the bar is full: it offers the rank outfits in
    /// turn, and never again one that the player has turned down, which only its rank gives from then on.
    /// </summary>
    private bool ComesWithWins =>
        SkinType == SkinType.LevelUp && State is (SkinState.Lock or SkinState.Unlock) && data.ID > Me.LastNoNeedSkinID;

    /// <summary>A rank is named as its badge shows it ("III"), any other number in digits.</summary>
    private string GetValueText =>
        data.SkinGetPathType == SkinGetPathType.PlayerLv
        && Tables.GetPlayerLevelData(data.SkinGetValue) is { StatusString.Length: > 0 } rank
            ? rank.StatusString
            : Digits(data.SkinGetValue);

    /// <summary>
    /// What its card says it takes: the rank that holds it, as "Reach rank III", and the win panel's bar while that can still
    /// bring it, so that each locked card tells how far off it is, until that rank is reached and the outfit waits there to be
    /// collected; the price for one that is sold.
    /// </summary>
    public string HowToGet => RankStep == RankStep.Collect ? Localized(OnRankKey) : GetPath;

    /// <summary>What a tap on a card that cannot be worn says to do next: the level-up, once the rank's levels are won.</summary>
    public string NextStep => RankStep == RankStep.LevelUp ? Localized(LevelUpWaitsKey) : HowToGet;

    /// <summary>Set when the player taps the outfit while it cannot be worn or bought.</summary>
    public AnimatorTrigger RefusedTrigger { get; } = new();

    public int UnlockIndex => NestMessage?.UnLockIndex ?? 0;

    public bool IsDressPath => State == SkinState.Equipped;

    /// <summary>
    /// For an outfit that a rank gives and that the player has not got: whether the rank is still to earn, earned and waiting
    /// for its level-up, or reached with the outfit waiting to be collected.
    /// </summary>
    public RankStep RankStep
    {
        get
        {
            if (data.SkinGetPathType != SkinGetPathType.PlayerLv || State is not (SkinState.Lock or SkinState.Unlock))
                return RankStep.None;
            if (Me.Level >= data.SkinGetValue)
                return RankStep.Collect;
            return Tables.GetPlayerLevelData(data.SkinGetValue) is { } rank
                && GameStateManager.Instance.CheckLevelCompelete(rank.NeedLevelDone)
                    ? RankStep.LevelUp
                    : RankStep.Reach;
        }
    }

    public ICommand? DressCommand { get; set; }

    /// <summary>Null for a skin that is not for sale.</summary>
    internal CurrencyType? Currency => data.SkinGetPathType switch
    {
        SkinGetPathType.Gold => CurrencyType.Gold,
        SkinGetPathType.Diamond => CurrencyType.Diamond,
        _ => null,
    };

    public void SetMessage(SkinItem message)
    {
        Release();
        NestMessage = message;
        NestMessage.PropertyChanged += OnMessageChanged;
        NotifyAllPropertiesChanged();
    }

    public void Release()
    {
        NestMessage?.PropertyChanged -= OnMessageChanged;
        NestMessage = null;
    }

    /// <summary>Shakes the card, and says in a notice what to do next.</summary>
    internal void Refuse()
    {
        Toast(NextStep);
        RefusedTrigger.SetTrigger();
        NotifyPropertyChanged(nameof(RefusedTrigger));
    }

    public void RefresRedPoint()
    {
        var type = SkinType switch
        {
            SkinType.Shop => RedPointType.SkinSystemShop,
            SkinType.LevelUp => RedPointType.SkinSystemLevelUp,
            _ => RedPointType.SkinSystemLimit,
        };
        SetBadge(type, Digits(data.ID), IsNew);
    }

    private void OnMessageChanged(object sender, string? name)
    {
        NotifyAllPropertiesChanged();
        if (name == nameof(IsNew))
            RefresRedPoint();
    }
}

/// <summary>One row of the skin screen.</summary>
public sealed class SkinGroupModel : BindableObject
{
    public ObservableList<SkinItemModel> SkinItems { get; } = [];

    public void UpdateData(SkinItemModel item) => SkinItems.Add(item);
}
