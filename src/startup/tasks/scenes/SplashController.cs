namespace Tessary.Caldrin;

/// <summary>Shows a row of screens, each for its time, and then lets the game go on to the start scene.</summary>
public sealed class SplashController : Component
{
    private const string NextScene = "Start";

    public Action[] actions = [];
    public bool enableDebug = true;
    public Timer timer;

    private readonly Queue<Action> pendingActionList = [];
    private Action? current;
    private bool end;

    public enum Function
    {
        ChangeMenu,
    }

    /// <summary>Does nothing until the last action is over.</summary>
    public void ResumeGame()
    {
        if (end)
            Scenes.Load(NextScene);
    }

    protected override void OnStart() => ResetAction();

    protected override void OnFrame()
    {
        timer.Update();
        while (current is not null && timer.Exceed(current.time + current.duration))
            Advance();
    }

    /// <summary>Times the actions one after the other, and runs the first.</summary>
    private void ResetAction()
    {
        pendingActionList.Clear();
        var totalTimer = 0f;
        foreach (var action in actions)
        {
            action.time = totalTimer;
            totalTimer += action.duration;
        }

        foreach (var action in actions.OrderBy(action => action.time))
            pendingActionList.Enqueue(action);
        current = null;
        Advance();
    }

    private void Advance()
    {
        if (!pendingActionList.TryDequeue(out current))
        {
            Log.InfoIf(enableDebug, $"OnEnd, elapsed={timer.Elapsed}");
            end = true;
            return;
        }

        if (current.function == Function.ChangeMenu)
            ScreenManagerEx.Instance?.PushState(current.stringValue);
        else
            Log.Error($"Unhandled function {current.function}");
        Log.InfoIf(enableDebug, $"Execute action={current.function}, value={current.stringValue}, elapsed={timer.Elapsed}");
    }

    public sealed class Action
    {
        public float duration;

        /// <summary>The function's argument: a screen state.</summary>
        public string stringValue = "";

        public Function function;

        /// <summary>When it starts, in seconds from the first action.</summary>
        internal float time;
    }
}
