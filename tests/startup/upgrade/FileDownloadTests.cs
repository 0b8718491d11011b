/*
 * Tests FileDownloadHelper with files that the server holds back, cuts short or alters. Info
 * describes a good download of Content, of which a test changes single fields, and Download queues
 * it with callbacks that note each end in outcomes and the latest byte count in received. The
 * constructor starts the IO side, on which the queued work depends. Pause, the parallel limit and
 * AbortAll act on the helper as a whole, not on one download.
 */
using ZEL.ASyncIO;

namespace Caldrin.Testing;

public sealed class FileDownloadTests : UpgradeFixture
{
    /// <summary>
    /// Repeats every 256 bytes, as the cast keeps the low 8 bits: index 37 gives 259, so 3. The
    /// first byte is 0, so the altered body below, which starts with 1, does differ.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7))];

    private readonly List<(string Name, int Code, string? Error)> outcomes = [];
    private long received;

    public FileDownloadTests() => StartIo();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_gets_its_name_only_when_it_is_whole(bool hasTrailer)
    {
        var body = hasTrailer ? Served.WithTrailer(Content) : Content;
        var release = new TaskCompletionSource();
        Server.ServeHeld("file", body, release.Task);
        // The md5 stays that of Content alone, while the size and the finished file include the
        // trailer.
        var info = Info("file");
        (info.backendMd5, info.fileSize) = (hasTrailer, body.Length);
        Download(info);
        // Must have no effect: the download is checked against the sum it had when it was queued.
        info.md5 = "changed too late";

        Game.UntilReal(() => received == body.Length / 2);
        Assert.False(File.Exists(Data("got/file")));
        release.SetResult();
        Game.UntilReal(() => outcomes.Count > 0);

        Assert.Equal(("file", 0, null), Assert.Single(outcomes));
        Assert.Equal(body, File.ReadAllBytes(Data("got/file")));
        Assert.Equal(body.Length, received);
    }

    [Theory]
    [InlineData("missing", 404, "404")]
    [InlineData("stalled", 200, "timed out")]
    [InlineData("cut", 200, "ended")]
    [InlineData("short", 200, "ended")]
    [InlineData("oversized", 200, "longer")]
    [InlineData("altered", 200, "FileMD5Failed")]
    [InlineData("wrong-trailer", 200, "BackendMD5Failed")]
    [InlineData("not-web", 0, "Not a web address")]
    public void A_bad_download_fails_once_and_leaves_nothing(string name, int code, string reason)
    {
        Server.ServeHeld("stalled", Content);
        Server.ServeCut("cut", Content);
        Server.Serve("short", Content[1..]);
        Server.Serve("oversized", [.. Content, 0]);
        Server.Serve("altered", [1, .. Content[1..]]);
        Server.Serve("wrong-trailer", Content);
        var info = Info(name);
        info.backendMd5 = name == "wrong-trailer";
        // The file behind this address exists, so the refusal is due to the kind of address and
        // not to a missing file.
        info.url = name == "not-web" ? new Uri(typeof(Harness).Assembly.Location).AbsoluteUri : info.url;
        info.timeout = name == "stalled" ? 1 : info.timeout;
        Download(info);

        Game.UntilReal(() => outcomes.Count > 0);
        // Gives a second callback time to show up, which Single would then catch.
        Game.Step(5);

        Assert.Equal(code, Assert.Single(outcomes).Code);
        Assert.Contains(reason, outcomes[0].Error);
        Assert.Empty(FilesIn("."));
    }

    [Fact]
    public void Paused_downloads_wait_and_then_go_by_urgency()
    {
        foreach (var name in "abcde")
            Server.Serve($"{name}", Content);
        FileDownloadHelper.Pause();
        Download(Info("a"), priority: 5);
        Download(Info("b"), priority: 5, cutsInLine: true);
        Download(Info("c"), priority: 9).ModifyPriority(1);
        Download(Info("d"), priority: 5);
        Download(Info("e"), priority: 2);
        AwaitIoThread();
        Assert.Empty(Server.Requests);

        FileDownloadHelper.Resume();
        Game.UntilReal(() => outcomes.Count == 5);

        // Lower numbers go first: c was moved to 1, then comes e with 2. Of the three with 5, b
        // cut in line ahead of a, and d was queued last.
        Assert.Equal("cebad", string.Concat(Server.Requests));
    }

    [Fact]
    public void No_more_than_the_limit_run_and_an_abort_ends_them_all()
    {
        FileDownloadHelper.SetMaxParallel(2);
        foreach (var name in "abc")
        {
            Server.ServeHeld($"{name}", Content);
            Download(Info($"{name}"));
        }

        Game.UntilReal(() => Server.Requests.Count >= 2 && received > 0);
        FileDownloadHelper.AbortAll();
        Game.UntilReal(() => outcomes.Count == 3);

        // The third file was still waiting, so it is aborted without a request. The first two run
        // side by side and may arrive in either order, hence the sorting.
        Assert.Equal(["a", "b"], Server.Requests.Order());
        Assert.All(outcomes, outcome => Assert.Contains("aborted", outcome.Error));
        Assert.Empty(FilesIn("."));
    }

    [Fact]
    public void A_task_cancelled_in_time_never_starts()
    {
        Download(Info("a")).Canceled = true;

        Game.UntilReal(() => outcomes.Count > 0);

        Assert.Equal(("a", -7, "user canceled"), outcomes[0]);
        Assert.Empty(Server.Requests);
    }

    private FileDownloadInfo Info(string name) => new()
    {
        fileName = name,
        url = Server.Address + name,
        localFile = Data($"got/{name}"),
        md5 = Served.Md5(Content),
        fileSize = Content.Length,
        timeout = 60_000,
    };

    private FileDownloadTask Download(
        FileDownloadInfo info, int priority = 0, bool cutsInLine = false) => FileDownloadHelper.DownloadFile(
        info,
        priority,
        done => outcomes.Add((done.fileName, 0, null)),
        (failed, code, text) => outcomes.Add((failed.fileName, code, text)),
        (_, _, now, _, _) => received = now,
        cutsInLine);

    /// <summary>
    /// Requests run in the order they were queued, so when this one has come back, those queued
    /// before it have run too. Without the wait, an empty request list would prove little about the
    /// pause.
    /// </summary>
    private void AwaitIoThread()
    {
        var isBack = false;
        AsyncIO.EnqueueRequestTask(() => AsyncIO.EnqueueResponeTask(() => isBack = true));
        Game.UntilReal(() => isBack);
    }
}
