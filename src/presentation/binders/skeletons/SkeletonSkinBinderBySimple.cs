namespace Tessary.Caldrin;

/// <summary>Dresses the skeleton graphic on its node in a bound skin, at once.</summary>
public sealed class SkeletonSkinBinderBySimple : SkinBinder<SkeletonGraphic>
{
    protected override bool Accepts(string skin) => skin.Length > 0;

    protected override void RequestChange() => ApplyPending();
}
