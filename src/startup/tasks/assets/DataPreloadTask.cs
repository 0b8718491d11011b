using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;
using Tessary.Data;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// Hands the downloaded tables to the data manager before anything reads them. Where none was downloaded, or the download is
/// malformed, the built-in table serves.
/// </summary>
public sealed class DataPreloadTask : TaskComponent
{
    public List<DataItem> dataList = [];
    public List<DataItem> languageData = [];

    private bool hasNewTexts;

    public override void StartTask() => StartRoutine(PreLoadData());

    /// <summary>A bare "null" reads without complaint as no table at all, and one in a list as a row that is not there.</summary>
    private static bool HasHoles(TextFile table) =>
        JToken.Parse(table.Text) is not JContainer root
        || root.Descendants().Any(token => token is { Type: JTokenType.Null, Parent: JArray });

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
    [UnconditionalSuppressMessage("Trimming", "IL2057", Justification = KeptWhole.OwnTypes)]
    private bool TryPreload(DataItem item)
    {
        var key = $"{DataManager.BaseDirectory}/{item.bundlePath}";
        try
        {
            if (TextDataReader.ReadDownloaded(key) is not { } table)
                return AssetFiles.FindBuiltIn(key, ".json", ".txt") is not null;

            var type = typeof(DataManager).Assembly.GetType(item.typeName) ?? Type.GetType(item.typeName);
            if (type is null || HasHoles(table))
                return false;
            DataManager.Instance.PreLoad(item.dataPath, type, table, GameDataSet.Check);
            Log.Info($"Using the downloaded table {item.bundlePath}");
            hasNewTexts |= languageData.Contains(item);
            return true;
        }
        catch (Exception exception)
        {
            // Whatever a downloaded file makes its readers throw, the start must go on without it.
            Log.Warning(exception.Message);
            return false;
        }
    }

    private IEnumerator PreLoadData()
    {
        List<DataItem> items = [.. dataList, .. languageData];
        foreach (var (loaded, item) in items.Index())
        {
            if (!TryPreload(item))
                Log.Error($"Failed to load data {item.bundlePath}");
            Progress = (float)loaded / items.Count;
            yield return null;
        }

        if (hasNewTexts)
            Localization.Instance.ReloadTables();
        Finish();
    }

    /// <param name="bundlePath">The asset key below "Data/".</param>
    /// <param name="typeName">The type that the table is read as.</param>
    /// <param name="dataPath">The path under which the data manager serves it.</param>
    public sealed record DataItem(string bundlePath, string typeName, string dataPath)
    {
        /// <summary>A table that is served under the path that it is stored at.</summary>
        public static DataItem Of<T>(string path) => new(path, typeof(T).AssemblyQualifiedName!, path);
    }
}
