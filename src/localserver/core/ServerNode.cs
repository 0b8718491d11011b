/*
 * Builds the node that carries the server's components and returns it to the caller. Each
 * encryption setting and the server mode are read from Config under the name of the field they
 * fill, so renaming such a field also changes the key that is looked up.
 */
using Tessary.Service;

namespace Tessary.LocalServer;

/// <summary>
/// The components that the server needs for a whole run, set up from the configuration. The first scene adds this node.
/// </summary>
public static class ServerNode
{
    public static Node Build()
    {
        var node = new Node("Server");
        node.Add(new TimeService());
        node.Add(new EncryptionService
        {
            password = Config.Text(nameof(EncryptionService.password)),
            passwordSalt = Config.Text(nameof(EncryptionService.passwordSalt)),
            ivPassword = Config.Text(nameof(EncryptionService.ivPassword)),
            ivSalt = Config.Text(nameof(EncryptionService.ivSalt)),
            uidSalt = Config.Text(nameof(EncryptionService.uidSalt)),
            keySize = Config.Number(nameof(EncryptionService.keySize)),
            ivSize = Config.Number(nameof(EncryptionService.ivSize)),
            useEncryption = Config.Flag(nameof(EncryptionService.useEncryption)),
        });
        node.Add(new ServiceProviderManager());
        // The mode is set before the component joins the node, so it is in place when
        // ServerManager.Init reads it. The cast accepts any number: 1 picks LocalServer, while 2
        // makes Init log an error and create no server.
        node.Add(new ServerManager { serverMode = (ServerMode)Config.Number(nameof(ServerManager.serverMode)) });
        node.Add(new ConnectionController());
        node.Add(new SessionController { startGameLoggedIn = true });
        node.Add(new CloudStorageService());
        return node;
    }
}
