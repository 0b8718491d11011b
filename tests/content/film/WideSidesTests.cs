using Tessary.Caldrin;

namespace Caldrin.Content.Tests;

/// <summary>
/// A window twice as wide as it is tall shows the scenery going on far past the picture's sides. There the rows of distant
/// scenery and of floor must not stamp out the middle stretch again: a second lighthouse, the same pair of barred windows,
/// the barrel and sack that stand in the picture; nor show one crate or tapestry on both sides, or twice on one.
/// </summary>
public sealed class WideSidesTests
{
    // A 2:1 window shows the 3:4 picture, 14.4 units wide, and beside it as much again and a third on either side.
    private const float Reach = 19.2f;

    // Walls with windows and skylines of houses or towers: mirrored, these still show the same windows, houses or towers at
    // one spacing, unless their sides take other tiles.
    private static readonly string[] Buildings =
        ["jail/wall", "jail/kitchen-wall", "jail/cellar-wall", "castle/hall-far", "castle/far", "maple-street/far"];

    [Theory]
    [MemberData(nameof(LevelFilms.Numbers), MemberType = typeof(LevelFilms))]
    public void The_sides_of_a_wide_window_show_the_middle_of_no_row_again(int number)
    {
        using var game = new Harness();
        var production = LevelFilms.Of(number);
        List<string> faults = [];
        foreach (var row in production.Root.GetAllInChildren<LoopMove>(includeInactive: true))
        {
            var tiles = row.backTrans.Select(tile => (X: tile.LocalPosition2D.X, tile.Require<SpriteRenderer>().Sprite)).ToList();
            var middle = tiles.Single(tile => MathF.Abs(tile.X) < 0.01f).Sprite;
            var inSight = tiles.Where(tile => MathF.Abs(tile.X) > 0.01f && MathF.Abs(tile.X) - (LoopMove.TileWidth / 2) < Reach);
            if (tiles.Any(tile => tile.Sprite != middle))
            {
                faults.AddRange(inSight.Where(tile => tile.Sprite == middle)
                    .Select(tile => $"{row.Node.Path}: {middle?.Name} again at {tile.X}"));

                // The pieces beside the picture stand once: not on both sides, as one crate left and right of it, nor again
                // farther out, where a mirrored tile shows what stands near its edge a second time beside itself.
                var near = inSight.Where(tile => MathF.Abs(MathF.Abs(tile.X) - LoopMove.TileWidth) < 0.01f).ToList();
                if (near is [var left, var right] && left.Sprite == right.Sprite)
                    faults.Add($"{row.Node.Path}: {left.Sprite?.Name} on both sides");
                faults.AddRange(inSight.Except(near).Where(tile => near.Any(each => each.Sprite == tile.Sprite))
                    .Select(tile => $"{row.Node.Path}: {tile.Sprite?.Name} again at {tile.X}"));
            }
            else if (Buildings.Any(building => Assets.Load<Sprite>($"art/scenery/{building}") == middle))
            {
                faults.Add($"{row.Node.Path}: {middle?.Name} all along the sides");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
