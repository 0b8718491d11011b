namespace Tessary.DataBinding;

/// <summary>
/// Shows a bound list in the scroll view on its node, with views only for the rows in sight, each filling its cell.
/// </summary>
public sealed class ListDynamicBinder : DynamicListBinderBase
{
    /// <summary>Empty when the data context's source is the list itself.</summary>
    public string path = "";

    /// <summary>Added once to the content's length.</summary>
    public float padding;

    protected override float ExtraLength => padding;

    protected override bool SizesRows => true;

    /// <summary>
    /// Waits a frame, for the viewport to have its size. As a delayed call, since the list may be hidden meanwhile.
    /// </summary>
    protected override void OnStart() => After(0, base.OnStart);

    protected override void CreateBindings() => BindList(new ListDynamicBinding(path, this));
}
