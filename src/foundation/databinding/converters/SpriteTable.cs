namespace Tessary.DataBinding;

/// <summary>A hand-picked set of sprites by name.</summary>
public sealed class SpriteTable
{
    private readonly Dictionary<string, Sprite> spriteDictionary = [];

    public SpriteTable(IEnumerable<Sprite> spriteList)
    {
        foreach (var sprite in spriteList)
        {
            if (!spriteDictionary.TryAdd(sprite.Name, sprite))
                Log.Error($"Same sourceName {sprite.Name} already exist.");
        }
    }

    public IReadOnlyDictionary<string, Sprite> SpriteDictionary => spriteDictionary;

    public Sprite? GetSprite(string spriteName) => spriteDictionary.GetValueOrDefault(spriteName);
}

/// <summary>Where a tool that builds a sprite table takes its sprites from.</summary>
public sealed record SpriteTableConfig(IReadOnlyList<SpriteTableConfig.Folder> Folders)
{
    public sealed record Folder(string folderPath, bool recursive, IReadOnlyList<string> spritePathList);
}
