namespace Tessary.Data;

/// <summary>The gift of one day in a calendar of gifts.</summary>
public sealed class DailyRewardData
{
    public int Day { get; set; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public List<Reward> Rewards { get; set; } = [];
}
