/*
 * Checks the start-up tasks that bring data tables, texts, bundles, manifests and remote settings
 * into the game. Tests place files in the data folder, among the shipped assets or on the server,
 * then run a task and look at what the game serves afterwards. Complete starts a task and waits
 * until it is done, so a task that hangs fails its test.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.Service;
using ZEL;
using static Tessary.Caldrin.DataPreloadTask;

namespace Caldrin.Testing;

public sealed class AssetTaskTests : UpgradeFixture
{
    private const string Currencies = "Common/CurrencyItems";
    private const string OneCurrency = """{"CurrencyItems": [{"ItemID": "Patched"}]}""";

    private static List<CurrencyItemData> LoadedCurrencies =>
        DataManager.Instance.Load<CurrencyItemContainer>(Currencies)!.CurrencyItems;

    /// <summary>
    /// Nothing downloaded leaves the shipped table in use without an error. A good table serves,
    /// even with 32 hex digits after it. Broken JSON, an unknown currency type, a repeated ItemID,
    /// a null entry, a bare null and an empty file are each logged once and passed over.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(OneCurrency, true, false)]
    [InlineData(OneCurrency + "0123456789abcdef0123456789abcdef", true, false)]
    [InlineData("""{"CurrencyItems": [""", false, true)]
    [InlineData("""{"CurrencyItems": [{"CurrencyType": "Beans"}]}""", false, true)]
    [InlineData("""{"CurrencyItems": [{"ItemID": "Patched"}, {"ItemID": "Patched"}]}""", false, true)]
    [InlineData("""{"CurrencyItems": [{"ItemID": "Patched"}, null]}""", false, true)]
    [InlineData("null", false, true)]
    [InlineData("", false, true)]
    public void A_downloaded_table_serves_unless_it_is_malformed(string? downloaded, bool serves, bool isLogged)
    {
        if (downloaded is not null)
            SafeFiles.Replace(Data($"assets/Data/{Currencies}.json"), downloaded);

        Complete(new DataPreloadTask { dataList = [DataItem.Of<CurrencyItemContainer>(Currencies)] });

        Assert.Equal(serves, LoadedCurrencies[0].ItemID == "Patched");
        Assert.Equal(isLogged ? 1 : 0, Game.ForgiveErrors($"Failed to load data {Currencies}"));
    }

    [Fact]
    public void Downloaded_texts_replace_those_already_read()
    {
        // Reads the text before the download is in place, so the task has to replace a table that
        // is already loaded.
        Assert.Equal("Quit", Localization.Instance.Get("Quit"));
        var table = Assets.FindBuiltIn<TextFile>("Data/Client/Languages_ENU")!.Text;
        SafeFiles.Replace(Data("assets/Data/Client/Languages_ENU.json"), table.Replace("\"Quit\"", "\"Farewell\""));

        Complete(new DataPreloadTask { languageData = [DataItem.Of<TranslationValueContainer>("Client/Languages_ENU")] });

        Assert.Equal("Farewell", Localization.Instance.Get("Quit"));
    }

    [Fact]
    public void Shipped_bundles_are_copied_when_missing_changed_or_without_a_digest()
    {
        string[] names = ["a/same", "changed", "unlisted"];
        Array.ForEach(names, name => Ship(name, "first"));
        Ship("bundleMD5File.json", """{"md5Data": {"a/same": "1", "changed": "1"}}""");
        // "absent" is listed but was not shipped, and the task must still finish.
        Complete(new VerifyBaseAssetsTask { configData = new() { localFilePath = [.. names, "absent"] } });

        // All three contents change but only one digest does, so "a/same" keeps its first content:
        // the digest decides, not the bytes.
        Array.ForEach(names, name => Ship(name, "second"));
        Ship("bundleMD5File.json", """{"md5Data": {"a/same": "1", "changed": "2"}}""");
        var second = new VerifyBaseAssetsTask { configData = new() { localFilePath = [.. names] } };
        second.CopyData();
        // Emptied after CopyData, yet the bundles must still arrive, so CopyData has to keep its
        // own record of the names.
        second.configData.localFilePath.Clear();
        Complete(second);

        Assert.Equal(["first", "second", "second"], names.Select(Installed));
        // One error for each of the two runs, since "unlisted" has no digest and is copied both
        // times.
        Assert.Equal(2, Game.ForgiveErrors("MD5 for file unlisted not found"));

        // A start that finds every bundle current leaves the table on disk untouched.
        var table = Data("bundleMD5File.json");
        var (text, longAgo) = (File.ReadAllText(table), new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // With an old date on the file, even a rewrite with the same text would show.
        File.SetLastWriteTimeUtc(table, longAgo);
        Complete(new VerifyBaseAssetsTask { configData = new() { localFilePath = ["a/same", "changed"] } });
        Assert.Equal((text, longAgo), (File.ReadAllText(table), File.GetLastWriteTimeUtc(table)));
    }

    [Theory]
    [InlineData(true, true, "server")]
    [InlineData(false, true, "local")]
    [InlineData(false, false, null)]
    public void The_older_road_takes_the_servers_manifest_then_the_shipped_one_then_gives_up(
        bool isServed, bool isShipped, string? taken)
    {
        var screens = new Screens();
        var master = Game.Add(new MasterServer { cdnUrl = Server.Address.TrimEnd('/') });
        master.currentConfig = new() { enablePatchServer = true, patchVersions = [100] };
        // Here a and b depend on each other, so collecting the dependencies of a must not go round
        // forever. The last one found is "server", which tells this manifest from the shipped one,
        // where it is "local".
        if (isServed)
            Server.Serve("bundles/v100/manifest.json", """{"dependencies": {"a": ["b"], "b": ["server", "a"]}}""");
        if (isShipped)
            Ship("AssetBundles/manifest.json", """{"dependencies": {"a": ["local"]}}""");

        var task = Game.Add(new CheckPatchTask { bundleUri = "bundles", messageBoxName = StartupQuestion.BoxName });
        task.StartTask();
        // With neither manifest to be had the task asks instead of finishing, so either outcome
        // ends the wait.
        Game.UntilReal(() => task.IsDone || screens.Question is not null);
        screens.Question?.ClickYes();

        Assert.Equal(taken, AssetBundleManager.Instance.Manifest?.GetAllDependencies("a")[^1]);
        Assert.Equal(taken is null, GameLoop.QuitRequested);
    }

    [Theory]
    [InlineData("""{"data": {"user_data": 60}}""", true, 1)]
    [InlineData("""{"data": {"user_data": 60}}""", false, 0)]
    [InlineData("""{"data": null}""", true, 0)]
    [InlineData("<html>", true, 0)]
    [InlineData(null, true, 0)]
    public void Remote_settings_apply_if_they_can_be_had_and_never_block(string? body, bool isOnline, int entries)
    {
        Game.Host.IsNetworkReachable = isOnline;
        if (body is not null)
            Server.Serve("analyticConfig.json", body);

        Complete(new LoadAnalyticsConfigTask());

        // Offline the task must not even send a request. Online it sends exactly one, and an
        // unusable or missing reply leaves the filter empty.
        Assert.Equal((entries, isOnline ? 1 : 0), (BrisanoAnalyticsProvider.Instance.EventFilter.Count, Server.Requests.Count));
    }

    [Fact]
    public void The_sample_settings_files_read_back_as_settings()
    {
        Game.Add(new LoadAnalyticsConfigTask()).GenerateJsonText();
        Game.Add(new PlayAdsTask()).GenerateJsonText();
        // Each call above logs its sample as one line, so the order of the two calls decides which
        // entry is which.
        var (analytics, ads) = (Game.Logged[^2].Message, Game.Logged[^1].Message);

        Assert.Equal(50, LenientJson.Parse<AnalyticConfig>(analytics)!.data["adv_action"]);
        Assert.Equal([1, 2], LenientJson.Parse<AdsPlayConfigData>(ads)!.data.Keys);
    }

    private void Complete(TaskComponent task)
    {
        // The task joins the stage before it is started, so it can run as part of the game.
        Game.Add(task).StartTask();
        Game.UntilReal(() => task.IsDone);
    }
}
