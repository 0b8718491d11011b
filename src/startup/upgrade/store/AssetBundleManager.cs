using System.Collections;
using ZEL;

namespace Tessary.Caldrin;

/// <summary>
/// Loads the manifest of a folder of bundles, on a server or on disk. Only <see cref="CheckPatchTask"/> takes this road.
/// </summary>
public sealed class AssetBundleManager
{
    private static readonly PerGame<AssetBundleManager> Shared = new(() => new AssetBundleManager());

    public static AssetBundleManager Instance => Shared.Value;

    /// <summary>A web address or a full path, ending in a slash.</summary>
    public string SourceBase { get; set; } = "";

    /// <summary>Null until <see cref="Initialize"/> has succeeded.</summary>
    public AssetBundleManifest? Manifest { get; private set; }

    public IEnumerator Initialize()
    {
        var location = SourceBase + AssetBundleManifest.FileName;
        if (Path.IsPathFullyQualified(location))
        {
            Manifest = LenientJson.ReadFile<AssetBundleManifest>(location);
            yield break;
        }

        var request = WebRequest.Get(location);
        yield return request;
        Manifest = request.Succeeded ? LenientJson.Parse<AssetBundleManifest>(request.Text) : null;
    }

    public void Reset() => (SourceBase, Manifest) = ("", null);
}
