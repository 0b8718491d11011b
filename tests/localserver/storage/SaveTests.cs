/*
 * Tests the save files on disk: their format, their backups, recovery from damage and interrupted
 * passes, version upgrades and the worker thread that writes. Many tests begin with SaveAWin,
 * spoil the files through Inflict or direct writes, then open a new ServerGame on the same folder
 * and look at Gains and the documents. They dispose the first game before touching its files, so
 * that it no longer writes to them. Gold gains count from the starting amount, and a win adds 100.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tessary.LocalServer.Tests;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// The order matters: the first-run test compares this list position by position with the
    /// database's paths.
    /// </summary>
    private static readonly string[] FileNames = ["Player.json", "Inventory.json", "State.json", "Version.json", "Metadata.json"];

    private readonly TemporaryFolder data = new();

    public enum Damage
    {
        Deleted,
        /// <summary>
        /// Inflict keeps just the first ten bytes.
        /// </summary>
        Truncated,
        /// <summary>
        /// One bit of the middle byte is inverted, so the length stays the same and only a check of
        /// the contents can tell.
        /// </summary>
        ByteFlipped,
    }

    /// <summary>
    /// Ten files times three kinds of damage make thirty cases.
    /// </summary>
    public static MatrixTheoryData<string, Damage> DamagedFiles => new(AllFiles, Enum.GetValues<Damage>());

    /// <summary>
    /// A backup lies beside its file under the same name with an underscore in front, so five names
    /// become ten.
    /// </summary>
    private static string[] AllFiles => [.. FileNames, .. FileNames.Select(name => $"_{name}")];

    private static DatabaseService Database => ServerGame.Database;

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_run_writes_every_file_and_its_backup_in_the_agreed_format(bool isEncrypted)
    {
        // Known passwords and salts let the test derive the key and the IV itself and check the
        // bytes without the game's own code.
        var config = JsonExtension.ToJson(
            new { useEncryption = isEncrypted, password = "a", passwordSalt = "b", ivPassword = "c", ivSalt = "d" });
        using (new ServerGame(data.Path, config))
        {
            string[] paths =
            [
                Database.PlayerDocPath,
                Database.InventoryDocPath,
                Database.StateDocPath,
                Database.VersionDocPath,
                Database.MetadataDocPath,
            ];
            Assert.Equal(FileNames.Select(name => data[name]), paths);
        }

        Assert.All(AllFiles, name => Assert.True(File.Exists(data[name])));
        Assert.Equal("""{"saveVersion":"1.0.0"}""", Open("Version.json"));
        Assert.Equal(
            """{"playerDocVersion":1,"inventoryDocVersion":1,"stateDocVersion":1,"versionDocVersion":1}""",
            Open("Metadata.json"));
        Assert.StartsWith("""{"TutorialFlag":0,"LevelStates":{"1":{"LevelID":1,"State":"Unlock"},""", Open("State.json"));

        string Open(string name)
        {
            var content = File.ReadAllBytes(data[name]);
            using var aes = Aes.Create();
            aes.Key = Rfc2898DeriveBytes.Pbkdf2("a"u8, "b"u8, 1000, HashAlgorithmName.SHA1, 32);
            var iv = Rfc2898DeriveBytes.Pbkdf2("c"u8, "d"u8, 1000, HashAlgorithmName.SHA1, 16);
            // The last 20 bytes are an HMAC-SHA1 over everything before them as stored. It
            // therefore covers the ciphertext when encryption is on, and it is there when
            // encryption is off too.
            Assert.Equal(HMACSHA1.HashData(aes.Key, content[..^20]), content[^20..]);
            return Encoding.UTF8.GetString(isEncrypted ? aes.DecryptCbc(content[..^20], iv) : content[..^20]);
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void With_any_one_file_damaged_the_player_keeps_the_game_and_the_file_is_mended(string name, Damage damage)
    {
        SaveAWin();
        Inflict(damage, name);

        using (var game = new ServerGame(data.Path))
        {
            game.ForgiveErrors();
            Assert.Equal((100, LevelUnlockState.Completed), (game.Gains.Gold, game.StateCopy.LevelStates[1].State));
            // Shutdown comes first so that the mended files are on the disk before they are read.
            Database.Shutdown();
            var encryption = EncryptionService.Instance;
            Assert.All(AllFiles, file => Assert.True(SaveHelper.IsIntact(File.ReadAllBytes(data[file]), encryption)));
        }

        // One good copy was enough, so nothing had to be set aside.
        Assert.False(Directory.Exists(data[DatabaseService.SetAsideFolder]));
    }

    /// <summary>
    /// The ready mark decides. With it the staged state is moved into place, which gives a
    /// completed level 2 and 200 gold. Without it the stage is dropped and the first pass stands,
    /// with 100 gold. With the mark but a torn stage, the state stays at the first pass while the
    /// player, already in place, keeps 200.
    /// </summary>
    [Theory]
    [InlineData("between renames", LevelUnlockState.Completed, 200)]
    [InlineData("while staging", LevelUnlockState.Unlock, 100)]
    [InlineData("with a torn stage", LevelUnlockState.Unlock, 200)]
    public void A_pass_cut_short_is_finished_at_the_next_start_if_it_had_staged_everything(
        string when, LevelUnlockState secondLevel, int gold)
    {
        SaveAWin();
        // The first pass's bytes are held in memory because the second game overwrites both files.
        var (firstPlayer, firstState) = (File.ReadAllBytes(data["Player.json"]), File.ReadAllBytes(data["State.json"]));
        using (var game = new ServerGame(data.Path))
            game.Win(2);

        // The second pass's state is beside the first pass's. Its player is in place, or else still the first.
        File.Copy(data["State.json"], data["State.json.tmp"]);
        File.WriteAllBytes(data["State.json"], firstState);
        if (when == "while staging")
            File.WriteAllBytes(data["Player.json"], firstPlayer);
        else
            File.Create(data[SaveWriter.ReadyMarkName]).Dispose();
        if (when == "with a torn stage")
            Inflict(Damage.Truncated, "State.json.tmp");

        using (var game = new ServerGame(data.Path))
            Assert.Equal((secondLevel, gold), (game.StateCopy.LevelStates[2].State, game.Gains.Gold));
        // Whether the stage was used or dropped, neither it nor the mark may remain, or a later
        // start could act on them again.
        Assert.False(File.Exists(data["State.json.tmp"]) || File.Exists(data[SaveWriter.ReadyMarkName]));
    }

    [Fact]
    public void Losing_the_counters_altogether_costs_nothing_else()
    {
        SaveAWin();
        // The backup goes as well, so there is nothing to mend the counters from.
        Inflict(Damage.Deleted, "Metadata.json");
        Inflict(Damage.Deleted, "_Metadata.json");

        using var game = new ServerGame(data.Path);

        Assert.Equal(100, game.Gains.Gold);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("newer")]
    [InlineData("other key")]
    public void A_save_that_cannot_be_loaded_is_set_aside_before_a_new_game_takes_its_place(string reason)
    {
        // A version above the current one is enough to make the save unloadable, even though its
        // files are whole.
        SaveAWin(reason == "newer" ? "2.0.0" : Version.CurrentVersion);
        // All ten files are spoilt, since an intact copy would be used for mending.
        if (reason == "damaged")
            Array.ForEach(AllFiles, name => Inflict(Damage.ByteFlipped, name));
        // Read after the damage, because the folder set aside must hold exactly these bytes.
        var old = AllFiles.ToDictionary(name => name, name => File.ReadAllBytes(data[name]));

        // Another password gives another key, with which the files no longer verify.
        using (var game = new ServerGame(data.Path, reason == "other key" ? """{ "password": "other" }""" : null))
        {
            game.ForgiveErrors();
            Assert.Equal(0, game.Gains.Gold);
        }

        var kept = Assert.Single(Directory.GetDirectories(data[DatabaseService.SetAsideFolder]));
        Assert.All(old, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(kept, file.Key))));
    }

    [Theory]
    [InlineData("Version.json")]
    [InlineData("Player.json")]
    [InlineData("Inventory.json")]
    [InlineData("State.json")]
    public void Losing_both_copies_of_one_document_begins_only_that_one_anew(string name)
    {
        SaveAWin();
        // The main copy is damaged and not deleted, so that there is something to set aside and
        // compare afterwards.
        Inflict(Damage.ByteFlipped, name);
        Inflict(Damage.Deleted, $"_{name}");
        var damaged = File.ReadAllBytes(data[name]);

        using (var game = new ServerGame(data.Path))
        {
            game.ForgiveErrors();
            // A lost document is named without its extension, as in Player for Player.json.
            Assert.Equal([Path.GetFileNameWithoutExtension(name)], Database.LostDocuments);
            Assert.Equal(name == "Player.json" ? 0 : 100, game.Gains.Gold);
            // The first level must still be completed in each case but the one where the state
            // itself was lost.
            Assert.Equal(name != "State.json", Database.stateDoc.GetLevelState(1)?.State == LevelUnlockState.Completed);
        }

        var kept = Assert.Single(Directory.GetDirectories(data[DatabaseService.SetAsideFolder]));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(kept, name)));
        // The second start shows that the fresh document was saved: nothing is reported lost any
        // more and the gold is the same.
        using var next = new ServerGame(data.Path);
        Assert.Empty(Database.LostDocuments);
        Assert.Equal(name == "Player.json" ? 0 : 100, next.Gains.Gold);
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_set_aside_is_not_overwritten()
    {
        SaveAWin("2.0.0");
        // A plain file under this name keeps the folder from being created.
        File.WriteAllText(data[DatabaseService.SetAsideFolder], "A file in the folder's place");
        var old = File.ReadAllBytes(data["Player.json"]);

        using (var game = new ServerGame(data.Path))
        {
            // A win would normally be written, so it puts the refusal to overwrite to the test.
            game.Win(1);
            game.ExpectError("could not be set aside");
        }

        Assert.Equal(old, File.ReadAllBytes(data["Player.json"]));
    }

    [Fact]
    public void A_save_of_an_older_version_passes_through_the_chain()
    {
        SaveAWin("0.9.0");

        // The chain must be in place before initialisation loads the save. It runs from old to
        // new: OldSave carries the version 0.9.0 and loads the contents, then CurrentSave takes
        // them over.
        using var game =
            new ServerGame(data.Path, beforeInit: () => Database.SaveManager = new(new OldSave(), new CurrentSave()));

        Assert.Equal((100, Version.CurrentVersion), (game.Gains.Gold, Database.versionDoc.saveVersion));
    }

    [Fact]
    public void A_failing_write_is_logged_spares_the_other_documents_and_is_tried_again_unasked()
    {
        using var game = new ServerGame(data.Path);
        // The treasure box fills to 29 in this time, a value that shows below when the player file
        // has caught up.
        game.Sleep(1000);
        // No write may be under way when the obstacle goes in, or its own temporary file stands in the obstacle's place.
        game.UntilReal(() => Saved<Player>()?.TreasureBoxState.AccumulateGold == 29 && !Database.DoingWork);
        // A directory with the temporary file's name makes the player's write fail while the other
        // documents can still be written.
        var obstacle = Directory.CreateDirectory(data["Player.json.tmp"]);

        game.Win(1);
        game.UntilReal(() => Saved<State>()?.GetLevelState(1)?.State == LevelUnlockState.Completed && !Database.DoingWork);
        // The win's gold has not reached the disk, and the earlier player file still loads.
        Assert.Equal(SmallTables.StartingGold, Saved<Player>()!.Gold);

        obstacle.Delete();
        // Only the clock is moved on. No request is made, so the write that follows is a retry.
        game.Host.Skip(TimeSpan.FromSeconds(5));
        game.UntilReal(() => Saved<Player>()?.Gold == SmallTables.StartingGold + 100);
        game.ExpectError("Player.json could not be written");
        game.ForgiveErrors();
    }

    [Fact]
    public void A_write_that_fails_for_another_reason_than_the_disk_is_known_to_have_failed()
    {
        // A key of a size that the cipher refuses fails every write, not by any fault of the files.
        using var game = new ServerGame(data.Path, """{ "keySize": 7 }""");

        game.Win(1);

        game.UntilReal(() => Database.IsFailingToSave);
        // A key of an accepted size lets the next attempt succeed within the same game.
        EncryptionService.Instance.Init(new byte[32], new byte[EncryptionService.IvSize]);
        game.Host.Skip(TimeSpan.FromSeconds(5));
        game.UntilReal(() => !Database.IsFailingToSave);
        game.ExpectError("Player.json could not be written");
        game.ForgiveErrors();
    }

    [Fact]
    public void Saving_goes_on_after_the_server_was_shut_down_and_built_again()
    {
        using (var game = new ServerGame(data.Path))
        {
            // Shut down twice on purpose: the second call has to be harmless, and Init must then
            // build a server whose saves still reach the disk.
            ServerManager.Instance.ServerInstance!.Shutdown();
            ServerManager.Instance.ServerInstance.Shutdown();
            NetworkCore.Instance.Init();
            ServerGame.Rules.BeginGame();
            game.Win(1);
            game.UntilReal(() => Saved<Player>()?.Gold == SmallTables.StartingGold + 100);
            game.ForgiveErrors();
        }

        using var next = new ServerGame(data.Path);
        Assert.Equal(100, next.Gains.Gold);
    }

    [Fact]
    public void The_worker_makes_a_run_that_was_asked_for_during_the_last_one_before_it_ends()
    {
        // Released once for each run begun, so waiting on it proves that the worker is inside its
        // first run.
        using var started = new SemaphoreSlim(0);
        // Once set it stays open, so the second run does not block.
        using var release = new ManualResetEventSlim();
        var runs = 0;
        var worker = new WorkerThread(() =>
        {
            runs++;
            started.Release();
            release.Wait();
        });
        worker.Start();
        worker.DoWork();
        started.Wait();

        // Two requests made during one run are folded into a single further run, hence 2 and not 3
        // below.
        worker.DoWork();
        worker.DoWork();
        release.Set();
        // The count is read without a lock, so Stop has to return only after the last run has
        // ended.
        worker.Stop();

        Assert.Equal(2, runs);
    }

    /// <summary>Reading while the worker renames can log an error, which the caller forgives.</summary>
    private static T? Saved<T>() where T : class => DatabaseService.FileOf<T>().Load<T>();

    /// <summary>Leaves a win in the files and in their backups.</summary>
    private void SaveAWin(string version = Version.CurrentVersion)
    {
        using var game = new ServerGame(data.Path);
        game.Win(1);
        // This changes only the document in memory; the passes that follow carry the version to
        // the disk.
        Database.versionDoc.saveVersion = version;
        // Two passes are made so that the backups hold the win and the version too; after one they
        // could still be from an earlier pass.
        Database.UpdateCloudStorageData();
        Database.UpdateCloudStorageData();
    }

    /// <summary>
    /// The file must exist whatever the damage, as it is read even when it is only to be deleted.
    /// Truncating needs at least ten bytes.
    /// </summary>
    private void Inflict(Damage damage, string name)
    {
        var content = File.ReadAllBytes(data[name]);
        content[content.Length / 2] ^= 1;
        if (damage == Damage.Deleted)
            File.Delete(data[name]);
        else
            File.WriteAllBytes(data[name], damage == Damage.Truncated ? content[..10] : content);
    }

    private class OldSave : IGameSave
    {
        public GameSaveV1 Contents { get; protected set; } = new();

        public virtual string VersionString => "0.9.0";

        public void Load() => Contents.Load();

        /// <summary>
        /// As the first link of the chain it has nothing to update from.
        /// </summary>
        public virtual bool Update(IGameSave last) => false;

        /// <summary>
        /// Throws so that a test fails if a new game is ever set up on an older version.
        /// </summary>
        public virtual void Setup() => throw new InvalidOperationException("Only the newest version is set up");
    }

    private sealed class CurrentSave : OldSave
    {
        public override string VersionString => Version.CurrentVersion;

        public override bool Update(IGameSave last)
        {
            // The contents are handed on and not copied, so both links refer to the same object.
            // The cast holds only while the link before derives from OldSave.
            Contents = ((OldSave)last).Contents;
            return true;
        }

        public override void Setup() => Contents.Setup();
    }
}
