namespace Tessary.LocalServer;

public enum NetworkState
{
    Disconnected,
    Connected,
    Connecting,
    Reconnecting,
}

/// <summary>
/// Keeps the line to the game server: connects within a time-out, tries a few times to get a lost line back, and hangs up while
/// the game is paused or the device is offline.
/// </summary>
public sealed class ConnectionController : Component
{
    /// <summary>Seconds, for each attempt.</summary>
    public float connectTimeout = 5;
    public int connectRetry = 3;

    private static readonly EngineLogger Logger = new(typeof(ConnectionController));

    private readonly TimeLimit timeout = new(Logger);
    private NetworkClient? netClient;
    private ConnectionStatus lastStatus;
    private int counter;
    private bool enableReconnect;
    private bool isRetrying;
    private bool connectedFlag;

    public event Action? Connected;
    public event Action? Disconnected;
    public event Action? Reconnected;

    /// <summary>An attempt that was asked for has come to nothing: it ran out of time, was refused or was called off.</summary>
    public event Action? ConnectionTimeout;
    public event Action? ReconnectionFailed;

    /// <summary>Null, with a line in the log, in a scene that lacks the <see cref="ServerNode"/>.</summary>
    public static ConnectionController Instance => SceneInstance<ConnectionController>.FindOrLog()!;

    public NetworkState CurrentState { get; private set; }

    /// <summary>The game has gone offline for good: neither <see cref="Reconnect"/> nor the end of a pause connects.</summary>
    public bool DisableNetwork { get; set; }

    public bool RetryConnection => enableReconnect && counter < connectRetry;

    public SessionController SessionController => Node.Get<SessionController>()!;

    /// <summary>Returns whether an attempt has begun.</summary>
    public bool Connect()
    {
        Logger.Info("Connect to server");
        if (!Device.IsNetworkReachable)
        {
            Logger.Debug("Internet is not reachable");
            return false;
        }

        (CurrentState, enableReconnect, isRetrying) = (NetworkState.Connecting, true, false);
        NetworkCore.Instance.Start();
        BeginAttempt(OnConnectionTimeout);
        return true;
    }

    public void Disconnect()
    {
        Logger.Info("Disconnect from server");
        var wasConnecting = CurrentState == NetworkState.Connecting;
        timeout.Stop();
        (CurrentState, enableReconnect, isRetrying) = (NetworkState.Disconnected, false, false);
        NetworkCore.Instance.Disconnect();
        NetworkCore.Instance.Shutdown();

        // Whoever asked for the attempt is still waiting to hear of it.
        if (wasConnecting)
            OnConnectionTimeout();
    }

    public void Reconnect()
    {
        if (DisableNetwork)
            return;

        // No pause is needed between hanging up and calling again: each start builds a new peer on a fresh socket.
        if (CurrentState != NetworkState.Disconnected)
            HangUp();
        if (!ConnectAgain())
            ReconnectionFailed?.Invoke();
    }

    protected override void OnCreated()
    {
        SceneInstance<ConnectionController>.Register(this);
        NetworkCore.Instance.Initialized += TakeClient;
    }

    protected override void OnDisabled() => SceneInstance<ConnectionController>.Unregister(this);

    protected override void OnDestroyed()
    {
        timeout.Stop();
        NetworkCore.Instance.Initialized -= TakeClient;
    }

    protected override void OnFrame()
    {
        if (netClient is null)
            return;
        if (netClient.Status != lastStatus)
        {
            lastStatus = netClient.Status;
            if (lastStatus == ConnectionStatus.Disconnected)
                OnDisconnected();
            else if (lastStatus == ConnectionStatus.Connected)
                OnConnected();
        }

        if (lastStatus != ConnectionStatus.Disconnected && !Device.IsNetworkReachable)
            Disconnect();
    }

    protected override void OnPause(bool paused)
    {
        if (!connectedFlag)
            return;
        Logger.Debug("OnApplicationPause: {0}", paused);
        if (paused)
            HangUp();
        else if (CurrentState == NetworkState.Disconnected)
            ConnectAgain();
    }

    private void TakeClient()
    {
        // The network core has shut the previous client down.
        if (CurrentState != NetworkState.Disconnected)
            HangUp();
        (netClient, lastStatus) = (NetworkCore.Instance.Client, ConnectionStatus.Disconnected);
    }

    private void HangUp()
    {
        Disconnect();
        Disconnected?.Invoke();
    }

    private bool ConnectAgain()
    {
        if (DisableNetwork || !Connect())
            return false;
        CurrentState = NetworkState.Reconnecting;
        return true;
    }

    private void BeginAttempt(Action onTimeout)
    {
        NetworkCore.Instance.Connect();

        // So that even a refusal within this frame shows as a change.
        lastStatus = ConnectionStatus.Connecting;
        timeout.Start(onTimeout, connectTimeout);
    }

    private void OnConnected()
    {
        Logger.Info("OnConnected");
        timeout.Stop();
        var announce = CurrentState == NetworkState.Reconnecting ? Reconnected : Connected;
        (CurrentState, connectedFlag, isRetrying) = (NetworkState.Connected, true, false);
        announce?.Invoke();
    }

    private void OnDisconnected()
    {
        Logger.Info("OnDisconnected");
        timeout.Stop();
        var before = CurrentState;
        CurrentState = NetworkState.Disconnected;
        Disconnected?.Invoke();

        if (before == NetworkState.Connecting)
        {
            OnConnectionTimeout();
        }
        else if (isRetrying)
        {
            CountFailedAttempt();
        }
        else if (before != NetworkState.Disconnected && RetryConnection && netClient!.IsStarted)
        {
            (counter, isRetrying) = (0, true);
            DoReconnection();
        }
    }

    private void DoReconnection()
    {
        Logger.Info("DoReconnection: counter={0}", counter);
        NetworkCore.Instance.Disconnect();
        CurrentState = NetworkState.Reconnecting;
        BeginAttempt(OnReconnectionTimeout);
    }

    private void OnConnectionTimeout()
    {
        Logger.Info("OnConnectionTimeout");
        CurrentState = NetworkState.Disconnected;
        ConnectionTimeout?.Invoke();
    }

    private void OnReconnectionTimeout()
    {
        Logger.Info("OnReconnectionTimeout");
        CurrentState = NetworkState.Disconnected;
        CountFailedAttempt();
    }

    private void CountFailedAttempt()
    {
        counter++;
        isRetrying = RetryConnection;
        if (isRetrying)
        {
            DoReconnection();
            return;
        }

        Logger.Info("Retry connection ended.");
        ReconnectionFailed?.Invoke();
    }
}
