namespace Tessary.LocalServer;

/// <summary>
/// Serves the requests with the rules in this process. The network, if there is one, carries only the online services.
/// </summary>
public sealed class LocalServer : IServer
{
    private static readonly EngineLogger Logger = new(typeof(LocalServer));

    private readonly NetworkCore networkClient = NetworkCore.Instance;
    private readonly LocalServerService localServerService = LocalServerService.Instance;
    private readonly ServerServiceWrapper serverServiceWrapper = new(LocalServerService.Instance);
    private bool isShutDown;

    public void Init()
    {
        var onlineServices = new ServerNetworkServiceProxy(networkClient.Client);
        localServerService.clientService = ClientService.Instance;
        localServerService.remoteServerService = onlineServices;
        localServerService.Init();
        ClientNetworkService.Instance.ServerService = onlineServices;
        ClientService.Instance.ServerService = serverServiceWrapper;
        networkClient.DeliverTo(ClientNetworkService.Instance);
    }

    public void Update()
    {
        // A cloud restore runs on for a few frames after it has shut the server down.
        if (isShutDown)
            return;
        networkClient.GetMessage();
        var requests = serverServiceWrapper.GetQueue();
        while (requests.TryDequeue(out var request))
        {
            try
            {
                request();
            }
            catch (Exception exception)
            {
                // Whatever stayed in this queue would later run after newer requests.
                Logger.Error(exception);
            }
        }
    }

    public void Shutdown()
    {
        isShutDown = true;
        networkClient.Shutdown();
        localServerService.EndGame();
        localServerService.Shutdown();
    }
}
