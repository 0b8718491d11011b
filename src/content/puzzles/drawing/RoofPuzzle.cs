using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The ogre is pushing a boulder off a cliff, and Tom stands right under it.</summary>
public sealed class RoofPuzzle : ShieldPuzzle
{
    private const float FloorY = -5;
    private const float CliffY = 3.4f;
    private const float BoulderX = 0.6f;

    /// <summary>How far above the snow a roof's feet may stop and still stand on it: about half Tom's height.</summary>
    private const float LegReach = 1.2f;

    // Above the top of a screen of the usual shape: a tall one shows these clouds in the sky over the cliff.
    private const float HighCloudY = 10.6f;

    /// <summary>
    /// The roof that the hint draws, and that the level's outcome shows after a skip. Its foot stands far enough from Jane that
    /// the hand, hanging above it, clears her face.
    /// </summary>
    public static Keepsake.Sketch Frame { get; } =
        new(Palette.Wood, new(-1.2f, FloorY + 0.6f), new(-0.6f, -0.4f), new(3.2f, -2), new(3.2f, FloorY + 0.6f));

    /// <summary>
    /// The opening's hand draws a roof that works when copied: a wide A-frame stood over Tom, from the snow on his right up over
    /// his head and down to the snow on his left. The tip lays out a lean-to. The hand hangs above its path and left of its
    /// finger, so that drawn this way round it stays clear of his face and of Jane's.
    /// </summary>
    private static readonly Vector2[] AFrame = [new(4, -4.7f), new(0.6f, -1.2f), new(-2.1f, -4.7f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var dust = root.Effect(Effects.Dust);
        var stone = new StoneAddRigid { timer = 2 };
        var boulder = Thing("roof/boulder", BoulderX, CliffY + 1, Depth.Front)
            .With(new CircleCollider { Radius = 1, Bounce = 0.25f }, stone);
        boulder.OnTouch(other =>
        {
            dust.PlayAt(boulder);
            if (other.Name == "Tom")
                other.EnableColliders(false);
            SoundScene.Play(other.Name == "Tom" ? Sounds.Bonk : Sounds.Stomp);
        });

        // A roof stood over him with its feet let go of a little above the snow stands there: it does not drop onto his head.
        var controller = new LineProtectCtr { stoneadd = stone, floorY = FloorY, legReach = LegReach };
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Fall));
        // The level's outcome shows the very roof that the boulder struck.
        var puzzle = root.KeepsTheDrawing().With(new PullLineCtr()).With(
                Ground(Places.Pass, FloorY),
                PassForeground(FloorY),
                HighCloud(-2.6f, HighCloudY, 0.75f),
                HighCloud(2.8f, HighCloudY + 1.3f, 0.5f),
                Thing("roof/cliff", -0.45f, CliffY, Depth.Scenery),
                Person(Cast.Ogre, -1.7f, CliffY, Moves.Push, 0.55f).Reacts(won: Moves.Angry, lost: Moves.Laugh),
                Person(Cast.Jane, -3.7f, FloorY, Moves.Scared, 0.55f).Reacts(),
                Tom(controller, BoulderX, FloorY, Moves.Look, Moves.KnockedOut),
                boulder)
            .DrawnOn(controller, Frame.Ink, Frame.Path, AFrame);
        controller.newPlayObj!.PointingDown();
        return puzzle;
    }

    private static Node HighCloud(float x, float y, float scale) =>
        Thing("art/scenery/cloud", x, y, Depth.Far, scale).With(new Drift { Speed = scale / 5 });
}
