namespace Tessary.LocalServer;

/// <summary>Has a server on the network serve the requests. No rule runs in this process.</summary>
public sealed class RemoteServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;

    public void Init()
    {
        ClientService.Instance.ServerService = new ServerServiceProxy(networkClient.Client);
        networkClient.DeliverTo(ClientService.Instance);
    }

    public void Update() => networkClient.GetMessage();

    public void Shutdown() => networkClient.Shutdown();
}
