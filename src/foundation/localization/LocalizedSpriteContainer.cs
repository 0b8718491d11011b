using Tessary.Data;

namespace Tessary;

/// <summary>Tells the localisation service where the pictures that differ by language are.</summary>
public sealed class LocalizedSpriteContainer : Component
{
    /// <summary>Atlas keys, less their ending of a dot and a language's code. The last one decides.</summary>
    public string[] fileNames = [];

    /// <summary>When given, the first of these serves every language.</summary>
    public SpriteAtlas[] merged = [];
    public SpriteAtlas? defualtAtlas;

    private SpriteAtlas? spriteAtlas;

    public void Load(Language language)
    {
        foreach (var fileName in fileNames)
        {
            var path = $"{fileName}.{(language is Language.CHS or Language.CHT ? language : Language.ENU)}";
            if ((spriteAtlas = Assets.Find<SpriteAtlas>(path)) is null)
                Log.Error($"Failed to load sprite table {path}");
        }
    }

    public Sprite? GetSprite(string spriteName)
    {
        if ((merged.FirstOrDefault() ?? spriteAtlas) is { } atlas)
            return atlas.Find(spriteName);
        return defualtAtlas?.Find(
            spriteName.Split('-') is [_, { Length: > 0 } code] ? spriteName.Replace(code, "ENU") : spriteName);
    }

    protected override void OnCreated() => Localization.Instance.SpriteContainer = this;

    protected override void OnDestroyed() => Localization.Instance.SpriteContainer = null;
}
