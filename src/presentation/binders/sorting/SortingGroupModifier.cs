namespace Tessary.Caldrin;

/// <summary>Keeps a nested canvas or an effect a fixed step above or below its panel, or at an order of its own.</summary>
public sealed class SortingGroupModifier : Component, ISortingModifier
{
    public bool applyToRenderers = true;
    public ModifyType modifyType;
    public int value;

    /// <summary>Takes the panel's order when created: for something that is put under the panel later.</summary>
    public bool autoUpdateSortOrder;
    public bool applyLayer;

    [SortingLayer]
    public string layer = "";
    public bool updateSortOrderOnEnable;

    public enum ModifyType
    {
        Relative,
        Override,
    }

    // Gathered on first use, since the panel also hands its order to modifiers that have never been shown.
    private SortingTargets Targets => field ??= new SortingTargets(Node, applyToRenderers);

    public void ApplySortingOrder(int baseValue)
    {
        var order = modifyType switch
        {
            ModifyType.Relative => baseValue + value,
            ModifyType.Override => value,
            _ => 0,
        };
        Targets.Apply(order, applyLayer ? SortingLayers.Named(layer) : null);
    }

    protected override void OnCreated()
    {
        if (autoUpdateSortOrder)
            CatchUp();
    }

    protected override void OnEnabled()
    {
        if (updateSortOrderOnEnable)
            CatchUp();
    }

    private void CatchUp() => Node.Parent?.GetInParents<CanvasSortingGroup>()?.IntializeModifier(this, joinGroup: false);
}
