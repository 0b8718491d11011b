namespace ZEL.Download;

// The form of the patch list; docs/patch-server.md has an example.
public partial class UpgradePatch
{
    public const string ListFileName = "patch_list.json";

    public enum ChannelType
    {
        All,
        Audit,
    }

    public sealed class PatchData
    {
        public CDNList cdn_list = new();
        public ChannelInfo? all;
        public ChannelInfo? audit;
    }

    public sealed class CDNList
    {
        public List<string?> path = [];
    }

    public sealed class ChannelInfo
    {
        /// <summary>The version that every zip of the channel leads to.</summary>
        public string target_version = "";

        public List<ZipInfo?> zip_list = [];
    }

    public sealed class ZipInfo
    {
        /// <summary>The installed version that the zip starts from.</summary>
        public string curr_version = "";

        /// <summary>Of the zip without its trailer.</summary>
        public string md5 = "";

        /// <summary>The bytes served, trailer included.</summary>
        public long size;

        /// <summary>Relative to a server's base address.</summary>
        public string url = "";
    }
}
