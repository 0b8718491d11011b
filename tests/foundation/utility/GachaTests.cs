/*
 * Checks the weighted draws behind the reward boxes. The ad box and the spin wheel map a given
 * number to an entry by running through the weights, so their results can be listed exactly. The
 * larger Gachabox draws with a Random, so CsCheck feeds it many seeds and unit counts through
 * Draw, and the tests check rules that must hold for whatever comes out.
 */
using CsCheck;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class GachaTests
{
    /// <summary>
    /// Each entry owns as many numbers as its weight: 0 goes to the first, 1 and 2 to the third, 3
    /// to 5 to the fourth. Weight 0 owns none, and 6, the total, is out of range and gives null.
    /// Weights differ, so they identify the entries.
    /// </summary>
    [Fact]
    public void A_number_picks_the_entry_whose_stretch_it_falls_into()
    {
        int[] weights = [1, 0, 2, 3];
        int?[] picked = [1, 2, 2, 3, 3, 3, null];
        var ads = new AdsGachabox(weights.Select(weight => new AdGachaboxEntry { Weight = weight }));
        var wheel = new LuckSpinGachabox(weights.Select(weight => new LuckSpinEntry { Weight = weight }), new());

        Assert.Equal(picked, Enumerable.Range(0, 7).Select(number => ads.DrawNormalItem(number)?.Weight));
        Assert.Equal(picked, Enumerable.Range(0, 7).Select(number => wheel.DrawNormalItem(number)?.Weight));
    }

    [Fact]
    public void A_rebuilt_wheel_spins_by_its_new_weights_and_a_segment_keeps_its_first_reward()
    {
        LuckSpinEntry gold = new() { Weight = 1, ItemType = ItemType.Currency, ItemID = "Gold", Amount = 50 };
        LuckSpinEntry gem = new() { Weight = 1, ItemType = ItemType.Currency, ItemID = "Diamond", Amount = 2 };
        var wheel = new LuckSpinGachabox([gold, gem], new() { ItemName = "Wheel" });
        // The reward must be read before Amount changes, since the first read fixes it at 50.
        var reward = gold.Reward;

        gold.Weight = 3;
        gold.Amount = 80;
        // The new weight of 3 counts only after a rebuild. Until then 1 is still the gem's;
        // afterwards gold owns 0 to 2 and the gem 3.
        Assert.Same(gem, wheel.DrawNormalItem(1));
        wheel.RebuildGachaBox();

        Assert.Equal((4, gold, gem), (wheel.TotalWeight, wheel.DrawNormalItem(2), wheel.DrawNormalItem(3)));
        Assert.Equal((50, "Wheel"), (gold.Reward.Amount, wheel.Config.ItemName));
        Assert.Same(reward, gold.Reward);
    }

    [Fact]
    public void A_box_pays_exactly_its_units_rarest_first() => Gen.Select(Gen.Int, Gen.Int[1, 12]).Sample((seed, units) =>
    {
        var drawn = Draw(seed, units, entriesPerRarity: 1);

        Assert.Equal(units, drawn.Sum(entry => entry.Amount));
        // The sort is stable, so the two lists are equal only if the draw was already in
        // descending order of grade.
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
        // Nine entries with grades in turn give three per grade, so asking for four per rarity
        // also asks for more than exist.
        var entries = Enumerable.Range(0, 9).Select(i => new GachaboxEntry { Weight = i + 1, Grade = (RareType)(i % 3) });
        return new Gachabox(entries, config).DrawNormalItem(new Random(seed));
    }
}
