using Tessary.Caldrin;

namespace Caldrin.Workbench;

/// <summary>Every puzzle by itself, with the camera and the goal line that its level would give it.</summary>
public static class PuzzleExhibits
{
    [Exhibit("puzzles")]
    public static IEnumerable<Exhibit> All() => Puzzle.All.Select(puzzle => new Exhibit(puzzle.Name, () => Open(puzzle)));

    /// <summary>Returns the puzzle's root.</summary>
    public static Node Open(Puzzle puzzle)
    {
        Stage.Add(SoundScene.Build());
        var goal = Ui.GoalLine(puzzle.Goal).At(Alignment.Bottom, 0, 104);
        Stage.Add(new Node("Goal", new Canvas()).With(goal));

        var root = Assets.Load<Template>(puzzle.AssetName)!.Build();

        // It follows the window's shape as the game's own camera does, so that a window dragged to another shape shows
        // what a screen of that shape would.
        var fitting = new CameraAspectRatio { fitValue = Screen.DesignHeight / Screen.PixelsPerUnit / 2 };
        var camera = new Node("Camera", new Camera { IsMain = true, Background = Palette.Ink }, fitting)
        {
            LocalPosition = new(0, 0, -10),
        };

        // As in the game, a puzzle with water brings its own camera.
        if (root.GetInChildren<IWaterSpawner>() is null)
            Stage.Add(camera);
        Stage.Add(root);
        if (root.GetInChildren<Canvas>() is { } canvas)
        {
            (canvas.Camera, canvas.Mode) = (Camera.Main, CanvasMode.UnderCamera);
            canvas.Fit();
        }

        return root;
    }
}
