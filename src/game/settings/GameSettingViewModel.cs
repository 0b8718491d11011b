/*
 * Offers the player's settings for binding and keeps the switches and the rating answer in
 * SettingsStore. The commands flip the switch properties, whose setters pass the value on and
 * store it. Initialize assigns the stored values through those same setters. Storing a switch also
 * marks SettingConfig, which is how Initialize tells a first run from a later one. The language is
 * held by Localization and is only read and changed from here.
 */
namespace Tessary.Caldrin;

/// <summary>
/// The switches for music, effects and vibration, the language, and the answers to the rating prompt. All are stored at once.
/// </summary>
public sealed class GameSettingViewModel : ViewModelBase
{
    /// <summary>The answer to the rating prompt: 0 none, 1 liked, 2 not liked, 3 later.</summary>
    public int isComment;

    public GameSettingViewModel()
    {
        SwitchSoundCommand = new RelayCommand(() => SoundSwitch = !SoundSwitch);
        SwitchEffectCommand = new RelayCommand(() => EffectSwitch = !EffectSwitch);
        SwitchVibrationCommand = new RelayCommand(() => VibrationSwitch = !VibrationSwitch);
        LastLanguage = new RelayCommand(() => ChangeLanguage(-1));
        NextLanguage = new RelayCommand(() => ChangeLanguage(1));
        LikeCommand = new RelayCommand(() => Rate(1, Config.Text("storePageUrl")));
        NoLikeCommand = new RelayCommand(() => Rate(2, Config.Text("communityPageUrl")));
        LaterCommand = new RelayCommand(() => Rate(3, page: ""));
    }

    /// <summary>The switches have been stored at least once.</summary>
    public bool SettingConfig => SettingsStore.GetInt(nameof(SettingConfig)) != 0;

    public bool SoundSwitch
    {
        get;
        set
        {
            if (!SetProperty(ref field, value))
                return;
            GameAudioManager.Instance?.SoundSwitch = value;
            Store(nameof(SoundSwitch), value);
        }
    }

    public bool EffectSwitch
    {
        get;
        set
        {
            // The result of SetProperty is not used, so an unchanged value is passed on too. A
            // stored "off" thus reaches the audio manager from Initialize, although the field is
            // already false.
            SetProperty(ref field, value);
            GameAudioManager.Instance?.EffectSwitch = value;
            Store(nameof(EffectSwitch), value);
        }
    }

    public bool VibrationSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            Store(nameof(VibrationSwitch), value);
            VibrationManager.Instance?.enabledVibration = value;
        }
    }

    /// <summary>
    /// Held by Localization, so no setter here announces a change; ChangeLanguage has to do it.
    /// </summary>
    public Language Language => Localization.Instance.Language;

    public string LanguageName => Localized(TranslationID.Language_Name);

    public ICommand CloseCommand { get; } = new RelayCommand(CloseCurrentBox);

    // Nothing is sold, so there is nothing to restore or to buy off.
    public ICommand RestoreCommand { get; } = new RelayCommand(() => { });

    public ICommand RemoveAdsCommand => RestoreCommand;

    public ICommand SwitchSoundCommand { get; }

    public ICommand SwitchEffectCommand { get; }

    public ICommand SwitchVibrationCommand { get; }

    public ICommand LastLanguage { get; }

    public ICommand NextLanguage { get; }

    public ICommand LikeCommand { get; }

    public ICommand NoLikeCommand { get; }

    public ICommand LaterCommand { get; }

    public override void Initialize()
    {
        isComment = SettingsStore.GetInt(nameof(isComment));
        // Read once, up front. The tuple below also reads all three keys before its first setter
        // runs, so storing one switch cannot affect how another is read.
        var isFirstRun = !SettingConfig;
        (SoundSwitch, EffectSwitch, VibrationSwitch) =
            (IsOn(nameof(SoundSwitch)), IsOn(nameof(EffectSwitch)), IsOn(nameof(VibrationSwitch)));

        // On a first run every switch comes out on, whatever the store returns; later 0 is off and
        // any other number on.
        bool IsOn(string key) => isFirstRun || SettingsStore.GetInt(key) != 0;
    }

    private static void Store(string key, bool isOn)
    {
        SettingsStore.SetInt(key, isOn ? 1 : 0);
        // Marked along with the switch, so that the next Initialize uses the stored values and not
        // the first-run defaults.
        SettingsStore.SetInt(nameof(SettingConfig), 1);
        SettingsStore.Save();
    }

    private void ChangeLanguage(int offset)
    {
        // Nothing is announced when there is no controller or no next language, or when the step
        // leads back to the current one.
        if (LanguageController.Instance?.GetNextLanguage(offset) is not { } next || next == Language)
            return;
        Localization.Instance.Language = next;
        NotifyPropertiesChanged(nameof(LanguageName), nameof(Language));
    }

    private void Rate(int answer, string page)
    {
        // Stored before the page opens, so that the answer is kept even if the player does not
        // come back from it. Later passes no page and only closes the box.
        SettingsStore.SetInt(nameof(isComment), isComment = answer);
        SettingsStore.Save();
        if (page.Length > 0)
            Device.OpenAddress(page);
        CloseCurrentBox();
    }
}
