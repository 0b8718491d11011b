using System.Collections;

namespace Tessary.LocalServer;

/// <summary>The one time-out of something that waits for the network. Starting it anew replaces the old one.</summary>
public sealed class TimeLimit(ILogger logger)
{
    private IEnumerator? timeoutTask;

    public void Start(Action onTimeout, float seconds)
    {
        if (timeoutTask is not null)
            logger.Error("Task is already started");
        Stop();
        timeoutTask = TimeService.Instance.CreateScheduledAction(Expire, seconds);
        TimeService.Instance.StartTask(timeoutTask);

        void Expire()
        {
            timeoutTask = null;
            onTimeout();
        }
    }

    public void Stop()
    {
        // While the game ends, the time service may have gone first.
        if (timeoutTask is not null)
            SceneInstance<TimeService>.Find()?.StopTask(timeoutTask);
        timeoutTask = null;
    }
}
