using static Caldrin.Workbench.Tests.PuzzleRun;

namespace Caldrin.Workbench.Tests;

public static class PictureRuns
{
    public static PuzzleRun[] Runs =>
    [
        Win("Scratch", game => game.Drag([.. Enumerable.Range(0, 8).Select(Sweep)])),
    ];

    /// <summary>Four sweeps from side to side, none of which goes right to the edge.</summary>
    private static Vector2 Sweep(int corner) => new(corner % 4 is 0 or 3 ? 120 : 960, 1130 - (corner / 2 * 320));
}
