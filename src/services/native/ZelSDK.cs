/*
 * Imitates the SDK on a desktop. Nearly everything reported to it passes through Write, which
 * makes one JSON line, appends it to the file and may hand it to the log callback. Payment works
 * through a queue: SetListener, Buy and QuerryInventory only add events, and Update delivers them
 * to the listener. SetReadWritePath has to come first, because lines written before it reach no
 * file.
 */
using System.Text.Json.Nodes;
using Tessary.LocalServer;

namespace Tessary.Service;

/// <summary>
/// The SDK of a desktop: reports and events go to a file of JSON lines in the data folder and nowhere else, and purchases of
/// the products in the game's table, and of those added to it, succeed without money.
/// </summary>
public sealed class ZelSDK : IZelSDK
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// 512 &lt;&lt; 10 is 524,288 bytes, or 512 KiB.
    /// </summary>
    private const long MaxFileBytes = 512 << 10;
    /// <summary>
    /// The level given to every line that Write logs, and the highest log level that still lets it
    /// through.
    /// </summary>
    private const int InfoLevel = 2;

    private readonly Dictionary<string, ProductData> addedProducts = [];
    /// <summary>
    /// Results wait here until the next Update, so the listener never runs inside the call that
    /// caused them.
    /// </summary>
    private readonly Queue<(string Kind, string Value, string Description)> paymentEvents = [];
    private RollingFile? file;
    private Action<int, string?>? log;
    private NativeCallback? analyticsListener;
    private NativeCallback? paymentListener;
    /// <summary>
    /// Starts above InfoLevel, so nothing is logged until a level of 2 or lower is set or debugging
    /// is turned on.
    /// </summary>
    private int logLevel = int.MaxValue;
    private bool isDebugging;

    private static Dictionary<string, ProductData> TableProducts => GameDataSet.Instance.productDataDictionary;

    public void ZelSDKManager_SetReadWritePath(string path) => file = new RollingFile(Path.Combine(path, FileName), MaxFileBytes);

    public void ZelSDKManager_InitApp(string json)
    {
        // Text that is not a JSON object throws here, which NativeCalls.Guard turns into a failed
        // start.
        var information = JsonNode.Parse(json)!.AsObject();
        // Removed before writing, so that the secret reaches neither the file nor the log.
        information.Remove("appSecret");
        Write("start", "", information);
    }

    public void ZelSDKManager_SetLogCallback(Action<int, string?> callback) => log = callback;

    public void ZelSDKManager_SetLogLevel(int level) => logLevel = level;

    public void ZelSDKManager_SetDebug(bool debug) => isDebugging = debug;

    public void ZelSDKManager_Update(float frameSeconds)
    {
        // Each event leaves the queue before the listener runs. If the listener throws, that event
        // is gone and the rest wait for the next Update; events that it adds are delivered in this
        // same loop. Without a listener the events are dropped.
        while (paymentEvents.TryDequeue(out var happened))
            paymentListener?.Invoke(happened.Kind, happened.Value, happened.Description);
    }

    public void ZelSDKManager_OnApplicationPause(bool paused) => Write("pause", "", paused);

    public void ZelSDKManager_SetUserInfo(string json) => Write("user", "", JsonNode.Parse(json));

    public void ZelSDK_DataReport_Send(string eventName, string json) => Write("report", eventName, JsonNode.Parse(json));

    /// <summary>
    /// The address, application id and key are left out of the record.
    /// </summary>
    public void ZelSDK_DataReport_Send_Performance(string url, string appID, string key, string eventName, string json) =>
        Write("performance", eventName, JsonNode.Parse(json));

    public void ZelSDK_CrashlyticsManager_MainThreadThrowable() => Write("crash", "test", "main thread");

    public void ZelSDK_CrashlyticsManager_ThreadThrowable() => Write("crash", "test", "other thread");

    public void ZelSDK_AnalyticsManager_SetListener(NativeCallback callback) => analyticsListener = callback;

    public void ZelSDK_AnalyticsManager_TrackEvent(string eventName, string value) => Write("event", eventName, value);

    public void ZelSDK_AnalyticsManager_TrackEventWithToken(string service, string token, string value)
    {
        Write("event", $"{service}/{token}", value);
        // Answers at once on the calling thread, unlike the payment events.
        analyticsListener?.Invoke(service, token, "{}");
    }

    public void ZelSDK_Payment_SetListener(NativeCallback callback)
    {
        paymentListener = callback;
        paymentEvents.Enqueue(("BillingSupported", "", ""));
    }

    /// <summary>
    /// The sku doubles as the product's name. Adding it again replaces the earlier entry.
    /// </summary>
    public void ZelSDK_Payment_AddSku(string sku) =>
        addedProducts[sku] = new ProductData { productID = sku, productName = sku };

    public void ZelSDK_Payment_Buy(string sku) =>
        paymentEvents.Enqueue(
            Find(sku) is not null ? ("PurchaseSucceeded", sku, "") : ("PurchaseFailed", sku, "Unknown product"));

    public bool ZelSDK_Payment_IsSkuAvailable(string sku) => Find(sku) is not null;

    public string? ZelSDK_Payment_GetSkuDetail_Title(string sku) => Find(sku)?.productName;

    public string? ZelSDK_Payment_GetSkuDetail_Price(string sku) =>
        Find(sku) is { } product ? DummyServiceProvider.PriceTextOf(product) : null;

    /// <summary>
    /// The union names a sku once even if it is in both maps: table a, b and added b, c give
    /// "a,b,c".
    /// </summary>
    public void ZelSDK_Payment_QuerryInventory(bool queryAll) =>
        paymentEvents.Enqueue(("QueryInventorySucceeded", string.Join(',', TableProducts.Keys.Union(addedProducts.Keys)), ""));

    /// <summary>
    /// The game's table wins over an added product with the same sku.
    /// </summary>
    private ProductData? Find(string sku) => TableProducts.GetValueOrDefault(sku) ?? addedProducts.GetValueOrDefault(sku);

    private void Write(string kind, string name, JsonNode? content)
    {
        // A JsonNode can have only one parent, so the content must not already belong to another
        // node.
        var line =
            new JsonObject { ["time"] = Time.UtcNow, ["kind"] = kind, ["name"] = name, ["content"] = content }.ToJsonString();
        file?.TryAppend(line);
        // The file gets every line, the log only some: at level 3 without debugging, a line goes
        // to the file alone.
        if (isDebugging || logLevel <= InfoLevel)
            log?.Invoke(InfoLevel, line);
    }
}
