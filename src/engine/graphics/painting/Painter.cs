using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>What renderers draw with. Coordinates have y up, and pass through <see cref="Transform"/> into the world.</summary>
public sealed partial class Painter
{
    private const int MostTints = 256;
    private const int BackdropPixels = 100_000;

    // Enough strips of a side band to cover the widest window's side many times over.
    private const int MostFolds = 400;

    // How far, in pixels, a picture's shown size may be from its own for it to count as shown at its own size.
    private const float OwnSizeSlack = 0.75f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint imagePaint = new();

    // Lays a layer down as a mask on the one under it.
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKPath line = new();

    // Only ever written by transforming a line's shape into it, so that it never holds the builder that editing a path makes.
    private readonly SKPath placedLine = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private SKColor currentTint = SKColors.White;
    private SKCanvas canvas = null!;

    // Where the last picture drawn on whole pixels went, from its pixels to the window's, in place of its area.
    private (Matrix3x2 ToWindow, SKSizeI Size)? snappedTo;
    private Matrix3x2 screenToPixels;
    private Matrix3x2 worldToPixels;

    internal Painter() { }

    /// <summary>From the coordinates given to the drawing calls into the world. Each renderer begins with its node's.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Where the calls are noted, when only what changed since the last picture is to be drawn.</summary>
    internal Damage? Damage { get; set; }

    /// <summary>Null in the overlay, whose world is the screen.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>
    /// While set, only scenery is drawn: the pictures that spread past their edges and a view's background. Everything
    /// else, from people and props to buttons and words, is left out.
    /// </summary>
    internal bool DrawsOnlyScenery { get; set; }

    public void Fill(Rect area, Color color, Material? material = null, float cornerRadius = 0)
    {
        color = Shade(color, material);
        if (DrawsOnlyScenery || (color.A <= 0 && material?.Shader is null))
            return;
        Place();
        using var content = material?.Shader is null ? null : SKShader.CreateColor(color.ToSkia());
        using var shader = content is null ? null : material!.Apply(content);
        shapePaint.Style = SKPaintStyle.Fill;
        shapePaint.Color = shader is null ? color.ToSkia() : SKColors.White;
        shapePaint.Shader = shader;
        shapePaint.IsAntialias = cornerRadius > 0;
        Note(area.ToSkia(), subject: null, HashCode.Combine(shapePaint.Color, cornerRadius), isFresh: shader is not null);
        canvas.DrawRoundRect(area.ToSkia(), cornerRadius, cornerRadius, shapePaint);
        shapePaint.IsAntialias = true;
        shapePaint.Shader = null;
    }

    public void DrawSprite(Sprite sprite, Rect area, Color color, Material? material = null) =>
        DrawTexture(sprite.Texture, area, Rect.Unit, color, material);

    /// <summary>
    /// Draws a sprite on its area and spreads it over the rest of the view, past its sides as <paramref name="spread"/>
    /// says, and with its top and bottom rows drawn on above and below it. So scenery made for one shape of screen fills
    /// a screen of any other.
    /// </summary>
    public void DrawSpread(Sprite sprite, Rect area, Color color, Spread spread)
    {
        var onlyScenery = DrawsOnlyScenery;
        (DrawsOnlyScenery, snappedTo) = (false, null);
        DrawSprite(sprite, area, color);
        var drawnOn = snappedTo;
        DrawsOnlyScenery = onlyScenery;
        color = Shade(color, material: null);
        var texture = sprite.Texture;
        if (color.A <= 0 || area.Width <= 0 || area.Height <= 0 || !Matrix3x2.Invert(Transform * worldToPixels, out var toLocal))
            return;
        var clip = ClipOfCalls.DeviceClipBounds;
        var view = new Rect(clip.Left, clip.Top, clip.Width, clip.Height).Transformed(toLocal);
        if (spread == Spread.Ends)
        {
            // A tile of a row goes on only above and below itself: one wholly beside the view has nothing to show, and its
            // pixels are not made, so that scenery laid out for a wider window costs nothing in a narrow one.
            if (view.Right <= area.Left || view.Left >= area.Right)
                return;
            view = view with { X = area.X, Width = area.Width };
        }

        if (texture.ImageAt(PixelsPer(area.Size / texture.Size)) is not { } image)
            return;
        view = WithinClearEdges(view, area, image.TransparentEdges(), spread);
        if (area.Union(view) == area)
            return;

        Tint(color);
        var pixelsToArea = new Matrix3x2(1f / image.Width, 0, 0, -1f / image.Height, 0, 1)
            * Matrix3x2.CreateScale(area.Size)
            * Matrix3x2.CreateTranslation(area.Min);
        var drawnArea = area;
        canvas.Save();

        // On whole pixels the picture may end up to a pixel short of its area's side: the spread starts where it ends.
        if (drawnOn is { } snapped && snapped.Size == image.Info.Size)
        {
            canvas.ResetMatrix();
            var drawn = new Rect(0, 0, image.Width, image.Height).Transformed(snapped.ToWindow);
            canvas.ClipRect(drawn.ToSkia(), SKClipOperation.Difference);
            drawnArea = drawn.Transformed(toLocal);
            Place();
        }
        else
        {
            Place();
            canvas.ClipRect(area.ToSkia(), SKClipOperation.Difference);
        }

        if (spread != Spread.Sides)
        {
            var sides = spread == Spread.Mirrored ? SKShaderTileMode.Mirror : SKShaderTileMode.Clamp;
            SpreadPart(image, view, pixelsToArea, sides);
        }
        else
        {
            // Above and below the picture its end rows go on; beside it, each side's own band, folded to and fro.
            var (left, right) = image.SideBands();
            var (from, to) = (drawnArea.Left, drawnArea.Right);
            var middle = Rect.FromCorners(
                view.Min with { X = MathF.Max(view.Left, from) }, view.Max with { X = MathF.Min(view.Right, to) });
            SpreadPart(image, middle, pixelsToArea, SKShaderTileMode.Clamp);
            var pixel = area.Width / image.Width;
            var rightToArea = Matrix3x2.CreateTranslation(image.Width - right.Width, 0) * pixelsToArea;
            SpreadFolded(left, pixelsToArea, Rect.FromCorners(view.Min, view.Max with { X = from }), area.Left, -pixel, PictureSides.LeftFolds);
            SpreadFolded(right, rightToArea, Rect.FromCorners(view.Min with { X = to }, view.Max), area.Right, pixel, PictureSides.RightFolds);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Fills the view beyond one side of a picture with that side's band, laid strip by strip outwards from the side: each
    /// strip runs across the band from one of <paramref name="folds"/> to the next, so that neighbouring strips meet where
    /// they show the same column and the scenery goes on unbroken, while what the band holds, as a cloud or a house, comes
    /// again at uneven spacing, now mirrored and now cut, rather than at the one spacing of a band mirrored to and fro.
    /// </summary>
    /// <param name="bandToArea">From the band's pixels to the area's units, as the band lies in the picture.</param>
    /// <param name="beyond">The part of the view beyond the side.</param>
    /// <param name="edge">The picture's side, in the area's units.</param>
    /// <param name="outward">One pixel of the picture in the area's units, away from it: negative on its left.</param>
    /// <param name="folds">Columns of the band, as shares of its width from the picture's side, where the strips turn.</param>
    private void SpreadFolded(
        SKImage band, Matrix3x2 bandToArea, Rect beyond, float edge, float outward, ReadOnlySpan<float> folds)
    {
        if (beyond.Width <= 0 || beyond.Height <= 0)
            return;
        var width = band.Width;
        if (width < PictureSides.FewestFoldedPixels)
        {
            // So narrow a band shows nothing to repeat: mirrored to and fro, it costs one call.
            SpreadPart(band, beyond, bandToArea, SKShaderTileMode.Mirror);
            return;
        }

        var toLeft = outward < 0;
        var (reached, column) = (0f, 0f);
        for (var fold = 0; fold < MostFolds && IsInView(edge + (reached * outward)); fold++)
        {
            var next = folds[fold % folds.Length] * width;
            var length = MathF.Abs(next - column);
            if (length < 1)
                continue;

            // The band's pixel u shows the column c from the picture's side: u = c on the left, the band's width less c on
            // the right. Along a strip the column moves by one for each pixel outwards, up or down as the strip runs.
            var scaleX = outward * MathF.Sign(next - column) * (toLeft ? 1 : -1);
            var start = toLeft ? column : width - column;
            var near = edge + (reached * outward);
            var far = near + (length * outward);
            var placed = new Matrix3x2(scaleX, 0, 0, bandToArea.M22, near - (start * scaleX), bandToArea.M32);
            var strip = Rect.FromCorners(
                beyond.Min with { X = MathF.Max(beyond.Left, MathF.Min(near, far)) },
                beyond.Max with { X = MathF.Min(beyond.Right, MathF.Max(near, far)) });

            // The first strip also reaches the picture as drawn, a pixel or so off its side.
            if (fold == 0)
                strip = toLeft ? strip with { Width = beyond.Right - strip.Left } : Rect.FromCorners(beyond.Min, strip.Max);
            SpreadPart(band, strip, placed, SKShaderTileMode.Clamp);
            (reached, column) = (reached + length, next);
        }

        bool IsInView(float x) => toLeft ? x > beyond.Left : x < beyond.Right;
    }

    /// <summary>Fills a part of the view, if any of it is in sight, with a picture tiled past its sides as asked.</summary>
    private void SpreadPart(SKImage image, Rect part, Matrix3x2 pixelsToArea, SKShaderTileMode sides)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        Note(part.ToSkia(), image, HashCode.Combine(pixelsToArea, sides, imagePaint.Color, currentTint));
        NativeDrawing.FillWithImage(canvas, part.ToSkia(), image, sides, SKShaderTileMode.Clamp, Smooth, pixelsToArea.ToSkia(), imagePaint);
    }

    /// <summary>
    /// The part of the view that a spread can paint: past a transparent top or bottom row there is nothing to draw, nor
    /// past a transparent side column where the sides are drawn on rather than mirrored.
    /// </summary>
    private static Rect WithinClearEdges(Rect view, Rect area, ClearEdges clear, Spread spread)
    {
        var (min, max) = (view.Min, view.Max);
        if ((clear & ClearEdges.Top) != 0)
            max.Y = MathF.Min(max.Y, area.Top);
        if ((clear & ClearEdges.Bottom) != 0)
            min.Y = MathF.Max(min.Y, area.Bottom);
        var tiled = spread is Spread.Mirrored or Spread.Sides;
        if (!tiled && (clear & ClearEdges.Left) != 0)
            min.X = MathF.Max(min.X, area.Left);
        if (!tiled && (clear & ClearEdges.Right) != 0)
            max.X = MathF.Min(max.X, area.Right);
        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    /// <summary>Stretches the part <paramref name="uv"/> of a texture over an area.</summary>
    public void DrawTexture(Texture texture, Rect area, Rect uv, Color color, Material? material = null)
    {
        color = Shade(color, material);
        if (DrawsOnlyScenery || color.A <= 0 || uv.Width == 0 || uv.Height == 0 || !IsInView(area))
            return;
        if (texture.ImageAt(PixelsPer(Vector2.Abs(area.Size / uv.Size) / texture.Size)) is { } image)
            DrawImage(image, area, uv, color, material, texture.Repeats);
    }

    /// <summary>Stretches only the sprite's middle; a pixel of its border is <paramref name="pixelSize"/> wide.</summary>
    public void DrawSliced(
        Sprite sprite,
        Rect area,
        float pixelSize,
        Color color,
        Material? material = null,
        bool fillCenter = true)
    {
        if (DrawsOnlyScenery)
            return;
        if (sprite.Border == default)
        {
            DrawSprite(sprite, area, color, material);
            return;
        }

        color = Shade(color, material);
        if (color.A <= 0 || !IsInView(area) || sprite.Texture.ImageAt(PixelsPer(new Vector2(pixelSize))) is not { } image)
            return;

        var inner = (sprite.Border * pixelSize).FitInto(area.Size).Shrink(area);
        var innerPixels = sprite.Border.Shrink(new Rect(Vector2.Zero, sprite.Size));
        var innerUv = new Rect(innerPixels.Min / sprite.Size, innerPixels.Size / sprite.Size);
        for (var cell = 0; cell < 9; cell++)
        {
            if (cell != 4 || fillCenter)
                DrawImage(image, Slice(area, inner, cell), Slice(Rect.Unit, innerUv, cell), color, material, repeats: false);
        }
    }

    /// <summary>A line with round ends and corners.</summary>
    public void DrawLine(ReadOnlySpan<Vector3> points, float width, Color color)
    {
        if (DrawsOnlyScenery || points.IsEmpty)
            return;
        color = Shade(color, null);
        if (color.A <= 0)
            return;

        // One outline for the whole line, so that each of its pixels is drawn once: a line drawn a segment at a time covers
        // its corners many times over, and a limb's bends again and again.
        var radius = width / 2;
        var shape = new HashCode();
        foreach (var point in points)
        {
            shape.Add(point.X);
            shape.Add(point.Y);
        }

        Place();
        shapePaint.Color = color.ToSkia();
        if (points.Length == 1)
        {
            shapePaint.Style = SKPaintStyle.Fill;
            var dot = new SKRect(points[0].X - radius, points[0].Y - radius, points[0].X + radius, points[0].Y + radius);
            Note(dot, subject: null, HashCode.Combine(shapePaint.Color, radius, shape.ToHashCode()));
            canvas.DrawOval(dot, shapePaint);
            return;
        }

        // Editing a path that was drawn makes a new builder for it, an object a line: a line that keeps its shape while it
        // turns and stretches is drawn without one through a line shape.
#pragma warning disable CS0618
        line.Rewind();
        line.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points[1..])
            line.LineTo(point.X, point.Y);
#pragma warning restore CS0618
        DrawStroke(line, width, color, shape.ToHashCode());
    }

    /// <summary>A line with round ends and corners through the shape's points, each carried by <paramref name="placement"/>.</summary>
    public void DrawLine(LineShape shape, Matrix3x2 placement, float width, Color color)
    {
        if (DrawsOnlyScenery)
            return;
        color = Shade(color, null);
        if (color.A <= 0)
            return;
        Place();
        shape.Path.Transform(placement.ToSkia(), placedLine);
        DrawStroke(placedLine, width, color, HashCode.Combine(shape.Hash, placement));
    }

    /// <summary>Strokes a path that is one line, with the paint's round ends and corners.</summary>
    private void DrawStroke(SKPath path, float width, Color color, int shape)
    {
        var radius = width / 2;
        shapePaint.Color = color.ToSkia();
        var (style, strokeWidth) = (shapePaint.Style, shapePaint.StrokeWidth);
        (shapePaint.Style, shapePaint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        var bounds = path.Bounds;
        bounds.Inflate(radius, radius);
        Note(bounds, subject: null, HashCode.Combine(shapePaint.Color, radius, shape));
        canvas.DrawPath(path, shapePaint);
        (shapePaint.Style, shapePaint.StrokeWidth) = (style, strokeWidth);
    }

    /// <summary><paramref name="corner"/> is where the lower left of the layout's box goes.</summary>
    public void DrawText(TextLayout layout, Vector2 corner, Color color)
    {
        color = Shade(color, null);
        if (DrawsOnlyScenery || color.A <= 0)
            return;
        Place(Flip);
        var style = layout.Style;
        var shrink = (float)layout.FontSize / style.FontSize;
        if (style.OutlineWidth > 0)
        {
            // A fading text shows its outline through the letters; fading the outline faster hides that.
            shapePaint.Style = SKPaintStyle.Stroke;
            shapePaint.StrokeWidth = 2 * style.OutlineWidth * shrink;
            shapePaint.Color = style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A * color.A).ToSkia();
            foreach (var (blob, _) in layout.Runs)
            {
                if (style.ShadowDepth > 0)
                    DrawBlob(blob, corner.X, (style.ShadowDepth * shrink) - corner.Y);
                DrawBlob(blob, corner.X, -corner.Y);
            }
        }

        shapePaint.Style = SKPaintStyle.Fill;
        foreach (var (blob, tagged) in layout.Runs)
        {
            shapePaint.Color = (tagged is { } own ? own.WithAlpha(own.A * color.A) : color).ToSkia();
            DrawBlob(blob, corner.X, -corner.Y);
        }
    }

    /// <summary>Until the matching <see cref="EndClip"/>, nothing is drawn outside the area.</summary>
    public void BeginClip(Rect area)
    {
        var matrix = (Transform * worldToPixels).ToSkia();
        canvas.Save();
        canvas.SetMatrix(matrix);
        canvas.ClipRect(area.ToSkia());
        if (Other is not { } other)
            return;
        other.Save();
        other.SetMatrix(matrix);
        other.ClipRect(area.ToSkia());
    }

    public void EndClip()
    {
        canvas.Restore();
        Other?.Restore();
    }

    /// <summary>
    /// Until the matching <see cref="EndFaded"/>, what is drawn goes into a layer of the area, which is one thing to the
    /// still picture; returns what ends it.
    /// </summary>
    internal (int Still, int Moving) BeginFaded(object drawn, Rect area)
    {
        BeginThing(drawn, Camera);
        BeginUnsorted();
        var depth = SaveBoth();
        BeginLayer(area);
        return depth;
    }

    /// <summary>Keeps of the layer only as much as <paramref name="fade"/>, stretched over the area, is opaque, and lays it down.</summary>
    internal void EndFaded(Sprite fade, Rect area, (int Still, int Moving) depth)
    {
        BeginLayer(area, keepInside);
        DrawSprite(fade, area, Color.White);
        RestoreBoth(depth);
        EndUnsorted();
    }

    /// <param name="sorts">Whether the view's things are sorted into still and moving, if the picture is.</param>
    internal void Begin(SKCanvas target, Matrix3x2 toPixels, Camera? camera, bool sorts = false)
    {
        (canvas, screenToPixels, Camera) = (target, toPixels, camera);
        sortsView = sorts && sorter is not null;
        SeeThrough(camera);
    }

    /// <summary>
    /// Places what follows as <paramref name="camera"/> sees it, though it is drawn in this view: for something lifted over
    /// the views in front of its own. <see cref="Camera"/> stays the view's.
    /// </summary>
    internal void SeeThrough(Camera? camera)
    {
        worldToPixels = screenToPixels;
        if (camera is null)
            return;

        // For a perspective camera this holds in the plane z = 0, which is good enough for flat things beside its meshes.
        var origin = camera.WorldToScreen(Vector3.Zero).XY();
        var right = camera.WorldToScreen(Vector3.UnitX).XY() - origin;
        var up = camera.WorldToScreen(Vector3.UnitY).XY() - origin;
        worldToPixels = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y) * screenToPixels;
    }

    internal void Enter(Node node) => (Transform, Opacity) = (node.LocalToWorld.Flattened(), 1);

    internal void BeginLayer(Rect area, SKPaint? blend = null)
    {
        Place();
        Note(area.ToSkia(), blend, hash: 0);
        canvas.SaveLayer(area.ToSkia(), blend);
    }

    /// <summary>Notes a call that is about to be made on the canvas as it is now placed.</summary>
    private void Note(SKRect local, object? subject, int hash, bool isFresh = false) =>
        Damage?.Add(canvas, ClipOfCalls.DeviceClipBounds, local, subject, hash, isFresh);

    private void DrawBlob(SKTextBlob blob, float x, float y)
    {
        if (Damage is not null)
        {
            var bounds = blob.Bounds;
            bounds.Offset(x, y);
            bounds.Inflate(shapePaint.StrokeWidth, shapePaint.StrokeWidth);
            Note(bounds, blob, HashCode.Combine(shapePaint.Color, shapePaint.Style, shapePaint.StrokeWidth, x, y));
        }

        canvas.DrawText(blob, x, y, shapePaint);
    }

    private static Rect Slice(Rect outer, Rect inner, int cell)
    {
        ReadOnlySpan<float> xs = [outer.Left, inner.Left, inner.Right, outer.Right];
        ReadOnlySpan<float> ys = [outer.Bottom, inner.Bottom, inner.Top, outer.Top];
        return Rect.FromCorners(new(xs[cell % 3], ys[cell / 3]), new(xs[(cell % 3) + 1], ys[(cell / 3) + 1]));
    }

    private void DrawImage(SKImage image, Rect area, Rect uv, Color color, Material? material, bool repeats)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var size = new Vector2(image.Width, image.Height);
        Tint(color);
        if (material?.Shader is null && !repeats && Rect.Unit.Union(uv) == Rect.Unit && uv is { Width: > 0, Height: > 0 })
        {
            Place(Flip);
            var source = new SKRect(uv.Left * size.X, (1 - uv.Top) * size.Y, uv.Right * size.X, (1 - uv.Bottom) * size.Y);
            var target = new SKRect(area.Left, -area.Top, area.Right, -area.Bottom);
            if (uv == Rect.Unit && SnapsToPixels(image, target))
            {
                var whole = SKRect.Create(image.Width, image.Height);
                Note(whole, image, HashCode.Combine(whole, true, imagePaint.Color, currentTint));
                canvas.DrawImage(image, whole, whole, Sharp, imagePaint);
                return;
            }

            if (uv == Rect.Unit && IsTurned)
            {
                DrawTurned(image, target);
                return;
            }

            var sampling = IsUnscaledBackdrop(source, area) ? Sharp : Smooth;
            Note(target, image, HashCode.Combine(source, sampling == Sharp, imagePaint.Color, currentTint));
            canvas.DrawImage(image, source, target, sampling, imagePaint);
            return;
        }

        Place();
        var uvToArea = Matrix3x2.CreateTranslation(-uv.Min)
            * Matrix3x2.CreateScale(area.Size / uv.Size)
            * Matrix3x2.CreateTranslation(area.Min);
        if (material?.Shader is null)
        {
            var tiling = repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            Note(area.ToSkia(), image, HashCode.Combine(uvToArea, repeats, imagePaint.Color, currentTint));
            NativeDrawing.FillWithImage(canvas, area.ToSkia(), image, tiling, tiling, Smooth, PixelsToUv(image, uvToArea), imagePaint);
            return;
        }

        using var content = ShaderOf(image, repeats, uvToArea);
        using var shader = material.Apply(content);
        imagePaint.Shader = shader;
        Note(area.ToSkia(), image, HashCode.Combine(uvToArea, repeats, imagePaint.Color, currentTint), isFresh: true);
        canvas.DrawRect(area.ToSkia(), imagePaint);
        imagePaint.Shader = null;
    }

    private static SKShader ShaderOf(SKImage image, bool repeats, Matrix3x2 fromUv)
    {
        var tiling = repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return image.ToShader(tiling, tiling, Smooth, PixelsToUv(image, fromUv));
    }

    /// <summary>From the image's pixels, through its coordinates from 0 to 1 upwards, to where <paramref name="fromUv"/> takes those.</summary>
    private static SKMatrix PixelsToUv(SKImage image, Matrix3x2 fromUv) =>
        (new Matrix3x2(1f / image.Width, 0, 0, -1f / image.Height, 0, 1) * fromUv).ToSkia();

    private Color Shade(Color color, Material? material) =>
        color * (material?.Color ?? Color.White) * Color.White.WithAlpha(Opacity);

    private void Tint(Color color)
    {
        imagePaint.Color = Color.White.WithAlpha(color.A).ToSkia();
        var tint = color.WithAlpha(1).ToSkia();
        if (tint == currentTint)
            return;
        currentTint = tint;
        if (tints.Count > MostTints)
            tints.Clear();
        if (!tints.TryGetValue(tint, out var filter) && tint != SKColors.White)
            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        imagePaint.ColorFilter = filter;
    }

    /// <summary>How many of the target's pixels a texture's pixel of this local size spans, along its longer side.</summary>
    private float PixelsPer(Vector2 localSize)
    {
        var matrix = Transform * worldToPixels;
        return MathF.Max(localSize.X * float.Hypot(matrix.M11, matrix.M12), localSize.Y * float.Hypot(matrix.M21, matrix.M22));
    }

    /// <summary>
    /// Without a graphics card, smoothing is most of what a large picture costs. Shown at its own size, it needs none.
    /// </summary>
    private bool IsUnscaledBackdrop(SKRect source, Rect area)
    {
        var matrix = Transform * worldToPixels;
        var shown = Vector2.Abs(area.Size * new Vector2(matrix.M11, matrix.M22));
        return source.Width * source.Height > BackdropPixels
            && matrix.M12 == 0
            && Vector2.Distance(shown, new Vector2(source.Width, source.Height)) < 1.5f;
    }

    /// <summary>
    /// A whole picture shown upright at its own size, as a still or gently moving one mostly is, needs no smoothing: if so,
    /// places the canvas to draw its pixels on whole pixels of the window, one to one, and says so. Then a slow bob or drift
    /// changes the picture only when it has moved by a whole pixel, and costs a plain copy when it has.
    /// </summary>
    private bool SnapsToPixels(SKImage image, SKRect target)
    {
        var placed = canvas.TotalMatrix;
        if (placed.SkewX != 0 || placed.SkewY != 0 || placed.Persp0 != 0 || placed.Persp1 != 0 || placed.Persp2 != 1)
            return false;
        var (width, height) = (placed.ScaleX * target.Width, placed.ScaleY * target.Height);
        if (MathF.Abs(MathF.Abs(width) - image.Width) >= OwnSizeSlack || MathF.Abs(MathF.Abs(height) - image.Height) >= OwnSizeSlack)
            return false;

        // The corner where the picture's first pixel goes, and the way its rows and columns run from there.
        var corner = placed.MapPoint(target.Left, target.Top);
        var (across, down) = (MathF.Sign(width), MathF.Sign(height));
        var (left, top) = (MathF.Round(corner.X), MathF.Round(corner.Y));
        canvas.SetMatrix(new SKMatrix(across, 0, left, 0, down, top, 0, 0, 1));
        snappedTo = (new Matrix3x2(across, 0, 0, down, left, top), image.Info.Size);
        return true;
    }

    /// <summary>Whether the canvas is placed turned or slanted, so that a picture's sides run across the window's pixels.</summary>
    private bool IsTurned => canvas.TotalMatrix is { SkewX: not 0 } or { SkewY: not 0 };

    /// <summary>
    /// Draws a whole picture turned or slanted over its area and one of its pixels around it, where its clear outermost
    /// pixels go on: its sides are then smoothed by the sampling of its pixels alone. Drawn as its area with hard sides,
    /// each pixel on a side was covered or not by where its centre lay, which the drawing library works out anew wherever a
    /// clip cuts the side, as the edge of a band or of a changed part does: such a pixel came out otherwise than in the
    /// picture drawn whole, and stayed so. Beyond the picture's edge it is clear, so where the drawing's own sides fall
    /// makes no difference. A picture whose outermost pixels are not clear is drawn in a frame of clear ones.
    /// </summary>
    private void DrawTurned(SKImage image, SKRect target)
    {
        canvas.Concat(SKMatrix.CreateScaleTranslation(target.Width / image.Width, target.Height / image.Height, target.Left, target.Top));
        var around = SKRect.Create(-1, -1, image.Width + 2, image.Height + 2);
        Note(around, image, HashCode.Combine(around, imagePaint.Color, currentTint));
        if (image.TransparentEdges() != ClearEdges.All)
        {
            canvas.Translate(-1, -1);
            (image, around) = (image.InClearFrame(), SKRect.Create(image.Width + 2, image.Height + 2));
        }

        NativeDrawing.FillWithImage(canvas, around, image, Smooth, imagePaint);
    }

    private bool IsInView(Rect area)
    {
        var clip = canvas.DeviceClipBounds;
        return area.Transformed(Transform * worldToPixels).Overlaps(new Rect(clip.Left, clip.Top, clip.Width, clip.Height));
    }

    private void Place() => Place(Matrix3x2.Identity);

    private void Place(Matrix3x2 first) => canvas.SetMatrix((first * Transform * worldToPixels).ToSkia());
}
