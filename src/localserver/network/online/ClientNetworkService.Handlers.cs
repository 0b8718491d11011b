/*
 * Links each incoming message id to the event that announces it. RegisterHandlers fills the
 * inherited handler table; when a message arrives, its handler gets the body at its start, reads
 * the arguments in wire order and passes them to the matching Raise method. Replies and the system
 * event are decoded here, while the four data pushes hand their buffer on unread. A change to a
 * message's arguments has to be made in its handler, its event and its Raise method together.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

// How each reply is read.
public sealed partial class ClientNetworkService
{
    /// <summary>
    /// The casts lose nothing, since the largest id is 60295 and a ushort holds up to 65535.
    /// Calling this again replaces every entry and logs a warning for each. An id that is not
    /// registered here gets null from GetHandler.
    /// </summary>
    public override void RegisterHandlers()
    {
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyCreateAccount, ReplyCreateAccount);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyLogin, ReplyLogin);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyLogout, ReplyLogout);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyReconnect, ReplyReconnect);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyGetServerVersion, ReplyGetServerVersion);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySetUsername, ReplySetUsername);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySetUserIcon, ReplySetUserIcon);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySetPlayerLevel, ReplySetPlayerLevel);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySetDeviceToken, ReplySetDeviceToken);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySetPlatformInfo, ReplySetPlatformInfo);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.PushAccountData, PushAccountData);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.PushGameStateData, PushGameStateData);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.PushMailboxData, PushMailboxData);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.PushSocialData, PushSocialData);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.PushSystemEvent, PushSystemEvent);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyReadMail, ReplyReadMail);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySendServiceMail, ReplySendServiceMail);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyDownloadCloudDocument, ReplyDownloadCloudDocument);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplyUploadCloudDocument, ReplyUploadCloudDocument);
        RegisterHandler((ushort)ClientNetworkServiceMsgType.ReplySyncCloudDocument, ReplySyncCloudDocument);
    }

    private void ReplyCreateAccount(NetBuffer body) => RaiseReplyCreateAccountEvent(body.ReadEnum<AccountResult>());

    /// <summary>
    /// C# evaluates arguments from left to right, so the result is read before the record; swapping
    /// them would read the wrong bytes. The record may be null, which SessionController treats as a
    /// refusal even beside Success.
    /// </summary>
    private void ReplyLogin(NetBuffer body) =>
        RaiseReplyLoginEvent(body.ReadEnum<LoginResult>(), body.ReadObject<LoginReplyMessage>());

    private void ReplyLogout(NetBuffer body) => RaiseReplyLogoutEvent(body.ReadEnum<LoginResult>());

    private void ReplyReconnect(NetBuffer body) => RaiseReplyReconnectEvent(body.ReadEnum<LoginResult>());

    /// <summary>
    /// The body is a bare number with no result code, so subscribers have no failure value to test
    /// for.
    /// </summary>
    private void ReplyGetServerVersion(NetBuffer body) => RaiseReplyGetServerVersionEvent(body.ReadInt32());

    private void ReplySetUsername(NetBuffer body) => RaiseReplySetUsernameEvent(body.ReadEnum<AccountResult>());

    private void ReplySetUserIcon(NetBuffer body) => RaiseReplySetUserIconEvent(body.ReadEnum<AccountResult>());

    /// <summary>
    /// This reply has its own result type, unlike the account replies around it; reading it as
    /// AccountResult would give the code another meaning.
    /// </summary>
    private void ReplySetPlayerLevel(NetBuffer body) => RaiseReplySetPlayerLevelEvent(body.ReadEnum<GameStateResult>());

    private void ReplySetDeviceToken(NetBuffer body) => RaiseReplySetDeviceTokenEvent(body.ReadEnum<AccountResult>());

    private void ReplySetPlatformInfo(NetBuffer body) => RaiseReplySetPlatformInfoEvent(body.ReadEnum<AccountResult>());

    /// <summary>
    /// The buffer goes on undecoded, as in the next three handlers, and RaisePush rewinds it for
    /// each subscriber.
    /// </summary>
    private void PushAccountData(NetBuffer body) => RaisePushAccountDataEvent(body);

    private void PushGameStateData(NetBuffer body) => RaisePushGameStateDataEvent(body);

    private void PushMailboxData(NetBuffer body) => RaisePushMailboxDataEvent(body);

    private void PushSocialData(NetBuffer body) => RaisePushSocialDataEvent(body);

    /// <summary>
    /// A body without its record throws ArgumentException before any subscriber is called, so an
    /// event raised from here carries a message that is not null.
    /// </summary>
    private void PushSystemEvent(NetBuffer body) => RaisePushSystemEventEvent(ReadRecord<SystemEventMessage>(body));

    /// <summary>
    /// The mail id is read whatever the result is, so a failure reply must carry it too.
    /// </summary>
    private void ReplyReadMail(NetBuffer body) => RaiseReplyReadMailEvent(body.ReadEnum<MailResult>(), body.ReadInt32());

    private void ReplySendServiceMail(NetBuffer body) => RaiseReplySendServiceMailEvent(body.ReadEnum<ServiceMailResult>());

    /// <summary>
    /// ReadObject is used rather than ReadRecord, so a missing package is passed on as null instead
    /// of throwing.
    /// </summary>
    private void ReplyDownloadCloudDocument(NetBuffer body) =>
        RaiseReplyDownloadCloudDocumentEvent(body.ReadEnum<CloudStorageResult>(), body.ReadObject<CloudDocumentPackage>());

    private void ReplyUploadCloudDocument(NetBuffer body) =>
        RaiseReplyUploadCloudDocumentEvent(body.ReadEnum<CloudStorageResult>());

    private void ReplySyncCloudDocument(NetBuffer body) => RaiseReplySyncCloudDocumentEvent(body.ReadEnum<CloudStorageResult>());
}
