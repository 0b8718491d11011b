using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

public class GardenTests
{
    [Fact]
    public void The_patches_pass_each_milestone_together_until_the_ogre_moves_in()
    {
        using var game = StartAtLevel(8);
        game.Tap("GardenButton");
        game.Look("garden-0");
        Assert.Equal("weeds", PictureOf("Weeds"));
        Assert.Equal("0/4", TextOf("RoomProgress"));

        game.Improve("FlowerBed", steps: 4);
        Assert.Equal(3, Inventory.RoomAssetPatchMessages["FlowerBed"].Level);
        Assert.Equal("tulips", PictureOf("Tulips"));
        Assert.False(Shows("Weeds") || Shows("FlowerBedUpgradeButton/Face/Badge"));

        game.Improve("Lawn", steps: 3);
        game.Look("garden-1");
        Assert.Equal("2/4", TextOf("RoomProgress"));
        Assert.True(Shows("FlowerBedUpgradeButton/Face/Badge"));

        game.Improve("FlowerBed", steps: 3);
        game.Improve("Lawn", steps: 3);
        game.CheckCounters();
        game.Look("garden-2");
        Assert.Equal("Complete", TextOf("RoomProgress"));
        Assert.True(Shows("RoseArch") && Shows("OgreSofa/Ogre"));
        Assert.Equal(0, Model<RedPointViewModel>().GetRedPointNumber(RedPointType.AssetSystem_New));

        game.Tap("CloseButton");
        game.UntilScreen(ScreenStates.MainMenu);
    }
}
