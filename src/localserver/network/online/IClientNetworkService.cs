/*
 * Sets out the messages from server to client as signatures, with names that match the ids in
 * ClientNetworkServiceMsgType. ClientNetworkService does not implement this interface, so the
 * compiler will not notice if the two drift apart: a changed signature must be carried by hand to
 * the handler, the event and its Raise method.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>What the online services answer or announce. <see cref="ClientNetworkService"/> has an event for each.</summary>
public interface IClientNetworkService
{
    void ReplyCreateAccount(AccountResult result);

    void ReplyLogin(LoginResult result, LoginReplyMessage? reply);

    void ReplyLogout(LoginResult result);

    void ReplyReconnect(LoginResult result);

    void ReplyGetServerVersion(int versionCode);

    void ReplySetUsername(AccountResult result);

    void ReplySetUserIcon(AccountResult result);

    void ReplySetPlayerLevel(GameStateResult result);

    void ReplySetDeviceToken(AccountResult result);

    void ReplySetPlatformInfo(AccountResult result);

    /// <summary>
    /// The four data pushes take a raw buffer, because their bodies are left for the subscribers to
    /// decode.
    /// </summary>
    void PushAccountData(NetBuffer buffer);

    void PushGameStateData(NetBuffer buffer);

    void PushMailboxData(NetBuffer buffer);

    void PushSocialData(NetBuffer buffer);

    void PushSystemEvent(SystemEventMessage msg);

    void ReplyReadMail(MailResult result, int mailID);

    void ReplySendServiceMail(ServiceMailResult result);

    void ReplyDownloadCloudDocument(CloudStorageResult result, CloudDocumentPackage? package);

    void ReplyUploadCloudDocument(CloudStorageResult result);

    void ReplySyncCloudDocument(CloudStorageResult result);
}

/// <summary>The online replies as a server must send them.</summary>
public interface IClientNetworkServiceDesign : IClientNetworkService;
