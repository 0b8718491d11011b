using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Glides the scroll view on its node to the cell of a bound index, in a list or grid of equal cells.</summary>
public sealed class FocusIndexedItemBinder : Binder
{
    public const int NoSelection = -1;

    public string path = "";

    /// <summary>The cells in a row of a vertical grid, or in a column of a horizontal one; 0 for a plain list.</summary>
    public int fixedCount;
    public float topOffset;
    public float downOffset;
    public float leftOffset;
    public float rightOffset;

    /// <summary>With the spacing.</summary>
    public Vector2 itemSize;
    public float lerpDuration;

    private ScrollView? scrollRect;
    private int selectIndex = NoSelection;
    private int focusedIndex;
    private Timer timer;
    private bool enableLerp;
    private Vector2 startPosition;

    public int SelectIndex
    {
        get => selectIndex;
        set
        {
            selectIndex = value;
            if (value == NoSelection)
                return;
            (enableLerp, timer, focusedIndex) = (true, new Timer(lerpDuration), value);
            startPosition = Content.AnchoredPosition;
        }
    }

    private UiRect Content => scrollRect!.Content;

    /// <summary>
    /// Worked out at every step, since the cells often arrive with the index and the content grows only afterwards.
    /// </summary>
    private Vector2 TargetPosition =>
        scrollRect!.Vertical ? startPosition with { Y = TargetY } : startPosition with { X = TargetX };

    private int LinesBefore => fixedCount > 0 ? focusedIndex / fixedCount : 0;

    private float TargetY => (fixedCount > 0 ? LinesBefore : focusedIndex) switch
    {
        0 => 0,
        var rows when fixedCount > 0 => Math.Max(0, Math.Min((itemSize.Y * rows) - topOffset, Content.SizeDelta.Y - downOffset)),
        var rows => Math.Max(0, (itemSize.Y * rows) - topOffset),
    };

    private float TargetX
    {
        get
        {
            if (LinesBefore == 0)
                return 0;
            var width = scrollRect!.Viewport.Size.X;
            var centred = (width / 2) - (itemSize.X * LinesBefore);
            return Math.Min(-leftOffset, Math.Max(centred, width - Content.SizeDelta.X - rightOffset));
        }
    }

    protected override void CreateBindings()
    {
        if (Require("ScrollRect", out scrollRect))
            Bind(path, nameof(SelectIndex));
    }

    protected override void OnFrame()
    {
        if (!enableLerp)
            return;
        Layout.RebuildMarked();
        timer.Update();
        Content.AnchoredPosition = Maths.Lerp(startPosition, TargetPosition, timer.NormalizedTime);
        enableLerp = !timer.IsEnd;
    }
}
