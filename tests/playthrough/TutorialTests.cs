using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

public sealed class TutorialTests
{
    public static TheoryData<int> Interruptions => [.. Enumerable.Range(0, Lessons.All.Length)];

    /// <summary>
    /// The window around the button that a step points at closes in from a wide one as the darkness around it deepens: the
    /// darkness does not fall at once, which showed the wide window as a bright block with hard edges over half the screen.
    /// </summary>
    [Fact]
    public void The_darkness_around_a_step_s_window_deepens_as_the_window_closes_in()
    {
        using var folder = new TemporaryFolder();
        using var game = Start(folder.Path, setUpHost: host => host.Resize(new(540, 960)));
        var mask = Stage.Find("Tutorial")!.Find("TutorialMask")!;
        int Corner() => game.Host.PaintWindow() is var picture && picture[4, picture.Height - 5] is var pixel
            ? pixel.R + pixel.G + pixel.B
            : 0;

        game.HearClerk();
        game.HearClerk();
        var before = Corner();
        while (!mask.IsActiveInScene)
        {
            before = Corner();
            game.Step();
        }

        var first = Corner();
        game.Run(0.6f);
        var closed = Corner();

        Assert.True(first > before * 0.75f, $"the corner went from {before} to {first} on the window's first picture");
        Assert.True(closed < before * 0.5f, $"the corner is {closed} once the window has closed in, against {before}");
    }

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

    /// <summary>
    /// A tap that closes the clerk's words on what they speak of acts there as well: the right card of the first pick picks
    /// it, and Next under "Well done!" goes on to the menu, with no second tap on the same thing. Free gold tapped under
    /// his words about it only closes them: the hand that then points at it takes the one press, which pays once.
    /// </summary>
    [Fact]
    public void A_tap_on_what_the_clerk_speaks_of_is_not_lost_on_his_words()
    {
        using var game = Start();
        long goldBefore = 0;
        foreach (var (name, take) in Lessons.All)
        {
            if (name == "first-pick")
            {
                game.Await("TutorialText");
                game.Run(1.2f);
                var right = Map.ClueItemModels.First(clue => clue.NestData.type == Tessary.Data.CluesType.IsTrue).IconName;
                game.Tap(Harness.ScreenPointOf(Stage.Find(right)!));
                game.Await(() => Map.ConfigIndex == 1, "the next map, after the card tapped under the clerk's words");
                Assert.Null(Harness.Reachable("TutorialText"));
            }
            else if (name == "well-done")
            {
                game.Await("TutorialText");
                game.Run(1.2f);
                game.Tap(Harness.ScreenPointOf(Stage.Find("NextButton")!));
                game.UntilScreen(ScreenStates.MainMenu);
            }
            else if (name == "a-mess")
            {
                goldBefore = Gold;
                game.Await("TutorialText");
                game.Run(1.2f);
                game.Tap(Harness.ScreenPointOf(Stage.Find("FreeGoldButton")!));
                game.Run(1.5f);
                Assert.Equal(goldBefore, Gold);
            }
            else if (name == "free-gold")
            {
                take(game);
                game.Run(1.5f);
                Assert.Equal(goldBefore + 100, Gold);
            }
            else if (name != "next")
            {
                take(game);
            }
        }

        game.UntilScreen(ScreenStates.MainMenu);
        Assert.Equal(1, Model<AssetSystemViewModel>().GetRoomItemModel(0)!.FurnitureAssetItemModels[0].MainLevel);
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
