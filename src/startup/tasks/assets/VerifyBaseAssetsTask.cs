using System.Collections;
using ZEL;

namespace Tessary.Caldrin;

/// <summary>A table of the bundles' digests, by file name.</summary>
public sealed class BundleMD5Config
{
    public Dictionary<string, string> md5Data = [];
}

/// <summary>
/// Copies shipped bundles into the data folder's assets when they are missing there or have changed. What cannot be copied is
/// left for the next start; the shipped file serves meanwhile.
/// </summary>
public sealed class VerifyBaseAssetsTask : TaskComponent
{
    private const string TableName = "bundleMD5File";

    public LocalBundleConfig configData = new();

    /// <summary>Takes the place of the configuration's list unless it is empty.</summary>
    public List<string> localFilePath = [];

    private static string InstalledTablePath => Path.Combine(Device.DataFolder, TableName + ".json");

    public override void StartTask() => StartRoutine(CopyBundles());

    public void CopyData() => localFilePath = [.. configData.localFilePath];

    private static bool IsStored(string table)
    {
        try
        {
            return File.Exists(InstalledTablePath) && File.ReadAllText(InstalledTablePath) == table;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
        }
    }

    private static bool TryWrite(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Cannot write {path}: {exception.Message}");
            return false;
        }
    }

    private IEnumerator CopyBundles()
    {
        TextDataReader.FileMD5 = 0;
        var shipped = LenientJson.Parse<BundleMD5Config>(Assets.FindBuiltIn<TextFile>(TableName)?.Text) ?? new();
        var installed = LenientJson.ReadFile<BundleMD5Config>(InstalledTablePath) ?? new();
        foreach (var name in localFilePath.Count > 0 ? localFilePath : configData.localFilePath)
        {
            var digest = shipped.md5Data.GetValueOrDefault(name);
            var target = Path.Combine(AssetFiles.PatchFolder, name);
            var isCurrent = File.Exists(target) && digest is not null && digest == installed.md5Data.GetValueOrDefault(name);
            if (isCurrent || AssetFiles.FindBuiltIn(name) is not { } source)
                continue;

            var read = Task.Run(() => File.ReadAllBytes(source));
            yield return Wait.Until(() => read.IsCompleted);
            if (!read.IsCompletedSuccessfully || !TryWrite(target, () => SafeFiles.Replace(target, read.Result)))
                continue;

            Log.Info("Copy local bundle " + name);
            if (digest is null)
                Log.Error($"MD5 for file {name} not found");
            else
                installed.md5Data[name] = digest;
        }

        // A start with nothing to copy leaves the table as it was: writing it again would only cost a flush to disk.
        var table = LenientJson.Indented(installed);
        if (!IsStored(table))
            TryWrite(InstalledTablePath, () => SafeFiles.Replace(InstalledTablePath, table));
        IsDone = true;
    }
}
