namespace Tessary.LocalServer;

public enum ServerMode
{
    RemoteServer,
    LocalServer,
}

/// <summary>One way of serving the game's requests.</summary>
public interface IServer
{
    /// <summary>Installs <see cref="ClientService.ServerService"/>.</summary>
    void Init();

    /// <summary>Once a frame.</summary>
    void Update();

    void Shutdown();
}

/// <summary>
/// Builds the server of the chosen mode when the network core is ready, pumps it every frame, and stops it when the game quits.
/// </summary>
public sealed class ServerManager : Component
{
    public ServerMode serverMode;

    /// <summary>Null, with a line in the log, in a scene that lacks the <see cref="ServerNode"/>.</summary>
    public static ServerManager Instance => SceneInstance<ServerManager>.FindOrLog()!;

    public ServerMode Mode => serverMode;

    public IServer? ServerInstance { get; set; }

    /// <summary>The rules run in this process.</summary>
    public bool ServesLocally => ServerInstance is LocalServer;

    public void Init()
    {
        if (!Enum.IsDefined(serverMode))
        {
            Log.Error("Unknown server mode");
            return;
        }

        ServerInstance = serverMode == ServerMode.LocalServer ? new LocalServer() : new RemoteServer();
        ServerInstance.Init();
    }

    /// <summary>
    /// Has the rules in this process serve the game from now on, as every offline road needs whatever the mode. Returns
    /// whether the server changed: the requests made before went to the remote one and are lost.
    /// </summary>
    public bool ServeLocally()
    {
        if (ServesLocally)
            return false;
        Log.Info("Playing offline with the rules in the game");
        ServerInstance = new LocalServer();
        ServerInstance.Init();
        return true;
    }

    protected override void OnCreated()
    {
        NetworkCore.Instance.Initialized += Init;
        Node.KeepAcrossScenes();
    }

    protected override void OnFrame() => ServerInstance?.Update();

    protected override void OnQuit() => ServerInstance?.Shutdown();

    protected override void OnDisabled() => SceneInstance<ServerManager>.Unregister(this);

    protected override void OnDestroyed() => NetworkCore.Instance.Initialized -= Init;
}
