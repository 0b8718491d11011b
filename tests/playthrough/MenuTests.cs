/*
 * Checks the main menu's gold box, free videos, preloaded pictures and locked house by playing a
 * real game. Rewards are judged by the difference between the purse before and after, so each test
 * reads it before the first tap. The tests share nothing; the gold box test alone passes a save
 * folder from one game to a second.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>What the main menu hands out.</summary>
public sealed class MenuTests
{
    [Fact]
    public void The_gold_box_fills_while_the_player_is_away_and_a_tap_empties_it()
    {
        using var folder = new TemporaryFolder();
        // This game exists just to leave a save at level 4; it must be disposed before the next
        // one starts from the same folder, a day later by the clock.
        StartAtLevel(4, folder.Path).Dispose();
        using var game = Start(folder.Path, setUpHost: host => host.Skip(TimeSpan.FromDays(1)));
        var (box, before) = (Model<TreasureBoxViewModel>().TreasureBoxItemModel!, Gold);
        game.Until(() => box.Full);
        game.Look("menu/gold-box-full");
        Assert.NotNull(Stage.Find("TreasureBoxButton")!.GetAllInChildren<Label>().Find(label => label.Text == "!"));

        game.Tap("TreasureBoxButton");
        game.Until(() => box.AccumulateGold == 0);

        // The whole volume is paid, as the box was full before the tap.
        Assert.Equal(before + box.Volume, Gold);
        game.CheckCounters();
        Assert.Null(Stage.Find("TreasureBoxButton")!.GetAllInChildren<Label>().Find(label => label.Text == "!"));
    }

    [Fact]
    public void Free_videos_pay_once_and_then_count_down()
    {
        using var game = StartAtLevel(4);
        var (gold, diamonds) = (Saved.Gold, Saved.Diamond);
        game.Tap("FreeButton");
        game.Look("menu/free", 1.5f);

        game.Tap("GoldVideoButton");
        game.Run(0.5f);
        game.Await("DiamondVideoButton");
        game.CheckCounters();
        game.Tap("DiamondVideoButton");
        game.Await("CollectButton");
        game.Look("menu/free-diamonds-collected", 0.8f);
        game.Tap("CollectButton");
        game.CheckCounters();

        Assert.Equal((gold + 150, diamonds + 3), (Saved.Gold, Saved.Diamond));
        game.Look("menu/free-waiting");
        // The result is null only when neither button is found, so one assertion covers both.
        Assert.Null(Stage.Find("GoldVideoButton") ?? Stage.Find("DiamondVideoButton"));
        game.Back();
        game.Play();
    }

    [Fact]
    public void The_pictures_asked_for_ahead_are_the_ones_that_the_menu_shows()
    {
        using var game = StartAtLevel(4);
        var shown = Stage.Find(ScreenStates.MainUIPanel)!.GetAllInChildren<Image>()
            .Where(image => image.Node.IsActiveInScene)
            .Select(image => image.Sprite)
            .ToHashSet();

        // Cast pictures need only exist; any other key must also be a sprite that the menu is
        // showing, or it was loaded ahead for nothing.
        Assert.All(MainMenuScreen.FirstPictures, key =>
        {
            var picture = Assets.Find<Sprite>(key);
            Assert.True(picture is not null && (key.StartsWith("art/cast/", StringComparison.Ordinal) || shown.Contains(picture)), key);
        });
    }

    [Fact]
    public void The_house_is_locked_until_the_third_level_is_won()
    {
        // Level 3 is the next to play, so just two levels are won and the house is one short of
        // opening.
        using var game = StartAtLevel(3);

        game.Tap("LockedRoomsButton");
        game.Look("menu/locked", 0.4f);

        Assert.Equal((ScreenStates.MainMenu, "Win level 3 to open the house."), (GameDriver.Screen, TextOf("Toasts")));
    }
}
