using CsCheck;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class GachaTests
{
    [Fact]
    public void A_number_picks_the_entry_whose_stretch_it_falls_into()
    {
        var box = new AdsGachabox([new() { Weight = 1 }, new() { Weight = 0 }, new() { Weight = 2 }, new() { Weight = 3 }]);

        Assert.Equal([1, 2, 2, 3, 3, 3, null], Enumerable.Range(0, 7).Select(number => box.DrawNormalItem(number)?.Weight));
    }

    [Fact]
    public void A_box_pays_exactly_its_units_rarest_first() => Gen.Select(Gen.Int, Gen.Int[1, 12]).Sample((seed, units) =>
    {
        var drawn = Draw(seed, units, entriesPerRarity: 1);

        Assert.Equal(units, drawn.Sum(entry => entry.Amount));
        Assert.Equal(drawn.OrderByDescending(entry => entry.Grade), drawn);
    });

    [Fact]
    public void A_group_with_fewer_units_than_entries_pays_no_empty_entry() =>
        Gen.Select(Gen.Int, Gen.Int[1, 12]).Sample((seed, units) =>
    {
        var drawn = Draw(seed, units, entriesPerRarity: 4);

        Assert.InRange(drawn.Count, 1, units);
        Assert.All(drawn, entry => Assert.InRange(entry.Amount, 1, units));
    });

    private static List<GachaboxEntry> Draw(int seed, int units, int entriesPerRarity)
    {
        var config = new GachaboxConfig
        {
            RewardCount = units,
            RareCountWeight = [1, 5],
            LegendCountWeight = [0, 3],
            CategoryCount = [entriesPerRarity, entriesPerRarity, entriesPerRarity],
        };
        var entries = Enumerable.Range(0, 9).Select(i => new GachaboxEntry { Weight = i + 1, Grade = (RareType)(i % 3) });
        return new Gachabox(entries, config).DrawNormalItem(new Random(seed));
    }
}
