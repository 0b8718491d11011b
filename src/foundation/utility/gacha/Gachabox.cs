namespace Tessary.Data;

/// <summary>
/// A box that pays a fixed number of units. The rarer groups draw their share first, and the common one gets the rest.
/// </summary>
public sealed class Gachabox(IEnumerable<GachaboxEntry> entries, GachaboxConfig config)
{
    private readonly List<RareGachaboxItem> rareGachaboxItems =

        [
            .. entries.GroupBy(entry => entry.Grade)
            .OrderByDescending(group => group.Key)
            .Select(group => new RareGachaboxItem(group)),
        ];

    public GachaboxConfig Config => config;

    /// <summary>
    /// Returns the box's own entries with their amounts set. One that is drawn twice shows its last amount twice.
    /// </summary>
    public List<GachaboxEntry> DrawNormalItem(Random random)
    {
        List<GachaboxEntry> result = [];
        var unitsLeft = config.RewardCount;
        foreach (var group in rareGachaboxItems)
        {
            var units = Math.Min(unitsLeft, group.Rare switch
            {
                RareType.Legend => random.Next(config.LegendCountWeight[0], config.LegendCountWeight[1]),
                RareType.Rare => random.Next(config.RareCountWeight[0], config.RareCountWeight[1]),
                _ => unitsLeft,
            });

            // Every later round must be left at least one unit, and the last takes all that remain.
            for (var laterRounds = Math.Min(config.CategoryCount[(int)group.Rare], units) - 1; laterRounds >= 0; laterRounds--)
            {
                if (group.DrawNormalItem(random.Next(group.TotalWeight)) is not { } entry)
                    continue;
                var most = units - laterRounds;
                entry.Amount = laterRounds > 0 && most > 1 ? random.Next(1, most) : most;
                result.Add(entry);
                units -= entry.Amount;
                unitsLeft -= entry.Amount;
            }
        }

        return result;
    }

    private sealed class RareGachaboxItem(IGrouping<RareType, GachaboxEntry> group) : WeightedBox<GachaboxEntry>(group)
    {
        public RareType Rare { get; } = group.Key;
    }
}
