using ZEL.Resource;

namespace ZEL.Download;

/// <summary>The settings of <see cref="DownloadResource"/>.</summary>
public interface IDownloadConfig
{
    /// <summary>The folder that files are installed into.</summary>
    string GetDescPath();

    /// <summary>The folder that holds files between download and installation.</summary>
    string GetTempPath();

    List<string> GetCDNList();

    /// <summary>In seconds.</summary>
    int GetConnectTimeout();

    /// <summary>The lowest speed that is waited for, in bytes per second.</summary>
    float GetDownloadMinSpeedPreFile();

    int GetMaxParallel();

    /// <summary>The asset key of the description.</summary>
    string GetDownloadFilePath();
}

/// <summary>The default settings, which know no server.</summary>
public class DownloadResConfig : IDownloadConfig
{
    public const string DescriptionKey = "Download/file_list";

    public string GetDescPath() => ResourceAssemblyHelper.PersistentPath("assets/");

    public string GetTempPath() => ResourceAssemblyHelper.PersistentPath("Temp/");

    public virtual List<string> GetCDNList() => [];

    public int GetConnectTimeout() => 5;

    public float GetDownloadMinSpeedPreFile() => 25600;

    public int GetMaxParallel() => 1;

    public string GetDownloadFilePath() => DescriptionKey;
}
