using Target = Tessary.Caldrin.UIItemFlyManager.TargetType;

namespace Tessary.Caldrin;

/// <summary>
/// One reward on show, and where it flies. Its landing releases the counter, or puts the treasure in its place.
/// </summary>
public sealed class RewardItemModel : BindableObject
{
    private const string GoesToKey = "Reward.GoesTo";
    private const string WaitsInKey = "Reward.WaitsIn";
    private const string RoomInSentenceKey = "RoomIn.";

    public string? overidedName;
    public string? overidedIconName;
    public string? overridedDescription;

    public RewardItemModel(Reward reward)
    {
        NestData = reward;
        CollectRewardEvent.Add(collects => CollectTrigger.Invoke(collects ? PlayableAction.Play : PlayableAction.Stop));
        switch (reward.ItemType)
        {
            case ItemType.TreasureAsset:
                var treasure = Tables.GetTreasureAssetData(reward.ItemID);
                (overidedName, overidedIconName, overridedDescription) = (treasure?.Name, treasure?.Icon, treasure?.Name);
                TargetType = Target.TreasureAssetIDBinding;
                break;
            case ItemType.Skin:
                overidedName = overidedIconName = overridedDescription = SkinOf(reward)?.SkinName;
                break;
            case ItemType.Currency:
                (ItemData, TargetType) = (Tables.GetCurrencyItemData(reward.ItemID), CounterOf(reward));
                break;
            default:
                Log.Warning("UnKnow Reward ItemType");
                break;
        }
    }

    public Reward NestData { get; }

    public ItemType ItemType => NestData.ItemType;

    public string ItemID => NestData.ItemID;

    public int Amount => NestData.Amount;

    public bool ShowAmount => Amount > 1;

    public IRewardItemData? ItemData { get; }

    public string? Name => Prefer(overidedName, ItemData?.Name);

    public string? IconName => Prefer(overidedIconName, ItemData?.IconName);

    public string? Description => Prefer(overridedDescription, ItemData?.Description);

    public Target TargetType { get; }

    /// <summary>
    /// For a treasure, where in the house it goes: its room, and while that room is still shut, what opens it. The chapter
    /// card that it lands on leads there.
    /// </summary>
    public string Destination => ItemType == ItemType.TreasureAsset ? PlaceOf(ItemID, GoesToKey) : "";

    /// <summary>
    /// Where in the house a treasure has its place, said with <paramref name="inOpenRoomKey"/> while its room is open, and
    /// otherwise as the room that waits and the room to finish first, unless only the room is wanted; empty for a treasure
    /// that has no room.
    /// </summary>
    public static string PlaceOf(string treasureID, string inOpenRoomKey, bool onlyTheRoom = false)
    {
        if (Model<AssetSystemViewModel>() is not { } house
            || house.GetTreasureAssetItemModel(treasureID) is not { RoomID.Length: > 0 } treasure
            || house.GetRoomItemModel(house.GetRoomIndexByItemID(treasure.RoomID)) is not { } room)
            return "";
        if (onlyTheRoom || room is not { CurRoomAssetState: RoomAssetState.Lock, PreRoomAsset.Length: > 0 })
            return Filled(Localized(inOpenRoomKey), InSentence(room.ItemID));

        // The room to finish is the first one on the way there that is open: one still shut itself waits for the one before.
        var toFinish = room.PreRoomAsset;
        while (house.GetRoomItemModel(house.GetRoomIndexByItemID(toFinish)) is
            { CurRoomAssetState: RoomAssetState.Lock, PreRoomAsset.Length: > 0 } shut)
            toFinish = shut.PreRoomAsset;
        return Filled(Localized(WaitsInKey), InSentence(room.ItemID), InSentence(toFinish));
    }

    /// <summary>A room as the middle of a sentence names it: "the living room", where its title says "Living room".</summary>
    private static string InSentence(string roomID) => Localized($"{RoomInSentenceKey}{roomID}");

    /// <summary>Written by the flight: false from take-off to landing.</summary>
    public bool FlyTargetDone
    {
        get;
        set
        {
            if (SetProperty(ref field, value) && value)
                Land();
        }
    } = true;

    public BooleanEvent CollectRewardEvent { get; } = new();

    public PlayableTrigger CollectTrigger { get; } = new();

    /// <summary>
    /// The counter that a currency reward flies into, by its currency's type: the one rule for which counter it holds and
    /// lets go. Anything else flies to no counter.
    /// </summary>
    public static Target CounterOf(Reward reward) => reward.ItemType != ItemType.Currency
        ? Target.None
        : Tables.GetCurrencyItemData(reward.ItemID)?.CurrencyType == CurrencyType.Diamond ? Target.Diamond : Target.Gold;

    /// <summary>Holds or lets go the counter that <paramref name="counter"/> names; any other target holds none.</summary>
    public static void Freeze(Target counter, bool frozen)
    {
        if (counter == Target.Gold)
            Me.FreezeGold(frozen);
        else if (counter == Target.Diamond)
            Me.FreezeDiamonds(frozen);
    }

    internal static SkinItemData? SkinOf(Reward? reward) =>
        reward?.ItemType == ItemType.Skin && int.TryParse(reward.ItemID, out var id) ? Tables.GetSkinData(id) : null;

    private static string? Prefer(string? own, string? fallback) => string.IsNullOrEmpty(own) ? fallback : own;

    private void Land()
    {
        if (TargetType is Target.Gold or Target.Diamond)
        {
            Freeze(TargetType, frozen: false);
        }
        else if (
            TargetType == Target.TreasureAssetIDBinding
                && Model<AssetSystemViewModel>().GetTreasureAssetItemModel(ItemID) is { } treasure)
        {
            treasure.UnlockData();
            treasure.UnlockToOwnTrigger.SetTrigger();
        }
    }
}
