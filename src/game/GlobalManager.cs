namespace Tessary.Caldrin;

/// <summary>
/// The first component to run. It outlives every scene, leads to the scene "Start", and sets up the client's mirrors.
/// </summary>
public sealed class GlobalManager : Component
{
    public const string ReminderChannelId = "reminder_channel1";
    public const string StartScene = "Start";

    /// <summary>The screens to restore after a change of scene.</summary>
    public StateMemento StateMementtoSave = new();

    /// <summary>The manager of patched assets, which belongs to the start-up layer.</summary>
    public Component? manager;

    private bool hasMirrors;

    public static GlobalManager Instance =>
        SceneInstance<GlobalManager>.Find() ?? SceneInstance<GlobalManager>.GetOrCreate(() => new());

    /// <summary>Call it before asking the server for its documents.</summary>
    public void Init()
    {
        // After a cloud restore the login finds mirrors in place, and subscribed twice they would apply each push twice.
        if (hasMirrors)
            Cleaner();
        hasMirrors = true;
        PlayerCharacter.Instance.CreateInstance();
        GameStateManager.Instance.CreateInstance();
        BagManager.Instance.CreateInstance();
    }

    public void Cleaner()
    {
        hasMirrors = false;
        PlayerCharacter.Instance.ClearInstance();
        GameStateManager.Instance.ClearInstance();
        BagManager.Instance.ClearInstance();
    }

    public void ResetManager()
    {
        Cleaner();
        Init();
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        _ = AnalyticsManager.Instance;
        StartRoutine(LoadStartScene());
    }

    protected override void OnDisabled() => SceneInstance<GlobalManager>.Unregister(this);

    private static IEnumerator LoadStartScene()
    {
        yield return null;
        yield return null;
        Scenes.Load(StartScene);
    }
}
