namespace Tessary.Caldrin;

/// <summary>Has its controller show the next screen of the controller's list.</summary>
public sealed class ChangeMenuTask : TaskComponent
{
    public ChangeMenuTaskController owner = null!;

    public override void StartTask() => owner.ExecuteAction(this);

    internal void SetDone(bool done) => IsDone = done;
}
