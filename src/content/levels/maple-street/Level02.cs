namespace Caldrin.Content;

/// <summary>The teapot has bounced off the cart into a tree. Jane frees it, chases it to a cellar hatch, and comes up with it.</summary>
public sealed class Level02() : Level(2)
{
    private const string Teapot = "art/treasures/teapot";

    public override Act[] Maps() => [Beehive(), Cellar()];

    private static Act Beehive()
    {
        const float BoughY = 5.7f;

        // How the net is raised to the bough: upright from her hand, ahead of her face, so that its hoop stands over her and not
        // over Tom. Where the hoop then catches the teapot.
        const float NetAngle = 0, NetX = -1.2f, NetY = 6.6f;
        var set = new Set(MapleStreet.Lane);
        MapleStreet.FenceOn(set, -3.4f, way: -1);
        set.Scenery(MapleStreet.Bush, 0.6f);
        // High enough that the teapot caught on it stays clear of a hat on Jane's head, the sailor's cap included.
        var bough = set.Scenery("maple-bough", -0.5f, BoughY, scale: 0.85f);
        set.Scenery(MapleStreet.Maple, 5.1f, 0.3f, scale: 1.45f);
        var hive = set.Prop("beehive", 2.7f, 5, scale: 0.9f);
        // The bees hover in the open about the hive: clear of the maple's trunk, and of Jane's face and her thoughts.
        set.Prop("bee", 3.7f, 3.2f).Bobbing(height: 0.3f);
        set.Prop("bee", 2.0f, 2.9f, scale: 0.8f, flipped: true).Bobbing(height: 0.2f);
        var teapot = set.Prop(Teapot, 9, 5.5f, scale: 0.6f, Depth.Front);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var net = set.Spare("butterfly-net");
        var ball = set.Spare("football", scale: 0.7f);
        var swarm = set.Spare("bee-swarm");

        return set.Pick(
            scene: film => film
                .Together(
                    // Far enough apart that Tom's pointing hand keeps clear of Jane's ponytail.
                    f => f.Run(jane, to: 0.4f, then: Moves.Look),
                    f => f.Run(tom, to: -3.7f, then: Moves.Look),
                    // Slowly enough to be seen sailing in from the street and catching on the bough, not found there, and low
                    // enough to be seen all the way across the tree rather than only as it comes down out of the top.
                    f => f.Sound(Sounds.Crash).Throw(teapot, 0.8f, BoughY + 0.9f, height: 1.8f, seconds: 1.5f, spin: 720))
                .Sound(Sounds.Ding).Meanwhile(f => f.Shake(bough, 1.5f)).Shake(hive, 14)
                .Say(tom, "Level2.Teapot", Moves.Point, seconds: 1.4f).Play(jane, Moves.Think)
                .Say(tom, "Level2.Bees", Moves.Worry, seconds: 1.6f),
            // The net frees the teapot without waking the bees, and Jane holds it up safe: it stays in her hands from here
            // to the end of the level.
            right: film => film
                // Carried level at her hip, so that its hoop stays under the faces, and raised upright to reach the teapot,
                // which comes down into its hoop.
                .Give(jane, net, grip: 0.1f, angle: -90).Walk(jane, to: -0.3f, move: Moves.Sneak, speed: 2)
                .Hold(jane, net, grip: 0.1f, angle: NetAngle).Play(jane, Moves.Reach).Shake(bough, 1.5f)
                .Sound(Sounds.Pop).Throw(teapot, NetX, NetY, height: 0.6f, seconds: 0.4f, spin: 90)
                .Effect(Effects.Sparkles, teapot).Sound(Sounds.Sparkle).Play(tom, Moves.Cheer, seconds: 0.6f)
                // She tips it out of the net into her hands and holds it up, so that the card's tick comes over the teapot
                // seen saved; the next map finds her carrying it.
                .LetGo(net)
                .Together(f => f.Fade(net, 0, seconds: 0.3f).Hide(net), f => f.Lift(jane, teapot, seconds: 0.35f, sink: 0.05f))
                .Face(jane, Face.Happy).Play(tom, Moves.Happy).Wait(0.5f),
            wrong: film => film
                .Appear(ball, 0.45f).Play(jane, Moves.Kick, seconds: 0.3f)
                .Sound(Sounds.Thump).Throw(ball, 2.5f, 3.4f, height: 0.8f, seconds: 0.35f)
                .Sound(Sounds.Bonk).Meanwhile(f => f.Throw(ball, 7, height: 1.5f)).Shake(hive, 30, seconds: 0.5f)
                .Play(tom, Moves.Look).Throw(hive, -4, 5.2f, height: 3, seconds: 0.7f)
                .Sound(Sounds.Thump).Wear(tom, hive, grip: 0.45f).Play(tom, Moves.Scared).Play(jane, Moves.Scared)
                .Sound(Sounds.Growl, pitch: 2).Appear(swarm, 2.7f, 3.8f).Shake(swarm, 12)
                .Play(jane, Moves.Crouch).Sound(Sounds.Yelp)
                .Together(
                    f => f.Wait(0.3f).Run(tom, to: -Set.OffStage, move: Moves.Flee),
                    f => f.Move(swarm, -Set.OffStage, 4.4f, seconds: 1.1f, Ease.InSine))
                .Sound(Sounds.Crash).Quake().TurnLeft(jane).Play(jane, Moves.Worry));
    }

    private static Act Cellar()
    {
        const float Below = -6, Brisk = 5;
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Townhouse, 2.6f);
        set.Scenery(MapleStreet.Lamppost, -4.4f);
        set.Scenery(MapleStreet.Bush, -1.8f);
        var hatch = set.Prop("cellar-hatch", 1.2f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        // Jane carries in the teapot that she saved, held up, and the hatch gives way under her.
        var teapot = set.Prop(Teapot, -9.1f, 0, scale: 0.6f, Depth.People);
        set.Prop(MapleStreet.Verge, 0, order: Depth.Front);

        return set.MiniGame(
            scene: film => film
                .Lift(jane, teapot, seconds: 0, sink: 0.05f).Face(jane, Face.Happy)
                .Together(
                    f => f.Walk(jane, to: 1.2f, move: Moves.Haul, speed: Brisk, then: Moves.Lift),
                    f => f.Walk(tom, to: -2.6f, speed: Brisk))
                .Sound(Sounds.Creak).Shake(hatch, 3).Swap(hatch, "cellar-hatch-open").Sound(Sounds.Door)
                .Face(jane, Face.Surprised).Wait(0.5f).Face(jane, null)
                .Play(jane, Moves.Tumble).Sound(Sounds.Fall).Move(jane, 1.2f, Below, seconds: 0.4f, Ease.InQuad)
                .Sound(Sounds.Thump).Effect(Effects.Dust, 1.2f, 0).Quake()
                .Say(tom, "Level2.Cellar", Moves.Worry),
            won: film => film
                // She heaves the teapot up over her head while still out of sight below the street, so that it comes up
                // above her face and not in front of it.
                .Play(tom, Moves.Look).Sound(Sounds.Rise).Lift(jane, teapot, seconds: 0.25f, sink: 0.05f)
                .Throw(jane, 3.4f, 0, height: 4.5f, seconds: 0.9f, spin: 0)
                // The sparkles burst above the teapot, held high, and not over her eyes.
                .Swap(hatch, "cellar-hatch").Sound(Sounds.Door).Effect(Effects.Sparkles, 3.4f, 6.6f)
                .TurnLeft(jane).Face(jane, Face.Happy).Say(tom, "Level2.NotAChip", Moves.Happy, seconds: 1.5f)
                .Celebrate(tom));
    }
}
