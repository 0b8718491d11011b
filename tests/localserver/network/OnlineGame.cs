namespace Tessary.LocalServer.Tests;

/// <summary>
/// The local server with a <see cref="TestPeer"/> as its game server, and a record of what the connection announced.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    public OnlineGame()
    {
        Peer = new TestPeer();
        NetworkCore.Instance.Init(TestPeer.Host, Peer.Port);
        ServerGame.Rules.BeginGame();
        Connection.Connected += () => Events.Add("Connected");
        Connection.Reconnected += () => Events.Add("Reconnected");
        Connection.ConnectionTimeout += () => Events.Add("ConnectionTimeout");
        Connection.ReconnectionFailed += () => Events.Add("ReconnectionFailed");
    }

    public static ConnectionController Connection => ConnectionController.Instance;

    public static SessionController Session => Connection.SessionController;

    public ServerGame Game { get; } = new();

    public TestPeer Peer { get; }

    public List<string> Events { get; } = [];

    public void Connect()
    {
        Assert.True(Connection.Connect());
        Game.UntilReal(() => Session.CurrentState == SessionState.Logout);
    }

    public void LogIn()
    {
        Connect();
        ClientNetworkService.Instance.ServerService.CreateAccount(new AccountArgs { deviceID = Device.Id });
        Session.Login();
        Game.UntilReal(() => Session.CurrentState == SessionState.Login);
    }

    /// <summary>Returns when the peer's answers to everything sent so far have been handled.</summary>
    public void Settle()
    {
        var isAnswered = false;
        ClientNetworkService.Instance.ReplyGetServerVersionEvent += _ => isAnswered = true;
        ClientNetworkService.Instance.ServerService.GetServerVersion();
        Game.UntilReal(() => isAnswered);
    }

    public void Dispose()
    {
        Peer.Dispose();
        Game.Dispose();
    }
}
