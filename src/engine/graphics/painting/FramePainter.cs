using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>Draws the whole stage on a surface of any size: the surround, every camera by depth, then the overlay.</summary>
public sealed partial class FramePainter : IDisposable
{
    private const float RoundingSlack = 0.01f;

    // A picture that changes more than this share of the window is drawn again whole: the outline of the hundreds of small
    // changes of a busy one, as of 300 bobbing sprites, cost a fifth of its frame, and clipping each band to it more.
    private const float BusyShare = 0.6f;

    // The scenery around the picture goes on from its sides undimmed, so that no line marks where the picture ends and a
    // tree or a wall reads as the scene going on, then dims towards the surround's colour out to the window's edges, this
    // much halfway there and this much at them, so that the picture, where the buttons are, stands out, and what the
    // scenery repeats far out fades. A narrow side dims only as far as it reaches, to half at the least: this share of the
    // picture's width beside it dims fully, so that a window a little wider than the picture has no dark bands at its
    // edges, and its scenery still reads as around the picture.
    private const byte DimmingHalfway = 70;
    private const byte DimmingAtEdges = 150;
    private const float FullDimmingReach = 0.8f;
    private const float LeastDimming = 0.5f;

    // The scenery around the picture is drawn at this share of the window's pixels, then stretched over it. At the window's
    // own pixels it meets the picture line for line: any fewer blur its lines and shift its tiles by a pixel beside the
    // sharp picture, which marks where the picture ends. It is drawn again only when the scenery changes, in bands.
    private const float SceneryDetail = 1;

    // While the scenery keeps moving in place, as under a bobbing wave, the surround stays as it was and follows once it
    // comes to rest, or after this many pictures at most: drawing it again costs a large part of a picture, and a calm
    // surround is what a player expects beside a busy picture. When the view pans, the scenery across the picture's sides
    // moves with it, and a surround left behind would meet the picture at a step: it follows picture by picture. A view
    // pans when the camera moves, or when the scenery moves sideways under a still camera, as a film pans and as the
    // ground rolls under a ride, and it shakes when the scenery moves up and down all together, as in a quake.
    private const int MostPicturesBehind = 240;

    // Less than this on the screen from one picture to the next is no move up or down.
    private const float SlightestShake = 0.5f;

    private static readonly SKSamplingOptions Stretching = new(SKFilterMode.Linear);

    private readonly Painter painter = new();
    private readonly DrawOrder order = new();
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly Damage damage = new();
    private readonly SKRegion changed = new();
    private readonly SKRectI[] wholeChange = new SKRectI[1];
    private bool changesWhole;
    private readonly SKPictureRecorder recorder = new();
    private readonly SKPictureRecorder movingRecorder = new();
    private readonly StillLayer still;
    private readonly Damage sceneryCalls = new();
    private readonly SKPictureRecorder sceneryRecorder = new();
    private readonly SKPictureRecorder dimmedRecorder = new();
    private readonly SKPaint shading = new();
    private readonly SKRegion sceneryArea = new();
    private SKSurface? keptOn;
    private SKSurface? scenery;
    private Bands? sceneryBands;
    private SKImage? sceneryImage;
    private int sceneryHash;
    private int lastSceneryHash;
    private int picturesBehind;
    private int lastView;
    private int shakes;
    private List<(Renderer Renderer, float Bottom)> sidesSeen = [];
    private List<(Renderer Renderer, float Bottom)> sidesSeenBefore = [];
    private int sceneryShown;
    private bool sceneryMoved;
    private int freshSceneries;
    private Bands? bands;
    private readonly int? bandCount;
    private bool keptIsStale;

    /// <param name="bands">How many bands what changes much is drawn in, if not the number that suits the processors.</param>
    internal FramePainter(int? bands = null) => (bandCount, still) = (bands, new StillLayer(bands));

    /// <summary>
    /// Rectangles around where the last picture drawn on the kept surface changed it, some maybe empty or overlapping; good
    /// until the next, and only when that returned rows.
    /// </summary>
    internal ReadOnlySpan<SKRectI> ChangedParts => changesWhole ? wholeChange : damage.Differing;

    /// <summary>The scale of the picture being taken, which stands in for the window's on the headless host.</summary>
    internal static float ScaleWithoutWindow { get; private set; } = 1;

    /// <summary>Draws the stage on the processor, <paramref name="scale"/> pixels to a pixel of the screen.</summary>
    public static PixelTexture TakePicture(float scale = 0.5f)
    {
        ScaleWithoutWindow = scale;
        return PaintOffscreen(Vector2.Round(new Vector2(Screen.Width, Screen.Height + Screen.StripHeight) * scale));
    }

    /// <summary>Draws the stage on the processor as a window of that many pixels shows it, with the surround.</summary>
    public static PixelTexture PaintWindow(Vector2 windowSize) =>
        PaintOffscreen(Vector2.Max(Vector2.Round(windowSize), Vector2.One));

    /// <summary>
    /// Draws only what changed since the last picture on <paramref name="kept"/>, which keeps its pixels from one to the
    /// next. A post pass, which may read any pixel, has the whole picture drawn directly. Returns the rows of
    /// <paramref name="kept"/> that changed, empty when none did.
    /// </summary>
    internal SKRectI PaintChanges(SKSurface kept, Vector2 size)
    {
        var whole = new SKRectI(0, 0, (int)size.X, (int)size.Y);
        if (kept != keptOn)
        {
            bands?.Dispose();
            (keptOn, bands, keptIsStale) = (kept, null, true);
            still.Forget();
        }

        if (Camera.All.Exists(static camera => camera.PostPass is { Shader: not null }))
        {
            still.Forget();
            Paint(kept, size);
            (changesWhole, wholeChange[0]) = (true, whole);
            return whole;
        }

        var bounds = new SKRect(0, 0, size.X, size.Y);
        damage.Begin();
        painter.Damage = damage;
        Recording? moving = null;
        try
        {
            still.Begin(movingRecorder.BeginRecording(bounds));
            var stillCanvas = recorder.BeginRecording(bounds);
            try
            {
                Paint(stillCanvas, surface: null, size);
            }
            finally
            {
                still.End(whole);
            }

            moving = Recording.End(movingRecorder);
        }
        finally
        {
            painter.Damage = null;
        }

        var picture = Recording.End(recorder);
        try
        {
            var changedArea = damage.Compare(whole);

            // Drawn whole, the picture must have every call in its own order.
            if (moving is not null && (still.IsBroken || !still.CanCompose))
            {
                moving.Value.Dispose();
                picture.Dispose();
                (picture, moving) = (default, null);
                picture = RecordWhole(size);
            }

            return PlayChanges(kept, picture, moving, whole, changedArea);
        }
        finally
        {
            picture.Dispose();
            moving?.Dispose();
        }
    }

    /// <summary>Records the whole picture again, unsorted, in place of the one just noted.</summary>
    private Recording RecordWhole(Vector2 size)
    {
        damage.Restart();
        painter.Damage = damage;
        try
        {
            Paint(recorder.BeginRecording(new SKRect(0, 0, size.X, size.Y)), surface: null, size);
        }
        finally
        {
            painter.Damage = null;
        }

        return Recording.End(recorder);
    }

    private SKRectI PlayChanges(
        SKSurface kept, Recording picture, Recording? moving, SKRectI whole, float changedArea)
    {
        keptIsStale |= changedArea > BusyShare * whole.Width * whole.Height;
        (changesWhole, wholeChange[0]) = (keptIsStale, whole);
        if (!keptIsStale)
            damage.Outline(changed);
        else
        {
            (keptIsStale, changedArea) = (false, whole.Width * whole.Height);
            changed.SetRect(whole);
        }

        if (changed.IsEmpty)
            return SKRectI.Empty;
        bands ??= new Bands(kept, bandCount);
        if (moving is null)
            bands.Play(picture, changed, changedArea);
        else
            bands.Play(moving.Value, changed, changedArea, under: still.Layer(kept, picture));
        var bounds = changed.Bounds;
        return new SKRectI(0, bounds.Top, whole.Right, bounds.Bottom);
    }

    public void Dispose()
    {
        bands?.Dispose();
        still.Dispose();
        sceneryImage?.Dispose();
        sceneryBands?.Dispose();
        scenery?.Dispose();
        shading.Dispose();
        sceneryArea.Dispose();
        sceneryRecorder.Dispose();
        dimmedRecorder.Dispose();
        DisposeBeside();
    }

    internal void Paint(SKSurface surface, Vector2 size)
    {
        damage.Forget();
        Paint(surface.Canvas, surface, size);
    }

    /// <param name="surface">What <paramref name="canvas"/> draws on, if a post pass can read it back.</param>
    private void Paint(SKCanvas canvas, SKSurface? surface, Vector2 size)
    {
        var fit = ScreenFit.For(size);
        var picture = new Rect(0, -Screen.StripHeight, Screen.Width, Screen.Height + Screen.StripHeight);
        order.Gather();
        Camera.All.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in Camera.All)
        {
            if (camera.Target is { } target)
                PaintTexture(camera, target);
        }

        var sorts = still.Moving is not null;
        if (sorts)
            painter.BeginSorting(still, canvas, still.Moving!);

        // The surround is one of the things that may be still.
        painter.BeginThing(this, camera: null);
        PaintSurround(sorts ? painter.Canvas : canvas, fit, size, picture);
        PaintBeside(canvas, fit, size, picture, sorts);

        foreach (var camera in Camera.All)
        {
            if (camera.Target is null)
                PaintView(canvas, surface, fit.ScreenToWindow, camera, Screen.Area, sorts);
        }

        PaintView(canvas, surface, fit.ScreenToWindow, camera: null, picture, sorts);
        if (sorts)
            painter.EndSorting();
    }

    private static PixelTexture PaintOffscreen(Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var painter = new FramePainter();
        painter.Paint(surface, size);
        using var image = surface.Snapshot();
        return PixelTexture.From(image);
    }

    private void PaintSurround(SKCanvas canvas, ScreenFit fit, Vector2 size, Rect picture)
    {
        painter.Damage?.Add(canvas, SKRect.Create(size.X, size.Y), subject: null, Screen.SurroundColor.GetHashCode());
        canvas.Clear(Screen.SurroundColor.ToSkia());
        if (fit.TopLeft.Length() < 2)
            return;

        var depth = canvas.Save();
        var inside = picture.Transformed(fit.ScreenToWindow).ToSkia();
        canvas.ClipRect(inside, SKClipOperation.Difference);
        PaintScenery(canvas, fit, size, inside);
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Goes on with the screen's scenery all around the picture: its sky, ground and backdrops, each spread past its edges in
    /// its own way, and nothing of its people, props or widgets; a little dimmed, so that the picture stands out from it.
    /// </summary>
    private void PaintScenery(SKCanvas canvas, ScreenFit fit, Vector2 size, SKRect inside)
    {
        var image = SceneryOf(fit, size);
        var detail = new Vector2(image.Width, image.Height) / size;
        var shade = ShadesSurround.Combined;

        // Each side on its own, so that drawing the surround again leaves the picture in the middle alone.
        Span<SKRect> sides =
        [
            new(0, 0, inside.Left, size.Y),
            new(inside.Right, 0, size.X, size.Y),
            new(inside.Left, 0, inside.Right, inside.Top),
            new(inside.Left, inside.Bottom, inside.Right, size.Y),
        ];
        foreach (var side in sides)
        {
            if (side.Width < 1 || side.Height < 1)
                continue;
            painter.Damage?.Add(canvas, side, subject: null, sceneryHash);
            var source = new SKRect(side.Left * detail.X, side.Top * detail.Y, side.Right * detail.X, side.Bottom * detail.Y);
            canvas.DrawImage(image, source, side, Stretching);

            // A window in the middle of a shaded screen would light up the scenery around it.
            if (shade.A <= 0)
                continue;
            painter.Damage?.Add(canvas, side, subject: null, shade.GetHashCode());
            shading.Color = shade.ToSkia();
            canvas.DrawRect(side, shading);
        }
    }

    /// <summary>
    /// The screen's scenery alone, over the whole window, dimmed. Its calls are noted each picture, which costs little; its
    /// pixels are drawn again only when those calls change, as when the screen changes or its scenery has moved.
    /// </summary>
    private SKImage SceneryOf(ScreenFit fit, Vector2 size)
    {
        var window = Rect.FromCorners(fit.ToScreen(new Vector2(0, size.Y)), fit.ToScreen(new Vector2(size.X, 0)));
        var pixels = Vector2.Max(Vector2.Round(size * SceneryDetail), Vector2.One);
        var toPixels = fit.ScreenToWindow * Matrix3x2.CreateScale(pixels / size);

        // What is drawn here is not what the window shows, so it must not count as the window's calls.
        var noted = painter.Damage;
        (painter.Damage, painter.DrawsOnlyScenery) = (sceneryCalls, true);
        sceneryCalls.Begin();
        var recording = sceneryRecorder.BeginRecording(SKRect.Create(pixels.X, pixels.Y));
        recording.Clear(Screen.SurroundColor.ToSkia());
        try
        {
            foreach (var camera in Camera.All)
            {
                if (camera.Target is null)
                    PaintView(recording, surface: null, toPixels, camera, window);
            }

            PaintView(recording, surface: null, toPixels, camera: null, window);
        }
        finally
        {
            (painter.Damage, painter.DrawsOnlyScenery) = (noted, false);
        }

        using var picture = Recording.End(sceneryRecorder);
        var (calls, _, isFresh) = sceneryCalls.Summary(0);

        // A call that may differ each time makes each picture of the scenery a new one.
        var hash = HashCode.Combine(calls, size, Screen.Size, Screen.SurroundColor, BrightSurround.IsShown, isFresh ? ++freshSceneries : 0);

        // A change after a rest shows at once, and so do each step of a pan and a change to other scenery, as to the next
        // map or screen while clouds drift; a change that goes on under a still camera is followed once it stops.
        var (wasMoving, isMoving) = (sceneryMoved, hash != lastSceneryHash);
        (lastSceneryHash, sceneryMoved) = (hash, isMoving);
        var (view, subjects) = (ViewOfCamerasAndScenery(), sceneryCalls.Subjects());
        var jumps = view != lastView || subjects != sceneryShown;
        lastView = view;
        if (sceneryImage is not null
            && (hash == sceneryHash || (wasMoving && isMoving && !jumps && ++picturesBehind < MostPicturesBehind)))
            return sceneryImage;

        picturesBehind = 0;

        // Drawn in bands, one to a processor, straight into the pixels that the image shows.
        var bounds = new SKRectI(0, 0, (int)pixels.X, (int)pixels.Y);
        if (scenery is null || sceneryImage is null || scenery.Canvas.DeviceClipBounds.Size != bounds.Size)
        {
            sceneryBands?.Dispose();
            scenery?.Dispose();
            scenery = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            sceneryBands = new Bands(scenery, bandCount);
        }

        var dimmed = dimmedRecorder.BeginRecording(SKRect.Create(pixels.X, pixels.Y));
        picture.DrawOn(dimmed);
        Dim(dimmed, fit, size, pixels / size);
        using var shown = Recording.End(dimmedRecorder);
        sceneryArea.SetRect(bounds);
        sceneryBands!.Play(shown, sceneryArea, (float)bounds.Width * bounds.Height);
        (sceneryHash, sceneryShown) = (hash, subjects);

        // An image is taken to be unchanging, and a graphics card keeps its copy of one for as long as the image lives: the
        // same image over new pixels would show the first scenery it was drawn with on every busy picture, which goes to the
        // card. A new image over the same pixels costs no copy.
        sceneryImage?.Dispose();
        using var pixelsShown = scenery.PeekPixels();
        sceneryImage = SKImage.FromPixels(pixelsShown);
        return sceneryImage;
    }

    /// <summary>
    /// Where the cameras that draw on the window stand and how far they see, and where across the screen lies the scenery
    /// that the picture's sides cut, as one hash. Sideways, and up or down only where several pieces of that scenery move
    /// together, as when the whole scene shakes: a wave that bobs up and down at the picture's side by itself, or a cloud
    /// that drifts within it, leaves it as it was.
    /// </summary>
    private int ViewOfCamerasAndScenery()
    {
        (sidesSeen, sidesSeenBefore) = (sidesSeenBefore, sidesSeen);
        sidesSeen.Clear();
        var (drop, together) = (float.NaN, 0);
        var view = new HashCode();
        foreach (var camera in Camera.All)
        {
            if (camera.Target is not null)
                continue;
            view.Add(RuntimeHelpers.GetHashCode(camera));
            view.Add(camera.Node.Position);
            view.Add(camera.Node.Rotation);
            view.Add(camera.IsOrthographic ? camera.OrthographicSize : camera.FieldOfView);
            foreach (var entry in order.Renderers)
            {
                if (entry.Renderer is not SpriteRenderer { Spread: not Spread.None } spread || !spread.IsSeenBy(camera))
                    continue;
                ShareInPicture(spread, camera, out var seen);
                if ((seen.Left < 0 && seen.Right > 0) || (seen.Left < Screen.Width && seen.Right > Screen.Width))
                {
                    view.Add(seen.Left);
                    view.Add(seen.Right);
                    sidesSeen.Add((spread, seen.Bottom));
                    var moved = seen.Bottom - BottomSeenBefore(spread);
                    if (!(MathF.Abs(moved) > SlightestShake))
                        continue;
                    if (float.IsNaN(drop))
                        drop = moved;
                    if (MathF.Abs(moved - drop) <= SlightestShake)
                        together++;
                }
            }
        }

        if (together > 1)
            view.Add(++shakes);
        return view.ToHashCode();
    }

    /// <summary>Where the renderer's bottom stood on the screen in the last picture, if it was scenery cut by the sides.</summary>
    private float BottomSeenBefore(Renderer renderer)
    {
        foreach (var (seen, bottom) in sidesSeenBefore)
        {
            if (seen == renderer)
                return bottom;
        }

        return float.NaN;
    }

    /// <summary>Dims the scenery from the picture's sides, or its top and bottom, out to the window's edges.</summary>
    private static void Dim(SKCanvas canvas, ScreenFit fit, Vector2 size, Vector2 detail)
    {
        canvas.Save();
        canvas.Scale(detail.X, detail.Y);
        using var shader = DimmingOver(fit, size);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size.X, size.Y), paint);
        canvas.Restore();
    }

    /// <summary>The surround's colour over the window's pixels, as much of it as dims the scenery at each place.</summary>
    private static SKShader DimmingOver(ScreenFit fit, Vector2 size)
    {
        if (BrightSurround.IsShown)
            return SKShader.CreateColor(SKColors.Transparent);
        var picture = new Vector2(Screen.Width, Screen.Height + Screen.StripHeight) * fit.Scale;
        var across = fit.TopLeft.X >= fit.TopLeft.Y;
        var (from, length) = across ? (fit.TopLeft.X, size.X) : (fit.TopLeft.Y, size.Y);
        var to = from + (across ? picture.X : picture.Y);
        var reached = Math.Clamp(from / (FullDimmingReach * (to - from)), LeastDimming, 1);
        var surround = Screen.SurroundColor.ToSkia();
        var (clear, halfway, far) = (
            surround.WithAlpha(0),
            surround.WithAlpha((byte)(DimmingHalfway * reached)),
            surround.WithAlpha((byte)(DimmingAtEdges * reached)));
        var end = across ? new SKPoint(size.X, 0) : new SKPoint(0, size.Y);
        var (start, stop) = (from / length, to / length);
        return SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            end,
            [far, halfway, clear, clear, halfway, far],
            [0, start / 2, start, stop, (stop + 1) / 2, 1],
            SKShaderTileMode.Clamp);
    }

    private void PaintTexture(Camera camera, RenderTexture target)
    {
        using var surface =
            SKSurface.Create(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul));

        // The texture's picture changes as a whole, where it is drawn, so its own calls need no noting.
        var noted = painter.Damage;
        painter.Damage = null;
        var flipped = new Matrix3x2(1, 0, 0, -1, 0, target.Height);
        PaintView(surface.Canvas, surface, flipped, camera, new Rect(Vector2.Zero, target.Size));
        painter.Damage = noted;
        target.Image = surface.Snapshot();
    }

    /// <param name="sorts">Whether this view belongs to a picture whose things are sorted into still and moving.</param>
    private void PaintView(
        SKCanvas canvas, SKSurface? surface, Matrix3x2 toPixels, Camera? camera, Rect area, bool sorts = false)
    {
        var moving = sorts ? still.Moving : null;

        // Only whole pixels: one that is half in the picture would show a scene beside the panel that covers it.
        var pixels = area.Transformed(toPixels);
        var (from, to) = (Vector2.Round(pixels.Min), Vector2.Truncate(pixels.Max + new Vector2(RoundingSlack)));
        var clip = new SKRect(from.X, from.Y, to.X, to.Y);
        var depth = Enter(canvas, clip, toPixels);
        var movingDepth = moving is null ? 0 : Enter(moving, clip, toPixels);
        painter.Begin(canvas, toPixels, camera, sorts);
        if (camera?.Background is { } background)
        {
            painter.BeginThing(camera, camera);
            var target = painter.Canvas;
            target.ResetMatrix();
            painter.Damage?.Add(target, clip, subject: null, background.GetHashCode());
            target.SetMatrix(toPixels.ToSkia());
            target.Clear(background.ToSkia());
        }

        foreach (var entry in order.Renderers)
        {
            // A masked picture is cut by masks, which are not scenery.
            if (!entry.Renderer.IsSeenBy(camera)
                || (painter.DrawsOnlyScenery && entry.Renderer.MaskInteraction != MaskInteraction.None))
                continue;
            // A canvas's graphics are things of their own, each drawn again where it must be.
            painter.BeginThing(entry.Renderer, camera, canDrawAgain: entry.Renderer is not Canvas);
            Draw(entry.Renderer);
            while (painter.DrawsAgain())
                Draw(entry.Renderer);
        }

        if (camera?.PostPass is { Shader: not null } material && surface is not null)
            Redraw(surface, toPixels, material, area);
        canvas.RestoreToCount(depth);
        moving?.RestoreToCount(movingDepth);
    }

    /// <summary>Clips the canvas to a view and places it there; returns what restores it.</summary>
    private static int Enter(SKCanvas canvas, SKRect clip, Matrix3x2 toPixels)
    {
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(clip);
        canvas.SetMatrix(toPixels.ToSkia());
        return depth;
    }

    private void Draw(Renderer renderer)
    {
        var depth = painter.SaveBoth();
        try
        {
            painter.Enter(renderer.Node);
            if (renderer.MaskInteraction == MaskInteraction.None)
                renderer.Draw(painter);
            else
            {
                // Its layers hold everything that it draws, which is then one thing.
                painter.BeginUnsorted();
                try
                {
                    DrawMasked(renderer);
                }
                finally
                {
                    painter.EndUnsorted();
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
            renderer.Enabled = false;
        }

        painter.RestoreBoth(depth);
    }

    /// <summary>Leaves its two layers open: closing them lays the masks on the renderer, and the result on the picture.</summary>
    private void DrawMasked(Renderer renderer)
    {
        var bounds = renderer.LocalBounds;
        painter.BeginLayer(bounds);
        renderer.Draw(painter);

        painter.Enter(renderer.Node);
        painter.BeginLayer(bounds, renderer.MaskInteraction == MaskInteraction.VisibleInsideMask ? keepInside : keepOutside);
        foreach (var mask in order.Masks)
        {
            if (renderer.SortingOrder < mask.LowestOrder || renderer.SortingOrder > mask.HighestOrder)
                continue;
            painter.Enter(mask.Node);
            painter.DrawSprite(mask.Sprite!, mask.Sprite!.Bounds, Color.White);
        }
    }

    private static void Redraw(SKSurface surface, Matrix3x2 toPixels, Material material, Rect area)
    {
        Matrix3x2.Invert(toPixels, out var fromPixels);
        using var drawn = surface.Snapshot();
        using var content =
            drawn.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, fromPixels.ToSkia());
        using var shader = material.Apply(content);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.SetMatrix(toPixels.ToSkia());
        surface.Canvas.DrawRect(area.ToSkia(), paint);
    }
}
