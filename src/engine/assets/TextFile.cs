namespace Caldrin.Engine;

/// <summary>A table or other text among the assets.</summary>
public sealed class TextFile(string name, string text) : IFileAsset<TextFile>
{
    /// <summary>The file's name without folder or extension.</summary>
    public string Name => name;

    public string Text => text;

    public static TextFile? Read(string key, FileFinder find) =>
        find(key, ".json", ".txt") is { } path ? new TextFile(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)) : null;
}
