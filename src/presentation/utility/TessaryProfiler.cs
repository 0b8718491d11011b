namespace Tessary.Utility;

/// <summary>Shows the mean frame rate in a label, in the colours of a traffic light.</summary>
public sealed class TessaryProfiler : Component
{
    private const float UnplayableRate = 10;
    private const float SlowRate = 30;

    public Label frame = null!;
    public int count;
    public float updateInterval = 0.5f;

    private float accum;
    private float timeleft;
    private double lastFrameTime;

    public int Frames { get; private set; }

    protected override void OnEnabled()
    {
        frame.Node.SetActive(true);
        lastFrameTime = Time.RealElapsed;
    }

    protected override void OnFrame()
    {
        // The game's own step never varies, so the rate is read from the host's clock, which no time scale touches.
        var frameTime = (float)(Time.RealElapsed - lastFrameTime);
        lastFrameTime = Time.RealElapsed;
        if (frameTime <= 0)
            frameTime = Time.UnscaledDelta;

        timeleft -= frameTime;
        accum += 1 / frameTime;
        Frames++;
        if (timeleft > 0)
            return;

        var rate = accum / Frames;
        frame.Text = FormattableString.Invariant($"FPS: {rate:F2}");
        frame.Color = rate switch
        {
            < UnplayableRate => Color.Red,
            < SlowRate => Color.Yellow,
            _ => Color.Green,
        };
        (Frames, accum, timeleft) = (0, 0, updateInterval);
    }
}
