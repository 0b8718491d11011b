/*
 * Sets up three scenes for trying the mesh tools by hand: generated meshes, a cutter driven by
 * mouse and keys, and a painter on a blank sheet. The generators take their shapes from marker
 * nodes or settings, so the helpers build those nodes, place them with At and keep them as
 * children of the generator that refers to them. Solid and Block make the bodies for the cutter,
 * at sizes given in world units.
 */
using Tessary.Caldrin;

namespace Caldrin.Workbench;

/// <summary>The mesh generators, the cutter and the painter, which no level uses.</summary>
internal static class MeshToolExhibits
{
    [Exhibit("tools/mesh-generators")]
    private static void OpenGenerators()
    {
        Stage.Add(new Node("Camera", new Camera { Background = Palette.Sky }));
        Stage.Add(Background());
        Stage.Add(TilesAndStrip());
        Stage.Add(Doorway());
        var tube = new BezierMeshGenerator
        {
            end = new(3, 4, 0),
            handle1 = new(0, 3, 0),
            handle2 = new(3, 1, 0),
            thickness = 0.5f,
        };
        Stage.Add(At(1, -8, new Node("Tube", tube, new MeshRenderer { Material = new Material { Color = Palette.Coral } })));
    }

    [Exhibit("tools/mesh-cutter")]
    private static void OpenCutter()
    {
        var camera = new Camera { IsMain = true, IsOrthographic = false, Background = Palette.Sky };
        // The cutter shares the node of the main camera, through which the line is drawn and the
        // blocks are seen.
        Stage.Add(new Node("Camera", camera, new MeshCut { mat = new Material() })
        {
            Position = new(0, 8, -15),
            EulerAngles = new(14, 0, 0),
        });
        // The slab is 1 thick and centred at -0.5, so its upper face lies exactly at height 0.
        Stage.Add(Solid("Ground", new Vector3(14, 1, 12), Palette.Leaf, order: -1)).Position = new Vector3(0, -0.5f, 0);
        // The blocks are 3 on each side and centred at heights 8 and 4, so they reach from 6.5 to
        // 9.5 and from 2.5 to 5.5 and leave a gap of 1 between them.
        Stage.Add(Block("Upper", new Vector3(1.2f, 8, 0), turn: 35, Palette.Coral));
        Stage.Add(Block("Lower", new Vector3(-1.2f, 4, 0), turn: -25, Palette.Sun));
        Stage.Add(new Node("Help", new HelpPanel("F: cutter on or off    Wheel: turn the line    Click: cut")));
        // The switch is static, so it belongs to the class and not to the cutter made above.
        // Setting it here lets the scene start with the cutter on, before F is pressed.
        MeshCut.working = true;
    }

    [Exhibit("tools/painter")]
    private static void OpenPainter()
    {
        var paper = new PixelTexture(485, 955);
        Array.Fill(paper.Pixels, Color.White);
        UIPainter.DrawLine(new(60, 860), new(420, 900), 12, Palette.Sun, paper, stroke: true, Palette.Ink, strokeWidth: 4);
        UIPainter.Paint(new(240, 760), 70, Palette.Sky, hardness: 3, paper);
        // Each point has a position between two handles. The curve has only one segment, so the
        // handle before the first point and the one after the last have nothing to shape and stay
        // at their default.
        UIPainter.BezierPoint[] wave = [new(new(60, 600), default, new(200, 760)), new(new(420, 640), new(280, 460), default)];
        UIPainter.DrawBezier(wave, 5, Palette.Teal, paper);
        Stage.Add(new Node("Painter", new UIPainter
        {
            sourceBaseTex = paper,
            zoom = 2,
            col = Palette.Violet,
            brush = new() { width = 14, hardness = 8 },
            toolimgs = [Icon("hammer"), Icon("hand"), Icon("close")],
            colorCircle = Icon("flower"),
        }));
    }

    /// <summary>
    /// The first entry repeats one picture along a row, the second sets a picture with another
    /// beside it. Both take their place from a node, which is added under the generator.
    /// </summary>
    private static Node Background()
    {
        var (row, pair) = (At(-4, 8, new Node("Row")), At(0, 5.5f, new Node("Pair")));
        var (star, heart) = (Icon("star"), Icon("heart"));
        List<BackgroundMeshConfig> configs =
        [
            new() { texture = star, originSize = star.Size, transform = row, count = 5, distance = 200 },
            new() { texture = star, subTexture = heart, originSize = star.Size, transform = pair, rate = 1.5 },
        ];
        return new Node("Background", new BackgroundMeshRendererEx { backgroundMeshConfigs = configs }).With(row, pair);
    }

    private static Node TilesAndStrip()
    {
        var (grid, strip, coin) = (At(-3, 1, new Node("Grid")), At(-4, -2, new Node("Strip")), Icon("coin"));
        foreach (var dot in Enumerable.Range(0, 18))
        {
            // Dots come in pairs, a lower and an upper one, and dot / 2 is a whole-number
            // division. Dot 5 gives 2 / 8 = 0.25 across and 1 up. Dots 16 and 17 reach 1, so nine
            // pairs cover the picture from end to end.
            var uv = new Vector2(dot / 2 / 8f, dot % 2);
            // The strip is 8 long, and both dots of a pair are lifted by the same wave of at most
            // half a unit, so its height stays 1. Dot 5 lands at x = 2, y = 1 + sin(1.5) / 2,
            // about 1.5.
            var position = new Vector3(uv.X * 8, uv.Y + (MathF.Sin(uv.X * 6) / 2), 0);
            strip.AddChild(new Node("Dot", new CustomMeshDotConfigItem
            {
                dotPos = position,
                dotUv = uv,
                dotColor = Color.White,
            }));
        }

        // Two pixels are enough for a gradient: one end black, the other white, with the blend in
        // between left to texture filtering.
        var fade = new PixelTexture(1, 2);
        (fade[0, 0], fade[0, 1]) = (Color.Black, Color.White);
        var generator = new CustomMeshRendererEx();
        generator.textureMeshConfigs.Add(new()
        {
            texture = coin,
            alphaTexture = fade,
            originSize = coin.Size,
            material = new(),
            content = grid,
            hCount = 4,
            hDistance = 200,
            vCount = 2,
            vDistance = 180,
        });
        // The strip's shape comes from the Dot children made above, in the order in which they
        // were added.
        generator.customMeshRendererConfigs.Add(new() { texture = Picture("art/ui/ribbon"), material = new(), content = strip });
        return new Node("Tiles", generator).With(grid, strip);
    }

    /// <summary>
    /// Each outline lists its corners as lower left, lower right, upper left, upper right. The side
    /// walls repeat the back wall's corners at x = -1 and x = 1, so the three faces meet without a
    /// gap; move such a corner in both outlines.
    /// </summary>
    private static Node Doorway()
    {
        var back = Outline("Back", new(-1, 0.6f), new(1, 0.6f), new(-1, 3.6f), new(1, 3.6f));
        var left = Outline("Left", new(-1.8f, 0), new(-1, 0.6f), new(-1.8f, 4.2f), new(-1, 3.6f));
        var right = Outline("Right", new(1, 0.6f), new(1.8f, 0), new(1, 3.6f), new(1.8f, 4.2f));
        var door = new CustomMeshRenderer
        {
            backTs = back,
            leftTs = left,
            rightTs = right,
            colorBack = Palette.Ink,
            colorRight = Palette.Wood,
        };
        return At(-2.6f, -8, new Node("Doorway", door).With(back, left, right));

        static Node Outline(string name, params Vector2[] points) =>
            new Node(name).With(Array.ConvertAll(points, point => At(point.X, point.Y, new Node("Marker"))));
    }

    /// <summary>At the scale that the cutter gives every part it cuts off.</summary>
    private static Node Solid(string name, Vector3 size, Color color, int order = 0)
    {
        // The division undoes the LocalScale set below, so size is what is seen in the world,
        // whatever NewPartScale is.
        var box = Mesh.Box(size / MeshCut.NewPartScale);
        var look = new MeshRenderer { Mesh = box, Material = new() { Color = color }, SortingOrder = order };
        return new Node(name, look, new MeshCollider()) { LocalScale = new Vector3(MeshCut.NewPartScale) };
    }

    private static Node Block(string name, Vector3 position, float turn, Color color)
    {
        // Without gravity the block hangs in the air, within reach of the cutting line, until
        // something else moves it.
        var block = Solid(name, new Vector3(3), color).With(new FallingBody { UsesGravity = false });
        (block.Position, block.EulerAngles) = (position, new Vector3(0, turn, 0));
        return block;
    }

    /// <summary>
    /// Changes only X and Y, and returns the same node so that it can be placed within an
    /// expression.
    /// </summary>
    private static Node At(float x, float y, Node node)
    {
        node.LocalPosition2D = new Vector2(x, y);
        return node;
    }

    private static Texture Icon(string name) => Picture($"art/icons/{name}");

    private static Texture Picture(string key) => Assets.Load<Sprite>(key)!.Texture;

    private sealed class HelpPanel(string text) : ImmediatePanel
    {
        /// <summary>
        /// The button serves only as a framed line of text, so its result is dropped. It leaves 40
        /// free on either side.
        /// </summary>
        protected override void Describe() => Button(new Rect(40, 40, Screen.Width - 80, 80), text);
    }
}
