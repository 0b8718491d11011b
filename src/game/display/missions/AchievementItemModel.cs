/*
 * Joins an achievement's fixed data with a progress message that may come later, be replaced or be
 * absent. SetMessage moves the subscription to the new message and announces everything; after
 * that OnMessageChanged announces only what a change affects. Without a message the achievement
 * reads as uncompleted with a count of 0. CompareTo orders by state alone.
 */
namespace Tessary.Caldrin;

/// <summary>An achievement and its progress. Those that wait to be claimed sort first, and claimed ones last.</summary>
public sealed class AchievementItemModel(AchievementMissionData nestData) : LocalizedModel, IComparable<AchievementItemModel>
{
    /// <summary>Leaves a sliver in the bar.</summary>
    private const float NoProgress = 0.001f;

    private MissionMessage? nestMessage;

    public KPIConfig? NestKPIConfig => Tables.GetKPIConfig(nestData.Type);

    public ObservableList<RewardItemModel> AwardList { get; } =
        [.. nestData.Rewards.Select(reward => new RewardItemModel(reward))];

    public string ItemName => Localized(nestData.ItemName);

    public string ItemDesc => Filled(Localized(nestData.Description), ItemValue);

    public int ItemValue => nestData.TargetValue;

    public int ItemCurrentValue => nestMessage?.CurrentValue ?? 0;

    /// <summary>
    /// The count is capped at the target, so 12 of 10 reads "10/10".
    /// </summary>
    public string CurrentProgressFormatDesc => $"{Math.Min(ItemCurrentValue, ItemValue)}/{ItemValue}";

    /// <summary>
    /// A count of 3 out of 10 gives 0.3. A target below 1 is taken as 1, which avoids dividing by
    /// zero.
    /// </summary>
    public float Progress => ItemCurrentValue == 0 ? NoProgress : (float)ItemCurrentValue / Math.Max(ItemValue, 1);

    public MissionState State => nestMessage?.State ?? MissionState.Uncompleted;

    public ICommand? GetAwardCommand { get; set; }

    private int Rank => State switch
    {
        MissionState.Completed => 0,
        MissionState.Uncompleted => 1,
        _ => 2,
    };

    /// <summary>
    /// The old message is let go before the field changes; otherwise it would go on raising changes
    /// here. Passing null returns the achievement to its state without progress.
    /// </summary>
    public void SetMessage(MissionMessage? message)
    {
        nestMessage?.PropertyChanged -= OnMessageChanged;
        nestMessage = message;
        nestMessage?.PropertyChanged += OnMessageChanged;
        NotifyAllPropertiesChanged();
    }

    /// <summary>
    /// Equal ranks compare as 0, so achievements in the same state have no order among themselves.
    /// </summary>
    public int CompareTo(AchievementItemModel? other) => other is null ? 1 : Rank.CompareTo(other.Rank);

    public override void Release()
    {
        base.Release();
        nestMessage?.PropertyChanged -= OnMessageChanged;
    }

    protected override void OnLanguageChanged() => NotifyPropertiesChanged(nameof(ItemName), nameof(ItemDesc));

    private void OnMessageChanged(object sender, string? name)
    {
        // A new state also changes the rank, but nothing here sorts a list again.
        if (name == nameof(MissionMessage.State))
            NotifyPropertyChanged(nameof(State));
        else if (name is nameof(MissionMessage.CurrentValue) or "Level")
            NotifyPropertiesChanged(
                nameof(ItemCurrentValue),
                nameof(CurrentProgressFormatDesc),
                nameof(Progress),
                nameof(ItemDesc),
                "ActivityScore");
    }
}
