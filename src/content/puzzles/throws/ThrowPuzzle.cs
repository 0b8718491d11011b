using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>Three guards hold the quay. One is safe behind the cargo, but stands next to the powder barrel.</summary>
public sealed class ThrowPuzzle : ThrowingPuzzle
{
    private const float CrateSize = 1.2f;

    // The mast goes on up past the top of the tallest screen, so that it never ends in mid-air.
    private const float MastTop = 13.5f;

    // The policewoman's shelf ends just past her boots, so that a throw drawn up close past its end, leaning in towards her,
    // clears it with the ring's whole width rather than catching on its tip.
    private const float ShelfEnd = -2.85f;

    /// <summary>Out from under the policewoman's shelf: a throw that goes straight up from here rises past its end.</summary>
    protected override Vector2 Start => new(-2.25f, -3.3f);

    protected override Node Build()
    {
        var root = new Node(Name);

        // Each stands far enough from the edge to lie whole on his back, his head well clear of the picture's edge.
        var soldier = Enemy("Privates", Cast.Soldier, 2.85f, FloorY);
        var barrel = Thing("throws/barrel", 0.6f, FloorY).Named("ZaYaoTong").AsObstacle();
        var judge = new FollowCol { blockCount = 3, bombRangeOni = [soldier], bombEff = root.Effect(Effects.Blast) };
        judge.bombEff.Node.LocalPosition2D = new(1.4f, FloorY + 1);
        root.With(
            Setting(Places.Harbour, FloorY, Wall),
            Crates(-0.9f, 2),
            Crates(2, 3),
            Blocking(Ledge("wood", 1.7f, Side, -1.35f)),
            Blocking(Ledge("wood", -Side, ShelfEnd, 2)),
            Rope(new(ShelfEnd - 0.15f, 1.8f), new(ShelfEnd - 0.15f, MastTop)),
            Enemy("NanJinCha", Cast.Policeman, 3.1f, -1.35f),
            Enemy("NvJinCha", Cast.Policewoman, -3.2f, 2),
            soldier,
            barrel);
        // The hand rises past the end of the policewoman's shelf, into her, and off her: the ring bounces off each of them,
        // and curves between, over to the policeman and back down round the crates into the barrel.
        Thrown(
            root,
            "throws/life-ring",
            judge,
            new(-2.25f, 2.8f),
            new(-2.75f, 3.5f),
            new(-1.4f, 4.3f),
            new(0.6f, 4.3f),
            new(2.3f, 3.3f),
            new(3.45f, 0.7f),
            new(2.2f, 0.55f),
            new(1.2f, 0.15f),
            new(0.75f, -0.65f),
            new(0.6f, -1.7f),
            new(0.6f, -4.6f));
        judge.Node.SoundsOn(barrel.Name, Sounds.Boom);
        return root;
    }

    private static Node Crates(float x, int count) => Place("Crates", x, FloorY)
        .With([.. Enumerable.Range(0, count).Select(i => Blocking(Thing("parts/crate", 0, (i + 0.5f) * CrateSize)))]);
}
