namespace Caldrin.Engine;

public enum ImageMode
{
    Simple,

    /// <summary>Keeps the sprite's border at its size.</summary>
    Sliced,

    /// <summary>Shows the share <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A sprite in a canvas; without one, a plain rectangle.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value, resizes: true);
    }

    public ImageMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    public bool KeepsAspect { get; set; }

    /// <summary>For scenery that fills the rest of its canvas too, whatever the screen's shape.</summary>
    public Spread Spread { get; set; }

    /// <summary>For a sprite that is bound late: nothing is drawn in place of the plain rectangle.</summary>
    public bool HidesWhenEmpty { get; set; }

    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left or the bottom, anything else from the opposite side.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    /// <summary>Canvas units to a pixel of the sprite.</summary>
    public float PixelSize => Screen.PixelsPerUnit / (Sprite?.PixelsPerUnit ?? Screen.PixelsPerUnit);

    protected override Texture? MeshTexture => Sprite?.Texture;

    protected override bool NeedsMesh => Mode == ImageMode.Filled || base.NeedsMesh;

    private Rect DrawnArea
    {
        get
        {
            if (!KeepsAspect || Sprite is null)
                return Rect.Area;
            var room = Rect.Size / Sprite.Size;
            var size = Sprite.Size * MathF.Min(room.X, room.Y);
            return new Rect(-Rect.Pivot * size, size);
        }
    }

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = Sprite.Size * PixelSize;
    }

    public Extent Measure(Axis axis) =>
        new(
            Preferred: Sprite is null
                ? 0
                : (Mode == ImageMode.Sliced ? Sprite.Border.Total : Sprite.Size)[(int)axis] * PixelSize);

    protected override void Draw(Painter painter)
    {
        if (Sprite is not null && Mode == ImageMode.Sliced)
            painter.DrawSliced(Sprite, Rect.Area, PixelSize, Color, Material, FillCenter);
        else if (Sprite is not null && Spread != Spread.None)
            painter.DrawSpread(Sprite, DrawnArea, Color, Spread);
        else if (Sprite is not null)
            painter.DrawSprite(Sprite, DrawnArea, Color, Material);
        else if (!HidesWhenEmpty)
            base.Draw(painter);
    }

    protected override void FillMesh(Mesh target)
    {
        var area = DrawnArea;
        if (Mode == ImageMode.Filled && FillMethod == FillMethod.Radial)
        {
            FillSector(target, area);
            return;
        }

        var share = Vector2.One;
        if (Mode == ImageMode.Filled)
            share[(int)FillMethod] = FillAmount;
        var part = new Rect(FillOrigin == 0 ? Vector2.Zero : Vector2.One - share, share);
        target.AddQuad(new Rect(area.At(part.Min), area.Size * share), part, Color);
    }

    /// <summary>
    /// A fan with a vertex at every eighth of a turn, where the rectangle's corners and the middles of its sides are.
    /// </summary>
    private void FillSector(Mesh target, Rect area)
    {
        const int Eighths = 8;
        var middle = new Vector2(0.5f);
        target.AddVertex(area.Center.WithZ(0), middle, Color);
        for (var i = 0; i <= MathF.Ceiling(FillAmount * Eighths); i++)
        {
            var (x, y) = MathF.SinCos(MathF.Min((float)i / Eighths, FillAmount) * MathF.Tau);
            var uv = middle + (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) / 2);
            var index = target.AddVertex(area.At(uv).WithZ(0), uv, Color);
            if (i > 0)
                target.Triangles.AddRange(0, index - 1, index);
        }
    }
}
