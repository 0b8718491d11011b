/*
 * Binds the server's gold box to the interface: table data for the player's level gives the
 * volume, and the player message gives the gold held so far. Message changes arrive in
 * OnMessageChanged, which reloads the table data or announces the new gold figures and updates the
 * badge. A claim asks the server and freezes the gold counter; the counter is released when the
 * flight lands, or by the reply if the claim did not succeed. The constructor subscribes to shared
 * objects, so Release has to be called to detach the model.
 */
namespace Tessary.Caldrin;

/// <summary>The box that the server fills with gold over time, and its claim.</summary>
public sealed class TreasureBoxItemModel : BindableObject
{
    public const string redPointName = "TreasureBoxGoldFull";

    public TreasureBoxItemModel()
    {
        ClaimAccumulateGoldCommand = new RelayCommand(Claim);
        RefreshData();
        RefreshRedPoint();
        NestMessage.PropertyChanged += OnMessageChanged;
        Me.PlayerMsg.PropertyChanged += OnMessageChanged;
        Replies.ReplyGetTreasureBoxGoldEvent += OnReply;
    }

    public TreasureBoxData? NestData { get; private set; }

    public TreasureBoxStateMessage NestMessage => Me.PlayerMsg.TreasureBoxState;

    public int Level => NestData?.Level ?? 1;

    public int AccumulateGold => NestMessage.AccumulateGold;

    public string Icon => NestData?.Icon ?? "";

    public int Volume => NestData?.Volume ?? 0;

    public float VolumeProgress => MathUtility.Share(AccumulateGold, Volume);

    public bool Full => VolumeProgress >= 1;

    public DateTime NextRewardTime => NestMessage.NextRewardTime;

    public TimeSpan RemainTimeSpan => NextRewardTime - TimeUtility.Now();

    public BooleanEvent FlyGoldEvent { get; } = new();

    /// <summary>Written by the flight; its landing releases the counter.</summary>
    public bool FlyGoldDone
    {
        get;
        set
        {
            // Only a real change to true releases the counter, so the flight has to write false
            // before its next landing can count.
            if (SetProperty(ref field, value) && value)
                Me.FreezeGold(false);
        }
    }

    public AnimatorTrigger UpgradeTrigger { get; } = new();

    public ICommand ClaimAccumulateGoldCommand { get; }

    public void RefreshData()
    {
        // The player's level picks a level row, and that row's TreasureBoxLevel picks the box row.
        // Without a level row NestData is null, and the properties fall back to level 1, volume 0
        // and an empty icon.
        NestData = Tables.GetPlayerLevelData(Me.Level) is { } level ? Tables.GetTreasureBoxData(level.TreasureBoxLevel) : null;
        NotifyAllPropertiesChanged();
    }

    /// <summary>The badge comes when the box is full and stays until it is empty.</summary>
    public void RefreshRedPoint()
    {
        // Amounts in between leave the badge as it is: with a volume of 500, reaching 500 sets it,
        // 200 changes nothing and 0 clears it.
        if (AccumulateGold == Volume || AccumulateGold == 0)
            SetBadge(RedPointType.TreasureBox, redPointName, AccumulateGold == Volume);
    }

    public void Release()
    {
        NestMessage.PropertyChanged -= OnMessageChanged;
        Me.PlayerMsg.PropertyChanged -= OnMessageChanged;
        Replies.ReplyGetTreasureBoxGoldEvent -= OnReply;
    }

    public void TyrNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    private void Claim()
    {
        if (AccumulateGold <= 0)
            return;
        Server.GetTreasureBoxGold();
        Me.FreezeGold(true);
    }

    private void OnReply(InventoryResult result, int getCount)
    {
        // After a success the counter stays frozen, because FlyGoldDone releases it on landing;
        // any other result has no flight to do so.
        if (result == InventoryResult.Success)
            FlyGoldEvent.Invoke(true);
        else
            Me.FreezeGold(false);
    }

    private void OnMessageChanged(object sender, string? name)
    {
        // The handler serves both messages and goes by the name alone. AccumulateGold is named
        // here through this model's own property, which has to keep the same name as the
        // message's.
        if (name == nameof(PlayerMessage.Level))
        {
            RefreshData();
        }
        else if (name == nameof(AccumulateGold))
        {
            NotifyPropertiesChanged(nameof(AccumulateGold), nameof(VolumeProgress), nameof(Full));
            RefreshRedPoint();
        }
    }
}

/// <summary>Makes the treasure box a binding source.</summary>
public sealed class TreasureBoxViewModel : ViewModelComponent
{
    public bool InTreasureBox { get; private set; }

    public TreasureBoxItemModel? TreasureBoxItemModel { get; private set => SetProperty(ref field, value); }

    public override void Initialize() => (InTreasureBox, TreasureBoxItemModel) = (true, new TreasureBoxItemModel());

    public override void Release()
    {
        InTreasureBox = false;
        TreasureBoxItemModel?.Release();
    }
}
