/*
 * Passes an image's web address on to LoadImageManager, which loads the picture and sets it on
 * imageIcon. Changing ImageUrl queues the item or takes it out, and disabling the component takes
 * it out too.
 */
namespace Tessary.Service;

/// <summary>An image whose picture comes from a web address.</summary>
public sealed class LoadImageItem : Component
{
    public Image imageIcon = null!;

    private LoadImageManager? loadManager;

    public string? ImageUrl
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before the item is registered, because the manager reads the address from the
            // item when its turn comes.
            field = value;
            if (string.IsNullOrEmpty(value))
                loadManager?.UnregisterItem(this);
            else
                loadManager?.RegisterItem(this);
        }
    }

    protected override void OnEnabled() => loadManager = loadManager.OrNull() ?? LoadImageManager.Instance;

    protected override void OnDisabled() => loadManager?.UnregisterItem(this);
}

/// <summary>Binds the address of the <see cref="LoadImageItem"/> on its node.</summary>
public sealed class LoadImageItemBinder : Binder
{
    public string textSourcePath = "";

    protected override void CreateBindings()
    {
        if (Require(nameof(LoadImageItem), out LoadImageItem? target))
            BindTo(target, textSourcePath, nameof(LoadImageItem.ImageUrl));
    }
}
