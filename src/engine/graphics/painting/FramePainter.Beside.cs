using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Caldrin.Engine;

// Whatever the picture's edge cuts, as a tree's crown, a ship at the quay or somebody walking in, goes on into the scenery
// around the picture, so that nothing ends at a line in the middle of the place. Only what lies partly in the picture goes
// on, and what has crossed its edge on the way out: what waits wholly outside it, as somebody about to walk in, stays out of
// sight, while somebody walking out walks on through the scenery beside it until the window's edge. Unlike the scenery it
// is not kept as a picture, since it is mostly what moves: it is drawn as it is now, dimmed as the scenery behind it is, and
// the noted calls keep the cost to where it changed.
public sealed partial class FramePainter
{
    // Something that comes to cross the picture's edge, as somebody walking in, shows beside it at least this clearly at once,
    // and wholly within a moment: fading it in by its share would leave its face half in the picture and nothing beside it.
    private const float FirstOpacity = 0.7f;
    private const float SecondsToShowWhole = 0.15f;

    // A thing not drawn beside for longer than this has left, and comes back as something new.
    private const float SecondsGone = 0.1f;

    // Faster than this, in the screen's pixels a second, nothing in a scene moves: a thing that has gone farther since the
    // last picture, beyond its own size, was put there, as a barrel taken off to be rolled in again, and has not walked.
    private const float FastestMove = 3000;

    // Above this share it counts as wholly in the picture, where smoothing alone reaches past the edge.
    private const float ShareInside = 0.999f;

    // A figure's pose may reach past the bounds of its resting one, as an arm flung up does: this share of its size more.
    private const float PoseReach = 0.5f;

    private static readonly ConditionalWeakTable<Renderer, Crossing> Crossings = [];

    // When this picture and the one before it were painted beside the picture: where pictures are far apart, as when they are
    // taken of a scene now and then, a thing shown in the last one is still the same thing.
    private static (float This, float Last) picturesAt = (float.NaN, float.NaN);

    private readonly List<(int At, Rect Seen)> spreadScenery = [];
    private readonly List<(int At, Rect Seen)> sceneryTiles = [];
    private readonly SKPaint besideLayer = new();
    private readonly SKPaint besideDimming = new() { BlendMode = SKBlendMode.SrcATop };
    private readonly SKPaint besideShade = new() { BlendMode = SKBlendMode.SrcATop };
    private (ScreenFit Fit, Vector2 Size, Vector2 Screen, float Strip, Color Surround, bool Bright)? dimmedFor;

    /// <summary>Goes on, beside the picture, with each thing of a view that the picture's edge cuts.</summary>
    private void PaintBeside(SKCanvas canvas, ScreenFit fit, Vector2 size, Rect picture, bool sorts)
    {
        if (fit.TopLeft.Length() < 2)
            return;
        if (Time.UnscaledElapsed != picturesAt.This)
            picturesAt = (Time.UnscaledElapsed, picturesAt.This);
        var inside = picture.Transformed(fit.ScreenToWindow).ToSkia();
        var window = SKRect.Create(size.X, size.Y);
        var shade = ShadesSurround.Combined;
        PrepareDimming(fit, size);
        var moving = sorts ? still.Moving : null;
        foreach (var camera in Camera.All)
        {
            if (camera.Target is not null)
                continue;
            var depth = EnterBeside(canvas, inside, fit.ScreenToWindow);
            var movingDepth = moving is null ? 0 : EnterBeside(moving, inside, fit.ScreenToWindow);
            painter.Begin(canvas, fit.ScreenToWindow, camera, sorts);
            FindSpreadScenery(camera);
            for (var at = 0; at < order.Renderers.Count; at++)
            {
                var renderer = order.Renderers[at].Renderer;
                if (!GoesOnBeside(renderer, camera))
                    continue;
                var share = ShareInPicture(renderer, camera, out var seen);
                var reach = renderer is SkeletonRenderer ? seen.Size * PoseReach : Vector2.Zero;
                var reached = new Rect(seen.Min - reach, seen.Size + (2 * reach));
                var reachedShare = ShareWithin(reached);
                if (reachedShare >= ShareInside || IsBehindSpreadScenery(at, seen))
                    continue;

                // Wholly outside, or with only the figure's reach in the picture, it shows beside it while it comes in or
                // goes on from where it was last shown, so that somebody waiting just outside stays out of sight.
                Crossing? crossing;
                if (reachedShare > 0)
                {
                    crossing = Crossings.GetValue(renderer, static _ => new Crossing());
                    if (!crossing.Comes(reachedShare) && share <= 0 && !crossing.GoesOn(seen))
                        continue;
                }
                else if (!Crossings.TryGetValue(renderer, out crossing) || !crossing.GoesOn(seen))
                    continue;
                var area = reached.Transformed(fit.ScreenToWindow).ToSkia();
                if (!area.IntersectsWith(window))
                    continue;
                area.Intersect(window);
                PaintBeside(at, renderer, crossing, camera, area, reached, crossing.OpacityAt(seen), shade);
            }

            canvas.RestoreToCount(depth);
            moving?.RestoreToCount(movingDepth);
        }
    }

    /// <summary>
    /// Draws one thing within <paramref name="area"/> of the window, faded by <paramref name="opacity"/>, and dims it. The
    /// scenery's tiles that stand in front of it, as the quay before a ship's hull, are drawn over it again, since beside the
    /// picture the scenery lies all under it; <paramref name="reached"/> is where on the screen the thing may cover.
    /// </summary>
    private void PaintBeside(
        int at, Renderer renderer, Crossing crossing, Camera camera, SKRect area, Rect reached, float opacity, Color shade)
    {
        painter.BeginThing(crossing, camera);
        var target = painter.Canvas;
        var depth = target.Save();
        target.ResetMatrix();
        target.ClipRect(area);
        var alpha = (byte)MathF.Round(opacity * byte.MaxValue);
        painter.Damage?.Add(target, area, subject: null, HashCode.Combine(alpha, shade, dimmedFor));
        besideLayer.Color = SKColors.White.WithAlpha(alpha);
        target.SaveLayer(area, besideLayer);
        painter.BeginUnsorted();
        try
        {
            Draw(renderer);
            foreach (var (tileAt, seen) in sceneryTiles)
            {
                if (tileAt > at && seen.Left < reached.Right && seen.Right > reached.Left)
                    Draw(order.Renderers[tileAt].Renderer);
            }
        }
        finally
        {
            painter.EndUnsorted();
        }

        // Over what the thing drew only, as the scenery behind it is dimmed.
        target.ResetMatrix();
        target.DrawRect(area, besideDimming);
        if (shade.A > 0)
        {
            besideShade.Color = shade.ToSkia();
            target.DrawRect(area, besideShade);
        }

        target.RestoreToCount(depth);
    }

    /// <summary>
    /// A plain thing of the scene that shows: not scenery, which goes on by itself, nor a widget, an effect or a masked
    /// picture, nor one wholly clear, as a curtain between scenes mostly is, which would cost a layer for nothing. Nor a
    /// shade, as a curtain that has closed: that darkens the whole surround, and beside the picture it would darken again a
    /// band of its own size, with hard edges.
    /// </summary>
    private static bool GoesOnBeside(Renderer renderer, Camera camera) =>
        renderer.IsSeenBy(camera)
        && renderer.MaskInteraction == MaskInteraction.None
        && renderer is not IColored { Color.A: <= 0 }
        && renderer is not (Canvas or ImmediatePanel or ParticleEffect or SpriteRenderer { Spread: not Spread.None })
        && renderer.Node.Get<ShadesSurround>() is null;

    /// <summary>
    /// Notes the scenery that spreads past the picture's sides, as a wave in front, and the band of the screen in which it
    /// does. Beside the picture it is all one picture under the things that go on there, so a thing behind it stays inside.
    /// Notes too the tiles of the scenery's rows, as a quay's, and the columns of the screen that they take: a thing behind
    /// one has the tile drawn over it again.
    /// </summary>
    private void FindSpreadScenery(Camera camera)
    {
        spreadScenery.Clear();
        sceneryTiles.Clear();
        for (var at = 0; at < order.Renderers.Count; at++)
        {
            if (order.Renderers[at].Renderer is not SpriteRenderer { Spread: not Spread.None } spread || !spread.IsSeenBy(camera))
                continue;
            ShareInPicture(spread, camera, out var seen);
            (spread.Spread == Spread.Ends ? sceneryTiles : spreadScenery).Add((at, seen));
        }
    }

    private bool IsBehindSpreadScenery(int at, Rect seen)
    {
        foreach (var (spreadAt, band) in spreadScenery)
        {
            if (spreadAt > at && band.Top > seen.Bottom && band.Bottom < seen.Top)
                return true;
        }

        return false;
    }

    /// <summary>How much of what the renderer covers lies in the picture; <paramref name="seen"/> is where it lies on the screen.</summary>
    private static float ShareInPicture(Renderer renderer, Camera camera, out Rect seen)
    {
        var bounds = renderer.Bounds;
        var z = renderer.Node.Position.Z;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        ReadOnlySpan<Vector2> corners = [bounds.Min, bounds.Max, new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom)];
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreen(corner.WithZ(z)).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        seen = Rect.FromCorners(min, max);
        return ShareWithin(seen);
    }

    /// <summary>
    /// How much of a part of the screen lies in the picture. Taken of the reach of a figure's pose, it tells whether some of
    /// the figure may show on either side of the edge: a runner's leading face or trailing stride crosses it while the
    /// bounds of the resting pose are still wholly outside or inside.
    /// </summary>
    private static float ShareWithin(Rect seen)
    {
        var area = seen.Width * seen.Height;
        if (!(area > 0))
            return 0;
        var (from, to) = (Vector2.Max(seen.Min, Vector2.Zero), Vector2.Min(seen.Max, Screen.Size));
        var within = Vector2.Max(to - from, Vector2.Zero);
        return within.X * within.Y / area;
    }

    /// <summary>Clips a canvas to the window outside the picture and places it there; returns what restores it.</summary>
    private static int EnterBeside(SKCanvas canvas, SKRect inside, Matrix3x2 toPixels)
    {
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(inside, SKClipOperation.Difference);
        canvas.SetMatrix(toPixels.ToSkia());
        return depth;
    }

    /// <summary>Made again only when the window or the screen changes shape, or the surround its colour or brightness.</summary>
    private void PrepareDimming(ScreenFit fit, Vector2 size)
    {
        var now = (fit, size, Screen.Size, Screen.StripHeight, Screen.SurroundColor, BrightSurround.IsShown);
        if (dimmedFor == now)
            return;
        dimmedFor = now;
        besideDimming.Shader?.Dispose();
        besideDimming.Shader = DimmingOver(fit, size);
    }

    /// <summary>
    /// How clearly one thing shows beside the picture: whole while it stands, leaves or comes in across the edge, after a
    /// moment's showing in as it first crosses it. Also the key under which its drawing is noted.
    /// </summary>
    private sealed class Crossing
    {
        private static bool IsLastPicture(float time) => time == picturesAt.Last || time == picturesAt.This;

        private float opacity, seenAt = float.NegativeInfinity, reached = float.NaN, askedAt = float.NaN;
        private Rect seenWhere;
        private bool comes;

        /// <summary>
        /// Whether more of what the thing may cover is in the picture than in the last frame that asked; a picture painted
        /// again within the same frame hears the same answer.
        /// </summary>
        public bool Comes(float reachedNow)
        {
            var time = Time.UnscaledElapsed;
            if (time == askedAt)
                return comes;
            (comes, reached, askedAt) = (reachedNow > reached, reachedNow, time);
            return comes;
        }

        /// <summary>
        /// Whether it was shown beside the picture a moment ago and has moved on from there, as somebody walking out does,
        /// rather than having been put down somewhere else.
        /// </summary>
        public bool GoesOn(Rect seen)
        {
            var since = Time.UnscaledElapsed - seenAt;
            if (since > SecondsGone && !IsLastPicture(seenAt))
                return false;
            var reach = MathF.Max(seenWhere.Width, seenWhere.Height) + (FastestMove * since);
            return Vector2.Distance(seen.Center, seenWhere.Center) <= reach;
        }

        public float OpacityAt(Rect seen)
        {
            var time = Time.UnscaledElapsed;
            if (time - seenAt > SecondsGone && !IsLastPicture(seenAt))
                opacity = FirstOpacity;
            else if (time > seenAt)
                opacity = MathF.Min(opacity + ((time - seenAt) / SecondsToShowWhole), 1);
            (seenWhere, seenAt) = (seen, time);
            return opacity;
        }
    }

    private void DisposeBeside()
    {
        besideDimming.Shader?.Dispose();
        besideDimming.Dispose();
        besideLayer.Dispose();
        besideShade.Dispose();
    }
}
