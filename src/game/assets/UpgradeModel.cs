namespace Tessary.Caldrin;

/// <summary>
/// Something in a room that is improved in paid steps, some of which change its look. A step is sent after its animation.
/// </summary>
public abstract class UpgradeModel : BindableObject
{
    internal const float AnimationSeconds = 0.9f;
    internal const float FlightMarginSeconds = 0.2f;

    private readonly ItemType itemType;
    private readonly RedPointType badgeType;
    private IEnumerator? upgradeEnumerator;

    protected UpgradeModel(string itemID, ItemType itemType, RedPointType badgeType)
    {
        (ItemID, this.itemType, this.badgeType) = (itemID, itemType, badgeType);
        Me.PlayerMsg.PropertyChanged += OnPlayerChanged;
        UpgradeCommand = new RelayCommand(() =>
        {
            if (upgradeEnumerator is null)
                TimeService.Instance.StartTask(upgradeEnumerator = Upgrade());
        });
    }

    /// <summary>Raised when the flight that celebrates a new look has landed.</summary>
    public event Action? OnMainLevelChange;

    public string ItemID { get; }

    public abstract bool IsMaxMainLevel { get; }

    /// <summary>The steps taken towards the next look.</summary>
    public abstract int MinorLevel { get; }

    /// <summary>0 at the top.</summary>
    public abstract int MinorLevelMax { get; }

    public float MinorLevelProgress => MinorLevelMax == 0 ? 1 : (float)MinorLevel / MinorLevelMax;

    /// <summary>Where the bar stood before the latest step.</summary>
    public float PreMinorLevelProgress { get; protected set; }

    public string MinorLevelFormat => $"{MinorLevel}/{MinorLevelMax}";

    public string PaymentIcon => NextPayment is { } payment ? PlayerCharacter.CurrencyIconName(payment.Currency) : "";

    public int PaymentPrice => NextPayment?.Price ?? int.MaxValue;

    public bool UpGradeCanPay => NextPayment is { } payment && Me.CheckCurrencyEnough(payment);

    public bool CanUpgrade => IsAllowed && UpGradeCanPay;

    public AnimatorTrigger PreUpgradeTrigger { get; } = new();

    public AnimatorTrigger MinorLevelProgressTrigger { get; } = new();

    public BooleanEvent FlyProgressEvent { get; } = new();

    public ICommand UpgradeCommand { get; }

    // What it adds to its room's progress, at most and so far.
    internal abstract int LookCount { get; }

    internal abstract int LooksReached { get; }

    /// <summary>Null at the top, and for the moment in which a push has raised one level but not yet reset the other.</summary>
    protected abstract Payment? NextPayment { get; }

    /// <summary>Whether the rest of the room is far enough along.</summary>
    protected abstract bool IsAllowed { get; }

    /// <summary>What the player must do elsewhere in the room first, while that is not so.</summary>
    protected abstract string WaitingNotice { get; }

    public void RefreshRedPoint() => SetBadge(badgeType, ItemID, CanUpgrade);

    public void TryNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    public virtual void Release() => Me.PlayerMsg.PropertyChanged -= OnPlayerChanged;

    /// <summary>Announces everything that says whether and for how much the next step can be taken.</summary>
    internal virtual void RefreshOffer()
    {
        NotifyPropertiesChanged(nameof(PaymentIcon), nameof(PaymentPrice), nameof(UpGradeCanPay), nameof(CanUpgrade));
        RefreshRedPoint();
    }

    protected abstract void AnnounceStart();

    protected void CelebrateNewLook()
    {
        FlyProgressEvent.Invoke(true);
        Later((UIItemFlyManager.Instance?.maxFlyDuration ?? 0) + FlightMarginSeconds, () => OnMainLevelChange?.Invoke());
    }

    private IEnumerator Upgrade()
    {
        if (CanUpgrade)
        {
            PreUpgradeTrigger.SetTrigger();
            AnnounceStart();
            yield return Wait.Seconds(AnimationSeconds);
            Server.UpgradeItem(itemType, ItemID);
        }
        else if (!IsAllowed && !IsMaxMainLevel)
        {
            // Whatever the purse holds, the step waits for the rest of the room, which the notice names.
            Toast(WaitingNotice);
        }
        else if (NextPayment is { } payment)
        {
            ToastNotEnough(payment.Currency);
        }

        yield return null;
        upgradeEnumerator = null;
    }

    private void OnPlayerChanged(object sender, string? name)
    {
        if (name is nameof(PlayerMessage.Gold) or nameof(PlayerMessage.Diamond))
            RefreshOffer();
    }
}
