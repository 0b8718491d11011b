namespace Tessary.Caldrin;

/// <summary>The bundles that ship with the game.</summary>
public sealed class LocalBundleConfig
{
    /// <summary>Relative to the built-in asset folder.</summary>
    public List<string> localFilePath = [];

    public List<string> localFileName = [];
}
