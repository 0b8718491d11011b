/*
 * Keeps the list of score labels that widgets bind to. AddScoreItem and EnableMissItem go through
 * Spawn, which fills a ScoreAddItem and adds it to ScoreAddItemlist; OnFrame counts the timers
 * down and moves expired items to a pool from which Spawn draws again. PlayKnockAnimation and
 * PlayPerfectCollection leave the list alone and only set a trigger and a score. Disabling
 * withdraws the binding source and drops the labels, pooled ones included.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Publishes a list of short-lived score labels near the player, and two triggers for special scores.</summary>
public sealed class ScoreAddController : BindableComponent
{
    public const string BindingName = nameof(ScoreAddController);

    private static readonly Vector2 LabelSize = new(559, 224);

    public string ScoreIconName = "Icon_guanka_defen";
    public string MissIconName = "txt_miss";
    public float maxPopItemNumber = 10;
    public Vector3 screenOffset;
    public float itemDuration = 2;
    public Vector2 maxRandomOffset = new(100, 100);
    public Camera? curCamera;
    public Node? player;

    private readonly List<ScoreAddItem> pendingItemList = [];
    private readonly Queue<ScoreAddItem> instancePoolList = [];

    public static ScoreAddController? Instance => SceneInstance<ScoreAddController>.Find();

    public int Count { get; set => SetProperty(ref field, value); }

    public string IconName { get; set => SetProperty(ref field, value); } = "";

    public int PerfectCollectionScore { get; set => SetProperty(ref field, value); }

    [NotCopied]
    public AnimatorTrigger KnockAnimation { get; set => SetProperty(ref field, value); } = new();

    [NotCopied]
    public AnimatorTrigger AnimationTrigger { get; set => SetProperty(ref field, value); } = new();

    [NotCopied]
    public ObservableList<ScoreAddItem> ScoreAddItemlist { get; set => SetProperty(ref field, value); } = [];

    public void AddScoreItem(int score, string scoreExtra = "")
    {
        if (score > 0)
            Spawn(ScoreIconName, score, scoreExtra, enableIcon: true);
    }

    public void EnableMissItem() => Spawn(MissIconName, 0, "", enableIcon: false);

    public void PlayKnockAnimation(float score) => Celebrate(KnockAnimation, score);

    public void PlayPerfectCollection(float score) => Celebrate(AnimationTrigger, score);

    /// <summary>
    /// A missing camera or player gives zero and a log entry, so labels then gather around
    /// screenOffset.
    /// </summary>
    public Vector3 PlayerScreenPosition()
    {
        if (curCamera.Exists() && player.Exists())
            return curCamera.WorldToScreen(player.Position);
        Log.Info(curCamera.Exists() ? "player == null" : "curCamera == null");
        return Vector3.Zero;
    }

    protected override void OnCreated() => SceneInstance<ScoreAddController>.Register(this);

    protected override void OnEnabled() => BindUtility.AddSource(this, BindingName);

    protected override void OnFrame()
    {
        for (var i = 0; i < ScoreAddItemlist.Count; i++)
        {
            ScoreAddItemlist[i].timer -= Time.Delta;
            // Expired items are only collected here, as removing one inside this loop would shift
            // the next item into the current index and skip its countdown for this frame.
            if (ScoreAddItemlist[i].timer < 0)
                pendingItemList.Add(ScoreAddItemlist[i]);
        }

        foreach (var expired in pendingItemList)
        {
            ScoreAddItemlist.Remove(expired);
            instancePoolList.Enqueue(expired);
        }

        pendingItemList.Clear();
    }

    protected override void OnDisabled()
    {
        BindUtility.RemoveSource(this);
        ScoreAddItemlist.Clear();
        instancePoolList.Clear();
        SceneInstance<ScoreAddController>.Unregister(this);
    }

    private void Celebrate(AnimatorTrigger trigger, float score)
    {
        trigger.SetTrigger();
        // Both celebrations write this one property, so the later score replaces the earlier.
        // Fractions round up: 12.1 is published as 13.
        PerfectCollectionScore = (int)MathF.Ceiling(score);
    }

    private void Spawn(string iconName, int score, string scoreExtra, bool enableIcon)
    {
        // At the limit a new label is dropped, not queued: with a limit of 10 and 10 shown, an
        // eleventh call does nothing.
        if (ScoreAddItemlist.Count >= maxPopItemNumber)
            return;
        // A pooled item still holds its last values, so its timer and properties have to be set
        // again below before it joins the list.
        if (!instancePoolList.TryDequeue(out var item))
            item = new ScoreAddItem(0);

        var scatter = new Vector2(Chance.Value, Chance.Value) * maxRandomOffset;
        item.timer = itemDuration;
        item.ItemOffsetMin = (PlayerScreenPosition() + screenOffset).XY() + scatter;
        // A lower left corner at (100, 50) puts the opposite corner at (659, 274).
        item.ItemOffsetMax = item.ItemOffsetMin + LabelSize;
        (item.Score, item.ScoreExtra, item.EnableIcon, item.IconName) = (score, scoreExtra, enableIcon, iconName);
        ScoreAddItemlist.Add(item);
    }
}
