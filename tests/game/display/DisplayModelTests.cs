/*
 * Builds display models from hand-made table rows and server messages, then checks the state, text
 * and order that each model derives from them. The constructor loads the game data set on top of a
 * running Harness, and Dispose ends that harness. xUnit creates a new instance for every test
 * case, so the tests share no models or messages.
 */
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public sealed class DisplayModelTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the harness is up when
    /// GameDataSet.Init is called.
    /// </summary>
    private readonly Harness game = new();

    public DisplayModelTests() => GameDataSet.Instance.Init();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read these rows against the week built below, where today is Day4. In the first week, Day1
    /// is flagged as claimed, Day2 is past and unclaimed and so can be refilled, while Day3, named
    /// in RefillStateFlag, yields None. A normal week ignores FirstSignFlag, so its Day1 is not
    /// claimed, and its Day6 is claimed through SignStateFlag although it lies after today.
    /// </summary>
    [Theory]
    [InlineData(SignType.FirstSign, SignStateFlag.Day1, SignState.Claimed)]
    [InlineData(SignType.FirstSign, SignStateFlag.Day2, SignState.Refill)]
    [InlineData(SignType.FirstSign, SignStateFlag.Day3, SignState.None)]
    [InlineData(SignType.FirstSign, SignStateFlag.Day4, SignState.Current)]
    [InlineData(SignType.FirstSign, SignStateFlag.Day5, SignState.Next)]
    [InlineData(SignType.Normal, SignStateFlag.Day1, SignState.None)]
    [InlineData(SignType.Normal, SignStateFlag.Day6, SignState.Claimed)]
    public void A_day_stands_to_today_by_the_flags_of_its_own_kind_of_week(SignType kind, SignStateFlag day, SignState expected)
    {
        var row = new SignRewardItemData { SignType = kind, ItemID = day, Reward = new(ItemType.Currency, "Gold_One", 5) };
        var week = new SingStateMessage
        {
            CurrentState = SignStateFlag.Day4,
            FirstSignFlag = SignStateFlag.Day1,
            RefillStateFlag = SignStateFlag.Day3,
            SignStateFlag = SignStateFlag.Day6,
        };

        Assert.Equal(expected, new SignItemModel(row, week).State);
        // Without a week to compare with, a day has no standing, whatever its row says.
        Assert.Equal(SignState.None, new SignItemModel(row).State);
    }

    [Fact]
    public void A_default_ability_is_worth_only_its_bonus()
    {
        var ability = new DefaultAbilityModel(new AbilityItemData { Description = "Play.Level" }) { AddValue = 3, Scale = 2 };

        // Scale is 2, yet the total stays 3 and not 6: a default ability does not multiply its
        // AddValue.
        Assert.Equal((3, "Level 3"), (ability.TotalValue, ability.AddDesc));
    }

    [Fact]
    public void Achievements_follow_their_progress_and_sort_by_what_can_be_claimed()
    {
        // The order starts as the reverse of the one expected after sorting, and the message in
        // the middle keeps its default state.
        MissionMessage[] messages = [new() { State = MissionState.Claimed }, new(), new() { State = MissionState.Completed }];
        var models = messages.Select(message =>
        {
            var model = new AchievementItemModel(new AchievementMissionData { TargetValue = 4 });
            model.SetMessage(message);
            return model;
        }).ToList();
        // With nothing counted yet, the progress of 0 out of 4 is reported as 0.001 and not as
        // zero.
        Assert.Equal(0.001f, models[1].Progress);

        var announced = new List<string?>();
        models[1].PropertyChanged += (_, name) => announced.Add(name);
        // The change is made on the message, not on the model, so the announcement proves that the
        // model listens to its message. The value 6 passes the target of 4 on purpose, and the
        // text below is capped at 4/4.
        messages[1].CurrentValue = 6;
        Assert.Contains(nameof(AchievementItemModel.Progress), announced);
        Assert.Equal("4/4", models[1].CurrentProgressFormatDesc);

        // Sort without a comparer uses the models' own ordering: claimable first, then unfinished,
        // then already claimed.
        models.Sort();
        Assert.Equal(
            [MissionState.Completed, MissionState.Uncompleted, MissionState.Claimed],
            models.Select(model => model.State));
    }

    [Fact]
    public void A_mission_without_progress_is_uncompleted_and_follows_its_message_once_it_has_one()
    {
        var row = new MissionItemData { MissionID = 7 };
        var message = new MissionMessage { MissionID = 7, State = MissionState.Claimed };

        Assert.Equal((MissionState.Uncompleted, null), (new MissionItemModel(row).State, new MissionItemModel(row).NestMessage));
        var mission = new MissionItemModel(row, message);
        Assert.Equal((row, MissionState.Claimed), (mission.NestData, mission.State));
        // The message changes after the model was built, so a state copied in the constructor
        // would fail the next check.
        message.State = MissionState.Completed;
        Assert.Equal(MissionState.Completed, mission.State);
        Assert.IsAssignableFrom<BindableObject>(new ProgressItemModel());
    }

    [Fact]
    public void An_ability_writes_its_scaled_value_into_its_description()
    {
        // The row's value 3 times Scale 2 gives the 6 that each of the three descriptions must
        // show.
        var ability = new AbilityItemModel(
            new AbilityItemData { Description = "Skin.ByRank", ValueList = new() { valueList = [3] } })
        { Scale = 2 };

        Assert.All([ability.AddDesc, ability.HeadDesc, ability.TailDesc], text => Assert.Equal("Reach rank 6", text));
    }

    [Fact]
    public void An_offer_of_gold_abbreviates_its_amount_and_one_of_diamonds_does_not()
    {
        var offer = new ShopItemData { AmountDesc = "x{0}", Currency = CurrencyType.CNY, DefaultPrice = 6 };
        var gold = new ShopCurrencyItemModel(
            "",
            offer,
            new CurrencyItemData { CurrencyType = CurrencyType.Gold })
        { GoldNumber = 25000 };
        var diamonds = new ShopCurrencyItemModel("", offer, new CurrencyItemData
        {
            CurrencyType = CurrencyType.Diamond,
            Amount = 25000,
        });

        // The expected text comes from the converter itself, with 1000 as its second argument, so
        // the test checks that gold goes through it without fixing the short form. Diamonds keep
        // all their digits.
        Assert.Equal($"x{Tessary.GoldNumberJsonConverter.ConvertNumberToString(25000, 1000)}", gold.AmountDesc);
        Assert.Equal("x25000", diamonds.AmountDesc);
        Assert.Equal(offer.PriceDesc, diamonds.CostCurrencyCount);
    }

    [Fact]
    public void An_ability_on_show_announces_the_description_of_a_value_handed_to_it()
    {
        var ability = new LWAbilityItemModel(new AbilityItemData { Description = "Skin.ByRank" });
        var shown = "";
        // The handler reads Description at the moment of the announcement, so the new value must
        // be in place before the event is raised. Announcements of other properties leave the text
        // as it was.
        ability.PropertyChanged += (_, name) => shown = name == nameof(ability.Description) ? ability.Description : shown;

        ability.CurrentValue = 4;

        Assert.Equal("Reach rank 4", shown);
    }
}
