using Tessary.Data;

namespace Tessary;

/// <summary>The languages that the settings offer, in the order in which they are stepped through.</summary>
public sealed class LanguageController : Component
{
    public Language[] languages = [];

    public static LanguageController? Instance => SceneInstance<LanguageController>.FindOrLog();

    /// <summary>Wraps around. A current language that is not offered counts as the first.</summary>
    public Language GetNextLanguage(int indexOffset)
    {
        var index = Math.Max(Array.IndexOf(languages, Localization.Instance.Language), 0) + indexOffset;
        return languages[((index % languages.Length) + languages.Length) % languages.Length];
    }

    public void DoTestChangeLanguage()
    {
        if (GetNextLanguage(1) is var next && next != Localization.Instance.Language)
            Localization.Instance.Language = next;
    }

    protected override void OnCreated()
    {
        SceneInstance<LanguageController>.Register(this);
        _ = Localization.Instance;
    }

    protected override void OnDisabled() => SceneInstance<LanguageController>.Unregister(this);
}
