/*
 * Tests the workers behind an upgrade one at a time: the digest checker, the record of digests,
 * the final move, the unpacker and the choice of mirror. The checker and the mover work on threads
 * and hand over results in Update, which UntilDelivered calls until the callback has run; the
 * unpacker is driven by the running game. Each failure is expected both as a result and as a
 * logged error.
 */
using Tessary.Caldrin;
using ZEL;
using ZEL.Download;

namespace Caldrin.Testing;

public sealed class WorkerTests : UpgradeFixture
{
    /// <summary>
    /// The MD5 of "abc". The capital form is the same digest, and the cases expect it to be
    /// refused, so the comparison respects case.
    /// </summary>
    private const string Digest = "900150983cd24fb0d6963f7d28e17f72";
    private const string Capitals = "900150983CD24FB0D6963F7D28E17F72";

    /// <summary>
    /// With a trailer, the last 32 characters are the digest and the rest is the content. A quick
    /// check trusts the trailer, so "abd" passes with the digest of "abc"; a full check hashes the
    /// content and refuses it. A bare "abc" is too short to hold a trailer and gives
    /// UnexpectedError.
    /// </summary>
    [Theory]
    [InlineData("abc", Digest, false, false, MD5CheckResult.Same)]
    [InlineData("abc", Capitals, false, false, MD5CheckResult.FileMD5Failed)]
    [InlineData("abc" + Digest, Digest, true, false, MD5CheckResult.Same)]
    [InlineData("abc" + Capitals, Digest, true, false, MD5CheckResult.BackendMD5Failed)]
    [InlineData("abd" + Digest, Digest, true, false, MD5CheckResult.FileMD5Failed)]
    [InlineData("abd" + Digest, Digest, true, true, MD5CheckResult.Same)]
    [InlineData("abc", Digest, true, false, MD5CheckResult.UnexpectedError)]
    public void The_checker_judges_content_and_trailer(
        string text, string md5, bool hasTrailer, bool isQuick, MD5CheckResult expected)
    {
        File.WriteAllText(Data("file"), text);
        var checker = new DownloadResourceMD5Checker();
        MD5CheckResult? result = null;

        checker.CheckFileMD5(Data("file"), md5, hasTrailer, null, (found, _) => result = found, isQuick);
        // Destroy comes before the first Update on purpose: a check already asked for must still
        // deliver its result.
        checker.Destroy();
        UntilDelivered(checker.Update, () => result is not null);

        Assert.Equal(expected, result);
        Assert.Equal(expected == MD5CheckResult.UnexpectedError ? 1 : 0, Game.ForgiveErrors("MD5Checker work thread:"));
    }

    [Fact]
    public void The_record_skips_bad_lines_and_keeps_changes_made_just_before_the_end()
    {
        _ = new ResourceManagerImpl();
        // The later "a,5" wins over "a,1". The line with three fields and the one without a comma
        // are skipped, so b reads as an empty string, like an absent key.
        File.WriteAllText(Data(DownloadResourceMD5Recorder.FILE_NAME), "a,1\nb,2,3\nnonsense\nc,4\na,5\n");
        var record = new DownloadResourceMD5Recorder();
        Assert.Equal(("5", "", "4"), (record["a"], record["b"], record["c"]));

        record["d"] = "6";
        // Setting an empty string removes the entry, so c is missing from the file that Destroy
        // leaves behind.
        record["c"] = "";
        record.Destroy();

        Assert.Equal(["a,5", "d,6"], File.ReadAllLines(Data(DownloadResourceMD5Recorder.FILE_NAME)));
    }

    /// <summary>
    /// A file goes to the target path itself, whereas the folder "assets" lands inside the target
    /// under its own name. A missing source fails, and so does the folder "from/assets/a".
    /// </summary>
    [Theory]
    [InlineData("from/assets/a/b", "to/file", "to/file")]
    [InlineData("from/assets", "to", "to/assets/a/b")]
    [InlineData("from/missing", "to/file", null)]
    [InlineData("from/assets/a", "to", null)]
    public void A_move_replaces_its_target_and_spends_the_zip_or_fails(string source, string target, string? arrivesAt)
    {
        SafeFiles.Replace(Data("from/assets/a/b"), "new");
        // Puts an old file where the new one should arrive, to prove that it is replaced. Failing
        // cases have no such place, so the old file goes where it cannot matter.
        SafeFiles.Replace(Data(arrivesAt ?? "elsewhere"), "old");
        SafeFiles.Replace(Data("spent.zip"), "");
        var mover = new DownloadResourceFinalStep();
        FinalStepResult? result = null;
        mover.GlobalCallback += (outcome, _) => result = outcome;

        mover.Deal(Data(source), Data(target), Data("spent.zip"), null);
        UntilDelivered(mover.Update, () => result is not null);
        mover.Destroy();

        Assert.Equal(arrivesAt is null ? FinalStepResult.Failed : FinalStepResult.Success, result);
        // The zip is deleted only after a successful move; after a failure it must remain.
        Assert.Equal(arrivesAt is null, File.Exists(Data("spent.zip")));
        if (arrivesAt is null)
            Game.ExpectError("DownloadResourceFinalStep work thread:");
        else
            Assert.Equal("new", File.ReadAllText(Data(arrivesAt)));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("a/../../escaped")]
    [InlineData("/escaped")]
    [InlineData("..\\escaped")]
    [InlineData("C:/escaped")]
    public void An_escaping_entry_fails_its_archive_but_not_the_next(string entry)
    {
        File.WriteAllBytes(Data("bad.zip"), Served.Zip((entry, "!")));
        // The folder entry is not counted among the unpacked files, hence "Success 1" below.
        File.WriteAllBytes(Data("good.zip"), Served.Zip(("folder/", ""), ("folder/file", "fine")));
        List<string> results = [];
        UnZipHelper.Instance.GlobalCallback += (result, files, name) => results.Add($"{name} {result} {files.Count}");
        (long Current, long Total) progress = (0, -1);

        UnZipHelper.Instance.UnZipFile(Data("bad.zip"), Data("out/"), 0, "bad");
        Game.UntilReal(() => results.Count == 1);
        UnZipHelper.Instance.UnZipFile(
            Data("good.zip"), Data("out/"), 0, "good", null, (current, total) => progress = (current, total));
        Game.UntilReal(() => results.Count == 2);

        Assert.Equal(["bad Failed 0", "good Success 1"], results);
        // The total starts at -1 and the current at 0, so this fails if progress was never
        // reported.
        Assert.Equal(progress.Total, progress.Current);
        // Searches the whole data folder, so a file unpacked to the wrong place within it is
        // noticed too.
        Assert.Equal(Data("out/folder/file"), Assert.Single(FilesIn("."), file => !file.EndsWith(".zip")));
        Game.ExpectError("leads outside");
    }

    [Theory]
    [InlineData("declares too much")]
    [InlineData("fills the disk")]
    public void An_archive_that_unpacks_too_much_fails_and_leaves_nothing(string how)
    {
        // The first archive is one byte over the limit. The second unpacks to 3 MiB while the
        // faked disk can spare only 2 MiB beyond what must stay free.
        File.WriteAllBytes(Data("bomb.zip"), how switch
        {
            "declares too much" => Served.Bomb(UnZipHelper.MaxUnpackedBytes + 1),
            _ => Served.Bomb(3 << 20),
        });
        if (how == "fills the disk")
            UnZipHelper.FreeSpace = _ => UnZipHelper.KeptFreeBytes + (2 << 20);
        List<string> results = [];
        UnZipHelper.Instance.GlobalCallback += (result, files, _) => results.Add($"{result} {files.Count}");

        try
        {
            UnZipHelper.Instance.UnZipFile(Data("bomb.zip"), Data("out/"), 0, null);
            Game.UntilReal(() => results.Count == 1);
        }
        finally
        {
            // FreeSpace is static, so the real measure must return before other tests unpack
            // anything.
            UnZipHelper.FreeSpace = UnZipHelper.DiskFreeSpace;
        }

        Assert.Equal(["Failed 0"], results);
        Assert.Empty(FilesIn("out"));
        Game.ExpectError(how == "fills the disk" ? "the disk has only" : "bytes");
    }

    /// <summary>
    /// Lower numbers go first. Among equals the place depends on the end of the queue: a 1 joining
    /// 1, 1 goes last, at 2, but joining 1, 1, 9 it goes to the front, at 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 5, 0)]
    [InlineData(new[] { 5 }, 1, 0)]
    [InlineData(new[] { 1, 5 }, 9, 2)]
    [InlineData(new[] { 1, 1, 9 }, 1, 0)]
    [InlineData(new[] { 1, 1 }, 1, 2)]
    [InlineData(new[] { 1, 5, 9 }, 6, 2)]
    public void Archives_queue_by_priority(int[] waiting, int priority, int place) =>
        Assert.Equal(place, UnZipHelper.PlaceAmong([.. waiting], priority));

    /// <summary>
    /// A speed of -1 marks a mirror not yet tried. After 900 alone, the untried mirror 1 is still
    /// preferred. With 25, 26 and 900 the answer is 1, so 26 is enough, 25 is not, and the first
    /// that is enough beats the fastest. With 0, 20 and 20 none is enough, and the first of the
    /// fastest wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 900f, -1, -1 }, 1)]
    [InlineData(new[] { 25f, 26, 900 }, 1)]
    [InlineData(new[] { 0f, 20, 20 }, 1)]
    [InlineData(new[] { 0f, 0, 0 }, 0)]
    public void The_mirror_chosen_is_untried_or_fast_enough_or_the_fastest(float[] speeds, int chosen)
    {
        var strategy = new DownloadResourceCDNStrategy(["0", "1/"]);
        strategy.SetCDN(["2"]);
        // Each GetCDN must return the next untried mirror, so that the speeds land on mirrors 0, 1
        // and 2 in turn.
        foreach (var speed in speeds.TakeWhile(speed => speed >= 0))
            strategy.GetCDN()!.Speed = speed;

        Assert.Equal($"{chosen}/", strategy.GetCDN()!.CdnPath);
    }

    private void UntilDelivered(Action update, Func<bool> isDelivered) => Game.UntilReal(() =>
    {
        // Nothing in the game calls these workers, so without this call the result would never
        // arrive and the wait could not end.
        update();
        return isDelivered();
    });
}
