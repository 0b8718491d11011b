using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Finds the part of a picture that changed since the last one, from what was drawn in each. A picture is a sequence of
/// drawing calls, each touching only the pixels within its bounds, so where the two sequences differ only at some places
/// the pixels outside those calls' bounds, old and new, are as they were.
/// </summary>
internal sealed class Damage
{
    // Smoothing and edge softening reach a little past a call's exact bounds.
    private const int Bleed = 2;

    // The changed area is measured on a grid of cells this many pixels wide.
    private const int Cell = 16;

    private List<Call> previous = [];
    private List<Call> current = [];
    private bool isWhole = true;
    private bool[] cells = [];
    private readonly List<SKRectI> differing = [];
    private SKRectI compared;

    /// <summary>Starts to note the calls of a new picture.</summary>
    public void Begin()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>Notes the current picture again from its start, as when it is recorded a second time.</summary>
    public void Restart() => current.Clear();

    /// <summary>How many calls the current picture has so far.</summary>
    public int Count => current.Count;

    /// <summary>
    /// What the calls of the current picture from <paramref name="first"/> on draw, as one hash, the bounds around them, and
    /// whether one of them may differ each time anyway.
    /// </summary>
    public (int Hash, SKRectI Bounds, bool IsFresh) Summary(int first)
    {
        var (hash, bounds, isFresh) = (new HashCode(), SKRectI.Empty, false);
        for (var i = first; i < current.Count; i++)
        {
            var call = current[i];
            isFresh |= call.IsFresh;
            hash.Add(RuntimeHelpers.GetHashCode(call.Subject));
            hash.Add(call.Hash);
            hash.Add(call.Bounds);
            if (call.Bounds.HasArea())
                bounds = bounds.HasArea() ? SKRectI.Union(bounds, call.Bounds) : call.Bounds;
        }

        return (hash.ToHashCode(), bounds, isFresh);
    }

    /// <summary>What the calls of the current picture draw, by identity alone, as one hash: it stays while things only move.</summary>
    public int Subjects()
    {
        var hash = new HashCode();
        foreach (var call in current)
            hash.Add(RuntimeHelpers.GetHashCode(call.Subject));
        return hash.ToHashCode();
    }

    /// <summary>The next picture is drawn whole, as after a change of size or a picture that was not noted.</summary>
    public void Forget() => isWhole = true;

    /// <summary>
    /// A call of the picture. <paramref name="subject"/> is what it draws, compared by identity; <paramref name="hash"/>
    /// stands for the rest of its arguments, and <paramref name="isFresh"/> for a call that may differ each time anyway.
    /// </summary>
    public void Add(SKCanvas canvas, SKRect local, object? subject, int hash, bool isFresh = false) =>
        Add(canvas, canvas.DeviceClipBounds, local, subject, hash, isFresh);

    /// <summary>A call as above, drawn within <paramref name="clip"/> in the window's pixels.</summary>
    public void Add(SKCanvas canvas, SKRectI clip, SKRect local, object? subject, int hash, bool isFresh = false)
    {
        var matrix = canvas.TotalMatrix;
        var bounds = SKRectI.Ceiling(matrix.MapRect(local), outwards: true);
        bounds.Inflate(Bleed, Bleed);
        bounds.Intersect(clip);
        var everything = new HashCode();
        everything.Add(hash);
        everything.Add(clip);
        everything.Add(HashCode.Combine(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY));
        everything.Add(HashCode.Combine(matrix.Persp0, matrix.Persp1, matrix.Persp2));
        current.Add(new Call(subject, everything.ToHashCode(), bounds, isFresh));
    }

    /// <summary>
    /// Measures the part of the picture whose pixels may differ from the last one's, which <see cref="Outline"/> then gives.
    /// Returns its area, a little more at its edges.
    /// </summary>
    public float Compare(SKRectI whole)
    {
        differing.Clear();
        compared = whole;
        if (isWhole)
        {
            isWhole = false;
            differing.Add(whole);
            return (float)whole.Width * whole.Height;
        }

        var (columns, rows) = ((whole.Width / Cell) + 1, (whole.Height / Cell) + 1);
        if (cells.Length != columns * rows)
            cells = new bool[columns * rows];
        Array.Clear(cells);
        var count = 0;
        for (var i = 0; i < Math.Max(previous.Count, current.Count); i++)
        {
            var (before, after) = (i < previous.Count ? previous[i] : default, i < current.Count ? current[i] : default);
            if (before.IsSameAs(after))
                continue;
            differing.Add(before.Bounds);
            differing.Add(after.Bounds);
            count += Mark(before.Bounds, whole, columns) + Mark(after.Bounds, whole, columns);
        }

        return count * Cell * Cell;
    }

    /// <summary>The rectangles whose union is the part that the last <see cref="Compare"/> measured, some maybe empty.</summary>
    public ReadOnlySpan<SKRectI> Differing => CollectionsMarshal.AsSpan(differing);

    /// <summary>
    /// Sets <paramref name="changed"/> to the part that the last <see cref="Compare"/> measured.
    /// </summary>
    public void Outline(SKRegion changed)
    {
        changed.SetEmpty();
        foreach (var bounds in differing)
        {
            if (bounds.HasArea())
                changed.Op(bounds, SKRegionOperation.Union);
        }

        changed.Op(compared, SKRegionOperation.Intersect);
    }

    /// <summary>Marks the cells under the bounds, and returns how many were not marked before.</summary>
    private int Mark(SKRectI bounds, SKRectI whole, int columns)
    {
        bounds.Intersect(whole);
        if (!bounds.HasArea())
            return 0;
        var added = 0;
        for (var row = bounds.Top / Cell; row <= (bounds.Bottom - 1) / Cell; row++)
        {
            for (var column = bounds.Left / Cell; column <= (bounds.Right - 1) / Cell; column++)
            {
                ref var cell = ref cells[(row * columns) + column];
                added += cell ? 0 : 1;
                cell = true;
            }
        }

        return added;
    }

    private readonly record struct Call(object? Subject, int Hash, SKRectI Bounds, bool IsFresh)
    {
        public bool IsSameAs(Call other) =>
            !IsFresh && !other.IsFresh && ReferenceEquals(Subject, other.Subject) && Hash == other.Hash && Bounds == other.Bounds;
    }
}
