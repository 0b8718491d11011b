/*
 * Works out how one day of a sign-in week stands by comparing its day flag with the flags in the
 * player's week message. State is computed on each read, and any change of the message announces
 * it again. First-week days read their claims from a separate flag field and are the only ones
 * that can be refilled. Without a message a day has no state.
 */
namespace Tessary.Caldrin;

public enum SignState
{
    None,
    Current,
    Next,
    Refill,
    Claimed,
}

/// <summary>One day of a week of signing in: what it pays, and how it stands to today.</summary>
public sealed class SignItemModel : LocalizedModel
{
    private readonly SignRewardItemData nestData;
    private readonly SingStateMessage? nestMessage;

    public SignItemModel(SignRewardItemData data, SingStateMessage? message = null)
    {
        (nestData, nestMessage, RewardItem) = (data, message, new RewardItemModel(data.Reward));
        nestMessage?.PropertyChanged += OnMessageChanged;
    }

    public RewardItemModel RewardItem { get; }

    public ItemType ItemType => RewardItem.ItemType;

    public UIItemFlyManager.TargetType TargetType => RewardItem.TargetType;

    public string? IconName => RewardItem.IconName;

    public int Count => RewardItem.Amount;

    public string ItemName => Localized(nestData.ItemName);

    /// <summary>
    /// Taken from the message, whereas IsFirstWeek goes by the day's own data.
    /// </summary>
    public SignType SignType => nestMessage?.SignType ?? default;

    public int Price => nestData.RefillPrice;

    public bool IsLastDay => Day == SignStateFlag.Day7;

    public bool IsClaimed => State == SignState.Claimed;

    public PlayableTrigger FlyTrigger { get; } = new();

    public BooleanEvent FlyEvent { get; } = new();

    public ICommand? SelectCommand { get; set; }

    public ICommand? DoubleClaimCommand { get; set; }

    /// <summary>
    /// The order of the cases matters. Claims come first because CanRefill does not look at them,
    /// and a claimed past day could otherwise show as refillable. Days are compared as rising
    /// single bits: with a current day of 4, the day 8 shifts down to 4 and is next, while day 4
    /// itself is current.
    /// </summary>
    public SignState State => nestMessage switch
    {
        null => SignState.None,
        var week when ((IsFirstWeek ? week.FirstSignFlag : week.SignStateFlag) & Day) != 0 => SignState.Claimed,
        _ when CanRefill => SignState.Refill,
        var week when (int)week.CurrentState == (int)Day >> 1 => SignState.Next,
        var week => week.CurrentState == Day ? SignState.Current : SignState.None,
    };

    /// <summary>A missed day of the first week can be made up, once.</summary>
    public bool CanRefill =>
        IsFirstWeek && nestMessage is { } week && (week.RefillStateFlag & Day) == 0 && Day < week.CurrentState;

    private SignStateFlag Day => nestData.ItemID;

    private bool IsFirstWeek => nestData.SignType == SignType.FirstSign;

    public void DoItemFly()
    {
        // Rewards other than currency set off neither the trigger nor the event.
        if (ItemType != ItemType.Currency)
            return;
        FlyTrigger.Invoke(PlayableAction.Play);
        FlyEvent.Invoke(true);
    }

    public override void Release()
    {
        base.Release();
        nestMessage?.PropertyChanged -= OnMessageChanged;
    }

    protected override void OnLanguageChanged() => NotifyPropertyChanged(nameof(ItemName));

    private void OnMessageChanged(object sender, string? name) => NotifyPropertiesChanged(nameof(State), nameof(IsClaimed));
}
