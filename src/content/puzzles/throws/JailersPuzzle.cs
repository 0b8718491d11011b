using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>One jailer stands behind a wall, under a heavy shield. The other keeps watch from the gallery.</summary>
public sealed class JailersPuzzle : ThrowingPuzzle
{
    private const int Rules = FollowCol.JailersPuzzle;
    private const float JailerX = 3.4f;

    protected override Node Build()
    {
        var judge = new FollowCol { miniGameID = Rules, blockCount = 2 };
        var shield = Thing("throws/shield", JailerX, -0.9f, Depth.Front)
            .Named("Shield")
            .With(new CircleCollider { Radius = 0.8f });
        var rope = Rope(new(JailerX, -0.4f), new(JailerX, 2));
        shield.OnTouch(_ => rope.SetActive(false)).SoundsOn(Wall, Sounds.Clang);

        // Once he is down, the shield must not come to rest where his head was.
        var jailer = Enemy("NanYuZu_1", Cast.Jailer, JailerX, FloorY).With(new CubeCol { miniGameID = Rules, fc = judge });
        jailer.OnTouch(_ => jailer.EnableColliders(false));

        var root = new Node(Name).With(
            Setting(Places.Jail, FloorY, Wall),
            Blocking(Post("stone", 1.5f, FloorY, -1.5f)),
            Blocking(Ledge("stone", 1.2f, 5.8f, 2.3f)),
            Blocking(Ledge("stone", -5.8f, -1.6f, 2.6f)),
            Blocking(Ledge("stone", -5.8f, -2.6f, -0.6f)),
            Enemy("NvYuZu", Cast.Jaileress, -3.6f, 2.6f),
            jailer,
            rope,
            shield);
        return Thrown(
            root,
            "throws/mug",
            judge,
            new(0.4f, -0.4f),
            new(3.2f, -0.3f),
            new(0, 1.2f),
            new(-0.5f, 3.8f),
            new(-3.6f, 4.2f));
    }
}
