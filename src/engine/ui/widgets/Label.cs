using System.Diagnostics.CodeAnalysis;

namespace Caldrin.Engine;

/// <summary>
/// A text in a canvas. Its mesh, which only modifiers see, has one quad for each character of <see cref="Text"/>.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();

    public Label() => TakesPointer = false;

    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "", resizes: true);
    } = "";

    public TextFormat Style
    {
        get;
        set => Change(ref field, value, resizes: true);
    } = new();

    public int FontSize
    {
        get => Style.FontSize;
        set => Style = value == FontSize ? Style : Style with { FontSize = value };
    }

    /// <summary>The text as it is set in the rectangle now.</summary>
    public TextLayout Lines
    {
        get
        {
            layout.Update(Text, Style, Rect.Size);
            return layout;
        }
    }

    /// <summary>The width without wrapping.</summary>
    public virtual float PreferredWidth => SizeIn(float.PositiveInfinity).X;

    /// <summary>The height when wrapped to the rectangle's width.</summary>
    public float PreferredHeight => SizeIn(Rect.Size.X).Y;

    public Extent Measure(Axis axis) => new(Preferred: axis == Axis.X ? PreferredWidth : PreferredHeight);

    internal override void Paint(Painter painter) => painter.DrawText(Lines, Rect.Area.Min, Color);

    protected override void FillMesh(Mesh target)
    {
        for (var i = 0; i < Text.Length; i++)
        {
            var cell = Lines.CellOf(i) ?? default;
            target.AddQuad(new Rect(Rect.Area.Min + cell.Min, cell.Size), default, Color);
        }
    }

    private Vector2 SizeIn(float width)
    {
        measure.Update(Text, Style, new Vector2(width, float.PositiveInfinity));
        return measure.Size;
    }
}
