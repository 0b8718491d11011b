using Newtonsoft.Json;

namespace Tessary.Data;

/// <summary>Points from one table to an item of another. Two references to the same item are equal.</summary>
public sealed record ItemReferenceData(ItemType itemType, string itemID) : IItemData
{
    [JsonIgnore]
    public ItemType ItemType => itemType;

    [JsonIgnore]
    public string ItemID => itemID;

    public override string ToString() => $"[ItemReferenceData: ItemType={ItemType}, ItemID={ItemID}]";
}
