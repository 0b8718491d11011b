/*
 * Runs the login as a state machine that network events drive. The Login routine prepares the
 * network, requests the documents and tries to connect; the handlers then move CurrentState
 * through CheckVersion and TryLogin, with a detour to CreateAccount for an unknown device.
 * Connection, version, login and account handlers check IsAt first, so an event counts only in its
 * own state. Failures pass through ChangeToOffline, and both roads meet in EnterGame, which waits
 * for the tutorial flags if there is a tutorial manager.
 */
using System.Collections;
using Tessary.DataBinding;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Brings the game up as <see cref="StartLogin"/> does, and also logs in to the configured game server, making an account for
/// a device that it does not know. Whatever goes wrong on the way ends in the same game, offline.
/// </summary>
public sealed class GameLogin : BindableComponent, ITask
{
    /// <summary>Seconds from the connection to the end of the login.</summary>
    public const float NetworkTimeout = 10;

    /// <summary>The version of the protocol that this client speaks.</summary>
    public int clientVersion = 1;
    public string messageBoxName = "MessageBoxYesNoPanel";
    public Node? store;

    /// <summary>The list's scene load, which this login points at the menu when it completes.</summary>
    public SceneLoadingTask? loadingTask;

    private const string ServerIndexKey = "Velmora.ServerIndex";
    private const string MenuScene = "MainMenu";
    private const int ShownIdLength = 4;

    private static readonly EngineLogger Logger = new(typeof(GameLogin));
    private static readonly int StateCount = Enum.GetValues<State>().Length;

    private readonly TimeLimit timeout = new(Logger);
    /// <summary>
    /// Set when the update question opens and not cleared again: either answer quits or goes
    /// offline, and neither needs another event to pass IsAt.
    /// </summary>
    private bool isAskingPlayer;

    /// <summary>
    /// Progress is computed from the order, so a state inserted in the middle shifts the values
    /// after it.
    /// </summary>
    public enum State
    {
        ChooseServer,
        ConnectToServer,
        CheckVersion,
        TryLogin,
        CreateAccount,
        EnterGame,
    }

    public State CurrentState { get; private set; }

    /// <summary>
    /// With six states, TryLogin (3) shows 0.5 and EnterGame (5) about 0.83; only IsDone gives 1.
    /// The value falls from 0.67 to 0.5 when the login is repeated after CreateAccount.
    /// </summary>
    public float Progress => IsDone ? 1 : (float)CurrentState / StateCount;

    public bool IsDone { get; private set; }

    public List<string> ServerList { get; set => SetProperty(ref field, value); } = [];

    public bool EnableServerList { get; set => SetProperty(ref field, value); }

    public int ServerIndex
    {
        get;
        set
        {
            // The setting below is written on every assignment, even if the value is unchanged.
            SetProperty(ref field, value);
            SettingsStore.SetInt(ServerIndexKey, value);
        }
    }

    private static ClientNetworkService Online => ClientNetworkService.Instance;

    private static ConnectionController Connection => ConnectionController.Instance;

    public void StartTask()
    {
        // Done before Login, so that whatever lives on this node is on the stage before the local
        // game begins.
        store?.SetActive(true);
        StartRoutine(Login());
    }

    protected override void OnCreated()
    {
        // Subscribed at creation, before StartTask can connect, so that no early event is missed.
        Online.ReplyGetServerVersionEvent += OnReplyGetServerVersion;
        Online.ReplyLoginEvent += OnReplyLogin;
        Online.ReplyCreateAccountEvent += OnReplyCreateAccount;
        Connection.Connected += OnConnected;
        Connection.ConnectionTimeout += OnConnectionTimeout;
        BindingManager.Instance.AddSource(this, nameof(GameLogin));
        EnableServerList = false;
    }

    protected override void OnDestroyed()
    {
        timeout.Stop();
        // Attached only in EnterGame. Removing a handler that is not attached does nothing, so
        // this also holds for a login that never got that far.
        ClientService.Instance.ReplyGetTutorialFlagEvent -= OnReplyGetTutorialFlag;
        BindingManager.Instance.RemoveSource(this);
        Online.ReplyGetServerVersionEvent -= OnReplyGetServerVersion;
        Online.ReplyLoginEvent -= OnReplyLogin;
        Online.ReplyCreateAccountEvent -= OnReplyCreateAccount;
        // The controller may be gone before this component, and then there is nothing left to
        // detach from.
        if (SceneInstance<ConnectionController>.Find() is not { } connection)
            return;
        connection.Connected -= OnConnected;
        connection.ConnectionTimeout -= OnConnectionTimeout;
    }

    /// <summary>Returns whether there is a server to connect to.</summary>
    private static bool InitNetwork(MasterServer.Config? config)
    {
        // A null configuration, a disabled server and an invalid address all fall through to the
        // plain Init below, so each road initializes the network core once.
        if (config is { enableGameServer: true })
        {
            if (NetworkCore.ParseEndPoint(config.gameServer, config.gameServerPort) is not null)
            {
                NetworkCore.Instance.Init(config.gameServer, config.gameServerPort);
                return true;
            }

            Log.Warning($"Invalid game server address {config.gameServer}:{config.gameServerPort}");
        }

        NetworkCore.Instance.Init();
        return false;
    }

    private IEnumerator Login()
    {
        // Set before the connection is tried, since OnConnected and OnConnectionTimeout ignore
        // events in any other state.
        CurrentState = State.ConnectToServer;
        var hasServer = InitNetwork(MasterServer.Instance?.currentConfig);
        yield return StartLogin.RequestDocuments();
        // An earlier ChangeToOffline may have left this true, so it is reset before Connect.
        Connection.DisableNetwork = false;

        // The online services share reply ids with the game's own requests, so they are spoken only beside the local rules.
        if (hasServer && !ServerManager.Instance.ServesLocally)
            Log.Warning("The login to a game server needs serverMode 1");
        // Evaluated from left to right, so Connect is tried only with a server and local rules.
        // When it returns true the routine ends, and the connection events carry the login on.
        if (!hasServer || !ServerManager.Instance.ServesLocally || !Connection.Connect())
            ChangeToOffline();
    }

    /// <summary>Late, repeated and unasked-for events must not move the login.</summary>
    private bool IsAt(State state) => CurrentState == state && !isAskingPlayer;

    private void OnConnected()
    {
        if (!IsAt(State.ConnectToServer))
            return;
        // The state moves before the request, so that a reply is accepted however soon it comes.
        CurrentState = State.CheckVersion;
        Online.ServerService.GetServerVersion();
        Logger.Info("StartTimeout");
        // One limit spans the version check, the login and the creation of an account; no step
        // restarts it.
        timeout.Start(OnNetworkTimeout, NetworkTimeout);
    }

    private void OnReplyGetServerVersion(int serverVersion)
    {
        if (!IsAt(State.CheckVersion))
            return;
        // Only an exact match passes, so a server older than the client leads to the question too.
        if (serverVersion == clientVersion)
            TryLogin();
        else
            AskAboutUpdate();
    }

    private void AskAboutUpdate()
    {
        // The player may take any time to answer. With the limit running, OnNetworkTimeout would
        // go offline behind the open box, as it does not check IsAt.
        StopTimeout();
        isAskingPlayer = true;
        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxArgs
        {
            titleText = StartupQuestion.Translated("版本更新提示"),
            messageText = StartupQuestion.Translated("请更新游戏到最新版本"),
            yesText = StartupQuestion.Translated("离线模式"),
            noText = StartupQuestion.Translated("退出游戏"),
            resultCallback = OnMessageBox,
        });
    }

    private void OnMessageBox(MessageBoxResult result)
    {
        // No is the button for quitting and Yes the one for offline mode; any result but No goes
        // on offline.
        if (result == MessageBoxResult.No)
            GameLoop.RequestQuit();
        else
            ChangeToOffline();
    }

    private void TryLogin()
    {
        CurrentState = State.TryLogin;
        Connection.SessionController.Login();
    }

    private void OnReplyLogin(LoginResult result, LoginReplyMessage? reply)
    {
        if (!IsAt(State.TryLogin))
            return;
        // Success without a reply message is not enough: it falls through to the last branch and
        // ends offline.
        if (result == LoginResult.Success && reply is not null)
        {
            Online.ServerService.SetPlatformInfo(new PlatformInfo { devicePlatform = DevicePlatform.Android });
            EnterGame();
        }
        else if (result == LoginResult.InvalidLoginToken)
        {
            // The id is the account's only credential.
            Log.Info($"Create new account {Device.Id[..Math.Min(ShownIdLength, Device.Id.Length)]}****");
            CurrentState = State.CreateAccount;
            Online.ServerService.CreateAccount(new AccountArgs { loginType = LoginType.DeviceID, deviceID = Device.Id });
        }
        else
        {
            Log.Info($"Login failed {result}");
            ChangeToOffline();
        }
    }

    private void OnReplyCreateAccount(AccountResult result)
    {
        if (!IsAt(State.CreateAccount))
            return;
        if (result == AccountResult.Success)
        {
            // Creating an account does not log in, so the login is sent again. If the server still
            // refused the token, the two states would alternate until the network timeout ended
            // them.
            TryLogin();
            return;
        }

        Log.Info($"Create account failed {result}");
        ChangeToOffline();
    }

    /// <summary>
    /// Counts only while connecting; once connected, the login's own limit takes over.
    /// </summary>
    private void OnConnectionTimeout()
    {
        if (!IsAt(State.ConnectToServer))
            return;
        Logger.Info("Connection Timeout");
        ChangeToOffline();
    }

    /// <summary>
    /// Needs no state check, because the limit is stopped when the question opens, when the game is
    /// entered and when this component is destroyed.
    /// </summary>
    private void OnNetworkTimeout()
    {
        Logger.Info("Network Timeout");
        ChangeToOffline();
    }

    private void ChangeToOffline()
    {
        // The documents are requested again only if this returns true; otherwise those requested
        // in Login stand.
        if (ServerManager.Instance.ServeLocally())
        {
            // The mirrors are there already; the new server is asked in the order of the login's own requests.
            var server = ClientService.Instance.ServerService;
            server.GetInventoryData();
            server.GetPlayerData();
            server.GetStateData();
        }

        // Moves the state on before the disconnect, so that connection events raised by it no
        // longer pass IsAt.
        EnterGame();
        Connection.DisableNetwork = true;
        Connection.Disconnect();
    }

    private void EnterGame()
    {
        // A second entry would begin the local game again and attach the tutorial handler twice.
        if (CurrentState == State.EnterGame)
            return;
        CurrentState = State.EnterGame;
        StopTimeout();
        if (ServerManager.Instance.ServesLocally)
            LocalServerService.Instance.BeginGame();
        // Without a tutorial manager no flags would be asked for, so the login ends at once with
        // 0.
        if (TutorialManager.Instance is not { } tutorial)
        {
            Instance_ReplyGetTriggerTutorialStateEvent(0);
            return;
        }

        // The menu opens by the tutorial's saved stages, so the login ends when they are known.
        ClientService.Instance.ReplyGetTutorialFlagEvent += OnReplyGetTutorialFlag;
        // Called after subscribing, so that even an immediate reply is caught.
        tutorial.Init();
    }

    /// <summary>The last step of either road: the list goes on to the menu.</summary>
    public void Instance_ReplyGetTriggerTutorialStateEvent(uint state)
    {
        Logger.Debug("Enter game, tutorial stages {0}", state);
        // Set before IsDone, since the list may move on to the scene load as soon as the login
        // reports that it is done.
        loadingTask?.sceneName = MenuScene;
        IsDone = true;
    }

    private void OnReplyGetTutorialFlag(ulong flag)
    {
        // Detached at the first reply, so that later flag replies during play do not end the login
        // again.
        ClientService.Instance.ReplyGetTutorialFlagEvent -= OnReplyGetTutorialFlag;
        Instance_ReplyGetTriggerTutorialStateEvent((uint)flag);
    }

    private void StopTimeout()
    {
        Logger.Info("StopTimeout");
        timeout.Stop();
    }
}
