namespace ZEL.Download;

/// <summary>A thread that does a round of work whenever it has been woken. It starts at the first wake-up.</summary>
internal sealed class WorkerLoop(string name, Action work)
{
    private static readonly TimeSpan StoppingPatience = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private Thread? thread;
    private bool isWoken;
    private bool isStopping;

    /// <summary>Wake-ups that come during a round add up to one more round.</summary>
    public void Wake()
    {
        lock (gate)
        {
            (isWoken, isStopping) = (true, false);
            Monitor.Pulse(gate);
            if (thread is not null)
                return;
            thread = new Thread(Run) { Name = name, IsBackground = true };
            thread.Start();
        }
    }

    /// <summary>
    /// Ends the thread once its work is done, and gives it a moment for that: the process may be about to exit.
    /// </summary>
    public void Stop()
    {
        Thread? running;
        lock (gate)
        {
            (running, isStopping) = (thread, true);
            Monitor.Pulse(gate);
        }

        running?.Join(StoppingPatience);
    }

    private void Run()
    {
        while (WaitForWork())
            work();
        ILog.Debug(name, " thread done");
    }

    private bool WaitForWork()
    {
        lock (gate)
        {
            while (!isWoken && !isStopping)
                Monitor.Wait(gate);
            var hasWork = isWoken;
            isWoken = false;
            if (!hasWork)
                thread = null;
            return hasWork;
        }
    }
}
