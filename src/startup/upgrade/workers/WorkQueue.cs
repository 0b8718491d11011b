namespace ZEL.Download;

/// <summary>
/// Items that the main thread hands to a worker thread and gets back, in order, when it asks. Spent items are reused.
/// </summary>
internal sealed class WorkQueue<T> where T : class, new()
{
    private readonly List<T> pending = [];
    private readonly Queue<T> finished = [];
    private readonly Queue<T> spent = [];
    private readonly Action<T> deliver;
    private readonly WorkerLoop worker;

    /// <param name="name">The thread's name.</param>
    /// <param name="process">Runs on the worker thread and must not throw.</param>
    /// <param name="deliver">Runs inside <see cref="DeliverFinished"/>.</param>
    public WorkQueue(string name, Action<T> process, Action<T> deliver)
    {
        this.deliver = deliver;
        worker = new WorkerLoop(name, () =>
        {
            while (TakePending() is { } item)
            {
                process(item);
                lock (finished)
                    finished.Enqueue(item);
            }
        });
    }

    /// <summary>An item to fill and <see cref="Add"/>. It may hold the values of an earlier use.</summary>
    public T NewItem() => spent.TryDequeue(out var item) ? item : new T();

    /// <summary><paramref name="placeAmong"/> picks the item's index among those waiting; by default it goes last.</summary>
    public void Add(T item, Func<List<T>, int>? placeAmong = null)
    {
        lock (pending)
            pending.Insert(placeAmong?.Invoke(pending) ?? pending.Count, item);
        worker.Wake();
    }

    public void DeliverFinished()
    {
        while (TakeFinished() is { } item)
        {
            deliver(item);
            spent.Enqueue(item);
        }
    }

    /// <inheritdoc cref="WorkerLoop.Stop"/>
    public void Stop()
    {
        worker.Stop();
        spent.Clear();
    }

    private T? TakePending()
    {
        lock (pending)
        {
            if (pending is not [var first, ..])
                return null;
            pending.RemoveAt(0);
            return first;
        }
    }

    private T? TakeFinished()
    {
        lock (finished)
            return finished.TryDequeue(out var item) ? item : null;
    }
}
