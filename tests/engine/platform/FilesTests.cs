/*
 * Checks what the engine keeps on disk and how it finds and holds assets: settings, patched files,
 * instances, prepared templates, configuration and the rolling log. Tests that need files write
 * them into a temporary folder first and then start a harness on it. Starting a second harness on
 * the same folder plays the part of a restart.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Caldrin.Engine.Tests;

public sealed class FilesTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Settings_and_the_device_id_survive_a_quit()
    {
        string id;
        // The first game must be disposed before the second starts, as that is the quit which the
        // settings have to survive.
        using (new Harness(data.Path))
        {
            id = Device.Id;
            SettingsStore.SetInt("number", 7);
            SettingsStore.SetString("text", "七");
        }

        using var game = new Harness(data.Path);
        Assert.Equal((7, "七", id), (SettingsStore.GetInt("number"), SettingsStore.GetString("text"), Device.Id));
        // A text read as a number gives the fallback instead of throwing.
        Assert.Equal(-1, SettingsStore.GetInt("text", fallback: -1));
    }

    /// <summary>
    /// One file is cut short, one has a list where an object belongs, and one names a key twice,
    /// which is refused rather than settled by picking a value.
    /// </summary>
    [Theory]
    [InlineData("{\"number\": 7")]
    [InlineData("[]")]
    [InlineData("{\"number\": 7, \"number\": 8}")]
    public void Damaged_settings_are_set_aside(string content)
    {
        File.WriteAllText(data[SettingsStore.FileName], content);
        using var game = new Harness(data.Path);

        Assert.False(SettingsStore.HasKey("number"));
        Assert.Equal(content, File.ReadAllText(data[SettingsStore.FileName + ".damaged"]));
    }

    [Fact]
    public void A_patch_replaces_a_built_in_file_and_no_key_leaves_the_asset_folders()
    {
        SafeFiles.Replace(data["assets/config.json"], "patched");
        // It lies next to the assets folder, so "../secret" would find it if keys were allowed to
        // climb out.
        File.WriteAllText(data["secret.txt"], "secret");
        using var game = new Harness(data.Path);

        Assert.Equal("patched", Assets.Find<TextFile>("config")?.Text);
        // The patch hides the built-in file from Find, but FindBuiltIn still reads it.
        Assert.Contains("logLevel", Assets.FindBuiltIn<TextFile>("config")?.Text);
        Assert.All(
            ["../secret", data["secret"], "x/../../secret", @"..\secret", ""],
            key => Assert.Null(Assets.Find<TextFile>(key)));
    }

    [Fact]
    public void An_instance_arrives_a_frame_later_and_goes_with_its_handle()
    {
        using var game = new Harness();
        Assets.Register("Thing", () => new Node("Thing"));
        var kept = Assets.InstantiateAsync("Thing");
        var cancelled = Assets.InstantiateAsync("Thing");
        var unknown = Assets.InstantiateAsync("Nothing");
        // Released before its frame has come, so it must never reach the stage; Assert.Single
        // below depends on that.
        cancelled.Release();
        Assert.False(kept.IsDone);

        game.Step();
        Assert.Same(kept.Result, Assert.Single(Stage.Roots));
        Assert.Equal(AssetStatus.Failed, unknown.Status);
        game.ExpectError("Nothing");

        kept.Release();
        game.Step();
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_prepared_template_holds_its_files_asleep_until_it_is_instantiated_afresh()
    {
        SafeFiles.Replace(data["assets/note.txt"], "ahead");
        using var game = new Harness(data.Path);
        var (builds, wakes) = (0, 0);
        Assets.Register("Thing", () =>
        {
            builds++;
            return new Node("Thing", new Holder(() => wakes++) { File = Assets.Find<TextFile>("note") });
        });

        Assets.Prepare("Thing");
        Assets.Prepare("Thing");
        // Keeps a number and not the note itself, since a reference held here would keep the note
        // alive and prove nothing.
        var note = IdentityOfNote();
        // Unloading and collecting would drop the note if the template did not hold it; a reloaded
        // note would be another object.
        Assets.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        game.Step();
        // Two calls to Prepare build one template, and it has not woken.
        Assert.Equal((1, 0), (builds, wakes));
        Assert.Empty(Stage.Roots);
        Assert.Equal(note, IdentityOfNote());

        var instance = Assets.InstantiateAsync("Thing");
        game.Step();
        Assert.Same(instance.Result, Assert.Single(Stage.Roots));
        // The instance is a second build, not the template itself, and the only one to wake.
        Assert.Equal((2, 1), (builds, wakes));

        // Once instantiated, the key is prepared anew when asked for again.
        Assets.Prepare("Thing");
        Assert.Equal(3, builds);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"logLevel\": 3}")]
    [InlineData("{\"servermode\": 1}")]
    public void A_configuration_of_the_wrong_shape_is_refused(string overrides) =>
        Assert.ThrowsAny<JsonException>(() => Config.Load(AssetFiles.ShippedFolder, overrides));

    [Fact]
    public void A_rolling_file_keeps_the_newest_lines_within_its_size()
    {
        // A thousand lines of up to eight characters come to far more than 100 bytes, so old lines
        // have to go.
        var file = new RollingFile(data["log"], maxBytes: 100);
        for (var line = 0; line < 1000; line++)
            file.TryAppend($"line {line}");

        Assert.Equal("line 999", File.ReadLines(data["log"]).Last());
        // Covers each file that the log leaves in the folder, not just the current one.
        Assert.All(Directory.GetFiles(data.Path), path => Assert.InRange(new FileInfo(path).Length, 1, 100));
    }

    /// <summary>
    /// Gives the same number for the same object whatever its content, so an equal but reloaded
    /// file can be told apart.
    /// </summary>
    private static int IdentityOfNote() => RuntimeHelpers.GetHashCode(Assets.Find<TextFile>("note"));

    /// <summary>
    /// Holds the file as a component of a real asset would, and reports when it is created in a
    /// living tree.
    /// </summary>
    private sealed class Holder(Action woken) : Component
    {
        public TextFile? File { get; init; }

        protected override void OnCreated() => woken();
    }
}
