namespace Caldrin.Engine;

/// <summary>
/// A kind of asset that is read from files. Implementing this is all it takes to be loadable through <see cref="Assets"/>.
/// </summary>
public interface IFileAsset<TSelf> where TSelf : class, IFileAsset<TSelf>
{
    /// <summary>Reads the asset of that key through <paramref name="find"/>; null when there is none.</summary>
    static abstract TSelf? Read(string key, FileFinder find);
}

/// <summary>Gives the path of the file for a key, trying each extension; null when there is none.</summary>
public delegate string? FileFinder(string key, params ReadOnlySpan<string> extensions);
