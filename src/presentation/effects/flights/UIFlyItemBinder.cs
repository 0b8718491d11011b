using Tessary.DataBinding;
using TargetKind = Tessary.Caldrin.UIItemFlyManager.TargetType;

namespace Tessary.Caldrin;

/// <summary>
/// Sits where a reward is earned. When the bound event fires it sends a handful of icons to the reward's target, and tells the
/// view model when the first has landed. Every path is optional.
/// </summary>
public sealed class UIFlyItemBinder : Binder
{
    public const string RewardConverter = nameof(RewardConverter);
    public const string AssetSystemConverter = nameof(AssetSystemConverter);

    public string sourcePath = "";
    public string numberPath = "";
    public string targetTypePath = "";

    /// <summary>Bound only without <see cref="targetTypePath"/>.</summary>
    public string targerIDPath = "";
    public string callbackPath = "";
    public string iconPath = "";

    /// <summary>Carries a <see cref="UIFlyItem"/>.</summary>
    public Template iconTemplate = null!;
    public TargetKind targetType;

    /// <summary>The radius within which the icons appear.</summary>
    public float positionRange;

    /// <summary>Seconds between two icons setting out.</summary>
    public float holdSpan;
    public float moveSpeed = 10;
    public bool enablePopUp;
    public ParticleEffect? endFx;
    public int minNumber;
    public int maxNumber;

    /// <summary>Flies from the target to here.</summary>
    public bool inverse;
    public bool ignoreInactive;

    /// <summary>
    /// The screen state whose leaving ends the icons still in the air, at once and without their landings' bump and sound,
    /// and reports the reward as landed: a panel's earnings left behind by a quick tap would otherwise fly on over the next
    /// screen, to a counter that it does not show. None when empty.
    /// </summary>
    public string endsWithState = "";

    /// <summary>Between the landing and its report.</summary>
    public float delayTime;
    public Node[] playables = [];

    private readonly List<UIFlyItem> inTheAir = [];
    private Binding? flyDoneBinding;
    private bool owesReport;

    [NotCopied]
    public BooleanEvent? TriggerEvent
    {
        get;
        set
        {
            field?.Remove(SetTrigger);
            field = value;
            field?.Add(SetTrigger);
        }
    }

    public int Number { get; set; }

    public TargetKind TargetType
    {
        get => targetType;
        set => targetType = value;
    }

    public string? TargetID { get; set; }

    public string? IconName { get; set; }

    [NotCopied]
    public bool FlyDone
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            flyDoneBinding?.UpdateSource();
        }
    }

    public void DoFly() => SetTrigger(true);

    public void SetTrigger(bool value)
    {
        if (!value || (ignoreInactive && !Node.IsActiveInScene) || UIItemFlyManager.Instance is not { } manager)
            return;
        var target = targetType == TargetKind.TreasureAssetIDBinding && !string.IsNullOrEmpty(TargetID)
            ? manager.GetTarget(TargetID)
            : manager.GetTarget(targetType);
        if (target is null || !target.targetTransform.Exists())
            return;

        (FlyDone, owesReport) = (false, true);
        if (Number <= 0)
        {
            Report();
            return;
        }

        manager.LockIncreaseEffect(targetType);
        for (var i = 0; i < Number; i++)
            Launch(manager, target, i);
    }

    protected override void CreateBindings()
    {
        Number = Chance.Range(minNumber, maxNumber + 1);
        BindIfSet(sourcePath, nameof(TriggerEvent));
        BindIfSet(numberPath, nameof(Number));
        _ = BindIfSet(targetTypePath, nameof(TargetType)) ?? BindIfSet(targerIDPath, nameof(TargetID));
        flyDoneBinding = BindIfSet(callbackPath, nameof(FlyDone));
        BindIfSet(iconPath, nameof(IconName));
    }

    /// <summary>The view model waits for the report, and takes no further rewards without it.</summary>
    protected override void OnDestroyed()
    {
        if (endsWithState.Length > 0)
            ScreenManagerEx.Instance?.UnregisterStateEvent(endsWithState, null, EndInTheAir);
        if (owesReport)
            Report();
        base.OnDestroyed();
        (TriggerEvent, flyDoneBinding) = (null, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (endsWithState.Length > 0)
            ScreenManagerEx.Instance?.RegisterStateEvent(endsWithState, null, EndInTheAir);
    }

    private void EndInTheAir()
    {
        if (inTheAir.Count == 0)
            return;
        foreach (var item in inTheAir)
            item.EndNow();
        inTheAir.Clear();
        Report();
    }

    private Binding? BindIfSet(string path, string property) => string.IsNullOrEmpty(path) ? null : Bind(path, property);

    private void Launch(UIItemFlyManager manager, RewardTargetConfig target, int index)
    {
        var node = iconTemplate.Instantiate(manager.flyItemParent);
        node.SetActive(true);
        node.LocalScale = Vector3.One;
        node.Position = Node.Position + (Chance.InsideUnitSphere * positionRange);

        var item = node.Require<UIFlyItem>();
        if (item.initRandomRotation)
            node.LocalAngle = Chance.Value * 360;
        var place = target.targetTransform!;
        var distance = Vector3.Distance(place.Position, node.Position);
        item.duration = manager.maxFlyDuration * MathUtility.Share(distance, moveSpeed * manager.maxFlyDuration);
        (item.delayTime, item.indexOffset, item.targetType) = (holdSpan * index, index, targetType);
        item.StartFlyingFromUI2UI(
            inverse ? place.Position : node.Position,
            inverse ? Node : place,
            () => OnLanded(target, item),
            enablePrepare: true);
        if (endsWithState.Length > 0)
            inTheAir.Add(item);
        item.SetIcon(targetType switch
        {
            TargetKind.GameEndBackBtn => IconFrom(RewardConverter),
            TargetKind.TreasureAssetIDBinding => IconFrom(AssetSystemConverter),
            _ => target.icon,
        });
    }

    private Sprite? IconFrom(string converterName)
    {
        var converters = ValueConverterProvider.Instance;
        var converter = converters.GetValueConverter(converterName);
        return converter == converters.DefaultConverter ? null : converter.Convert(IconName, typeof(Sprite)) as Sprite;
    }

    private void OnLanded(RewardTargetConfig target, UIFlyItem item)
    {
        inTheAir.Remove(item);
        foreach (var playable in target.tessaryPlayables)
            playable.Play();
        if (IsDestroyed)
            return;
        foreach (var node in playables)
            node.Get<ITessaryPlayable>()?.Play();
        ParticleHelper.PlayFx(endFx);

        // A scheduled call, unlike a routine, still comes when the binder has been hidden meanwhile.
        if (MathUtility.Approximately(delayTime, 0) || flyDoneBinding is null)
            Report();
        else
            After(delayTime, Report);
    }

    /// <summary>Once for each reward, however many of its icons land.</summary>
    private void Report()
    {
        if (!owesReport)
            return;
        (owesReport, FlyDone) = (false, true);
    }
}
