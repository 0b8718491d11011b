namespace Tessary.Caldrin;

/// <summary>Keeps asking the player to retry or quit until the network can be reached.</summary>
public sealed class CheckNetworkTask : TaskComponent
{
    // The box opens late in the frame, when an earlier opening that has just been answered is out of the way.
    private bool showHintPanel;

    public bool NetworkNotReachable => !Device.IsNetworkReachable;

    public override void StartTask()
    {
        MessageBoxManager.Instance?.Initalize();
        Check();
    }

    protected override void OnLateFrame()
    {
        if (!showHintPanel)
            return;
        showHintPanel = false;
        StartupQuestion.AskOrQuit("NetworkNotReachable", yesText: "Retry", Check);
    }

    private void Check() => (IsDone, showHintPanel) = (!NetworkNotReachable, NetworkNotReachable);
}
