namespace Caldrin.Engine;

/// <summary>
/// Finds the file behind an asset key, a relative path with or without its extension. A patched file in the data folder's
/// "assets" takes the place of the built-in one, and no key reaches outside those two folders.
/// </summary>
public static class AssetFiles
{
    private const string FolderName = "assets";

    /// <summary>The assets that were built with the program.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string BuiltInFolder => GameLoop.IsRunning ? GameLoop.Host.AssetFolder : ShippedFolder;

    public static string PatchFolder => Path.Combine(Device.DataFolder, FolderName);

    public static string? Find(string key, params ReadOnlySpan<string> extensions) =>
        FindPatched(key, extensions) ?? FindBuiltIn(key, extensions);

    public static string? FindBuiltIn(string key, params ReadOnlySpan<string> extensions) =>
        FindIn(BuiltInFolder, key, extensions);

    public static string? FindPatched(string key, params ReadOnlySpan<string> extensions) =>
        GameLoop.IsRunning ? FindIn(PatchFolder, key, extensions) : null;

    /// <summary>The keys, with extensions, of the built-in and patched files directly in a folder, in ordinal order.</summary>
    public static List<string> List(string folderKey)
    {
        string[] roots = GameLoop.IsRunning ? [BuiltInFolder, PatchFolder] : [BuiltInFolder];
        return
        [
            .. roots.Select(root => SafeFiles.Inside(root, folderKey))
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder!))
                .Select(file => $"{folderKey}/{Path.GetFileName(file)}")
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }

    private static string? FindIn(string folder, string key, ReadOnlySpan<string> extensions)
    {
        if (SafeFiles.Inside(folder, key) is not { } path)
            return null;
        foreach (var extension in extensions)
        {
            if (File.Exists(path + extension))
                return path + extension;
        }

        return File.Exists(path) ? path : null;
    }
}
