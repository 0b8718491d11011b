/*
 * Takes a game at the first level through wrong clues, a loss, a win, a mini-game and the boxes
 * that give rewards or ask questions. Some tests tap their way to a screen, others open it
 * directly through its view model or the box manager, and both then read nodes and labels back
 * from the stage. Level data and rewards are altered before play reaches them. xUnit builds a new
 * instance for each test, so each has its own game, while the reward list that one test extends is
 * put back by hand.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>The screens over a level and after it, played on the first level.</summary>
public sealed class PlayScreenTests : IDisposable
{
    private readonly GameDriver game = StartAtLevel(1);

    private static GetRewardViewModel Rewards => Model<GetRewardViewModel>();

    /// <summary>
    /// Throws when the button is not on the stage, so read it only while the failure panel is up.
    /// </summary>
    private static Label RevivePrice => Stage.Find("ReviveGoldButton")!.GetInChildren<Label>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_are_dealt_only_when_a_scene_asks_and_a_loss_can_be_undone_by_a_video()
    {
        game.AwaitAndTap("PlayButton");
        game.AwaitAndTap("mallet");
        game.Until(() => Stage.Find("VerdictNo") is not null);
        game.Look("play/wrong-clue", 0.4f);
        game.Run(1.2f);
        // The verdict on a wrong clue has had time to pass, and still no cards have been dealt.
        Assert.Null(Stage.Find("Cards"));

        game.AwaitAndTap("key");
        // After the key, the trumpet loses the level where the bone would win it.
        game.AwaitAndTap("trumpet");
        game.AwaitAndTap("ReviveGoldButton");
        game.Look("play/failure");
        Assert.Equal("Not enough gold.", TextOf("Toasts"));
        // The refusal above rests on this: a player at the first level holds less than a revive
        // costs.
        Assert.True(Gold < ResultViewModel.RevivePrice);
        Assert.Equal(Palette.Coral, RevivePrice.Color);
        Assert.True(Stage.Find("ReviveGoldButton")!.Get<CanvasGroup>()!.Alpha < 1);

        game.AwaitAndTap("ReviveVideoButton");
        // The video leads back to the choice that was lost, so the trumpet can be picked again
        // without the key, and loses again.
        game.AwaitAndTap("trumpet");
        game.Await("NoThanksButton");
        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
    }

    [Fact]
    public void The_counter_shows_a_win_when_its_coins_land_and_again_when_they_are_doubled()
    {
        // A chapter's diamonds are doubled with the coins, and their label must say so too. The treasure waits meanwhile.
        var firstRewards = Tessary.LocalServer.GameDataSet.Instance.GetLevelItemData(1)!.FirstDoneRewards;
        var chapterDiamonds = new Reward(ItemType.Currency, "Diamond_Boss", 10);
        var treasure = new Reward(ItemType.TreasureAsset, "Teapot", 1);
        // The list is the one the game pays from, so it must be extended before the level is won.
        firstRewards.AddRange([chapterDiamonds, treasure]);
        try
        {
            WinAndDouble();
        }
        finally
        {
            // Done in finally, so that a failed assertion does not leave the extra rewards in the
            // shared list.
            firstRewards.Remove(chapterDiamonds);
            firstRewards.Remove(treasure);
        }
    }

    /// <summary>
    /// Follows the gold counter through a win and its doubling. With 100 gold before and 50 paid,
    /// it shows 100 while the coins are on their way, 150 once they land and 200 after the
    /// doubling.
    /// </summary>
    private void WinAndDouble()
    {
        var before = Gold;
        var diamondsBefore = PlayerCharacter.Instance.Diamond;
        game.AwaitAndTap("PlayButton");
        game.AwaitAndTap("key");
        game.AwaitAndTap("bone");
        game.UntilScreen(ScreenStates.SuccessPanel);
        game.Look("play/success", 0.9f);
        // The gold is already paid when the success panel opens and only the counter lags behind,
        // so the difference gives the level's pay without naming a sum.
        var paid = Gold - before;
        var diamondsPaid = PlayerCharacter.Instance.Diamond - diamondsBefore;
        Assert.Equal($"{before}", TextOf(HeadPanel.Gold));
        game.Await("DoubleButton");
        game.Until(() => TextOf(HeadPanel.Gold) == $"{before + paid}");

        game.AwaitAndTap("DoubleButton");
        game.Until(() => TextOf(HeadPanel.Gold) == $"{before + (2 * paid)}");
        Assert.Null(Stage.Find("DoubleButton"));
        Assert.Equal($"+{2 * paid}", TextOf("Amount"));
        Assert.Equal(diamondsBefore + (2 * diamondsPaid), PlayerCharacter.Instance.Diamond);
        // The ten chapter diamonds added by the test, doubled.
        Assert.Equal("20", Model<ResultViewModel>().AddBossDiamondCount);

        // The treasure added by the test comes up only now, after the doubling, and has to be sent
        // home before the replay can be tapped.
        game.AwaitAndTap("WonChest");
        game.Look("play/treasure", 1.6f);
        game.AwaitAndTap("SendHomeButton");
        game.UntilBox("");
        game.AwaitAndTap("ReplayButton");
        game.Await("key");
    }

    [Fact]
    public void A_mini_game_begins_by_itself_states_its_goal_and_can_be_skipped()
    {
        var clues = Levels.LevelItems[0].SubLevelItems[1].ClueItemModels;
        // After the removal clues[0] is the former second clue, and that one is turned into the
        // mini-game.
        clues.RemoveAt(0);
        var clue = clues[0].NestData;
        (clue.type, clue.MiniGameLevel, clue.UnderCanvas, clue.Des) =
            (CluesType.IsMini, "MiniGames/Scratch", true, "Puzzle.Scratch");
        game.AwaitAndTap("PlayButton");
        game.AwaitAndTap("key");
        // Nothing is tapped after the key, so the skip button can appear only if the mini-game
        // starts by itself.
        game.Await("SkipButton");

        // Caught at any moment, the goal stands at its full size.
        for (var frame = 0; frame < 60; frame++)
        {
            // Checked before each of sixty steps, so a goal that grew into place would be caught
            // at a smaller scale.
            Assert.Equal(Vector3.One, Stage.Find("Goal")!.LocalScale);
            game.Step(1);
        }

        game.Look("play/mini-game");
        Assert.NotEmpty(TextOf("Goal"));

        game.AwaitAndTap("SkipButton");
        game.Await("ContinueButton");
        game.Look("play/solved");
        // The ?? passes on the goal when the button is gone, so the result is null only if both
        // have left the stage.
        Assert.Null(Stage.Find("SkipButton") ?? Stage.Find("Goal"));
        // Back on the solved box goes on to the success panel, as a win does.
        game.Back();
        game.UntilScreen(ScreenStates.SuccessPanel);
    }

    [Theory]
    [InlineData(ItemType.Currency, "Gold_One", OpenRewardType.NormalRewards)]
    [InlineData(ItemType.Currency, "Diamond_One", OpenRewardType.NormalRewards)]
    [InlineData(ItemType.TreasureAsset, "Teapot", OpenRewardType.TreasureAsset)]
    public void A_chest_opens_by_itself_and_what_it_held_flies_and_lands(ItemType type, string id, OpenRewardType kind)
    {
        Rewards.ShowRewardAlreadyGet(new Reward(type, id, 5), OpenRewardState.OpenAnim, kind, OpenRewardBoxType.One);
        // Pressed while the chest is still opening, Back must not close it: the collect button
        // still has to come.
        game.Back();
        game.Await("CollectButton");
        game.Look($"play/reward-{id}");
        game.AwaitAndTap("CollectButton");

        // Straight after the tap the box is already closed while the rewards are still in flight.
        // They then have three seconds to land.
        Assert.Equal(("", false), (Box, Rewards.AllRewardFlyDone()));
        game.Until(Rewards.AllRewardFlyDone, seconds: 3);
    }

    [Fact]
    public void An_offered_outfit_is_had_for_a_video_and_worn()
    {
        Rewards.OpenBuySkinPanel(new Reward(ItemType.Skin, "2", 100));
        game.Look("play/outfit");
        Assert.Equal("Like it?", TextOf("Ribbon"));
        game.AwaitAndTap("GetOutfitButton");
        game.Await("WearButton");

        // Once it is hers, the box no longer asks whether she likes it.
        game.Look("play/outfit-got");
        Assert.Equal("For you!", TextOf("GotRibbon"));
        // Looks through all nodes, since an old ribbon could stay active beside the new one. The
        // label is read only on active nodes named Ribbon.
        Assert.DoesNotContain(Stage.Nodes(), node => node is { Name: "Ribbon", IsActiveInScene: true } && node.GetInChildren<Label>()!.Text == "Like it?");
        game.AwaitAndTap("WearButton");

        // The reward's id 2 ends up as the suffix of the skin's name.
        game.Until(() => Model<SkinViewModel>().SkinName == "Jane_2");
    }

    [Theory]
    [InlineData(ScreenStates.TipTextBox, "YesButton", MessageBoxResult.Yes)]
    [InlineData(PlainBoxes.YesNo, "NoButton", MessageBoxResult.No)]
    [InlineData(ScreenStates.GenericRewardMessageBox, "YesButton", MessageBoxResult.Yes)]
    public void A_plain_box_answers_its_caller(string box, string button, MessageBoxResult expected)
    {
        // Starts as None, which no case expects, so the test cannot pass unless the callback has
        // run.
        var answer = MessageBoxResult.None;
        MessageBoxManager.Instance!.Open(box, new MessageBoxArgs
        {
            messageText = "The update could not be downloaded.",
            yesText = "Retry",
            noText = "Quit",
            count = "+50",
            resultCallback = result => answer = result,
        });
        game.Look($"play/{box}");
        game.AwaitAndTap(button);

        // Read without a further wait, so the box must have answered by the time the tap returns.
        Assert.Equal(expected, answer);
    }
}
