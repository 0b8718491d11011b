/*
 * Builds meshes from configs, marker nodes and curves, then checks the result in two ways: by
 * reading vertices, indices and materials from the MeshRenderer, or by painting a frame and
 * sampling a pixel. The xunit runner makes a new instance of the class for every test, so a
 * Harness lives for one test and is disposed after it. Nodes go onto the static Stage, and adding
 * the component to the harness comes last, once the config it reads is complete. Where the mesh
 * appears only after a frame, the test calls Step before it looks.
 */
using Tessary.Caldrin;

namespace Caldrin.Testing;

public sealed class MeshGeneratorTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two of the three configs lack a part, one its texture and the other its transform. They come
    /// first in the array, so stopping at a bad entry instead of skipping it would leave the wall
    /// without a mesh.
    /// </summary>
    [Fact]
    public void A_background_replaces_its_sprite_by_tiles_and_skips_incomplete_entries()
    {
        var shared = new Material { Color = Color.Red };
        var (wall, bare) = (Stage.Add(new Node("Wall", new SpriteRenderer { Material = shared })), Stage.Add(new Node("Bare")));
        var texture = Plain(Color.White);

        game.Add(new BackgroundMeshRendererEx
        {
            backgroundMeshConfigs =
            [
                new() { transform = bare },
                new() { texture = texture },
                new() { texture = texture, transform = wall, originSize = new(100), count = 3, distance = 50 },
            ],
        });

        var renderer = wall.Require<MeshRenderer>();
        // Four vertices make one tile, so averaging X over each chunk gives the tile centres. A
        // distance of 50 puts them 0.5 apart, which means 100 config units to one world unit.
        Assert.Equal([0, 0.5f, 1], renderer.Mesh!.Vertices.Chunk(4).Select(tile => tile.Average(vertex => vertex.X)));
        // The third tile starts at vertex 2 * 4 = 8 and at index 2 * 6 = 12, and its two triangles
        // share the edge from 9 to 10.
        Assert.Equal([8, 9, 10, 9, 10, 11], renderer.Mesh.Triangles[12..]);
        Assert.Equal(
            (Color.Red, texture, -6), (renderer.Materials[0]!.Color, renderer.Materials[0]!.Texture, renderer.SortingOrder));
        // The wall's material takes over the red of the shared one but must be a separate object,
        // or the texture would show on everything else that uses the shared material.
        Assert.Null(shared.Texture);
        Assert.Null(wall.Get<SpriteRenderer>());
        Assert.Empty(bare.Components);
    }

    /// <summary>
    /// The x and y of a case point at the second picture and their negatives at the first: right
    /// and left when horizontal, above and below otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Two_pictures_lie_side_by_side_and_only_their_first_tiles_show(bool isHorizontal, float x, float y)
    {
        var camera = game.Add(new Camera { Background = Color.Black });
        var config = Tiles(Plain(Color.Red));
        (config.subTexture, config.subIsHorizontal, config.hCount, config.hDistance) = (Plain(Color.Blue), isHorizontal, 2, 400);

        game.Add(new CustomMeshRendererEx { textureMeshConfigs = [config] });

        Assert.Equal(Color.Red, ColorAt(camera, -x, -y));
        Assert.Equal(Color.Blue, ColorAt(camera, x, y));
        // An hDistance of 400 is 4 world units, so a second tile would repeat the red picture at
        // (-x + 4, -y). Black there shows that no second tile is drawn although hCount is 2.
        Assert.Equal(Color.Black, ColorAt(camera, 4 - x, -y));
    }

    [Fact]
    public void An_alpha_texture_cuts_the_picture_out()
    {
        var camera = game.Add(new Camera { Background = Color.Blue });
        var stencil = new PixelTexture(8, 1);
        Array.Fill(stencil.Pixels, Color.Black);
        // The last two arguments are start and count, so pixels 0 to 3 are white and 4 to 7 stay
        // black. White keeps the left half of the red picture, and black lets the blue background
        // through on the right.
        Array.Fill(stencil.Pixels, Color.White, 0, 4);
        var config = Tiles(Plain(Color.Red));
        config.alphaTexture = stencil;

        game.Add(new CustomMeshRendererEx { textureMeshConfigs = [config] });

        Assert.Equal((Color.Red, Color.Blue), (ColorAt(camera, -0.7f, 0), ColorAt(camera, 0.7f, 0)));
    }

    /// <summary>
    /// A strip of n points has n - 2 triangles, each sharing two points with the one before: 5
    /// markers give 3 triangles and 9 indices. Two markers still produce a mesh, but an empty one.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0])]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(5, new[] { 0, 1, 2, 1, 2, 3, 2, 3, 4 })]
    public void Active_markers_make_a_strip_when_there_are_enough(int markers, int[] triangles)
    {
        var (dots, door) = (Stage.Add(new Node("Dots")), Stage.Add(new Node("Door")));
        // Runs once more than the number of markers because node 0 is switched off. If inactive
        // nodes were counted, the case of 2 would wrongly yield a triangle.
        for (var i = 0; i <= markers; i++)
        {
            dots.AddChild(new Node("Dot", new CustomMeshDotConfigItem { dotPos = new(i, i % 2, 0) })).SetActive(i > 0);
            door.AddChild(new Node("Marker") { LocalPosition = new(i, i % 2, 0) }).SetActive(i > 0);
        }

        var config = new CustomMeshRendererConfig { content = dots, material = new(), texture = Plain(Color.Red) };
        game.Add(new CustomMeshRendererEx { customMeshRendererConfigs = [config] });
        game.Add(new CustomMeshRenderer { leftTs = door });
        game.Step();

        Assert.Equal(triangles, dots.Require<MeshRenderer>().Mesh!.Triangles);
        Assert.Equal(triangles, door.Require<MeshRenderer>().Mesh!.Triangles);
        Assert.Equal(dots.Require<MeshRenderer>().Mesh!.Vertices, door.Require<MeshRenderer>().Mesh!.Vertices);
        // Active dots are removed once they have become a mesh, which leaves the inactive one.
        // With 2 markers nothing is built, so all 3 children remain.
        Assert.Equal(markers > 2 ? 1 : 3, dots.Children.Count);
    }

    [Fact]
    public void A_doorway_with_a_sprite_shows_in_its_colour()
    {
        var camera = game.Add(new Camera { Background = Color.Black });
        Vector3[] corners = [new(-3, -3, 0), new(3, -3, 0), new(0, 3, 0)];
        var side = Stage.Add(new Node("Side").With(Array.ConvertAll(corners, corner => new Node("Marker")
        {
            LocalPosition = corner,
        })));

        // The sprite is plain white, so the blue expected below has to come from the component's
        // own colour.
        game.Add(new CustomMeshRenderer { rightTs = side, sprite = new Sprite(Plain(Color.White)) });

        Assert.Equal(Color.Blue, ColorAt(camera, 0, 0));
    }

    /// <summary>
    /// A resolution of n gives n + 1 rings of 4 vertices. Each step adds 4 sides of 2 triangles and
    /// the two end caps add 2 triangles each: for 12 that is 13 * 4 = 52 vertices and 12 * 24 + 12
    /// = 300 indices. Zero and negative values give an empty mesh.
    /// </summary>
    [Theory]
    [InlineData(12, 52, 300)]
    [InlineData(1, 8, 36)]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void A_tube_is_closed_and_has_a_ring_for_each_step(int resolution, int vertices, int indices)
    {
        var generator = game.Add(new BezierMeshGenerator { resolution = resolution });
        game.Step();

        var mesh = generator.Node.Require<MeshRenderer>().Mesh!;
        Assert.Equal((vertices, indices), (mesh.Vertices.Count, mesh.Triangles.Count));
        // Edges are kept with their direction. In a closed surface with consistent winding,
        // neighbouring triangles run along their shared edge in opposite directions, so an edge
        // without its reverse means a hole or a flipped face.
        var edges = mesh.Triangles.Chunk(3).SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
        if (vertices > 0)
            Assert.Equal(
                (new Vector3(0.1875f, 0, -0.125f), new Vector3(1.1875f, 1, 0.125f)), (mesh.Vertices[0], mesh.Vertices[^1]));
    }

    private static PixelTexture Plain(Color color) => new(1, 1) { [0, 0] = color };

    private static TextureMeshConfig Tiles(Texture texture) =>
        new() { texture = texture, material = new(), content = Stage.Add(new Node("Tiles")), originSize = new(100), rate = 2 };

    /// <summary>
    /// Paints at a fifth of the screen size to save work, so the screen position has to be scaled
    /// by the same factor before it can index the picture.
    /// </summary>
    private static Color ColorAt(Camera camera, float x, float y)
    {
        const float Scale = 0.2f;
        var pixel = camera.WorldToScreen(new Vector3(x, y, 0)) * Scale;
        return FramePainter.TakePicture(Scale)[(int)pixel.X, (int)pixel.Y];
    }
}
