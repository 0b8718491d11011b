/*
 * Turns each online request into one message by passing its id and arguments to the inherited
 * Send, which writes them in the order given, then encodes and sends them. Argument classes are
 * wrapped in Record to travel as BSON, while strings and numbers go as plain values. Send drops
 * the result of SendMessage, so a caller is not told of a missing connection; answers come only as
 * events of ClientNetworkService, and a caller that needs one must keep its own time limit, as
 * SessionController does.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Writes the online requests to the server. Without a connection they go nowhere.</summary>
public sealed class ServerNetworkServiceProxy(NetworkClient client) : RequestWriter(client), IServerNetworkServiceDesign
{
    public void CreateAccount(AccountArgs args) => Send(ServerNetworkServiceMsgType.CreateAccount, new Record(args));

    public void Login(AccountArgs args) => Send(ServerNetworkServiceMsgType.Login, new Record(args));

    /// <summary>
    /// With no arguments the message is the 16-bit id alone.
    /// </summary>
    public void Logout() => Send(ServerNetworkServiceMsgType.Logout);

    public void Reconnect(ReconnectArgs args) => Send(ServerNetworkServiceMsgType.Reconnect, new Record(args));

    public void GetServerVersion() => Send(ServerNetworkServiceMsgType.GetServerVersion);

    /// <summary>
    /// A null string would go out as an empty one, because Send replaces null with an empty string.
    /// </summary>
    public void SetUsername(string username) => Send(ServerNetworkServiceMsgType.SetUsername, username);

    public void SetUserIcon(string icon) => Send(ServerNetworkServiceMsgType.SetUserIcon, icon);

    public void SetPlayerLevel(int level) => Send(ServerNetworkServiceMsgType.SetPlayerLevel, level);

    public void SetDeviceToken(string deviceToken) => Send(ServerNetworkServiceMsgType.SetDeviceToken, deviceToken);

    public void SetPlatformInfo(PlatformInfo info) => Send(ServerNetworkServiceMsgType.SetPlatformInfo, new Record(info));

    public void GetAccountData() => Send(ServerNetworkServiceMsgType.GetAccountData);

    public void GetGameStateData() => Send(ServerNetworkServiceMsgType.GetGameStateData);

    public void GetMailboxData() => Send(ServerNetworkServiceMsgType.GetMailboxData);

    public void GetSocialData() => Send(ServerNetworkServiceMsgType.GetSocialData);

    public void ReadMail(int mailID) => Send(ServerNetworkServiceMsgType.ReadMail, mailID);

    public void ClaimMailReward(int mailID) => Send(ServerNetworkServiceMsgType.ClaimMailReward, mailID);

    public void StartLadderTournament() => Send(ServerNetworkServiceMsgType.StartLadderTournament);

    public void GetLadderRank() => Send(ServerNetworkServiceMsgType.GetLadderRank);

    /// <summary>
    /// The server must read these in the same order. The bounds are boxed as long, where mail ids
    /// and levels are boxed as int, so changing a parameter's type changes what WriteBoxedObject is
    /// given.
    /// </summary>
    public void GetLadderLeaderboard(LadderTournamentGroup group, long start, long end) =>
        Send(ServerNetworkServiceMsgType.GetLadderLeaderboard, group, start, end);

    public void GetNoticeboard() => Send(ServerNetworkServiceMsgType.GetNoticeboard);

    public void RedeemGift(string code) => Send(ServerNetworkServiceMsgType.RedeemGift, code);

    public void SendServiceMail(ServiceMailMessage mail) => Send(ServerNetworkServiceMsgType.SendServiceMail, new Record(mail));

    public void GetPopup() => Send(ServerNetworkServiceMsgType.GetPopup);

    public void DownloadCloudDocument() => Send(ServerNetworkServiceMsgType.DownloadCloudDocument);

    /// <summary>
    /// If the package is too large, Send throws ArgumentException to the caller before anything
    /// goes out.
    /// </summary>
    public void UploadCloudDocument(CloudDocumentPackage package) =>
        Send(ServerNetworkServiceMsgType.UploadCloudDocument, new Record(package));

    public void SyncCloudDocument(CloudPatchPackage args) =>
        Send(ServerNetworkServiceMsgType.SyncCloudDocument, new Record(args));
}
