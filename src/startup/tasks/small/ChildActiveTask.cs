namespace Tessary.Caldrin;

/// <summary>Shows every child of a node.</summary>
public sealed class ChildActiveTask : TaskComponent, IPlayerPrefsTask
{
    public Node parent = null!;

    public override void StartTask()
    {
        foreach (var child in parent.Children.ToArray())
            child.SetActive(true);
        IsDone = true;
    }

    /// <summary>The children stay shown.</summary>
    public void FinalTask() { }
}
