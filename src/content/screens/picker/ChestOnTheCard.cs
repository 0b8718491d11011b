namespace Caldrin.Content;

/// <summary>
/// Opens a chest that a chapter's card shows, as the level that gave it would: a tap on it gives the treasure, and does not
/// fold the chapter that the card stands for.
/// </summary>
public sealed class ChestOnTheCard : Binder
{
    /// <summary>The path of the bound treasure's item id.</summary>
    public string path = "";

    private string? itemId;

    public string? ItemId
    {
        set => itemId = value;
    }

    protected override void CreateBindings()
    {
        Bind(path, nameof(ItemId));
        Node.Require<Button>().Clicked.Add(Open);
    }

    private void Open()
    {
        GameStateManager.Instance.LevelContainer.Values
            .FirstOrDefault(level => level.IsHaveAsset && level.AssetID == itemId)?.GetAssetCommand.TryExecute();
    }
}
