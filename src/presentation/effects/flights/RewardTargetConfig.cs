namespace Tessary.Caldrin;

/// <summary>A place that rewards fly to.</summary>
public sealed class RewardTargetConfig
{
    public UIItemFlyManager.TargetType type;
    public Node? targetTransform;

    /// <summary>What flies there.</summary>
    public Sprite? icon;

    /// <summary>Their playables play at every landing.</summary>
    public Node[] playable = [];

    /// <summary>Where the target was on the screen when it was registered.</summary>
    public Vector2 screenPos;
    public List<ITessaryPlayable> tessaryPlayables = [];
}
