namespace Tessary.Data;

/// <summary>Entries laid end to end, each as long as its weight, so that a random number picks one.</summary>
public class WeightedBox<TEntry> where TEntry : WeightedEntry
{
    public WeightedBox(IEnumerable<TEntry> entries)
    {
        EntryList = [.. entries];
        RebuildGachaBox();
    }

    public List<TEntry> EntryList { get; }

    public int TotalWeight { get; private set; }

    /// <summary>Call it after changing the entries or their weights.</summary>
    public void RebuildGachaBox()
    {
        TotalWeight = 0;
        foreach (var entry in EntryList)
            entry.TotalWeight = TotalWeight += entry.Weight;
    }

    /// <summary>The caller draws <paramref name="frequency"/> from 0 to just below <see cref="TotalWeight"/>.</summary>
    public TEntry? DrawNormalItem(int frequency) => EntryList.Find(entry => entry.TotalWeight > frequency);
}

/// <summary>A wheel that pays one entry for each spin.</summary>
public sealed class LuckSpinGachabox(IEnumerable<LuckSpinEntry> entries, GachaboxConfig config)
    : WeightedBox<LuckSpinEntry>(entries)
{
    public GachaboxConfig Config => config;
}

/// <summary>A box that pays one entry for a video.</summary>
public sealed class AdsGachabox(IEnumerable<AdGachaboxEntry> entries) : WeightedBox<AdGachaboxEntry>(entries);
