namespace Tessary.Caldrin;

/// <summary>An image that is sliced and partly filled at once, so that a bar keeps its round ends at any length.</summary>
public sealed class SliceFillImage : Image
{
    private const float LeastFill = 0.001f;
    private const int Cells = 3;

    protected override bool NeedsMesh => true;

    /// <summary>A new size alone does not build the mesh again; the next change of the fill does.</summary>
    public override void OnRectChanged() { }

    protected override void FillMesh(Mesh target)
    {
        if (FillAmount < LeastFill)
            return;
        if (Sprite is null || Sprite.Border == default)
        {
            target.AddQuad(Rect.Area, global::Caldrin.Engine.Rect.Unit, Color);
            return;
        }

        // A sprite is a whole picture, never trimmed by packing, so the grid's outer lines are the control's own edges.
        var area = Rect.Area;
        var inner = (Sprite.Border * PixelSize).FitInto(area.Size).Shrink(area);
        var innerPixels = Sprite.Border.Shrink(new Rect(Vector2.Zero, Sprite.Size));
        Span<Vector2> lines = [area.Min, inner.Min, inner.Max, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, innerPixels.Min / Sprite.Size, innerPixels.Max / Sprite.Size, Vector2.One];
        var (first, last) = Cut(lines);

        for (var column = 0; column < Cells; column++)
        {
            for (var row = 0; row < Cells; row++)
            {
                var along = FillMethod == FillMethod.Vertical ? row : column;
                if (along >= first && along <= last && (FillCenter || (column, row) != (1, 1)))
                    target.AddQuad(Cell(lines, column, row), Cell(uvs, column, row), Color);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);

    /// <summary>Moves the grid's lines to the fill, and returns the range of cells along the bar that are left to draw.</summary>
    private (int First, int Last) Cut(Span<Vector2> lines)
    {
        var (first, last) = (0, Cells - 1);
        if (FillMethod == FillMethod.Radial)
            return (first, last);

        var axis = (int)FillMethod;
        var edge = float.Lerp(lines[0][axis], lines[Cells][axis], FillOrigin == 0 ? FillAmount : 1 - FillAmount);
        if (FillOrigin != 0)
        {
            while (first < last && lines[first + 1][axis] < edge)
                first++;
            lines[first][axis] = edge;
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            while (last > first && lines[last].Y > edge)
                last--;
            lines[last + 1].Y = edge;
        }
        else
        {
            // The right cap is never cut: it travels with the fill.
            var cap = lines[3].X - lines[2].X;
            lines[1].X = MathF.Min(lines[1].X, edge);
            lines[2].X = MathF.Max(lines[1].X, edge - cap);
            lines[3].X = lines[2].X + cap;
        }

        return (first, last);
    }
}
