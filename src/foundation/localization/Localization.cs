/*
 * Finds a text in two steps: the key table turns a key into an id, and the current language's
 * value table turns the id into the text. Only one language's values are held at a time. Setting
 * the language stores the choice, refills the values and then raises LanguageChanged, so listeners
 * already read the new texts. Pictures wait until GetSprite first asks for one.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tessary.Data;

namespace Tessary;

/// <summary>The texts and pictures of the player's language.</summary>
public sealed class Localization
{
    /// <summary>The languages that a flag set is read for. <see cref="Language.VIE"/> is beyond it.</summary>
    public const int LanguageNumber = 10;
    public const string LanguagePrefsKey = "Tessary.Trux.Language";
    public const string KeyTablePath = "Client/Languages_Key";

    private static readonly PerGame<Localization> Shared = new(() => new Localization());

    // In the order of the Language values.
    private static readonly string[] CultureCodes =
        ["zh-CN", "zh-TW", "ja-JP", "en-US", "fr-FR", "de-DE", "es-ES", "pt-PT", "th-TH", "id-ID", "vi-VN"];

    private readonly Dictionary<string, int> keyDictionary = [];
    private readonly Dictionary<int, string> valueDictionary = [];
    private Language language;
    private bool spriteContainerLoaded;

    private Localization()
    {
        // With nothing stored, -1 fails the IsDefined check and the device's language is taken;
        // Load then stores that, so later runs no longer ask the device.
        var stored = (Language)SettingsStore.GetInt(LanguagePrefsKey, fallback: -1);
        LoadKeys();
        Load(Enum.IsDefined(stored) ? stored : DeviceLanguage());
    }

    public event Action? LanguageChanged;

    public static Localization Instance => Shared.Value;

    public Language Language
    {
        get => language;
        set => SetLanguage(value);
    }

    /// <summary>
    /// The Language value is the index into CultureCodes, so a new language needs an entry at its
    /// own place there.
    /// </summary>
    public CultureInfo CurrentCulture => CultureInfo.GetCultureInfo(CultureCodes[(int)language]);

    public LocalizedSpriteContainer? SpriteContainer
    {
        get;
        // A new container has loaded nothing yet, so the next GetSprite must call its Load.
        set => (field, spriteContainerLoaded) = (value, false);
    }

    /// <summary>
    /// Tests bits 0 to 9: a flag of 9 has bits 0 and 3 and gives CHS and ENU.
    /// </summary>
    public static List<Language> ConvertLanguageFlag(LanguageFlag flag) =>
        [.. Enumerable.Range(0, LanguageNumber).Where(bit => ((int)flag & (1 << bit)) != 0).Select(bit => (Language)bit)];

    public static string ValueTablePath(Language language) => $"Client/Languages_{language}";

    public static string GetEnumKey(Enum value) => $"{value.GetType().Name}.{value}";

    /// <summary>
    /// Does not return early for the language already set, because ReloadTables relies on the full
    /// reload and the event.
    /// </summary>
    public void SetLanguage(Language value)
    {
        if (!Enum.IsDefined(value))
            throw new ArgumentException("Unhandled language");
        Load(value);
        LanguageChanged?.Invoke();
        Assets.UnloadUnused();
    }

    /// <summary>Takes up tables that were downloaded after the loading screen had read the built-in ones.</summary>
    public void ReloadTables()
    {
        // The keys come first, since SetLanguage raises the event whose listeners look texts up by
        // key.
        LoadKeys();
        SetLanguage(language);
    }

    /// <summary>Null for an unknown key.</summary>
    public string? Get(string? key) => key is not null && keyDictionary.TryGetValue(key, out var id) ? Get(id) : null;

    public string? Get(int id) => valueDictionary.GetValueOrDefault(id);

    public string GetLocalizedImageName(string spriteName)
    {
        // In JPN this one name becomes BTN_ZJM_LOGO-ENU, while other names end in -JPN.
        var lacksOwnLogo = spriteName == "BTN_ZJM_LOGO" && language != Language.CHS;
        return $"{spriteName}-{(lacksOwnLogo ? Language.ENU : language)}";
    }

    public Sprite? GetSprite(string spriteName)
    {
        if (!spriteContainerLoaded)
        {
            // Set before the attempt, so that a missing container is logged once for each load of
            // a language, not on every request.
            spriteContainerLoaded = true;
            if (SpriteContainer is null)
                Log.Error("Sprite container is null");
            SpriteContainer?.Load(language);
        }

        return SpriteContainer?.GetSprite(GetLocalizedImageName(spriteName));
    }

    /// <summary>
    /// The order of the cases matters: "zh-TW" and "zh-Hant-HK" give CHT, and "zh-Hans-HK" falls to
    /// the second case and gives CHS.
    /// </summary>
    public static Language DeviceLanguage() => Device.SystemLanguage.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.CHT,
        ["zh", ..] => Language.CHS,
        _ => Language.ENU,
    };

    /// <summary>A damaged table counts as missing: the box that tells the player so must still be able to open.</summary>
    private static T? Table<T>(string path) where T : class
    {
        try
        {
            return DataManager.Instance.Load<T>(path);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private void LoadKeys()
    {
        keyDictionary.Clear();
        // A missing table leaves the dictionary empty, so every key counts as unknown; of
        // duplicate keys the last wins.
        foreach (var entry in Table<TranslationKeyContainer>(KeyTablePath)?.Keys ?? [])
            keyDictionary[entry.key] = entry.id;
    }

    private void Load(Language value)
    {
        (language, spriteContainerLoaded) = (value, false);
        SettingsStore.SetInt(LanguagePrefsKey, (int)value);
        SettingsStore.Save();
        valueDictionary.Clear();
        foreach (var entry in Table<TranslationValueContainer>(ValueTablePath(value))?.Values ?? [])
            valueDictionary[entry.id] = entry.value;
    }
}

/// <summary>A set of languages: bit n stands for the <see cref="Language"/> of value n.</summary>
[Flags]
public enum LanguageFlag
{
    /// <summary>
    /// Each shift must equal the Language value, as ConvertLanguageFlag casts the bit number
    /// straight to Language.
    /// </summary>
    CHS = 1 << 0,
    CHT = 1 << 1,
    JPN = 1 << 2,
    ENU = 1 << 3,
    FRA = 1 << 4,
    DEU = 1 << 5,
    SPA = 1 << 6,
    BRA = 1 << 7,
    THA = 1 << 8,
    INA = 1 << 9,
    VIE = 1 << 10,
}
