/*
 * Tests cutting convex meshes in two, both with MeshSplitter directly and through the MeshCut tool
 * in a small scene. The constructor places a perspective camera that carries the tool, a ground
 * slab and a cube, and the tests drive them with keys, taps and the wheel. Volume and Extent
 * measure meshes in their own coordinates, so the cube's scale of 3 does not enter into the
 * figures.
 */
using CsCheck;
using Tessary.Caldrin;

namespace Caldrin.Testing;

public sealed class MeshCutTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Harness game = new();
    private readonly MeshCut tool = new() { mat = new Material() };
    private readonly Node cube;

    public MeshCutTests()
    {
        Stage.Add(new Node("Camera", new Camera { IsMain = true, IsOrthographic = false }, tool) { Position = new(0, 0, -12) });
        Stage.Add(Solid(new Vector3(20, 1, 20))).Position = new Vector3(0, -5.5f, 0);
        // Without gravity the cube hangs at the origin, in the middle of the view, until it is
        // cut.
        cube = Stage.Add(Solid(Vector3.One).With(new FallingBody { UsesGravity = false }));
        cube.LocalScale = new Vector3(3);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Any_cuts_of_a_convex_mesh_leave_closed_halves_that_keep_its_volume()
    {
        // Whole and half numbers put vertices, edges and faces right on the plane.
        var number = Gen.OneOf(Gen.Float[-1, 1], Gen.Int[-2, 2].Select(halves => halves / 2f));
        var vector = Gen.Select(number, number, number, (x, y, z) => new Vector3(x, y, z));
        // Normals no longer than 0.1 are left out, because a vector of length zero has no
        // direction to scale to unit length.
        Gen.Select(vector, vector.Where(normal => normal.Length() > 0.1f)).Array[1, 3].Sample(
            planes =>
            {
                var mesh = Mesh.Box(new Vector3(2, 1, 2));
                foreach (var (point, normal) in planes)
                {
                    // The result is scaled by the normal's length, which leaves its sign, and so
                    // the side of the plane, unchanged.
                    float Distance(Vector3 vertex) => Vector3.Dot(normal, vertex - point);
                    if (MeshSplitter.Split(mesh, Distance, normal.Unit()) is not var (kept, severed))
                    {
                        // No halves are returned when the plane misses the mesh or only touches
                        // it, so the vertices must all lie on one side within the tolerance.
                        Assert.True(mesh.Vertices.Min(Distance) > -1e-3f || mesh.Vertices.Max(Distance) < 1e-3f);
                        continue;
                    }

                    Assert.Equal(Volume(mesh), Volume(kept) + Volume(severed), tolerance: 1e-3f);
                    // This checks the cap over the cut: a half left open could measure differently
                    // from another point.
                    Assert.Equal(Volume(kept), Volume(kept, seenFrom: new(3, 4, 5)), tolerance: 1e-3f);
                    Assert.True(kept.Vertices.Min(Distance) > -1e-3f && severed.Vertices.Max(Distance) < 1e-3f);
                    // The kept half goes into the next cut, so later planes also meet caps made by
                    // earlier ones.
                    mesh = kept;
                }
            },
            iter: 2000,
            threads: 1);
    }

    [Fact]
    public void A_click_cuts_only_while_the_tool_is_on_and_both_halves_fall_to_the_ground()
    {
        // This tap comes before F has switched the tool on, so no part may appear.
        game.Tap(Middle);
        Assert.Null(Stage.Find<CutCellCtr>());

        game.PressKey(Key.F);
        game.Tap(Middle);

        var part = Stage.Find<CutCellCtr>()!.Node;
        // The cube spans -0.5 to 0.5 in its own units, and the upright cut through the middle
        // leaves it the half below zero.
        Assert.Equal((-0.5f, 0), Extent(cube, vertex => vertex.X));
        Assert.Equal((0, 0.5f), Extent(part, vertex => vertex.X));
        Assert.Equal(0.5f, Volume(MeshOf(part)), tolerance: 1e-4f);
        game.Run(2);
        // The slab is 1 thick around -5.5, so its top is at -5. A half reaches 1.5 below its
        // origin and comes to rest at -3.5.
        Assert.All([cube, part], half => Assert.Equal(-3.5f, half.Position.Y, tolerance: 1e-3f));
        Assert.True(cube.Position.X < part.Position.X);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wheel_turns_the_cut_until_another_object_is_aimed_at(bool looksAtGround, bool isLevel)
    {
        // One notch is a quarter turn.
        tool.scrollSpeed = MathF.PI / 2 / Time.FrameStep;
        game.PressKey(Key.F);
        game.MoveTo(Middle);
        // The step turns the cut by a notch times scrollSpeed times FrameStep, which is π/2 in
        // size, from upright to level.
        Input.PushWheel(-1);
        game.Step();
        // Aiming at something else for a moment discards the turn, so the tap on the cube cuts
        // upright again.
        if (looksAtGround)
            game.MoveTo(Middle with { Y = 100 });

        game.Tap(Middle);

        // A level cut leaves the cube its lower half, while an upright one keeps its full height.
        Assert.Equal(isLevel ? (-0.5f, 0) : (-0.5f, 0.5f), Extent(cube, vertex => vertex.Y));
    }

    [Fact]
    public void The_aim_line_shows_only_with_a_material()
    {
        game.PressKey(Key.F);
        game.MoveTo(Middle);
        Assert.Equal(Color.Yellow, (Color)FramePainter.TakePicture()[270, 520]);

        // The tool is still on and aimed. With only the material gone, the same pixel must lose
        // its yellow.
        tool.mat = null;
        game.Step();

        Assert.NotEqual(Color.Yellow, (Color)FramePainter.TakePicture()[270, 520]);
        game.ExpectError("Please Assign a material on the inspector");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_outline_is_measured_by_its_x_and_y_whichever_way_it_winds(bool isClockwise)
    {
        // Seen along z this is a 2 by 3 rectangle of area 6, and the uneven z values must not
        // count. Reversing the order flips the sign of a shoelace sum, yet the result must stay
        // positive.
        List<Vector3> outline = [new(0, 0, 0), new(2, 0, 5), new(2, 3, 1), new(0, 3, 7)];
        if (isClockwise)
            outline.Reverse();

        Assert.Equal(6, MeshCut.CalculateArea(outline), 4);
    }

    private static Node Solid(Vector3 size) => new("Solid", new MeshRenderer { Mesh = Mesh.Box(size) }, new MeshCollider());

    private static Mesh MeshOf(Node node) => node.Require<MeshRenderer>().Mesh!;

    /// <summary>
    /// Rounded to three decimals so that the ends can be compared exactly with written figures.
    /// </summary>
    private static (float, float) Extent(Node node, Func<Vector3, float> axis) =>
        (MathF.Round(MeshOf(node).Vertices.Min(axis), 3), MathF.Round(MeshOf(node).Vertices.Max(axis), 3));

    /// <summary>The same from every point only if the mesh is closed and wound one way.</summary>
    private static float Volume(Mesh mesh, Vector3 seenFrom = default) => mesh.Triangles
        .Select(index => mesh.Vertices[index] - seenFrom)
        .Chunk(3)
        .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
}
