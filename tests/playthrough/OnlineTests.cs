/*
 * Plays the start-up against a scripted configuration server and a peer that answers the game's
 * requests and records their names. The constructor writes the peer's port into the configuration,
 * a test then sets how the peer behaves, and LaunchOnline starts the game on both servers and the
 * test's own data folder. Tests that need an earlier save first run and close another game in that
 * folder. The cloud tests stop the start-up list around the login, hand a package to the
 * comparison themselves, and then let the list go on or answer the box.
 */
using System.Text;
using Caldrin.Content;
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>The shipped scenes with a configuration server, and a game server on loopback.</summary>
public sealed class OnlineTests : IDisposable
{
    private const string ConfigPath = "config/serverConfig.json";

    private readonly TemporaryFolder data = new();
    private readonly ScriptedServer configServer = new();
    private readonly TestPeer peer;

    public OnlineTests()
    {
        // The peer takes the cipher key from a running game's configuration.
        using (new Harness())
            peer = new TestPeer();
        // The port is known only once the peer exists, so the peer has to be made before this
        // configuration is served.
        var config = new MasterServer.Config { enableGameServer = true, gameServer = TestPeer.Host, gameServerPort = peer.Port };
        configServer.Serve(ConfigPath, JsonExtension.ToJson(config));
    }

    private static SessionState Session => ConnectionController.Instance.SessionController.CurrentState;

    private static StartupController Startup => Stage.Find<StartupController>()!;

    /// <summary>
    /// xUnit calls this after the test method, whose own using has by then closed the game, so
    /// nothing still plays on the servers or the folder.
    /// </summary>
    public void Dispose()
    {
        peer.Dispose();
        configServer.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_new_player_gets_an_account_and_the_tutorial()
    {
        using var game = LaunchOnline();

        // SetPlatformInfo is the last request expected below. Waiting for the menu alone could
        // compare a list that is still growing.
        game.UntilReal(() => Scenes.CurrentName == MenuScene.Name && peer.Requests.Contains("SetPlatformInfo"));

        // Login stands twice, before and after the account is made, yet the save counts a single
        // login.
        Assert.Equal(["GetServerVersion", "Login", "CreateAccount", "Login", "SetPlatformInfo"], peer.Requests);
        Assert.Equal((SessionState.Login, 1), (Session, Saved.TotalLoginTime));
        game.FollowTutorial();
        Assert.NotEqual(0UL, DatabaseService.Instance.stateDoc.TutorialFlag);
    }

    [Theory]
    [InlineData("no configuration server", 1)]
    [InlineData("refused", 1)]
    [InlineData("silent", 1)]
    [InlineData("none configured", 0)]
    [InlineData("no configuration server", 0)]
    [InlineData("refused", 0)]
    [InlineData("silent", 0)]
    public void Without_a_server_that_answers_the_game_is_played_offline(string how, int serverMode)
    {
        var gold = SaveAtLevel(2);
        peer.RefusesConnections = how == "refused";
        // Set in all cases, but it matters only where the game gets as far as sending Login to the
        // peer.
        peer.Fault = ("Login", PeerFault.Silence);
        using var game = LaunchOnline(
            how switch { "no configuration server" => ScriptedServer.DeadAddress, "none configured" => "", _ => null },
            serverMode);

        // Either the menu is already there or Login has reached the silent peer, and the next wait
        // covers the time until the game gives up on it.
        game.UntilReal(() => IsAtMainMenu || peer.Requests.Contains("Login"));
        game.UntilScreen(ScreenStates.MainMenu);

        // The count is 2 because SaveAtLevel's game logged in once before this one.
        Assert.Equal((SessionState.Invalid, 2, gold), (Session, Saved.TotalLoginTime, Gold));
        game.Play();
        game.WinLevel();
    }

    [Theory]
    [InlineData("YesButton")]
    [InlineData("NoButton")]
    public void A_server_of_another_version_leaves_the_choice_between_offline_and_quitting(string answer)
    {
        SaveAtLevel(2);
        peer.ServerVersion = 2;
        using var game = LaunchOnline();
        game.UntilReal(() => Box.Length > 0);
        game.Look("start-other-version");

        // Back must not answer for the player: a second later the game is still at the start
        // scene, has not quit, and the box can still be tapped.
        game.Back();
        game.Run(1);
        Assert.Equal((StartScene.Name, false), (Scenes.CurrentName, GameLoop.QuitRequested));
        game.Tap(answer);

        game.Until(() => answer == "NoButton" ? GameLoop.QuitRequested : IsAtMainMenu);
    }

    [Fact]
    public void A_save_of_a_newer_game_is_explained_and_left_alone()
    {
        using (Start(data.Path))
        {
            DatabaseService.Instance.versionDoc.saveVersion = "1.0.1";
            DatabaseService.Instance.UpdateCloudStorageData();
        }
        // Read after the first game has closed and compared after the second has, so a write made
        // while closing would show as well.
        var saved = File.ReadAllBytes(data["Player.json"]);

        using (var game = LaunchOnline())
        {
            game.Until(() => Box.Length > 0);
            game.Look("start-newer-save");
            game.Tap("YesButton");
            game.Until(() => GameLoop.QuitRequested);
        }

        Assert.Equal(saved, File.ReadAllBytes(data["Player.json"]));
    }

    [Theory]
    [InlineData(SyncMode.Full, "UploadCloudDocument")]
    [InlineData(SyncMode.Diff, "SyncCloudDocument")]
    public void Winning_the_tenth_level_sends_the_save_to_the_cloud_and_the_ninth_does_not(SyncMode mode, string request)
    {
        SaveAtLevel(9);
        using var game = LaunchOnline();
        HoldAfterLogin(game);
        // The cloud holds the game's own state, so the comparison finds nothing newer and the menu
        // comes without a question.
        peer.Cloud = DatabaseService.Instance.CreateDocumentPackage();
        CompareWith(peer.Cloud);
        CloudStorageService.Instance.syncMode = mode;
        Startup.Enabled = true;
        game.UntilScreen(ScreenStates.MainMenu);

        game.Play();
        game.WinLevel();
        game.GoOn();
        game.WinLevel();

        game.UntilReal(
            () => JsonExtension.FromJson<State>(peer.Cloud.state.data!)!.LevelStates[10].State == LevelUnlockState.Completed);
        // The list spans the whole run and the tenth win has arrived by now, so a single entry
        // also proves that the ninth sent nothing.
        Assert.Equal([request], peer.Requests.Where(name => name.Contains("Cloud", StringComparison.Ordinal)));
        Assert.Equal(Saved.Gold, JsonExtension.FromJson<Player>(peer.Cloud.player.data!)!.Gold);
    }

    [Fact]
    public void A_newer_cloud_copy_restarts_the_game_where_that_copy_stood_and_saving_goes_on()
    {
        CloudDocumentPackage copy;
        using (StartAtLevel(7))
            copy = DatabaseService.Instance.CreateDocumentPackage();
        // Far above the version of the fresh save in this test's folder, so the comparison takes
        // the copy for the newer one.
        copy.state.docVersion = 1000;

        long gold;
        using (var game = LaunchOnline())
        {
            HoldAfterLogin(game);
            CompareWith(copy);
            game.Look("start-cloud-copy");
            game.Tap("YesButton");
            game.UntilReal(() => IsAtMainMenu);

            Assert.Equal((SessionState.Login, JsonExtension.FromJson<Player>(copy.player.data!)!.Gold), (Session, Gold));
            game.Play();
            Assert.Equal(7, GameDriver.Level.NestData.LevelID);
            game.WinLevel();
            gold = Saved.Gold;
        }

        // Started from the folder without the servers, so the gold and the finished level can only
        // come from what was saved after the restart.
        using var next = Start(data.Path);
        Assert.Equal((gold, LevelUnlockState.Completed), (Gold, DatabaseService.Instance.stateDoc.LevelStates[7].State));
    }

    /// <summary>The shipped start-up does not wait for the cloud comparison, so its list is stopped for it.</summary>
    private static void HoldAfterLogin(GameDriver game)
    {
        // The pattern is also false while there is no GameLogin yet. Stopping the list earlier
        // could keep the login from starting, and stopping it later could let it run past the
        // comparison.
        game.UntilReal(() => Stage.Find<GameLogin>() is { CurrentState: not GameLogin.State.ChooseServer });
        Startup.Enabled = false;
        game.UntilReal(() => Stage.Find<GameLogin>()!.IsDone);
    }

    private static void CompareWith(CloudDocumentPackage copy)
    {
        var check = Stage.Find<CheckCloudStorage>()!;
        // The check is begun first and then given its reply directly, as UTF-8 JSON, so the test
        // decides which copy is compared.
        check.CheckPackage();
        check.OnReplyDownloadCloudDocument(result: true, Encoding.UTF8.GetBytes(JsonExtension.ToJson(copy)));
    }

    /// <summary>Returns the gold that was saved.</summary>
    private long SaveAtLevel(int level)
    {
        // Gold is read before the using closes the game, and the game is closed before the caller
        // starts the next one on the same folder.
        using var game = StartAtLevel(level, data.Path);
        return Gold;
    }

    /// <summary>
    /// Only null falls back to the configuration server; "" stays "". In this raw string single
    /// braces are JSON and double ones insert values, so ("", 0) gives an empty cdnUrl and
    /// serverMode 0.
    /// </summary>
    private GameDriver LaunchOnline(string? cdnUrl = null, int serverMode = 1) => Launch(
        data.Path, $$"""{ "cdnUrl": "{{(cdnUrl ?? configServer.Address).TrimEnd('/')}}", "serverMode": {{serverMode}} }""");
}
