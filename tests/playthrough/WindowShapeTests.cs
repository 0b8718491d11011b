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

    /// <summary>
    /// The menu is built of widgets, which the window's sides do not draw on, so where the sides show, a drifting cloud fades
    /// away before the screen's edge could cut it; where the screen fills the window, it passes the window's edge unfaded.
    /// </summary>
    [Theory]
    [InlineData(1200, 600, true)]
    [InlineData(540, 960, false)]
    public void The_menu_s_clouds_are_never_cut_by_the_edge_of_the_screen_where_the_sides_show(int width, int height, bool sides)
    {
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(width, height)));
        var clouds = Stage.Nodes().Where(node => node.Get<Caldrin.Content.Drift>() is not null && node.Get<UiRect>() is not null).ToList();
        Assert.NotEmpty(clouds);
        var edge = Caldrin.Engine.Screen.Width;
        List<string> cut = [];
        foreach (var x in new[] { -760f, -640, -500, 0, 500, 640, 760 })
        {
            clouds.ForEach(cloud => cloud.LocalPosition = cloud.LocalPosition with { X = x });
            game.Step();
            foreach (var cloud in clouds)
            {
                var rect = cloud.Require<UiRect>();
                var (left, right) = (rect.WorldToScreen(new Vector3(rect.WorldArea.Min, 0)).X, rect.WorldToScreen(new Vector3(rect.WorldArea.Max, 0)).X);
                var seen = cloud.Require<IColored>().Color.A > 0.01f;
                if (sides && seen && (left < 0 || right > edge))
                    cut.Add($"a cloud at {x} shows from {left:0} to {right:0}");
                if (!sides && !seen)
                    cut.Add($"a cloud at {x} faded on a screen that fills the window");
            }
        }

        Assert.Empty(cut);
        foreach (var (cloud, x) in clouds.Zip([560f, -420, 90]))
            cloud.LocalPosition = cloud.LocalPosition with { X = x };
        game.Look($"window/{width}x{height}-menu-cloud-at-the-side", settleSeconds: 0.1f);
    }

    /// <remarks>
    /// Where the window goes on past the screen's sides, the next page waits wholly beyond them: cut at the screen's edge, it
    /// would break off in the middle of the window.
    /// </remarks>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(768, 1024, true)]
    [InlineData(1200, 600, false)]
    public void A_rank_page_shows_no_more_than_the_edge_of_the_next_one(int width, int height, bool peeks)
    {
        using var game = StartAtLevel(7, setUpHost: host => host.Resize(new(width, height)));
        game.Tap("PlayerLevelButton");
        game.Run(1);

        var next = HouseSteps.Shown("Rank").ElementAt(1).Require<UiRect>();
        var left = next.WorldToScreen(new Vector3(next.WorldArea.Min, 0)).X;
        if (peeks)
            Assert.InRange(left, Caldrin.Engine.Screen.Width - RankEdge, Caldrin.Engine.Screen.Width);
        else
            Assert.True(left >= Caldrin.Engine.Screen.Width, $"the next page's edge shows at {left}");
        game.Look($"window/{width}x{height}-playerlevel");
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
