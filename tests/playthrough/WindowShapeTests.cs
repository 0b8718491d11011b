using Tessary.Data;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>The game in windows of other shapes than the one that its screens were drawn for.</summary>
public sealed class WindowShapeTests
{
    /// <summary>What a player sees of the next rank's page: its frame, and none of its words or of Jane.</summary>
    private const float RankEdge = 140;

    [Theory]
    [InlineData(420, 1000, 1080, 2520)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(768, 1024, 1440, 1920)]
    [InlineData(1200, 600, 1440, 1920)]
    [InlineData(2400, 600, 1440, 1920)]
    [InlineData(1920, 1080, 1440, 1920)]
    public void Every_screen_takes_the_window_shape_that_a_phone_or_tablet_has_and_spreads_its_scene_beyond_it(
        int width,
        int height,
        int screenWidth,
        int screenHeight)
    {
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(width, height)));
        var name = $"window/{width}x{height}";
        Assert.Equal((screenWidth, screenHeight), (Caldrin.Engine.Screen.Width, Caldrin.Engine.Screen.Height));

        game.Look($"{name}-menu");
        foreach (var place in new[] { "Levels", "Skins", "Rooms", "Garden", "PlayerLevel", "Free" })
        {
            game.Tap($"{place}Button");
            game.Look($"{name}-{place.ToLowerInvariant()}");
            game.Tap("CloseButton");
        }

        game.Tap("SettingsButton");
        game.Look($"{name}-settings");
        game.Tap("CloseButton");
        game.Tap("FreeButton");
        game.Tap("GoldVideoButton");
        game.Run(0.5f);
        game.Look($"{name}-poster", settleSeconds: 0.5f);
        game.Await("DiamondVideoButton");
        game.Tap("CloseButton");

        game.Play();
        game.UntilCards(0);
        game.Look($"{name}-pick");
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.Look($"{name}-puzzle", settleSeconds: 1);
        game.WinMap(1);
        game.UntilSuccess();
        game.Look($"{name}-success", 1);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1200, 600)]
    public void A_rank_page_shows_no_more_than_the_edge_of_the_next_one(int width, int height)
    {

        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(width, height)));
        game.Tap("PlayerLevelButton");
        game.Run(1);

        var next = HouseSteps.Shown("Rank").ElementAt(1).Require<UiRect>();
        var left = next.WorldToScreen(new Vector3(next.WorldArea.Min, 0)).X;
        Assert.InRange(left, Caldrin.Engine.Screen.Width - RankEdge, Caldrin.Engine.Screen.Width);
    }

    [Fact]
    public void The_rank_and_rooms_screens_lay_themselves_out_again_when_the_window_changes_shape()
    {
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(720, 1280)));
        foreach (var (width, height) in new[] { (720, 1280), (768, 1024), (720, 1280) })
        {
            game.Host.Resize(new(width, height));
            game.Run(0.5f);
            game.Tap("PlayerLevelButton");
            game.Run(1);
            var next = HouseSteps.Shown("Rank").ElementAt(1).Require<UiRect>();
            var left = next.WorldToScreen(new Vector3(next.WorldArea.Min, 0)).X;
            Assert.InRange(left, Caldrin.Engine.Screen.Width - RankEdge, Caldrin.Engine.Screen.Width);
            game.Look($"window/dragged-{width}x{height}-playerlevel");
            game.Tap("CloseButton");
            game.Tap("RoomsButton");
            game.Run(1);
            game.Look($"window/dragged-{width}x{height}-rooms");
            game.Tap("CloseButton");
        }

        // And while they are open.
        game.Tap("RoomsButton");
        game.Run(1);
        game.Host.Resize(new(768, 1024));
        game.Run(1);
        game.Look("window/dragged-open-768x1024-rooms");
        game.Tap("CloseButton");
        game.Tap("PlayerLevelButton");
        game.Run(1);
        game.Host.Resize(new(720, 1280));
        game.Run(1);
        game.Look("window/dragged-open-720x1280-playerlevel");
    }
}
