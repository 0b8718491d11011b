namespace Caldrin.Desktop;

/// <summary>Keeps a second copy of the game out of the data folder. The system lifts the lock however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "lock";

    // How the three systems report a file that another process holds: Linux, macOS, Windows.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream file;

    public DataFolderLock(string folder)
    {
        try
        {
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
}
