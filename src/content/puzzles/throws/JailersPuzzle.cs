using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// One jailer dozes in a walled nook, under a heavy shield that hangs in the only gap of its roof. The other keeps watch from
/// the gallery. No throw reaches the one in the nook except by way of the shield.
/// </summary>
public sealed class JailersPuzzle : ThrowingPuzzle
{
    private const int Rules = FollowCol.JailersPuzzle;
    private const float JailerX = 3.4f;
    // Far enough from him that, knocked down, he lies whole beside the pillar and not with his head in its base.
    private const float NookLeft = 1.1f;
    private const float RoofTop = -0.5f;

    // The rope runs from the shield's rim up to the beam above the nook, which hides where it is tied.
    private const float RopeFoot = 0.5f;
    private const float RopeTop = 2;
    private const float TieBeamTop = 2.3f;

    /// <summary>A little wider than the shield, which falls through it, and too narrow for the mug to pass it by.</summary>
    private const float GapHalfWidth = 0.95f;

    protected override Node Build()
    {
        // Only the shield sends the mug back: one that knocks a jailer down flies on as it was thrown, so that the throw must
        // go by way of the shield, and no path that turns back from one jailer to the other wins.
        var judge = new FollowCol { miniGameID = Rules, blockCount = 2, bouncesOffPeople = false };
        var shieldY = RoofTop - (BeamThickness / 2);
        var rope = Rope(new(JailerX, shieldY + RopeFoot), new(JailerX, RopeTop));

        // The rope counts as the shield: a throw that strikes what holds it up brings it down, as a player expects. It is
        // struck only below the beam, which it must not touch.
        var ropeLength = TieBeamTop - BeamThickness - 0.15f - shieldY - RopeFoot;
        var byTheRope = new BoxCollider { Size = new(0.3f, ropeLength), Offset = new(0, RopeFoot + (ropeLength / 2)), IsTrigger = true };
        // The marker stands on the shield where its rope is tied, not on the jailer that no throw reaches: what is to be
        // struck is what holds the shield up.
        var marker = Marker(1.3f);
        var shield = Thing("throws/shield", JailerX, shieldY, Depth.Front)
            .Named("Shield")
            .With(new CircleCollider { Radius = 0.8f }, byTheRope)
            .With(marker);
        shield.OnTouch(_ =>
        {
            rope.SetActive(false);
            marker.SetActive(false);
            byTheRope.Enabled = false;
        }).SoundsOn(Wall, Sounds.Clang);

        // Once he is down, the shield must not come to rest where his head was.
        // He dozes facing the wall of the nook, so that he falls with his head in the nook and not off the screen.
        var jailer = Enemy("NanYuZu_1", Cast.Jailer, JailerX, FloorY, facesLeft: false, marked: false).With(new CubeCol { miniGameID = Rules, fc = judge });
        jailer.OnTouch(_ => jailer.EnableColliders(false));

        var root = new Node(Name).With(
            Setting(Places.Jail, FloorY, Wall),
            IndoorForeground(Places.Jail, FloorY),
            Blocking(Post("stone", NookLeft, FloorY, RoofTop)),
            Blocking(Ledge("stone", NookLeft - (BeamThickness / 2), JailerX - GapHalfWidth, RoofTop)),
            Blocking(Ledge("stone", JailerX + GapHalfWidth, Side, RoofTop)),
            Blocking(Ledge("stone", 1.2f, Side, TieBeamTop)),
            Blocking(Ledge("stone", -Side, -1.6f, 2.6f)),
            Blocking(Ledge("stone", -Side, -2.6f, -0.6f)),
            // Far enough along her ledge that, knocked flat, she lies wholly in the picture.
            Enemy("NvYuZu", Cast.Jaileress, -2.8f, 2.6f),
            jailer,
            rope,
            shield);
        // The mug curves up out from under the ledge and along over the nook's roof into the shield, and bounces off its rim
        // up to the gallery: one throw, which only the shield turns. It ends in the middle of her, not at her side, so that
        // a copy that stops where the hand's trail stops still strikes her.
        return Thrown(
            root,
            "throws/mug",
            judge,
            new(-2.2f, -1.8f),
            new(-1.3f, -0.7f),
            new(-0.1f, -0.05f),
            new(1.2f, 0.05f),
            new(3.3f, 0),
            new(1.4f, 0.75f),
            new(0, 1.6f),
            new(-1, 2.6f),
            new(-1.9f, 3.4f),
            new(-2.4f, 3.8f),
            new(-2.8f, 4.05f));
    }
}
