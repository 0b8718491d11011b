namespace Tessary.DataBinding;

/// <summary>Shows a bound collection as one copy of a template for each item.</summary>
public class CollectionBinder : CollectionBinderBase
{
    public Node viewTemplate = null!;

    protected override void CreateBindings()
    {
        if (!CheckTemplate(viewTemplate))
            return;
        UseTemplate(viewTemplate, usePool);
        BindCollection();
    }
}
