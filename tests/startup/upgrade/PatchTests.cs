/*
 * Runs the startup patch and download flow end to end against a scripted server. The class is
 * itself the handler that the manager reports to: its callbacks fill messages and patchProgress,
 * and the tests wait on those with Game.UntilReal. A test arranges the server and the data folder
 * first, then starts a fresh manager through NewManager or RunPatch, and finally checks the
 * message, the logged errors, the requests and the files. Restart between two runs replaces the
 * game but keeps the server and the data folder, so the second run meets what the first left.
 */
using Tessary.Caldrin;
using ZEL.ASyncIO;
using static Tessary.Caldrin.AddressableAssetsManager;

namespace Caldrin.Testing;

public sealed class PatchTests : UpgradeFixture, IAssetUpgradeHandler
{
    private const string VersionFile = "Resources/Version/android/version.json";
    private const string KeptZip = "patch_temp/1.0--1.1res_patch5.zip";

    /// <summary>
    /// Holds two files, which is why an installed patch is expected to put exactly 2 files in the
    /// assets folder.
    /// </summary>
    private static readonly byte[] Patch = Served.Zip(("Data/note.txt", "patched"), ("art/padding", new string('x', 500_000)));

    private readonly List<MessageCode> messages = [];
    private float patchProgress;

    void IAssetUpgradeHandler.UpdateDownloadProgress(long current, long max) { }

    /// <summary>
    /// The cast binds before the division, so 1 of 2 gives 0.5 where whole-number division would
    /// give 0.
    /// </summary>
    void IAssetUpgradeHandler.UpdatePatchProgress(long current, long max) => patchProgress = (float)current / max;

    void IAssetUpgradeHandler.NotifyMessage(MessageCode messageCode) => messages.Add(messageCode);

    [Fact]
    public void A_patch_replaces_assets_once_and_leaves_nothing_behind()
    {
        Ship("Data/note.txt", "built in");
        // Loading before the patch matters: if the old text were still held afterwards, the later
        // load would show it and fail.
        Assert.Equal("built in", Assets.Load<TextFile>("Data/note")!.Text);
        SafeFiles.Replace(Data("patch_temp/assets/stale"), "from an unpacking that failed");
        OfferPatch(Patch);

        Assert.Equal(MessageCode.DownloadPatch, RunPatch());

        Assert.Equal("patched", Assets.Load<TextFile>("Data/note")!.Text);
        // Request 0 is the patch list. The digest in the query is that of the zip alone, without
        // the trailer that OfferPatch appends to the served body.
        Assert.Equal(Served.PatchPath + "?md5=" + Served.Md5(Patch), Server.Requests[1]);
        Assert.Null(Installed("stale"));
        Assert.Empty(FilesIn("patch_temp"));
        // These three bytes are the UTF-8 byte order mark, which the version record must start
        // with.
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(Data(VersionFile))[..3]);

        Restart();
        // As a decimal, 1.10 equals the installed 1.1, so no patch is due. Comparing part by part
        // would rank 10 above 1 and patch again.
        OfferPatch(Patch, target: "1.10");
        Assert.Equal(MessageCode.AlreadyPatched, RunPatch());
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"all": 3}""")]
    [InlineData("""{"all": {"target_version": null}}""")]
    [InlineData("""{"all": {"target_version": "../../9"}}""")]
    [InlineData("""{"all": {"target_version": "Infinity"}}""")]
    [InlineData(null)]
    public void A_broken_list_means_no_patch(string? list)
    {
        // A null list stays unserved, so the server answers 404. That is the one case that logs
        // the error counted at the end.
        if (list is not null)
            Server.Serve("patch_list.json", list);

        Assert.Equal(MessageCode.AlreadyPatched, RunPatch());

        Assert.Equal(list is null ? 1 : 0, Game.ForgiveErrors("patch_list.json : error code :404"));
    }

    [Theory]
    [InlineData("wrong digest", "MD5 mismatch")]
    [InlineData("cut", "errorCode:200")]
    [InlineData("no server", "No download server")]
    [InlineData("no zip", "no patch for this version")]
    [InlineData("not a zip", "Uncompress Failed")]
    [InlineData("empty zip", "Uncompress Failed")]
    [InlineData("escaping zip", "Uncompress Failed")]
    [InlineData("zip bomb", "Uncompress Failed")]
    public void A_bad_patch_installs_nothing_and_a_good_one_follows(string fault, string error)
    {
        // The damaged archives go through OfferPatch, so list and body are made from the same
        // bytes and the failure comes only at unpacking. The bomb exceeds the limit by a single
        // byte.
        OfferPatch(fault switch
        {
            "not a zip" => Served.Bytes("not a zip"),
            "empty zip" => Served.Zip(),
            "escaping zip" => Served.Zip(("first", "!"), ("../../../escaped", "!")),
            "zip bomb" => Served.Bomb(ZEL.Download.UnZipHelper.MaxUnpackedBytes + 1),
            _ => Patch,
        });
        // These replace what OfferPatch has just served, so they must come after it. The wrong
        // digest keeps the length and the trailer but changes the first byte, which is P in a zip.
        // Both list faults name no server; "no zip" also offers a patch from 0.5, which does not
        // fit a game at 1.0.
        if (fault == "wrong digest")
            Server.Serve(Served.PatchPath, [0, .. Served.WithTrailer(Patch)[1..]]);
        else if (fault == "cut")
            Server.ServeCut(Served.PatchPath, Served.WithTrailer(Patch));
        else if (fault is "no server" or "no zip")
            Server.Serve("patch_list.json", Served.PatchList(Patch, [], from: fault == "no zip" ? "0.5" : "1.0"));

        Assert.Equal(MessageCode.PatchFailed, RunPatch());
        Game.ExpectError(error);
        Game.ForgiveErrors("UnZipHelper");
        Assert.Empty(FilesIn("assets"));
        // With no version recorded, the next start still counts as unpatched and tries again.
        Assert.False(File.Exists(Data(VersionFile)));

        Restart();
        OfferPatch(Patch);
        Assert.Equal(MessageCode.DownloadPatch, RunPatch());
        Assert.Equal(2, FilesIn("assets").Length);
    }

    [Theory]
    [InlineData("trickles")]
    [InlineData("stops")]
    [InlineData("claims too much")]
    public void A_server_too_slow_or_too_large_fails_the_patch_soon(string how)
    {
        OfferPatch(Patch);
        var served = Served.WithTrailer(Patch);
        if (how == "trickles")
            Server.ServeTrickle(Served.PatchPath, served, TimeSpan.FromMilliseconds(50));
        else if (how == "stops")
            Server.ServeHeld(Served.PatchPath, served);
        else
            Server.Serve("patch_list.json", Served.PatchList(Patch, [Server.Address]).Replace($"\"size\":{served.Length}", "\"size\":2000000000"));
        // The limits are static and outlive this test, so they are put back in the finally block
        // even when an assertion throws.
        var (grace, stall) = (FileTransfer.SlowStartGrace, FileTransfer.NoProgressLimit);
        (FileTransfer.SlowStartGrace, FileTransfer.NoProgressLimit) = (TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        try
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal(MessageCode.PatchFailed, RunPatch());
            Assert.InRange(watch.Elapsed.TotalSeconds, 0, 10);
        }
        finally
        {
            (FileTransfer.SlowStartGrace, FileTransfer.NoProgressLimit) = (grace, stall);
        }

        Game.ExpectError(how == "claims too much" ? "larger than any patch" : "timed out");
        // An oversized claim is refused from the list alone, which is 1 request. The slow servers
        // cost 4: the list and three tries at the zip.
        Assert.Equal(how == "claims too much" ? 1 : 4, Server.Requests.Count);
        Assert.Empty(FilesIn("assets"));
    }

    [Fact]
    public void A_version_that_is_a_path_names_no_file()
    {
        // The manager already answers such a version with AlreadyPatched, as the broken lists
        // show, so this test drives UpgradePatch directly to reach its own check on file names.
        OfferPatch(Patch, target: "/../../../escaped");
        StartIo();
        var patch = ZEL.Download.UpgradePatch.Instance;
        ZEL.Download.IDownloadResourceHandler? ended = null;

        patch.DownloadUpgradeInfo(
            Server.Address, _ => patch.StartUpgradePatch("1.0", PatchSelector, default, group => ended = group));
        Game.UntilReal(() => ended is not null);

        // A single request means that the list was fetched and the zip never asked for.
        Assert.Equal((ZEL.Download.DownloadStatus.Failed, 1), (ended!.Status, Server.Requests.Count));
        Game.ExpectError("plain file name");
    }

    [Fact]
    public void A_patch_shows_progress_and_survives_being_interrupted()
    {
        OfferPatch(Patch);
        Server.ServeHeld(Served.PatchPath, Served.WithTrailer(Patch));
        NewManager().StartUpgradePatch();
        // The held response stops about halfway, so the restart below interrupts a download that
        // is surely unfinished.
        Game.UntilReal(() => patchProgress is > 0.49f and < 0.51f);

        // A kill leaves a part file, or the whole zip with some of its files already moved.
        Restart();
        Assert.Empty(FilesIn("assets"));
        SafeFiles.Replace(Data("download_temp/9.part"), "half");
        SafeFiles.Replace(Data(KeptZip), Served.WithTrailer(Patch));
        SafeFiles.Replace(Data("assets/Data/note.txt"), "patched");

        Assert.Equal(MessageCode.DownloadPatch, RunPatch());
        // The server outlives the restart, so this counts both runs. The one request is the
        // interrupted one; the second run installs from the kept zip.
        Assert.Single(Server.Requests, request => request.StartsWith(Served.PatchPath));
        Assert.Equal((2, 0), (FilesIn("assets").Length, FilesIn("download_temp").Length));
    }

    [Fact]
    public void Damaged_records_count_as_absent()
    {
        // The first record breaks off inside a string and the second is only NUL characters, so
        // neither parses as JSON.
        SafeFiles.Replace(Data(VersionFile), """{"version": "9""");
        SafeFiles.Replace(Data("Download/file_list.json"), "\0\0\0");
        OfferPatch(Patch);
        var manager = NewManager();

        manager.StartDownload();
        manager.StartDownload();
        manager.StartUpgradePatch();
        Game.UntilReal(() => messages.Count == 3);

        Assert.Equal([MessageCode.DownloadUpgrade, MessageCode.AlreadyDownloaded, MessageCode.DownloadPatch], messages);
        Assert.Contains("fileList", File.ReadAllText(Data("Download/file_list.json")));
    }

    [Fact]
    public void Without_a_description_the_download_fails_instead_of_waiting()
    {
        Unship("Download/file_list.json");

        NewManager().StartDownload();

        // Nothing steps the game in between, so the failure must be reported before StartDownload
        // returns.
        Assert.Equal([MessageCode.UpgradeFailed], messages);
    }

    [Theory]
    [InlineData("""{"version": "1.9", "fileList": []}""", false)]
    [InlineData("""{"version": "1.0", "fileList": []}""", true)]
    [InlineData("""{"version": "1.9", "zipEnabled": true}""", true)]
    [InlineData("""{"version": "1.9", "fileList": [{"resPath": "a"}]}""", true)]
    public void Only_a_later_list_of_the_same_files_spares_the_download(string persisted, bool isNeeded)
    {
        // Version 1.9 with an empty list spares the download. It is needed when the version is
        // 1.0, when the list is missing, or when it names a file "a".
        SafeFiles.Replace(Data("Download/file_list.json"), persisted);

        Assert.Equal(isNeeded, NewManager().CheckNeedDownload());
    }

    private AddressableAssetsManager NewManager()
    {
        // Drops what an earlier manager reported, so that counts of messages concern the new one
        // alone.
        messages.Clear();
        var manager = Game.Add(new AddressableAssetsManager());
        manager.Init(this);
        return manager;
    }

    private MessageCode RunPatch()
    {
        NewManager().StartUpgradePatch();
        Game.UntilReal(() => messages.Count > 0);
        // The extra steps give a second, unwanted message time to arrive, which Assert.Single
        // would then reject.
        Game.Step(3);
        return Assert.Single(messages);
    }
}
