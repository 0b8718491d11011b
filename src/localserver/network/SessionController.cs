/*
 * Keeps the login state over a connection, driven from three sides: calls to Login and Logout,
 * events of the connection controller, and replies raised by ClientNetworkService. A request
 * enters a waiting state, is sent, and starts the one reply timer. Its reply goes through Settle,
 * which stops the timer and takes the new state before LoggedIn or LoggedOut is raised. Handlers
 * are added in OnCreated and must be removed in OnDestroyed, because the service is shared and can
 * outlive this component.
 */
namespace Tessary.LocalServer;

/// <summary>
/// Invalid comes first and so is the default: a new controller starts there and refuses Login and
/// Logout until its state moves on.
/// </summary>
public enum SessionState
{
    /// <summary>There is no connection.</summary>
    Invalid,
    Logout,
    Login,
    LoggingIn,
    LoggingOut,
}

/// <summary>
/// The login on top of the <see cref="ConnectionController"/> of the same node. The device's id is the only credential.
/// </summary>
public sealed class SessionController : Component
{
    /// <summary>Seconds to wait for each reply.</summary>
    public float timeout = 10;

    /// <summary>Whether a session is taken up again after the line was lost.</summary>
    public bool startGameLoggedIn;

    private static readonly EngineLogger Logger = new(typeof(SessionController));

    private readonly TimeLimit replyLimit = new(Logger);
    private ConnectionController connectionController = null!;
    /// <summary>
    /// Set by an accepted login or reconnect and cleared only by a successful logout. It survives a
    /// lost line, which is how OnReconnected knows that there is a session to resume.
    /// </summary>
    private bool hasLoggedIn;

    /// <summary>
    /// Raised after an accepted reconnect as well as after a login.
    /// </summary>
    public event Action? LoggedIn;
    /// <summary>
    /// Raised by a successful logout and by every disconnect, even if nobody was logged in, so
    /// subscribers must tolerate repeats. A logout that times out does not raise it.
    /// </summary>
    public event Action? LoggedOut;

    public SessionState CurrentState { get; private set; }

    public LoginType CurrentLoginType { get; set; }

    /// <summary>
    /// Taken from an accepted login reply and sent back by DoReconnect; a reconnect reply leaves it
    /// as it is.
    /// </summary>
    public string? LoginToken { get; private set; }

    private static ClientNetworkService Online => ClientNetworkService.Instance;

    public void Login()
    {
        if (CurrentState is SessionState.Login or SessionState.LoggingIn)
            Logger.Warn("Already login");
        else if (CurrentState == SessionState.Invalid)
            Logger.Warn("Login failed. invalid state {0}", CurrentState);
        else
            DoLogin();
    }

    public void Logout()
    {
        if (CurrentState is SessionState.Logout or SessionState.LoggingOut)
            Logger.Warn("Already logout");
        else if (CurrentState == SessionState.Invalid)
            Logger.Warn("Logout failed. invalid state {0}", CurrentState);
        else
            DoLogout();
    }

    public void OnReplyLoginEvent(LoginResult result, LoginReplyMessage? reply)
    {
        Logger.Info("OnLogin: {0}", result);
        // Success without its record counts as a refusal, so the state goes back to Logout and the
        // old token stays.
        var isAccepted = result == LoginResult.Success && reply is not null;
        if (isAccepted)
            LoginToken = reply!.loginToken;
        EndLogin(isAccepted);
    }

    public void OnReplyReconnectEvent(LoginResult result)
    {
        Logger.Info("Onreconnect: {0}", result);
        EndLogin(result == LoginResult.Success);
    }

    public void OnReplyLogoutEvent(LoginResult result)
    {
        Logger.Info("OnLogout: {0}", result);
        // Settle stands first so that it also runs for a refused logout, which stops the timer and
        // returns to Login with hasLoggedIn kept.
        if (!Settle(result == LoginResult.Success ? SessionState.Logout : SessionState.Login) || result != LoginResult.Success)
            return;
        hasLoggedIn = false;
        LoggedOut?.Invoke();
    }

    protected override void OnCreated()
    {
        connectionController = Node.Get<ConnectionController>()!;
        connectionController.Connected += OnConnected;
        connectionController.Disconnected += OnDisconnected;
        connectionController.Reconnected += OnReconnected;
        Online.ReplyLoginEvent += OnReplyLoginEvent;
        Online.ReplyLogoutEvent += OnReplyLogoutEvent;
        Online.ReplyReconnectEvent += OnReplyReconnectEvent;
    }

    protected override void OnDestroyed()
    {
        replyLimit.Stop();
        connectionController.Connected -= OnConnected;
        connectionController.Disconnected -= OnDisconnected;
        connectionController.Reconnected -= OnReconnected;
        Online.ReplyLoginEvent -= OnReplyLoginEvent;
        Online.ReplyLogoutEvent -= OnReplyLogoutEvent;
        Online.ReplyReconnectEvent -= OnReplyReconnectEvent;
    }

    private void OnConnected()
    {
        Logger.Info("OnConnected");
        CurrentState = SessionState.Logout;
    }

    private void OnDisconnected()
    {
        Logger.Info("OnDisconnected");
        // Stopped before the state is set, so a pending GiveUp cannot later overwrite Invalid.
        StopTimeout();
        CurrentState = SessionState.Invalid;
        LoggedOut?.Invoke();
    }

    private void OnReconnected()
    {
        Logger.Info("OnReconnected");
        if (!hasLoggedIn)
        {
            CurrentState = SessionState.Logout;
            return;
        }

        Logger.Info("Re-Reconnect");
        DoReconnect();
    }

    private void DoLogin()
    {
        Logger.Info("DoLogin");
        CurrentState = SessionState.LoggingIn;
        Online.ServerService.Login(new AccountArgs { loginType = LoginType.DeviceID, deviceID = Device.Id });
        // With no reply in time the state falls back to Logout, from where Login can be tried
        // again.
        StartTimeout("OnLoginTimeout", SessionState.Logout);
    }

    private void DoLogout()
    {
        Logger.Info("DoLogout");
        CurrentState = SessionState.LoggingOut;
        Online.ServerService.Logout();
        // An unanswered logout is treated as not done: the state returns to Login, and Logout can
        // be called again.
        StartTimeout("OnLogoutTimeout", SessionState.Login);
    }

    private void DoReconnect()
    {
        Logger.Info("DoReconnect");
        if (!startGameLoggedIn)
            return;
        Online.ServerService.Reconnect(new ReconnectArgs
        {
            loginType = LoginType.DeviceID,
            loginToken = LoginToken,
            deviceID = Device.Id,
        });
        StartTimeout("OnReconnectTimeout", SessionState.Logout);
    }

    private void EndLogin(bool isAccepted)
    {
        if (!Settle(isAccepted ? SessionState.Login : SessionState.Logout) || !isAccepted)
            return;
        hasLoggedIn = true;
        LoggedIn?.Invoke();
    }

    /// <summary>Takes the state that a reply leads to, unless the reply was still in the queue when the game hung up.</summary>
    private bool Settle(SessionState state)
    {
        StopTimeout();
        // The state stays Invalid while a reconnect is awaited, so Invalid alone does not make a
        // reply stale. Over a live connection a successful reconnect reply moves Invalid to Login;
        // the same reply after a hang-up returns false and raises nothing.
        if (CurrentState == SessionState.Invalid && connectionController.CurrentState != NetworkState.Connected)
            return false;
        CurrentState = state;
        return true;
    }

    private void StartTimeout(string logLine, SessionState stateAfter)
    {
        Logger.Info("StartTimeout");
        // GiveUp changes only the state and raises no event, so code that waits on LoggedIn or
        // LoggedOut hears nothing of a timeout.
        replyLimit.Start(GiveUp, timeout);

        void GiveUp()
        {
            Logger.Info(logLine);
            CurrentState = stateAfter;
        }
    }

    private void StopTimeout()
    {
        Logger.Info("StopTimeout");
        replyLimit.Stop();
    }
}
