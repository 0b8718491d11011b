using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Shows a long list in the scroll view on its node, with views only for the rows in sight. The rows keep the template's size,
/// and the view model may sort them.
/// </summary>
public sealed class CustomDynamicListBinder : DynamicListBinderBase
{
    public string collectionPath = "";

    /// <summary>
    /// Optional: a property of the view model that is handed the view. Rows stay empty until that has a sort order.
    /// </summary>
    public string collectionViewPath = "";

    private CustomDynamicListBinding? dynamicBinding;
    private bool initialized;

    public ICollectionView? CollectionView => dynamicBinding?.CollectionView;

    /// <summary>Binding waits for the end of the first frame, when the viewport has its size.</summary>
    protected override void OnStart() { }

    protected override void OnLateFrame()
    {
        if (!initialized)
        {
            initialized = true;
            Layout.RebuildMarked();
            base.OnStart();
        }

        base.OnLateFrame();
    }

    protected override void CreateBindings()
    {
        dynamicBinding = new CustomDynamicListBinding(collectionPath, this);
        if (!BindList(dynamicBinding) || string.IsNullOrEmpty(collectionViewPath))
            return;
        dynamicBinding.CreateCollectionView();
        Bind(collectionViewPath, nameof(CollectionView), ControlFlags.ResetSourceValue, BindingMode.OneWayToSource);
    }
}
