/*
 * Describes an ability as data only: AbilityType and Operation say what ValueList changes and how,
 * and the ExtraAttr pair does the same for ExtraValue.
 */
namespace Tessary.Data;

/// <summary>
/// Matches KPIValueOperation for 0 to 2 only; 3 is Sub here but EqualOverwrite there, so a cast
/// between them is wrong.
/// </summary>
public enum AbilityOperation
{
    Add,
    Overwrite,
    OverTop,
    Sub,
}

public enum ModifyDataType
{
    None,
    Price,
    DeskCount,
    CutSpeed,
    QueueNumber,
    SpawnTime,
    PriceScale,
    OfflineIncome,
    OfflineTime,
    CutSpeedScale,
}

/// <summary>A skill that changes one or two of the game's numbers, by more at each of its levels.</summary>
public sealed class AbilityItemData
{
    public string ItemID { get; set; } = "";
    public string IconName { get; set; } = "";
    public string ItemName { get; set; } = "";
    public string Description { get; set; } = "";
    public string AddDesc { get; set; } = "";
    public ListDataColumn<float> ValueList { get; set; } = new();
    public ModifyDataType AbilityType { get; set; }
    public AbilityOperation Operation { get; set; }
    public bool LocalAbility { get; set; }
    public int UnlockLevel { get; set; }
    public string BgColor { get; set; } = "";
    public string UnlockDesc { get; set; } = "";
    public bool DoubleValue { get; set; }
    /// <summary>
    /// One number, where ValueList is a column, so the row holds no separate extra value per level.
    /// </summary>
    public float ExtraValue { get; set; }
    public ModifyDataType ExtraAttrType { get; set; }
    public AbilityOperation ExtraAttrOp { get; set; }
}
