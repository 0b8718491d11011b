using System.Collections;
using ZEL;

namespace Tessary.Caldrin;

/// <summary>
/// Fetches one optional settings file from the patch list's folder. Every failure just leaves the defaults in place: the
/// built-in settings where there are some.
/// </summary>
public abstract class RemoteSettingsTask<TSettings>(string fileName) : TaskComponent where TSettings : class
{
    public override void StartTask()
    {
        if (BuiltIn() is { } settings)
            Apply(settings);
        var folder = AddressableAssetsManager.VersionData.BuiltIn().patch_list_cdn_path;
        if (Device.IsNetworkReachable && folder.Length > 0)
            StartRoutine(Fetch(folder + fileName));
        else
            IsDone = true;
    }

    /// <summary>Logs a sample file, for whoever sets up the server.</summary>
    public void GenerateJsonText() => Log.Info(LenientJson.Indented(Sample()));

    protected abstract void Apply(TSettings settings);

    protected abstract TSettings Sample();

    /// <summary>What serves until a download replaces it, and without a server at all.</summary>
    protected virtual TSettings? BuiltIn() => null;

    private IEnumerator Fetch(string address)
    {
        var request = WebRequest.Get(address);
        yield return request;
        IsDone = true;
        if (request.Succeeded && LenientJson.Parse<TSettings>(request.Text) is { } settings)
            Apply(settings);
    }
}
