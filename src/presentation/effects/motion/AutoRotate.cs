using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Turns its node, smoothly or in ticks, and turns everything under it back, like the cabins of a big wheel.</summary>
public sealed class AutoRotate : Component
{
    public RotateType curRotateType;

    /// <summary>It first waits a random time up to this, so that neighbours do not turn in step.</summary>
    public float delayRotateTime;

    /// <summary>The weight of each axis.</summary>
    public Vector3 rotateAsix;

    /// <summary>Degrees a second.</summary>
    public float realTimeSpeed = 100;
    public float interTime = 0.2f;
    public float interAngle = 45;
    public bool isControlChilds;

    private List<Node> childs = [];
    private bool isAutoRotate;
    private float lastTime;

    public enum RotateType
    {
        RealTime,

        /// <summary>A step of <see cref="interAngle"/> every <see cref="interTime"/>.</summary>
        Interpolation,
    }

    protected override void OnEnabled() => isAutoRotate = true;

    protected override void OnStart()
    {
        childs = [.. Node.Tree(includeInactive: false).Skip(1)];
        isAutoRotate = false;
        StartRoutine(BeginLater());
    }

    protected override void OnFrame()
    {
        if (!isAutoRotate)
            return;
        if (curRotateType == RotateType.RealTime)
        {
            var turn = rotateAsix * realTimeSpeed * Time.Delta;
            Turn(Node, turn);
            TurnChildrenBack(turn);
            return;
        }

        lastTime += Time.Delta;
        if (lastTime <= interTime)
            return;
        lastTime = 0;
        Node.LocalEulerAngles += rotateAsix * interAngle;
        TurnChildrenBack(rotateAsix * interAngle);
    }

    private static void Turn(Node node, Vector3 degrees) =>
        node.LocalRotation = Quaternion.Normalize(node.LocalRotation * Rotations.FromEuler(degrees));

    private void TurnChildrenBack(Vector3 degrees)
    {
        foreach (var child in childs)
            Turn(child, -degrees);
    }

    private IEnumerator BeginLater()
    {
        yield return Wait.Seconds(Chance.Range(0, delayRotateTime));
        isAutoRotate = true;
    }
}
