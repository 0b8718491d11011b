using System.Collections;

namespace Caldrin.Content;

/// <summary>Raises a signal a while after each time its node is shown.</summary>
public sealed class ShownCue : Component
{
    /// <summary>
    /// Even without one it waits a frame, in which a selector may still hide a node that has only just been built.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>What must hold before the delay begins, such as a window that another stands over being uncovered.</summary>
    public Func<bool>? Until { get; set; }

    public Signal Shown { get; } = new();

    protected override void OnEnabled() => StartRoutine(RaiseLater());

    private IEnumerator RaiseLater()
    {
        yield return null;
        while (Until?.Invoke() == false)
            yield return null;
        if (Delay > 0)
            yield return Wait.Seconds(Delay);
        Shown.Raise();
    }
}
