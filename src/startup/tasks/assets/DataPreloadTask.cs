using System.Collections;
using Newtonsoft.Json;
using Tessary.Data;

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

    private bool TryPreload(DataItem item)
    {
        var key = $"{DataManager.BaseDirectory}/{item.bundlePath}";
        try
        {
            if (TextDataReader.ReadDownloaded(key) is not { } table)
                return AssetFiles.FindBuiltIn(key, ".json", ".txt") is not null;

            // An empty file or a bare "null" reads without complaint, as no table at all.
            var type = typeof(DataManager).Assembly.GetType(item.typeName) ?? Type.GetType(item.typeName);
            if (type is null || table.Text.AsSpan().TrimStart() is not ['{' or '[', ..])
                return false;
            DataManager.Instance.PreLoad(item.dataPath, type, table);
            Log.Info($"Using the downloaded table {item.bundlePath}");
            hasNewTexts |= languageData.Contains(item);
            return true;
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or OverflowException || exception.IsFileFailure())
        {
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
