namespace ZEL.ASyncIO;

/// <summary>Brings the outcomes of work on pool threads to the one thread that runs the loop.</summary>
internal sealed class IoEventLoop : IDisposable
{
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Queue<Action> events = [];
    private readonly List<Task> operations = [];
    private readonly CancellationTokenSource closing = new();
    private bool isWoken;

    /// <summary>Every operation gives up when this is cancelled.</summary>
    public CancellationToken Closing => closing.Token;

    /// <summary>Starts an operation on a pool thread. Loop thread only.</summary>
    public void Launch(Func<Task> operation)
    {
        operations.RemoveAll(each => each.IsCompleted);
        operations.Add(Task.Run(operation));
    }

    /// <summary>Has the next <see cref="Run"/> make the call. Any thread.</summary>
    public void Post(Action call)
    {
        lock (gate)
        {
            events.Enqueue(call);
            Monitor.Pulse(gate);
        }
    }

    public void Wake()
    {
        lock (gate)
        {
            isWoken = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Waits for an event or a wake-up (for ever with -1), makes the posted calls and returns their number.</summary>
    public int Run(int longestBlockMs)
    {
        Action[] due;
        lock (gate)
        {
            if (events.Count == 0 && !isWoken)
                Monitor.Wait(gate, longestBlockMs);
            isWoken = false;
            due = [.. events];
            events.Clear();
        }

        foreach (var call in due)
            AsyncIO.Guard(call);
        return due.Length;
    }

    /// <summary>Waits for the operations to let go of their files, so that nothing is written after the game has ended.</summary>
    public void Dispose()
    {
        closing.Cancel();
        Task.WaitAny([Task.WhenAll(operations)], ClosingPatience);
    }
}
