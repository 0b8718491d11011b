namespace Caldrin.Engine;

/// <summary>The screen that the game lays itself out on, whatever the window's size: pixels from the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float PixelsPerUnit = 100;

    static Screen() => PerGame.OnReset(() => (StripHeight, SurroundColor, SurroundTile) = (0, Color.Black, null));

    public static Vector2 Size => new(Width, Height);

    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>The part that nothing covers. A window has no notch, so it is all of it.</summary>
    public static Rect SafeArea => Area;

    /// <summary>Extra room under the picture, at negative y, where an overlay can draw without covering the game.</summary>
    public static float StripHeight { get; set; }

    /// <summary>Fills the parts of the window that the picture leaves free.</summary>
    public static Color SurroundColor { get; set; } = Color.Black;

    /// <summary>Repeated over <see cref="SurroundColor"/>.</summary>
    public static Sprite? SurroundTile { get; set; }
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
}
