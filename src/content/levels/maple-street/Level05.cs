namespace Caldrin.Content;

/// <summary>The ogre makes a stand at the edge of town, and wrecks the footbridge as he flees. They build a new one.</summary>
public sealed class Level05() : Level(5)
{
    private const string Clock = "art/treasures/clock";

    /// <summary>The claw hammer that the lens finds in the garden, the same tool in Jane's hand and on the bank.</summary>
    private const string ClawHammer = "claw-hammer";

    // Far enough along that Jane, waiting on the bank, stands with both boots on the path short of the water's edge.
    private const float Brook = 2.3f;
    private const float OgreX = 2.5f;

    /// <summary>Where the clock lands across the brook, and where Jane lifts it.</summary>
    private const float ClockX = 4.5f;

    /// <summary>
    /// Where Jane and Tom wait on the bank for the bridge, far enough apart that his raised hand keeps clear of her head.
    /// </summary>
    private const float BankX = -0.2f;

    private const float TomsBankX = -3.75f;

    /// <summary>Where the coil of rope that the lens found lies, on the plank between them, clear of Tom's shoes.</summary>
    private const float RopeX = -2.2f;

    /// <summary>Held overhead, the pumpkin swells until it fills the ogre's raised hands.</summary>
    private const float Heft = 1.45f;

    public override Act[] Maps() => [Pumpkins(), BrokenBridge(), Crossing()];

    public override Act Ending()
    {
        const float Pace = 6, CartDrawsLevel = 5.2f;
        const float OffTheWideView = Set.OffStage / 0.8f;
        var set = new Set(MapleStreet.Outskirts);
        var maple = set.Scenery(MapleStreet.Maple, -2);
        var signpost = set.Scenery("harbour-signpost", 3.6f);
        var cart = set.Prop("cart", 14);
        var sofa = set.Prop("sofa", 14, 4.4f);
        var ogre = set.Actor(Cast.Ogre, 10.4f, move: Moves.Push);
        var tom = set.Actor(Cast.Tom, -OffTheWideView - 0.6f);
        var jane = set.Jane(-OffTheWideView - 4.0f);

        return set.Story(film => film
            .Ride(sofa, cart).Ride(ogre, cart)
            // A wider view, so that the ogre's cart can draw level with the running children a step from Tom; Tom runs
            // ahead, so that Jane's flying ponytail streams out behind her and not over him.
            .Pan(0, zoom: 0.8f, seconds: 0).Caption("Level5.Behind")
            // A good step apart, so that they do not run side by side as one.
            .Together(f => f.Walk(jane, to: -4.55f), f => f.Walk(tom, to: -1.4f))
            .Say(jane, "Level5.SeaAir", Moves.Happy, seconds: 1.6f)
            .Play(jane, Moves.Run).Play(tom, Moves.Run).Scroll(Pace).LeaveBehind(maple, Pace).LeaveBehind(signpost, Pace)
            .Caption("Level5.ToTheSea", seconds: 3.6f).Ambience(Sounds.Rumble, 3.6f)
            // The cart draws in far enough that the sofa on it shows whole beside the ogre, and not only the ogre pushing.
            .Move(cart, CartDrawsLevel, 0, seconds: 1.6f).Face(ogre, Face.Scared).Sound(Sounds.Surprise).Squash(cart, 0.06f).Wait(0.5f)
            .Effect(Effects.Dust, 3, 0).Sound(Sounds.Whoosh).Move(cart, 15.5f, 0, seconds: 0.6f, Ease.InQuad)
            .Together(f => f.Run(tom, to: OffTheWideView + 1), f => f.Wait(0.3f).Run(jane, to: OffTheWideView)));
    }

    private static Act Pumpkins()
    {
        // Where Jane faces the ogre, a step from Tom, so that her ponytail keeps clear of his head.
        const float JaneX = -1.2f;
        var set = new Set(MapleStreet.Lane);
        MapleStreet.FenceOn(set, -3, way: -1);
        MapleStreet.FenceOn(set, 2.4f, way: 1);
        set.Scenery(MapleStreet.Maple, -5.4f);
        set.Prop("pumpkin", 0.6f, 0.4f, scale: 0.5f);
        // Far enough in that his raised arm, and his arms flung out when the pumpkin comes back, stay on the screen.
        var ogre = set.Actor(Cast.Ogre, OgreX, facesLeft: true, scale: 0.92f);
        var pumpkin = set.Prop("pumpkin", 1.4f, -0.2f, order: Depth.Front);
        set.Prop("pumpkin", 4.3f, -0.7f, scale: 0.6f, Depth.Front);
        var tom = set.Actor(Cast.Tom, -14f);
        var jane = set.Jane(-10.4f);
        var pan = set.Spare("frying-pan", scale: 0.9f);
        var umbrella = set.Spare("umbrella");

        return set.Pick(
            scene: film => film
                // Drawn behind Jane, so that his arm, flung out as he roars, passes behind her face and not across it.
                .Order(ogre, Depth.People - 1).Move(ogre, OgreX, 0, seconds: 0)
                // A little wider than the street's usual view: the ogre, his pumpkin held high, needs room to stand a
                // step from Jane, and Jane a step from Tom. He roars at them as they run up, his arm flung out while
                // they are still a way off.
                .Pan(0, zoom: 0.88f, seconds: 0)
                .Together(
                    f => f.Wait(0.5f).Run(jane, to: JaneX),
                    f => f.Wait(0.5f).Run(tom, to: -4.5f),
                    f => f.Sound(Sounds.Roar).Meanwhile(g => g.Quake()).Say(ogre, "Level5.Catch", Moves.Roar, seconds: 1.4f))
                .Together(f => f.Lift(ogre, pumpkin), f => f.Scale(pumpkin, Heft, seconds: 0.35f))
                .Face(ogre, Face.Gloating).Play(tom, Moves.Scared)
                .Say(jane, "Level5.SendItBack", Moves.Guard),
            right: film => film
                // Held low and leaning forward, so that its rim stays off her cheek and under the ogre's face.
                .Give(jane, pan, grip: 0.4f, angle: -25).Then(Hurl)
                .Together(
                    f => f.Throw(pumpkin, JaneX + 2, 2, height: 1.5f, seconds: 0.6f, spin: 360),
                    f => f.Wait(0.2f).Play(jane, Moves.Swing, seconds: 0.4f))
                .Sound(Sounds.Clang).Effect(Effects.Stars, JaneX + 1.6f, 3).Play(ogre, Moves.Surprised, seconds: 0).Play(tom, Moves.Look)
                .Throw(pumpkin, OgreX, 4.4f, height: 5, seconds: 0.9f, spin: -720)
                .Scale(pumpkin, 1.25f, seconds: 0).Then(f => Crown(f, ogre))
                // The pan goes as it came before she stands proud, whose raised fist would hold it flat before her face.
                .Pop(pan)
                .Play(jane, Moves.Proud).Play(tom, Moves.Laugh, seconds: 0.5f)
                .Run(ogre, to: Set.OffStage + 3, move: Moves.Flee),
            wrong: film => film
                .Give(jane, umbrella, grip: 0.1f).Play(jane, Moves.Float).Face(jane, Face.Content).Then(Hurl)
                .Throw(pumpkin, JaneX, 3.8f, height: 3.5f, seconds: 0.9f, spin: 360)
                .Meanwhile(f => f.Throw(umbrella, 1.4f, 3.2f, height: 2, spin: -540).Move(umbrella, 0.8f, 2.9f))
                .Face(jane, null).Then(f => Crown(f, jane))
                .Sound(Sounds.Laugh, pitch: 0.7f).Play(ogre, Moves.Laugh).Play(tom, Moves.Surprised)
                .Play(tom, Moves.Laugh, seconds: 0.9f));

        // His lunge reaches far past his feet: he throws from behind Jane, so that his arm passes behind her and not over her.
        Film Hurl(Film film) => film.Dismount(pumpkin).Scale(pumpkin, 1 / Heft, seconds: 0.2f)
            .Order(ogre, Depth.People - 1).Face(ogre, null).Play(ogre, Moves.Throw, seconds: 0).Sound(Sounds.Whoosh);

        Film Crown(Film film, Node victim) => film
            .Sound(Sounds.Bonk)
            .Effect(Effects.Splinters, pumpkin)
            .Swap(pumpkin, "pumpkin-head")
            .Wear(victim, pumpkin, grip: 0.72f)
            // The ogre is only dazed: squashed or reeling, his long arms would reach past the edge of the picture.
            // He totters a step in from the edge under the weight, so that his pumpkin head and raised arm stay in the picture.
            .Meanwhile(f => f.Quake())
            .Then(f => victim == ogre ? f.Meanwhile(g => g.MoveBy(ogre, -0.6f, 0, seconds: 0.35f)) : f.Play(victim, Moves.Squashed))
            .Play(victim, Moves.Dizzy);
    }

    private static Act BrokenBridge()
    {
        var set = Riverside();
        var bridge = set.Prop("footbridge", Brook);
        var ogre = set.Actor(Cast.Ogre, -4);
        var pumpkin = set.Spare("pumpkin-head", scale: 1.25f);
        var clock = set.Spare(Clock, scale: 0.6f);
        // Wholly out of the picture until they run in, even on a 3:4 screen.
        var tom = set.Actor(Cast.Tom, -15f);
        var jane = set.Jane(-11.2f);
        // What the lens found comes down behind them, so that the plank and the rope, falling past their heads, cross no face
        // nor hair; they come to rest in front of their feet, clear of them.
        var plank = set.Spare("plank", scale: 0.9f, Depth.Props);
        var rope = set.Spare("rope-coil", scale: 0.7f, Depth.Props);
        var hammer = set.Spare(ClawHammer, scale: 0.7f);

        return set.MiniGame(
            scene: film => film
                .Wear(ogre, pumpkin, grip: 0.72f).Run(ogre, to: Brook, move: Moves.Flee, then: Moves.Scared)
                .Sound(Sounds.Creak).Shake(bridge, 4).Jump(ogre, 10.4f, height: 2.5f)
                .Together(
                    f => f.Sound(Sounds.Crash)
                        .Effect(Effects.Splinters, bridge)
                        .Effect(Effects.Splash, Brook, -1.3f)
                        .Hide(bridge),
                    f => f.Move(clock, 7, 3, seconds: 0).Show(clock, seconds: 0).Throw(clock, ClockX, 0.85f, spin: 360),
                    f => f.Run(jane, to: BankX, then: Moves.Worry),
                    f => f.Run(tom, to: TomsBankX))
                .Say(tom, "Level5.Tools", Moves.Idea, seconds: 2.2f).Play(tom, Moves.Look),
            won: film => film
                .Drop(plank, -2.6f, -0.9f, seconds: 0.35f).Drop(rope, RopeX, -0.6f, seconds: 0.35f)
                .Give(jane, hammer, grip: 0.5f).Play(tom, Moves.Cheer).Play(jane, Moves.Happy, seconds: 0.9f));
    }

    private static Act Crossing()
    {
        // Where the won film looks from: over the far bank, with the brook and its new bridge whole at the picture's left, so
        // that the river they crossed reads whole however wide the window, rather than cut by the picture's edge.
        const float FarBank = 4.8f, FarBankZoom = 1;
        const float JaneLifts = ClockX + 0.6f, TomWaits = 7.9f;
        var set = Riverside();
        var bridge = set.Spare("rope-bridge", order: Depth.Props);
        // What the lens found lies on the bank where it came down, the hammer set down beside it, so that nothing that
        // they found is gone when the puzzle opens; the plank and the rope go over the brook as the rope bridge that the
        // puzzle drew.
        var found = set.Prop("plank", -2.6f, -0.9f, scale: 0.9f);
        var rope = set.Prop("rope-coil", RopeX, -0.6f, scale: 0.7f, Depth.Front);
        set.Prop(ClawHammer, -1.1f, -0.8f, scale: 0.7f, Depth.Front).Turned(80);
        var clock = set.Prop(Clock, ClockX, 0.85f, scale: 0.6f, Depth.Front);
        var tom = set.Actor(Cast.Tom, TomsBankX, move: Moves.Think);
        var jane = set.Jane(BankX);

        return set.MiniGame(
            scene: film => film
                .Sound(Sounds.Ding).Effect(Effects.Notes, clock).Shake(clock, 12)
                .Say(jane, "Level5.Clock", Moves.Point).Play(jane, Moves.Think),
            // The puzzle has just shown the crossing, so the film picks up with Jane on the bridge over the brook: Tom, who
            // hurried over first, waits by the apple tree as she steps off it to the clock.
            won: film => film
                .Hide(found).Hide(rope).Appear(bridge, Brook, -0.3f)
                .Pan(FarBank, seconds: 0, zoom: FarBankZoom)
                .Move(jane, Brook, 0, seconds: 0).Move(tom, TomWaits, 0, seconds: 0)
                .TurnLeft(tom).Play(tom, Moves.Happy, seconds: 0)
                .Walk(jane, to: JaneLifts)
                .Play(jane, Moves.Lift).Move(clock, JaneLifts, 5.2f, seconds: 0.35f, Ease.OutBack)
                .Sound(Sounds.Ding).Face(jane, Face.Laughing).Effect(Effects.Confetti, jane).Celebrate(tom)
                // Maple Street closes on the clock ticking again and Tom's thought of the sofa, which the chapter's
                // closing film then chases to the sea.
                .Sound(Sounds.Ding).Effect(Effects.Notes, clock).Say(tom, "Level5.StillTicks", Moves.Point, seconds: 1.8f)
                .Play(tom, Moves.Happy));
    }

    /// <summary>
    /// The brook as the bridge puzzle shows it: a river deep down between high banks, with the apple tree on the far bank
    /// over the clock.
    /// </summary>
    private static Set Riverside()
    {
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Maple, -4.2f, scale: 0.85f);
        set.Scenery(MapleStreet.Bush, -1.8f);
        set.Scenery(MapleStreet.AppleTree, 5.6f);
        // The far bank, which the film after the crossing looks at.
        set.Scenery(MapleStreet.Bush, 9.6f);
        set.Scenery(MapleStreet.Maple, 11.6f, scale: 0.85f);
        set.Prop("brook", Brook, order: Depth.Scenery);
        return set;
    }
}
