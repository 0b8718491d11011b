/*
 * Poses a small two-bone puppet and checks its moves, skins and attachments, and how it is drawn.
 * The tests share one immutable set of data and read the result as the hand's position, as the
 * attachment shown in the arm slot, or as pixels. Some drive a bare Skeleton with Advance; the
 * others put a component in the harness, whose Run or Step moves time on.
 */
namespace Caldrin.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// The attachments are compared by reference, so the skins below must hold these very objects.
    /// </summary>
    private static readonly Slot Arm = new("arm", "shoulder");
    private static readonly Limb Red = new("hand", 100, 40, Color.Red);
    private static readonly Limb Blue = Red with { Color = Color.Blue };
    private static readonly Limb Fist = Red with { Width = 80 };

    /// <summary>
    /// The hand sits 100 pixels, one world unit, from the shoulder, so its height equals the sine
    /// of the shoulder's angle. The move also animates a bone, "tail", that the puppet lacks, which
    /// must do no harm, and "fist" exists in the first skin alone.
    /// </summary>
    private static readonly SkeletonData Data = new("Puppet")
    {
        Bones = [new("shoulder"), new("hand", "shoulder", X: 100)],
        Slots = [Arm],
        Skins =
        [
            new("red", new Dictionary<string, Attachment> { ["arm"] = Red, ["fist"] = Fist }),
            new("blue", new Dictionary<string, Attachment> { ["arm"] = Blue }),
        ],
        Moves = new Dictionary<string, SkeletonMove>
        {
            ["raise"] = new SkeletonMove(1)
                .Animate("shoulder", BoneProperty.Angle, [(0, 0), (1, 90, Ease.Linear)])
                .Animate("tail", BoneProperty.X, 5)
                .Show("arm", "fist", from: 0.5f),
            ["rest"] = new(1),
        },
    };

    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 22.5f)]
    [InlineData(false, 90)]
    public void A_move_loops_or_keeps_its_last_pose(bool loop, float angle)
    {
        var shown = game.Add(new SkeletonRenderer { Data = Data, StartingAnimation = "raise", StartingLoop = loop });
        // A quarter second past the one-second move, a loop is at 0.25 × 90 = 22.5 degrees, while
        // a single play holds 90.
        game.Run(1.25f);

        Assert.Equal(MathF.Sin(float.DegreesToRadians(angle)), shown.PositionOf("hand").Y, 0.01);
    }

    [Fact]
    public void The_next_move_starts_from_the_old_pose_and_soon_leaves_it()
    {
        var shown = game.Add(new SkeletonRenderer { Data = Data });
        shown.Play("raise", loop: false);
        game.Run(1.5f);

        shown.Play("rest", loop: true);
        // No time has passed since the switch, so the hand must still be at its old height rather
        // than jump to the rest pose.
        Assert.Equal(1, shown.PositionOf("hand").Y, 0.01);
        game.Run(Skeleton.BlendSeconds / 2);
        Assert.InRange(shown.PositionOf("hand").Y, 0.2, 0.95);
        game.Run(Skeleton.BlendSeconds);
        Assert.Equal(0, shown.PositionOf("hand").Y, 0.01);
    }

    [Fact]
    public void A_slot_shows_what_was_attached_else_the_moves_choice_from_the_skin_or_the_first_skin()
    {
        var skeleton = new Skeleton(Data);
        skeleton.SetSkin("blue");
        skeleton.Play("raise", loop: false);
        Assert.Same(Blue, skeleton.ShownIn(Arm));
        // Past 0.5 seconds the move asks for "fist", which the blue skin lacks, so it comes from
        // the first skin.
        skeleton.Advance(0.6f);
        Assert.Same(Fist, skeleton.ShownIn(Arm));
        skeleton.Attach("arm", Red);
        Assert.Same(Red, skeleton.ShownIn(Arm));
        // The reset drops the attached limb but not the move or its time, so the slot goes back to
        // the move's choice.
        skeleton.ResetToSetupPose();
        Assert.Same(Fist, skeleton.ShownIn(Arm));
    }

    [Fact]
    public void An_unknown_name_is_logged_and_changes_nothing()
    {
        var skeleton = game.Add(new SkeletonGraphic { Data = Data, InitialSkin = "blue", StartingAnimation = "rest" }).Skeleton!;
        skeleton.SetSkin("plaid");
        skeleton.Play("juggle", loop: false);

        // Both calls must leave the earlier skin and move in place, neither clearing them nor
        // falling back to a default.
        Assert.Equal(("blue", "rest"), (skeleton.SkinName, skeleton.AnimationName));
        game.ExpectError("plaid");
        game.ExpectError("juggle");
    }

    [Fact]
    public void It_looks_the_same_in_the_world_and_in_a_canvas()
    {
        game.Add(new Camera { Background = Color.White });
        var blank = FramePainter.TakePicture(0.25f).Pixels;
        var world = game.Add(new SkeletonRenderer { Data = Data });
        var inWorld = FramePainter.TakePicture(0.25f).Pixels;
        // The world puppet has to go before the canvas one is added, or the last picture would
        // hold both.
        world.Node.DestroyNow();
        game.Add(new Canvas()).Node.With(new Node("Puppet", new SkeletonGraphic { Data = Data }));
        game.Step();
        var inCanvas = FramePainter.TakePicture(0.25f).Pixels;

        var covered = inWorld.Zip(blank).Count(pair => pair.First != pair.Second);
        Assert.InRange(covered, 300, 420);
        // Up to a quarter of the covered pixels may differ, so 320 covered would allow 80, mostly
        // room for smoothed edges.
        Assert.InRange(inWorld.Zip(inCanvas).Count(pair => pair.First != pair.Second), 0, covered / 4);
    }
}
