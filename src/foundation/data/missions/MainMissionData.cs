namespace Tessary.Data;

/// <summary>A mission of the story.</summary>
public sealed class MainMissionData : MissionItemData
{
    public string TipDesc { get; set; } = "";
    public int RespawnLevel { get; set; }
}
