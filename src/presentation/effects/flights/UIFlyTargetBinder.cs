using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Makes its node the place that rewards of a bound id fly to.</summary>
public sealed class UIFlyTargetBinder : Binder
{
    public string path = "";
    public Node[] playables = [];

    [NotCopied]
    public string? FlyTargetID
    {
        get;
        set
        {
            field = value;
            if (!string.IsNullOrEmpty(value))
                UIItemFlyManager.Instance?.PushIDRewardTarget(value, Node, playables);
        }
    }

    protected override void CreateBindings()
    {
        if (!string.IsNullOrEmpty(path))
            Bind(path, nameof(FlyTargetID));
    }
}
