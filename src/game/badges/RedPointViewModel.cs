namespace Tessary.Caldrin;

[Flags]
public enum RedPointType
{
    None = 0,
    TreasureBox = 1,
    FreeBox = 2,
    AssetSystem = 4,
    SkinSystemShop = 8,
    SkinSystemLevelUp = 16,
    SkinSystemLimit = 32,
    UnlockTreasureAsset = 64,
    FBBtn = 128,
    AssetSystem_New = 256,
}

/// <summary>
/// The badges that mark what is new or claimable, as ids by type. Their owners work them out afresh on each run.
/// </summary>
public sealed class RedPointViewModel : ViewModelBase
{
    private readonly Dictionary<RedPointType, List<string>> pointIDContainer = [];

    public event Action<RedPointType>? ChangeEvent;

    /// <summary>The types that have a badge. It is announced whenever an id comes or goes.</summary>
    public RedPointType PointValue { get; private set; }

    public override void Initialize() => pointIDContainer.Clear();

    public void RegisterRedPoint(RedPointType type, string itemID)
    {
        if (CheckContainsTarget(type, [itemID]))
            return;
        pointIDContainer.TryAdd(type, []);
        pointIDContainer[type].Add(itemID);
        Announce(PointValue | type);
        TutorialManager.Instance?.OnRedpointChanged?.Invoke();
    }

    public void UnegisterRedPoint(RedPointType type, string itemID)
    {
        if (pointIDContainer.TryGetValue(type, out var ids) && ids.Remove(itemID))
            Announce(ids.Count > 0 ? PointValue : PointValue & ~type);
    }

    public int GetRedPointNumber(RedPointType type) => pointIDContainer.GetValueOrDefault(type)?.Count ?? 0;

    public bool CheckContainsTarget(RedPointType type, IEnumerable<string> targets) =>
        pointIDContainer.TryGetValue(type, out var ids) && targets.Any(ids.Contains);

    private void Announce(RedPointType types)
    {
        PointValue = types;
        NotifyPropertyChanged(nameof(PointValue));
        ChangeEvent?.Invoke(types);
    }
}
