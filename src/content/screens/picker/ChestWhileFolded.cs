namespace Caldrin.Content;

/// <summary>
/// Shows a treasure's chest on its chapter's card only while the chapter is folded: unfolded, the chest hangs under the
/// level that gives it, right there under the card, and one chest is all that a treasure waiting to be opened shows.
/// </summary>
public sealed class ChestWhileFolded : Component
{
    /// <summary>The name of the child that holds the card's chest.</summary>
    public string chestName = "";

    /// <summary>The name of the child that stands in the chest's place while the chapter is unfolded.</summary>
    public string shadowName = "";

    private Node? chest;
    private Node? shadow;

    protected override void OnCreated() => (chest, shadow) = (Node.Find(chestName), Node.Find(shadowName));

    protected override void OnFrame()
    {
        if (chest is null)
            return;
        var unfolded = false;
        for (var up = Node.Parent; up is not null && !unfolded; up = up.Parent)
            unfolded = up.Find(LevelPicker.LevelsName) is { IsActive: true };
        if (chest.IsActive == unfolded)
            chest.SetActive(!unfolded);
        if (shadow is not null && shadow.IsActive != unfolded)
            shadow.SetActive(unfolded);
    }
}
