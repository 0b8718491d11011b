using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;

namespace Caldrin.Content.Tests;

public sealed class OutfitContinuityTests
{
    // The scenes that an outfit would contradict: a player who already wears it meets a story that takes it for granted
    // that she does not. A new scene of that kind belongs here.
    private static readonly (int Level, string Look, string Premise)[] Premises =
    [
        (6, "jane-sailor", "the guard lets only sailors through, and the right clue is a sailor's cap"),
    ];

    [Fact]
    public void No_outfit_can_be_worn_in_a_scene_whose_premise_it_contradicts()
    {
        using var game = GameDriver.StartAtLevel(26);
        var looks = Cast.JaneOutfits.ToDictionary(outfit => outfit.Name, outfit => outfit.Costume.Pictures);
        var clashes =
            from skin in BagManager.Instance.SkinContainer.Values
            let wornFrom = FirstLevelWornIn(skin.NestData)
            from premise in Premises
            where looks[skin.SkinName] == premise.Look && premise.Level >= wornFrom
            select $"{skin.SkinName} ({premise.Look}), worn from level {wornFrom}, in level {premise.Level}: {premise.Premise}";

        Assert.Empty(clashes);
        Assert.All(Premises, premise => Assert.Contains(premise.Look, looks.Values));
    }

    /// <summary>A rank's outfit comes after the level that reaches the rank; the shop's can be bought at once.</summary>
    private static int FirstLevelWornIn(SkinItemData skin) => skin.SkinGetPathType == SkinGetPathType.PlayerLv
        ? GameDataSet.Instance.GetPlayerLevelData(skin.SkinGetValue)!.NeedLevelDone + 1
        : 1;
}
