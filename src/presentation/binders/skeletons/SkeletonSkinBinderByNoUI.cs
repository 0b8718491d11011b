using System.Collections;

namespace Tessary.Caldrin;

/// <summary>
/// Dresses the player's character in the world in a bound skin, a frame later. Other characters are left alone.
/// </summary>
public sealed class SkeletonSkinBinderByNoUI : SkinBinder<SkeletonRenderer>
{
    private const string PlayerCharacter = "Jane";

    /// <summary>Skins whose names begin otherwise are ignored.</summary>
    public string prefix = PlayerCharacter;

    private Routine? changeSkinTask;

    protected override bool Serves(SkeletonRenderer skeletal) =>
        skeletal.Data?.Name.StartsWith(PlayerCharacter, StringComparison.Ordinal) ?? false;

    protected override bool Accepts(string skin) => skin.Length > 0 && skin.StartsWith(prefix, StringComparison.Ordinal);

    protected override void RequestChange()
    {
        if (changeSkinTask is not { IsDone: false } && Node.IsActiveInScene)
            changeSkinTask = StartRoutine(ChangeNextFrame());
    }

    private IEnumerator ChangeNextFrame()
    {
        yield return null;
        ApplyPending();
    }
}
