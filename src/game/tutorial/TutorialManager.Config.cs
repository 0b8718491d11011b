namespace Tessary.Caldrin;

// What a scene says about its tutorial.
public sealed partial class TutorialManager
{
    /// <summary>What a step has still to do.</summary>
    [Flags]
    public enum StepAction
    {
        None = 0,

        /// <summary>Show its text.</summary>
        Intro = 1,

        /// <summary>Point at its target, and take any tap as a tap on that.</summary>
        Interaction = 2,
        Both = Intro | Interaction,

        /// <summary>Let its binder judge whether a tap hit.</summary>
        ExactInteraction = 4,
    }

    /// <summary>Whose panel shows the text.</summary>
    public enum NpcType
    {
        Clerk,
        Investor,
    }

    /// <summary>A stage, which is saved as complete, and its chain of steps.</summary>
    public sealed record ConditionTutorialConfig(ulong stage, params TutorialStepConfig[] stepConfigs);

    public sealed class TutorialStepConfig
    {
        public NpcType npcType;
        public GuideStepType stepType;
        public StepAction introStep;

        /// <summary>Finishing it completes the stage.</summary>
        public bool checkPoint;

        /// <summary>The taps that it needs.</summary>
        public int repeatCount;

        // A queued step waits for this screen to be on top and this box, or none, to be open.
        public string relateMenu = ScreenStates.MainMenu;
        public string relateMsgBox = "";

        /// <summary>It goes to the head of the queue.</summary>
        public bool important;

        /// <summary>Its chain queues it, in place of starting it at once.</summary>
        public bool interrupt;

        /// <summary>A notice that something is unlocked takes its place.</summary>
        public bool systemUnlock;
        public float delay;

        internal ulong stage;
        internal bool headConfig;
        internal TutorialStepConfig? nextConfig;
        internal ITutorialBinder? item;
        internal int currentCount;
        internal StepAction designedAction;

        /// <summary>Makes it ready to run again.</summary>
        internal void Rewind() => (introStep, currentCount) = (designedAction, 0);
    }

    /// <summary>The notice of a stage that unlocks something, and what follows it.</summary>
    public sealed class SystemUnlockConfig
    {
        public ulong stage;
        public string iconName = "";
        public string title = "";
        public string description = "";
        public string introTip = "";
        public string nextMessageBox = "";
        public string nextMenu = "";
        public GuideStepType nextStep;
    }
}
