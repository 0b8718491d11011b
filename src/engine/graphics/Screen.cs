namespace Caldrin.Engine;

/// <summary>
/// The screen that the game lays itself out on: pixels from the lower left corner. Its shape is the window's, as long as that
/// is one that phones and tablets have; its size is the design size matched to that shape by width, by height, or by a
/// blend of the two, so that layouts made for the design size fit it by their anchors.
/// </summary>
public static class Screen
{
    /// <summary>The width that layouts are made for.</summary>
    public const int DesignWidth = 1080;

    /// <summary>The height that layouts are made for.</summary>
    public const int DesignHeight = 1920;

    public const float PixelsPerUnit = 100;

    /// <summary>Width over height of the tallest screen taken, 9:21: a taller window has the surround above and below.</summary>
    public const float TallestAspect = 9f / 21;

    /// <summary>Width over height of the widest screen taken, 3:4: a wider window shows the surround at the sides.</summary>
    public const float WidestAspect = 3f / 4;

    // Up to about 1080:1908 a screen keeps the design width; from 3:4 on it keeps the design height.
    private const float WidthMatchedUpTo = 0.5660378f;
    private const float HeightMatchedFrom = 0.75f;

    static Screen() => PerGame.OnReset(() =>
        (StripHeight, SurroundColor, Width, Height, SeenSize) = (0, Color.Black, DesignWidth, DesignHeight, DesignSize));

    public static int Width { get; private set; } = DesignWidth;

    public static int Height { get; private set; } = DesignHeight;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    /// <summary>
    /// How much of the screen's plane the window shows, in its pixels, around the same middle: the screen itself and, in a
    /// window of a shape that the screen does not take, the surround too, where the scenery goes on.
    /// </summary>
    public static Vector2 SeenSize { get; private set; } = DesignSize;

    public static float Aspect => (float)Width / Height;

    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>The part that nothing covers. A window has no notch, so it is all of it.</summary>
    public static Rect SafeArea => Area;

    /// <summary>Extra room under the picture, at negative y, where an overlay can draw without covering the game.</summary>
    public static float StripHeight { get; set; }

    /// <summary>
    /// Where the window is of a shape that the screen does not take, the surround shows the screen's scenery going on past
    /// its edges, dimmed towards this colour; where no scenery reaches, it is this colour.
    /// </summary>
    public static Color SurroundColor { get; set; } = Color.Black;

    /// <summary>From 0, which keeps the design width, to 1, which keeps the design height, for a screen of that shape.</summary>
    public static float MatchFor(float aspect) => Maths.InverseLerp(WidthMatchedUpTo, HeightMatchedFrom, aspect);

    /// <summary>The size of a screen of that shape, first brought into the range that the screen takes.</summary>
    public static Vector2 SizeFor(float aspect)
    {
        aspect = float.IsFinite(aspect) && aspect > 0
            ? Math.Clamp(aspect, TallestAspect, WidestAspect)
            : DesignWidth / (float)DesignHeight;

        // The logarithmic blend of the two scales, as a canvas scaler matches width or height: at 0 the width is the
        // design's, at 1 the height is.
        var match = MatchFor(aspect);
        var scale = MathF.Pow(aspect / DesignWidth, 1 - match) * MathF.Pow(1f / DesignHeight, match);
        return Vector2.Round(new Vector2(aspect, 1) / scale);
    }

    /// <summary>Takes the shape of a window of that many pixels, leaving room for the strip under the picture.</summary>
    public static void Fit(Vector2 windowSize)
    {
        if (windowSize.X < 1 || windowSize.Y < 1)
            return;

        // The strip is counted in the screen's pixels, so the height that it leaves depends on the size being chosen.
        var size = SizeFor(windowSize.X / windowSize.Y);
        var pictureHeight = windowSize.Y * size.Y / (size.Y + StripHeight);
        size = SizeFor(windowSize.X / pictureHeight);
        (Width, Height) = ((int)size.X, (int)size.Y);
        SeenSize = Vector2.Max(windowSize / ScreenFit.For(windowSize).Scale, Size);
    }
}

/// <summary>Where the screen lies in a window of some size: as large as fits, in the middle, on whole pixels.</summary>
public readonly record struct ScreenFit(float Scale, Vector2 TopLeft)
{
    public static ScreenFit For(Vector2 windowSize)
    {
        var whole = new Vector2(Screen.Width, Screen.Height + Screen.StripHeight);
        var scale = MathF.Max(MathF.Min(windowSize.X / whole.X, windowSize.Y / whole.Y), 0.01f);
        return new ScreenFit(scale, Vector2.Round((windowSize - (whole * scale)) / 2));
    }

    internal Matrix3x2 ScreenToWindow => new(Scale, 0, 0, -Scale, TopLeft.X, TopLeft.Y + (Screen.Height * Scale));

    /// <summary>From the window's pixels, which count down from its top.</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        var point = (windowPoint - TopLeft) / Scale;
        return point with { Y = Screen.Height - point.Y };
    }

    /// <summary>To the window's pixels, which count down from its top.</summary>
    public Vector2 ToWindow(Vector2 screenPoint) => Vector2.Transform(screenPoint, ScreenToWindow);
}
