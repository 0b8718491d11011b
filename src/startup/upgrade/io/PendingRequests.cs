namespace ZEL.ASyncIO;

/// <summary>The callbacks of requests under way, by handle. Touched on the IO thread only, so it has no lock.</summary>
internal sealed class PendingRequests<TResult, TError>
{
    private readonly Dictionary<ulong, (Action<TResult>? Success, Action<TError>? Failure)> callbacks = [];

    public void Add(ulong handle, Action<TResult>? success, Action<TError>? failure) => callbacks[handle] = (success, failure);

    /// <summary>Queues the fitting callback for the main thread. A handle that is not waiting is ignored.</summary>
    public void Answer(ulong handle, int hasError, TResult result, TError error)
    {
        if (!callbacks.Remove(handle, out var waiting))
            return;
        if (hasError != 0)
            AsyncIO.Respond(waiting.Failure, error);
        else
            AsyncIO.Respond(waiting.Success, result);
    }
}
