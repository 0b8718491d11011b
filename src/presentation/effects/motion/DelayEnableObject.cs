using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Shows some nodes a while after it is shown itself, and hides them again.</summary>
public sealed class DelayEnableObject : Component
{
    public float delayTime;

    /// <summary>0 leaves them shown for as long as this is.</summary>
    public float duration;
    public Node[] objects = [];

    private Routine? task;

    protected override void OnEnabled() => task = StartRoutine(ShowLater());

    protected override void OnDisabled()
    {
        StopRoutine(task);
        Show(false);
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(delayTime);
        Show(true);
        if (MathUtility.Approximately(duration, 0))
            yield break;
        yield return Wait.Seconds(duration);
        Show(false);
    }

    private void Show(bool shown)
    {
        foreach (var node in objects)
            node.SetActive(shown);
    }
}
