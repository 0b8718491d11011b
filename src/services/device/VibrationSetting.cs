/*
 * Maps vibration names to durations. VibrationManager looks a name up through
 * GetAndroidVibrationPreset and buzzes only if the preset it gets is enabled.
 */
namespace Tessary.Service;

/// <summary>The names of the vibration presets.</summary>
public static class VibrationType
{
    /// <summary>
    /// The list below has no preset of this name, so looking it up gives a disabled one.
    /// </summary>
    public const string None = nameof(None);
    public const string Standard = nameof(Standard);
    public const string Selection = nameof(Selection);
    public const string Cancel = nameof(Cancel);
    public const string TryAgain = nameof(TryAgain);
    public const string Failed = nameof(Failed);
    public const string ImpactLight = nameof(ImpactLight);
    public const string ImpactMedium = nameof(ImpactMedium);
    public const string ImpactHeavy = nameof(ImpactHeavy);
}

/// <summary>
/// The default of true holds only when the constructor runs. A default value has enable false, and
/// the lookup of unknown names relies on that.
/// </summary>
public readonly record struct HandheldVibrationPreset(string type, long milliseconds, bool enable = true);

/// <summary>How long each kind of vibration lasts.</summary>
public sealed class VibrationSetting
{
    public List<HandheldVibrationPreset> vibrationSettingsList =
    [
        new(VibrationType.Standard, 100),
        new(VibrationType.Selection, 20),
        new(VibrationType.ImpactLight, 10),
        new(VibrationType.ImpactMedium, 20),
        new(VibrationType.ImpactHeavy, 30),
        new(VibrationType.Cancel, 50),
        new(VibrationType.TryAgain, 150),
        new(VibrationType.Failed, 150),
    ];

    /// <summary>
    /// Built on first use and then kept, so later changes to the list are not seen. DistinctBy
    /// keeps the first preset of a type, as a duplicate would make ToDictionary throw.
    /// </summary>
    public IReadOnlyDictionary<string, HandheldVibrationPreset> DefaultAndroidPresets =>
        field ??= vibrationSettingsList.DistinctBy(preset => preset.type).ToDictionary(preset => preset.type);

    /// <summary>An unknown name gets the preset "None", or without that a disabled one.</summary>
    public HandheldVibrationPreset GetAndroidVibrationPreset(string type) =>
        DefaultAndroidPresets.GetValueOrDefault(type, DefaultAndroidPresets.GetValueOrDefault(VibrationType.None));
}
