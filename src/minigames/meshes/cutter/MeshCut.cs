namespace Tessary.Caldrin;

/// <summary>
/// A tool that cuts solids in two. F switches it on; the pointer then aims a line at a mesh, the wheel turns the line and a
/// click cuts along it.
/// </summary>
public sealed class MeshCut : Renderer
{
    /// <summary>Every part that is cut off gets this scale, so it is the one to give to whatever can be cut.</summary>
    public const float NewPartScale = 3;

    private const float AimHalfLength = 2;
    private const float NormalMarkLength = 0.2f;
    private const float AimWidthPixels = 6;

    // Bodies do not push each other aside, so without this the halves would fall as one.
    private const float PartingSpeed = 1;

    /// <summary>How fast the wheel turns the line, in radians a second.</summary>
    public float scrollSpeed = 25;

    /// <summary>Tints the aim line, which is not drawn without it.</summary>
    public Material? mat;

    private MeshHit? hit;
    private Node? temp;
    private float angle;

    // From the camera to the hit; along the line on the screen; and at right angles to both.
    private Vector3 dir;
    private Vector3 cutVertivalDir;
    private Vector3 planeNormal;

    static MeshCut() => PerGame.OnReset(() => working = false);

    public static bool working { get; set; }

    public override Rect LocalBounds => Screen.Area;

    /// <summary>The area of a polygon, by its x and y.</summary>
    public static float CalculateArea(List<Vector3> points) => Polygons.Area(points.ConvertAll(Maths.XY));

    /// <summary>Whether there is a mesh under the aim.</summary>
    public bool GetMesh() => hit?.Collider.Mesh is not null;

    /// <summary>The half that the plane's normal points into stays on the node; the other becomes a new one.</summary>
    public void CutMesh()
    {
        if (hit is not { Collider: { Mesh: { } targetMesh, Node: var target }, Point: var hitPos })
            return;
        var halves = MeshSplitter.Split(
            targetMesh,
            vertex => Vector3.Dot(planeNormal, target.PointToWorld(vertex) - hitPos),
            target.DirectionToLocal(planeNormal));
        if (halves is not var (kept, severed))
            return;

        var renderer = target.Require<MeshRenderer>();
        renderer.Mesh = kept;
        if (target.Get<FallingBody>() is { } body)
            (body.UsesGravity, body.Velocity) = (true, planeNormal * PartingSpeed);

        var part = new Node("CutPart") { Position = target.Position, Rotation = target.Rotation, LocalScale = new(NewPartScale) };
        Stage.Add(part.With(
            new MeshRenderer { Mesh = severed, Material = renderer.Material },
            new CutCellCtr(),
            new FallingBody { Velocity = -planeNormal * PartingSpeed },
            new MeshCollider()));
    }

    protected override bool IsSeenBy(Camera? camera) => camera is null;

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.F))
            working = !working;
        hit = working && Camera.Main is { } camera ? MeshCollider.Cast(camera.ScreenToRay(Input.Pointer)) : null;
        if (hit is not { } aimedAt)
            return;

        Aim(aimedAt);
        if (Input.Pressed)
            CutMesh();
        if (mat is null)
            Log.Error("Please Assign a material on the inspector");
    }

    protected override void Draw(Painter painter)
    {
        if (hit is not { Point: var point } || mat is null || Camera.Main is not { } camera)
            return;
        var (center, along) = (point - dir, cutVertivalDir * AimHalfLength);
        painter.Transform = Matrix3x2.Identity;
        DrawLine(center + along, center - along);
        DrawLine(center, center - (planeNormal * NormalMarkLength));

        void DrawLine(Vector3 from, Vector3 to) =>
            painter.DrawLine([camera.WorldToScreen(from), camera.WorldToScreen(to)], AimWidthPixels, Color.Yellow * mat.Color);
    }

    private void Aim(MeshHit aimedAt)
    {
        if (aimedAt.Collider.Node != temp)
            (temp, angle) = (aimedAt.Collider.Node, 0);
        angle -= MathF.Sign(Input.Wheel) * scrollSpeed * Time.Delta;

        dir = (aimedAt.Point - Camera.Main!.Node.Position).Unit();
        var upright = (Vector3.UnitY - (dir.Y * dir)).Unit();
        cutVertivalDir = (upright * MathF.Cos(angle)) + (Vector3.Cross(dir, upright).Unit() * MathF.Sin(angle));
        planeNormal = Vector3.Cross(dir, cutVertivalDir).Unit();
    }
}
