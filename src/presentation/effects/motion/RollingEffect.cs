using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// A stream of pictures from one point to another: steady, or, once the bound trigger is set, at a rate and speed that follow
/// curves. Its pool is the <see cref="RollingItem"/>s that the scene gave it.
/// </summary>
public sealed class RollingEffect : Binder
{
    public string triggerPath = "";
    public Node startTransform = null!;
    public Node endTransform = null!;
    public SpriteAtlas? spritePool;
    public string[] spriteNames = [];
    public float spawnTimeOnUniform;
    public float moveDurationOnUniform;

    /// <summary>Seconds between two pictures, by the seconds since the trigger.</summary>
    public Curve spawnTimeOnChangeable = Curve.Constant(1);
    public Curve moveDurationOnChangeable = Curve.Constant(1);

    private readonly Queue<RollingItem> pendingItems = [];
    private AnimatorTrigger? triggerValue;
    private RollingType rollingType;
    private float spwanTimer;
    private float timer;

    public enum RollingType
    {
        Uniform,
        Changeable,
    }

    public AnimatorTrigger? TriggerValue
    {
        get => triggerValue;
        set => AnimatorTrigger.Follow(ref triggerValue, value, OnTriggerSet, OnTriggerReset);
    }

    public RollingType RolllingType
    {
        get => rollingType;
        set => (rollingType, spwanTimer, timer) = (value, 0, 0);
    }

    public void RecycleItem(RollingItem item) => pendingItems.Enqueue(item);

    protected override void CreateBindings() => Bind(triggerPath, nameof(TriggerValue));

    protected override void OnFrame()
    {
        spwanTimer += Time.Delta;
        timer += Time.Delta;
        var isUniform = rollingType == RollingType.Uniform;
        if (spwanTimer <= (isUniform ? spawnTimeOnUniform : spawnTimeOnChangeable.Evaluate(timer)))
            return;

        spwanTimer = 0;
        var moveDuration = isUniform ? moveDurationOnUniform : moveDurationOnChangeable.Evaluate(timer);
        if (pendingItems.TryDequeue(out var item))
            item.ResetData(moveDuration, this, spritePool?.Find(spriteNames.RandomObject()));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TriggerValue = null;
    }

    private void OnTriggerSet() => RolllingType = RollingType.Changeable;

    /// <summary>The pictures under way run on to their end.</summary>
    private void OnTriggerReset() => rollingType = RollingType.Uniform;
}
