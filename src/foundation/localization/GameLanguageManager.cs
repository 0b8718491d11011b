/*
 * Applies the remembered choice at start through the Localization service, which loads the texts
 * and tells its listeners. Later changes go through SetLanguage, which saves under LanguageKey and
 * then refreshes currentName from the newly loaded texts. That path lets only CHS and ENU through,
 * while the one at start takes any defined Language.
 */
using Tessary.Data;

namespace Tessary;

/// <summary>
/// A switch between Simplified Chinese and English with a stored choice of its own, which overrides the service's.
/// </summary>
public sealed class GameLanguageManager : Component
{
    public const string LanguageKey = "Language";

    public string? currentName;
    public Language currentType;

    public static GameLanguageManager? Instance => SceneInstance<GameLanguageManager>.Find();

    public Language GetLanguagePrefs() =>
        SettingsStore.HasKey(LanguageKey) && (Language)SettingsStore.GetInt(LanguageKey) is var stored && Enum.IsDefined(stored)
            ? stored
            : Localization.Instance.Language;

    /// <summary>
    /// Leaves only LanguageKey unwritten; the service still stores the language under its own key.
    /// </summary>
    public void SetLocalizationIgnoreSave(Language type)
    {
        Localization.Instance.Language = type;
        ConvertLanguageEnum(type);
    }

    /// <summary>
    /// Reads the loaded texts, so the language must be set first.
    /// </summary>
    public void ConvertLanguageEnum(Language type) =>
        currentName = Localization.Instance.Get(type == Language.CHS ? "Language_Name_CHS" : "Language_Name_ENU");

    public void SetLocalization(Language type)
    {
        if (!IsOffered(type))
            return;
        Localization.Instance.Language = type;
        SettingsStore.SetInt(LanguageKey, (int)type);
        SettingsStore.Save();
    }

    public void SetLanguage(Language type)
    {
        SetLocalization(type);
        if (IsOffered(type))
            ConvertLanguageEnum(type);
    }

    /// <summary>
    /// Steps from the argument, not from currentType: CHS gives ENU, while CHT stays CHT, which
    /// SetLanguage then ignores.
    /// </summary>
    public void NextLanguage(Language type) => SetLanguage(currentType = type switch
    {
        Language.CHS => Language.ENU,
        Language.ENU => Language.CHS,
        _ => type,
    });

    public void LastLanguage(Language type) => NextLanguage(type);

    public Language GetCurrenttype(Language type) => currentType;

    protected override void OnStart() => SetLocalizationIgnoreSave(currentType = GetLanguagePrefs());

    private static bool IsOffered(Language type) => type is Language.CHS or Language.ENU;
}
