using Tessary.Data;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Reads the tables that the game cannot do without. A missing or damaged one would stop the login half-way, behind a loading
/// bar that never ends; here the player is told instead.
/// </summary>
public sealed class VerifyTablesTask : TaskComponent
{
    public const string DamagedText = "Some game files are missing or damaged. Please install the game again.";

    public override void StartTask()
    {
        try
        {
            GameDataSet.Instance.Init();
            Require<NewUserData>(NewUserData.TablePath);
            Require<TranslationKeyContainer>(Localization.KeyTablePath);
            Require<TranslationValueContainer>(Localization.ValueTablePath(Localization.Instance.Language));
            Finish();
        }
        catch (Exception exception)
        {
            Log.Error($"The game cannot start: {exception.Message}");
            StartupQuestion.TellAndQuit(DamagedText);
        }
    }

    private static void Require<T>(string path) where T : class =>
        _ = DataManager.Instance.Load<T>(path) ?? throw new InvalidDataException($"Table {path} could not be loaded");
}
