namespace ZEL;

/// <summary>
/// A component of which there is one, made on first use. All of them share one node, which outlives scene loads.
/// </summary>
public abstract class ZELSingleton<T> : Component where T : ZELSingleton<T>, new()
{
    private const string HostName = "ZELSingletons";

    private static T? _instance;
    private static bool _applicationIsQuitting;

    static ZELSingleton() => PerGame.OnReset(() => (_instance, _applicationIsQuitting) = (null, false));

    /// <summary>
    /// Null once the instance has been destroyed, so that code that runs during shutdown does not bring it back.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!_instance.Exists() && !_applicationIsQuitting)
            {
                var host = Stage.Roots.FirstOrDefault(root => root.Name == HostName) ?? Stage.Add(new Node(HostName));
                _instance = host.Add(new T());
            }

            return _instance!;
        }
    }

    public virtual void Dispose() { }

    /// <summary>Runs when the component is created.</summary>
    protected virtual void Init() { }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        if (_instance.Exists())
            Node.Destroy();
        else
            _instance = (T)this;
        Init();
    }

    protected override void OnDestroyed()
    {
        // A spare that is being removed must not take the real one with it.
        if (_instance == this)
            (_instance, _applicationIsQuitting) = (null, true);
    }
}
