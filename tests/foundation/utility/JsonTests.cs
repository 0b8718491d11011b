/*
 * Checks the conversions between data and text or bytes: short gold numbers such as 1.5K, JSON
 * with and without type names, and BSON. The number tests first set a German culture, where comma
 * and point swap roles, so a conversion that relied on the system culture would fail.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tessary;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999999 becomes 999.999K and is written 1,000.0K,
    /// not 1.0M. Oc is the last suffix: 1e30 stays at 1,000.0Oc, and infinity, or any number with a
    /// minimum of 0, runs through to it.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "0.0")]
    [InlineData(1500, 1000, "1.5K")]
    [InlineData(999999, 1000, "1,000.0K")]
    [InlineData(1234567, 1000, "1.2M")]
    [InlineData(1e30, 1000, "1,000.0Oc")]
    [InlineData(5, 0, "0.0Oc")]
    [InlineData(double.PositiveInfinity, 1000, "∞Oc")]
    public void Gold_numbers_are_written_the_same_on_a_German_system(double number, double minValue, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(text, GoldNumberJsonConverter.ConvertNumberToString(number, minValue));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(12345, "12.3K")]
    [InlineData(long.MaxValue, "9.2Q")]
    public void Whole_gold_numbers_below_a_thousand_have_no_decimal(long number, string text) =>
        Assert.Equal(text, GoldNumberJsonConverter.ConvertWholeNumberToString(number, 1000));

    /// <summary>
    /// The comma is read as a thousands separator, so 1,000.0K is a million. Unreadable text and
    /// null give 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData("1.5K", 1500)]
    [InlineData("1,000.0K", 1e6)]
    [InlineData("1.5Q", 1.5e18)]
    [InlineData("300", 300)]
    [InlineData("abc", 0)]
    [InlineData(null, 0)]
    public void Gold_numbers_are_read_the_same_on_a_German_system(string? text, double number)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(number, GoldNumberJsonConverter.ConvertStringToNumber(text));
    }

    /// <summary>
    /// The list is declared with the base type, so only the type name in the JSON can bring back
    /// MainMissionData and its RespawnLevel.
    /// </summary>
    [Fact]
    public void Type_names_bring_a_derived_record_back()
    {
        var json = JsonExtension.ToJsonWithTypeName(new List<MissionItemData> { new MainMissionData { RespawnLevel = 3 } });

        var mission = Assert.Single(JsonExtension.FromJsonWithTypeName<List<MissionItemData>>(json)!);

        Assert.Equal(3, Assert.IsType<MainMissionData>(mission).RespawnLevel);
    }

    /// <summary>
    /// Json.NET by default adds to an existing list, which would leave 1 and 2 here. The old items
    /// must go, while BookID, which the JSON does not mention, keeps its value. Anything after the
    /// first value is an error.
    /// </summary>
    [Fact]
    public void Refilling_replaces_lists_and_takes_one_value_only()
    {
        var node = new BigNodeItemData { BookID = 1, levels = [1] };

        JsonExtension.PopulateFromJson(node, """{ "levels": [2] }""");

        Assert.Equal((1, 2), (node.BookID, Assert.Single(node.levels)));
        Assert.ThrowsAny<JsonException>(() => JsonExtension.PopulateFromJson(node, "{} {}"));
    }

    [Fact]
    public void A_dictionary_survives_BSON_and_nothing_stays_nothing()
    {
        Dictionary<int, string> names = new() { [3] = "three", [1] = "one" };

        Assert.Equal(names, JsonExtension.FromBsonDictionary<int, string>(JsonExtension.ToBsonDictionary(names)));
        Assert.Null(JsonExtension.FromBson<Reward>(JsonExtension.ToBson(null)));
    }
}
