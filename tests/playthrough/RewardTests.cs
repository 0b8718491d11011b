/*
 * Plays rewards through a running game that starts at level 4 and checks what they leave behind:
 * the locks on the player's diamond and gold counters, and the record handed to the reward view
 * model. xUnit creates the class anew for each test, so each gets its own game and Dispose ends
 * it.
 */
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>Rewards that come to nothing, and what showing one may touch.</summary>
public sealed class RewardTests : IDisposable
{
    private readonly GameDriver game = StartAtLevel(4);

    private static PlayerCharacter Me => PlayerCharacter.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_that_grants_nothing_releases_the_counter()
    {
        GameDataSet.Instance.GetAdvertisementItemData(AdCategory.FreeDiamond)!.RewardItems.Clear();
        game.Tap("FreeButton");
        game.Run(1.5f);
        game.Tap("DiamondVideoButton");
        Assert.True(Me.LockDiamondData);

        // The tap on the video has set the lock, so this waits for its release; with the reward
        // list emptied, the free ads box is still the one open.
        game.Until(() => !Me.LockDiamondData, seconds: 6);
        Assert.Equal(ScreenStates.FreeAdsBoxMessageBox, Box);
    }

    [Fact]
    public void A_refused_claim_of_the_gold_box_releases_the_counter()
    {
        var box = Model<TreasureBoxViewModel>().TreasureBoxItemModel!;
        game.Until(() => box.AccumulateGold > 0);

        // This request empties the box first, and its flight is kept from releasing the counter.
        box.FlyGoldEvent.Clear();
        ClientService.Instance.ServerService.GetTreasureBoxGold();
        box.ClaimAccumulateGoldCommand.Execute();
        Assert.True(Me.LockGoldData);

        game.Step(5);
        Assert.False(Me.LockGoldData);
    }

    [Fact]
    public void Gold_is_shown_as_a_heap_without_changing_the_callers_record()
    {
        var (rewards, record) = (Model<GetRewardViewModel>(), new Reward(ItemType.Currency, "Gold_One", 5));

        rewards.ShowRewardAlreadyGet(record, OpenRewardState.AlreadyGet, OpenRewardType.NormalRewards, OpenRewardBoxType.One);

        // "Gold_One" becomes "Gold_OneHeap" in the view model's item only; the record keeps its
        // ID.
        Assert.Equal(("Gold_OneHeap", "Gold_One"), (rewards.RewardItemModels[0].ItemID, record.ItemID));
    }
}
