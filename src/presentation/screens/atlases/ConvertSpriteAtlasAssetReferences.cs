namespace Tessary.Caldrin;

/// <summary>The atlases behind one sprite converter, of which only those of the current filter are loaded.</summary>
public sealed class ConvertSpriteAtlasAssetReferences
{
    public string converterName = "";
    public string curFilter = "";
    public List<FilterSpriteAtlasAssetReferences> filterSpriteAtlasAssetReferencesList = [];

    /// <summary>Starts loading the filter's atlases and releases the others. Nothing waits for the loads.</summary>
    public void ReFilter(string filter)
    {
        var references = filterSpriteAtlasAssetReferencesList
            .SelectMany(entry => entry.spriteAltasReferences, (entry, reference) => (entry.filter, reference))
            .ToLookup(pair => pair.filter == filter, pair => pair.reference);
        foreach (var unwanted in references[false].Except(references[true]).Where(reference => reference.Asset is not null))
            unwanted.Release();
        foreach (var wanted in references[true])
            wanted.LoadAsync();
        curFilter = filter;
    }

    public Sprite? GetSprite(string spriteName)
    {
        var current = filterSpriteAtlasAssetReferencesList.FindLast(entry => entry.filter == curFilter);
        foreach (var reference in current?.spriteAltasReferences ?? [])
        {
            if (reference.Asset is null)
                Log.Error("InValid SpriteAltasReference Asset,AssetGUID:" + reference.AssetGUID);
            else if (reference.Asset.Find(spriteName) is { } sprite)
                return sprite;
        }

        return null;
    }
}
