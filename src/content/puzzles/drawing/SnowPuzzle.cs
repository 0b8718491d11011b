using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>The last flowers of the pass need a cover before the cloud lets go, and one that does not crush them.</summary>
public sealed class SnowPuzzle : ShieldPuzzle
{
    private const int Rules = LineProtectCtr.SnowPuzzle;

    /// <summary>Where flakes melt.</summary>
    private const float FloorY = -3;
    private const float CloudY = 6;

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
        return root.With(snowfall).With(
                Ground(Places.Pass, FloorY),
                PassForeground(FloorY),
                Thing("snow/cloud", 0, CloudY, Depth.Front + 1).Pulsing(0.03f, 2.4f),
                Person(Cast.Jane, -4.2f, FloorY, Moves.Worry, 0.55f).Reacts(lost: Moves.Cry),

                // He has no collider: by the rules, a shelter that touched him would vanish.
                Person(Cast.Tom, 4.3f, FloorY, Moves.Shiver, 0.55f).Reacts(),
                Flower("coral", -1.15f),
                Flower("violet", 0),
                Flower("coral", 1.15f))
            .DrawnOn(controller, Palette.Sun, Arch(new(0, FloorY + 0.6f), 2.6f, 3));

        Node Flower(string color, float x) => Thing($"snow/flower-{color}", x, FloorY).Named("FlowerCell")
            .With(new BoxCollider { Size = new(0.9f, 1.4f), Offset = new(0, 0.8f), IsTrigger = true })
            .With(new CubeCol { miniGameID = Rules, fx = petals });
    }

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
