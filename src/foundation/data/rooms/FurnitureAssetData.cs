namespace Tessary.Data;

public enum FurnitureAssetState
{
    Lock,
    Unlock,
}

/// <summary>A piece of furniture. Every main level has its own picture and is reached through a few paid minor levels.</summary>
public sealed class FurnitureAssetData
{
    public string ItemID { get; set; } = "";
    public ItemType ItemType { get; set; }
    public int MainLevelMax { get; set; }
    public List<FurnitureAssetPreInfo> FixPreConditions { get; set; } = [];
    public List<FurnitureAssetFixPay> FixPayments { get; set; } = [];
    public ObjectListDataColumn<string> Icons { get; set; } = new();
}

/// <summary>How far other pieces must have come before a piece at <see cref="MainLevel"/> can be improved.</summary>
public sealed class FurnitureAssetPreInfo
{
    public int MainLevel { get; set; }
    public List<FurnitureAssetPreLevel> PreFALevels { get; set; } = [];
}

/// <summary>Another piece, and the main level that it must have.</summary>
public sealed class FurnitureAssetPreLevel
{
    public string ItemID { get; set; } = "";
    public int MainLevel { get; set; }
}

/// <summary>The steps that lead from <see cref="MainLevel"/> to the next one.</summary>
public sealed class FurnitureAssetFixPay
{
    public int MainLevel { get; set; }
    public int MinorLevelMax { get; set; }

    /// <summary>The price of each step, by minor level.</summary>
    public ObjectListDataColumn<Payment> UpPayments { get; set; } = new();
}
