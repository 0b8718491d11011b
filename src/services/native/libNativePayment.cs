/*
 * Passes payment calls to the SDK in use. Commands go through NativeCalls.Guard and questions
 * through NativeCalls.Ask, so a failure gives a warning and, for a question, false or an empty
 * text. What becomes of Buy and QuerryInventory is told only to the listener, which should
 * therefore be set before them.
 */
namespace Tessary.Service;

/// <summary>The SDK's entries for payment.</summary>
public static class libNativePayment
{
    private const string Layer = nameof(libNativePayment);

    /// <summary><paramref name="listener"/> is called on the SDK's thread, and only with three texts.</summary>
    public static void SetListener(Action<string, string, string> listener) =>
        NativeCalls.Guard(Layer, "ZelSDK_Payment_SetListener", sdk => sdk.ZelSDK_Payment_SetListener((kind, value, description) =>
        {
            // An event with any null text is dropped whole, which lets the listener take non-null
            // strings.
            if (kind is not null && value is not null && description is not null)
                listener(kind, value, description);
        }));

    public static void AddSku(string sku) =>
        NativeCalls.Guard(Layer, "ZelPaymentManagerAddSku", sdk => sdk.ZelSDK_Payment_AddSku(sku));

    public static void Buy(string sku) => NativeCalls.Guard(Layer, "ZelSDK_Payment_Buy", sdk => sdk.ZelSDK_Payment_Buy(sku));

    /// <summary>
    /// False can also mean that the call failed.
    /// </summary>
    public static bool IsSkuAvailable(string sku) =>
        NativeCalls.Ask(Layer, "ZelSDK_Payment_IsSkuAvailable", sdk => sdk.ZelSDK_Payment_IsSkuAvailable(sku));

    /// <summary>
    /// An unknown product and a failed call both give an empty title.
    /// </summary>
    public static string GetSkuDetail_Title(string sku) =>
        NativeCalls.Ask(Layer, "ZelPaymentManagerGetSkuDetail_Title", sdk => sdk.ZelSDK_Payment_GetSkuDetail_Title(sku)) ?? "";

    public static string GetSkuDetail_Price(string sku) =>
        NativeCalls.Ask(Layer, "ZelPaymentManagerGetSkuDetail_Price", sdk => sdk.ZelSDK_Payment_GetSkuDetail_Price(sku)) ?? "";

    public static void QuerryInventory() =>
        NativeCalls.Guard(Layer, "ZelSDK_Payment_QuerryInventory", sdk => sdk.ZelSDK_Payment_QuerryInventory(queryAll: true));
}
