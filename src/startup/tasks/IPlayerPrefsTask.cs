namespace Tessary.Caldrin;

/// <summary>A task that a once-only step can start, and a later one clean up after.</summary>
public interface IPlayerPrefsTask : ITask
{
    void FinalTask();
}
