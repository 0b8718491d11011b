namespace Tessary.Caldrin;

/// <summary>
/// A thing on the shelf or the bench of the combining game. Its node has a sprite, a box collider and an animator.
/// </summary>
public sealed class MakeCell : Component, IMiniGame
{
    public int id;

    public int ID
    {
        get => id;
        set => id = value;
    }

    /// <summary>Has no effect: the controller does the dragging.</summary>
    public bool GameEnd { get; set; }

    internal SpriteRenderer Picture => Node.Require<SpriteRenderer>();
}
