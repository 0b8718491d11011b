using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Shows a bound collection with the template that a bound index chooses. Views already made stay as they are.</summary>
public sealed class CollectionTemplateBinder : CollectionBinderBase
{
    /// <summary>Optional: without it the first template serves.</summary>
    public string templatePath = "";
    public Node[] viewTemplate = [];

    public int IntValue
    {
        set
        {
            if (value < 0 || value >= viewTemplate.Length)
                Log.Error($"Template index {value} is out of range", Node);
            else if (CheckTemplate(viewTemplate[value]))
                UseTemplate(viewTemplate[value], usePool);
        }
    }

    protected override void CreateBindings()
    {
        if (!CheckTemplate(viewTemplate.FirstOrDefault()))
            return;
        var isChosenBySource = !string.IsNullOrEmpty(templatePath);
        UseTemplate(viewTemplate[0], usePool && !isChosenBySource);

        // Bindings are bound in order, so the index arrives before the first view is made.
        if (isChosenBySource)
            Bind(templatePath, nameof(IntValue));
        BindCollection();
    }
}
