namespace Caldrin.Desktop;

/// <summary>Keeps a second copy of the game out of the data folder. The system lifts the lock however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "lock";

    // How the three systems report a file that another process holds: Linux, macOS, Windows.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream file;
    private readonly bool isNew;

    public DataFolderLock(string folder)
    {
        try
        {
            isNew = !Directory.Exists(folder);
            Folder = Directory.CreateDirectory(folder).FullName;
            file = new FileStream(Path.Combine(Folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (HeldCodes.Contains(exception.HResult))
        {
            throw new CannotStartException($"the game is already running with its saves in {folder}; close that window first");
        }
        catch (Exception exception) when (exception.IsFileFailure() || exception is ArgumentException)
        {
            throw new CannotStartException($"cannot write to the data folder {folder}: {exception.Message}");
        }
    }

    /// <summary>The full path.</summary>
    public string Folder { get; }

    public void Dispose() => file.Dispose();

    /// <summary>
    /// Lets the folder go, and deletes it if this lock made it, with what the refused start wrote there: a start that is
    /// refused leaves the disk as it found it. A folder that cannot be deleted stays.
    /// </summary>
    public void Withdraw()
    {
        file.Dispose();
        if (!isNew)
            return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // It holds nothing of the player's.
        }
    }
}
