namespace ZEL.Resource;

/// <summary>Where the library finds the game's resource manager, which registers itself when it is made.</summary>
public static class ResourceAssemblyHelper
{
    static ResourceAssemblyHelper() => PerGame.OnReset(() => ResourceManager = null!);

    public static IResourceManager ResourceManager { get; set; } = null!;

    internal static string PersistentPath(string relativePath) =>
        Path.Combine(ResourceManager.PersistentDataPath(), relativePath);
}
