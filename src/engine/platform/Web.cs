namespace Caldrin.Engine;

/// <summary>The way out to web servers. Addresses often come from downloads, so only http and https are followed.</summary>
public static class Web
{
    private const int MaxBufferedBytes = 32 << 20;

    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));

    // A proxy named in the environment cannot reach a server on this machine.
    private static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));

    /// <summary>
    /// Sends a GET, on no particular thread. Whatever goes wrong with it <see cref="IsWebFailure">is a web failure</see>.
    /// </summary>
    public static async Task<HttpResponseMessage> GetAsync(string? address, HttpCompletionOption until, CancellationToken cancel)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException($"Not a web address: {address}");
        return await (uri.IsLoopback ? Local : Remote).Value.GetAsync(uri, until, cancel).ConfigureAwait(false);
    }

    /// <summary>Whether the exception is the network's or a time-out's doing, as opposed to a fault in the program.</summary>
    public static bool IsWebFailure(this Exception exception) =>
        exception is HttpRequestException or IOException or OperationCanceledException or UriFormatException;

    private static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBufferedBytes,
    };
}
