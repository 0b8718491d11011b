/*
 * Checks how a save is weighed against the version of the build and against its copy in the cloud.
 * Most tests call StartToTheCheck, which signs in and halts before the menu so that
 * CheckCloudStorage can still be found. Compare then drives that component by hand through the
 * download and the reply. Other tests feed a second CheckCloudStorage directly, to reach replies
 * and timeouts that the peer would not produce.
 */
using System.Text;
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public sealed class SaveCheckTests : OnlineFixture
{
    /// <summary>
    /// Searched for on each use, because a restart builds a new start scene with a new component.
    /// </summary>
    private static CheckCloudStorage Check => Stage.Find<CheckCloudStorage>()!;

    [Theory]
    [InlineData("1.0.1", true)]
    [InlineData("0.9.9", false)]
    public void A_newer_save_stops_the_start_and_is_left_alone(string version, bool isRefused)
    {
        using (var earlier = Start())
        {
            earlier.UntilReal(() => OnlineStart.IsInMenu);
            DatabaseService.Instance.versionDoc.saveVersion = version;
            DatabaseService.Instance.UpdateCloudStorageData();
        }

        // Read after the earlier game is disposed, so nothing it still writes can blur the
        // comparison.
        var saved = File.ReadAllBytes(Data["Player.json"]);
        using (var game = Start())
        {
            game.UntilReal(() => OnlineStart.IsInMenu || OnlineStart.Question is not null);
            // Gives a refused start time to slip through to the menu after all, which the next
            // check would catch.
            game.Run(1);
            Assert.Equal(isRefused, !OnlineStart.IsInMenu);
            if (isRefused)
                OnlineStart.Answer(MessageBoxResult.Yes);
            Assert.Equal(isRefused, GameLoop.QuitRequested);
        }

        // Works both ways: a refused save keeps every byte, while an accepted one must have been
        // written again by the start.
        Assert.Equal(isRefused, saved.SequenceEqual(File.ReadAllBytes(Data["Player.json"])));
    }

    [Theory]
    [InlineData(SyncMode.Full, "UploadCloudDocument")]
    [InlineData(SyncMode.Diff, "SyncCloudDocument")]
    public void A_save_that_is_no_older_than_its_copy_goes_on_to_the_cloud(SyncMode mode, string request)
    {
        using var game = StartToTheCheck();
        // The copy is made from the save itself, so it cannot be newer and no question is asked.
        Peer.Cloud = DatabaseService.Instance.CreateDocumentPackage();
        Compare(game);
        Assert.Equal("True", SettingsStore.GetString(CheckCloudStorage.PrefKey));
        CloudStorageService.Instance.syncMode = mode;

        // The fixture has already won level 1, so these wins run on to level 10, whose state the
        // wait below looks for in the cloud.
        for (var level = 2; level <= 10; level++)
            game.Win(level);
        CloudStorageService.Instance.Sync();

        game.UntilReal(
            () => JsonExtension.FromJson<State>(Peer.Cloud.state.data!)!.LevelStates[10].State == LevelUnlockState.Completed);
        // The last request tells which of the two ways of sending the mode chose.
        Assert.Equal(request, Peer.Requests[^1]);
    }

    [Theory]
    [InlineData(MessageBoxResult.Yes, false, true)]
    [InlineData(MessageBoxResult.No, false, false)]
    [InlineData(MessageBoxResult.Yes, true, false)]
    public void A_newer_copy_replaces_the_save_if_the_player_agrees_and_it_is_sound_and_saving_goes_on(
        MessageBoxResult answer, bool isDamaged, bool isRestored)
    {
        long gold;
        using (var game = StartToTheCheck())
        {
            Peer.Cloud = CopyWithGold(7777);
            // A package with one document empty is not sound, so the save must stay even though
            // the player says yes.
            if (isDamaged)
                Peer.Cloud.inventory.data = null;
            Compare(game);
            OnlineStart.Answer(answer);
            // A restore loads the start scene again and logs in anew, so both have to be awaited.
            // In the other cases Starts stays at 1 and the login is already done.
            game.UntilReal(() => (!isRestored || game.Starts == 2) && game.Login.IsDone);

            Assert.Equal(isRestored ? 7777 : SavedGold, PlayerCharacter.Instance.PlayerMsg.Gold);
            Assert.Equal(SessionState.Login, OnlineStart.Connection.SessionController.CurrentState);
            Assert.Equal(isDamaged ? 1 : 0, game.ForgiveErrors("not a complete save"));
            // Winning another level shows that saving still works, and the next game below must
            // read back the same gold.
            game.Win(2);
            gold = PlayerCharacter.Instance.PlayerMsg.Gold;
            Assert.True(gold > (isRestored ? 7777 : SavedGold));
        }

        using var next = StartToTheCheck();
        Assert.Equal(gold, OnlineStart.Player.Gold);
    }

    [Theory]
    [InlineData(true, null, "no cloud save data")]
    [InlineData(true, "{\"state\":null}", "deserialize package data failed")]
    [InlineData(true, "<", "deserialize package data failed")]
    [InlineData(false, null, "result=False")]
    public void Without_a_readable_copy_the_local_save_stands(bool result, string? package, string error)
    {
        using var game = StartToTheCheck();
        var check = game.Add(new CheckCloudStorage());

        check.OnReplyDownloadCloudDocument(result, package is null ? null : Encoding.UTF8.GetBytes(package));

        // The check finishes in each case. Initialized follows the result alone, so a missing or
        // unreadable package does not hold cloud storage back.
        Assert.Equal((true, result), (check.IsDone, CloudStorageService.Instance.Initialized));
        game.ExpectError(error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_check_ends_when_no_copy_comes_or_the_player_has_been_told_of_a_failed_sign_in(bool isSignedIn)
    {
        using var game = StartToTheCheck();
        var check = game.Add(new CheckCloudStorage());

        check.OnAuthenticateComplete(isSignedIn);
        // One second short of the timeout neither case is done. A signed-in player then needs only
        // that second, while a failed sign-in waits for the answer to its message.
        game.Run(check.networkTimeout - 1);
        Assert.False(check.IsDone);
        if (isSignedIn)
            game.Run(1);
        else
            OnlineStart.Answer(MessageBoxResult.Yes);

        Assert.Equal((true, false), (check.IsDone, CloudStorageService.Instance.Initialized));
    }

    private static CloudDocumentPackage CopyWithGold(long gold)
    {
        var package = DatabaseService.Instance.CreateDocumentPackage();
        var player = JsonExtension.FromJson<Player>(package.player.data!)!;
        player.Gold = gold;
        // The hash is taken over this very text, so the changed gold still passes as sound. The
        // version of 1000 makes the copy the newer one.
        var data = JsonExtension.ToJson(player);
        package.player = new CloudDocument { docVersion = 1000, data = data, hash = HashUtility.GetMD5Hash(data) };
        return package;
    }

    [Fact]
    public void The_restart_for_tools_brings_the_game_up_again_on_the_same_save()
    {
        using var game = StartToTheCheck();
        var logins = OnlineStart.Player.TotalLoginTime;

        CheckCloudStorage.Test();
        // Waiting for Starts first matters, as the login of the first start is already done.
        game.UntilReal(() => game.Starts == 2 && game.Login.IsDone);

        Assert.Equal((SavedGold, logins + 1), (PlayerCharacter.Instance.PlayerMsg.Gold, OnlineStart.Player.TotalLoginTime));
    }

    /// <summary>Drives the comparison as a build with a cloud copy would.</summary>
    private static void Compare(OnlineStart game)
    {
        var isAnswered = false;
        // Subscribed before the download is requested, so the reply cannot be missed.
        ClientNetworkService.Instance.ReplyDownloadCloudDocumentEvent += (result, package) =>
        {
            // The check takes raw bytes, so the package is turned back into JSON first.
            Check.OnReplyDownloadCloudDocument(
                result == CloudStorageResult.Success,
                Encoding.UTF8.GetBytes(JsonExtension.ToJson(package)));
            isAnswered = true;
        };
        Check.CheckPackage();
        Check.OnAuthenticateComplete(success: true);
        ClientNetworkService.Instance.ServerService.DownloadCloudDocument();
        // Returns once the reply has been handled, which may leave a question open for the caller
        // to answer.
        game.UntilReal(() => isAnswered);
    }

    private OnlineStart StartToTheCheck()
    {
        var game = Start(stopsBeforeMenu: true);
        game.UntilReal(() => Check.IsDone);
        return game;
    }
}
