/*
 * Builds one still scene in which sprites, a line, a mesh, masks and text stand side by side, so
 * that a change in a renderer shows at a glance. Open loads the shared icon, prepares the line,
 * quad and text style, and passes the drawn components to Put, which wraps each in a node and
 * returns that node so that the call can go on to turn it.
 */
namespace Caldrin.Workbench;

/// <summary>One of each thing that the engine can draw.</summary>
internal static class DrawingExhibit
{
    [Exhibit("engine/drawing")]
    private static void Open()
    {
        var icon = Assets.Load<Sprite>("art/window/icon")!;
        var line = new LineRenderer { Width = 0.4f, Color = Color.Yellow, OutlineWidth = 0.08f };
        line.Points.AddRange(new(-4, 2, 0), new(-1, 3, 0), new(1, 1.5f, 0), new(4, 3, 0));
        var quad = new Mesh();
        quad.AddQuad(new Rect(-1, -1, 2, 2), Rect.Unit, Color.White);
        // The other corners stay white, so the red fades out across the quad.
        quad.Colors[0] = Color.Red;
        var style = new TextFormat { FontSize = 72, OutlineWidth = 8, ShadowDepth = 8 };

        Stage.Add(new Node("Camera", new Camera { Background = Color.Hex(0x5fc65a) }));
        Put(-3, 6, new SpriteRenderer { Sprite = icon });
        Put(0, 6, new SpriteRenderer { Sprite = icon, Color = Color.Red.WithAlpha(0.6f) }).Angle = 30;
        Put(3, 6, new MeshRenderer { Mesh = quad, Material = new Material { Texture = icon.Texture } });
        Put(0, 0, line);
        // Shows only where the two masks added below cover it.
        Put(0, -2, new SpriteRenderer { Sprite = icon, Size = new(4, 4), MaskInteraction = MaskInteraction.VisibleInsideMask });
        Put(-0.8f, -2, new SpriteMask { Sprite = icon });
        Put(0.8f, -1.4f, new SpriteMask { Sprite = icon }).Angle = 45;
        Put(0, -6, new WorldText
        {
            Text = "Words wrap, <color=#ffc53d>也可以用中文换行</color>，像這樣。",
            Style = style,
            Size = new(800, 400),
        });
    }

    private static Node Put(float x, float y, Component component) =>
        Stage.Add(new Node(component.GetType().Name, component) { Position2D = new(x, y) });
}
