/*
 * Turns native payment callbacks into events that are delivered from the game's own loop. The
 * native callback only queues each event; Update drains the queue, refreshes the products when an
 * event calls for it, and then tells the listener. Products are entered with AddSku and show up in
 * GetSkuDetail once a refresh has found them available. The product list has no lock, so its
 * methods belong on the thread that calls Update.
 */
using System.Collections.Concurrent;

namespace Tessary.Service;

public enum PaymentEvent
{
    Payment_Logs = 1,
    Payment_Inventory_Refreshed = 2,
    Payment_Purchase_Sucess = 3,
    Payment_Purchase_Failed = 4,
}

/// <summary>
/// Payment through the native SDK, which the shipped game does not use. Its user calls <see cref="Update"/> each frame.
/// </summary>
public sealed class PaymentManager
{
    private static readonly PerGame<PaymentManager> Shared = new(() => new PaymentManager());

    private readonly List<SkuDetail> skus = [];
    /// <summary>
    /// Lets the native callback add events on whatever thread it arrives, while Update takes them
    /// out.
    /// </summary>
    private readonly ConcurrentQueue<NativeEvent> events = [];
    private Action<PaymentEvent, string, string>? listener;

    public static PaymentManager Instance => Shared.Value;

    /// <summary>
    /// With a null listener the events are still queued and drained, and products still refreshed,
    /// but nobody is told.
    /// </summary>
    public void SetListener(Action<PaymentEvent, string, string>? listener)
    {
        this.listener = listener;
        libNativePayment.SetListener((type, value, description) => events.Enqueue(new NativeEvent(type, value, description)));
    }

    public void AddSku(string sku)
    {
        // Keeps one entry for a name, so adding it again leaves details that are already loaded
        // alone.
        if (!skus.Exists(detail => detail.mSkuName == sku))
            skus.Add(new SkuDetail { mSkuName = sku });
    }

    public void RefreshSku()
    {
        // Available entries are skipped, so a later refresh does not read their title and price
        // again.
        foreach (var detail in skus.Where(detail => !detail.mIsAvailable && libNativePayment.IsSkuAvailable(detail.mSkuName)))
        {
            detail.mSkuTitle = libNativePayment.GetSkuDetail_Title(detail.mSkuName);
            detail.mShowPrice = libNativePayment.GetSkuDetail_Price(detail.mSkuName);
            // Set last, so an entry whose details could not be read stays unavailable and is tried
            // again.
            detail.mIsAvailable = true;
        }
    }

    /// <summary>Null until the product is available.</summary>
    public SkuDetail? GetSkuDetail(string sku) => skus.Find(detail => detail.mSkuName == sku && detail.mIsAvailable);

    public void Buy(string sku) => libNativePayment.Buy(sku);

    public void Update()
    {
        while (events.TryDequeue(out var happened))
        {
            // Comes before the listener call, so that a handler can already read the new details
            // with GetSkuDetail.
            if (happened.mEventType is "QueryInventorySucceeded" or "BillingSupported")
                RefreshSku();
            listener?.Invoke(KindOf(happened.mEventType), happened.mEventValue, happened.mEventDescription);
        }
    }

    /// <summary>
    /// Types not named here count as logs: "BillingSupported" causes a refresh in Update, yet
    /// reaches the listener as Payment_Logs.
    /// </summary>
    private static PaymentEvent KindOf(string eventType) => eventType switch
    {
        "QueryInventorySucceeded" => PaymentEvent.Payment_Inventory_Refreshed,
        "PurchaseFailed" => PaymentEvent.Payment_Purchase_Failed,
        "PurchaseSucceeded" => PaymentEvent.Payment_Purchase_Sucess,
        _ => PaymentEvent.Payment_Logs,
    };

    public sealed class SkuDetail
    {
        public bool mIsAvailable;
        public string mSkuName = "";
        public string mSkuTitle = "";
        public string mShowPrice = "";
    }

    private readonly record struct NativeEvent(string mEventType, string mEventValue, string mEventDescription);
}
