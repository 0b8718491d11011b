/*
 * Holds the player message that the server pushes and decides when its changes are announced. A
 * push is read into PlayerMsg, which reports changed properties to OnPlayerChanged; gold and
 * diamonds go on to ShowGold and ShowDiamonds, which start the counter animation. Two holds sit on
 * that path: LockPlayerMessage stops OnPlayerChanged, and a freeze stops one counter. The message
 * keeps taking pushes under either, so Gold and Diamond read the newest amounts.
 */
namespace Tessary.Caldrin;

/// <summary>
/// The client's copy of the player, and the binding source "PlayerInfo". A counter can be frozen, so that it moves only when
/// the reward flying to it has landed.
/// </summary>
public sealed class PlayerCharacter : BindableObject
{
    public const string BindingName = "PlayerInfo";

    /// <summary>
    /// Marks a counter that has not been shown yet; zero would not do, since it is an amount that a
    /// player can have.
    /// </summary>
    private const long NothingShown = -1;

    private static readonly PerGame<PlayerCharacter> Shared = new(() => new PlayerCharacter());

    private bool lockPlayerData;

    public static PlayerCharacter Instance => Shared.Value;

    public PlayerMessage PlayerMsg { get; private set; } = new();

    public string PlayerName => PlayerMsg.UserID == PlayerMsg.Username ? $"游客{PlayerMsg.Username}" : PlayerMsg.Username;

    public string? PlayerIcon => string.IsNullOrEmpty(PlayerMsg.UserIcon) ? null : PlayerMsg.UserIcon;

    public long Gold => PlayerMsg.Gold;

    public long Diamond => PlayerMsg.Diamond;

    public int Level => PlayerMsg.Level;

    public int LastNoNeedSkinID => PlayerMsg.LastNoNeedSkinID;

    /// <summary>When it is announced, the amount that the counter animates from.</summary>
    public long ViewGold { get; set; } = NothingShown;

    public long ViewDiamond { get; set; } = NothingShown;

    public AnimatorTrigger ViewGoldAnimTrigger { get; set => SetProperty(ref field, value); } = new();

    public AnimatorTrigger ViewDiamondAnimTrigger { get; set => SetProperty(ref field, value); } = new();

    public bool LockGoldData { get; set; }

    public bool LockDiamondData { get; set; }

    public static string GetLocalizedCurrencySymbol() => Localization.Instance.Language == Language.CHS ? "￥" : "$";

    public static string CurrencyIconName(CurrencyType type) => type switch
    {
        CurrencyType.CNY => "Icon_hun",
        CurrencyType.Diamond => "ICON_ZJM_zuanshi",
        _ => "ICON_ZJM_Qian",
    };

    public static Color HexToColor(string? hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    public void CreateInstance()
    {
        // The message is replaced here, so whoever listens to PlayerMsg directly has to subscribe
        // afterwards.
        PlayerMsg = new PlayerMessage();
        BindingManager.Instance.AddSource(this, BindingName);
        PlayerMsg.PropertyChanged += OnPlayerChanged;
        Replies.PushPlayerDataEvent += OnPushPlayerDataEvent;
    }

    public void ClearInstance()
    {
        PlayerMsg.PropertyChanged -= OnPlayerChanged;
        Replies.PushPlayerDataEvent -= OnPushPlayerDataEvent;
        BindingManager.Instance.RemoveSource(this);
    }

    public void SetLockCurrencuData(bool goldflag, bool diamondFlag)
    {
        FreezeGold(goldflag);
        FreezeDiamonds(diamondFlag);
    }

    public void FreezeGold(bool frozen)
    {
        // Without this, releasing a counter that is not frozen would run its animation again.
        if (LockGoldData == frozen)
            return;
        LockGoldData = frozen;
        // Does nothing on freezing, as the flag is already set; on release it catches up. Frozen
        // at 100 while pushes bring 150, the counter then runs from 100 to 150.
        ShowGold();
    }

    public void FreezeDiamonds(bool frozen)
    {
        if (LockDiamondData == frozen)
            return;
        LockDiamondData = frozen;
        ShowDiamonds();
    }

    public void LockPlayerMessage(bool flag)
    {
        lockPlayerData = flag;
        // Which properties changed under the lock is not recorded, so all are announced.
        if (!flag)
            NotifyAllPropertiesChanged();
    }

    public bool CheckCurrencyEnough(Payment payment) => CheckCurrencyEnough(payment.Currency, payment.Price);

    /// <summary>
    /// An exact amount is enough. CNY has no balance here and passes; any other currency is
    /// refused.
    /// </summary>
    public bool CheckCurrencyEnough(CurrencyType type, int amount) => type switch
    {
        CurrencyType.Gold => Gold >= amount,
        CurrencyType.Diamond => Diamond >= amount,
        _ => type == CurrencyType.CNY,
    };

    public bool CheckADCluesPlay(string itemID) =>
        Tables.GetLevelCluesData(itemID) is { type: CluesType.IsAds } clue
            && ((LevelCluesFlag)PlayerMsg.FlagState.CluesFlag).HasFlag(clue.flag);

    private void OnPushPlayerDataEvent(NetBuffer buffer) => PlayerMsg.Deserialize(buffer);

    private void OnPlayerChanged(object sender, string? name)
    {
        if (lockPlayerData)
            return;
        if (name == nameof(Gold))
            ShowGold();
        else if (name == nameof(Diamond))
            ShowDiamonds();
        else if (name == nameof(Level))
            NotifyPropertyChanged(name);
    }

    private void ShowGold()
    {
        if (LockGoldData)
            return;
        // The first showing starts from the amount itself, so the counter does not run up from -1.
        ViewGold = ViewGold == NothingShown ? Gold : ViewGold;
        NotifyPropertiesChanged(nameof(Gold), nameof(ViewGold));
        ViewGoldAnimTrigger.SetTrigger();
        // Set without an announcement, and only after the listeners have been told of the old
        // amount: it is where the next animation starts.
        ViewGold = Gold;
    }

    private void ShowDiamonds()
    {
        if (LockDiamondData)
            return;
        ViewDiamond = ViewDiamond == NothingShown ? Diamond : ViewDiamond;
        NotifyPropertiesChanged(nameof(Diamond), nameof(ViewDiamond));
        ViewDiamondAnimTrigger.SetTrigger();
        ViewDiamond = Diamond;
    }
}
