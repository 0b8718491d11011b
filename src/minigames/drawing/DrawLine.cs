namespace Tessary.Caldrin;

/// <summary>
/// The player draws one shape, which falls. It wins on the ogre and loses on the floor: see <see cref="CubeCol"/>.
/// </summary>
public sealed class DrawLine : StrokeController
{
    private const float ShapeDepth = 0.35f;

    /// <summary>Pixels that the pointer must get away from the press.</summary>
    public float lineLength;

    /// <summary>Where the player may draw; without it, everywhere.</summary>
    public BoxCollider? inputArea;

    /// <summary>Holds the cut-scene of the win.</summary>
    public Director? pd;

    /// <summary>A shape below this height is lost.</summary>
    public Vector3 lowestPoint = new(0, -10, 0);

    public static DrawLine? instance => InstanceOf<DrawLine>();

    protected override bool TakesInput => !GameEnd;

    /// <param name="casualty">Who the shape landed on, when it missed its mark.</param>
    public void PlayWin(bool success, Casualty casualty = Casualty.Nobody)
    {
        if (!ClaimResult())
            return;
        if (!success)
        {
            Report(isWin: false, casualty);
            return;
        }

        GameEnd = true;
        pd?.Play();
        After(pd?.Duration ?? 0, () => Report(isWin: true));
    }

    public bool CheckInputValid() => inputArea?.Bounds.Contains(MiniGamePointer.InWorld(Node)) ?? true;

    /// <summary>A press outside the input area, which draws nothing: where it was, in the world.</summary>
    public Signal<Vector2> PressedOutside { get; } = new();

    protected override bool OnPress(Vector2 point)
    {
        if (CheckInputValid())
            return base.OnPress(point);
        PressedOutside.Raise(point);
        return false;
    }

    protected override void Extend(Stroke stroke, Vector2 point)
    {
        if (CheckInputValid())
            stroke.Add(point);
    }

    protected override bool IsLongEnough(Stroke stroke) => PixelsFromPress > lineLength;

    protected override void Finish(Stroke stroke)
    {
        GameEnd = true;
        stroke.Solidify(ShapeDepth);
        stroke.Node.With(new RigidBody { IsContinuous = true }, new CubeCol());
        Node.Find("BackRoot/DownMask")?.SetActive(false);
    }
}
