/*
 * Checks that analytics calls end up as lines of JSON in a file in the data folder, and that
 * failures of the native layer stay there. Each test starts a Harness, calls the shared managers
 * or the SDK's own entries, and then checks the file, the log or the managers' state. Lines parses
 * the file and Members flattens the content of one line for comparison.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Caldrin.Services.Tests;

public sealed class AnalyticsTests
{
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    [Fact]
    public void Events_reach_the_file_in_order_and_the_secret_does_not()
    {
        using var game = new Harness();
        Analytics.SendEvent(AnalyticsEvent._10_sessions);
        Analytics.SendEvent(new newbie_guide { stepid = "a \"quoted\" \\ step" });
        Analytics.FinishLevel("4", "80");
        Analytics.PostEvent(new login { uuid = "kept back" });
        Analytics.SendEvent(5);
        // An integer is no known kind of event, so it is logged as an error and writes no line.
        game.ExpectError("Invalid event type Int32");

        var lines = Lines();
        // The file opens with a line without a name, so the first event is at index 1. The posted
        // login leaves no line.
        Assert.Equal(["", "10_sessions ", "newbie_guide", "finishLevel"], lines.Select(line => (string?)line["name"]));
        Assert.Equal([("stepid", "a \"quoted\" \\ step")], Members(lines[2]));
        Assert.Equal([("level", "4"), ("score", "80"), ("rank", "level,score")], Members(lines[3]));
        Assert.DoesNotContain(Config.Text("analyticsAppSecret"), string.Concat(lines));
    }

    [Fact]
    public void A_native_layer_that_throws_on_every_call_breaks_nothing()
    {
        using var game = new Harness();
        // From here each call on the interface lands in Broken.Invoke and throws.
        NativeCalls.Library = DispatchProxy.Create<IZelSDK, Broken>();

        Analytics.SendEvent(AnalyticsEvent.RePlayLevel);
        Analytics.StartLevel("1");
        PaymentManager.Instance.SetListener((_, _, _) => Assert.Fail("Nothing was bought"));
        PaymentManager.Instance.AddSku("gems");
        PaymentManager.Instance.RefreshSku();
        PaymentManager.Instance.Buy("gems");
        game.Run(1);
        PaymentManager.Instance.Update();

        Assert.False(ZelSDKManager.IsInited);
        Assert.Null(PaymentManager.Instance.GetSkuDetail("gems"));
        Assert.True(game.HasLogged("libNativeAnalytics, TrackEvent, Exception: "));
    }

    [Fact]
    public void The_sdks_own_entries_write_reports_and_hand_on_its_log_only_when_pumped()
    {
        using var game = new Harness();
        var logged = new List<string>();
        Assert.True(libNativeZelSDK.InitApp("{}", callback: null));
        libNativeZelSDK.SetLogCallback((_, line) => logged.Add(line));
        libNativeZelSDK.SetLogLevel(0);
        libNativeZelSDK.SetDebug(true);

        libNativeZelSDK.ReportData("sofa", """{"seats": "3"}""");
        Assert.Empty(logged);
        // The first update hands the line on, and the second shows that it is not handed on twice.
        libNativeZelSDK.Update();
        libNativeZelSDK.Update();

        Assert.Contains("sofa", Assert.Single(logged));
        Assert.Equal([("seats", "3")], Members(Lines()[^1]));

        ZelSDKManager.Instance.SetUserInformation(new() { _zoneID = "7", _userID = "ada", _createTime = "1999" });
        Assert.Equal([("zone", "7"), ("account", "ada"), ("userCreateTime", "1999")], Members(Lines()[^1]));
    }

    [Fact]
    public void The_funnel_reports_each_step_once_and_is_gone_for_good_after_the_last()
    {
        // The folder outlives the three games, so each run knows which steps were reported before
        // it.
        using var folder = new TemporaryFolder();
        // Run one reports 101 and 103. Run two skips 101, reports 102 and then 106, the end step,
        // so 104 is dropped. Run three reports nothing.
        string[][] runs = [["101", "101", "103"], ["101", "102", "106", "104"], ["105"]];
        List<string?> reported = [];
        foreach (var steps in runs)
        {
            using var game = new Harness(folder.Path);
            game.Add(new RookfallAnalyticsController { endAnalyticsStepid = "106" });
            foreach (var step in steps)
                RookfallAnalyticsController.Instance?.Send(step);
            // The file gathers the reports of all runs so far, so the last reading holds the whole
            // history.
            reported = [.. Lines().Where(line => (string?)line["kind"] == "report").Select(line => Members(line)[0].Value)];
        }

        Assert.Equal(["101", "103", "102", "106"], reported);
    }

    private static List<JsonNode> Lines() =>
        [.. File.ReadLines(Path.Combine(Device.DataFolder, ZelSDK.FileName)).Select(line => JsonNode.Parse(line)!)];

    /// <summary>
    /// Members keep the order they have in the file, so a comparison with a list checks their order
    /// too.
    /// </summary>
    private static List<(string Name, string? Value)> Members(JsonNode line) =>
        [.. line["content"]!.AsObject().Select(member => (member.Key, (string?)member.Value))];

    public class Broken : DispatchProxy
    {
        protected override object Invoke(MethodInfo? targetMethod, object?[]? args) => throw new DllNotFoundException();
    }
}
