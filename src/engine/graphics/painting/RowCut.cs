using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// The rows of the window in which a still thing is drawn with the moving things, because something moving lies under it
/// there. It only grows, in whole bands of rows, so that something that moves up and down by a little soon stops growing it.
/// </summary>
internal sealed class RowCut : IDisposable
{
    private const int BandRows = 16;

    // Beyond any window's width: a cut takes whole rows.
    private const int AllColumns = 1 << 16;

    private readonly SKRegion rows = new();

    /// <summary>
    /// The rows as an outline in the window's pixels. A picture played with an offset, as into a band, moves a clip by a
    /// path with it, where it would leave a clip by a region where it was.
    /// </summary>
    public SKPath Outline { get; private set; } = new();

    /// <summary>Changes each time the cut grows, and differs between cuts.</summary>
    public int Version { get; private set; }

    public SKRectI Bounds => rows.Bounds;

    /// <summary>Takes in the rows that <paramref name="under"/> spans; says whether the cut grew.</summary>
    public bool Take(SKRectI under, int version)
    {
        // Rounded outwards to whole bands, also above the window's top, where dividing would round towards the middle
        // instead and could leave a band of no rows.
        var band = new SKRectI(
            -AllColumns, FloorToBand(under.Top), AllColumns, -FloorToBand(-under.Bottom));
        if (!band.HasArea() || rows.Contains(band))
            return false;
        rows.Op(band, SKRegionOperation.Union);
        Outline.Dispose();
        Outline = rows.GetBoundaryPath() ?? new SKPath();
        Version = version;
        return true;
    }

    private static int FloorToBand(int row) => (int)Math.Floor(row / (double)BandRows) * BandRows;

    public void Dispose()
    {
        rows.Dispose();
        Outline.Dispose();
    }
}
