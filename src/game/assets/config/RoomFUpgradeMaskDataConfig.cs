namespace Tessary.Caldrin;

/// <summary>Where the builders' cloud hides something while it changes its look.</summary>
public abstract class UpgradeMask
{
    public MVector2 pos;
    public MVector2 fogPos;
    public MVector3 fogScale = MVector3.One;
}

/// <summary>The masks of the furniture, by room.</summary>
public sealed class RoomFUpgradeMaskDataConfig
{
    public List<RoomFUpgradeMaskData> roomFUpgradeMaskDatas = [];
}

public sealed class RoomFUpgradeMaskData
{
    public string rID = "";
    public List<RoomFUpgradeMask> roomFUpgradeMasks = [];
}

public sealed class RoomFUpgradeMask : UpgradeMask
{
    public string fID = "";
}

public sealed class RoomFUpgradeMaskDataConfigRef(string guid) : AssetReference<RoomFUpgradeMaskDataConfig>(guid);
