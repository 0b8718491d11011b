/*
 * Checks that a fresh level or map record has id 0 and is locked, and that a LevelCtr_1 part can
 * be found through its node.
 */
using Tessary.Caldrin;

namespace Caldrin.Testing;

public sealed class LevelRecordTests
{
    [Fact]
    public void Records_of_levels_and_maps_start_locked_and_the_plain_level_part_does_nothing()
    {
        Assert.Equal((0, LockState.Lock), (new LevelRecordData().levelID, new LevelRecordData().lockState));
        Assert.Equal((0, LockState.Lock), (new MapRecordData().mapID, new MapRecordData().lockState));

        var level = new Node("Level", new LevelCtr_1());
        Assert.Equal([level], level.GetAllInChildren<LevelCtr_1>().Select(part => part.Node));
    }
}
