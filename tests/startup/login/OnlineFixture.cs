/*
 * Prepares what the online tests share. The constructor plays one game offline to make the save,
 * then starts the peer and publishes its address, so a test only needs to call Start.
 */
namespace Caldrin.Testing;

/// <summary>A save with the first level won, a game server, and a configuration server that names it.</summary>
public abstract class OnlineFixture : IDisposable
{
    protected OnlineFixture()
    {
        // The dead address keeps this game offline, so no account exists yet when a test begins.
        using var game = new OnlineStart(Data.Path, ScriptedServer.DeadAddress);
        game.UntilReal(() => OnlineStart.IsInMenu);
        game.Win(1);
        SavedGold = OnlineStart.Player.Gold;
        Peer = new TestPeer();
        // The port is known only once the peer exists.
        ConfigServer.Serve(OnlineStart.ConfigPath, OnlineStart.ConfigFor(TestPeer.Host, Peer.Port));
    }

    protected TemporaryFolder Data { get; } = new();

    protected ScriptedServer ConfigServer { get; } = new();

    protected TestPeer Peer { get; }

    protected long SavedGold { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Peer.Dispose();
        ConfigServer.Dispose();
        Data.Dispose();
    }

    protected OnlineStart Start(bool stopsBeforeMenu = false, float configTimeout = 20) =>
        new(Data.Path, ConfigServer.Address, stopsBeforeMenu, configTimeout);
}
