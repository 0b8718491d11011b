using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Has the nearest layout group above it laid out again when its own rectangle changes size.</summary>
public sealed class RectTransformDimensionsChange : UiComponent, IRectListener
{
    private Node? layout;
    private bool initialized;

    public void OnRectChanged()
    {
        if (!initialized)
            layout = Node.Parent?.GetInParents<LayoutGroup>()?.Node;
        initialized = true;
        if (layout is null)
            return;

        // A request made in the middle of a rebuild would be taken for its own echo.
        if (Layout.IsRebuilding)
            StartRoutine(MarkInNextFrame(layout));
        else
            Layout.MarkForRebuild(layout);
    }

    private static IEnumerator MarkInNextFrame(Node group)
    {
        yield return null;
        Layout.MarkForRebuild(group);
    }
}
