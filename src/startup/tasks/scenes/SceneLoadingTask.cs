namespace Tessary.Caldrin;

/// <summary>Loads the next scene and switches to it. That destroys the start-up list, so it is the last task.</summary>
public sealed class SceneLoadingTask : TaskComponent
{
    public bool enableDebug;
    public string sceneName = "";

    private SceneLoad? async;

    /// <summary>Full as soon as only the switch is left.</summary>
    public override float Progress =>
        IsDone ? 1 : Math.Clamp((async?.Progress ?? 0) + (1 - SceneLoad.ProgressWhileHeld), 0, 1);

    public override void StartTask()
    {
        async = Scenes.LoadAsync(sceneName);
        async.AllowActivation = false;
    }

    public void ActiveTheSceneLoadedJustNow() => async?.AllowActivation = true;

    protected override void OnFrame()
    {
        if (IsDone || async is not { Progress: >= SceneLoad.ProgressWhileHeld })
            return;
        Log.InfoIf(enableDebug, $"Activate scene {sceneName}");
        ActiveTheSceneLoadedJustNow();
        IsDone = true;
    }
}
