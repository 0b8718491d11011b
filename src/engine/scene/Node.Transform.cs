namespace Caldrin.Engine;

// Where a node is: x to the right, y up, z away from the camera. Angles are degrees, counter-clockwise on screen.
public sealed partial class Node
{
    private Matrix4x4 localToWorld;
    private bool matrixIsStale = true;
    private int moveCount;

    public Vector3 LocalPosition
    {
        get;
        set => Move(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Move(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Move(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    /// <summary>The world position in the plane of the game; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => Position.XY();
        set => Position = new Vector3(value, Position.Z);
    }

    public Vector2 LocalPosition2D
    {
        get => LocalPosition.XY();
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The turn about z in the world, from -180 to 180.</summary>
    public float Angle
    {
        get => Rotations.AngleOf(Rotation);
        set => Rotation = Rotations.FromAngle(value);
    }

    public float LocalAngle
    {
        get => Rotations.AngleOf(LocalRotation);
        set => LocalRotation = Rotations.FromAngle(value);
    }

    /// <summary>Degrees about x, y and z, each from 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>
    /// The product of the scales from the root down: exact unless an unevenly scaled ancestor has a turned child.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (matrixIsStale)
                ComputeMatrix();
            return localToWorld;
        }
    }

    /// <summary>The identity for a node scaled to nothing, which has no inverse.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Differs from its last reading whenever this node or an ancestor has been moved, turned or scaled since.</summary>
    public int MoveCount
    {
        get
        {
            if (matrixIsStale)
                ComputeMatrix();
            return moveCount;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector2 PointToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector2 PointToLocal(Vector2 world) => PointToLocal(new Vector3(world, Position.Z)).XY();

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    private void Move<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A stale matrix implies stale ones all the way down, since computing a child's computes its parent's.
        if (matrixIsStale)
            return;
        matrixIsStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private void ComputeMatrix()
    {
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        matrixIsStale = false;
        moveCount++;
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var inherited = Parent?.WorldScale ?? Vector3.One;
        if (inherited.X != 0 && inherited.Y != 0 && inherited.Z != 0)
            LocalScale = scale / inherited;
    }
}
