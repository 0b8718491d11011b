/*
 * Checks how the language is chosen, stored, stepped through and used to look up texts.
 * Localization.Instance holds the current language, and the two switching components,
 * LanguageController and GameLanguageManager, act on it. Tests start their own Harness, which
 * supplies the device language and the settings store, so a stored value or a folder has to be in
 * place before the language is first read. The shipped translation data is loaded as well and
 * checked for agreement between keys, ids and languages.
 */
using System.Text.RegularExpressions;
using Tessary;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// A stored 3 overrides a Chinese device, while 99 is no language and gives way to the device.
    /// Device languages that are not offered, such as fr-FR, end as ENU. The outcome is written
    /// back, so the invalid 99 is replaced in the store.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", null, Language.CHS)]
    [InlineData("zh", null, Language.CHS)]
    [InlineData("zh-TW", null, Language.CHT)]
    [InlineData("zh-Hant-HK", null, Language.CHT)]
    [InlineData("fr-FR", null, Language.ENU)]
    [InlineData("zh-CN", 3, Language.ENU)]
    [InlineData("zh-CN", 99, Language.CHS)]
    public void The_language_is_the_stored_one_if_sound_and_else_the_devices(string device, int? stored, Language expected)
    {
        using var game = new Harness(setUpHost: host => host.SystemLanguage = device);
        if (stored is { } value)
            SettingsStore.SetInt(Localization.LanguagePrefsKey, value);

        Assert.Equal(expected, Localization.Instance.Language);
        Assert.Equal((int)expected, SettingsStore.GetInt(Localization.LanguagePrefsKey));
    }

    [Fact]
    public void A_choice_outlasts_the_game_and_an_invalid_one_changes_nothing()
    {
        using var folder = new TemporaryFolder();
        // The first game must be disposed before the second opens the same folder, so that the
        // choice can come only from what was stored. The rejected value 42 must not have displaced
        // CHT.
        using (new Harness(folder.Path))
        {
            Localization.Instance.Language = Language.CHT;
            Assert.Throws<ArgumentException>(() => Localization.Instance.Language = (Language)42);
        }

        using var game = new Harness(folder.Path);
        Assert.Equal("確定", Localization.Instance.Get("Menu.OK"));
        Assert.Equal("確定", Localization.Instance.Get(TranslationID.Menu_OK));
        Assert.Null(Localization.Instance.Get("No such key"));
        Assert.Null(Localization.Instance.Get(null));
    }

    /// <summary>
    /// Pins the hash to fixed numbers, because ids kept in data must go on matching their keys. The
    /// cast is unchecked since values such as 0xEB98061E exceed int.MaxValue and become negative
    /// ids.
    /// </summary>
    [Theory]
    [InlineData("Ads.NotReady", 0xEB98061E)]
    [InlineData("Menu.OK", 0x445B8C65)]
    [InlineData("Language_Name", 0xD89C2EC2)]
    public void An_id_is_the_hash_of_its_key(string key, uint id) => Assert.Equal(unchecked((int)id), StringHash.Of(key));

    [Fact]
    public void Every_shipped_text_has_its_keys_id_and_the_same_placeholders_in_every_language()
    {
        using var game = new Harness();
        var keys = DataManager.Instance.Load<TranslationKeyContainer>("Client/Languages_Key")!.Keys;
        Assert.All(keys, entry => Assert.Equal(StringHash.Of(entry.key), entry.id));

        var english = PlaceholdersIn(Language.ENU);
        Assert.Equal(english, PlaceholdersIn(Language.CHS));
        Assert.Equal(english, PlaceholdersIn(Language.CHT));

        // Switches the shared language and leaves it switched, so the calls must run one after
        // another. A key without a text in that language yields null, which makes the regex call
        // throw and fails the test.
        List<string> PlaceholdersIn(Language language)
        {
            Localization.Instance.Language = language;
            return [.. keys.Select(entry => $"{entry.key} {Placeholders(Localization.Instance.Get(entry.id)!)}")];
        }

        // Takes only the brace and the index, so a differing format such as {0:N0} does not
        // matter. Sorting lets a translation reorder its arguments: "{1} of {0}" gives "{0{1", the
        // same as "{0} of {1}".
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Order());
    }

    /// <summary>
    /// Stepping back from ENU at index 0 gives -1, which must wrap to 2, CHT. The % operator alone
    /// would keep it negative.
    /// </summary>
    [Theory]
    [InlineData(Language.CHT, 1, Language.ENU)]
    [InlineData(Language.CHT, -1, Language.CHS)]
    [InlineData(Language.ENU, -1, Language.CHT)]
    public void The_offered_languages_are_stepped_through_in_a_ring(Language current, int offset, Language expected)
    {
        using var game = new Harness();
        game.Add(new LanguageController { languages = [Language.ENU, Language.CHS, Language.CHT] });
        Localization.Instance.Language = current;

        Assert.Equal(expected, LanguageController.Instance!.GetNextLanguage(offset));
    }

    [Fact]
    public void The_trial_switch_steps_through_the_offered_languages_and_leaves_a_single_one_alone()
    {
        using var game = new Harness();
        var controller = game.Add(new LanguageController { languages = [Language.ENU, Language.CHS] });
        var changes = 0;
        Localization.Instance.Language = Language.ENU;
        Localization.Instance.LanguageChanged += () => changes++;

        controller.DoTestChangeLanguage();
        Assert.Equal((Language.CHS, 1), (Localization.Instance.Language, changes));
        controller.DoTestChangeLanguage();
        Assert.Equal((Language.ENU, 2), (Localization.Instance.Language, changes));

        // With one language offered, stepping would land on the same one, so no change may be
        // announced and the count stays at 2.
        controller.languages = [Language.ENU];
        controller.DoTestChangeLanguage();
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// The argument is the language being left: ENU leads to CHS. JPN has no successor here, so the
    /// language stays and nothing is stored. The fallback of -1 at the end keeps an absent key from
    /// passing as a stored choice.
    /// </summary>
    [Fact]
    public void The_two_language_switch_stores_only_a_choice_that_was_made()
    {
        using var game = new Harness();
        var manager = game.Add(new GameLanguageManager());
        game.Step();
        manager.NextLanguage(Language.JPN);
        Assert.Equal(
            (Language.ENU, false),
            (Localization.Instance.Language, SettingsStore.HasKey(GameLanguageManager.LanguageKey)));

        manager.NextLanguage(Language.ENU);
        Assert.Equal((Language.CHS, "简体中文"), (Localization.Instance.Language, manager.currentName));
        Assert.Equal(Language.CHS, manager.GetCurrenttype(Language.ENU));
        Assert.Equal((int)Language.CHS, SettingsStore.GetInt(GameLanguageManager.LanguageKey, fallback: -1));
    }
}
