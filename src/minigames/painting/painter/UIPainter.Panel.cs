namespace Tessary.Caldrin;

// The panel: a column of settings with the texture beside it.
public partial class UIPainter
{
    private const float PanelMargin = 5;
    private const float ColumnWidth = 100;
    private const float ColumnPadding = 4;
    private const float LabelHeight = 48;
    private const float SliderHeight = 36;
    private const float SectionGap = 10;
    private const float WidestLine = 40;
    private const float WidestEraser = 50;
    private const float Hardest = 50;

    /// <summary>The toolbar's selection. It is shown, but the tool stays the brush.</summary>
    public int tool2 = 1;

    public Texture[] toolimgs = [];
    public Texture? colorCircle;

    /// <summary>The widest outline that the panel offers.</summary>
    public float lineWidth = 1;

    /// <summary>The colour of the panel, in place of the usual one.</summary>
    public Color? gskin;

    private float nextRowTop;

    /// <summary>Adds a slider for each of red, green and blue to the column, and returns the colour as they leave it.</summary>
    public Color RGBSlider(Color c, string label)
    {
        var title = NextRow(LabelHeight);
        Box(title, c);
        Label(title, label);
        return new Color(Channel(c.R, Color.Red), Channel(c.G, Color.Green), Channel(c.B, Color.Blue), c.A);

        float Channel(float value, Color color)
        {
            var row = NextRow(SliderHeight);
            value = Slider(row, value, 0, 1);
            Box(row with { Width = row.Width * value }, color);
            return value;
        }
    }

    /// <summary>Shows the colour wheel in the column. It is only a picture: the colour comes back unchanged.</summary>
    public Color RGBCircle(Color c, string label, Texture? colorCircle)
    {
        if (label.Length > 0)
            Label(NextRow(LabelHeight), label);
        if (colorCircle is not null)
            Picture(NextRow(ColumnWidth - (2 * ColumnPadding)), colorCircle);
        return c;
    }

    protected override void Describe()
    {
        Box(new Rect(PanelMargin, PanelMargin, CanvasArea.Width + ColumnWidth, CanvasArea.Height), gskin);
        nextRowTop = PanelMargin + ColumnPadding;
        DescribeToolbar();
        tool = Tool.Brush;

        Label(NextRow(LabelHeight), "Drawing Options");
        nextRowTop += SectionGap;
        DescribeOptions();
        Picture(CanvasArea, baseTex);
    }

    private void DescribeToolbar()
    {
        for (var i = 0; i < toolimgs.Length; i++)
        {
            var row = NextRow(LabelHeight);
            if (Button(row, "", isChosen: i == tool2))
                tool2 = i;
            Picture(Rect.Around(row.Center, new Vector2(row.Height)), toolimgs[i]);
        }
    }

    private void DescribeOptions()
    {
        switch (tool)
        {
            case Tool.Line:
                lineTool.width = Setting("Size ", lineTool.width, 0, WidestLine);
                col = RGBCircle(col, "", colorCircle);
                stroke.enabled ^= Button(NextRow(LabelHeight), "Stroke", isChosen: stroke.enabled);
                stroke.width = Setting("Stroke Width ", stroke.width, 0, lineWidth);
                col2 = RGBCircle(col2, "Secondary Color", colorCircle);
                break;
            case Tool.Brush:
                brush.width = Setting("Size ", brush.width, 0, WidestLine);
                brush.hardness = Setting("Hardness ", brush.hardness, 0.1f, Hardest);
                col = RGBCircle(col, "", colorCircle);
                break;
            case Tool.Eraser:
                eraser.width = Setting("Size ", eraser.width, 0, WidestEraser);
                eraser.hardness = Setting("Hardness ", eraser.hardness, 1, Hardest);
                break;
        }
    }

    private float Setting(string name, float value, float min, float max)
    {
        Label(NextRow(LabelHeight), name + (MathF.Round(value * 10) / 10));
        return Slider(NextRow(SliderHeight), Math.Clamp(value, min, max), min, max);
    }

    private Rect NextRow(float height)
    {
        var row = new Rect(PanelMargin + ColumnPadding, nextRowTop, ColumnWidth - (2 * ColumnPadding), height);
        nextRowTop += height + ColumnPadding;
        return row;
    }
}
