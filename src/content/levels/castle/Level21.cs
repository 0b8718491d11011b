namespace Caldrin.Content;

/// <summary>Only furniture gets into the castle, so Jane and Tom go in as lamps. Inside they fall out over its plan.</summary>
public sealed class Level21() : Level(21)
{
    /// <summary>The dark inside of the gatehouse's arch.</summary>
    private static readonly Color Archway = Color.Hex(0x4a3358);

    public override Act[] Maps() => [Sentry(), TornPlan()];

    public override Act Opening()
    {
        const float Gate = 7;
        var set = new Set(Castle.Grounds);
        set.Scenery(Castle.Topiary, -3.6f);
        // He pops up on the keep once the view has begun to turn to it, not half in the picture before.
        var king = set.Actor(Cast.King, Gate - 1.9f, 5.8f, Moves.Wave, facesLeft: true, scale: 0.62f).Hidden();
        set.Scenery(Castle.Keep, Gate, scale: 1.05f);
        var cart = set.Prop("cart", 1.4f, scale: 0.7f);
        var sofa = set.Prop("sofa", 1.4f, 3.1f, scale: 0.7f);
        var ogre = set.Actor(Cast.Ogre, -1.2f, move: Moves.Push, scale: 0.7f);
        // He runs in as far behind her as he stops, so that they come up the path a step apart.
        var tom = set.Actor(Cast.Tom, -12, scale: 0.8f);
        var jane = set.Jane(-9.2f, scale: 0.8f);

        return set.Story(film => film
            .Order(king, Depth.Scenery - 1).Ride(sofa, cart).Ride(ogre, cart)
            .Caption("Level21.CartFirst").Ambience(Sounds.Rumble, 2)
            .Together(
                f => f.Pan(4.6f, zoom: 0.8f, seconds: 1.6f),
                f => f.Move(cart, 5, 0, seconds: 1.6f),
                f => f.Wait(0.6f).Sound(Sounds.Pop).Show(king))
            .Say(king, "Level21.More", Moves.Cheer, seconds: 1.5f).Say(ogre, "Level21.SitDown", Moves.Sad, seconds: 1.5f)
            .Say(king, "Level21.NoSitting", Moves.Angry, seconds: 1.4f).Play(ogre, Moves.Push)
            .Together(
                f => f.Move(cart, Gate + 0.4f, 0.5f, seconds: 1),
                f => f.Scale(cart, 0.6f, seconds: 1, Ease.InSine).Fade(ogre, 0, 0.2f).Hide(cart).Sound(Sounds.Door),
                // Far enough from the gate that her line stays clear of the King on the keep.
                f => f.Run(jane, to: 2),
                f => f.Run(tom, to: -0.8f))
            .Play(king, Moves.Laugh).Say(jane, "Level21.GoingIn", Moves.Point, seconds: 1.4f));
    }

    private static Act Sentry()
    {
        const float Gate = 2.8f;
        // Beside the gate and a step nearer, so that he is whole on the narrowest screen and in front of those who pass.
        const float Aside = 3.5f, Nearer = -0.5f;
        const float JaneLands = 0.4f, TomLands = -4.0f, JaneGrips = -0.2f, RamStops = 0.3f;
        // Where he stands by while the lamps go in at the near side of the arch.
        const float StandsBy = 3.9f, WayIn = Gate - 1.4f;
        var set = new Set(Castle.Grounds);
        set.Scenery(Castle.Topiary, -2.4f);
        set.Scenery(Castle.Gatehouse, Gate);
        var door = set.Scenery("castle-door", Gate);
        var sign = set.Scenery("furniture-sign", 0.6f, 7.65f, scale: 0.55f);
        var sentry = set.Actor(Cast.Soldier, 3.2f, move: Moves.Guard, facesLeft: true);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var herShade = set.Spare("lampshade");
        var hisShade = set.Spare("lampshade");
        var ram = set.Spare("battering-ram");

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(jane, to: -0.7f), f => f.Run(tom, to: -3.7f))
                .Sound(Sounds.PoliceWhistle).Play(sentry, Moves.Refuse).Meanwhile(f => f.Shake(sign, 14, seconds: 1))
                .Say(sentry, "Level21.FurnitureOnly", Moves.Guard).Play(jane, Moves.Think).Play(tom, Moves.Look),
            right: film => film
                .Together(f => Disguise(f, jane, herShade, -0.7f), f => Disguise(f.Wait(0.2f), tom, hisShade, -3.7f))
                .Face(sentry, Face.Puzzled).Wait(0.4f).Sound(Sounds.Ding).Effect(Effects.Sparkles, -1, 4.5f)
                .Face(sentry, null).Say(sentry, "Level21.LovelyLamps", Moves.Love, seconds: 1.4f)
                .Sound(Sounds.Door).Fade(door, 0, seconds: 0.2f)
                // The sentry steps aside to the far post of the arch and lets the lamps in: he stays in the daylight, whole and
                // in his own colours, while they go in by the near side of the arch, short of him, so that nobody passes anybody's
                // face and the card's tick comes over him still admiring them rather than over an empty gate.
                .Walk(sentry, to: StandsBy, speed: 2).TurnLeft(sentry).Play(sentry, Moves.Love)
                .Together(
                    f => Enter(f.Walk(jane, to: WayIn, y: 0.5f, move: Moves.Sneak), jane),
                    // Tom follows her in a step behind, not catching her up before the arch.
                    f => Enter(f.Wait(0.9f).Walk(tom, to: WayIn, y: 0.5f, move: Moves.Sneak), tom))
                .Play(sentry, Moves.Wave),
            wrong: film => film
                // She takes the ram by its head, a long step ahead of Tom, so that her ponytail, streaming back as they charge,
                // keeps off his head.
                .Appear(ram, -2.2f, 0.8f).Walk(jane, to: JaneGrips).Ride(jane, ram).Ride(tom, ram).Play(jane, Moves.Push).Play(tom, Moves.Push)
                // He sees them back up for the run and jumps out of the way, so that Jane's head comes nowhere near his.
                .Meanwhile(f => f.Wait(0.3f).Order(sentry, Depth.People + 1).Jump(sentry, Aside, Nearer, seconds: 0.35f))
                .Move(ram, -3.6f, 0.8f, seconds: 0.6f).Play(jane, Moves.Run).Play(tom, Moves.Run).Sound(Sounds.Whoosh)
                .Move(ram, RamStops, 0.8f, seconds: 0.5f, Ease.InQuad)
                .Sound(Sounds.Boing).Effect(Effects.Stars, Gate, 2).Dismount(jane).Dismount(tom).TurnLeft(sentry)
                .Together(
                    f => f.Squash(door, 0.15f, seconds: 0.6f),
                    f => f.Throw(ram, -9, 3, height: 4, spin: 540),
                    // Flung back apart, each lands a body's length from the other, so that neither comes down across the other.
                    // She lies short of the sentry, her boots clear of his; Tom, flung furthest, comes down sitting, dazed, as
                    // lying there would put his head past the edge of the picture.
                    f => f.Fall(jane, JaneLands, height: 3, seconds: 0.8f),
                    f => f.Play(tom, Moves.Tumble).Throw(tom, TomLands, -0.6f, height: 4, seconds: 1, spin: 0)
                        .Sound(Sounds.Thump).Effect(Effects.Dust, TomLands, -0.6f).Play(tom, Moves.Sit).Face(tom, Face.Dizzy))
                .Say(sentry, "Level21.Outwards", Moves.Laugh, seconds: 1.5f));

        // A shade drops onto a head near the top of the picture, just under the level's bar: falling fast, it is behind the
        // way back or the dots for a blink rather than for most of its fall.
        static Film Disguise(Film film, Node who, Node shade, float x) =>
            film.Drop(shade, x, 2.6f, seconds: 0.22f).Wear(who, shade, grip: 0.7f).Play(who, Moves.Idle);

        // Darkening into the archway, rather than fading, keeps a walker and the shade on its head solid to the end; slowly
        // enough to be seen going in, rather than gone from one moment to the next.
        static Film Enter(Film film, Node who) => film.Tint(who, Archway, seconds: 0.9f).Hide(who);
    }

    private static Act TornPlan()
    {
        const float Held = 2.2f;
        var set = new Set(Castle.Grounds);
        set.Scenery(Castle.Rampart, 2.6f);
        set.Scenery(Castle.Banner, 3.8f, 4.9f, scale: 0.8f);
        set.Scenery(Castle.Topiary, -4.4f, scale: 1.1f);
        var desk = set.Scenery("art/furniture/desk-1", 0, 0.3f, scale: 0.7f);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-11.5f);
        var plan = set.Prop("castle-plan", 0, 3.6f, scale: 0.8f);
        Vector2[] landings = [new(-1.2f, -0.4f), new(0.1f, -0.7f), new(1.2f, -0.3f), new(-0.5f, 0.3f), new(0.6f, 0.4f)];
        var scraps = Array.ConvertAll(landings, _ => set.Spare("plan-scrap", scale: 0.8f));

        // What the finished plan shows on the way in, brought from under its pieces: the candle for the dark of the gate, the
        // rope for the battlements at the foot of the keep, and the sword for the throne room at the top.
        const float DeskTop = 1.75f, Battlements = 5.45f;
        var candle = set.Spare("candlestick", scale: 0.55f);
        var rope = set.Spare("rope-coil", scale: 0.6f);
        var sword = set.Spare("wooden-sword", scale: 0.8f);

        return set.MiniGame(
            scene: film => film
                .Together(f => f.Run(tom, to: 2.1f).TurnLeft(tom), f => f.Run(jane, to: -2.1f))
                .Order(plan, Depth.Front).Sound(Sounds.Page).Move(plan, 0, Held, seconds: 0.2f)
                .Play(tom, Moves.Pull).Play(jane, Moves.Pull)
                .Meanwhile(f => f.Repeat(4, g => g.Squash(plan, 0.15f, seconds: 0.6f)))
                .Say(tom, "Level21.MyPlan", seconds: 1.3f).Say(jane, "Level21.LetMe", seconds: 1.3f)
                .Sound(Sounds.Cut).Hide(plan).Play(jane, Moves.Hit, seconds: 0).Play(tom, Moves.Hit, seconds: 0)
                .Together([.. scraps.Zip(landings, Flutter)])
                .Play(jane, Moves.Worry).Play(tom, Moves.Worry),
            won: film => film
                .Together([.. scraps.Select(Gather)])
                .Sound(Sounds.Magic).Effect(Effects.Sparkles, 0, Held).Show(plan)
                .Play(tom, Moves.Happy).Say(jane, "Level21.ThroneRoom", Moves.Point, seconds: 1.7f)
                .Pop(plan).Effect(Effects.Sparkles, desk).Say(tom, "Level21.Desk", Moves.Point, seconds: 1.2f)
                // The three things lie ready on the desk, and each is put to the use that the plan gives it: Tom throws the
                // rope up onto the battlements, Jane takes the candle up for the dark gate, and Tom holds the sword up towards
                // the top, where the throne room is.
                .Move(rope, 0.5f, DeskTop, seconds: 0).Move(candle, -0.5f, DeskTop, seconds: 0).Move(sword, 0, DeskTop, seconds: 0)
                .Sound(Sounds.Sparkle).Together(f => f.Show(rope, 0.3f), f => f.Show(candle, 0.3f), f => f.Show(sword, 0.3f))
                .Give(tom, rope, grip: 0.5f).Toss(tom, rope, 1.4f, Battlements, height: 1.5f, seconds: 0.6f, spin: 0)
                .Sound(Sounds.Thump).Squash(rope, 0.15f, seconds: 0.3f)
                .Give(jane, candle, grip: 0.25f).Sound(Sounds.Sparkle).Play(jane, Moves.Hold)
                .Give(tom, sword, grip: 0.15f).Play(tom, Moves.Lift, seconds: 0.6f)
                .Celebrate(jane, tom));

        static Script Flutter(Node scrap, Vector2 to) => film => film
            .Move(scrap, 0, Held, seconds: 0).Show(scrap, seconds: 0)
            .Throw(scrap, to.X, to.Y, height: 4 + to.X, seconds: 0.9f, spin: 400 * to.X);

        static Script Gather(Node scrap) => film => film.Throw(scrap, 0, Held, height: 1.5f, seconds: 0.5f).Hide(scrap);
    }
}
