using System.Text;

namespace Caldrin.Engine;

/// <summary>A table or other text among the assets.</summary>
public sealed class TextFile(string name, byte[] bytes) : IFileAsset<TextFile>
{
    public TextFile(string name, string text) : this(name, Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>The file's name without folder or extension.</summary>
    public string Name => name;

    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without the byte-order mark that some editors put in front.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public static TextFile? Read(string key, FileFinder find) =>
        find(key, ".json", ".txt") is { } path
            ? new TextFile(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path))
            : null;
}
