using System.Globalization;
using Tessary.LocalServer;

namespace Caldrin.Content;

/// <summary>
/// Writes, in the label on its node, the number of the level whose first win gives the bound treasure: a chapter's card
/// tags each of its treasures so, and the level of that number holds the chest to open.
/// </summary>
public sealed class TreasureLevelBinder : Binder
{
    public string path = "";

    public string? ItemId
    {
        set => Node.Require<Label>().Text = LevelOf(value)?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    protected override void CreateBindings() => Bind(path, nameof(ItemId));

    private static int? LevelOf(string? itemId) => GameDataSet.Instance.levelItemDataDictionary.Values
        .FirstOrDefault(level => level.FirstDoneRewards.Exists(
            reward => reward.ItemType == ItemType.TreasureAsset && reward.ItemID == itemId))?.LevelID;
}
