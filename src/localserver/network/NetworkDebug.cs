/*
 * Draws a small immediate-mode window whose labels show the states of the connection and session
 * controllers on its node, and whose buttons call them. On start it initialises the network core,
 * gives the client service a proxy that writes to the core's client, and makes that service the
 * receiver of messages. Each frame then calls the core's GetMessage, and each drawing pass lays
 * its rows out from windowRect.
 */
namespace Tessary.LocalServer;

/// <summary>
/// A developer's window for trying a game server by hand. It shares a node with a <see cref="ConnectionController"/> and a
/// <see cref="SessionController"/>, and pumps the network itself.
/// </summary>
public sealed class NetworkDebug : ImmediatePanel
{
    public string serverHost = "127.0.0.1";
    public int serverPort;
    public Rect windowRect = new(10, 10, 500, 500);

    private const int RowCount = 9;
    private const float Margin = 16;
    private const float RowGap = 6;

    private ConnectionController connectionController = null!;
    private SessionController sessionController = null!;
    private Vector2? grip;

    protected override void OnCreated()
    {
        base.OnCreated();
        connectionController = Node.Get<ConnectionController>()!;
        sessionController = Node.Get<SessionController>()!;
    }

    protected override void OnStart()
    {
        var network = NetworkCore.Instance;
        network.Init(serverHost, serverPort);
        ClientNetworkService.Instance.ServerService = new ServerNetworkServiceProxy(network.Client);
        network.DeliverTo(ClientNetworkService.Instance);
    }

    protected override void OnFrame() => NetworkCore.Instance.GetMessage();

    protected override void Describe()
    {
        // Runs before any row is laid out, so the whole window is drawn at its new place in the
        // same pass.
        FollowDrag();
        Box(windowRect);
        Label(Row(0), "Network Debug");
        Label(Row(1), $"Network State: {connectionController.CurrentState}");
        Label(Row(2), $"Session State: {sessionController.CurrentState}");
        Label(Row(3), "LocalServerService Mode");
        if (Button(Row(4), "Connect"))
            connectionController.Connect();
        if (Button(Row(5), "Disconnect"))
            connectionController.Disconnect();
        if (Button(Row(6), "Reconnect"))
            connectionController.Reconnect();
        if (Button(Row(7), "Login"))
            sessionController.Login();
        if (Button(Row(8), "Logout"))
            sessionController.Logout();
    }

    /// <summary>The window is dragged by its title.</summary>
    private void FollowDrag()
    {
        // The pointer's Y is turned over to match the rows, whose Y grows downward: with a screen
        // height of 1080, 1000 becomes 80.
        var pointer = new Vector2(Input.Pointer.X, Screen.Height - Input.Pointer.Y);
        if (Input.Pressed && Row(0).Contains(pointer))
            grip = pointer - windowRect.Min;
        if (grip is { } offset)
            windowRect = windowRect with { X = pointer.X - offset.X, Y = pointer.Y - offset.Y };
        // Cleared after the move, so the pass that sees the release still follows the pointer.
        if (!Input.Held)
            grip = null;
    }

    private Rect Row(int index)
    {
        // With the default height of 500 the pitch is (500 - 32) / 9 = 52, so each row is 46 high
        // with a gap of 6 below.
        var pitch = (windowRect.Height - (2 * Margin)) / RowCount;
        return new Rect(
            windowRect.X + Margin,
            windowRect.Y + Margin + (index * pitch),
            windowRect.Width - (2 * Margin),
            pitch - RowGap);
    }
}
