namespace Tessary.Caldrin.Tests;

public sealed class AtlasFilterTests
{
    [Fact]
    public void Only_the_current_filters_atlases_are_loaded_and_searched()
    {
        using var game = new Harness();
        SpriteAtlasAssetReference icons = new("art/icons"), parts = new("art/ui"), shared = new("art/window");
        var group = new ConvertSpriteAtlasAssetReferences
        {
            converterName = "Theme",
            filterSpriteAtlasAssetReferencesList =
            [
                new() { filter = "day", spriteAltasReferences = [icons, shared] },
                new() { filter = "night", spriteAltasReferences = [parts, shared] },
            ],
        };
        game.Add(new FilterSpriteAtlasAssetReferenceHelper { convertSpriteAtlasAssetReferences = [group] });
        FilterSpriteAtlasAssetReferenceHelper.SetFilter("Theme", "day");
        game.Step();
        Assert.NotNull(FilterSpriteAtlasAssetReferenceHelper.GetSprite("Theme", "coin"));

        FilterSpriteAtlasAssetReferenceHelper.SetFilter("Theme", "night");
        Assert.Null(FilterSpriteAtlasAssetReferenceHelper.GetSprite("Theme", "panel"));
        game.ExpectError("InValid SpriteAltasReference Asset,AssetGUID:art/ui");
        Assert.Equal((false, true), (icons.IsValid, shared.IsDone));

        game.Step();
        Assert.NotNull(FilterSpriteAtlasAssetReferenceHelper.GetSprite("Theme", "panel"));
        Assert.Null(FilterSpriteAtlasAssetReferenceHelper.GetSprite("Theme", "coin"));
    }
}
