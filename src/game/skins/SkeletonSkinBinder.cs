/*
 * Gathers the bound skin and rig names and applies them to the graphic in one step. The setters
 * only note what is wanted and call ChangeSoon, which starts the Change routine if something
 * differs and the node is active. The routine reads the fields after its wait, so a skin and a rig
 * bound in the same frame lead to one change.
 */
namespace Tessary.Caldrin;

/// <summary>
/// Changes the skin, and optionally the whole rig, of the skeleton graphic on its node, a frame after they are bound.
/// </summary>
public sealed class SkeletonSkinBinder : Binder
{
    public string path = "";
    public string skeletonPath = "";
    public Rig[] skeletonDataAssets = [];

    private SkeletonGraphic? target;
    private string? skin;
    private Rig? pendingRig;
    private Routine? change;

    public string? Skin
    {
        set
        {
            skin = value;
            ChangeSoon();
        }
    }

    /// <summary>The name of one of the <see cref="skeletonDataAssets"/>.</summary>
    public string? Asset
    {
        set
        {
            // Null when the rig is already shown or none has that name. Reads target directly, so
            // CreateBindings has to find it before it binds.
            pendingRig = target!.Data?.Name == value ? null : Array.Find(skeletonDataAssets, rig => rig.dataAsset.Name == value);
            ChangeSoon();
        }
    }

    private bool IsSkinDirty => !string.IsNullOrEmpty(skin) && target?.Skeleton is { } skeleton && skeleton.SkinName != skin;

    protected override void CreateBindings()
    {
        if (!Require("Image", out target))
            return;
        BindIfSet(skeletonPath, nameof(Asset));
        BindIfSet(path, nameof(Skin));
    }

    protected override void OnEnabled()
    {
        // ChangeSoon starts nothing on an inactive node, so the current skin is fetched again
        // here, from SkinViewModel and not through path.
        if (HasStarted)
            Skin = ViewModelManager.Instance?.GetViewModel<SkinViewModel>()?.SkinName;
    }

    private void ChangeSoon()
    {
        if ((IsSkinDirty || pendingRig is not null) && Node.IsActiveInScene && change is null or { IsDone: true })
            change = StartRoutine(Change());
    }

    private IEnumerator Change()
    {
        yield return null;
        // A new rig takes the skin along as its initial one, so the skin needs no step of its own.
        if (pendingRig is { } rig)
        {
            (target!.InitialSkin, target.Data, target.StartingAnimation, pendingRig) =
                (skin, rig.dataAsset, rig.idleAnimName, null);
            target.Initialize();
        }
        else if (IsSkinDirty)
        {
            target!.Skeleton!.SetSkin(skin!);
            target.Skeleton.ResetToSetupPose();
        }
    }

    public sealed record Rig(string idleAnimName, SkeletonData dataAsset);
}
