/*
 * Plays the built program against a local web server that offers a patch, and checks that the
 * patched tables replace the shipped ones and stay in use. The one test launches the program four
 * times on the same data folder, and each launch builds on what the last left there: a run to the
 * menu, one killed during the download, one that downloads fully, and one with the server stopped.
 * A game driven inside the test process then reads the patched values themselves.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessary;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public sealed class PatchedGameTests : IDisposable
{
    private const string SkinTable = "Data/Common/SkinItemData.json";
    private const string TextTable = "Data/Client/Languages_ENU.json";
    private const string MenuIsUp = "Loaded the scene MainMenu";

    // The download's start, not its throttled progress line: that line waits for a second of frames counted once per
    // progress report, which a fast transfer may never send enough of.
    private const string Downloading = "FileDownloadHelper.DownloadFile";
    private const int PatchedPrice = 4321;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_real_game_takes_a_patch_from_a_real_server_and_keeps_it()
    {
        Assert.SkipUnless(Nginx.IsAvailable, "./test fetches the web server that this needs");
        // The rate is held down so that the transfer is still under way when the second launch is
        // killed.
        using var server = new Nginx(zipBytesPerSecond: 150_000);
        var patch = Patch();
        server.Publish("patch_list.json", Served.Bytes(Served.PatchList(patch, [server.Address])));
        server.Publish(Served.PatchPath, Served.WithTrailer(patch));
        File.WriteAllText(folder["config"], JsonSerializer.Serialize(new
        {
            patch_list_cdn_path = server.Address,
            logLevel = "Debug",
        }));

        RunToMenu();
        // Reaching the menu for the first time must not yet request anything with "patch" in its
        // path.
        Assert.DoesNotContain(server.Requests, request => request.Contains("patch"));

        using (var interrupted = Start())
        {
            interrupted.WaitForLog(Downloading);
            interrupted.Kill();
        }

        // An interrupted download must leave no assets folder that the next launch could take for
        // a finished patch.
        Assert.False(Directory.Exists(folder["data/assets"]));

        var patched = RunToMenu();
        Assert.Contains(Downloading, patched);
        Assert.Contains("Download patch bundle", patched);
        AssertUsesPatch(patched);

        // With the server gone, the downloaded tables can come only from the data folder.
        server.Stop();
        AssertUsesPatch(RunToMenu());

        // What the window showed cannot be read back, so the same data folder is played once more without one.
        using var game = GameDriver.Start(folder["data"]);
        Assert.Equal("Farewell", Localization.Instance.Get("Quit"));
        Assert.Equal(PatchedPrice, GameDataSet.Instance.skinDataDictionary.Values.Last().SkinGetValue);
    }

    private static byte[] Patch()
    {
        var skins = JsonNode.Parse(Shipped(SkinTable))!;
        // The last skin is the one changed because the test reads it back with Values.Last(), so
        // both ends must keep meaning the same entry.
        skins["SkinItems"]!.AsArray()[^1]!["SkinGetValue"] = PatchedPrice;
        // The quotes in the search text limit the change to strings that are exactly "Quit";
        // longer texts that contain the word stay as they are.
        var texts = Shipped(TextTable).Replace("\"Quit\"", "\"Farewell\"");
        return Served.Zip((SkinTable, skins.ToJsonString()), (TextTable, texts), ("ballast", new string('x', 900_000)));
    }

    private static string Shipped(string path) => File.ReadAllText(Path.Combine(AssetFiles.ShippedFolder, path));

    private static void AssertUsesPatch(string log)
    {
        Assert.Contains("Using the downloaded table Common/SkinItemData", log);
        Assert.Contains("Using the downloaded table Client/Languages_ENU", log);
    }

    private RealGame Start() => new("--data-dir", folder["data"], "--config", folder["config"]);

    /// <summary>Returns the log.</summary>
    private string RunToMenu()
    {
        // The log is read after Quit, which waits for the last lines of output, so an error logged
        // while closing also fails the test.
        using var game = Start();
        game.WaitForLog(MenuIsUp);
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain(game.Logged, line => line.Contains(" Error "));
        return string.Join('\n', game.Logged);
    }
}
