namespace Tessary.Caldrin;

/// <summary>The base of the tasks that keep their own progress and end.</summary>
public abstract class TaskComponent : Component, ITask
{
    public virtual float Progress { get; protected set; }

    public bool IsDone { get; protected set; }

    public abstract void StartTask();

    /// <summary>Ends the task with its share of the bar full.</summary>
    protected void Finish() => (Progress, IsDone) = (1, true);
}
