/*
 * Describes an order that lists its missions by id, so whoever reads it must look the missions up.
 */
namespace Tessary.Data;

public enum OrderState
{
    CanDo,
    Doing,
    Completed,
    Overtime,
    ClaimReward,
    GiveUp,
}

/// <summary>
/// Shares 1 and 2 with OrderState, but 0 and 3 name different states, so convert by name.
/// </summary>
public enum OrderItemState
{
    None,
    Doing,
    Completed,
    CoolDown,
}

/// <summary>A set of missions to be finished against the clock.</summary>
public sealed class OrderItemData
{
    public string ItemID { get; set; } = "";
    public string ItemName { get; set; } = "";
    public List<int> MissionIDList { get; set; } = [];
    public TimeSpan LimitTime { get; set; }
    public TimeSpan AdRewardTime { get; set; }
    public Reward Reward { get; set; } = new();
    public int LevelMin { get; set; }
    public int LevelMax { get; set; }
    public CurrencyType Currency { get; set; }
}
