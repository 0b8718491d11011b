using Tessary.DataBinding;
using Tessary.Service;

namespace Tessary.Caldrin;

/// <summary>
/// Runs a scene's start-up tasks one at a time, in order, and publishes their weighted progress for the loading bar. It has no
/// time-out and no failure: every task sees to its own end.
/// </summary>
public sealed class StartupController : BindableComponent
{
    public const string SourceName = "Startup";

    public List<TaskConfig> configs = [];
    public bool enableDebug = true;

    private readonly Queue<Entry> pendingList = [];
    private Entry? current;
    private float progress;

    // The shares of the tasks that have finished.
    private float doneProgress;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        set => SetProperty(ref progress, value);
    }

    public bool IsDone { get; private set; }

    protected override void OnCreated()
    {
        var totalWeight = configs.Sum(config => config.weight);
        foreach (var config in configs)
        {
            config.percentage = totalWeight > 0 ? config.weight / totalWeight : 0;
            if (config.worker.Get<ITask>() is { } task)
                pendingList.Enqueue(new Entry(task, config));
            else
                Log.Warning($"Invalid worker {config.worker.Name}");
        }
    }

    protected override void OnStart()
    {
        // The tasks take a frame each, at least, but only the bar shows them: the host may run their frames back to back.
        GameLoop.IsHurried = true;
        StartNextTask();
        BindingManager.Instance.AddSource(this, SourceName);
    }

    protected override void OnFrame()
    {
        if (current is null)
            return;
        if (current.Task.IsDone)
            StartNextTask();
        else
            Progress = doneProgress + (current.Task.Progress * current.Config.percentage);
    }

    protected override void OnDestroyed()
    {
        GameLoop.IsHurried = false;
        if (HasStarted)
            BindingManager.Instance.RemoveSource(this);
    }

    private void StartNextTask()
    {
        doneProgress += current?.Config.percentage ?? 0;
        if (!pendingList.TryDequeue(out current))
        {
            Log.InfoIf(enableDebug, "All done");
            (Progress, IsDone, GameLoop.IsHurried) = (1, true, false);
            return;
        }

        Progress = doneProgress;
        Log.InfoIf(enableDebug, $"Start next task {current.Config.worker.Name}");
        current.Task.StartTask();
        foreach (var stepId in current.Config.analyticsStepids)
            RookfallAnalyticsController.Instance?.Send(stepId);
    }

    /// <summary>One entry of the list.</summary>
    public sealed class TaskConfig
    {
        /// <summary>Its first component that is an <see cref="ITask"/> does the work.</summary>
        public required Node worker;

        /// <summary>The task's part of the bar, against the other tasks' weights.</summary>
        public float weight = 1;

        /// <summary>The steps of the new-player funnel that are reported when the task starts.</summary>
        public string[] analyticsStepids = [];

        internal float percentage;
    }

    private sealed record Entry(ITask Task, TaskConfig Config);
}
