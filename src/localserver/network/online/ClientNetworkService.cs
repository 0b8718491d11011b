/*
 * Forms the meeting point between the game and the online services: requests leave through
 * ServerService, and answers come back as events on one shared instance. Message handlers decode a
 * body and call the matching Raise method, which does nothing if the event has no subscriber. Most
 * events carry decoded values, but the four data pushes carry the buffer itself and go through
 * RaisePush. Subscribers with a shorter life than the instance must unsubscribe, as
 * SessionController does in OnDestroyed.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// The client's side of the online services: requests go to <see cref="ServerService"/>, and replies are these events.
/// </summary>
public sealed partial class ClientNetworkService : ReplyReceiver
{
    /// <summary>
    /// The factory makes a bare service: it neither registers handlers nor sets ServerService, so
    /// both have to be done before requests and replies can flow.
    /// </summary>
    private static readonly PerGame<ClientNetworkService> Shared = new(() => new ClientNetworkService());

    public event Action<AccountResult>? ReplyCreateAccountEvent;
    /// <summary>
    /// The reply is null when the body had no record, whatever the result says, so test it before
    /// taking the token.
    /// </summary>
    public event Action<LoginResult, LoginReplyMessage?>? ReplyLoginEvent;
    public event Action<LoginResult>? ReplyLogoutEvent;
    public event Action<LoginResult>? ReplyReconnectEvent;
    public event Action<int>? ReplyGetServerVersionEvent;
    public event Action<AccountResult>? ReplySetUsernameEvent;
    public event Action<AccountResult>? ReplySetUserIconEvent;
    public event Action<GameStateResult>? ReplySetPlayerLevelEvent;
    public event Action<AccountResult>? ReplySetDeviceTokenEvent;
    public event Action<AccountResult>? ReplySetPlatformInfoEvent;
    /// <summary>
    /// Subscribers of the four data pushes share one buffer. RaisePush moves its position again for
    /// the next subscriber, so a handler must finish reading before it returns.
    /// </summary>
    public event Action<NetBuffer>? PushAccountDataEvent;
    public event Action<NetBuffer>? PushGameStateDataEvent;
    public event Action<NetBuffer>? PushMailboxDataEvent;
    public event Action<NetBuffer>? PushSocialDataEvent;
    public event Action<SystemEventMessage>? PushSystemEventEvent;
    public event Action<MailResult, int>? ReplyReadMailEvent;
    public event Action<ServiceMailResult>? ReplySendServiceMailEvent;
    /// <summary>
    /// The package can be null and must be tested apart from the result.
    /// </summary>
    public event Action<CloudStorageResult, CloudDocumentPackage?>? ReplyDownloadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplyUploadCloudDocumentEvent;
    public event Action<CloudStorageResult>? ReplySyncCloudDocumentEvent;

    public static ClientNetworkService Instance => Shared.Value;

    /// <summary>Not set until the network core has been initialised.</summary>
    public IServerNetworkService ServerService { get; set; } = null!;

    public void RaiseReplyCreateAccountEvent(AccountResult result) => ReplyCreateAccountEvent?.Invoke(result);

    /// <summary>
    /// The values are already decoded, so a plain Invoke will do. Subscribers run in the order they
    /// were added, and an exception from one keeps the later ones from being called.
    /// </summary>
    public void RaiseReplyLoginEvent(LoginResult result, LoginReplyMessage? reply) => ReplyLoginEvent?.Invoke(result, reply);

    public void RaiseReplyLogoutEvent(LoginResult result) => ReplyLogoutEvent?.Invoke(result);

    public void RaiseReplyReconnectEvent(LoginResult result) => ReplyReconnectEvent?.Invoke(result);

    public void RaiseReplyGetServerVersionEvent(int versionCode) => ReplyGetServerVersionEvent?.Invoke(versionCode);

    public void RaiseReplySetUsernameEvent(AccountResult result) => ReplySetUsernameEvent?.Invoke(result);

    public void RaiseReplySetUserIconEvent(AccountResult result) => ReplySetUserIconEvent?.Invoke(result);

    public void RaiseReplySetPlayerLevelEvent(GameStateResult result) => ReplySetPlayerLevelEvent?.Invoke(result);

    public void RaiseReplySetDeviceTokenEvent(AccountResult result) => ReplySetDeviceTokenEvent?.Invoke(result);

    public void RaiseReplySetPlatformInfoEvent(AccountResult result) => ReplySetPlatformInfoEvent?.Invoke(result);

    /// <summary>
    /// A plain Invoke would leave the second subscriber where the first stopped reading. If the
    /// body starts at position 2 and the first reads up to 10, RaisePush seeks back to 2 before the
    /// second. With no subscribers the buffer is left unread.
    /// </summary>
    public void RaisePushAccountDataEvent(NetBuffer buffer) => RaisePush(PushAccountDataEvent, buffer);

    public void RaisePushGameStateDataEvent(NetBuffer buffer) => RaisePush(PushGameStateDataEvent, buffer);

    public void RaisePushMailboxDataEvent(NetBuffer buffer) => RaisePush(PushMailboxDataEvent, buffer);

    public void RaisePushSocialDataEvent(NetBuffer buffer) => RaisePush(PushSocialDataEvent, buffer);

    /// <summary>
    /// The doubled word follows the common pattern: the message is PushSystemEvent, and its event
    /// adds the suffix Event.
    /// </summary>
    public void RaisePushSystemEventEvent(SystemEventMessage msg) => PushSystemEventEvent?.Invoke(msg);

    public void RaiseReplyReadMailEvent(MailResult result, int mailID) => ReplyReadMailEvent?.Invoke(result, mailID);

    public void RaiseReplySendServiceMailEvent(ServiceMailResult result) => ReplySendServiceMailEvent?.Invoke(result);

    public void RaiseReplyDownloadCloudDocumentEvent(CloudStorageResult result, CloudDocumentPackage? package) =>
        ReplyDownloadCloudDocumentEvent?.Invoke(result, package);

    public void RaiseReplyUploadCloudDocumentEvent(CloudStorageResult result) => ReplyUploadCloudDocumentEvent?.Invoke(result);

    public void RaiseReplySyncCloudDocumentEvent(CloudStorageResult result) => ReplySyncCloudDocumentEvent?.Invoke(result);
}
