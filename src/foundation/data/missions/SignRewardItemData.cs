namespace Tessary.Data;

public enum SignType
{
    FirstSign,
    Normal,
}

/// <summary>The days of a week of signing in. Day n is bit n.</summary>
[Flags]
public enum SignStateFlag
{
    None = 0,
    Day1 = 2,
    Day2 = 4,
    Day3 = 8,
    Day4 = 16,
    Day5 = 32,
    Day6 = 64,
    Day7 = 128,
    AllCompleted = 254,
}

[Flags]
public enum OfflineLevelFlag
{
    None = 0,
    Level1 = 2,
    Level2 = 4,
}

/// <summary>What signing in pays on one day of the week.</summary>
public sealed class SignRewardItemData
{
    public SignStateFlag ItemID { get; set; }
    public string ItemName { get; set; } = "";
    public SignType SignType { get; set; }
    public Reward Reward { get; set; } = new();
    public int RefillPrice { get; set; }
}

/// <summary>The table "Common/MissionData".</summary>
public sealed class MissionContainer
{
    public List<SignRewardItemData> FirstSignItems { get; set; } = [];
    public List<SignRewardItemData> NormalSignItems { get; set; } = [];
}
