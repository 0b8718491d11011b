namespace Tessary.Caldrin;

/// <summary>A message of something that the player can raise to higher levels.</summary>
public interface IUpgradableItem
{
    int Level { get; }
}
