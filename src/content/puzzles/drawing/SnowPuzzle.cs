using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The last flowers of the pass need a cover before the cloud lets go, and one that does not crush them.</summary>
public sealed class SnowPuzzle : ShieldPuzzle
{
    private const int Rules = LineProtectCtr.SnowPuzzle;

    /// <summary>Where flakes melt.</summary>
    private const float FloorY = -3;
    private const float CloudY = 6;

    /// <summary>The shelter that the hint draws, and that the level's outcome shows after a skip.</summary>
    public static Keepsake.Sketch Tent { get; } = new(Palette.Sun, Arch(new(0, FloorY + 0.6f), 2.6f, 3));

    /// <summary>
    /// The opening's hand draws a cover that works when copied: up from the ground left of the flowers, across over all three
    /// heads, and down to the ground on their right, like a table over them. The tip lays out a rounder one. It hangs above
    /// its path, off Jane's face, and starts far enough in from her side of the picture that the hand, which reaches up and
    /// left of its fingertip, is whole on the narrowest screen.
    /// </summary>
    private static readonly Vector2[] Cover = [new(-2.5f, -2.4f), new(-2, 0), new(2, 0), new(2.5f, -2.4f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var petals = root.Effect(Effects.Splinters with { Colors = [Palette.Coral, Palette.Violet, Palette.Leaf] });
        var snowfall = new ClonePrefabCtr
        {
            clonePrefab = new Template("Flake", Flake),
            root = root.AddChild(new Node("Flakes")),
            speed = 0.05f,
            count = 90,
            minHW = new(-4, CloudY),
            maxHW = new(4, CloudY),
        };
        var controller = new LineProtectCtr { miniGameID = Rules, clonePreabCtr = snowfall, waitTime = 6.5f };
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Wind));

        // The level's outcome shows the very shelter that kept the snow off.
        var puzzle = root.KeepsTheDrawing().With(snowfall).With(
                Ground(Places.Pass, FloorY),
                PassForeground(FloorY),
                Thing("snow/cloud", 0, CloudY, Depth.Front + 1).Pulsing(0.03f, 2.4f),
                Person(Cast.Jane, -4.2f, FloorY, Moves.Worry, 0.55f).Reacts(lost: Moves.Cry),

                // He has no collider: by the rules, a shelter that touched him would vanish.
                Person(Cast.Tom, 4.3f, FloorY, Moves.Shiver, 0.55f).Reacts(),
                Flower("coral", -1.15f),
                Flower("violet", 0),
                Flower("coral", 1.15f))
            .DrawnOn(controller, Palette.Sun, Tent.Path, Cover);
        controller.newPlayObj!.PointingDown();
        return puzzle;

        // A flower that is lost leaves a mark where it stood, so that the player sees which one went, and to what.
        Node Flower(string color, float x)
        {
            var flower = Thing($"snow/flower-{color}", x, FloorY).Named("FlowerCell");
            return flower.OnTouch(other =>
                {
                    if (other.Name is "SnowCell" or Stroke.SolidName && flower.IsActive)
                        Mark(flower);
                })
                .With(new PolygonCollider { Points = Bloom, IsTrigger = true })
                .With(new CubeCol { miniGameID = Rules, fx = petals });
        }

        void Mark(Node flower)
        {
            var mark = root.AddChild(Thing("parts/miss", order: Depth.Front + 3).Named("Lost").Pulsing(0.15f));
            mark.Position = (flower.Position2D + new Vector2(0, HeadHeight)).WithZ(0);
        }
    }

    /// <summary>How high a flower's head stands over the ground.</summary>
    private const float HeadHeight = 1.1f;

    /// <summary>
    /// What a flower covers, from its foot: its stem, and its round head less what a shelter's solid reaches below the line
    /// that is drawn. A cover that is seen to clear the petals then does, and one that is seen to cut them does.
    /// </summary>
    private static readonly Vector2[] Bloom =
        [new(-0.15f, 0.1f), new(0.15f, 0.1f), new(0.36f, 1), new(0.25f, 1.25f), new(0, 1.36f), new(-0.25f, 1.25f), new(-0.36f, 1)];

    /// <summary>
    /// The wind whirls each flake one way or the other, so that a cover must come down to the ground on both sides of the
    /// flowers: a plank leant over them lets the snow in underneath.
    /// </summary>
    private static Node Flake() => new Node("Flake", new SnowMove { speed = 3.6f, dic = Gust() }).With(
        Thing("snow/flake", order: Depth.Front).Named("SnowCell").Spinning(4)
            .With(new CircleCollider { Radius = 0.2f, IsTrigger = true }, new CubeCol { miniGameID = Rules }));

    private static Vector3 Gust()
    {
        const float Drift = 0.4f;
        return Vector3.Normalize(new(Chance.Value < 0.5f ? -Drift : Drift, -1, 0));
    }
}
