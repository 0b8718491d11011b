namespace Tessary.Caldrin;

/// <summary>A tool that paints on a copy of a texture with the pointer, beside a panel of its settings.</summary>
public sealed partial class UIPainter : ImmediatePanel
{
    private static readonly Vector2 NewPointHandle = new(50, 10);

    public Texture sourceBaseTex = null!;
    public Samples AntiAlias = Samples.Samples4;

    /// <summary>The panel puts this back to the brush in every frame.</summary>
    public Tool tool = Tool.Brush;

    public Color col = Color.White;

    /// <summary>The colour of a line's outline.</summary>
    public Color col2 = Color.White;

    public LineTool lineTool = new();
    public BrushTool brush = new();
    public EraserTool eraser = new();
    public Stroke stroke = new();

    /// <summary>Screen pixels to a pixel of the texture.</summary>
    public int zoom = 1;

    public BezierPoint[] BezierPoints = [];

    // In pixels of the texture; (0, 0) stands for no drag.
    private Vector2 dragStart;
    private Vector2 dragEnd;
    private Vector2 preDrag;

    static UIPainter() => PerGame.OnReset(() => NumSamples = Samples.Samples4);

    public enum Tool
    {
        None,
        Line,
        Brush,
        Eraser,
        Vector,
    }

    /// <summary>The copy that is painted and shown.</summary>
    public PixelTexture baseTex { get; private set; } = null!;

    /// <summary>Where the texture is shown, from the screen's top left corner.</summary>
    private Rect CanvasArea => new(new Vector2(PanelMargin + ColumnWidth, PanelMargin), baseTex.Size * zoom);

    /// <summary>Paints from <paramref name="p1"/> to <paramref name="p2"/>, or a dab when that is (0, 0).</summary>
    public void Brush(Vector2 p1, Vector2 p2) => Rub(p1, p2, brush.width, col, brush.hardness);

    /// <summary>Like <see cref="Brush"/>, in white.</summary>
    public void Eraser(Vector2 p1, Vector2 p2) => Rub(p1, p2, eraser.width, Color.White, eraser.hardness);

    protected override void OnStart() => baseTex = sourceBaseTex.ReadPixels();

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.T))
            test();

        // From the canvas's lower left corner, in screen pixels.
        var local = Input.Pointer - new Vector2(CanvasArea.X, Screen.Height - CanvasArea.Y - CanvasArea.Height);
        var pixel = Vector2.Round(Vector2.Clamp(local, Vector2.Zero, CanvasArea.Size) / zoom);
        if (Input.Pressed)
            Press(local, pixel);
        if (dragStart != Vector2.Zero && Input.Held)
            Drag(pixel);
        if (dragStart != Vector2.Zero && Input.Released)
            Release(pixel);
        preDrag = dragEnd;
    }

    private void Press(Vector2 local, Vector2 pixel)
    {
        if (!new Rect(Vector2.Zero, CanvasArea.Size).Contains(local))
        {
            dragStart = Vector2.Zero;
            return;
        }

        if (tool == Tool.Vector)
        {
            BezierPoints = [.. BezierPoints, new BezierPoint(local, local - NewPointHandle, local + NewPointHandle)];
            DrawBezier(BezierPoints, lineTool.width, col, baseTex);
        }

        dragStart = dragEnd = pixel;
    }

    private void Drag(Vector2 pixel)
    {
        dragEnd = pixel;
        if (tool == Tool.Brush)
            Brush(dragEnd, preDrag);
        else if (tool == Tool.Eraser)
            Eraser(dragEnd, preDrag);
    }

    private void Release(Vector2 pixel)
    {
        if (tool == Tool.Line)
        {
            Log.Debug("Draw Line");
            NumSamples = AntiAlias;
            DrawLine(dragStart, pixel, lineTool.width, col, baseTex, stroke.enabled, col2, stroke.enabled ? stroke.width : 0);
        }

        dragStart = dragEnd = Vector2.Zero;
    }

    private void Rub(Vector2 from, Vector2 to, float radius, Color color, float hardness)
    {
        NumSamples = AntiAlias;
        PaintLine(from, to == Vector2.Zero ? from : to, radius, color, hardness, baseTex).Upload();
    }

    public sealed class LineTool
    {
        public float width = 1;
    }

    public sealed class BrushTool
    {
        public float width = 1;
        public float hardness;
        public float spacing = 10;
    }

    public sealed class EraserTool
    {
        public float width = 1;
        public float hardness = 1;
    }

    /// <summary>The outline of a line.</summary>
    public sealed class Stroke
    {
        public bool enabled;
        public float width = 1;
    }
}
