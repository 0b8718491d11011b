namespace Tessary.Caldrin;

// Running one step: its text panel, its mask and hand, and the taps that end them. Those taps bubble up to this component.
public sealed partial class TutorialManager : IClickListener
{
    public const string TutorialLoacalize = "Tutorial.";

    private const string StepInput = "TutorialStep";
    private const string OpenPanel = "Open";
    private const float TapEchoSeconds = 0.3f;

    public Node circleMask = null!;
    public Node hand = null!;

    /// <summary>Swallows taps for a moment after one has been passed on.</summary>
    public Node inputMask = null!;
    public Animator contentPanel = null!;
    public Label contentText = null!;
    public Node? layout;
    public Animator? investorContent;
    public Label? investorText;
    public Node? investorLayout;
    public Canvas canvas = null!;
    public Material? circleMaterial;
    public Material? rectMaterial;

    /// <summary>How long a panel takes to close.</summary>
    public float disableContentTime = 0.5f;

    /// <summary>How long a panel stays at least.</summary>
    public float contentActiveTime = 1;
    public Action? DialogueCallback;

    private SystemUnlockConfig? unlockConfig;
    private Animator? currentContent;
    private float activeContentTime = float.NegativeInfinity;
    private bool ignoreInput;
    private bool canClick = true;

    // A tap that closed the words and landed on the target of the step after them, to be passed on once its window is open.
    private (ITutorialBinder Target, PointerEvent Tap)? heldTap;

    public Camera? TutorialCamera => canvas.Camera;

    /// <summary>The colour of the darkness around a step's window once it has closed in.</summary>
    public Color MaskShade { get; private set; }

    /// <summary>
    /// Where, in the focus mask's space, lies what the open text speaks of: the target of its own step, or of the step that
    /// follows it. None for words about the whole screen.
    /// </summary>
    public Vector2? ContentSubject { get; private set; }

    public static string GetTutorialContent(GuideStepType step) => Localized($"{TutorialLoacalize}{step}");

    public void SetCircleMaskMaterial(bool isCircle) =>
        circleMask.Require<Image>().Material = isCircle ? circleMaterial : rectMaterial;

    /// <summary>Shows any text; closing it runs <paramref name="callback"/> in place of advancing a step.</summary>
    public void ShowTutorialDialogue(Action? callback, string text, bool clerk) => ShowContent(callback, text, clerk, subject: null);

    public void UnregisterDialogueCallBack() => DialogueCallback = null;

    /// <summary>Goes on from a text.</summary>
    public void OnClick()
    {
        if (!canClick || Time.UnscaledElapsed - activeContentTime < contentActiveTime)
            return;
        if (currentConfig?.introStep.HasFlag(StepAction.Intro) == false)
            return;
        currentConfig?.introStep &= ~StepAction.Intro;
        StartRoutine(CloseContent());
    }

    /// <summary>A binder that judges taps itself reports a hit.</summary>
    public void OnSelectDone()
    {
        if (currentConfig?.introStep.HasFlag(StepAction.ExactInteraction) != true)
            return;
        hand.LocalScale = Vector3.One;
        EndInteraction(currentConfig, StepAction.ExactInteraction);
    }

    void IClickListener.OnClick(PointerEvent pointer)
    {
        if (currentConfig is not { } config || config.introStep.HasFlag(StepAction.Intro))
        {
            var closes = currentConfig is not null && canClick && Time.UnscaledElapsed - activeContentTime >= contentActiveTime;
            var speaking = currentConfig;
            var onlySpeaks = speaking?.introStep == StepAction.Intro;
            OnClick();
            if (closes)
                PassOn(speaking!, pointer, onlySpeaks);
            return;
        }

        if (ignoreInput || !canClick || config.item is not { } item)
            return;
        config.currentCount++;
        if (config.introStep.HasFlag(StepAction.Interaction))
            EndInteraction(config, StepAction.Interaction);
        item.OnClick(pointer);
    }

    /// <summary>
    /// A tap that closes the words and lands on what they speak of acts there too, so that the player need not tap it
    /// twice: at once on a target of their own step, such as a card to pick, or on that of the next step, such as a button
    /// to press, as soon as its window has opened. A step that goes on to point at its own target after its words takes
    /// the press itself, through its hand: passing the closing tap on as well would press that button twice (the free
    /// gold paid out twice), so only a step that does nothing but speak hands the tap to its own target.
    /// </summary>
    private void PassOn(TutorialStepConfig speaking, PointerEvent tap, bool onlySpeaks)
    {
        if (speaking.item is TutorialItem own && own.IsHitBy(tap))
        {
            if (onlySpeaks)
                own.OnClick(tap);
        }
        else if (speaking.nextConfig?.item is TutorialItem next && next.IsHitBy(tap))
            heldTap = (next, tap);
    }

    /// <summary>While the tutorial holds the screen it also holds the back key, which would close what it points at.</summary>
    protected override void OnLateFrame()
    {
        var holdsScreen = ignoreInput || circleMask.IsActive || currentContent is not null;
        if (Input.Modal is null || Input.Modal == Node)
            Input.Modal = holdsScreen ? Node : null;
    }

    private IEnumerator RunStep(TutorialStepConfig config)
    {
        if (config.delay > 0)
        {
            Screens.SetInputState(StepInput, false);
            yield return Wait.Seconds(config.delay);
            Screens.SetInputState(StepInput, true);
        }

        var speaks = config.introStep.HasFlag(StepAction.Intro);
        if (currentConfig is not null && currentConfig != config)
        {
            Enqueue(config, first: false);
        }
        else if (config.item?.ValidTutorialState() == false || (config.item is null && !speaks))
        {
            Park(config);
        }
        else
        {
            queuedSteps.Remove(config);
            pendingConfigs.Remove(config);
            (currentConfig, isParked) = (config, false);
            if (speaks)
                Speak(config);
            else if (config.introStep != StepAction.None)
                Point(config.item!, showsHand: config.introStep.HasFlag(StepAction.Interaction));
        }
    }

    private void Speak(TutorialStepConfig config)
    {
        if (config.item is { } item && item.IsOverrideContent())
            item.OverrideShowContent(ShowText);
        else
            ShowText();

        void ShowText()
        {
            // Words without a target of their own lead to the next step of their chain, or else to the step that waits its turn.
            var subject = TargetOf(config.item) ?? (config.nextConfig is { } next
                ? TargetOf(next.item)
                : TargetOf(queuedSteps.Find(each => each != config)?.item));
            ShowContent(null, GetTutorialContent(config.stepType), config.npcType == NpcType.Clerk, subject);
        }
    }

    private static Vector2? TargetOf(ITutorialBinder? item) => (item as TutorialItem)?.TargetInMask;

    private void ShowContent(Action? callback, string text, bool clerk, Vector2? subject)
    {
        (DialogueCallback, ContentSubject) = (callback, subject);
        var (panel, label, root) = clerk || investorContent is null
            ? (contentPanel, contentText, layout)
            : (investorContent, investorText, investorLayout);
        (currentContent, label!.Text, activeContentTime) = (panel, text, Time.UnscaledElapsed);
        panel.Node.SetActive(true);
        panel.SetBool(OpenPanel, true);
        panel.Play(OpenPanel);
        Layout.MarkForRebuild(root ?? panel.Node);
    }

    private void Point(ITutorialBinder item, bool showsHand)
    {
        ignoreInput = true;
        Screens.SetInputState(StepInput, false);
        circleMask.SetActive(true);
        var held = heldTap is { } tap && tap.Target == item ? tap.Tap : null;
        heldTap = null;
        item.OnTriggerTutorial(() =>
        {
            hand.SetActive(showsHand || hand.IsActive);
            ignoreInput = false;
            Screens.SetInputState(StepInput, true);
            if (held is not null)
                ((IClickListener)this).OnClick(held);
        });
        if (showsHand)
            item.SetHandPosition(hand);
    }

    private void EndInteraction(TutorialStepConfig config, StepAction done)
    {
        ignoreInput = true;
        config.introStep &= ~done;
        if (config.currentCount >= config.repeatCount)
        {
            circleMask.SetActive(false);
            hand.SetActive(false);
        }

        inputMask.SetActive(true);
        After(TapEchoSeconds, () =>
        {
            inputMask.SetActive(false);
            Advance();
        });
    }

    /// <summary>There is no panel to close after a binder has shown its own content.</summary>
    private IEnumerator CloseContent()
    {
        canClick = false;
        currentContent?.SetBool(OpenPanel, false);
        yield return Wait.Seconds(disableContentTime);
        currentContent?.Node.SetActive(false);
        (currentContent, canClick) = (null, true);
        (Interlocked.Exchange(ref DialogueCallback, null) ?? Advance)();
    }

    private bool TryDoSystemUnlock(TutorialStepConfig config)
    {
        if (!config.systemUnlock || Array.Find(systemUnlockConfigs, each => each.stage == config.stage) is not { } notice)
            return false;
        unlockConfig = notice;
        SaveConditonTutorialState(config.stage);
        Boxes.Open(ScreenStates.TipTextBox, new MessageBoxArgs
        {
            titleText = Localized(notice.title),
            messageText = Localized(notice.description).Replace(' ', '\u00A0'),
            yesText = Localized(notice.introTip),
            iconName = notice.iconName,
            onlyYesButton = true,
            delayedCallback = OnSystemUnlockResult,
        });
        return true;
    }

    private void OnSystemUnlockResult(MessageBoxResult result)
    {
        Leave();
        if (unlockConfig is { nextMessageBox.Length: > 0 })
        {
            if (Boxes.MsgboxNameStack.Count > 0)
            {
                Boxes.MsgboxNameStack.Clear();
                Boxes.VirtualCloseCurrentMsgBox();
            }

            OpenBox(unlockConfig.nextMessageBox);
        }
        else if (unlockConfig is { nextMenu.Length: > 0 })
        {
            Screens.PushState(unlockConfig.nextMenu);
        }
        else if (unlockConfig is not null)
        {
            TryNotifyTutorial(unlockConfig.nextStep, checkCompleted: false);
        }
    }
}
