/*
 * Sets up and tears down the surroundings of each upgrade test. The constructor copies the shipped
 * JSON files into a temporary folder and starts the first game; Restart then swaps the game while
 * the folder and the server stay. Tests change the built-in side with Ship and Unship, the server
 * side with OfferPatch and Describe, and look at the outcome through Data, Installed and FilesIn.
 * Dispose ends by checking that nothing was written outside the two expected folders.
 */
using System.Text.Json;
using Tessary.Caldrin;
using ZEL.ASyncIO;

namespace Caldrin.Testing;

/// <summary>
/// A game with a server to download from, built-in assets that a test can change, and a data folder that outlasts restarts.
/// </summary>
public abstract class UpgradeFixture : IDisposable
{
    private readonly TemporaryFolder folder = new();

    protected UpgradeFixture()
    {
        // Copies rather than points at the real folder, so that a test can change or delete a file
        // without touching the shared one.
        foreach (var file in Directory.EnumerateFiles(AssetFiles.ShippedFolder, "*.json", SearchOption.AllDirectories))
            Ship(Path.GetRelativePath(AssetFiles.ShippedFolder, file), File.ReadAllText(file));
        Restart();
    }

    protected ScriptedServer Server { get; } = new();

    protected Harness Game { get; private set; } = null!;

    /// <summary>Has "assets" in its own path, as a player's folder may.</summary>
    protected string DataFolder => folder["my-assets/data"];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        using (folder)
        using (Server)
        {
            Game.Dispose();
            // This is what catches an archive or a version that escapes the data folder. The
            // separator after DataFolder keeps a sibling such as "data2" from passing as part of
            // it.
            var strays = Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories)
                .Where(file => !file.StartsWith(DataFolder + Path.DirectorySeparatorChar) && !file.StartsWith(folder["shipped"]));
            Assert.Empty(strays);
        }
    }

    protected void Restart(string? servers = null)
    {
        // Game is still null when the constructor makes the first call.
        Game?.Dispose();
        Directory.CreateDirectory(DataFolder);
        var config = JsonSerializer.Serialize(new
        {
            patch_list_cdn_path = Server.Address,
            res_cdn_path = servers ?? Server.Address,
        });
        Game = new Harness(DataFolder, config, host => host.AssetFolder = folder["shipped"]);
    }

    /// <summary>Brings up the IO thread alone.</summary>
    protected static void StartIo()
    {
        _ = new ResourceManagerImpl();
        AsyncIOManager.Instance.Init();
    }

    protected void Ship(string path, string text) => SafeFiles.Replace(Path.Combine(folder["shipped"], path), text);

    protected void Unship(string path) => File.Delete(Path.Combine(folder["shipped"], path));

    /// <summary>
    /// Also resolves dots and separators, so that paths made here compare equal to those that
    /// FilesIn lists.
    /// </summary>
    protected string Data(string path) => Path.GetFullPath(path, DataFolder);

    /// <summary>The text of a file in the data folder's assets, or null.</summary>
    protected string? Installed(string path) =>
        File.Exists(Data($"assets/{path}")) ? File.ReadAllText(Data($"assets/{path}")) : null;

    /// <summary>
    /// A missing folder counts as an empty one.
    /// </summary>
    protected string[] FilesIn(string path) =>
        Directory.Exists(Data(path)) ? Directory.GetFiles(Data(path), "*", SearchOption.AllDirectories) : [];

    /// <summary>Ships a description of the files, and serves them.</summary>
    protected void Describe(bool zipped, params (string Path, string Text, int Priority)[] files)
    {
        // Select is lazy: the files are served only while the serializer below walks the entries.
        var entries = files.Select(file =>
        {
            var zip = Served.Zip((file.Path, file.Text));
            var (zipPath, body) = ($"{file.Path}.zip", zipped ? Served.WithTrailer(zip) : Served.Bytes(file.Text));
            // The leading 7 must match the version written into the description below.
            Server.Serve($"7/{(zipped ? zipPath : file.Path)}", body);
            var resMD5 = Served.Md5(Served.Bytes(file.Text));
            return new
            {
                fileSize = body.Length,
                priority = file.Priority,
                resPath = file.Path,
                resMD5,
                zipPath,
                zipMD5 = Served.Md5(zip),
            };
        });
        Ship("Download/file_list.json", JsonSerializer.Serialize(new
        {
            version = "7",
            zipEnabled = zipped,
            backendMd5 = zipped,
            fileList = entries,
        }));
    }

    /// <summary>
    /// The list is made from the bare zip, while the body served carries the trailer. A second call
    /// replaces the first offer.
    /// </summary>
    protected void OfferPatch(byte[] zip, string target = "1.1")
    {
        Server.Serve("patch_list.json", Served.PatchList(zip, [Server.Address], target));
        Server.Serve(Served.PatchPath, Served.WithTrailer(zip));
    }
}
