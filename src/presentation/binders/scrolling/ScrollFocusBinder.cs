using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>On an item in a scroll view: glides the content to put the item in the middle when a bound flag turns on.</summary>
public sealed class ScrollFocusBinder : Binder
{
    public string path = "";
    public bool inverse;
    public bool vertical;
    public float transitionTime;

    private ScrollView? scrollRect;
    private Vector3 offset;
    private bool focusLerp;

    public bool IsEnabled
    {
        set
        {
            focusLerp = value != inverse;
            RestartGlide();
        }
    }

    protected override void CreateBindings()
    {
        scrollRect = Node.GetInParents<ScrollView>();
        offset = scrollRect?.Content.Node.LocalPosition ?? default;
        Bind(path, nameof(IsEnabled));
    }

    protected override void OnEnabled() => RestartGlide();

    private void RestartGlide()
    {
        StopAllRoutines();
        if (focusLerp && scrollRect is not null && Node.IsActiveInScene)
            StartRoutine(Glide(scrollRect));
    }

    private IEnumerator Glide(ScrollView view)
    {
        // An item that was only just made has no place in its layout yet.
        yield return Wait.EndOfFrame;
        Layout.RebuildMarked();

        var axis = (int)(vertical ? Axis.Y : Axis.X);

        // Unscrolled content lies at the viewport's top or left edge, which is at 0 only when the pivot is there too.
        var start = vertical ? view.Viewport.Area.Max.Y : view.Viewport.Area.Min.X;
        var along = start + Math.Max(0, -Node.LocalPosition[axis] - (view.Viewport.Size[axis] / 2));
        var content = view.Content.Node;
        var (startPosition, targetPosition) = (content.LocalPosition, offset.WithElement(axis, along));
        for (var elapsed = Time.Delta; elapsed < transitionTime; elapsed += Time.Delta)
        {
            content.LocalPosition = Maths.Lerp(startPosition, targetPosition, elapsed / transitionTime);
            yield return null;
        }

        content.LocalPosition = targetPosition;
    }
}
