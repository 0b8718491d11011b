namespace Tessary.Caldrin;

/// <summary>Holds the list up for a while.</summary>
public sealed class DelayTask : TaskComponent
{
    /// <summary>In seconds of game time.</summary>
    public float delay;

    public override void StartTask()
    {
        if (delay > 0)
            After(delay, () => IsDone = true);
        else
            IsDone = true;
    }
}
