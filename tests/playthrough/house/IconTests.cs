/*
 * Collects the picture names held in the data tables and in a started game's models, and checks
 * that the converter each group is listed under turns every name into a sprite of that same name.
 * The test gathers one list per converter, and the helper does the lookup and the comparison.
 */
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public class IconTests
{
    [Fact]
    public void Every_name_of_a_picture_in_the_tables_and_the_models_is_known_to_its_converter()
    {
        using var game = GameDriver.StartAtLevel(1);
        var tables = GameDataSet.Instance;
        var treasures = tables.TreasureAssetDataDictionary.Values.Select(row => row.Icon).ToList();

        AssertKnown(UIFlyItemBinder.AssetSystemConverter,
        [
            .. treasures,
            .. tables.FurnitureAssetDataDictionary.Values.SelectMany(row => row.Icons.valueList),
            .. tables.FurnitureAsDataDictionary.Values.Select(row => row.Icon),
            .. tables.bigNodeDataDictionary.Values.Select(row => row.BackImgName),
        ]);
        // Treasure icons go through both converters. Only the offers' empty names are dropped, so
        // an empty name from another source is still looked up.
        AssertKnown(UIFlyItemBinder.RewardConverter,
        [
            .. treasures,
            .. tables.currencyItemDataDictionary.Values.Select(row => row.IconName),
            .. Enum.GetValues<CurrencyType>().Select(PlayerCharacter.CurrencyIconName),
            .. GameDriver.Model<SkinViewModel>().SkinItems.Select(skin => skin.CurrencyIcon),
            .. GameDriver.Model<PlayerViewModel>().PlayerLevelItemModels.Select(level => level.TreasureBoxIcon),
            .. GameStateManager.Instance.AdItemModelDic.Values.Select(offer => offer.FlyRewardIcon)
            .Where(name => name.Length > 0),
        ]);
    }

    /// <summary>A converter may answer an unknown name with a placeholder, which has another name.</summary>
    private static void AssertKnown(string converterName, string[] names)
    {
        var converter = ValueConverterProvider.Instance.GetValueConverter(converterName);
        // Comparing names catches a placeholder, and a result that is no Sprite becomes null and
        // fails too.
        Assert.All(names, name => Assert.Equal(name, (converter.Convert(name, typeof(Sprite)) as Sprite)?.Name));
    }
}
