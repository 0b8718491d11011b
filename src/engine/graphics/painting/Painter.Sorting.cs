using SkiaSharp;

namespace Caldrin.Engine;

// While a picture is sorted, each thing drawn (a renderer, a graphic of a canvas, a view's background) goes on the still
// canvas or the moving one, as the still layer says; what clips the drawing applies to both. A thing that is still but lies
// over something moving in some rows is drawn twice: on the still canvas outside those rows, then on the moving one in them.
public sealed partial class Painter
{
    private StillLayer? sorter;
    private SKCanvas? stillCanvas;
    private SKCanvas? movingCanvas;
    private bool sortsView;
    private int unsorted;
    private (object Drawn, Camera? Camera, int FirstCall, bool IsStill)? thing;
    private RowCut? cut;
    private int cutDepth;
    private Damage? noted;

    /// <summary>The canvas that the current thing is drawn on.</summary>
    internal SKCanvas Canvas => canvas;

    /// <summary>The canvas that is not the current one, while a view sorts.</summary>
    private SKCanvas? Other => sortsView ? (canvas == stillCanvas ? movingCanvas : stillCanvas) : null;

    /// <summary>Until <see cref="EndSorting"/>, the things of the views that sort go on one canvas or the other.</summary>
    internal void BeginSorting(StillLayer layer, SKCanvas still, SKCanvas moving)
    {
        (sorter, stillCanvas, movingCanvas, sortsView, unsorted) = (layer, still, moving, true, 0);
        canvas = still;
    }

    internal void EndSorting()
    {
        EndThing();
        (sorter, stillCanvas, movingCanvas, sortsView) = (null, null, null, false);
    }

    /// <summary>
    /// What follows, until the next thing, is one thing, which <paramref name="camera"/> sees. A caller that can draw it
    /// again says <paramref name="canDrawAgain"/>, and then draws it once more while <see cref="DrawsAgain"/> says so.
    /// </summary>
    internal void BeginThing(object drawn, Camera? camera, bool canDrawAgain = false)
    {
        if (!sortsView || unsorted > 0 || sorter is null || Damage is null)
            return;
        EndThing();
        var (isStill, rows) = sorter.Sort(drawn, camera);

        // Drawn only once, a thing that lies over something moving is all moving.
        isStill &= rows is null || canDrawAgain;
        thing = (drawn, camera, Damage.Count, isStill);
        canvas = isStill ? stillCanvas! : movingCanvas!;
        if (!isStill || rows is null)
            return;
        cut = rows;
        cutDepth = ClipRows(SKClipOperation.Difference);
    }

    /// <summary>
    /// Whether the thing just drawn is to be drawn once more, in the rows where it goes with the moving things. Its calls
    /// were noted the first time.
    /// </summary>
    internal bool DrawsAgain()
    {
        if (cut is null)
            return false;
        canvas.RestoreToCount(cutDepth);
        if (noted is not null)
        {
            (Damage, noted, cut) = (noted, null, null);
            return false;
        }

        (noted, Damage) = (Damage, null);
        canvas = movingCanvas!;
        cutDepth = ClipRows(SKClipOperation.Intersect);
        return true;
    }

    /// <summary>Clips the current canvas by the rows of the cut; returns what restores it.</summary>
    private int ClipRows(SKClipOperation operation)
    {
        var depth = canvas.Save();
        var placed = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipPath(cut!.Outline, operation);
        canvas.SetMatrix(placed);
        return depth;
    }

    /// <summary>What a call's bounds are clipped to: where the thing is cut, the view's clip rather than the cut one.</summary>
    private SKCanvas ClipOfCalls => cut is null ? canvas : movingCanvas!;

    /// <summary>Things inside this one, until <see cref="EndUnsorted"/>, belong to it, as inside a layer.</summary>
    internal void BeginUnsorted() => unsorted++;

    internal void EndUnsorted() => unsorted--;

    /// <summary>Saves both canvases of a sorted picture; returns what restores them.</summary>
    internal (int Still, int Moving) SaveBoth() =>
        sortsView ? (stillCanvas!.Save(), movingCanvas!.Save()) : (canvas.Save(), 0);

    internal void RestoreBoth((int Still, int Moving) depth)
    {
        if (!sortsView)
        {
            canvas.RestoreToCount(depth.Still);
            return;
        }

        stillCanvas!.RestoreToCount(depth.Still);
        movingCanvas!.RestoreToCount(depth.Moving);
    }

    private void EndThing()
    {
        if (thing is not { } ended || sorter is null || Damage is null)
            return;
        thing = null;
        sorter.Drawn(ended.Drawn, ended.Camera, ended.IsStill, Damage.Summary(ended.FirstCall));
    }
}
