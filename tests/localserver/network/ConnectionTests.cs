/*
 * Drives the connection and session controllers against a TestPeer through drops, refusals,
 * timeouts, pauses and bad data. Each test gets a fresh OnlineGame, which points the client at the
 * peer and records the connection's announcements in Events. A test usually connects or logs in,
 * disturbs the line, waits with UntilReal or moves time on with Sleep, and then compares Events,
 * Peer.Requests and the two states. A session can only log in once the line is up, so Connect
 * comes before Session.Login.
 */
namespace Tessary.LocalServer.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly OnlineGame online = new();

    private static ConnectionController Connection => OnlineGame.Connection;

    private static SessionController Session => OnlineGame.Session;

    private ServerGame Game => online.Game;

    private TestPeer Peer => online.Peer;

    public void Dispose() => online.Dispose();

    [Fact]
    public void A_dropped_line_comes_back_with_its_session_and_a_logout_ends_that()
    {
        online.LogIn();

        Peer.DropLine();
        // Both conditions are needed: the state may still read Login just after the drop, and the
        // Reconnect request shows that the line was really restored.
        Game.UntilReal(() => Peer.Requests.Contains("Reconnect") && Session.CurrentState == SessionState.Login);
        Session.Logout();
        Game.UntilReal(() => Session.CurrentState == SessionState.Logout);

        Assert.Equal(["Connected", "Reconnected"], online.Events);
        // The single Login shows that the session was resumed by Reconnect rather than opened
        // anew.
        Assert.Equal(["CreateAccount", "Login", "Reconnect", "Logout"], Peer.Requests);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("silent")]
    [InlineData("offline")]
    public void A_first_attempt_that_fails_ends_in_one_time_out_and_no_retry(string how)
    {
        // A refusing peer still listens, while a disposed one leaves nobody at the port. Only the
        // silent case has to sit through connectTimeout; the other two must end without it.
        Peer.RefusesConnections = true;
        if (how != "refused")
            Peer.Dispose();

        Connection.Connect();
        Game.Host.IsNetworkReachable = how != "offline";
        if (how == "silent")
            Game.Sleep(Connection.connectTimeout);
        Game.UntilReal(() => online.Events.Count > 0);
        // Leaves half a minute in which a wrongly scheduled retry would show up as a second event.
        Game.Run(30);

        Assert.Equal(["ConnectionTimeout"], online.Events);
        Assert.Equal(NetworkState.Disconnected, Connection.CurrentState);
    }

    [Fact]
    public void Refusals_use_up_the_retries()
    {
        online.Connect();
        Peer.RefusesConnections = true;
        var before = Peer.Knocks;

        Peer.DropLine();
        Game.UntilReal(() => online.Events.Count > 1);
        Game.Run(30);

        Assert.Equal(["Connected", "ReconnectionFailed"], online.Events);
        // A changed number of knocks proves that the retries reached the peer and were not merely
        // counted down.
        Assert.NotEqual(before, Peer.Knocks);
        Assert.False(Connection.RetryConnection);
    }

    [Fact]
    public void A_server_that_has_gone_is_tried_three_times_for_five_seconds()
    {
        online.Connect();
        Peer.RefusesConnections = true;
        // The peer has to live long enough to drop the line, so it goes only once the client has
        // noticed. OnlineGame disposes it again at the end, so its Dispose must bear a second
        // call.
        Connection.Disconnected += Peer.Dispose;

        Peer.DropLine();
        Game.UntilReal(() => Connection.CurrentState == NetworkState.Reconnecting);
        // Three attempts of five seconds make fifteen: after ten no failure has been announced,
        // and the third wait brings it.
        Game.Sleep(5);
        Game.Sleep(5);
        Assert.Equal(["Connected"], online.Events);
        Game.Sleep(5);

        Assert.Equal(["Connected", "ReconnectionFailed"], online.Events);
    }

    [Fact]
    public void Reconnecting_hangs_up_and_calls_again_at_once_unless_the_game_is_offline()
    {
        online.LogIn();
        var hangUps = 0;
        Connection.Disconnected += () => hangUps++;

        Connection.Reconnect();
        // No frame runs between the call and this check, so hanging up and entering Reconnecting
        // must both happen inside Reconnect.
        Assert.Equal((1, NetworkState.Reconnecting), (hangUps, Connection.CurrentState));
        Game.UntilReal(() => Session.CurrentState == SessionState.Login);
        Assert.Equal(["Connected", "Reconnected"], online.Events);

        Game.Host.IsNetworkReachable = false;
        Connection.Reconnect();
        Assert.Equal(["Connected", "Reconnected", "ReconnectionFailed"], online.Events);

        (Game.Host.IsNetworkReachable, Connection.DisableNetwork) = (true, true);
        // With the network disabled the attempt ends quietly: the state is Disconnected and the
        // event count stays at 3.
        Connection.Reconnect();
        Game.Run(30);
        Assert.Equal((NetworkState.Disconnected, 3), (Connection.CurrentState, online.Events.Count));
    }

    [Fact]
    public void A_pause_hangs_up_and_its_end_connects_only_where_that_is_possible_and_allowed()
    {
        // Ending a pause before there was any connection must not open one.
        GameLoop.SetPaused(false);
        Assert.False(NetworkCore.Instance.Client.IsStarted);
        online.LogIn();

        GameLoop.SetPaused(true);
        Assert.Equal(SessionState.Invalid, Session.CurrentState);
        GameLoop.SetPaused(false);
        Game.UntilReal(() => Session.CurrentState == SessionState.Login);

        GameLoop.SetPaused(true);
        // Each round leaves one obstacle: first the network is unreachable but allowed, then
        // reachable but disabled.
        foreach (var isReachable in new[] { false, true })
        {
            (Game.Host.IsNetworkReachable, Connection.DisableNetwork) = (isReachable, isReachable);
            GameLoop.SetPaused(false);
            Assert.Equal((NetworkState.Disconnected, false), (Connection.CurrentState, NetworkCore.Instance.Client.IsStarted));
        }
    }

    [Theory]
    [InlineData(false, SessionState.Logout)]
    [InlineData(true, SessionState.Invalid)]
    public void An_unanswered_login_times_out_unless_the_line_went_first(bool hangsUp, SessionState afterwards)
    {
        // Without a line this call must change nothing, and it must not count towards the single
        // Login expected at the end.
        Session.Login();
        Assert.Equal(SessionState.Invalid, Session.CurrentState);
        Peer.Fault = ("Login", PeerFault.Silence);
        online.Connect();

        Session.Login();
        // The repeated call is sent while the first is unanswered and must not produce another
        // request.
        Session.Login();
        // Makes sure the peer has received the login before the line may be cut.
        online.Settle();
        if (hangsUp)
            Connection.Disconnect();
        Game.Step();
        // If the line went first, the session is already Invalid, and the login's timeout must not
        // turn that into Logout.
        Game.Sleep(Session.timeout);

        Assert.Equal(afterwards, Session.CurrentState);
        Assert.Single(Peer.Requests, "Login");
    }

    [Fact]
    public void Garbage_is_logged_and_dropped_while_the_game_and_the_line_go_on()
    {
        Peer.Fault = ("GetPopup", PeerFault.Garbage);
        online.LogIn();

        ClientNetworkService.Instance.ServerService.GetPopup();
        online.Settle();

        Game.ExpectError("Dropped a data message");
        Assert.Equal(SessionState.Login, Session.CurrentState);
        // A normal request is still answered after the unreadable reply, so only that one message
        // was lost.
        Game.Expect(server => server.GetTutorialFlag(), 0UL);
    }

    [Theory]
    [InlineData("localhost", 80)]
    [InlineData(null, 80)]
    [InlineData("::1", 0)]
    [InlineData("127.0.0.1", 65536)]
    public void Only_a_numeric_address_with_a_real_port_is_taken(string? host, int port)
    {
        var client = NetworkCore.Instance.Client;

        // Throws accepts this exact type only, so a null host or a port outside the range must not
        // surface as a derived exception. The client must survive, which means checking comes
        // before replacing.
        Assert.Throws<ArgumentException>(() => NetworkCore.Instance.Init(host, port));

        Assert.Same(client, NetworkCore.Instance.Client);
    }
}
