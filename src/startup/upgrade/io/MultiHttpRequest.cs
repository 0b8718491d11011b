namespace ZEL.ASyncIO;

/// <summary>HTTP GET of a whole body, answered on the main thread.</summary>
public static class MultiHttpRequest
{
    private static readonly PerGame<PendingRequests<byte[], int>> taskCallbacks = new(() => new());
    private static ulong nextHandle;

    public static void Init() => AsyncIO.Native.asyncio_multihttp_register_callback(
        (handle, hasError, rspCode, data) => taskCallbacks.Value.Answer(handle, hasError, data.ToArray(), rspCode));

    /// <summary><paramref name="errorCallback"/> gets the HTTP status, or 0 when no answer came.</summary>
    public static void AddRequest(string url, Action<byte[]>? successCallback, Action<int>? errorCallback)
    {
        var handle = nextHandle++;
        AsyncIO.EnqueueRequestTask(() =>
        {
            taskCallbacks.Value.Add(handle, successCallback, errorCallback);
            AsyncIO.Native.asyncio_multihttp_add_request(url, handle);
        });
    }
}
