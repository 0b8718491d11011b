namespace Caldrin.Engine;

/// <summary>The one component of its kind that a scene holds, for a manager's static <c>Instance</c>. Main thread only.</summary>
public static class SceneInstance<T> where T : Component
{
    private static T? current;

    static SceneInstance() => PerGame.OnReset(() => current = null);

    /// <summary>The one that has registered or been found, while it exists.</summary>
    public static T? Registered => current.OrNull();

    /// <summary>Searches the active nodes when none is registered.</summary>
    public static T? Find() => current = Registered ?? Stage.Find<T>();

    /// <summary>Like <see cref="Find"/>, and says in the log when there is none.</summary>
    public static T? FindOrLog(string? name = null)
    {
        if (Find() is null)
            Log.Info($"Can not find {name ?? typeof(T).Name} instance");
        return current;
    }

    /// <summary>The registered one, or else a new one on a root node of its own that is kept across scenes.</summary>
    public static T GetOrCreate(Func<T> create)
    {
        if (Registered is { } existing)
            return existing;
        var node = new Node(typeof(T).Name, current = create());
        node.KeepAcrossScenes();
        return Stage.Add(node).Require<T>();
    }

    public static void Register(T instance) => current = instance;

    /// <summary>Leaves a successor alone, which may have registered before its predecessor went.</summary>
    public static void Unregister(T instance)
    {
        if (current == instance)
            current = null;
    }
}
