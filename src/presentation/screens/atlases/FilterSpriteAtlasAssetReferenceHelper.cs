/*
 * Routes static calls by converter name to the matching group of the registered component, so
 * callers need no reference to it. While none is registered, or when no group bears the name,
 * SetFilter does nothing and GetSprite returns null.
 */
namespace Tessary.Caldrin;

/// <summary>Holds the scene's filtered atlases, which sprite converters fall back on.</summary>
public sealed class FilterSpriteAtlasAssetReferenceHelper : Component
{
    public List<ConvertSpriteAtlasAssetReferences> convertSpriteAtlasAssetReferences = [];

    public static void SetFilter(string converterName, string filter) => GroupOf(converterName)?.ReFilter(filter);

    public static Sprite? GetSprite(string converterName, string spriteName) => GroupOf(converterName)?.GetSprite(spriteName);

    protected override void OnCreated() => SceneInstance<FilterSpriteAtlasAssetReferenceHelper>.Register(this);

    private static ConvertSpriteAtlasAssetReferences? GroupOf(string converterName) =>
        SceneInstance<FilterSpriteAtlasAssetReferenceHelper>.Registered?.convertSpriteAtlasAssetReferences
            .Find(group => group.converterName == converterName);
}
