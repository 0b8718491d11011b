/*
 * Builds one scene with two independent demonstrations: water falling onto drawn strokes, and a
 * picture sliced by two straight cuts. The strokes share one pen and hang on the camera's node.
 * The picture has to be on the stage before the cuts are made.
 */
using Tessary.Caldrin;

namespace Caldrin.Workbench;

/// <summary>Water running down a drawn ramp into a cup, and a picture cut into pieces.</summary>
internal static class WaterAndCutsExhibit
{
    [Exhibit("minigames/water-and-cuts")]
    private static void Open()
    {
        var root = Stage.Add(new Node("Camera", new Camera { Background = Color.Hex(0xfff6e3) }));
        var pen = new Node("Pen", new LineRenderer { Color = Color.Hex(0xc98a54), OutlineWidth = 0.04f });
        Draw(0.35f, new(-4, 6), new(-2, 4.5f), new(0.5f, 4));
        Draw(0.2f, new(0, 2.5f), new(0.5f, -0.5f), new(3.5f, -0.5f), new(4.5f, 3.5f));
        Draw(0.2f, new(-5, -6), new(0, -7), new(5, -6));
        // At x -3 the tap sits above the ramp, which slopes down to x 0.5, inside the cup's mouth
        // from 0 to 4.5.
        Stage.Add(new Node("Tap", new WaterSpawner(), new LiquidRenderer()) { Position2D = new(-3, 8) });

        var picture = new Sliceable
        {
            sprite = Assets.Load<Sprite>("art/window/icon"),
            outline = [new(-1, -1), new(1, -1), new(1, 1), new(0, 0.6f), new(-1, 1)],
            rimWidth = 0.04f,
        };
        Stage.Add(new Node(Sliceable.PieceName, picture) { Position2D = new(-1, -4), LocalScale = new Vector3(1.5f) });
        // Scaled by 1.5, the picture spans x -2.5 to 0.5 and y -5.5 to -2.5, so both cuts start
        // and end outside it.
        Sliceable.SliceAll(new(-4, -5), new(2, -3), thickness: 0.1f);
        Sliceable.SliceAll(new(-1, -7), new(0, -1), thickness: 0.1f);

        void Draw(float depth, params Vector2[] points)
        {
            var stroke = new Stroke(pen, root, width: 0.2f, material: null);
            // Points go in before Solidify, which works on the finished stroke.
            Array.ForEach(points, stroke.Add);
            stroke.Solidify(depth);
            stroke.Node.SetActive(true);
        }
    }
}
