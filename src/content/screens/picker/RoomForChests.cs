namespace Caldrin.Content;

/// <summary>
/// Keeps room under a chapter's row of levels for the chests that hang under their buttons, only while one of them shows a
/// chest: a row without any ends at its buttons, with no empty band before the next chapter.
/// </summary>
public sealed class RoomForChests : Component
{
    /// <summary>The room under the row while a chest hangs there.</summary>
    public float below;

    private LayoutGroup row = null!;

    protected override void OnCreated() => row = Node.Require<LayoutGroup>();

    protected override void OnFrame()
    {
        var hasChest = false;
        foreach (var cell in Node.Children)
            hasChest |= cell.IsActive && cell.Find("ChestButton") is { IsActive: true };
        row.Padding = row.Padding with { Bottom = hasChest ? below : 0 };
    }
}
