using System.Text;

namespace Caldrin.Engine;

/// <summary>
/// The fetch of a small file over HTTP. A routine can yield it. It never throws: a failure is its <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private const float DefaultTimeoutSeconds = 20;

    private WebRequest(string address, TimeSpan timeout) => Completion = Task.Run(() => Fetch(address, timeout));

    /// <summary>For callers that are not routines. It ends on no particular thread.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    /// <summary>The whole body arrived, with a status of 2xx.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public string? Error { get; private set; } = "No answer";

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The time-out runs on the machine's clock, like the network.</summary>
    public static WebRequest Get(string address, float timeoutSeconds = DefaultTimeoutSeconds) =>
        new(address, TimeSpan.FromSeconds(timeoutSeconds));

    private async Task Fetch(string address, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Web.GetAsync(address, HttpCompletionOption.ResponseContentRead, deadline.Token);
            StatusCode = (int)response.StatusCode;
            Bytes = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            Error = response.IsSuccessStatusCode ? null : $"HTTP status {StatusCode}";
        }
        catch (Exception exception) when (exception.IsWebFailure())
        {
            Error = deadline.IsCancellationRequested ? "Timed out" : exception.Message;
        }
    }
}
