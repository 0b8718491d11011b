namespace Caldrin.Content;

/// <summary>
/// Shows what the story brings home only once the book has ended: the ogre moves into the garden at its very end, so until
/// then he is still on the road with the King, however far the garden is.
/// </summary>
public sealed class AfterTheBook : Component
{
    /// <summary>A child of this node, which this node's own switching would otherwise stop from following.</summary>
    public Node shown = null!;

    protected override void OnFrame()
    {
        var ended = GameStateManager.Instance.LevelContainer.Values.LastOrDefault()?.State == LevelUnlockState.Completed;
        if (shown.IsActive != ended)
            shown.SetActive(ended);
    }
}
