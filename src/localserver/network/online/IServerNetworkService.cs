using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// The requests of the online services: accounts, mail, the cloud copy. Replies are events of <see cref="ClientNetworkService"/>.
/// </summary>
public interface IServerNetworkService
{
    void CreateAccount(AccountArgs args);

    void Login(AccountArgs args);

    void Logout();

    void Reconnect(ReconnectArgs args);

    void GetServerVersion();

    void SetUsername(string username);

    void SetUserIcon(string icon);

    void SetPlayerLevel(int level);

    void SetDeviceToken(string deviceToken);

    void SetPlatformInfo(PlatformInfo info);

    void GetAccountData();

    void GetGameStateData();

    void GetMailboxData();

    void GetSocialData();

    void ReadMail(int mailID);

    void ClaimMailReward(int mailID);

    void GetLadderRank();

    void GetNoticeboard();

    void RedeemGift(string code);

    void SendServiceMail(ServiceMailMessage mail);

    void GetPopup();

    void DownloadCloudDocument();

    void UploadCloudDocument(CloudDocumentPackage package);

    void SyncCloudDocument(CloudPatchPackage args);
}

/// <summary>The online requests as a server must offer them, with two that the game never makes.</summary>
public interface IServerNetworkServiceDesign : IServerNetworkService
{
    void StartLadderTournament();

    void GetLadderLeaderboard(LadderTournamentGroup group, long start, long end);
}
