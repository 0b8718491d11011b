namespace ZEL.Download;

public enum FinalStepResult
{
    Success,
    Failed,
}

/// <summary>
/// Moves finished files, or whole unpacked folders, into place on a thread of its own, and deletes the spent archive.
/// </summary>
public sealed class DownloadResourceFinalStep
{
    private const string AssetFolderName = "assets";

    private readonly WorkQueue<FinalStepWorkData> moves;

    public DownloadResourceFinalStep() => moves = new(nameof(DownloadResourceFinalStep), Move, Deliver);

    /// <summary>Raised for the moves that have no callback of their own.</summary>
    public event Action<FinalStepResult, object?>? GlobalCallback;

    /// <param name="moveSrc">A file, or a folder whose files each keep their path from "assets" on.</param>
    /// <param name="moveDesc">The target file, or the folder that holds "assets".</param>
    /// <param name="zipFile">Deleted after the move.</param>
    public void Deal(
        string moveSrc, string moveDesc, string? zipFile, object? customData, Action<FinalStepResult, object?>? callback = null)
    {
        var item = moves.NewItem();
        (item.moveSrc, item.moveDesc, item.zipFile) = (moveSrc, moveDesc, zipFile);
        (item.customData, item.cb) = (customData, callback);
        moves.Add(item);
    }

    /// <summary>Delivers the results. The owner calls it once a frame.</summary>
    public void Update() => moves.DeliverFinished();

    public void Destroy() => moves.Stop();

    private static void Move(FinalStepWorkData item)
    {
        try
        {
            if (Directory.Exists(item.moveSrc))
                MoveFolder(item.moveSrc, item.moveDesc);
            else
                MoveFile(item.moveSrc, item.moveDesc);
            if (File.Exists(item.zipFile))
                File.Delete(item.zipFile);
            item.result = FinalStepResult.Success;
        }
        catch (Exception exception)
        {
            item.result = FinalStepResult.Failed;
            ILog.Error("DownloadResourceFinalStep work thread:", item.moveSrc, exception.Message, " ", exception.StackTrace);
        }
    }

    private static void MoveFolder(string folder, string targetBase)
    {
        // The folders above may have "assets" in their names too, so only the path from the folder's own name on is searched.
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!;
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(parent, file);
            var start = path.IndexOf(AssetFolderName, StringComparison.Ordinal);
            if (start < 0)
                throw new IOException($"{file} is not below a folder named {AssetFolderName}");
            MoveFile(file, Path.Combine(targetBase, path[start..]));
        }
    }

    private static void MoveFile(string source, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(source, target, overwrite: true);
    }

    private void Deliver(FinalStepWorkData item) => (item.cb ?? GlobalCallback)?.Invoke(item.result, item.customData);

    private sealed class FinalStepWorkData
    {
        public string moveSrc = "";
        public string? zipFile;
        public string moveDesc = "";
        public object? customData;
        public FinalStepResult result;
        public Action<FinalStepResult, object?>? cb;
    }
}
