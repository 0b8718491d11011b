using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Keeps the list of short notices that are on the screen, each for a fixed time.</summary>
public sealed class ToastController : BindableComponent
{
    public const string BindingName = nameof(ToastController);

    public float duration = 2;

    private readonly List<ToastItemModel> pendingItemList = [];

    public static ToastController? Instance => SceneInstance<ToastController>.FindOrLog();

    /// <summary>Oldest first.</summary>
    [NotCopied]
    public ObservableList<ToastItemModel> ItemList { get; set => SetProperty(ref field, value); } = [];

    public void Show(string? text) => Show(text, duration);

    /// <summary>For a notice that takes longer to read than a short refusal does.</summary>
    public void Show(string? text, float seconds)
    {
        if (!string.IsNullOrEmpty(text) && seconds >= MathUtility.Tolerance)
            ItemList.Add(new ToastItemModel(text, seconds));
    }

    protected override void OnCreated() => SceneInstance<ToastController>.Register(this);

    protected override void OnStart() => BindingManager.Instance.AddSource(this, BindingName);

    protected override void OnFrame()
    {
        for (var i = 0; i < ItemList.Count; i++)
        {
            ItemList[i].timer -= Time.Delta;
            if (ItemList[i].timer < 0)
                pendingItemList.Add(ItemList[i]);
        }

        foreach (var expired in pendingItemList)
            ItemList.Remove(expired);
        pendingItemList.Clear();
    }

    protected override void OnDestroyed()
    {
        BindingManager.Instance.RemoveSource(this);
        ItemList.Clear();
    }
}
