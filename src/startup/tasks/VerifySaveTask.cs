using System.Collections;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Comes after the login, once the save has been read and first written: a player whose save could not be read, or whose
/// progress cannot be written, hears of it now rather than finding out later that it is gone.
/// </summary>
public sealed class VerifySaveTask : TaskComponent
{
    public const string SetAsideText =
        "Your saved game could not be read, so a new game begins. The old save is kept in the folder {0}.";

    public const string CannotSaveText =
        "Your progress cannot be saved: the disk may be full, or the game's folder read-only. You can play on, but what you " +
        "win may be lost.";

    /// <summary>In the data folder, for a moment: a file whose place a test can take to stand for a full disk.</summary>
    public const string ProbeName = "write-test.tmp";

    private const string PlayOnText = "Play on";

    public override void StartTask() => StartRoutine(Verify());

    /// <summary>
    /// Writes and removes a small file. The save itself is written on another thread, in its own time, so this asks the
    /// disk at once.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ProbeName);
        try
        {
            SafeFiles.Replace(probe, [0]);
            File.Delete(probe);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"The data folder cannot be written to: {exception.Message}");
            return false;
        }
    }

    private IEnumerator Verify()
    {
        var database = DatabaseService.Instance;
        if (database.SetAsideIn is { } folder)
        {
            var done = false;
            StartupQuestion.Tell(string.Format(StartupQuestion.Translated(SetAsideText), folder), () => done = true);
            yield return Wait.Until(() => done);
        }

        if (database.IsFailingToSave || !CanWrite(Device.DataFolder))
            StartupQuestion.AskOrQuit(CannotSaveText, PlayOnText, Finish);
        else
            Finish();
    }
}
