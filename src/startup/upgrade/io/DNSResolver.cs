namespace ZEL.ASyncIO;

/// <summary>Looks up a host's address, answered on the main thread.</summary>
public static class DNSResolver
{
    private static readonly PerGame<PendingRequests<string, string>> tasks = new(() => new());

    public static void Init() => AsyncIO.Native.asyncio_set_resolve_dns_callback(
        (task, result, hasError, errInfo) => tasks.Value.Answer(task, hasError, result, errInfo));

    public static void Resolve(string host, Action<string>? successCallback, Action<string>? errorCallback) =>
        AsyncIO.EnqueueRequestTask(
            () => tasks.Value.Add(AsyncIO.Native.asyncio_resolve_dns(host), successCallback, errorCallback));
}
