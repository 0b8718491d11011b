namespace Tessary.Caldrin;

/// <summary>Knows where each kind of reward flies to, and which kinds are in the air, so that their counters can wait.</summary>
public sealed class UIItemFlyManager : Component
{
    public Camera? uiCamera;
    public Node flyItemParent = null!;
    public RewardTargetConfig[] rewardTarget = [];
    public Vector3 positionOffset;
    public float maxFlyDuration = 1;

    private readonly Dictionary<TargetType, RewardTargetConfig> targetTransformDic = [];
    private readonly Dictionary<string, RewardTargetConfig> targetTransformIDDic = [];
    private readonly HashSet<TargetType> lockedTypes = [];

    /// <summary>Raised at every landing.</summary>
    public event Action<TargetType, double>? ItemReachTarget;

    public enum TargetType
    {
        None,
        Gold,
        Diamond,
        TreasureAsset,
        AssetRoomMainLevelSum,
        Collection,

        /// <summary>A target that registered itself under an id.</summary>
        TreasureAssetIDBinding,
        GameEndBackBtn,
    }

    public static UIItemFlyManager? Instance => SceneInstance<UIItemFlyManager>.FindOrLog();

    public RewardTargetConfig? GetTarget(TargetType type) => targetTransformDic.GetValueOrDefault(type);

    public RewardTargetConfig? GetTarget(string id) => targetTransformIDDic.GetValueOrDefault(id);

    public void PushIDRewardTarget(string id, Node node, Node[] playables)
    {
        var target = GetTarget(id) ?? (targetTransformIDDic[id] = new RewardTargetConfig());
        (target.targetTransform, target.playable) = (node, playables);
        target.tessaryPlayables = [.. playables.Select(each => each.Get<ITessaryPlayable>()).OfType<ITessaryPlayable>()];
        Locate(target);
    }

    /// <summary>The lock holds until the first icon of that type lands.</summary>
    public void LockIncreaseEffect(TargetType type)
    {
        if (targetTransformDic.ContainsKey(type))
            lockedTypes.Add(type);
    }

    public bool IsIncreaseLock(TargetType type) => lockedTypes.Contains(type);

    /// <summary>Whether an icon of that type is on its way, to its counter or, for a price, out of it.</summary>
    public bool IsFlying(TargetType type)
    {
        foreach (var icon in flyItemParent.Children)
        {
            if (icon.Get<UIFlyItem>() is { IsRunning: true, FlyState: not UIFlyItem.FlyStateType.None } flying
                && flying.targetType == type)
                return true;
        }

        return false;
    }

    public void OnItemReachTarget(TargetType type, double delta)
    {
        ItemReachTarget?.Invoke(type, delta);
        lockedTypes.Remove(type);
    }

    protected override void OnCreated() => SceneInstance<UIItemFlyManager>.Register(this);

    protected override void OnStart()
    {
        foreach (var target in rewardTarget)
        {
            targetTransformDic.Add(target.type, target);
            target.tessaryPlayables = [.. target.playable.SelectMany(each => each.GetAll<ITessaryPlayable>())];
            Locate(target);
        }
    }

    protected override void OnDisabled() => SceneInstance<UIItemFlyManager>.Unregister(this);

    private void Locate(RewardTargetConfig target)
    {
        if (uiCamera.Exists() && target.targetTransform.Exists())
            target.screenPos = uiCamera.WorldToScreen(target.targetTransform.Position).XY();
    }
}
