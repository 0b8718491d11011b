/*
 * Drives the layout of a node's rectangle from bound values. One binder binds properties directly
 * and skips those with an empty path; the other turns a share into a length in its own FillAmount
 * setter, working from the size it read when the binding was made.
 */
namespace Tessary.DataBinding;

/// <summary>Binds whichever values of its rectangle have a path.</summary>
public sealed class RectTransformBinder : Binder
{
    public string offsetMinPath = "";
    public string offsetMaxPath = "";
    public string anchoredPositionPath = "";
    public string sizeDeltaPath = "";
    public string scalePath = "";

    protected override void CreateBindings()
    {
        if (!Require("RectTransform", out UiRect? rect))
            return;
        BindIfSet(rect, offsetMinPath, nameof(UiRect.OffsetMin));
        BindIfSet(rect, offsetMaxPath, nameof(UiRect.OffsetMax));
        BindIfSet(rect, anchoredPositionPath, nameof(UiRect.AnchoredPosition));
        BindIfSet(rect, sizeDeltaPath, nameof(UiRect.SizeDelta));
        // The scale is a property of the node, not of the rectangle.
        BindIfSet(Node, scalePath, nameof(Node.LocalScale));
    }

    private void BindIfSet(object target, string path, string property)
    {
        if (!string.IsNullOrEmpty(path))
            BindTo(target, path, property);
    }
}

/// <summary>Grows its rectangle from <see cref="offset"/> to its designed length as a bound share goes from 0 to 1.</summary>
public sealed class MaskFillBinder : Binder
{
    public string fillAmountSourcePath = "";
    public bool revert;
    public bool isHorizontal;
    public float offset;

    private UiRect? rect;
    private Vector2 fullSize;

    public float FillAmount
    {
        set
        {
            var axis = isHorizontal ? 0 : 1;
            // With offset 20 and a designed length of 200, a share of 0.25 gives 65, or 155 with
            // revert. The other axis keeps its designed size.
            rect!.SizeDelta = fullSize.WithElement(axis, Maths.Lerp(offset, fullSize[axis], revert ? 1 - value : value));
        }
    }

    protected override void CreateBindings()
    {
        if (!Require("RectTransform", out rect) || string.IsNullOrEmpty(fillAmountSourcePath))
            return;
        // Read before Bind, because FillAmount computes from this size and overwrites SizeDelta.
        fullSize = rect.SizeDelta;
        Bind(fillAmountSourcePath, nameof(FillAmount));
    }
}
