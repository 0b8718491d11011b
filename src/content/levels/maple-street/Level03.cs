namespace Caldrin.Content;

/// <summary>A burst hydrant bars the street. Beyond it the ogre is dancing to their radio, and hates to be disturbed.</summary>
public sealed class Level03() : Level(3)
{
    // Far enough in that his arms stay in the picture while he dances, and a little smaller than on the street, so that
    // his arms keep clear of Jane while she waits under the tree.
    private const float OgreX = 2.4f, OgreSize = 0.84f;

    /// <summary>Just above his horns, where the drawn shape sits when the outcome begins.</summary>
    private const float OgreTop = 6.5f * OgreSize;

    /// <summary>
    /// Tom flees up the maple when the ogre roars, and sits on this branch until the ogre is bonked: high enough that his
    /// feet hang clear above Jane's head as she runs in beside him, with room between for her words, whose tail then points
    /// at her and not at him.
    /// </summary>
    private const float TreeX = -3.5f, TrunkX = -3.3f, BranchX = -3.6f, Branch = 5.6f;

    /// <summary>
    /// Where Jane stands while Tom is up the tree, clear of his feet and of the ogre's belly, and with her boots short of the
    /// radio.
    /// </summary>
    private const float JaneX = -2.3f;

    private const float KioskX = -0.4f, KioskSize = 0.75f;

    /// <summary>The puzzle shows the street smaller than the map does.</summary>
    private const float DrawingScale = 1 / 0.75f;

    public override Act[] Maps() => [Hydrant(), DancingOgre()];

    private static Act Hydrant()
    {
        const float Geyser = -3;
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Townhouse, -4.6f, scale: 0.9f, flipped: true);
        // The garden fence behind the hydrant runs on past a wide window's side, as the lane's fences do, not as a stub.
        MapleStreet.FenceOn(set, 2, way: 1);
        set.Scenery(MapleStreet.AppleTree, 4.8f, scale: 0.9f);
        set.Prop("street-puddle", 0.6f, -0.1f);
        // Low enough that its jet soaks Jane below the face while she stands a step from Tom: a flatter arc than the
        // picture's, whose crest would cross her mouth.
        var jet = set.Prop("hydrant-jet", 3.1f, 0.95f, scale: 0.85f, Depth.Front).Hidden();
        jet.LocalScale = new(0.85f, 0.68f, 1);
        var hydrant = set.Prop("hydrant", 3.9f);
        var cart = set.Prop("cart", 1, 0.3f, order: Depth.Scenery);
        // The hatch where Tom stops, which the corked water bursts open from under the street: the column that lifts him
        // has a way up.
        var hatch = set.Prop("cellar-hatch", Geyser, order: Depth.Props);
        var tom = set.Actor(Cast.Tom, -13f);
        var jane = set.Jane(-9.2f);
        var spanner = set.Spare("spanner", scale: 0.8f);
        var cork = set.Spare("big-cork", scale: 0.55f);
        var geyser = set.Spare("hydrant-geyser", order: Depth.Props);

        return set.Pick(
            scene: film => film
                .Together(
                    f => f.Sound(Sounds.Rumble).Move(cart, 10, 0.3f, seconds: 0.9f, Ease.Linear),
                    f => f.Wait(0.2f).Sound(Sounds.Clang).Shake(hydrant, 14).Sound(Sounds.Splash).Show(jet),
                    f => f.Run(jane, to: -0.5f),
                    f => f.Run(tom, to: -3.7f))
                .Effect(Effects.Splash, -0.4f, 2).Ambience(Sounds.Pour, 2.6f)
                .Meanwhile(f => f.Repeat(6, g => g.Squash(jet, 0.06f, seconds: 0.4f)))
                .Play(tom, Moves.Laugh).Play(jane, Moves.Hit).Play(jane, Moves.Shiver, seconds: 0.4f)
                .Play(tom, Moves.Think).Say(jane, "Level3.Nut", Moves.Point).Play(jane, Moves.Shiver),
            right: film => film
                // She wades into the spray with the spanner, the water streaming off her back, sets the spanner on the
                // nut and turns it by hand.
                .Give(jane, spanner).Order(jet, Depth.Props).Walk(jane, to: 1.1f, move: Moves.Carry, speed: 2.4f)
                // It stays on the nut once it is set there, and she steps back from it before she is glad, so that it is
                // neither in her hand nor beside her face as she throws up her arms.
                .Play(jane, Moves.Pull).LetGo(spanner).Move(spanner, 2.2f, 2.8f, seconds: 0.2f)
                .Repeat(3, f => f.Sound(Sounds.Click).Meanwhile(g => g.Scale(jet, 0.6f, 0.3f)).Shake(spanner, 14, seconds: 0.35f))
                .Hide(jet).Sound(Sounds.Drip).Effect(Effects.Sparkles, hydrant)
                .Walk(jane, to: 0.1f, speed: 3).Play(tom, Moves.Cheer).Play(jane, Moves.Happy, seconds: 0.5f)
                // She takes the spanner back off the nut, so that it is not left hanging in the air, and the film ends on the
                // two of them glad by the mended hydrant, so that the card's tick comes while they are in sight.
                .Give(jane, spanner).Play(jane, Moves.Proud),
            wrong: film => film
                .Give(jane, cork).Toss(jane, cork, 2.3f, 1.3f, height: 1, seconds: 0.4f, spin: -450)
                // Tom is glad without flinging his arms up, which would reach her ponytail.
                .Sound(Sounds.Pop).Hide(jet).Play(jane, Moves.Proud).Play(tom, Moves.Happy)
                .Sound(Sounds.Rumble).Repeat(2, f => f.Scale(hydrant, 1.15f, seconds: 0.2f).Shake(hydrant, 6, seconds: 0.3f))
                .Sound(Sounds.Splash).Effect(Effects.Splash, Geyser, 0.5f).Move(geyser, Geyser, 0, seconds: 0).Play(tom, Moves.Tumble)
                .Swap(hatch, "cellar-hatch-open")
                .Together(f => f.Show(geyser), f => f.Move(tom, Geyser, 4.6f, seconds: 0.3f, Ease.OutBack), f => f.Quake())
                .TurnLeft(jane).Play(jane, Moves.Look).Face(jane, Face.Surprised).Sound(Sounds.Yelp)
                .Repeat(3, f => f.Meanwhile(g => g.Squash(geyser, 0.08f, 0.5f)).Throw(tom, Geyser, 4.6f, 0.8f, 0.5f, spin: 0)));
    }

    private static Act DancingOgre()
    {
        var set = new Set(MapleStreet.Lane);
        MapleStreet.FenceOn(set, -0.6f, way: 1);
        set.Scenery(MapleStreet.Maple, TreeX, scale: 1.25f);
        // The bough that Tom climbs out onto, so that he sits on wood and not on the leaves of the crown.
        set.Scenery("maple-bough", BranchX - 0.6f, Branch - 0.25f, scale: 0.45f);
        // The fruit kiosk whose sloping roof the puzzle has Jane roll a ball down, and a football left on the pavement: the very
        // thing to draw.
        set.Put(PuzzleKit.Thing("bonk/kiosk", order: Depth.Scenery + 2, scale: KioskSize), KioskX, 0);
        set.Prop("football", -4.6f, -0.3f, scale: 0.7f, Depth.Front);
        // Out of reach of the ogre's dancing arms, so that Tom switches it off without brushing against him.
        var radio = set.Prop("wireless", -0.75f, -0.3f, scale: 0.8f, Depth.Front);
        var ogre = set.Actor(Cast.Ogre, OgreX, move: Moves.Dance, facesLeft: true, scale: OgreSize);
        var jane = set.Jane(-11.5f);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var drawing = set.Put(new Node("Drawing"), OgreX, OgreTop).Hidden();

        return set.MiniGame(
            scene: film => film
                .Meanwhile(f => f.Repeat(3, g => g.Effect(Effects.Notes, radio).Squash(radio, 0.12f, seconds: 0.5f)))
                .Walk(tom, to: -1.95f, move: Moves.Sneak)
                .Play(tom, Moves.PickUp, seconds: 0.4f).Sound(Sounds.Click).Play(ogre, Moves.Surprised, seconds: 0.5f)
                .Play(tom, Moves.Scared).Sound(Sounds.Roar).Meanwhile(f => f.Quake())
                .Say(ogre, "Level3.MySong", Moves.Angry, seconds: 1.4f)
                .Sound(Sounds.Yelp).Run(tom, to: TrunkX).Climb(tom, BranchX, Branch, then: Moves.Sit).Face(tom, Face.Scared).Run(jane, to: JaneX)
                .Say(jane, "Level3.Duck", Moves.Point, seconds: 2.2f),
            // Whatever the player drew has just landed on him: it sits on his head while he sees stars, then slides off.
            won: film => film
                .Call(() => Keepsake.DressDrawing(drawing, largest: new(2.6f, 1.6f), DrawingScale, Depth.Front, BonkPuzzle.Ball))
                .Show(drawing, seconds: 0)
                .Effect(Effects.Stars, OgreX, 6 * OgreSize).Play(ogre, Moves.Dizzy).Play(tom, Moves.Laugh).Play(jane, Moves.Laugh, seconds: 0.9f)
                .Face(ogre, Face.Dizzy).Throw(drawing, 4, 0.6f, height: 1, seconds: 0.6f, spin: -15).Sound(Sounds.Thump)
                .Walk(ogre, to: Set.OffStage + 1, move: Moves.Shamble, speed: 3)
                // She turns round to Tom, who holds up the wireless, so that her ponytail swings away from his raised hands.
                .Face(tom, null).Together(f => f.Walk(jane, to: -0.2f).TurnLeft(jane), f => f.Jump(tom, -3.6f))
                .Lift(tom, radio).Face(tom, Face.Laughing).Effect(Effects.Notes, radio)
                .Celebrate(jane));
    }
}
