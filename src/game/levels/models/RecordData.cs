/*
 * Plain mutable records that pair a level id or a map id with a lock state.
 */
namespace Tessary.Caldrin;

public enum LockState
{
    Lock,
    UnLock,
}

public sealed class LevelRecordData
{
    public int levelID;
    public LockState lockState;
}

public sealed class MapRecordData
{
    public int mapID;
    public LockState lockState;
}
