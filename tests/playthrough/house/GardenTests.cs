using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

public class GardenTests
{
    /// <summary>What each paid step of a patch brings to the garden, in order.</summary>
    private static readonly (string Patch, string[] Looks)[] Steps =
    [
        ("FlowerBed", ["Soil", "Sprouts", "Tulips", "Trellis", "RoseBuds", "RoseArch"]),
        ("Lawn", ["Stones", "Pond", "Lilies", "SofaFrame", "EmptySofa", "OgreSofa/Ogre"]),
    ];

    /// <summary>The looks that stay when the next comes, which stands beside them.</summary>
    private static readonly string[] Kept = ["Tulips", "Pond", "Lilies"];

    [Fact]
    public void Every_paid_step_of_a_patch_changes_the_garden_and_adds_a_star_and_the_patches_go_step_by_step_together()
    {
        using var game = StartAtLevel(8);
        game.Tap("GardenButton");
        game.Look("garden-0");
        Assert.Equal("weeds", PictureOf("Weeds"));
        Assert.Equal("0/12", TextOf("RoomProgress"));

        var stars = 0;
        for (var step = 0; step < 6; step++)
        {
            foreach (var (patch, looks) in Steps)
            {
                Assert.True(Shows($"{patch}UpgradeButton/Face/Badge"), $"{patch} may take step {step + 1}");
                game.Improve(patch);
                Assert.Equal(step + 1, Inventory.RoomAssetPatchMessages[patch].Level);
                Assert.True(Shows(looks[step]), $"{looks[step]} shows after step {step + 1}");
                if (step > 0 && !Kept.Contains(looks[step - 1]))
                    Assert.False(Shows(looks[step - 1]), $"{looks[step - 1]} has made way");
                if (step < 5)
                    Assert.Equal($"{step + 1}/6", TextOf($"{patch}UpgradeButton"));
                if (++stars < 12)
                    Assert.Equal($"{stars}/12", TextOf("RoomProgress"));
            }

            if (step == 0)
                game.Look("garden-1");
        }

        Assert.False(Shows("Weeds") || Shows("Puddle"));
        game.CheckCounters();
        game.Look("garden-2");
        Assert.Equal("Complete", TextOf("RoomProgress"));
        Assert.Equal(0, Model<RedPointViewModel>().GetRedPointNumber(RedPointType.AssetSystem_New));

        game.Tap("CloseButton");
        game.UntilScreen(ScreenStates.MainMenu);
    }
}
