using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

public sealed class TutorialTests
{
    public static TheoryData<int> Interruptions => [.. Enumerable.Range(0, Lessons.All.Length)];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(450, 1050)]
    public void A_new_player_is_led_through_three_levels_to_the_first_repair_and_finds_it_all_there_the_next_day(int width, int height)
    {
        using var folder = new TemporaryFolder();
        long gold;
        using (var game = Start(folder.Path, setUpHost: host => host.Resize(new(width, height))))
        {
            Assert.Null(Stage.Find("SettingsButton"));
            foreach (var (index, (name, take)) in Lessons.All.Index())
            {
                game.Look($"tutorial/{width}x{height}/{index:00}-{name}", 1.5f);
                if (Input.Modal is not null)
                    game.Back();
                take(game);
            }
            game.UntilScreen(ScreenStates.MainMenu);
            game.CheckCounters();
            game.Look("menu/main");
            gold = Gold;
        }

        using var next = Start(folder.Path);
        next.Run(3);
        Assert.Equal((gold, "Level 4"), (Gold, TextOf("PlayButton")));
        Assert.Equal(1, Model<AssetSystemViewModel>().GetRoomItemModel(0)!.FurnitureAssetItemModels[0].MainLevel);
        next.Play();
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Quitting_at_any_step_never_strands_the_player(int lessonsTaken)
    {
        using var folder = new TemporaryFolder();
        using (var first = Start(folder.Path))
        {
            foreach (var (_, take) in Lessons.All.Take(lessonsTaken))
                take(first);
            first.Run(1);
        }

        using var game = Start(folder.Path);
        game.FollowTutorial();
        if (GameDriver.Screen == ScreenStates.MainMenu)
            game.Play();
        game.FollowTutorial();

        game.WinLevel();
    }
}
