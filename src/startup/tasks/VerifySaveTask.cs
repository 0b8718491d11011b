using System.Collections;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Comes after the login, once the save has been read and first written: a player whose save could not be read, or whose
/// progress cannot be written, hears of it now rather than finding out later that it is gone.
/// </summary>
public sealed class VerifySaveTask : TaskComponent
{
    // The folder is named as the player finds it, inside the data folder; its whole path goes only to the clipboard.
    public const string SetAsideText =
        "Your saved game could not be read, so a new game begins. The old save is kept in the folder UnreadableSaves, in " +
        "the game's data folder.";

    public const string PartKeptText =
        "Everything else in your saved game is kept. The damaged save is kept in the folder UnreadableSaves, in the game's " +
        "data folder.";

    public const string CopyPathText = "Copy path";

    /// <summary>What each document holds, in the player's words. The small version document holds nothing of theirs.</summary>
    public static readonly IReadOnlyDictionary<string, string> LostText = new Dictionary<string, string>
    {
        [nameof(Player)] = "Your gold, diamonds and rank could not be read, and begin anew.",
        [nameof(Inventory)] = "Your outfits, rooms and treasures could not be read, and begin anew.",
        [nameof(State)] = "The levels you have won could not be read, and begin anew.",
    };

    public const string CannotSaveText = SaveFailureNotice.Text;

    /// <summary>In the data folder, for a moment: a file whose place a test can take to stand for a full disk.</summary>
    public const string ProbeName = "write-test.tmp";

    private const string PlayOnText = "Play on";

    public override void StartTask() => StartRoutine(Verify());

    /// <summary>
    /// Writes and removes a small file. The save itself is written on another thread, in its own time, so this asks the
    /// file system at once. A folder that refuses files, or a full disk, refuses the write itself; forcing the byte onto the
    /// disk as well would tell nothing more, and on a busy disk keeps the start waiting for a tenth of a second or more.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ProbeName);
        try
        {
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"The data folder cannot be written to: {exception.Message}");
            return false;
        }
    }

    /// <summary>Null when nothing of the player's was lost.</summary>
    private static string? LossNotice(IReadOnlyList<string> lost)
    {
        var parts = LostText.Where(part => lost.Contains(part.Key)).Select(part => StartupQuestion.Translated(part.Value)).ToList();
        if (parts.Count == LostText.Count)
            return StartupQuestion.Translated(SetAsideText);
        return parts.Count == 0 ? null : string.Join("\n", [.. parts, StartupQuestion.Translated(PartKeptText)]);
    }

    private IEnumerator Verify()
    {
        var database = DatabaseService.Instance;
        if (database.SetAsideIn is { } folder && LossNotice(database.LostDocuments) is { } notice)
        {
            var done = false;
            StartupQuestion.TellOfferingCopy(notice, CopyPathText, folder, () => done = true);
            yield return Wait.Until(() => done);
        }

        if (database.IsFailingToSave || !CanWrite(Device.DataFolder))
        {
            SaveFailureNotice.Told();
            StartupQuestion.AskOrQuit(CannotSaveText, PlayOnText, Finish);
        }
        else
            Finish();
    }
}
