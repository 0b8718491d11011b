namespace ZEL.Resource;

/// <summary>What the download library needs of the game around it.</summary>
public interface IResourceManager
{
    /// <summary>The writable folder; every file of the library lies below it.</summary>
    string PersistentDataPath();

    /// <summary>The built-in asset of that key, or null.</summary>
    object? LoadAsset(string asset);

    /// <summary>The empty text when the resource is not installed.</summary>
    string GetFullPath(string asset);

    /// <summary>Null when there is no list of dependencies.</summary>
    string[]? GetAllDependencies(string fileName);

    void ReportData(string reportType, Dictionary<string, string> data);
}
