/*
 * Keeps the inventory that the server pushes and answers questions about skins, treasure and
 * furniture from it. CreateInstance makes an empty message and a model for each skin in the
 * tables; a push then fills the message, and each new skin entry is handed to its model.
 * ClearInstance has to run before another CreateInstance, which replaces the message that the
 * handlers hang on.
 */
namespace Tessary.Caldrin;

/// <summary>The client's copy of the inventory, with a model for each skin in table order.</summary>
public sealed class BagManager
{
    private static readonly PerGame<BagManager> Shared = new(() => new BagManager());

    public static BagManager Instance => Shared.Value;

    public InventoryMessage InventoryMsg { get; private set; } = new();

    public OrderedDictionary<int, SkinItemModel> SkinContainer { get; } = [];

    public void CreateInstance()
    {
        InventoryMsg = new InventoryMessage();
        // Listening starts before a push is read: a skin entry is added once and then changed in
        // place, so a missed addition would leave its model without a state.
        InventoryMsg.SkinStates.CollectionChanged += OnSkinStatesChanged;
        Replies.PushInventoryDataEvent += OnPush;
        foreach (var skin in Tables.skinDataDictionary.Values)
            SkinContainer[skin.ID] = new SkinItemModel(skin);
    }

    public void ClearInstance()
    {
        foreach (var skin in SkinContainer.Values)
            skin.Release();
        SkinContainer.Clear();
        InventoryMsg.SkinStates.CollectionChanged -= OnSkinStatesChanged;
        Replies.PushInventoryDataEvent -= OnPush;
    }

    /// <summary>-1 for a piece that has no entry.</summary>
    public int GetFurnitureAssetLevel(string itemID) => InventoryMsg.FurnitureAssetMessages.Find(itemID)?.MainLevel ?? -1;

    public TreasureAssetState CheckTreasureState(string itemID) =>
        GetAssetMessageByID(itemID)?.TreasureAssetState ?? TreasureAssetState.Lock;

    public TreasureAssetMessage? GetAssetMessageByID(string assetID) => InventoryMsg.TreasureAssetMessages.Find(assetID);

    public SkinItem? GetSkinStateByID(int skinID) => SkinContainer.GetValueOrDefault(skinID)?.NestMessage;

    /// <summary>
    /// An owned skin, or one without a server entry, fails the pattern. With SkinGetValue 5, a
    /// locked skin gives false at player level 4 and true at level 5.
    /// </summary>
    public bool PlayerLvSkinCanClaim(int skinID) =>
        SkinContainer.GetValueOrDefault(skinID) is { NestMessage.State: SkinState.Lock or SkinState.Unlock } skin
        && Me.Level >= skin.NestData.SkinGetValue;

    private void OnPush(NetBuffer buffer) => InventoryMsg.Deserialize(buffer);

    private void OnSkinStatesChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (id, state) in change.Added<int, SkinItem>())
            SkinContainer.GetValueOrDefault(id)?.SetMessage(state);
    }
}
