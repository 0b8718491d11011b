/*
 * Checks the column records that map a row number to a value, and the JSON reading behind them.
 * Each test builds a column from JSON and asks for rows inside and outside its range. A range
 * includes both its ends, and a row outside it gets the default. Without a default, columns of
 * plain values throw while object columns give null.
 */
using System.Globalization;
using Tessary;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class RecordTests
{
    [Fact]
    public void A_column_of_fractions_runs_evenly_between_the_ends_of_its_range()
    {
        var column = JsonExtension.FromJson<FloatDataColumn>(
            """{ "defaultValue": -1, "entryList": [{ "rowStart": 1, "rowEnd": 3, "startValue": 1, "endValue": 2 }] }""")!;

        // Row 2 lies halfway between rows 1 and 3, so it gets 1 + (2 - 1) * 1/2 = 1.5.
        Assert.Equal([-1, 1, 1.5f, 2, -1], Enumerable.Range(0, 5).Select(row => column.GetValue(row)));
    }

    [Fact]
    public void A_list_column_falls_back_to_its_default_and_fails_without_one()
    {
        var column =
            JsonExtension.FromJson<ListDataColumn<int>>("""{ "rowStart": 1, "valueList": [10, 20, 30], "defaultValue": -1 }""")!;
        var places = JsonExtension.FromJson<ListDataColumn<MVector2>>("""{ "valueList": [{ "x": 1, "y": 2 }] }""")!;

        // The list index is the row minus rowStart: row 1 reads 10, row 3 reads 30, and rows 0 and
        // 4 fall outside.
        Assert.Equal([-1, 10, 20, 30, -1], Enumerable.Range(0, 5).Select(column.GetValue));
        Assert.Equal(new Vector2(1, 2), places.GetValue(0).ToVector2());
        Assert.Throws<InvalidOperationException>(() => places.GetValue(1));
        Assert.Null(new ObjectListDataColumn<Payment>().GetValue(0));
    }

    [Fact]
    public void A_column_of_values_without_a_default_refuses_a_row_that_it_does_not_cover()
    {
        var column = JsonExtension.FromJson<DataColumn<int>>("""{ "entryList": [{ "rowEnd": 2, "value": 7 }] }""")!;

        // The entry names no rowStart and so begins at row 0.
        Assert.Equal(7, column.GetValue(2));
        Assert.Throws<InvalidOperationException>(() => column.GetValue(3));
    }

    [Fact]
    public void Range_columns_take_the_first_entry_that_covers_the_row()
    {
        var numbers = JsonExtension.FromJson<IntDataColumn>("""
            { "defaultValue": -1, "entryList": [
              {
                  "rowStart": 0,
                  "rowEnd": 4,
                  "startValue": 0,
                  "endValue": 5}, { "rowStart": 5, "rowEnd": 5, "startValue": 8, "endValue": 9 }] }
            """)!;
        var names = JsonExtension.FromJson<ObjectDataColumn<string>>("""
            { "entryList": [{ "rowStart": 0, "rowEnd": 1, "value": "a" }, { "rowStart": 1, "rowEnd": 2, "value": "b" }] }
            """)!;

        // Values are rounded, with halves going to the even number: row 2 is 2.5 and gives 2, row
        // 3 is 3.75 and gives 4. The entry for row 5 alone has no span to divide by and gives its
        // startValue, 8.
        Assert.Equal([0, 1, 2, 4, 5, 8, -1], Enumerable.Range(0, 7).Select(row => numbers.GetValue(row)));
        // Row 1 belongs to both entries, and the first wins.
        Assert.Equal(["a", "a", "b", null], Enumerable.Range(0, 4).Select(row => names.GetValue(row)));
    }

    [Fact]
    public void A_shop_offer_reads_its_reference_and_words_its_price()
    {
        // The price text depends on the current culture, so the decimal point is fixed before it
        // is formatted.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var offer =
            JsonExtension.FromJson<ShopItemData>("""{ "DefaultPrice": 6, "ItemRef": { "itemType": "Skin", "itemID": "2" } }""")!;

        Assert.Equal(new ItemReferenceData(ItemType.Skin, "2"), offer.ItemRef);
        Assert.Equal(offer.ItemRef, JsonExtension.Clone<ShopItemData>(offer).ItemRef);
        Assert.Equal("6", offer.PriceDesc);
        offer.Currency = CurrencyType.CNY;
        Assert.Equal("6.00", offer.PriceDesc);
    }
}
