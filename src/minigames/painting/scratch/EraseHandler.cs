namespace Tessary.Caldrin;

/// <summary>
/// A picture to rub away. One stroke that clears nearly all of it wins; a smaller one is undone when the finger lifts. It sits
/// on a <see cref="RawImage"/> that shows its texture at full size from the screen's lower left corner.
/// </summary>
public sealed class EraseHandler : MiniGameController, IPointerDownListener, IDragListener, IPointerUpListener
{
    public int brushRadius = 50;

    /// <summary>The share of the picture's pixels that one stroke must clear.</summary>
    public float finishPercent = 0.9f;

    /// <summary>The pixels that the pointer travels between two rubs.</summary>
    public float drawOffset = 10;

    /// <summary>The picture stands on the middle of the screen's bottom edge, not in its corner.</summary>
    public bool isCentred;

    public EraseHandlerChild? child;

    /// <summary>A stroke that had rubbed some of it away was let go of too soon and undone, at that screen point.</summary>
    public Signal<Vector2> Undone { get; } = new();

    private RawImage eraseImage = null!;
    private ScratchLayer layer = null!;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsSendResult)
            return;
        layer.BeginStroke(pointer.Position);
        DismissHint();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsSendResult)
            layer.RubTo(pointer.Position, brushRadius, drawOffset);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var tempPercent = (float)Math.Round((double)layer.ClearedCount / layer.PixelCount, 2);
        Log.Debug($"{layer.ClearedCount}:{layer.PixelCount}:{tempPercent}");
        child?.OnPointerUp();
        if (tempPercent < finishPercent)
        {
            var hadRubbed = layer.ClearedCount > 0;
            layer.Restore();
            if (hadRubbed && !IsSendResult)
                Undone.Raise(pointer.Position);
            return;
        }

        child?.isGameOver = true;
        eraseImage.Enabled = false;
        ShowEndResult(isWin: true);
    }

    /// <summary>Only the first call counts, and the level cannot be lost.</summary>
    public void ShowEndResult(bool isWin)
    {
        if (ClaimResult() && isWin)
            Report(isWin);
    }

    protected override void OnStart()
    {
        eraseImage = Node.Require<RawImage>();
        layer = new ScratchLayer(eraseImage) { IsCentred = isCentred };
    }
}
