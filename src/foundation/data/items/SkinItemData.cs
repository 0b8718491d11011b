namespace Tessary.Data;

public enum SkinType
{
    Shop,
    LevelUp,
    Limit,
}

public enum SkinGetPathType
{
    Gold,
    Diamond,
    RoomLv,
    PlayerLv,
}

/// <summary>An outfit, and how it is obtained.</summary>
public sealed class SkinItemData
{
    public int ID { get; set; }
    public string SkinName { get; set; } = "";
    public SkinType SkinType { get; set; }
    public SkinGetPathType SkinGetPathType { get; set; }

    /// <summary>The price or the level, as <see cref="SkinGetPathType"/> says.</summary>
    public int SkinGetValue { get; set; }

    public string SkinGetDes { get; set; } = "";
    public bool IsGirl { get; set; } = true;
}

/// <summary>The table "Common/SkinItemData".</summary>
public sealed class SkinItemContainer
{
    public List<SkinItemData> SkinItems { get; set; } = [];
}
