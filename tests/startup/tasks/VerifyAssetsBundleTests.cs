/*
 * Tests VerifyAssetsBundle over several starts of the game, against the fixture's server. Start
 * boots the global manager, builds the screens and starts the task; StartAgain does the same after
 * a restart and waits for an end or a question. A first start fetches nothing, so the tests call
 * Start once before StartAgain to reach the part that downloads. The screens field is replaced at
 * each start, so a test must read it afterwards.
 */
using Tessary.Caldrin;

namespace Caldrin.Testing;

public sealed class VerifyAssetsBundleTests : UpgradeFixture
{
    private static readonly byte[] Patch = Served.Zip(("note.txt", "patched"));

    private Screens screens = null!;

    [Fact]
    public void The_first_start_asks_for_nothing_and_the_second_takes_files_and_patch()
    {
        Describe(zipped: false, ("listed", "file", 1));
        OfferPatch(Patch);
        Assert.True(Start().IsDone);
        Game.Step(10);
        Assert.Empty(Server.Requests);

        var second = StartAgain();
        Assert.True(second.IsDone);

        Assert.Equal(("file", "patched"), (Installed("listed"), Installed("note.txt")));
        var requests = Server.Requests.Count;
        // With the record cleared, the next start counts as a first one again and sends no
        // request.
        second.ClearPlayerPref();
        Assert.True(StartAgain().IsDone);
        Assert.Equal(requests, Server.Requests.Count);
    }

    /// <summary>
    /// The lists are, in turn: none served, one that is no JSON, one without an entry, one whose
    /// version is no number and one that is not taken as newer.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(false, "<html>")]
    [InlineData(true, "{}")]
    [InlineData(true, """{"all": {"target_version": "new"}}""")]
    [InlineData(true, """{"all": {"target_version": "1.00"}}""")]
    public void Without_a_newer_patch_only_a_returning_player_gets_every_file(bool hasSave, string? list)
    {
        Describe(zipped: false, ("early", "1", 1), ("also", "2", 1), ("late", "3", 1));
        if (list is not null)
            Server.Serve("patch_list.json", list);
        // An empty file is enough: its presence marks the returning player, who gets "late" as
        // well as the two bundles named for new users.
        if (hasSave)
            File.WriteAllText(Data("Version.json"), "");
        Start();

        Assert.True(StartAgain(new() { newUserBundles = ["early", "also"] }).IsDone);

        Assert.Equal(("1", "2", hasSave ? "3" : null), (Installed("early"), Installed("also"), Installed("late")));
        Assert.Single(Server.Requests, "patch_list.json");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_failed_patch_the_player_goes_on_without_it_or_quits(bool goesOn)
    {
        // Neither address can give the patch: the first is dead and the second is not given it to
        // serve.
        Server.Serve("patch_list.json", Served.PatchList(Patch, [ScriptedServer.DeadAddress, Server.Address]));
        Start();

        var task = StartAgain();
        var question = screens.Question!;
        Assert.Equal(("The update could not be downloaded.", "Cancel", "Quit"), (question.MessageText, question.YesText, question.NoText));
        (goesOn ? question.YesCommand : question.NoCommand).Execute();

        Assert.Equal((goesOn, !goesOn), (task.IsDone, GameLoop.QuitRequested));
        Game.ExpectError("UpgradePatchError");
    }

    [Fact]
    public void A_listed_file_that_cannot_be_had_ends_the_game()
    {
        Describe(zipped: false, ("listed", "file", 1));
        // This is as long as the listed content, so the size fits and the MD5 alone tells them
        // apart.
        Server.Serve("7/listed", "fake");
        Start();

        var task = StartAgain(new() { allDown = true });
        Assert.Equal(("The game's files could not be updated.", true), (screens.Question!.MessageText, screens.Question.OnlyYesButton));
        screens.Question.ClickYes();

        Assert.Equal((false, true), (task.IsDone, GameLoop.QuitRequested));
        Game.ExpectError("MD5 mismatch");
    }

    private VerifyAssetsBundle Start(VerifyAssetsBundle? task = null)
    {
        // The global manager boots into this scene, which would sweep away anything added earlier.
        Scenes.Register("Start", () => []);
        GlobalManager.Instance.manager = GlobalManager.Instance.Node.Add<AddressableAssetsManager>();
        Game.Until(() => Scenes.CurrentName == "Start");
        screens = new Screens();
        task = Game.Add(task ?? new VerifyAssetsBundle());
        task.StartTask();
        return task;
    }

    /// <summary>
    /// Needs an earlier Start in the same test. The wait is in real time, as the answers come from
    /// a server and not with the game's frames.
    /// </summary>
    private VerifyAssetsBundle StartAgain(VerifyAssetsBundle? task = null)
    {
        Restart();
        var started = Start(task);
        Game.UntilReal(() => started.IsDone || screens.Question is not null);
        return started;
    }
}
