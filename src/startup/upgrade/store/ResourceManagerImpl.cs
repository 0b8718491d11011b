using ZEL.Resource;

namespace Tessary.Caldrin;

/// <summary>
/// The download library's view of the game's folders and built-in assets. Making one registers it with the library.
/// </summary>
public sealed class ResourceManagerImpl : IResourceManager
{
    public AssetBundleManifest? Manifest;

    public ResourceManagerImpl() => ResourceAssemblyHelper.ResourceManager = this;

    public string PersistentDataPath() => Device.DataFolder;

    public object? LoadAsset(string asset) => Assets.FindBuiltIn<TextFile>(asset);

    public string GetFullPath(string asset) => AssetFiles.FindPatched(asset) is null ? "" : asset;

    public string[]? GetAllDependencies(string fileName) => Manifest?.GetAllDependencies(fileName);

    /// <summary>The reports go nowhere: the library has already logged what they say.</summary>
    public void ReportData(string reportType, Dictionary<string, string> data) { }
}
