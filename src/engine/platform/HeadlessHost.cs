namespace Caldrin.Engine;

/// <summary>
/// A host without window or sound, whose clock moves only when told: the game runs flat out, the same way every time.
/// </summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    private long frames;
    private TimeSpan skipped;

    /// <summary>The frames run so far.</summary>
    public long Frames => frames;

    public TimeSpan RealTime => skipped + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond);

    /// <summary>What the wall clock showed when this host was made.</summary>
    public DateTimeOffset StartTime { get; set; } = new(2030, 6, 3, 10, 0, 0, TimeSpan.Zero);

    public DateTimeOffset Now
    {
        get => StartTime + RealTime;
        set => StartTime = value - RealTime;
    }

    public string DataFolder => dataFolder;

    public string AssetFolder { get; set; } = AssetFiles.ShippedFolder;

    public string SystemLanguage { get; set; } = "en-US";

    public bool IsNetworkReachable { get; set; } = true;

    public int RandomSeed { get; set; } = 1;

    public string Clipboard { get; set; } = "";

    public bool KeepsScreenOn { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>
    /// The window's size in pixels, as the desktop reads it before each picture; none until <see cref="Resize"/>, and then
    /// the game draws only when a picture is asked for, at the picture's own scale.
    /// </summary>
    public Vector2? WindowSize { get; private set; }

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    /// <summary>Moves the clock on by one frame and runs that frame.</summary>
    public void Step()
    {
        frames++;
        GameLoop.Step();
    }

    /// <summary>Lets real time pass without a frame, as when the machine sleeps.</summary>
    public void Skip(TimeSpan duration) => skipped += duration;

    /// <summary>
    /// Gives the game a window of that many pixels, or a new size for it, as when the player drags its edge: the screen
    /// takes its shape, what is loaded from then on is made for its size, and <see cref="WindowToScreen"/> maps its
    /// pointer events.
    /// </summary>
    public void Resize(Vector2 pixelSize)
    {
        WindowSize = pixelSize;
        WindowSurface.Expect(pixelSize);
    }

    /// <summary>From a point in the window, counted in pixels down from its top left corner, as mouse events come.</summary>
    public Vector2 WindowToScreen(Vector2 windowPoint) =>
        ScreenFit.For(WindowSize ?? throw new InvalidOperationException("The host has no window")).ToScreen(windowPoint);

    /// <summary>Draws the window, surround and all, as the desktop draws it after each frame.</summary>
    public PixelTexture PaintWindow() =>
        FramePainter.PaintWindow(WindowSize ?? throw new InvalidOperationException("The host has no window"));
}
