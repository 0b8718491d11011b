namespace Tessary.Data;

/// <summary>Something that a box may pay, with its share of the chance.</summary>
public abstract class WeightedEntry
{
    public int Weight { get; set; }

    /// <summary>The sum of the weights up to and including this one. The box sets it.</summary>
    public int TotalWeight { get; set; }

    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public int Amount { get; set; }
    public RareType Grade { get; set; }
}

/// <summary>An entry of a <see cref="Gachabox"/>. Each draw sets its amount.</summary>
public class GachaboxEntry : WeightedEntry
{
    public string AmountStr { get; set; } = "";
}

/// <summary>A segment of the lucky wheel.</summary>
public sealed class LuckSpinEntry : GachaboxEntry
{
    public int GachaboxItemIndex { get; set; }
    public bool FreeItem { get; set; }

    /// <summary>Made when it is first read; later changes of the entry do not reach it.</summary>
    public Reward Reward => field ??= new Reward(ItemType, ItemID, Amount);
}

/// <summary>An entry of a box that is opened for a video.</summary>
public sealed class AdGachaboxEntry : WeightedEntry
{
    public int GachaboxItemIndex { get; set; }
    public bool IsNeedShowAd { get; set; }
}
