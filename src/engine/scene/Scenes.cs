namespace Caldrin.Engine;

/// <summary>Scenes by name. Loading one replaces everything on the stage that is not kept across scenes.</summary>
public static class Scenes
{
    private static readonly PerGame<Registry> Shared = new(() => new Registry());

    /// <summary>Empty until the first scene is loaded.</summary>
    public static string CurrentName => Shared.Value.CurrentName;

    /// <summary><paramref name="build"/> returns the scene's roots, detached; they wake in that order.</summary>
    public static void Register(string name, Func<IEnumerable<Node>> build) => Shared.Value.Builders[name] = build;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => LoadAsync(name);

    public static SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        Shared.Value.Pending.Enqueue(load);
        return load;
    }

    internal static void AdvanceLoads()
    {
        var registry = Shared.Value;
        if (!registry.Pending.TryPeek(out var load))
            return;
        load.Progress = SceneLoad.ProgressWhileHeld;
        if (!load.AllowActivation)
            return;

        registry.Pending.Dequeue();
        if (registry.Builders.TryGetValue(load.Name, out var build))
            Replace(registry, load.Name, build);
        else
            Log.Error($"There is no scene named {load.Name}");
        load.Progress = 1;
    }

    private static void Replace(Registry registry, string name, Func<IEnumerable<Node>> build)
    {
        Stage.Current.Clear(includeSurvivors: false);
        registry.CurrentName = name;
        try
        {
            Node.EnterStage(build().ToList());
            Log.Debug($"Loaded the scene {name}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"scene {name}");
        }
    }

    private sealed class Registry
    {
        public Dictionary<string, Func<IEnumerable<Node>>> Builders { get; } = [];

        public Queue<SceneLoad> Pending { get; } = [];

        public string CurrentName { get; set; } = "";
    }
}

/// <summary>A scene on its way. A routine can yield it.</summary>
public sealed class SceneLoad(string name) : IWaitable
{
    public const float ProgressWhileHeld = 0.9f;

    public string Name => name;

    /// <summary>While this is off the old scene stays, and the progress rests at <see cref="ProgressWhileHeld"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
