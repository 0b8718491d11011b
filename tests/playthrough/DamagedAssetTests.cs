/*
 * Plays the game on broken assets or on a save that cannot be read or written, and checks that
 * play goes on or the player is told why not, while the log names the cause. The asset tests fill
 * a temporary folder through CopyAssets, which harms the files under one key prefix, and only then
 * start the game with its asset folder set there. The save tests work on a data folder instead:
 * they garble its files between two runs, or put a folder where a file has to be written. The
 * errors that a test provokes are expected or forgiven by their text.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.LocalServer;

namespace Caldrin.Testing;

/// <summary>The game on a copy of its assets, some of which are gone, garbled or cut short.</summary>
public sealed class DamagedAssetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files that
    /// another has harmed.
    /// </summary>
    private readonly TemporaryFolder assets = new();

    public enum Harm
    {
        Missing,
        Garbled,
        CutShort,
    }

    /// <summary>
    /// Runs after the test method has returned, when its game, a local of that method, has already
    /// been disposed and no longer needs the folder.
    /// </summary>
    public void Dispose() => assets.Dispose();

    [Theory]
    [InlineData("Common/LevelItemData", Harm.Missing)]
    [InlineData("Common/SkinItemData", Harm.CutShort)]
    [InlineData("Local/NewUserData", Harm.Garbled)]
    [InlineData("Client/Languages_Key", Harm.CutShort)]
    [InlineData("Client/Languages_ENU", Harm.Missing)]
    [InlineData("Client/Languages_ENU", Harm.Garbled)]
    public void Without_a_table_the_player_is_told_and_the_log_names_it(string table, Harm harm)
    {
        // The table's name has no extension, and CopyAssets compares beginnings, so each file
        // whose key starts with this text is harmed.
        CopyAssets($"Data/{table}", harm);
        using var game = new Harness(setUpHost: host => host.AssetFolder = assets.Path);
        Catalog.Boot();

        game.Until(() => GameDriver.Box == StartupQuestion.BoxName);
        game.Run(1);
        game.Screenshot("game/damaged-table");
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == VerifyTablesTask.DamagedText);
        Assert.Empty(Harness.ClippedTexts());
        game.Tap("YesButton");

        // Yes has to end the game here, not merely close the box, because the game cannot start
        // without the table.
        game.Until(() => GameLoop.QuitRequested);
        game.ExpectError($"The game cannot start: Table {table}");
        game.ForgiveErrors(table);
    }

    [Theory]
    [InlineData("art/", Harm.Missing, "Missing Sprite")]
    [InlineData("art/", Harm.Garbled, "It is not an SVG file")]
    [InlineData("art/", Harm.CutShort, "Cannot draw the picture")]
    [InlineData("audio/", Harm.Missing, "Missing AudioClip asset: audio/")]
    [InlineData("audio/", Harm.Garbled, "It is not an Ogg file")]
    [InlineData("audio/", Harm.CutShort, "It is cut short")]
    public void Without_any_picture_or_sound_a_level_can_still_be_won_and_the_log_says_what_is_wrong(
        string folder, Harm harm, string logged)
    {
        CopyAssets(folder, harm);
        using var game = GameDriver.StartAtLevel(1, setUpHost: host => host.AssetFolder = assets.Path);

        game.Play();
        game.WinLevel();
        game.Screenshot("game/damaged-assets");

        game.ExpectError(logged);
        // One lost folder can log many errors, so those with these openings are forgiven after the
        // expected one is found; the next check still fails on a message that mentions an
        // exception.
        Array.ForEach(["Missing ", "Cannot load the asset ", "Cannot draw the picture "], text => game.ForgiveErrors(text));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
    }

    // An open font is kept for the whole process, so each case asks for one of its own.
    [Theory]
    [InlineData(Harm.Missing)]
    [InlineData(Harm.Garbled)]
    public void A_text_in_a_lost_font_is_still_shown_and_the_log_names_the_font(Harm harm)
    {
        var key = $"fonts/{harm}";
        // The prefix "none" is there to harm no shipped file. A missing font needs no more than a
        // key that has no file; a garbled one is written next.
        CopyAssets("none", harm);
        if (harm == Harm.Garbled)
            File.WriteAllText(assets[$"{key}.ttf"], "garbled");
        // WriteAllText makes no folders, so the garbled font above relies on CopyAssets having
        // made "fonts" while copying.
        using var game = new Harness(setUpHost: host => host.AssetFolder = assets.Path);

        var label = game.Add(new Label { Text = "Level 25: 1,250!", Style = new TextFormat { Font = new Font(key) } });

        Assert.True(label.PreferredWidth > 0);
        Assert.False(game.HasLogged("No font has the character"));
        game.ExpectError($"Missing or damaged font: {key}");
    }

    [Theory]
    [InlineData("Player.json")]
    [InlineData("all")]
    public void A_save_that_cannot_be_read_is_set_aside_and_the_player_is_told_what_was_lost(string damaged)
    {
        using var data = new TemporaryFolder();
        GameDriver.StartAtLevel(3, data.Path).Dispose();
        string[] files = damaged == "all" ? ["Player", "Inventory", "State", "Version"] : ["Player"];
        // Both files of each name are garbled, for example Player.json and _Player.json, so that
        // neither can stand in for the other.
        foreach (var name in files)
            Array.ForEach([$"{name}.json", $"_{name}.json"], file => File.WriteAllText(data[file], "garbled"));

        using var game = GameDriver.Launch(data.Path);
        game.UntilBox(StartupQuestion.BoxName);
        game.Run(1);
        // Assert.Single also returns the one folder that was set aside, whose path is compared
        // with the clipboard further down.
        var kept = Assert.Single(Directory.GetDirectories(data[DatabaseService.SetAsideFolder]));
        var notice = damaged == "all"
            ? VerifySaveTask.SetAsideText
            : $"{VerifySaveTask.LostText["Player"]}\n{VerifySaveTask.PartKeptText}";
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == notice);
        // The notice must not spell out the path of the data folder; the No button puts the path
        // of the kept folder on the clipboard instead.
        Assert.DoesNotContain(Stage.FindAll<Label>(), label => label.Text.Contains(data.Path, StringComparison.Ordinal));
        game.Screenshot(damaged == "all" ? "game/save-set-aside" : "game/save-partly-lost");
        Assert.Empty(Harness.ClippedTexts());
        game.Tap("NoButton");

        game.Until(() => GameDriver.IsAtMainMenu);
        Assert.Equal(kept, Device.Clipboard);
        // The first run reached level 3. That survives the loss of the Player files alone, but
        // with all four names garbled the player is back at level 1.
        Assert.Equal(damaged == "all" ? 1 : 3, GameStateManager.Instance.ReachedLevelID);
        game.ForgiveErrors("corrupted");
        game.ForgiveErrors("too short");
    }

    [Fact]
    public void A_player_whose_progress_cannot_be_written_is_told_and_may_play_on()
    {
        using var data = new TemporaryFolder();
        GameDriver.Start(data.Path).Dispose();

        // A folder in the place of a file stops its writing, as a full disk does.
        DirectoryInfo[] obstacles = [.. new[] { VerifySaveTask.ProbeName, "Player.json.tmp" }.Select(name => Directory.CreateDirectory(data[name]))];
        using var game = GameDriver.Launch(data.Path);
        game.UntilBox(StartupQuestion.BoxName);
        PlaysOnPast(game, "cannot-save");

        game.Until(() => GameDriver.IsAtMainMenu);
        game.Run(1);
        game.ExpectError("Player.json could not be written");
        // This Delete removes only an empty folder, so it throws if anything was written inside an
        // obstacle.
        Array.ForEach(obstacles, obstacle => obstacle.Delete());
    }

    [Fact]
    public void A_player_whose_progress_stops_being_written_during_play_is_told_once_a_time()
    {
        using var data = new TemporaryFolder();
        using var game = GameDriver.StartAtLevel(2, data.Path);
        var obstacle = data["Player.json.tmp"];
        // Retried until it succeeds, because the save may be writing this very file at the moment.
        game.UntilReal(() => Blocks(obstacle));

        // As any change of gold does; the failing pass is then tried again every few seconds.
        DatabaseService.Instance.Update(GameDriver.Saved);
        game.UntilReal(() => DatabaseService.Instance.IsFailingToSave);
        game.UntilBox(ScreenStates.TipTextBox);
        PlaysOnPast(game, "cannot-save-in-play");
        // The obstacle still stands, so saving goes on failing; ten seconds without a second box
        // show that one spell of failure is told once.
        game.Run(10);
        Assert.Equal("", GameDriver.Box);

        Directory.Delete(obstacle);
        // Saving has to recover before it is blocked again, or the second failure would belong to
        // the first spell and bring no new box.
        game.UntilReal(() => !DatabaseService.Instance.IsFailingToSave);
        game.UntilReal(() => Blocks(obstacle));
        DatabaseService.Instance.Update(GameDriver.Saved);
        game.UntilReal(() => DatabaseService.Instance.IsFailingToSave);
        game.UntilBox(ScreenStates.TipTextBox);
        game.Tap("YesButton");
        Directory.Delete(obstacle);
        game.ExpectError("Player.json could not be written");
    }

    [Fact]
    public void A_failing_save_is_told_when_the_tutorial_lets_go_of_the_pointer()
    {
        using var data = new TemporaryFolder();
        using var game = GameDriver.Start(data.Path);
        var obstacle = data["Player.json.tmp"];
        game.UntilReal(() => Blocks(obstacle));

        DatabaseService.Instance.Update(GameDriver.Saved);
        game.UntilReal(() => DatabaseService.Instance.IsFailingToSave);
        game.Run(2);
        Assert.True(TutorialManager.Instance!.IsGuiding);
        // The failure is already known, but the box is held back while the tutorial guides the
        // player, and comes up only after the guided step is followed.
        Assert.Equal("", GameDriver.Box);
        game.FollowTutorial();
        game.UntilBox(ScreenStates.TipTextBox);
        game.Tap("YesButton");
        Directory.Delete(obstacle);
        game.ForgiveErrors("could not be written");
    }

    /// <summary>The box that says progress cannot be written reads whole, and the player plays on past it.</summary>
    private static void PlaysOnPast(GameDriver game, string picture)
    {
        game.Run(1);
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == VerifySaveTask.CannotSaveText);
        game.Screenshot($"game/{picture}");
        Assert.Empty(Harness.ClippedTexts());
        game.Tap("YesButton");
    }

    /// <summary>A folder in the place of a file stops its writing, once the save is not writing that file itself.</summary>
    private static bool Blocks(string file)
    {
        // CreateDirectory throws an IOException when a file of that name exists, which gives false
        // and lets the caller try again. A folder already there counts as success.
        try
        {
            Directory.CreateDirectory(file);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies the whole shipped folder into the temporary one, so that only files whose key starts
    /// with the prefix differ from what the game normally loads.
    /// </summary>
    private void CopyAssets(string harmedPrefix, Harm harm)
    {
        foreach (var file in Directory.EnumerateFiles(AssetFiles.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            // Keys use forward slashes on every platform, so that a prefix such as "art/" also
            // matches on Windows.
            var key = Path.GetRelativePath(AssetFiles.ShippedFolder, file).Replace('\\', '/');
            var isHarmed = key.StartsWith(harmedPrefix, StringComparison.Ordinal);
            if (isHarmed && harm == Harm.Missing)
                continue;
            var bytes = File.ReadAllBytes(file);
            // Cutting short keeps the first half, rounded down: 1,001 bytes become 500, and a
            // single byte leaves an empty file.
            if (isHarmed)
                bytes = harm == Harm.Garbled ? "garbled"u8.ToArray() : bytes[..(bytes.Length / 2)];
            Directory.CreateDirectory(Path.GetDirectoryName(assets[key])!);
            File.WriteAllBytes(assets[key], bytes);
        }
    }
}
