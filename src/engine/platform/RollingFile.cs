using System.Text;

namespace Caldrin.Engine;

/// <summary>A file of lines that never grows past a size: when full it becomes the one ".old" file and starts anew.</summary>
public sealed class RollingFile(string path, long maxBytes)
{
    private readonly Lock gate = new();

    /// <summary>Returns false when the line could not be written. It logs nothing, since the log itself is such a file.</summary>
    public bool TryAppend(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllBytes(path, bytes);
                return true;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                return false;
            }
        }
    }
}
