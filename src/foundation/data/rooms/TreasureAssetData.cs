namespace Tessary.Data;

public enum TreasureAssetState
{
    Lock,

    /// <summary>Found in a level, but not yet taken home.</summary>
    Unlock,
    Own,
}

/// <summary>A keepsake that is won in a level and then stands on a piece of furniture.</summary>
public sealed class TreasureAssetData
{
    public string ItemID { get; set; } = "";
    public string Name { get; set; } = "";
    public ItemType ItemType { get; set; }
    public string Icon { get; set; } = "";
    public string AttachFurnitur { get; set; } = "";

    /// <summary>Where it stands, by the furniture's main level.</summary>
    public ListDataColumn<MVector2> TreasureFARectPoss { get; set; } = new();
}
