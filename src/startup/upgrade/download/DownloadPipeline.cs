using System.Globalization;
using ZEL.ASyncIO;
using ZEL.Resource;

namespace ZEL.Download;

/// <summary>
/// The road that every file takes, resource or patch: fetch it (or test what an earlier run left), unpack it, move it into
/// place, with a few repeats on failure. The work runs on other threads, the decisions on the main thread.
/// </summary>
public abstract class DownloadPipeline<T> : ZELSingleton<T> where T : DownloadPipeline<T>, new()
{
    /// <summary>A priority below this asks to cut in line.</summary>
    protected const int UrgentBelow = 1024;

    private const int MaxRetries = 3;

    public bool Inited { get; protected set; }

    protected DownloadResourceCDNStrategy CdnStrategy { get; set; } = new([]);

    protected DownloadResourceFinalStep FinalStep { get; } = new();

    private DownloadResourceMD5Checker Md5Checker { get; } = new();

    public void CancelAllDownload() => FileDownloadHelper.AbortAll();

    /// <summary>Logs why the file failed, and reports it to the game.</summary>
    protected static void ReportError(string reportType, string logPrefix, DownloadFileContext context)
    {
        var (name, text) = (context.fileInfo.fileName, context.errorMessage ?? "");
        var code = context.errorCode.ToString(CultureInfo.InvariantCulture);
        ResourceAssemblyHelper.ResourceManager.ReportData(
            reportType,
            new()
            {
                ["name"] = name,
                ["errorCode"] = code,
                ["errorMsg"] = text,
                ["cdn"] = context.cdn?.CdnPath ?? "",
            });
        ILog.Error(logPrefix, name, ",errorCode:", code, ",errorMsg:", text);
    }

    /// <summary>What follows the server's base in the file's address, without the query.</summary>
    protected abstract string AddressOnServer(DownloadFileContext context);

    /// <summary>Hands the zip to <see cref="UnZipHelper"/>, with <see cref="UncompressCB"/> as the callback.</summary>
    protected abstract void Uncompress(DownloadFileContext context);

    /// <summary>What the final step moves after unpacking.</summary>
    protected abstract string UnpackedPath(List<string> unpackedFiles);

    /// <summary>The file is installed, or the context says why not.</summary>
    protected abstract void Finish(DownloadFileContext context);

    protected virtual void OnDownloaded(DownloadFileContext context) { }

    /// <summary><paramref name="receivedBytes"/> is null when the report brought nothing new.</summary>
    protected virtual void OnDownloadProgress(DownloadFileContext context, long? receivedBytes) { }

    /// <summary>Sets a file on its way; its paths and time-out must be filled in. It never finishes inside this call.</summary>
    protected void Begin(DownloadFileContext context, bool isLeftOver)
    {
        var check = context.IsZipped ? DownloadStep.CheckZipMD5 : DownloadStep.CheckResMD5;
        Run(context, isLeftOver ? check : DownloadStep.Downloading);
    }

    /// <summary>Fails the file in the next frame, when whoever asked for it has had the time to start waiting.</summary>
    protected void Refuse(DownloadFileContext context, string reason) => GameLoop.Post(() => Fail(context, reason));

    protected void UncompressCB(UnZipHelper.UnZipResult result, List<string> files, object? customData)
    {
        var context = (DownloadFileContext)customData!;
        ILog.Debug("UncompressCB:", context.fileInfo.fileName, " ", result.ToString());
        if (result != UnZipHelper.UnZipResult.Success || files.Count == 0)
        {
            Fail(context, "Uncompress Failed");
            return;
        }

        context.uncompressFile = UnpackedPath(files);
        Run(context, DownloadStep.FinalStep);
    }

    protected override void OnFrame()
    {
        FinalStep.Update();
        Md5Checker.Update();
    }

    protected override void OnDestroyed()
    {
        if (Inited)
            CancelAllDownload();
        FinalStep.Destroy();
        Md5Checker.Destroy();
    }

    private static void DeleteIfPresent(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The next attempt writes over it, or fails and says why.
            ILog.Debug("Cannot delete ", path, ": ", exception.Message);
        }
    }

    private void Run(DownloadFileContext context, DownloadStep step)
    {
        if (IsDestroyed)
            return;
        var file = context.fileInfo;
        context.currStep = step;
        switch (step)
        {
            case DownloadStep.Downloading:
                Download(context);
                break;
            case DownloadStep.CheckZipMD5 or DownloadStep.CheckResMD5:
                ILog.Debug(context.IsZipped ? ["CheckFileMD5:", file.zipPath] : ["CheckResMD5:", file.resMD5]);
                Md5Checker.CheckFileMD5(file.localFile, context.ServedMD5, bCheckBackend: true, context, CheckMD5CB);
                break;
            case DownloadStep.Uncompressing:
                ILog.Debug("UnZipHelper.Instance.UnZipFile:", file.fileName);
                Uncompress(context);
                break;
            case DownloadStep.FinalStep:
                var (source, spentZip) = context.IsZipped ? (context.uncompressFile, file.localFile) : (file.localFile, null);
                ILog.Debug("File.Move:", file.fileName, " to ", file.descPath);
                FinalStep.Deal(source, file.descPath, spentZip, context, FinalStepCB);
                break;
            case DownloadStep.Finished:
                Finish(context);
                break;
        }
    }

    private void Download(DownloadFileContext context)
    {
        if ((context.cdn = CdnStrategy.GetCDN()) is not { } cdn)
        {
            Refuse(context, "No download server");
            return;
        }

        var file = context.fileInfo;
        file.md5 = context.ServedMD5;
        file.url = $"{cdn.CdnPath}{AddressOnServer(context)}?md5={file.md5}";
        ILog.Debug("FileDownloadHelper.DownloadFile:", file.fileName, " ", file.url);
        context.downloadTask = FileDownloadHelper.DownloadFile(
            file,
            context.priority,
            _ => DownloadFileSuccessCB(context),
            (_, code, text) => DownloadFileFailedCB(context, cdn, code, text),
            (_, _, received, bytes, microseconds) =>
                OnDownloadProgress(context, cdn.TryMeasure(bytes, microseconds) ? received : null),
            aggressiveCutInLine: context.priority < UrgentBelow);
    }

    private void DownloadFileSuccessCB(DownloadFileContext context)
    {
        ILog.Debug("DownloadFileSuccessCB:", context.fileInfo.fileName);
        OnDownloaded(context);
        GoOnWithVerified(context);
    }

    private void DownloadFileFailedCB(DownloadFileContext context, CDNInfo cdn, int code, string text)
    {
        var file = context.fileInfo;
        ILog.Debug("DownloadFileFailedCB:", $"{file.fileName} {file.url} {code} {text}");

        // Left unmeasured, a dead server would be chosen again for every repeat.
        cdn.Speed = 0;
        if (++file.retryCount < MaxRetries)
            Run(context, DownloadStep.Downloading);
        else
            Fail(context, text, code);
    }

    private void CheckMD5CB(MD5CheckResult result, object? customData)
    {
        var context = (DownloadFileContext)customData!;
        ILog.Debug(context.IsZipped ? "CheckZipMD5CB:" : "CheckResMD5CB:", context.fileInfo.fileName, " ", result.ToString());
        if (result == MD5CheckResult.Same)
            GoOnWithVerified(context);
        else
            StartOverOrFail(context, context.IsZipped ? "CheckZipMD5 failed" : "CheckResMD5CB failed");
    }

    private void FinalStepCB(FinalStepResult result, object? customData)
    {
        var context = (DownloadFileContext)customData!;
        var succeeded = result == FinalStepResult.Success;
        ILog.Debug(succeeded ? "FinalStepCB Success :" : "FinalStepCB Failed,to Downloading :", context.fileInfo.fileName);
        if (succeeded)
            Run(context, DownloadStep.Finished);
        else
            StartOverOrFail(context, "FinalStep Failed");
    }

    private void GoOnWithVerified(DownloadFileContext context) =>
        Run(context, context.IsZipped ? DownloadStep.Uncompressing : DownloadStep.FinalStep);

    private void StartOverOrFail(DownloadFileContext context, string reason)
    {
        if (context.fileInfo.retryCount++ >= MaxRetries)
        {
            Fail(context, reason);
            return;
        }

        DeleteIfPresent(context.fileInfo.localFile);
        DeleteIfPresent(context.uncompressFile);
        Run(context, DownloadStep.Downloading);
    }

    private void Fail(DownloadFileContext context, string reason, int code = 0)
    {
        (context.errorCode, context.errorMessage) = (code, reason);
        Run(context, DownloadStep.Finished);
    }
}
