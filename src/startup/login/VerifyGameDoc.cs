using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Stops the start-up if the save comes from a newer version of the game. It must run before the login, which would not be able
/// to load that save and would begin a new one.
/// </summary>
public sealed class VerifyGameDoc : TaskComponent
{
    public string messageBoxName = StartupQuestion.BoxName;

    public override void StartTask()
    {
        var file = DatabaseService.FileOf<LocalServer.Version>();
        var version = file.Load<LocalServer.Version>()?.saveVersion;
        if (string.CompareOrdinal(version, LocalServer.Version.CurrentVersion) <= 0)
        {
            Finish();
            return;
        }

        Log.Info($"Invalid save version {version}, path = {file.Path}");
        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxArgs
        {
            titleText = StartupQuestion.Translated("版本错误"),
            messageText = StartupQuestion.Translated("游戏低版本不能使用高版本存档！"),
            yesText = StartupQuestion.Translated("确定"),
            onlyYesButton = true,
            resultCallback = _ => GameLoop.RequestQuit(),
        });
    }
}
