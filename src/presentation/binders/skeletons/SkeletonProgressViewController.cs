using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Owns a pool of <see cref="SkeletonProgressView"/>s, and keeps those in use over what they follow.</summary>
public sealed class SkeletonProgressViewController : BindableComponent, IViewModel
{
    public SkeletonProgressView[] dataContexts = [];

    /// <summary>How far in front of the interface's camera the views float.</summary>
    public float planeDistance;

    private Camera? mainCamera;
    private Camera? uiCamera;

    public string ViewModel => nameof(SkeletonProgressViewController);

    /// <summary>
    /// The views that are parked and hidden. To use one, move it to <see cref="SkeletonViewItems"/> and give it a model.
    /// </summary>
    [NotCopied]
    public List<SkeletonProgressView> FreePool { get; } = [];

    [NotCopied]
    public List<SkeletonProgressView> SkeletonViewItems { get; } = [];

    public void Initialize()
    {
        mainCamera = Camera.Main;
        uiCamera = UIItemFlyManager.Instance?.uiCamera;
        SkeletonViewItems.Clear();
        FreePool.Clear();
        FreePool.AddRange(dataContexts);
        FreePool.ForEach(view => view.Node.SetActive(false));
    }

    public void Release() { }

    protected override void OnLateFrame()
    {
        if (mainCamera is null || uiCamera is null)
            return;
        foreach (var view in SkeletonViewItems)
            view.UpdatePos(mainCamera, uiCamera, planeDistance);
    }
}
