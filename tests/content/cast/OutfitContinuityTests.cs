using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;

namespace Caldrin.Content.Tests;

public sealed class OutfitContinuityTests
{
    // The scenes that an outfit would contradict: a player who already wears it meets a story that takes it for granted
    // that she does not. A new scene of that kind belongs here. Such a level either comes before the outfit can be had, or
    // every scene of it shows her in her everyday clothes when it is worn.
    private static readonly (int Level, string Look, string Premise)[] Premises =
    [
        (6, "jane-sailor", "the guard lets only sailors through, and the right clue is a sailor's cap"),
        (13, "jane-detective", "the wrong clue is a false moustache that passes her off as an inspector"),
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
            where looks[skin.SkinName] == premise.Look && premise.Level >= wornFrom && !EveryScene(premise.Level).All(RulesOut(skin.SkinName))
            select $"{skin.SkinName} ({premise.Look}), worn from level {wornFrom}, in level {premise.Level}: {premise.Premise}";

        Assert.Empty(clashes);
        Assert.All(Premises, premise => Assert.Contains(premise.Look, looks.Values));
    }

    private static IEnumerable<Set> EveryScene(int number)
    {
        var level = Level.All.Single(level => level.Number == number);
        Act?[] acts = [level.Opening(), .. level.Maps(), level.Ending()];
        return acts.OfType<Act>().Select(act => act.Set);
    }

    private static Func<Set, bool> RulesOut(string skin) => set => set.RuledOutSkins.Contains(skin);

    /// <summary>A rank's outfit comes after the level that reaches the rank; the shop's can be bought at once.</summary>
    private static int FirstLevelWornIn(SkinItemData skin) => skin.SkinGetPathType == SkinGetPathType.PlayerLv
        ? GameDataSet.Instance.GetPlayerLevelData(skin.SkinGetValue)!.NeedLevelDone + 1
        : 1;
}
