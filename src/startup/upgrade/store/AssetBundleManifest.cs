namespace Tessary.Caldrin;

/// <summary>Which bundles there are, and which others each of them needs.</summary>
public sealed class AssetBundleManifest
{
    public const string FileName = "manifest.json";

    public Dictionary<string, string[]?> dependencies = [];

    /// <summary>What the bundle needs, directly or through others.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        List<string> found = [bundle];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (dependencies.GetValueOrDefault(found[i]) ?? []).Except(found)]);
        return [.. found.Skip(1)];
    }
}
