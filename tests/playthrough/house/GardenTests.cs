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
        ("Lawn", ["Stones", "Pond", "Lilies", "SofaFrame", "EmptySofa", "OgreSofa"]),
    ];

    /// <summary>The looks that stay when the next comes, which stands beside them.</summary>
    private static readonly string[] Kept = ["Tulips", "Pond", "Lilies"];

    /// <summary>The lawn's step from which the ogre has a seat: the sofa's frame will do for him.</summary>
    private const int SeatStep = 4;

    /// <remarks>
    /// The ogre moves into the garden at the book's end: before it, however far the garden is, he is nowhere in it; after it,
    /// he wonders on the lawn until his sofa's frame stands, and then sits on it.
    /// </remarks>
    [Theory]
    [InlineData(8)]
    [InlineData(26)]
    public void Every_paid_step_of_a_patch_changes_the_garden_and_adds_a_star_and_the_patches_go_step_by_step_together(int level)
    {
        var bookEnded = level > 25;
        using var game = StartAtLevel(level);
        game.Tap("GardenButton");
        game.Look(bookEnded ? "garden-after-the-book-0" : "garden-0");
        CheckOgre(bookEnded, lawnStep: 0);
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

            CheckOgre(bookEnded, lawnStep: step + 1);
            if (step == 0 || (bookEnded && step is SeatStep - 1 or SeatStep))
                game.Look(bookEnded ? $"garden-after-the-book-{step + 1}" : "garden-1");
        }

        Assert.False(Shows("Weeds") || Shows("Puddle"));
        game.CheckCounters();
        game.Look(bookEnded ? "garden-after-the-book-6" : "garden-2");
        Assert.Equal("Complete", TextOf("RoomProgress"));
        Assert.Equal(0, Model<RedPointViewModel>().GetRedPointNumber(RedPointType.AssetSystem_New));

        game.Tap("CloseButton");
        game.UntilScreen(ScreenStates.MainMenu);
    }

    private static void CheckOgre(bool bookEnded, int lawnStep)
    {
        var waits = Shows("Waiting/Ogre");
        var sits = Shown("Home/Ogre").Any(ogre => ogre.Path.Contains("Sofa", StringComparison.Ordinal));
        Assert.Equal(
            (bookEnded && lawnStep < SeatStep, bookEnded && lawnStep >= SeatStep),
            (waits, sits));
    }
}
