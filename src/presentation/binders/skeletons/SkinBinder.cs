using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>What the skin binders share: a bound skin name that waits until the skeleton can put it on.</summary>
public abstract class SkinBinder<TSkeletal> : Binder where TSkeletal : class, ISkeletal
{
    public string path = "";

    private TSkeletal? target;
    private string? pendingSkin;

    public string? Skin
    {
        set
        {
            var skin = value ?? "";
            if (target is null || !Accepts(skin))
                return;

            // Asking for the skin that is being worn calls off a change that has not happened yet.
            pendingSkin = skin == target.Skeleton?.SkinName ? null : skin;
            ChangeIfPending();
        }
    }

    protected virtual bool Serves(TSkeletal skeletal) => true;

    protected abstract bool Accepts(string skin);

    /// <summary>Sees to it that <see cref="ApplyPending"/> is called.</summary>
    protected abstract void RequestChange();

    protected override void CreateBindings()
    {
        if (Require("Image", out target) && Serves(target))
            BindIfSet(path, nameof(Skin));
    }

    protected override void OnEnabled() => ChangeIfPending();

    protected void ApplyPending()
    {
        if (pendingSkin is null || target?.Skeleton is not { } skeleton)
            return;
        skeleton.SetSkin(pendingSkin);
        skeleton.ResetToSetupPose();
        pendingSkin = null;
    }

    private void ChangeIfPending()
    {
        if (pendingSkin is not null)
            RequestChange();
    }
}
