using ZEL.Resource;

namespace ZEL.Download;

/// <summary>Remembers which version of each resource is installed, in a file that a thread of its own keeps up to date.</summary>
public sealed class DownloadResourceMD5Recorder
{
    public const string FILE_NAME = "DownloadResourceMD5.txt";

    private readonly Dictionary<string, string> m_md5Dict = [];
    private readonly string m_filePath = ResourceAssemblyHelper.PersistentPath(FILE_NAME);
    private readonly WorkerLoop writer;

    public DownloadResourceMD5Recorder()
    {
        writer = new WorkerLoop(nameof(DownloadResourceMD5Recorder), Flush);
        Read();
    }

    /// <summary>The digest recorded for a resource path. The empty text stands for none, both ways.</summary>
    public string this[string path]
    {
        get
        {
            lock (m_md5Dict)
                return m_md5Dict.GetValueOrDefault(path, "");
        }
        set
        {
            if (this[path] == value)
                return;
            lock (m_md5Dict)
            {
                if (value.Length == 0)
                    m_md5Dict.Remove(path);
                else
                    m_md5Dict[path] = value;
            }

            writer.Wake();
        }
    }

    /// <summary>Writes what has not been written yet and ends the thread.</summary>
    public void Destroy() => writer.Stop();

    private void Read()
    {
        if (!File.Exists(m_filePath))
            return;
        try
        {
            foreach (var line in File.ReadLines(m_filePath))
            {
                if (line.Split(',') is [var path, var md5])
                    m_md5Dict[path] = md5;
            }
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            ILog.Error("DownloadResourceMD5Recorder:", exception.Message, " ", exception.StackTrace);
        }
    }

    private void Flush()
    {
        KeyValuePair<string, string>[] entries;
        lock (m_md5Dict)
            entries = [.. m_md5Dict];
        try
        {
            SafeFiles.Replace(m_filePath, string.Concat(entries.Select(entry => $"{entry.Key},{entry.Value}\n")));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            ILog.Error("DownloadResourceMD5Recorder:Flush ", exception.Message, " ", exception.StackTrace);
        }
    }
}
