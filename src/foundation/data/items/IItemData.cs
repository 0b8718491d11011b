namespace Tessary.Data;

public enum ItemType
{
    None,
    Currency,
    Fragment,
    Package,
    Skin,
    SpecialItem,
    RoomAsset,
    FurnitureAsset,
    TreasureAsset,
    RoomAs,
    RoomAsPatch,
    FurnitureAs,
}

/// <summary>Names something that the player can own: its kind, and its id within that kind.</summary>
public interface IItemData
{
    ItemType ItemType { get; }

    string ItemID { get; }
}

/// <summary>What is shown for an item when it is a reward.</summary>
public interface IRewardItemData
{
    string Name { get; }

    string IconName { get; }

    string Description { get; }
}
