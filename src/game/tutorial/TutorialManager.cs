namespace Tessary.Caldrin;

/// <summary>
/// The guided tutorial: stages, each a chain of steps that say something or point at something. Screens notify steps, binders
/// perform them, and the server remembers which stages are done. This part decides which step runs.
/// </summary>
public sealed partial class TutorialManager : BindableComponent
{
    private const string QueueInput = "TutorialManager";
    private const float SettleSeconds = 0.5f;

    public ConditionTutorialConfig[] tutorialConfigs = [];
    public SystemUnlockConfig[] systemUnlockConfigs = [];

    /// <summary>Every stage counts as complete.</summary>
    public bool disableTutorial;

    /// <summary>Keeps queued steps waiting.</summary>
    public bool lockTutorial;
    public Action? OnRedpointChanged;

    private readonly Dictionary<GuideStepType, TutorialStepConfig> tutorialConfigContainer = [];

    /// <summary>The steps that wait for a usable binder.</summary>
    private readonly HashSet<TutorialStepConfig> pendingConfigs = [];
    private readonly List<TutorialStepConfig> queuedSteps = [];
    private ulong conditionTutorialFlag;
    private TutorialStepConfig? currentConfig;
    private bool isParked;
    private float waitTime;

    public static TutorialManager? Instance => SceneInstance<TutorialManager>.Registered;

    public string ViewModel => nameof(TutorialManager);

    /// <summary>The server has said which stages are complete.</summary>
    public bool HasFlag { get; private set; }

    public void Init() => Server.GetTutorialFlag();

    public bool CheckConditionStageStateComplete(ConditionTutorialStage stage) => CheckConditionStageStateComplete((ulong)stage);

    public bool CheckConditionStageStateComplete(ulong stage) => disableTutorial || (stage & conditionTutorialFlag) != 0;

    /// <summary>A stage of the tutorial is still to come or under way; until the server has answered, every one is.</summary>
    public bool IsUnderway => tutorialConfigs.Any(config => !CheckConditionStageStateComplete(config.stage));

    public void SaveConditonTutorialState(ConditionTutorialStage stage) => SaveConditonTutorialState((ulong)stage);

    /// <summary>The stage counts as complete once the server has answered.</summary>
    public void SaveConditonTutorialState(ulong stage)
    {
        if ((stage & conditionTutorialFlag) == 0)
            Server.SetTutorialFlag(conditionTutorialFlag | stage);
    }

    /// <summary>A step is on screen and takes the pointer; a parked one waits unseen.</summary>
    public bool IsGuiding => currentConfig is not null && !isParked;

    public bool InTutorialStep(GuideStepType step) => currentConfig?.stepType == step;

    public bool InTutorialStage(ConditionTutorialStage stage) => currentConfig?.stage == (ulong)stage;

    /// <summary>Starts a step now, or queues it behind the one that runs.</summary>
    public void NotifyTutorial(GuideStepType step)
    {
        if (tutorialConfigContainer.TryGetValue(step, out var config) && !IsSpent(config) && !TryDoSystemUnlock(config))
            StartRoutine(RunStep(config));
    }

    /// <summary>Queues a step, to start when its screen is showing. False when it is unknown or is waiting already.</summary>
    public bool TryNotifyTutorial(GuideStepType step, bool checkCompleted)
    {
        if (!tutorialConfigContainer.TryGetValue(step, out var config))
            return false;
        if (checkCompleted && CheckConditionStageStateComplete(config.stage))
            return true;
        if (currentConfig is null && !pendingConfigs.Add(config))
            return false;
        Enqueue(config, first: config.important);
        return true;
    }

    /// <summary>The first binder of a step stays. One that a step was waiting for puts that step in the queue.</summary>
    public void RegisterTutorialItem(ITutorialBinder binder, GuideStepType? step = null)
    {
        if (tutorialConfigContainer.GetValueOrDefault(step ?? binder.Step()) is not { item: null } config)
            return;
        config.item = binder;
        if (!pendingConfigs.Contains(config))
            return;
        if (isParked)
            Leave();
        Enqueue(config, first: config.important);
    }

    public void UnregisterTutorialItem(ITutorialBinder binder, GuideStepType? step = null)
    {
        if (tutorialConfigContainer.GetValueOrDefault(step ?? binder.Step()) is not { } config || config.item != binder)
            return;
        config.item = null;

        // A step that has yet to run goes on waiting, for the binder's return.
        if (!queuedSteps.Contains(config) && !(isParked && config == currentConfig))
            pendingConfigs.Remove(config);
    }

    public void ClearState()
    {
        queuedSteps.Clear();
        (ignoreInput, unlockConfig) = (false, null);
        Leave();
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        SceneInstance<TutorialManager>.Register(this);
        MaskShade = circleMask.Require<Image>().Color;
        Replies.ReplyGetTutorialFlagEvent += OnReplyGetFlag;
        Replies.ReplySetTutorialFlagEvent += OnReplySetFlag;
        foreach (var (stage, steps) in tutorialConfigs)
        {
            foreach (var (index, step) in steps.Index())
            {
                (step.stage, step.headConfig, step.designedAction) = (stage, index == 0, step.introStep);
                step.nextConfig = steps.ElementAtOrDefault(index + 1);
                tutorialConfigContainer.Add(step.stepType, step);
            }
        }
    }

    protected override void OnDestroyed()
    {
        Replies.ReplyGetTutorialFlagEvent -= OnReplyGetFlag;
        Replies.ReplySetTutorialFlagEvent -= OnReplySetFlag;
    }

    protected override void OnFrame()
    {
        if (queuedSteps.Count > 0 && IsSpent(queuedSteps[0]))
            queuedSteps.RemoveAt(0);

        // The player's input is held while a step's screen settles, so that the screen is still there when the step starts.
        var isDue = currentConfig is null && queuedSteps.Count > 0 && !lockTutorial && IsOnScreen(queuedSteps[0]);
        var wasWaiting = waitTime > 0;
        waitTime = isDue && waitTime < SettleSeconds ? waitTime + Time.Delta : 0;
        if (waitTime > 0 != wasWaiting)
            ScreenManagerEx.Instance?.SetInputState(QueueInput, waitTime == 0);
        if (isDue && wasWaiting && waitTime == 0)
            StartQueued(queuedSteps[0]);
    }

    private static bool IsOnScreen(TutorialStepConfig config) =>
        ScreenManagerEx.Instance?.GetPeekStateName() == config.relateMenu
            && (MessageBoxManager.Instance?.CurrentOpenMSG ?? "") == config.relateMsgBox;

    private bool IsSpent(TutorialStepConfig config) => config.headConfig && CheckConditionStageStateComplete(config.stage);

    private void OnReplyGetFlag(ulong flag) => (conditionTutorialFlag, HasFlag) = (flag, true);

    private void OnReplySetFlag(MissionResult result, ulong flag)
    {
        if (result == MissionResult.Success)
            conditionTutorialFlag = flag;
    }

    private void Enqueue(TutorialStepConfig config, bool first)
    {
        if (!queuedSteps.Contains(config))
            queuedSteps.Insert(first ? 0 : queuedSteps.Count, config);
    }

    private void StartQueued(TutorialStepConfig config)
    {
        queuedSteps.Remove(config);
        var needsBinder = config.introStep != StepAction.Intro;
        if (needsBinder && config.item?.ValidTutorialState() != true)
        {
            pendingConfigs.Add(config);
        }
        else if (needsBinder && config.item is Component { Node.IsActiveInScene: false })
        {
            Enqueue(config, first: false);
        }
        else
        {
            currentConfig = config;
            NotifyTutorial(config.stepType);
        }
    }

    /// <summary>It stays the current step, doing nothing, until a binder registers for it.</summary>
    private void Park(TutorialStepConfig config)
    {
        pendingConfigs.Add(config);
        (currentConfig, isParked) = (config, true);
    }

    private void Leave()
    {
        if (!isParked)
            currentConfig?.Rewind();
        (currentConfig, isParked) = (null, false);
    }

    private void Advance()
    {
        if (currentConfig is not { } config)
            return;
        ignoreInput = false;
        if (config.introStep.HasFlag(StepAction.Interaction) || config.currentCount < config.repeatCount)
        {
            config.introStep = StepAction.Interaction;
            StartRoutine(RunStep(config));
            return;
        }

        if (config.checkPoint)
            SaveConditonTutorialState(config.stage);
        Leave();
        if (config.nextConfig is not { } next)
            return;
        if (next.introStep.HasFlag(StepAction.Interaction) && next.item is null)
        {
            Park(next);
        }
        else if (next.interrupt)
        {
            TryNotifyTutorial(next.stepType, checkCompleted: false);
        }
        else
        {
            currentConfig = next;
            NotifyTutorial(next.stepType);
        }
    }
}
