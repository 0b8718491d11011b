namespace Tessary.Caldrin;

/// <summary>An atlas that is loaded only while it is needed.</summary>
public sealed class SpriteAtlasAssetReference(string assetGuid) : AssetReference<SpriteAtlas>(assetGuid);

/// <summary>The atlases of one language or theme.</summary>
public sealed class FilterSpriteAtlasAssetReferences
{
    public string filter = "";
    public SpriteAtlasAssetReference[] spriteAltasReferences = [];
}

/// <summary>Atlases that a scene lists together.</summary>
public sealed class GroupSpriteAtlasAssetRef
{
    public List<SpriteAtlasAssetReference> spriteAltasReferences = [];
}
