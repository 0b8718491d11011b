namespace Caldrin.Content;

/// <summary>Dresses the Jane on its node in the skin that the player has chosen.</summary>
public sealed class EquippedSkin : Component
{
    protected override void OnStart() => Node.WearChosenSkin();
}
