namespace Caldrin.Engine;

/// <summary>
/// A host without window or sound, whose clock moves only when told: the game runs flat out, the same way every time.
/// </summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    private long frames;
    private TimeSpan skipped;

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

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    /// <summary>Moves the clock on by one frame and runs that frame.</summary>
    public void Step()
    {
        frames++;
        GameLoop.Step();
    }

    /// <summary>Lets real time pass without a frame, as when the machine sleeps.</summary>
    public void Skip(TimeSpan duration) => skipped += duration;
}
