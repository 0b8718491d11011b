using System.Diagnostics;

namespace Tessary.Caldrin;

// Cubic curves: finding the nearest point on one, and painting a chain of them.
public partial class UIPainter
{
    private const float CoarseStep = 0.1f;
    private const float FineStep = 0.01f;

    public static Vector2 CubicBezier(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        BezierMeshGenerator.PointOnPath(t, p0.WithZ(0), p1.WithZ(0), p2.WithZ(0), p3.WithZ(0)).XY();

    /// <summary>
    /// Paints the curves between neighbouring points, <paramref name="rad"/> pixels to each side, and uploads the texture.
    /// </summary>
    public static void DrawBezier(BezierPoint[] points, float rad, Color col, PixelTexture tex)
    {
        const float SampleReach = 2;
        if (points.Length < 2)
            return;

        var reach = MathF.Round(rad);
        var bounds = points.Zip(points[1..], Join).Select(curve => curve.rect).Aggregate((all, next) => all.Union(next));
        Recolor(
            tex,
            Grown(bounds, reach),
            isTouched: corner => IsNearBeziers(corner, points, reach + SampleReach),
            (point, under) => IsNearBeziers(point, points, reach) ? col : under,
            Pattern);
        tex.Upload();
    }

    /// <summary>
    /// Tries the curve in steps of <paramref name="accuracy"/>; <paramref name="doubleAc"/> looks again, finer, around the best.
    /// </summary>
    public static Vector2 NearestPointOnBezier(Vector2 p, BezierCurve curve, float accuracy, bool doubleAc) =>
        NearestOn(curve.Get, p, accuracy, doubleAc);

    public static Vector2 NearestPointOnBezier(Vector2 p, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        NearestOn(t => CubicBezier(t, p0, p1, p2, p3), p, FineStep, refines: true);

    /// <summary>Whether <paramref name="p"/> is within <paramref name="rad"/> of the curve that joins the two points.</summary>
    public static bool IsNearBezier(Vector2 p, BezierPoint point1, BezierPoint point2, float rad)
    {
        const float CoarseShareOfLength = 0.3f;
        if (point1.curve2 is not { } curve || curve != point2.curve1)
        {
            Log.Error("Curves Not The Same");
            return false;
        }

        // The cheap tests come first: most pixels fail them.
        var coarseReach = CoarseShareOfLength * curve.aproxLength;
        return Grown(curve.rect, rad).Contains(p)
            && Vector2.Distance(p, NearestPointOnBezier(p, curve, CoarseStep, doubleAc: false)) < coarseReach
            && Vector2.Distance(p, NearestPointOnBezier(p, curve, FineStep, doubleAc: true)) <= rad;
    }

    public static bool IsNearBeziers(Vector2 p, BezierPoint[] points, float rad)
    {
        for (var i = 1; i < points.Length; i++)
        {
            if (IsNearBezier(p, points[i - 1], points[i], rad))
                return true;
        }

        return false;
    }

    /// <summary>A loose first test, whose allowance grows along the curve.</summary>
    public static bool IsNearBezierTest(Vector2 p, BezierCurve curve, float accuracy, float maxDist)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(accuracy);
        for (var t = accuracy; t < 1; t += accuracy)
        {
            var allowance = curve.Get(0) - curve.Get(t) + new Vector2(maxDist);
            if (Vector2.DistanceSquared(p, curve.Get(t)) <= 2 * allowance.LengthSquared())
                return true;
        }

        return false;
    }

    /// <summary>Logs how long it takes to make a curve, and to test many points against it.</summary>
    public void test()
    {
        const int Trials = 10000;
        var watch = Stopwatch.StartNew();
        var first = new BezierPoint(new(10, 0), new(5, 20), new(20, 0));
        var second = new BezierPoint(new(50, 10), new(40, 20), new(60, -10));
        Join(first, second);
        var making = Lap();
        for (var i = 0; i < Trials; i++)
            IsNearBezier(new Vector2(Chance.Range(0f, 80f), Chance.Range(0f, 30f)), first, second, rad: 10);
        Log.Debug($"Drawing took {making}  {Lap()}");

        Vector2 Lap()
        {
            var tenths = (float)watch.Elapsed.TotalSeconds * 10;
            watch.Restart();
            return new Vector2(tenths, 0);
        }
    }

    private static BezierCurve Join(BezierPoint from, BezierPoint to) =>
        from.curve2 = to.curve1 = new BezierCurve(from.main, from.control2, to.control1, to.main);

    private static Vector2 NearestOn(Func<float, Vector2> curve, Vector2 p, float step, bool refines)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        var (bestT, bestDistance) = (0f, float.PositiveInfinity);
        Search(0, 1, step);
        if (refines)
            Search(Maths.Clamp01(bestT - step), Maths.Clamp01(bestT + step), step / 10);
        return curve(bestT);

        void Search(float from, float to, float stride)
        {
            for (var t = from; t < to; t += stride)
            {
                if (Vector2.DistanceSquared(p, curve(t)) is var distance && distance < bestDistance)
                    (bestT, bestDistance) = (t, distance);
            }
        }
    }

    /// <summary>A point that a chain of curves passes through, with the handle before it and the one after.</summary>
    public sealed class BezierPoint(Vector2 m, Vector2 l, Vector2 r)
    {
        public Vector2 main = m;
        public Vector2 control1 = l;
        public Vector2 control2 = r;

        /// <summary>The curve that ends here.</summary>
        public BezierCurve? curve1;

        /// <summary>The curve that starts here.</summary>
        public BezierCurve? curve2;
    }

    /// <summary>A curve kept as points about half a pixel apart.</summary>
    public sealed class BezierCurve
    {
        private const float Spacing = 0.5f;
        private const float ProbeLength = 0.05f;

        // Five short stretches, a quarter of the curve in all, stand for its length.
        private static readonly float[] ProbeStarts = [0, 0.05f, 0.1f, 0.5f, 0.55f];

        public Vector2[] points = [];
        public float aproxLength;

        /// <summary>Around the four defining points, and so around the curve.</summary>
        public Rect rect;

        public BezierCurve(Vector2 main, Vector2 control1, Vector2 control2, Vector2 end) => Init(main, control1, control2, end);

        public void Init(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
        {
            rect = Rect.Around([p0, p1, p2, p3]);
            var probes = Array.ConvertAll(ProbeStarts, t => Vector2.Distance(At(t), At(t + ProbeLength)));
            Log.Debug($"{probes[0]}     {probes[2]}   {probes[4]}");
            aproxLength = probes.Sum() * 4;

            var count = (int)MathF.Ceiling(aproxLength / Spacing);
            points = [p0, .. Enumerable.Range(1, Math.Max(0, count - 1)).Select(step => At(step * Spacing / aproxLength))];

            Vector2 At(float t) => CubicBezier(t, p0, p1, p2, p3);
        }

        public Vector2 Get(float t) => points[(int)MathF.Round((points.Length - 1) * t)];
    }
}
