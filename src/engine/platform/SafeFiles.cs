using System.Text;

namespace Caldrin.Engine;

/// <summary>File work that a crash or a hostile name cannot turn against the player.</summary>
public static class SafeFiles
{
    /// <summary>Writes beside the file and renames, so that a crash leaves the old content or the new, never a part.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static void Replace(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The path of <paramref name="relativePath"/> inside the folder, or null if it could lead anywhere else.</summary>
    public static string? Inside(string folder, string relativePath)
    {
        var escapes = relativePath.Length == 0
            || relativePath.StartsWith('/')
            || relativePath.AsSpan().ContainsAny('\\', ':', '\0')
            || relativePath.Split('/').Any(name => name.TrimEnd(' ') == "..");
        return escapes ? null : Path.Combine(folder, relativePath);
    }

    /// <summary>Whether the exception is the file system's refusal, as opposed to a fault in the program.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
