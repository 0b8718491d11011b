using System.Globalization;
using ZEL;
using ZEL.Download;

namespace Tessary.Caldrin;

// What the manager reads and whom it tells.
public partial class AddressableAssetsManager
{
    public enum MessageCode
    {
        /// <summary>The patch is installed.</summary>
        DownloadPatch,

        /// <summary>Every listed file is installed.</summary>
        DownloadUpgrade,
        AlreadyPatched,
        AlreadyDownloaded,
        PatchFailed,

        /// <summary>Some listed file could not be installed.</summary>
        UpgradeFailed,
        SingleDownload,
        SingleDownloadFailed,
    }

    public interface IAssetUpgradeHandler
    {
        void UpdateDownloadProgress(long current, long max);

        void UpdatePatchProgress(long current, long max);

        void NotifyMessage(MessageCode messageCode);
    }

    /// <summary>The version of the resources, and where newer ones are to be had.</summary>
    public sealed class VersionData
    {
        public const string AssetKey = "Version/android/version";

        /// <summary>A decimal number.</summary>
        public string version = "";

        /// <summary>The servers of the listed files.</summary>
        public List<string> res_cdn_path = [];

        /// <summary>The folder of the patch list and the downloaded settings, ending in a slash; empty for none.</summary>
        public string patch_list_cdn_path = "";

        /// <summary>The shipped version, with the addresses that the configuration gives.</summary>
        public static VersionData BuiltIn() =>
            (LenientJson.Parse<VersionData>(Assets.FindBuiltIn<TextFile>(AssetKey)?.Text) ?? new VersionData()).Configured();

        /// <summary>Null unless the text is a plain decimal number.</summary>
        public static float? Number(string? version) =>
            float.TryParse(version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
                ? number
                : null;

        /// <summary>Lets the configuration's addresses, where it has any, take the place of these.</summary>
        internal VersionData Configured()
        {
            if (Config.Text(nameof(patch_list_cdn_path)) is { Length: > 0 } folder)
                patch_list_cdn_path = folder.EndsWith('/') ? folder : folder + "/";
            if (Config.Text(nameof(res_cdn_path)).Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, ..] servers)
                res_cdn_path = [.. servers];
            return this;
        }
    }

    /// <summary>The library's default settings, with the game's servers.</summary>
    public sealed class DownloadConfig : DownloadResConfig
    {
        private List<string> m_cdnPathList = [];

        public override List<string> GetCDNList() => m_cdnPathList;

        public void SetCDNList(List<string> list) => m_cdnPathList = list;
    }
}
