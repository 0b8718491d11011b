/*
 * Counts frames and, once enough real time has passed, divides the count by that time to get the
 * rate that Describe draws.
 */
namespace Tessary.Caldrin;

/// <summary>Writes the frame rate at the top of the screen, in every scene.</summary>
public sealed class FPSDisplay : ImmediatePanel
{
    private static Rect Place => new(Screen.Width / 2, 0, 100, 100);

    /// <summary>Real seconds between two readings.</summary>
    public float m_UpdateShowDeltaTime = 0.01f;

    private double m_LastUpdateShowTime;
    private int m_FrameUpdate;
    private float m_FPS;

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnStart() => m_LastUpdateShowTime = Time.RealElapsed;

    protected override void OnFrame()
    {
        m_FrameUpdate++;
        var passed = Time.RealElapsed - m_LastUpdateShowTime;
        // An interval of 0 would otherwise let the division run on no time. With the default 0.01,
        // two frames of 0.008 s give 2 / 0.016 = 125.
        if (passed <= 0 || passed < m_UpdateShowDeltaTime)
            return;
        m_FPS = (float)(m_FrameUpdate / passed);
        (m_FrameUpdate, m_LastUpdateShowTime) = (0, Time.RealElapsed);
    }

    protected override void Describe() => Label(Place, FormattableString.Invariant($"FPS: {m_FPS:0.##}"));
}
