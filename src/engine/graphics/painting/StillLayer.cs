using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Keeps what has not moved for a while as one picture of the whole window, so that repainting a changed part costs one
/// copy of it and then only what moves, instead of every layer of scenery under the moving things.
/// </summary>
/// <remarks>
/// Each thing drawn (a renderer in a view, a view's background, the surround) is still once its calls have been the same
/// for some pictures, and goes into the still picture, unless it would cover something that moves and was drawn before it:
/// then, in the rows where it would, it is drawn with the moving things, in its place, and elsewhere it stays in the still
/// picture. So at every pixel the still things come before the moving ones, as in the whole picture, and the layer followed
/// by the moving picture draws the same pixels as the whole picture. Cutting by rows keeps a thing that covers a drifting
/// cloud, like a lawn under the sky, in the layer wherever the cloud cannot reach, so that what is drawn over the lawn
/// elsewhere need not be drawn again either.
/// </remarks>
internal sealed class StillLayer : IDisposable
{
    // Long enough that what moves now and then, like a waving hand, does not rebuild the layer each time it stops.
    private const int StillPicturesNeeded = 30;

    // Drawing the layer again costs a whole picture of the still things, so it is done at most this often; between, a
    // picture whose still things have changed is drawn whole. Only where a few small things changed, as when a wiggling
    // gift starts or stops, is the layer drawn again there at once: that costs no more than drawing them.
    private const int PicturesBetweenLayers = 30;
    private const float MostRedrawnAtOnce = 0.25f;

    private readonly Dictionary<(object Drawn, Camera? Camera), Track> tracks = [];
    private readonly List<(object Drawn, Camera? Camera)> gone = [];
    private readonly List<SKRectI> moving = [];
    private readonly SKRegion whole = new();
    private readonly SKRegion stale = new();
    private readonly Dictionary<(object Drawn, Camera? Camera), int> builtAt = [];
    private List<Part> shown = [];
    private List<Part> built = [];
    private bool[] matched = [];
    private bool isStaleSmall;
    private HashCode signature;
    private int builtSignature;
    private SKSurface? layer;
    private SKImage? layerImage;
    private Bands? bands;
    private readonly int? bandCount;
    private int picture;
    private int builtOn = -PicturesBetweenLayers;
    private int cutsGrown;

    /// <summary>Where the moving things are recorded while a picture is being sorted; null otherwise.</summary>
    /// <param name="bands">How many bands the layer is drawn in, if not the number that suits the processors.</param>
    public StillLayer(int? bands = null) => bandCount = bands;

    public SKCanvas? Moving { get; private set; }

    /// <summary>Something drawn as still changed after all, so the sorted picture cannot be used.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>Whether the layer holds the still things of this picture, or may be drawn again for them now.</summary>
    public bool CanCompose =>
        (layerImage is not null && (signature.ToHashCode() == builtSignature || isStaleSmall))
        || picture - builtOn >= PicturesBetweenLayers;

    public void Begin(SKCanvas moving)
    {
        (Moving, IsBroken, signature) = (moving, false, default);
        this.moving.Clear();
        shown.Clear();
        picture++;
    }

    /// <param name="window">The size of the picture.</param>
    public void End(SKRectI window)
    {
        Moving = null;
        isStaleSmall = layerImage is not null && signature.ToHashCode() != builtSignature && FindStale()
            && (float)stale.Bounds.Width * stale.Bounds.Height < MostRedrawnAtOnce * window.Width * window.Height;
        if (picture % StillPicturesNeeded != 0)
            return;

        // What is no longer drawn is forgotten now and then.
        foreach (var (key, track) in tracks)
        {
            if (track.LastPicture != picture)
                gone.Add(key);
        }

        foreach (var key in gone)
        {
            tracks[key].Cut?.Dispose();
            tracks.Remove(key);
        }

        gone.Clear();
    }

    /// <summary>Forgets what has been still, as when pictures were drawn without being sorted.</summary>
    public void Forget()
    {
        foreach (var track in tracks.Values)
            track.Cut?.Dispose();
        tracks.Clear();
        layerImage?.Dispose();
        layerImage = null;
        isStaleSmall = false;
    }

    /// <summary>
    /// Sets <see cref="stale"/> to where the layer differs from the still things of this picture: under each thing that is
    /// new to it, gone from it or drawn otherwise. Elsewhere the same things, in the same order, draw the same pixels. False
    /// when the things that stayed changed their order, so that the layer must be drawn again whole.
    /// </summary>
    private bool FindStale()
    {
        stale.SetEmpty();
        if (matched.Length < built.Count)
            matched = new bool[built.Count * 2];
        Array.Clear(matched);
        var last = -1;
        foreach (var part in shown)
        {
            if (builtAt.TryGetValue(part.Key, out var at) && built[at] == part)
            {
                if (at < last)
                    return false;
                (last, matched[at]) = (at, true);
            }
            else
                stale.Op(part.Bounds, SKRegionOperation.Union);
        }

        for (var at = 0; at < built.Count; at++)
        {
            if (!matched[at])
                stale.Op(built[at].Bounds, SKRegionOperation.Union);
        }

        return true;
    }

    /// <summary>
    /// Whether the thing about to be drawn goes on the still canvas rather than the moving one, and the rows of the window
    /// in which it goes on the moving one all the same, because something moving lies under it there; null when none do.
    /// </summary>
    public (bool IsStill, RowCut? Cut) Sort(object drawn, Camera? camera)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrNullRef(tracks, (drawn, camera));
        if (Unsafe.IsNullRef(ref track) || track.StillPictures < StillPicturesNeeded)
            return (false, null);
        foreach (var bounds in moving)
        {
            var under = SKRectI.Intersect(bounds, track.Bounds);
            if (!under.HasArea())
                continue;
            track = track with { Cut = track.Cut ?? new RowCut() };
            if (track.Cut.Take(under, cutsGrown + 1))
                cutsGrown++;
        }

        return (true, track.Cut);
    }

    /// <summary>Takes note of what a thing drew, and where it was drawn.</summary>
    public void Drawn(object drawn, Camera? camera, bool wasStill, (int Hash, SKRectI Bounds, bool IsFresh) calls)
    {
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, (drawn, camera), out var existed);
        var isSame = existed && !calls.IsFresh && calls.Hash == track.Hash && calls.Bounds == track.Bounds
            && track.LastPicture == picture - 1;

        // A cut is kept while the thing stays, so that the layer need not be drawn again each time something under it moves.
        track = new Track(calls.Hash, calls.Bounds, isSame ? track.StillPictures + 1 : 0, picture, track.Cut);
        if (wasStill && !isSame)
            IsBroken = true;
        else if (wasStill)
        {
            signature.Add(RuntimeHelpers.GetHashCode(drawn));
            signature.Add(calls.Hash);
            signature.Add(track.Cut?.Version ?? 0);
            shown.Add(new Part((drawn, camera), calls.Hash, calls.Bounds, track.Cut?.Version ?? 0));

            // What it draws in its cut is moving, for the things drawn after it.
            if (track.Cut is { } cut && SKRectI.Intersect(cut.Bounds, calls.Bounds) is var movingPart && movingPart.HasArea())
                moving.Add(movingPart);
        }
        else if (calls.Bounds.HasArea())
            moving.Add(calls.Bounds);
    }

    /// <summary>
    /// The layer of the still things of the picture, for <paramref name="kept"/>: under the moving picture it gives the same
    /// pixels as the whole picture. The layer is drawn again only when what is still has changed.
    /// </summary>
    public SKImage Layer(SKSurface kept, Recording still)
    {
        var size = kept.Canvas.DeviceClipBounds;
        if (layer is null || layer.Canvas.DeviceClipBounds.Size != size.Size)
        {
            bands?.Dispose();
            layer?.Dispose();
            layerImage?.Dispose();
            using var pixels = kept.PeekPixels();
            (layer, layerImage) = (SKSurface.Create(pixels.Info), null);
            (bands, builtSignature) = (new Bands(layer, bandCount), 0);
        }

        var current = signature.ToHashCode();
        if (current != builtSignature || layerImage is null)
        {
            if (layerImage is null || !isStaleSmall)
            {
                whole.SetRect(size);
                bands!.Play(still, whole, (float)size.Width * size.Height, clears: true);
                builtOn = picture;
            }
            else
            {
                var bounds = stale.Bounds;
                bands!.Play(still, stale, (float)bounds.Width * bounds.Height, mayShare: false, clears: true);
            }

            (shown, built) = (built, shown);
            builtAt.Clear();
            for (var at = 0; at < built.Count; at++)
                builtAt[built[at].Key] = at;
            layerImage?.Dispose();
            using var layerPixels = layer.PeekPixels();
            layerImage = SKImage.FromPixels(layerPixels);
            builtSignature = current;
        }

        return layerImage;
    }

    public void Dispose()
    {
        Forget();
        bands?.Dispose();
        layerImage?.Dispose();
        layer?.Dispose();
        whole.Dispose();
        stale.Dispose();
    }

    /// <summary>A still thing as the layer holds it.</summary>
    private readonly record struct Part((object Drawn, Camera? Camera) Key, int Hash, SKRectI Bounds, int Cut);

    private readonly record struct Track(
        int Hash, SKRectI Bounds, int StillPictures, int LastPicture, RowCut? Cut = null);
}
