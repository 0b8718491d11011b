namespace Tessary.Data;

/// <summary>A chapter: a run of levels within a book.</summary>
public sealed class BigNodeItemData
{
    public int ItemID { get; set; }
    public string NodeName { get; set; } = "";
    public string NumbericName { get; set; } = "";
    public string LevelRangeDesc { get; set; } = "";
    public int BookID { get; set; }
    public string BackImgName { get; set; } = "";
    public List<int> levels { get; set; } = [];
}

/// <summary>A book. Its chapters name it; it has no table of its own.</summary>
public sealed class BookItemData
{
    public int BookID { get; set; }
}
