namespace Tessary.Caldrin;

/// <summary>Shows one list of nodes or the other by whether any of the accepted badge types is in the bound set.</summary>
public abstract class BadgeBinder : Binder
{
    public string path = "";
    public bool inverse;
    public RedPointType[] acceptRedPoint = [];
    public Node[] targets = [];
    public Node[] inverseTargets = [];

    private RedPointType present;

    public long RedPointValue
    {
        set
        {
            present = (RedPointType)value;
            Refresh();
        }
    }

    protected static RedPointViewModel Badges => Model<RedPointViewModel>();

    protected NodeSwitch Nodes { get; private set; } = null!;

    protected IEnumerable<RedPointType> Applying => acceptRedPoint.Where(type => present.HasFlag(type));

    protected abstract void Refresh();

    protected override void CreateBindings()
    {
        Nodes = new NodeSwitch([.. targets, .. inverseTargets]);
        Bind(path, nameof(RedPointValue));
    }

    protected void Show(bool matched) => Nodes.ShowOnly(matched != inverse ? targets : inverseTargets);
}

/// <summary>A badge with the number of things that it stands for.</summary>
public sealed class RedPointBinder : BadgeBinder
{
    public Label? numberText;

    protected override void Refresh()
    {
        numberText?.Text = Digits(Applying.Sum(Badges.GetRedPointNumber));
        Show(Applying.Any());
    }
}

/// <summary>A badge for particular items, named here or by a second binding.</summary>
public sealed class ComplexRedPointBinder : BadgeBinder
{
    public string targetItemIDPath = "";
    public string[] targetItemID = [];

    private string? bindTargetItemID;

    public string? BindTargetItemID
    {
        set
        {
            bindTargetItemID = value;
            Refresh();
        }
    }

    /// <summary>Hides everything while a level is played.</summary>
    public void OnGamePlayEvent(bool flag)
    {
        if (flag)
            Nodes.ShowOnly([]);
        else
            Refresh();
    }

    protected override void CreateBindings()
    {
        base.CreateBindings();
        BindIfSet(targetItemIDPath, nameof(BindTargetItemID));
    }

    protected override void Refresh()
    {
        string[] ids = string.IsNullOrEmpty(bindTargetItemID) ? targetItemID : [.. targetItemID, bindTargetItemID];
        Show(Applying.Any(type => ids.Length == 0 || Badges.CheckContainsTarget(type, ids)));
    }
}
