/*
 * Sorts the audio sources on its child nodes into music and effects by node name, then mutes them
 * or sets their volume group by group. Creation fills the lists and picks a looping track;
 * enabling then reads the saved switches and applies them through the same properties a player's
 * toggle uses. The settings store holds the lasting choice, while muting everything changes only
 * the sources, so resuming can read the choice back.
 */
using System.Globalization;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Owns the player's music and effect switches, and plays the audio sources of its children by name. It stays in every scene.
/// An empty or unknown name is passed over.
/// </summary>
public sealed partial class GameAudioManager : BindableComponent
{
    public const string BindingName = nameof(GameAudioManager);
    public const string SoundSwitchString = "SoundSwitch";
    public const string EffectSwitchString = "EffectSwitch";

    public bool enableMultipleAudio;
    public AudioUsage currentUsage;

    /// <summary>
    /// Keyed by node name. Register starts each list with one unit, which is why code here may read
    /// index 0 unchecked.
    /// </summary>
    private readonly Dictionary<string, List<MultipleAudioUnit>> mutipleAudioDictionary = [];
    private readonly List<AudioSource> randomBgmList = [];
    private readonly List<AudioSource> effectList = [];
    private bool onExraPauseState;
    private bool isSoundMute;

    public GameAudioManager()
    {
        SoundSwitchCommand = new RelayCommand(() => SoundSwitch = !SoundSwitch);
        EffectSwitchCommand = new RelayCommand(() => EffectSwitch = !EffectSwitch);
    }

    public static GameAudioManager? Instance => SceneInstance<GameAudioManager>.Find();

    /// <summary>Whether music is on. Setting it saves it.</summary>
    public bool SoundSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            // Runs even when the value has not changed. On enabling, a saved "off" equals the
            // property's initial false, and the sources must still be muted.
            ApplySoundSwitch(value);
            PlayerPrefsSetBool(SoundSwitchString, value);
        }
    }

    /// <summary>Whether effects are on. Setting it saves it.</summary>
    public bool EffectSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            ApplyEffectSwitch(value);
            PlayerPrefsSetBool(EffectSwitchString, value);
        }
    }

    public ICommand SoundSwitchCommand { get; private set; }

    public ICommand EffectSwitchCommand { get; private set; }

    public float globalMusicVolume { get; private set; }

    public float globalEffectVolume { get; private set; }

    /// <summary>A switch that was never saved is on.</summary>
    public static bool PlayerPrefsGetBool(string key) => SettingsStore.GetInt(key, fallback: 1) != 0;

    public static void PlayerPrefsSetBool(string key, bool value)
    {
        SettingsStore.SetInt(key, value ? 1 : 0);
        SettingsStore.Save();
    }

    /// <summary>
    /// A missing or unreadable number gives 0. Reading and writing both use the invariant culture,
    /// so 0.5 survives a change of the system's language.
    /// </summary>
    public static float PlayerPrefsGetFloat(string key) =>
        float.TryParse(SettingsStore.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static void PlayerPrefsSetFloat(string key, float value)
    {
        SettingsStore.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        SettingsStore.Save();
    }

    /// <summary>
    /// Reaches only the sources that Register filed as music; one found in neither enum keeps its
    /// own volume. The value is not saved here.
    /// </summary>
    public void SetMusicVolumeSwitch(float volume)
    {
        globalMusicVolume = volume;
        randomBgmList.ForEach(source => source.Volume = volume);
    }

    public void SetEffectVolumeSwitch(float volume)
    {
        globalEffectVolume = volume;
        effectList.ForEach(source => source.Volume = volume);
    }

    /// <summary>Silences its sounds without touching the switches.</summary>
    public void MuteAllAudio()
    {
        ApplySoundSwitch(false);
        ApplyEffectSwitch(false);
        onExraPauseState = true;
    }

    public void ResumeAllAudio()
    {
        // Reads the store, not a remembered state, so a switch changed while everything was muted
        // is respected.
        ApplySoundSwitch(PlayerPrefsGetBool(SoundSwitchString));
        ApplyEffectSwitch(PlayerPrefsGetBool(EffectSwitchString));
        onExraPauseState = false;
    }

    protected override void OnCreated()
    {
        foreach (var source in Node.Children.Select(child => child.Get<AudioSource>()).OfType<AudioSource>())
            Register(source);
        // Must follow the loop, which fills the list it draws from. A track that is already set is
        // kept.
        loopBgm ??= randomBgmList.RandomObject();
        SceneInstance<GameAudioManager>.Register(this);
        Audio.IsPaused = false;
        Node.KeepAcrossScenes();
    }

    protected override void OnEnabled()
    {
        SoundSwitch = PlayerPrefsGetBool(SoundSwitchString);
        EffectSwitch = PlayerPrefsGetBool(EffectSwitchString);
    }

    protected override void OnStart() => BindingManager.Instance.AddSource(this, BindingName);

    protected override void OnDisabled() => SceneInstance<GameAudioManager>.Unregister(this);

    protected override void OnDestroyed() => BindingManager.Instance.RemoveSource(this);

    private void Register(AudioSource source)
    {
        var name = source.Node.Name;
        source.PlaysWhenEnabled = false;
        // The first source of a name keeps the entry; a later one with the same name does not
        // replace it.
        mutipleAudioDictionary.TryAdd(name, [new MultipleAudioUnit(name, source)]);
        // The node name must match an enum member exactly, case included. A name found in both
        // enums counts as music.
        if (Enum.IsDefined(typeof(BelongToBgmAudio), name))
            randomBgmList.Add(source);
        else if (Enum.IsDefined(typeof(BelongToEffectAudio), name))
            effectList.Add(source);
        else
            Log.Error($"Audio:{name},Not Contain In Audio Enum");
    }

    private void ApplySoundSwitch(bool isOn)
    {
        // Muting does not stop a track, so it is still in progress when the switch comes back on.
        loopBgm?.IsMuted = !isOn;
        pendingBgm?.IsMuted = !isOn;
    }

    private void ApplyEffectSwitch(bool isOn)
    {
        // Follows the effect switch, not the music one, despite the name.
        isSoundMute = !isOn;
        foreach (var (name, units) in mutipleAudioDictionary)
        {
            // Music is left to its own switch. Everything else follows this one, including sources
            // whose name is in neither enum.
            if (name != loopBgm?.Node.Name && name != pendingBgm?.Node.Name && !randomBgmList.Contains(units[0].audio))
                units.ForEach(unit => unit.audio.IsMuted = !isOn);
        }
    }

    /// <summary>
    /// A dictionary throws on a null key, hence the substitute. An unknown name gives null.
    /// </summary>
    private List<MultipleAudioUnit>? UnitsOf(string? name) => mutipleAudioDictionary.GetValueOrDefault(name ?? "");

    private AudioSource? SourceOf(string? name) => UnitsOf(name)?[0].audio;

    /// <summary>One copy of a sound, with whoever last started it.</summary>
    private sealed record MultipleAudioUnit(string audioName, AudioSource audio)
    {
        public object? owner;
    }
}
