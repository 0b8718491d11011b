/*
 * Tests DownloadResource, which fetches listed files, alone or as a group, and puts them in the
 * assets folder. A test describes the files to the server, sets up the pipeline with Init and
 * waits for a group to end. It then checks the group's status, the installed files and the
 * requests the server saw, which show whether something was fetched again. A test that needs other
 * servers or a new run calls Restart before it describes the files for that run.
 */
using Tessary.Caldrin;
using ZEL.Download;

namespace Caldrin.Testing;

public sealed class DownloadResourceTests : UpgradeFixture
{
    /// <summary>
    /// Read anew at each use, so that no test holds on to an instance across a Restart.
    /// </summary>
    private static DownloadResource Pipeline => DownloadResource.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Files_are_fetched_once_and_again_only_when_changed_or_deleted(bool zipped)
    {
        // The background download takes two.txt with its 10241024 but leaves out rare.txt with
        // 10241025, so 3 of the 4 files are needed.
        Describe(
            zipped,
            ("a/one.txt", "one", 1),
            ("two.txt", "two", 10241024),
            ("kept.txt", "kept", 2),
            ("rare.txt", "rare", 10241025));
        var all = DownloadAll();
        Assert.Equal((DownloadStatus.Success, 3, 3), (all.Status, all.NeedDownloadFileCount, all.CurrDownloadFileCount));
        Assert.Equal(all.NeedDownloadSize, all.CurrDownloadSize);
        Assert.Equal(("one", "two", null), (Installed("a/one.txt"), Installed("two.txt"), Installed("rare.txt")));
        Assert.Matches(
            zipped ? @"^7/a/one\.txt\.zip\?md5=\w{32}$" : @"^7/a/one\.txt\?md5=f97c5d29941bfb1b2fdab0874906ab82$",
            Server.Requests[0]);
        Assert.Empty(FilesIn("Temp"));

        Restart();
        File.Delete(Data("assets/two.txt"));
        Describe(zipped, ("a/one.txt", "uno", 1), ("two.txt", "two", 5), ("kept.txt", "kept", 2));
        // The group counts all three files, but just the changed and the deleted one are fetched,
        // which brings the requests from 3 to 5.
        Assert.Equal(3, DownloadAll().CurrDownloadFileCount);

        Assert.Equal(("uno", "two"), (Installed("a/one.txt"), Installed("two.txt")));
        Assert.Equal(5, Server.Requests.Count);
    }

    [Fact]
    public void A_dead_first_mirror_is_tried_only_once()
    {
        Restart($"{ScriptedServer.DeadAddress} {Server.Address}");
        Describe(zipped: false, ("one", "1", 1));

        Assert.Equal(DownloadStatus.Success, DownloadAll().Status);

        Assert.Single(Game.Logged, entry => entry.Message.Contains("DownloadFileFailedCB:"));
    }

    [Fact]
    public void Groups_share_a_download_and_its_failure_which_uses_up_the_files_repeats()
    {
        Describe(zipped: false, ("bad", "right", 1), ("good", "fine", 2));
        Server.Serve("7/bad", "wrong");
        Init();
        List<DownloadStatus> ends = [];
        // Both groups need "bad", yet they share its download: 3 requests in all, a first try and
        // two repeats, and then both fail.
        Pipeline.StartBackgroundDownload(group => ends.Add(group.Status));
        Pipeline.DownloadFile("bad", group => ends.Add(group.Status));
        Game.UntilReal(() => ends.Count == 2);

        Assert.Equal([DownloadStatus.Failed, DownloadStatus.Failed], ends);
        Assert.Equal(2, Game.ForgiveErrors("errorCode:200,errorMsg:MD5 mismatch"));
        Assert.Equal((null, "", "fine"), (Installed("bad"), Pipeline.GetFileRecordMD5("bad"), Installed("good")));
        Assert.Equal(3, Server.Requests.Count(request => request.StartsWith("7/bad")));

        // The repeats are used up, so this makes a single request, the fourth.
        Assert.Equal(DownloadStatus.Failed, Download("bad").Status);
        Assert.Equal(4, Server.Requests.Count(request => request.StartsWith("7/bad")));
        Game.ExpectError("Download Error:");

        Server.Serve("7/bad", "right");
        Assert.Equal(DownloadStatus.Success, Download("bad").Status);
        var isAnsweredAtOnce = false;
        // The file is in place by now, so the callback runs within the call and needs no wait.
        Pipeline.DownloadFile("bad", _ => isAnsweredAtOnce = true);
        Assert.True(isAnsweredAtOnce);
        Assert.Equal(DownloadStatus.Failed, Download("unlisted").Status);
    }

    [Theory]
    [InlineData("whole", 0)]
    [InlineData("other", 1)]
    public void What_an_earlier_run_left_is_tested_before_it_is_fetched_again(string leftOver, int requests)
    {
        Describe(zipped: true, ("a/file", "whole", 1));
        // A leftover with the listed content is installed without a request; with other content it
        // is dropped and the file is fetched once.
        SafeFiles.Replace(Data("Temp/a/file.zip"), Served.WithTrailer(Served.Zip(("a/file", leftOver))));

        Assert.Equal(DownloadStatus.Success, DownloadAll().Status);

        Assert.Equal(("whole", requests), (Installed("a/file"), Server.Requests.Count));
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("..\\escaped")]
    public void A_path_that_leads_outside_is_never_fetched(string path)
    {
        Describe(zipped: false, (path, "!", 1));

        Assert.Equal(DownloadStatus.Failed, DownloadAll().Status);

        Assert.Empty(Server.Requests);
        Game.ExpectError("leads outside");
    }

    [Fact]
    public void A_file_that_cannot_be_put_in_place_fails_at_the_fourth_try()
    {
        Describe(zipped: false, ("blocked/file", "!", 1));
        // The folder cannot be made where a file stands, so each download arrives but cannot be
        // put in place. After four requests the group fails, and no MD5 is recorded for the file.
        SafeFiles.Replace(Data("assets/blocked"), "a file where the folder should be");

        Assert.Equal(DownloadStatus.Failed, DownloadAll().Status);

        Assert.Equal((4, ""), (Server.Requests.Count, Pipeline.GetFileRecordMD5("blocked/file")));
        Game.ExpectError("FinalStep Failed");
        Game.ExpectError("work thread");
    }

    [Fact]
    public void Without_a_server_files_fail_unless_downloads_are_skipped()
    {
        Restart(servers: "");
        Describe(zipped: false, ("big", new string('x', 1_000_000), 1024), ("small", "x", 1025));
        Init();
        // Only "big" is counted here: "small" would add its one byte.
        Assert.Equal(1_000_000, Pipeline.GetUndownloadFilesSize());

        Assert.Equal((DownloadStatus.Failed, DownloadStatus.Failed), (Download("big").Status, Download("small").Status));
        // The timeout depends on the size: 39062 for a million bytes, 2000 for a single one.
        Assert.Equal([39062, 2000], Pipeline.GetDownloadFileList().Select(file => file.timeout));
        Game.ExpectError("No download server");

        Pipeline.BSkipDownload = true;
        Assert.Equal(DownloadStatus.Success, Pipeline.StartBackgroundDownload(null).Status);
    }

    private void Init() => Game.Add(new AddressableAssetsManager()).Init(null);

    private IDownloadResourceHandler DownloadAll()
    {
        Init();
        return Await(done => Pipeline.StartBackgroundDownload(done));
    }

    /// <summary>
    /// Needs an Init before it, unlike DownloadAll, which does its own.
    /// </summary>
    private IDownloadResourceHandler Download(string name) => Await(done => Pipeline.DownloadFile(name, done));

    /// <summary>
    /// Hands start the callback that ends the wait. That callback may run before start returns, as
    /// it does for a file already in place, and counts just the same.
    /// </summary>
    private IDownloadResourceHandler Await(Action<Action<IDownloadResourceHandler>> start)
    {
        IDownloadResourceHandler? finished = null;
        start(group => finished = group);
        Game.UntilReal(() => finished is not null);
        return finished!;
    }
}
