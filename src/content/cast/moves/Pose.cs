namespace Caldrin.Content;

/// <summary>Where a hand is, seen from its shoulder.</summary>
/// <param name="Angle">0 hangs down, 90 points ahead, 180 up and -90 behind.</param>
/// <param name="Reach">A share of the arm's length: below 1 it bends, above 1 it stretches.</param>
/// <param name="Elbow">1 bends it behind a hanging arm and below one that points ahead; -1 the other way.</param>
/// <param name="Wrist">Tips what the hand holds, which is otherwise upright.</param>
internal readonly record struct Arm(float Angle, float Reach = 0.95f, float Elbow = 1, float Wrist = 0)
{
    public const float UsualLength = 90;

    /// <summary>The same gesture on the other side of the body.</summary>
    public Arm Mirrored => new(-Angle, Reach, -Elbow, -Wrist);
}

/// <summary>How far a foot is from where it stands; its toes rise with the angle.</summary>
internal readonly record struct Foot(float X, float Y = 0, float Angle = 0);

/// <summary>A whole body at one moment, as its departure from standing at ease. Measures are pixels and degrees.</summary>
internal sealed record Pose
{
    /// <summary>The whole figure's, ahead.</summary>
    public float Shift { get; init; }

    /// <summary>The whole figure's, off the ground.</summary>
    public float Rise { get; init; }

    /// <summary>The whole figure's, about the feet: 90 lies on its back.</summary>
    public float Tilt { get; init; }

    /// <summary>Above 1 tall and thin, below 1 squat and wide.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>How far the hips sink while the feet stay.</summary>
    public float Crouch { get; init; }

    /// <summary>Of the body, ahead.</summary>
    public float Lean { get; init; }

    /// <summary>Of the head, ahead and down.</summary>
    public float Nod { get; init; }

    /// <summary>How far the face slides round the head.</summary>
    public float Turn { get; init; }

    /// <summary>How far hair and tail fly up.</summary>
    public float Hair { get; init; }

    public Vector2 Gaze { get; init; }

    public Arm Front { get; init; } = new(20, Elbow: -1);

    public Arm Back { get; init; } = new(-20);

    /// <summary>The front arm's gesture, mirrored by the back arm.</summary>
    public Arm Arms
    {
        init => (Front, Back) = (value, value.Mirrored);
    }

    public Foot FrontFoot { get; init; }

    public Foot BackFoot { get; init; }

    /// <summary>The width of the shadow, as a share of the usual one.</summary>
    public float Shadow { get; init; } = 1;

    /// <summary>What the pose comes to for each bone.</summary>
    public IEnumerable<(string Bone, BoneProperty Property, float Value)> Values() =>
    [
        (Joints.Shadow, BoneProperty.ScaleX, Shadow),
        (Joints.Shadow, BoneProperty.ScaleY, MathF.Min(1, Shadow)),
        (Joints.Figure, BoneProperty.X, Shift),
        (Joints.Figure, BoneProperty.Y, Rise),
        (Joints.Figure, BoneProperty.Angle, Tilt),
        (Joints.Figure, BoneProperty.ScaleX, 1 / MathF.Sqrt(Stretch)),
        (Joints.Figure, BoneProperty.ScaleY, Stretch),
        (Joints.Body, BoneProperty.Y, -Crouch),
        (Joints.Body, BoneProperty.Angle, -Lean),
        (Joints.Head, BoneProperty.Angle, -Nod),
        (Joints.Lids, BoneProperty.X, Turn),
        (Joints.Mouth, BoneProperty.X, Turn),
        (Joints.Hair, BoneProperty.Angle, -Hair),
        (Joints.Tail, BoneProperty.Angle, Hair),
        (Joints.Pupils, BoneProperty.X, Gaze.X),
        (Joints.Pupils, BoneProperty.Y, Gaze.Y),
        .. ValuesOf(Front, Joints.FrontArm, Joints.FrontHand),
        .. ValuesOf(Back, Joints.BackArm, Joints.BackHand),
        .. ValuesOf(FrontFoot, Joints.FrontFoot),
        .. ValuesOf(BackFoot, Joints.BackFoot),
    ];

    private static (string, BoneProperty, float)[] ValuesOf(Foot foot, string bone) =>
        [(bone, BoneProperty.X, foot.X), (bone, BoneProperty.Y, foot.Y), (bone, BoneProperty.Angle, foot.Angle)];

    private (string, BoneProperty, float)[] ValuesOf(Arm arm, string shoulder, string hand) =>
    [
        (shoulder, BoneProperty.Angle, arm.Angle),
        (hand, BoneProperty.Y, (1 - arm.Reach) * Arm.UsualLength),
        (hand, BoneProperty.Angle, arm.Wrist + Lean - arm.Angle),
        (hand, BoneProperty.Bend, arm.Elbow),
    ];
}
