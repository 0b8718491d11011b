using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

/// <summary>What a window wider than the screen shows beside it while scenes change.</summary>
public class SurroundTests
{
    /// <summary>
    /// As a level comes into sight, and as its first map gives way to the next, the curtains darken the scenery beside the
    /// screen as much as the screen: a column just outside the screen's edge is never much brighter than the one just
    /// inside, where a curtain over the screen alone would leave a bright band with a hard edge. The band runs the
    /// window's height, so it is the typical row that tells: a picket or a trunk that the edge cuts brightens only its own.
    /// </summary>
    [Fact]
    public void The_curtains_between_scenes_darken_the_surround_with_the_screen()
    {
        const int Width = 1200, Height = 600, Apart = 3, Tolerance = 12;
        using var game = StartAtLevel(2, setUpHost: host => host.Resize(new(Width, Height)));
        var left = (int)ScreenFit.For(new(Width, Height)).TopLeft.X;
        Assert.True(left > 100);

        static int Brightness(PixelTexture picture, int x, int y) => picture[x, y].R + picture[x, y].G + picture[x, y].B;

        var brighter = new int[Height];
        var worst = (Step: "", By: 0);
        void Look(string when)
        {
            var picture = game.Host.PaintWindow();
            for (var y = 0; y < Height; y++)
                brighter[y] = Brightness(picture, left - Apart, y) - Brightness(picture, left + Apart, y);
            Array.Sort(brighter);
            if (brighter[Height / 2] > worst.By)
                worst = (when, brighter[Height / 2]);
        }

        game.Tap("PlayButton");
        for (var frame = 0; frame < 40; frame++)
        {
            Look($"frame {frame} of the level");
            game.Step();
        }

        game.WinMap(0);
        for (var frame = 0; frame < 120; frame++)
        {
            Look($"frame {frame} after the first map");
            game.Step();
        }

        Assert.True(
            worst.By < Tolerance, $"at {worst.Step} the surround's edge is {worst.By} brighter than the screen's in most rows");
    }

    /// <summary>
    /// Level 2's lane fence goes on past the screen's side out to the far side of a wide window, as the gardens along the
    /// lane do, rather than stopping short on the pavement beside the screen.
    /// </summary>
    [Fact]
    public void The_lane_s_fence_runs_on_to_the_side_of_a_wide_window()
    {
        const int Width = 1200, Height = 600;
        using var game = StartAtLevel(2, setUpHost: host => host.Resize(new(Width, Height)));
        game.Tap("PlayButton");
        game.Run(3);
        var farSide = (int)ScreenFit.For(new(Width, Height)).TopLeft.X / 2;

        // The same picture without the fence differs from it only where the fence shows.
        var withFence = game.Host.PaintWindow();
        foreach (var fence in Stage.Nodes().Where(node => node.Name == "fence" && node.IsActiveInScene).ToList())
            fence.SetActive(false);
        var withoutFence = game.Host.PaintWindow();
        var shown = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < farSide; x++)
                shown += withFence[x, y] != withoutFence[x, y] ? 1 : 0;
        }

        Assert.True(shown > 1000, $"{shown} pixels of fence in the far side of the window");
    }

    /// <summary>A treasure's box over the list of levels dims the surround of a wide window as much as the list behind it.</summary>
    [Fact]
    public void A_box_over_the_list_dims_the_surround_with_the_screen()
    {
        const int Width = 1200, Height = 600;
        using var game = StartAtLevel(26, setUpHost: host => host.Resize(new(Width, Height)));
        game.Tap("LevelsButton");
        game.Run(1);
        game.Tap(Shown("Chapter/Node").ElementAt(1));
        game.Run(0.3f);
        game.Tap(Shown("CardChest").First());
        game.Await("CollectButton");
        game.Look("treasure-wide");

        var picture = game.Host.PaintWindow();
        var fit = ScreenFit.For(new(Width, Height));
        var (left, right) = ((int)fit.TopLeft.X, Width - (int)fit.TopLeft.X);
        int Brightness(int x, int y) => picture[x, y] is var pixel ? pixel.R + pixel.G + pixel.B : 0;
        for (var y = 20; y < Height; y += 60)
        {
            Assert.True(Brightness(left - 3, y) <= Brightness(left + 3, y) + 30, $"left of the screen at {y}");
            Assert.True(Brightness(right + 3, y) <= Brightness(right - 4, y) + 30, $"right of the screen at {y}");
        }
    }

    /// <summary>
    /// The rooms and the garden have pictures of their own for beyond their sides, which go on as the same place: a wide
    /// window shows them as brightly as the picture out to its edges, where a level's scenery, spread far out, dims.
    /// </summary>
    [Theory]
    [InlineData("RoomsButton", 1200, 600)]
    [InlineData("GardenButton", 1200, 600)]
    [InlineData("GardenButton", 800, 800)]
    public void The_house_goes_on_undimmed_to_the_window_s_edges(string button, int width, int height)
    {
        using var game = StartAtLevel(8, setUpHost: host => host.Resize(new(width, height)));
        game.Tap(button);
        game.Run(2);
        var picture = game.Host.PaintWindow();
        var beside = (int)ScreenFit.For(new(width, height)).TopLeft.X;
        double Brightness(int from, int to)
        {
            var sum = 0d;
            for (var y = 0; y < height; y++)
            {
                for (var x = from; x < to; x++)
                    sum += picture[x, y].R + picture[x, y].G + picture[x, y].B;
            }

            return sum / (height * (to - from));
        }

        const int Band = 8;
        var (outer, inner) = (Brightness(0, Band), Brightness(beside - Band - 2, beside - 2));
        Assert.True(outer > inner * 0.9, $"The window's edge is at {outer / inner:P0} of the brightness beside the picture");
    }
}
