namespace Caldrin.Content;

/// <summary>Dresses the Jane on its node in the skin that the player has chosen.</summary>
public sealed class EquippedSkin : Component
{
    /// <summary>
    /// Skins that the scene's story takes for granted she is not wearing, as a sailor's where only sailors may pass: in one
    /// of them she comes in her everyday clothes.
    /// </summary>
    public IReadOnlyCollection<string> RuledOut { get; init; } = [];

    protected override void OnStart() => Node.WearChosenSkin(RuledOut);
}
