namespace ZEL.ASyncIO;

/// <summary>
/// The IO thread and the two queues that connect it to the main thread: requests go down, results come up. No caller's code
/// runs anywhere but in <see cref="Update"/>.
/// </summary>
public static class AsyncIO
{
    private static readonly PerGame<Core> Shared = new(() => new Core());

    internal static ZELAsyncIO Native => Shared.Value.Native;

    /// <summary>Registers the callbacks of every kind of request. Call it once.</summary>
    public static void Init()
    {
        MultiHttpRequest.Init();
        FileDownloadHelper.Init();
        DNSResolver.Init();
        FileReadWriterHelper.Init();
        TcpClient.Init();
    }

    /// <summary>Starts the IO thread unless it runs. It ends with the game.</summary>
    public static void Start() => Shared.Value.Start();

    /// <summary>Runs the results that have arrived. Main thread, once a frame.</summary>
    public static void Update() => Shared.Value.Responses.RunBatch();

    /// <summary>Requests run on the IO thread in the order in which they were queued.</summary>
    public static void EnqueueRequestTask(Action? action)
    {
        var core = Shared.Value;
        core.Requests.Add(action);
        core.Native.asyncio_wakeup_loop();
    }

    public static void EnqueueResponeTask(Action? action) => Shared.Value.Responses.Add(action);

    public static void HandleException(Exception error) => ILog.Error("AsyncIOCallbackError", error.ToString());

    /// <summary>Queues the call of a callback that may be absent.</summary>
    internal static void Respond<T>(Action<T>? callback, T value)
    {
        if (callback is not null)
            EnqueueResponeTask(() => callback(value));
    }

    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            HandleException(exception);
        }
    }

    /// <summary>Actions that any thread adds and one thread runs, outside the lock.</summary>
    private sealed class ActionQueue
    {
        private readonly Lock gate = new();
        private Queue<Action> incoming = [];
        private Queue<Action> batch = [];

        public void Add(Action? action)
        {
            if (action is null)
                return;
            lock (gate)
                incoming.Enqueue(action);
        }

        public void RunBatch()
        {
            lock (gate)
                (incoming, batch) = (batch, incoming);
            while (batch.TryDequeue(out var action))
                Guard(action);
        }
    }

    private sealed class Core : IDisposable
    {
        private Thread? thread;
        private volatile bool started;

        public ZELAsyncIO Native { get; } = new();

        public ActionQueue Requests { get; } = new();

        public ActionQueue Responses { get; } = new();

        public void Start()
        {
            if (started)
                return;
            started = true;
            thread = new Thread(Run) { Name = nameof(AsyncIO), IsBackground = true };
            thread.Start();
        }

        public void Dispose()
        {
            started = false;
            Native.asyncio_wakeup_loop();
            thread?.Join();
            Native.Dispose();
        }

        private void Run()
        {
            while (started)
            {
                Requests.RunBatch();
                Native.asyncio_update(Timeout.Infinite);
            }
        }
    }
}
