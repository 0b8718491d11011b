namespace Tessary.LocalServer;

/// <summary>A thread that runs one action whenever it is asked to. Requests that come before it wakes count as one.</summary>
public sealed class WorkerThread(Action action)
{
    private static readonly EngineLogger Logger = new(typeof(WorkerThread));

    private readonly object gate = new();
    private Thread? workThread;
    private bool isRunRequested;
    private bool isQuitRequested;

    /// <summary>Does nothing while the thread runs.</summary>
    public void Start()
    {
        if (workThread is not null)
            return;
        Logger.Debug("Start BackgroundWorker");
        isQuitRequested = false;
        workThread = new Thread(Proc) { Name = "Worker", IsBackground = true };
        workThread.Start();
    }

    public void DoWork()
    {
        lock (gate)
        {
            isRunRequested = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Returns when every run requested so far has been made and the thread has ended.</summary>
    public void Stop()
    {
        if (workThread is null)
            return;
        Logger.Debug("Stop BackgroundWorker");
        lock (gate)
        {
            isQuitRequested = true;
            Monitor.Pulse(gate);
        }

        workThread.Join();
        workThread = null;
    }

    private void Proc()
    {
        Logger.Debug("Begin Proc");
        while (WaitForRun())
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Logger.Error(exception);
            }
        }

        Logger.Debug("End Proc");
    }

    /// <summary>False when it is time to quit and no run is outstanding.</summary>
    private bool WaitForRun()
    {
        lock (gate)
        {
            while (!isRunRequested && !isQuitRequested)
                Monitor.Wait(gate);
            return Interlocked.Exchange(ref isRunRequested, false);
        }
    }
}
