using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>What the selectors of a rectangle's size share: without a choice it has the size that it started with.</summary>
public abstract class SizeSelector : Binder
{
    public string path = "";

    private UiRect target = null!;
    private Vector2 defaultSize;
    private bool ignoreUpdateCanvas;

    protected override void OnStart()
    {
        target = Node.GetOrAdd<UiRect>();
        defaultSize = target.SizeDelta;
        ignoreUpdateCanvas = true;
        base.OnStart();
        ignoreUpdateCanvas = false;
    }

    protected void Resize(Vector2? chosen)
    {
        target.SizeDelta = chosen ?? defaultSize;
        if (!ignoreUpdateCanvas && Node.Parent is { } parent)
            Layout.MarkForRebuild(parent);
    }
}
