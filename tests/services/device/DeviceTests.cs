/*
 * Checks the services that reach the device: vibration, keeping the screen on, the clipboard, the
 * channel, version codes and gzip packing. The tests act on a fresh Harness and look at its host,
 * its log or its data folder, since no real device is there to observe.
 */
using System.IO.Compression;

namespace Caldrin.Services.Tests;

public sealed class DeviceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no log line or clipboard text
    /// carries over.
    /// </summary>
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, VibrationType.Selection, true)]
    [InlineData(false, VibrationType.Selection, false)]
    [InlineData(true, "Earthquake", false)]
    public void It_vibrates_only_when_switched_on_and_for_a_known_preset(bool isOn, string preset, bool vibrates)
    {
        var manager = game.Add(new VibrationManager { enabledVibration = isOn });
        // Counted after the manager is added, so that only lines logged by PlayVibration can make
        // the difference.
        var linesBefore = game.Logged.Count;

        manager.PlayVibration(preset);

        Assert.Equal(vibrates, game.Logged.Count > linesBefore);
    }

    [Fact]
    public void The_screen_stays_on_once_the_vibration_service_is_there()
    {
        Assert.False(game.Host.KeepsScreenOn);

        game.Add(new VibrationManager());

        Assert.True(game.Host.KeepsScreenOn);
    }

    [Fact]
    public void A_vibrating_button_works_without_a_vibration_manager()
    {
        var button = Stage.Add(new Node("Button", new Button(), new VibrationButton())).Require<Button>();
        game.Step();

        button.Clicked.Raise();

        Assert.True(game.HasLogged("Can not find VibrationManager instance"));
    }

    [Fact]
    public void The_clipboard_is_the_hosts_and_the_channel_the_configurations()
    {
        string? read = null;
        SystemUtility.Instance.SetClipboard("奶酪");
        // The text comes through a callback, so the game is stepped before it is compared.
        SystemUtility.Instance.GetClipboard(text => read = text);
        game.Step(2);

        Assert.Equal(("奶酪", "奶酪", "desktop"), (game.Host.Clipboard, read, SystemUtility.Instance.GetChannelID()));
    }

    [Fact]
    public void Without_a_phone_the_clipboard_reads_empty_and_the_channel_is_a_test_one()
    {
        var utility = new SystemUtility(new DummyUtility()) { EnableDebug = true };
        string? read = null;

        utility.SetClipboard("sofa");
        utility.GetClipboard(text => read = text);

        // An empty string instead of null shows that the callback did run.
        Assert.Equal(("", "Test"), (read, utility.GetChannelID()));
        Assert.NotEqual("sofa", game.Host.Clipboard);
        Assert.True(game.HasLogged("SetClipboard, text=sofa") && game.HasLogged("GetChannelID: Test"));
    }

    /// <summary>
    /// The parts weigh 10000, 100 and 1: 2.10.5 gives 20000 + 1000 + 5 = 21005. A missing or
    /// non-numeric part makes the whole code 0.
    /// </summary>
    [Theory]
    [InlineData("2.10.5", 21005)]
    [InlineData("1.0", 0)]
    [InlineData("1.x.3", 0)]
    public void A_version_of_three_numbers_has_a_code(string version, int code) =>
        Assert.Equal(code, SystemUtility.GetVersionCode(version));

    [Fact]
    public void Files_are_packed_one_after_another()
    {
        // The test does not create the folder "new", so ZipFiles has to.
        var (folder, packed) = (Device.DataFolder, Path.Combine(Device.DataFolder, "new", "both.gz"));
        File.WriteAllText(Path.Combine(folder, "a"), "so");
        File.WriteAllText(Path.Combine(folder, "b"), "fa");

        GzipServiceProvider.ZipFiles(folder, ["a", "b"], packed);

        using var reader = new StreamReader(new GZipStream(File.OpenRead(packed), CompressionMode.Decompress));
        Assert.Equal("sofa", reader.ReadToEnd());
    }
}
