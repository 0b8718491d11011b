using Tessary.LocalServer;

namespace Caldrin.Workbench;

/// <summary>The network window, for trying a game server on this machine by hand.</summary>
internal static class NetworkExhibit
{
    private const int ServerPort = 14242;

    [Exhibit("debug/network")]
    private static void NetworkWindow()
    {
        var node = new Node("Network");
        node.Add(new TimeService());
        node.Add(new ConnectionController());
        node.Add(new SessionController { startGameLoggedIn = true });
        node.Add(new NetworkDebug { serverPort = ServerPort });
        Stage.Add(node);
    }
}
