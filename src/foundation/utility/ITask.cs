namespace Tessary.Caldrin;

/// <summary>One step of a start-up list. It has no failure value: it retries, asks the player or goes on without.</summary>
public interface ITask
{
    /// <summary>From 0 to 1; read every frame while the task runs.</summary>
    float Progress { get; }

    bool IsDone { get; }

    /// <summary>Called once.</summary>
    void StartTask();
}
