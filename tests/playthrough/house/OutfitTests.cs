using Caldrin.Content;
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

public class OutfitTests
{
    private const string ByWins = "Wins + a video, or rank";

    [Fact]
    public void An_outfit_is_bought_put_on_and_worn_in_a_level()
    {
        using var game = StartAtLevel(26);
        game.Tap("SkinsButton");
        game.Look("outfits");
        var diamonds = Saved.Diamond;

        game.Tap(Shown("Outfit").Last());
        game.Look("outfits-question");
        game.Back();
        Assert.False(Shows("Question"));

        game.Tap(Shown("Outfit").Last());
        game.Tap("BuyOutfitButton");
        game.CheckCounters();
        Assert.Equal(diamonds - 30, Saved.Diamond);
        Assert.True(Shows("Outfit/Badge"));
        game.Look("outfits-bought");

        // The notice of the new outfit stands on the stage's floor: clear of the cards, and of the boots that she stands in.
        var notice = ScreenAreaOf(Shown("Notice").Single());
        var jane = Shown("Model/Jane").Single();
        var feet = jane.Require<UiRect>().WorldToScreen(jane.Position).Y;
        Assert.True(notice.Top < feet, $"the notice reaches up to {notice.Top}, over her feet at {feet}");
        Assert.All(Shown("Outfit"), card => Assert.False(ScreenAreaOf(card).Overlaps(notice), "the notice covers a card"));

        game.Tap(Shown("Outfit").Last());
        game.Look("outfits-worn", settleSeconds: 1.2f);
        Assert.False(Shows("Outfit/Badge"));
        Assert.Equal("Jane_6", Shown("Model/Jane").Single().Require<SkeletonGraphic>().Skeleton?.SkinName);

        game.Tap("CloseButton");
        game.Play();
        game.UntilCards(0);
        Assert.Contains(Stage.FindAll<SkeletonRenderer>(), actor => actor.Skeleton?.SkinName == "Jane_6");
    }

    [Fact]
    public void A_player_level_is_claimed_and_then_its_outfit_on_the_page_that_the_row_moves_on_to()
    {
        using var game = StartAtLevel(6);
        game.Tap("PlayerLevelButton");
        game.Look("player-level");
        game.Tap("LevelUpButton");
        game.Look("player-level-up");
        var told = BoxWords(Stage.Find("ContinueButton")!.Parent!);
        game.Tap("ContinueButton");
        Assert.Equal(2, Saved.Level);
        Assert.False(Shows("LevelUpButton"));

        // The row has moved on to the level just reached, whose card tells what the box holds as the panel did: the whole.
        game.Run(0.5f);
        Assert.Equal(540, Harness.ScreenPointOf(Shown("Rank").ElementAt(1)).X, tolerance: 2);
        Assert.Equal(BoxWords(Shown("Rank").ElementAt(1)), told.Replace(" now ", " ", StringComparison.Ordinal));
        game.Look("player-level-2");
        game.Tap("ClaimOutfitButton");
        game.Tap("WearButton");
        game.Until(() => Model<SkinViewModel>().SkinName == "Jane_2");
        game.CheckCounters();

        game.Await("NextRankButton");
        game.Drag(new(850, 1100), new(250, 1100));
        game.Look("player-level-3");
        Assert.Equal(540, Harness.ScreenPointOf(Shown("Rank").ElementAt(2)).X, tolerance: 2);
    }

    [Fact]
    public void An_outfit_card_follows_its_rank_from_the_win_that_earns_the_rank_to_the_level_up_that_reaches_it()
    {
        using var game = StartAtLevel(5);
        game.Play();
        game.WinLevel();
        game.ClearResult();

        // The win offers the outfit for a video, and says that the rank holds it too, as its card then does.
        game.AwaitAndTap("HomeButton");
        game.Await("DeclineButton");
        game.Look("outfit-offered-after-a-chapter");
        Assert.Equal("Or get it later in Rank", Shown("OrInRank").Single().GetInChildren<Label>()!.Text);
        game.Tap("DeclineButton");
        game.AwaitAndTap("SkinsButton");
        game.Look("outfits-level-up-waiting");
        CheckWordsClearOfBootsAndEdge();

        // The outfit turned down now comes only with its rank; the next one still comes with wins, for a video.
        Assert.Contains("Reach rank II", Says(1));
        Assert.DoesNotContain("video", Says(1));
        Assert.Contains($"{ByWins} III", Says(2));

        game.Tap("CloseButton");
        game.Tap("PlayerLevelButton");
        game.Tap("LevelUpButton");
        game.Tap("ContinueButton");
        Assert.Equal(2, Saved.Level);
        game.Back();
        game.Tap("SkinsButton");
        game.Look("outfits-waiting-on-rank");
        CheckWordsClearOfBootsAndEdge();
        Assert.Contains("Collect it", Says(1));
        Assert.DoesNotContain("level-up", Says(1));
        Assert.Contains($"{ByWins} III", Says(2));

        static string Says(int card) => string.Join(
            " ",
            Shown("Outfit").ElementAt(card).GetAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInScene)
                .Select(label => label.Text));
    }

    /// <summary>With the book's levels won and no level-up claimed yet, each shut card still tells which rank it waits on.</summary>
    [Fact]
    public void Each_shut_outfit_card_names_the_rank_that_holds_it()
    {
        using var game = StartAtLevel(25);
        game.Tap("SkinsButton");
        game.Look("outfits-all-ranks-waiting");
        var says = Shown("Outfit").Skip(1).Take(4)
            .Select(card => card.Find("Locked/HowToGet")!.Require<Label>().Text.Replace('\n', ' '));
        Assert.Equal([.. new[] { "II", "III", "IV", "V" }.Select(rank => $"{ByWins} {rank}")], says);

        // The longest words the cards carry fit them in every language.
        try
        {
            foreach (var language in new[] { Language.CHS, Language.CHT })
            {
                Localization.Instance.SetLanguage(language);
                game.Tap("CloseButton");
                game.Tap("SkinsButton");
                game.Look($"outfits-all-ranks-waiting-{language}");
            }
        }
        finally
        {
            Localization.Instance.SetLanguage(Language.ENU);
        }
    }

    [Fact]
    public void A_tap_on_an_outfit_that_is_not_for_sale_shakes_its_card_and_says_what_it_takes()
    {
        // How far Jane's waist stands over her feet on the stage; her face is higher still.
        const float ToWaist = 300;
        using var game = StartAtLevel(7);
        game.Tap("SkinsButton");
        game.Run(0.5f);
        foreach (var (card, says) in new[] { (1, "Level up\nin Rank"), (2, $"{ByWins} III") })
        {
            var outfit = Shown("Outfit").ElementAt(card);
            game.Tap(outfit);
            game.Step(6);
            Assert.NotEqual(0, outfit.LocalAngle);
            Assert.True(outfit.Find("Locked/Refusal")!.IsActiveInScene);
            Assert.Equal(says, ToastController.Instance!.ItemList[^1].ItemText);
            game.Run(0.5f);
            Assert.Equal(0, outfit.LocalAngle);
        }

        game.Look("outfits-refused", settleSeconds: 0.2f);
        var notices = Shown("Notice").Select(notice => notice.Require<UiRect>().WorldArea).ToList();
        Assert.Equal(2, notices.Count);
        var cards = Shown("Outfit").Select(card => card.Require<UiRect>().WorldArea);
        Assert.DoesNotContain(notices, notice => cards.Any(notice.Overlaps));
        // The first notice stands under her boots; a later one stacks on it, no higher than her waist, clear of her face.
        var feet = Harness.ScreenPointOf(Shown("Model").Single()).Y;
        Assert.True(notices.Min(notice => notice.Top) < feet, "the first notice covers her boots");
        Assert.All(notices, notice => Assert.True(notice.Top < feet + ToWaist, "a notice covers her face"));
        Assert.False(Shows("Question"));
        Assert.Equal(ScreenStates.SkinPanel, GameDriver.Screen);
    }

    [Fact]
    public void An_outfit_too_dear_for_the_purse_is_refused_in_a_notice_beside_the_question_not_over_it()
    {
        using var game = StartAtLevel(7);
        game.Tap("SkinsButton");
        game.Tap(Shown("Outfit").Last());
        game.Tap("BuyOutfitButton");
        game.Run(0.3f);

        Assert.Equal("Not enough diamonds.", TextOf("Toasts"));
        var notice = Shown("Notice").Single().Require<UiRect>().WorldArea;
        Assert.False(notice.Overlaps(Shown("Question/Window").Single().Require<UiRect>().WorldArea));
        game.Look("outfits-too-dear", settleSeconds: 0.2f);
    }

    /// <summary>The sailor's cap that she put on to get past the guard is still on in the next scene, over her own hat.</summary>
    [Fact]
    public void A_hat_that_a_scene_puts_on_stays_on_over_an_outfit_with_a_hat_of_its_own()
    {
        using var game = StartAtLevel(6);
        var server = ClientService.Instance.ServerService;
        server.ClaimLevelUp();
        server.BuyItem(ItemType.Skin, "2", true);
        game.Until(() => BagManager.Instance.SkinContainer[2].State == SkinState.Own, seconds: 30, "the detective's outfit");
        server.ChangeSKin(2);
        game.Tap("ContinueButton");

        game.Play();
        game.WinMap(0);
        game.UntilMiniGame();
        var hats = Stage.FindAll<SkeletonRenderer>()
            .Where(figure => figure.Node.IsActiveInScene)
            .Select(figure => (Skeleton: figure.Skeleton!, Hat: figure.Skeleton!.ShownIn(new Slot(Joints.Hat, Joints.Hat)) as Cutout))
            .ToList();
        var tomsHat = Assert.Single(hats, figure => figure.Skeleton.Data.Name.StartsWith("Tom", StringComparison.Ordinal)).Hat?.Sprite;
        Assert.NotNull(tomsHat);
        Assert.Contains(hats, figure => figure.Skeleton.SkinName == "Jane_2" && figure.Hat?.Sprite == tomsHat);
    }

    /// <summary>
    /// Level 6's guard lets only sailors aboard, and level 13's wrong clue passes her off as an inspector: replayed in the
    /// outfit that the story contradicts, each shows her in her own clothes, so that the clue is the one it is meant to be.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 2)]
    [InlineData(13, 2, 1)]
    public void A_level_whose_story_an_outfit_contradicts_shows_her_in_her_own_clothes_when_it_is_worn(int level, int skin, int ranks)
    {
        using var game = StartAtLevel(level + 5);
        var server = ClientService.Instance.ServerService;
        for (var rank = 0; rank < ranks; rank++)
            server.ClaimLevelUp();
        server.BuyItem(ItemType.Skin, $"{skin}", true);
        game.Until(() => BagManager.Instance.SkinContainer[skin].State == SkinState.Own, seconds: 30, "the outfit");
        server.ChangeSKin(skin);
        game.Until(() => ViewModelManager.Instance!.GetViewModel<SkinViewModel>()!.SkinName == $"Jane_{skin}", seconds: 5, "the outfit worn");

        Levels.OnSelectLevel(Levels.LevelItems[level - 1]);
        game.UntilCards(0);
        CheckEveryday("the first map");

        // Her puzzles and the win's panel show her as the films do, so that she does not change clothes within the level.
        for (var map = 0; map < GameDriver.Level.SubLevelItems.Count; map++)
        {
            if (GameDriver.Level.SubLevelItems[map].ClueItemModels is [{ IsMiniGame: true }])
            {
                game.UntilMiniGame();
                game.Run(0.5f);
                CheckEveryday($"the puzzle of map {map + 1}");
            }

            game.WinMap(map);
        }

        game.UntilSuccess();
        game.Run(1);
        game.Look($"outfit-ruled-out-win-{level:00}", 0);
        CheckEveryday("the win's panel");

        static void CheckEveryday(string where)
        {
            var skins = Stage.Nodes()
                .Select(node => node.Get<ISkeletal>())
                .Where(figure => figure is { Node.IsActiveInScene: true, Skeleton: { } skeleton } && skeleton.Data.Name.StartsWith("Jane", StringComparison.Ordinal))
                .Select(figure => figure!.Skeleton!.SkinName)
                .ToList();
            Assert.NotEmpty(skins);
            Assert.All(skins, worn => Assert.True(worn == "Jane_1", $"{worn} in {where}"));
        }
    }

    /// <summary>What a shut outfit takes is written under her boots, in one line or two, and clear of the card's lower edge.</summary>
    private static void CheckWordsClearOfBootsAndEdge()
    {
        const float Rim = 12;
        var checkedCards = 0;
        foreach (var card in Shown("Outfit"))
        {
            if (card.Find("Locked/HowToGet") is not { IsActiveInScene: true } words)
                continue;
            checkedCards++;
            var rect = words.Require<UiRect>();
            var area = rect.WorldArea;
            var half = words.Require<Label>().PreferredHeight * (area.Height / rect.Area.Height) / 2;
            var feet = card.FindInTree("Jane", includeInactive: false)!.Position.Y;
            var edge = card.Require<UiRect>().WorldArea.Bottom;
            Assert.True(area.Center.Y + half <= feet, $"the words on {card.Path} reach over her boots");
            Assert.True(area.Center.Y - half >= edge + Rim, $"the words on {card.Path} touch the card's edge");
        }

        Assert.True(checkedCards >= 3, $"{checkedCards} shut outfits");
    }

    private static string BoxWords(Node within) =>
        within.GetAllInChildren<Label>().Select(label => label.Text).Single(text => text.Contains("treasure box", StringComparison.Ordinal));
}
