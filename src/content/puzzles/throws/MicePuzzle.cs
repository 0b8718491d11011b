using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>Three mice feast in a walled larder, under a plank that only a padlock holds up.</summary>
public sealed class MicePuzzle : ThrowingPuzzle
{
    private const int Rules = FollowCol.MicePuzzle;
    private const float LarderX = 2.85f;
    private const float LarderTop = -0.9f;

    protected override Node Build()
    {
        var root = new Node(Name);

        // The walls keep the mug from the plank, without which the lock would decide nothing.
        var plank = Beam("wood", LarderX, -2.2f, 3.9f).Named("Plank").AsObstacle().SoundsOn("Mouse", Sounds.Squeak);
        var padlock = Thing("throws/lock", LarderX, 5.2f).Named("Lock")
            .With(new CircleCollider { Radius = 0.7f })
            .With(Marker(1.1f), Rope(new(0, 0), new(0, -6.4f), new(-1.5f, -7.3f)), Rope(new(0, -6.4f), new(1.5f, -7.3f)));
        var judge = new FollowCol
        {
            miniGameID = Rules,
            blockCount = 3,
            bombRangeOni = [plank],
            bombEff = root.Effect(Effects.Splinters with { Colors = [Palette.Sun] }),
        };
        judge.bombEff.Node.LocalPosition = padlock.LocalPosition;
        root.With(
            Setting(Places.Jail, FloorY, Wall),
            Blocking(Post("stone", LarderX - 2.35f, FloorY, LarderTop)),
            Blocking(Post("stone", LarderX + 2.35f, FloorY, LarderTop)),
            Blocking(Ledge("stone", LarderX - 2.6f, 5.8f, LarderTop)),
            Blocking(Ledge("stone", -5.8f, -2.2f, 0.4f)),
            Blocking(Ledge("stone", -1.4f, 5.8f, 3.2f)),
            Thing("throws/cheese", LarderX - 0.6f, FloorY),
            Mouse(-1.4f),
            Mouse(0.2f),
            Mouse(1.4f),
            plank,
            padlock);
        Thrown(
            root,
            "throws/mug",
            judge,
            new(-0.9f, -0.8f),
            new(-0.9f, 1.4f),
            new(-2.8f, 2.2f),
            new(-2.4f, 4.4f),
            new(LarderX, 5.2f));

        // The mug breaks with the lock: flying on into a wall, it would lose before the plank had landed.
        judge.Node.OnTouch(other =>
        {
            if (other != padlock)
                return;
            SoundScene.Play(Sounds.Shatter);
            FollowLineMoveCtr.instance?.StopWeaFly();
            judge.Node.SetActive(false);
        });
        return root;

        // As tall as a mouse to the tips of its ears, so that the plank comes to rest on their heads and not flat on them.
        Node Mouse(float x) => Place("Mouse", LarderX + x, FloorY)
            .With(new BoxCollider { Size = new(0.9f, 1.35f), Offset = new(0, 0.675f) }, new CubeCol
            {
                miniGameID = Rules,
                fc = judge,
            })
            .With(new Node("NoMarker"), Person(Cast.Mouse, 0, 0, Moves.Dance, 0.85f, facesLeft: x > 0));
    }
}
