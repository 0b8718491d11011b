/*
 * Checks how DataManager loads and caches tables and how GameDataSet indexes them for lookup.
 * Preload puts JSON text in the place of a table under its path. A test that needs its own rows
 * therefore calls Preload first and GameDataSet.Init afterwards, since Init builds the lookups
 * from the tables it finds. The Harness made for each test records log output, and errors that a
 * test provokes are claimed through it.
 */
using Newtonsoft.Json;
using Tessary;
using Tessary.Data;
using Tessary.LocalServer;

namespace Caldrin.Foundation.Tests;

public sealed class DataManagerTests : IDisposable
{
    private const string Skins = "Common/SkinItemData";

    private readonly Harness game = new();

    private static DataManager Tables => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_table_is_read_once_and_a_preloaded_one_takes_its_place()
    {
        Assert.Same(Tables.Load<SkinItemContainer>(Skins), Tables.Load<SkinItemContainer>(Skins));

        Preload<SkinItemContainer>(
            Skins,
            """{ "SkinItems": [{ "ID": 9, "SkinType": "Limit", "SkinGetPathType": 1, "SkinName": null }] }""");

        // Enumerations are read from a name or a number, a null text becomes an empty one, and
        // IsGirl is true when the row leaves it out.
        var skin = Assert.Single(Tables.Load<SkinItemContainer>(Skins)!.SkinItems);
        Assert.Equal(
            (SkinType.Limit, SkinGetPathType.Diamond, "", true),
            (skin.SkinType, skin.SkinGetPathType, skin.SkinName, skin.IsGirl));
        Assert.True(game.HasLogged($"Replace data {Skins}"));
        // The requested type must be the one the table was loaded as; a base type such as object
        // gives null and an error.
        Assert.Null(Tables.Load<object>(Skins));
        game.ExpectError("Type not match, loaded=Tessary.Data.SkinItemContainer, expected=System.Object");
    }

    [Fact]
    public void A_missing_or_malformed_table_is_reported_by_its_path()
    {
        Assert.Null(Tables.Load<KPIContainer>("Common/Nothing"));
        Assert.Null(Tables.Load<KPIContainer>("Common/Nothing"));
        // The second failed load adds no report, so the count stays at one for two calls.
        Assert.Equal(1, game.ForgiveErrors("File Data/Common/Nothing is not found."));

        // Text after the first JSON value makes the table malformed. The throw happens before the
        // cache is touched, so the next line still gets a filled table.
        Assert.Contains(Skins, Assert.Throws<JsonException>(() => Preload<SkinItemContainer>(Skins, "{} {}")).Message);
        Assert.NotEmpty(Tables.Load<SkinItemContainer>(Skins)!.SkinItems);
    }

    [Fact]
    public void The_data_set_refuses_two_rows_with_one_key_and_loads_once_that_is_mended()
    {
        var data = GameDataSet.Instance;
        Preload<SkinItemContainer>(Skins, """{ "SkinItems": [{ "ID": 2 }, { "ID": 2 }] }""");
        Assert.Contains(Skins, Assert.Throws<InvalidDataException>(data.Init).Message);
        // Initialized stays false after a failure, so Init can be called again once the table is
        // replaced.
        Assert.False(data.Initialized);

        Preload<SkinItemContainer>(Skins, """{ "SkinItems": [{ "ID": 7 }, { "ID": 2 }] }""");
        data.Init();
        // The keys keep the order of the rows, 7 before 2, and are not sorted.
        Assert.Equal([7, 2], data.skinDataDictionary.Keys);
    }

    [Fact]
    public void Lookups_never_raise_and_warn_only_when_the_logger_lets_them()
    {
        var data = GameDataSet.Instance;
        Preload<MissionContainer>("Common/MissionData", """{ "FirstSignItems": [{ "ItemID": "Day2", "RefillPrice": 5 }] }""");
        data.Init();

        // The row is found by comparing its ItemID with the name of the flag, within the list that
        // belongs to the sign type.
        Assert.Equal(5, data.GetSignRewardItemData(SignStateFlag.Day2, SignType.FirstSign)!.RefillPrice);
        Assert.Null(data.GetSignRewardItemData(SignStateFlag.Day2, SignType.Normal));
        Assert.Null(data.GetShopItemData(null));
        Assert.Empty(game.Logged);

        (EngineLogger.logLevel, EngineLogger.typeFilter) = (EngineLogger.LogLevel.Warn, "Elsewhere");
        data.GetCurrencyItemData("{lead}");
        Assert.Empty(game.Logged);

        // The filter matches a part of the full type name, here Tessary.LocalServer.GameDataSet.
        EngineLogger.typeFilter = "DataSet";
        data.GetCurrencyItemData("{lead}");
        // The braces come through unchanged, so the ID must not be treated as a format
        // placeholder.
        Assert.Equal([new(LogSeverity.Warning, "Warn|Tessary.LocalServer.GameDataSet|Invalid itemID {lead}")], game.Logged);
    }

    [Fact]
    public void A_room_patch_milestone_is_the_first_of_its_level_and_short_numbers_become_values()
    {
        var data = GameDataSet.Instance;
        Preload<AsSystemContainer>("Common/AsSystemData", """
            { "RoomAsDatas": [{ "ItemID": "Attic" }], "RoomAsPatchChangeDatas": [
              { "ItemID": "Roof", "Level": 1, "FurnitureAssets": ["Tiles"] },
              { "ItemID": "Roof", "Level": 2, "FurnitureAssets": ["Chimney"] },
              { "ItemID": "Roof", "Level": 2, "FurnitureAssets": ["Vane"] }] }
            """);
        data.Init();

        // Two rows share Roof and level 2; the earlier one, Chimney, is returned.
        Assert.Equal(["Chimney"], data.GetRoomAsPatchChangeData("Roof", 2)!.FurnitureAssets);
        Assert.Null(data.GetRoomAsPatchChangeData("Roof", 3));
        Assert.Equal(("Attic", null), (data.GetRoomAsData("Attic")?.ItemID, data.GetFragmentItemData("Attic")));

        GameDataSet.ConvertGold(new() { rowStart = 2, defaultValue = "2M", valueList = ["1.5K", "300"] }, out var gold);
        // Row 2 is the first of the list (1.5K = 1500), row 3 the second, and row 9 lies beyond it
        // and takes the default 2M.
        Assert.Equal((2, 2e6, 1500, 300), (gold.rowStart, gold.GetValue(9), gold.GetValue(2), gold.GetValue(3)));
        GameDataSet.ConvertGold(null, out var none);
        Assert.Empty(none.valueList);
    }

    private static void Preload<T>(string path, string json) => Tables.PreLoad(path, typeof(T), new TextFile(path, json));
}
