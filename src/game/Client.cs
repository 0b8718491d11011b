using System.Globalization;

namespace Tessary.Caldrin;

/// <summary>
/// Short names for what every view model reaches for. The menu scene's managers exist as long as its view models do.
/// </summary>
internal static class Client
{
    public static IServerService Server => ClientService.Instance.ServerService;

    public static ClientService Replies => ClientService.Instance;

    public static GameDataSet Tables => GameDataSet.Instance;

    public static PlayerCharacter Me => PlayerCharacter.Instance;

    public static ScreenManagerEx Screens => ScreenManagerEx.Instance!;

    public static MessageBoxManager Boxes => MessageBoxManager.Instance!;

    public static T Model<T>() where T : class, IViewModel => ViewModelManager.Instance!.GetViewModel<T>()!;

    public static string Localized(int id) => Localization.Instance.Get(id) ?? "";

    public static string Localized(string key) => Localization.Instance.Get(key) ?? "";

    /// <summary>A text with values in its numbered places.</summary>
    public static string Filled(string text, params ReadOnlySpan<object> values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    public static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static void Toast(int textId) => Toast(Localized(textId));

    public static void Toast(string text) => ToastController.Instance?.Show(text);

    public static void Toast(string text, float seconds) => ToastController.Instance?.Show(text, seconds);

    /// <summary>Says which level's win opens the house.</summary>
    public static void ToastHouseLocked() =>
        Toast(Filled(Localized(TranslationID.Hint_LockNow), Digits(RoomModel.OpeningLevel)));

    public static void ToastNotEnough(CurrencyType currency)
    {
        if (currency is CurrencyType.Gold or CurrencyType.Diamond)
            Toast(currency == CurrencyType.Gold ? TranslationID.Hint_GoldNotEnough : TranslationID.Hint_DiamondNotEnough);
    }

    public static void OpenBox(string name) => Boxes.Open(name, ScreenStates.DummyMsgboxArgs);

    public static void CloseCurrentBox() => Boxes.CloseCurrentMessagebox(isCallback: true, MessageBoxResult.Cancel);

    /// <summary>Acts after that much real time. Returns the task, for <see cref="Cancel"/>.</summary>
    public static IEnumerator Later(float seconds, Action action)
    {
        var task = TimeService.Instance.CreateScheduledAction(action, seconds);
        TimeService.Instance.StartTask(task);
        return task;
    }

    public static void Cancel(IEnumerator? task) => TimeService.Instance.StopTask(task);

    /// <summary>Does nothing in a scene without view models.</summary>
    public static void SetBadge(RedPointType type, string id, bool shows)
    {
        var badges = ViewModelManager.Instance?.GetViewModel<RedPointViewModel>();
        if (shows)
            badges?.RegisterRedPoint(type, id);
        else
            badges?.UnegisterRedPoint(type, id);
    }

    /// <summary>Starts a tutorial step unless its stage is complete, and says whether it did.</summary>
    public static bool Teach(ConditionTutorialStage stage, GuideStepType step)
    {
        if (!IsUntaught(stage))
            return false;
        TutorialManager.Instance!.NotifyTutorial(step);
        return true;
    }

    public static bool IsUntaught(ConditionTutorialStage stage) =>
        TutorialManager.Instance?.CheckConditionStageStateComplete(stage) == false;

    public static bool IsTeaching(GuideStepType step) => TutorialManager.Instance?.InTutorialStep(step) == true;

    /// <summary>The player has yet to finish the tutorial.</summary>
    public static bool IsInTutorial => TutorialManager.Instance?.IsUnderway == true;
}
