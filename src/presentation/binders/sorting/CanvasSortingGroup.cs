namespace Tessary.Caldrin;

/// <summary>Something that takes its own sorting order from its panel's.</summary>
public interface ISortingModifier
{
    void ApplySortingOrder(int baseValue);
}

/// <summary>On a panel's root: hands the panel's sorting order to its canvas, its renderers and the modifiers under it.</summary>
public sealed class CanvasSortingGroup : Component
{
    public bool applyToRenderers = true;

    private SortingTargets? targets;
    private List<ISortingModifier> modifierList = [];
    private int currentSortingOrder;

    public void ApplySortingOrder(int newValue)
    {
        currentSortingOrder = newValue;
        targets?.Apply(newValue, layer: null);
        foreach (var modifier in modifierList)
            modifier.ApplySortingOrder(newValue);
    }

    /// <summary>
    /// Brings a modifier that came later up to date; with <paramref name="joinGroup"/> it also gets later orders.
    /// </summary>
    public void IntializeModifier(ISortingModifier modifier, bool joinGroup)
    {
        if (joinGroup)
            modifierList.Add(modifier);
        modifier.ApplySortingOrder(currentSortingOrder);
    }

    protected override void OnCreated()
    {
        targets = new SortingTargets(Node, applyToRenderers);
        modifierList = Node.GetAllInChildren<ISortingModifier>(includeInactive: true);
    }
}
