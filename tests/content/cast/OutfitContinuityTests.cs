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

    /// <summary>
    /// A cap, a pumpkin or a lampshade that a scene puts on her head takes the place of her outfit's own hat while she wears
    /// it, in every outfit: a deerstalker's brim sticking out under a sailor's cap is two hats at once. Taken off, it gives
    /// the outfit's hat back. A false moustache on her nose is no headgear, and leaves the hat where it is.
    /// </summary>
    [Fact]
    public void What_a_scene_puts_on_her_head_replaces_her_outfit_s_hat_while_she_wears_it()
    {
        using var game = new Harness();
        var set = new Set(MapleStreet.Lane);
        var jane = set.Jane(0);
        var (cap, moustache) = (set.Spare("sailor-cap"), set.Spare("false-moustache"));
        Stage.Add(set.Root);
        var skeleton = jane.Require<SkeletonRenderer>().Skeleton!;
        List<string> faults = [];
        foreach (var (name, _) in Cast.JaneOutfits)
        {
            skeleton.SetSkin(name);
            var own = HeadPicture();
            Held.Attach(cap, jane, Joints.Hat, grip: 0.35f, angle: 0);
            var worn = HeadPicture();
            Held.Release(cap);
            var after = HeadPicture();
            // Her everyday clothes have no hat to take off.
            if (worn != (name == Cast.JaneOutfits[0].Name ? own : Rig.BareHead))
                faults.Add($"{name}: the {worn} under the cap");
            if (after != own)
                faults.Add($"{name}: the {after} once the cap is off, not the {own}");
            Held.Attach(moustache, jane, Joints.Hat, grip: 1.05f, angle: 0, isHeadgear: false);
            if (HeadPicture() is var disguised && disguised != own)
                faults.Add($"{name}: the {disguised} under a false moustache, not the {own}");
            Held.Release(moustache);

            // The other order: the cap goes on in her everyday clothes and the outfit comes after, as when a scene dresses
            // her before the chosen outfit is put on her.
            skeleton.SetSkin(Cast.JaneOutfits[0].Name);
            Held.Attach(cap, jane, Joints.Hat, grip: 0.35f, angle: 0);
            skeleton.SetSkin(name);
            if (HeadPicture() is var dressedLater && dressedLater != worn)
                faults.Add($"{name}, put on under the cap: the {dressedLater}, not the {worn}");
            Held.Release(cap);
            if (HeadPicture() is var bared && bared != own)
                faults.Add($"{name}, put on under the cap: the {bared} once the cap is off, not the {own}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        string HeadPicture() =>
            (skeleton.ShownIn(new Slot(Joints.Head, Joints.Head)) as Cutout)?.Sprite?.Name ?? "no head";
    }

    /// <summary>
    /// The face mask that level 10's fish store has her put on covers her mouth, not her head: in an outfit with a hat, the
    /// hat stays on under it through the won film, as it does in the puzzle where she takes the mask from its peg.
    /// </summary>
    [Fact]
    public void A_face_mask_leaves_her_outfit_s_hat_on()
    {
        using var game = new Harness();
        var production = LevelFilms.Of(10);
        Stage.Add(production.Root);
        var director = production.Root.Require<Director>();
        var store = production.Maps[1];
        var detective = Cast.JaneSkinLooking("jane-detective");
        director.Play(store.Scene);
        game.Until(() => !director.IsPlaying);
        var skeleton = store.Root.GetAllInChildren<SkeletonRenderer>().Select(person => person.Skeleton)
            .Single(figure => figure?.Data.Name == "Jane")!;
        skeleton.SetSkin(detective);
        var own = HeadPicture(skeleton);
        director.Play(store.Right!);
        game.Until(() => !director.IsPlaying);
        Assert.Equal(own, HeadPicture(skeleton));

        // In the puzzle she puts it on by the same rule.
        var worn = new Skeleton(Cast.Jane);
        worn.SetSkin(detective);
        MaskPuzzle.PutOnMask(worn);
        Assert.Equal(own, HeadPicture(worn));
    }

    private static string HeadPicture(Skeleton skeleton) =>
        (skeleton.ShownIn(new Slot(Joints.Head, Joints.Head)) as Cutout)?.Sprite?.Name ?? "no head";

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
