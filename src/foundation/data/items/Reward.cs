namespace Tessary.Data;

/// <summary>So much of one item: what a table promises, and what a reply says was paid.</summary>
public class Reward : IItemData
{
    public Reward()
    {
    }

    public Reward(ItemType itemType, string itemID, int amount) => (ItemType, ItemID, Amount) = (itemType, itemID, amount);

    public Reward(ItemReferenceData itemRef, int amount) : this(itemRef.ItemType, itemRef.ItemID, amount)
    {
    }

    public Reward(Reward other) : this(other.ItemType, other.ItemID, other.Amount)
    {
    }

    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public int Amount { get; set; }

    public IItemData GetItemRef() => this;
}
