/*
 * Checks that signing in to a game server either succeeds or leaves the player in a working
 * offline game. OnlineFixture has already played one offline game, so each test begins with a
 * login count of 1 and a known amount of gold. A test first sets up the peer or the configuration
 * server, then calls Start, waits for the moment it needs, and mostly finishes in
 * AssertEndsOffline.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public sealed class GameLoginTests : OnlineFixture
{
    /// <summary>
    /// In the order a first login sends them. The list serves both as expected traffic and as the
    /// steps at which Faults strikes.
    /// </summary>
    private static readonly string[] LoginRequests = ["GetServerVersion", "Login", "CreateAccount"];

    /// <summary>
    /// Three requests by three faults give nine cases.
    /// </summary>
    public static MatrixTheoryData<string, PeerFault> Faults =>
        new(LoginRequests, [PeerFault.Silence, PeerFault.DropLine, PeerFault.Garbage]);

    [Fact]
    public void The_first_login_makes_an_account_and_a_later_one_uses_it()
    {
        // The peer and the data folder stay the same for both rounds, so the second finds the
        // account made in the first.
        foreach (var start in new[] { 1, 2 })
        {
            using var game = Start();
            // With the most detailed logging on, the check for the device's ID below covers trace
            // lines too.
            EngineLogger.logLevel = EngineLogger.LogLevel.Trace;
            game.UntilReal(() => OnlineStart.IsInMenu && Peer.Requests.Count(name => name == "SetPlatformInfo") == start);
            // Runs well past the timeout to show that no leftover timer ends a session that is
            // established.
            game.Run(2 * GameLogin.NetworkTimeout);

            Assert.Equal(SessionState.Login, OnlineStart.Connection.SessionController.CurrentState);
            // The fixture's own game counted one login, so the rounds expect 2 and 3.
            Assert.Equal((1 + start, SavedGold), (OnlineStart.Player.TotalLoginTime, PlayerCharacter.Instance.PlayerMsg.Gold));
            Assert.False(game.HasLogged(Device.Id));
        }

        // The first round logs in, creates the account and logs in again. The second needs no
        // CreateAccount.
        Assert.Equal(
            [.. LoginRequests, "Login", "SetPlatformInfo", "GetServerVersion", "Login", "SetPlatformInfo"],
            Peer.Requests);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_at_any_step_ends_offline(string request, PeerFault fault)
    {
        Peer.Fault = (request, fault);
        using var game = Start();

        // Time may only be skipped once the fault has taken effect. A dropped line shows in the
        // connection state and garbage in the log, while silence leaves nothing to see beyond the
        // request.
        game.UntilReal(() => Peer.Requests.Contains(request) && fault switch
        {
            PeerFault.DropLine => OnlineStart.Connection.CurrentState != NetworkState.Connected,
            PeerFault.Garbage => game.HasLogged("Dropped a data message"),
            _ => true,
        });
        game.Host.Skip(TimeSpan.FromSeconds(GameLogin.NetworkTimeout));

        AssertEndsOffline(game, forgiven: "Dropped a data message");
    }

    [Theory]
    [InlineData("Login", ClientNetworkServiceMsgType.ReplyLogin, (int)LoginResult.InvalidArgument)]
    [InlineData("Login", ClientNetworkServiceMsgType.ReplyLogin, (int)LoginResult.Success)]
    [InlineData("CreateAccount", ClientNetworkServiceMsgType.ReplyCreateAccount, (int)AccountResult.InvalidAccountID)]
    public void A_refusal_or_a_success_without_its_record_ends_offline(
        string request,
        ClientNetworkServiceMsgType reply,
        int result)
    {
        // The null stands where the record would be, so even a reply of Success has to count as a
        // failure.
        Peer.Overrides[request] = [reply, result, null];
        using var game = Start();

        AssertEndsOffline(game);

        Assert.True(game.HasLogged(" failed "));
    }

    [Theory]
    [InlineData("refusing")]
    [InlineData("gone")]
    [InlineData("no internet")]
    public void A_server_that_cannot_be_reached_ends_offline(string how)
    {
        Peer.RefusesConnections = true;
        if (how == "gone")
            Peer.Dispose();
        using var game = Start();

        // The network is cut only after the login has left ChooseServer, so the failure strikes
        // the step that follows.
        game.UntilReal(() => game.Login.CurrentState != GameLogin.State.ChooseServer);
        game.Host.IsNetworkReachable = how != "no internet";
        // Nothing answers for a peer that is gone, so game time is run past the connection
        // timeout.
        if (how == "gone")
            game.Run(OnlineStart.Connection.connectTimeout + 1);

        AssertEndsOffline(game);
    }

    /// <summary>
    /// The cases cover text that is no usable JSON, a port too large for an int, a server that is
    /// not enabled, a missing address, a host name and a negative port.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("\u0001<html>\uFFFD")]
    [InlineData("""{ "enableGameServer": true, "gameServerPort": 99999999999999999999 }""")]
    [InlineData("""{ "gameServer": "127.0.0.1", "gameServerPort": 9 }""")]
    [InlineData("""{ "enableGameServer": true }""")]
    [InlineData("""{ "enableGameServer": true, "gameServer": "localhost", "gameServerPort": 9 }""")]
    [InlineData("""{ "enableGameServer": true, "gameServer": "127.0.0.1", "gameServerPort": -1 }""")]
    public void A_configuration_that_names_no_usable_server_ends_offline(string config)
    {
        // Replaces the valid configuration that the fixture served under the same path.
        ConfigServer.Serve(OnlineStart.ConfigPath, config);
        using var game = Start();

        AssertEndsOffline(game, forgiven: "Invalid config.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_configuration_server_that_stalls_or_hangs_up_ends_offline(bool stalls)
    {
        if (stalls)
            ConfigServer.ServeHeld(OnlineStart.ConfigPath, new byte[100]);
        else
            ConfigServer.ServeCut(OnlineStart.ConfigPath, new byte[100]);
        // Far below the default of 20 seconds, so a stalled download is given up quickly.
        using var game = Start(configTimeout: 0.3f);

        AssertEndsOffline(game);
    }

    [Theory]
    [InlineData(MessageBoxResult.Yes)]
    [InlineData(MessageBoxResult.No)]
    public void Another_version_waits_for_the_player_however_long(MessageBoxResult answer)
    {
        Peer.ServerVersion = 2;
        using var game = Start();
        game.UntilReal(() => OnlineStart.Question is not null);
        game.Run(3 * GameLogin.NetworkTimeout);
        // The count is still the fixture's 1, so the game has not begun behind the question.
        Assert.Equal((false, 1), (game.Login.IsDone, OnlineStart.Player.TotalLoginTime));

        OnlineStart.Answer(answer);

        Assert.Equal(answer == MessageBoxResult.No, GameLoop.QuitRequested);
        if (answer == MessageBoxResult.Yes)
            AssertEndsOffline(game);
    }

    /// <summary>
    /// The menu is reached with the line closed and the save as it was, and the game begins once, then and later.
    /// </summary>
    private void AssertEndsOffline(OnlineStart game, string? forgiven = null)
    {
        game.UntilReal(() => OnlineStart.IsInMenu);
        // Long enough for a late reply or timeout to show itself. If it began the game again, the
        // login count below would pass 2.
        game.Run(3 * GameLogin.NetworkTimeout);

        Assert.Equal((2, SavedGold), (OnlineStart.Player.TotalLoginTime, PlayerCharacter.Instance.PlayerMsg.Gold));
        Assert.Equal(
            (NetworkState.Disconnected, false),
            (OnlineStart.Connection.CurrentState, NetworkCore.Instance.Client.IsStarted));
        if (forgiven is not null)
            game.ForgiveErrors(forgiven);
    }
}
