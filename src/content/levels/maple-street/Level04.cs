namespace Caldrin.Content;

/// <summary>Over the park wall, a look at the town map, and the family vase caught just in time.</summary>
public sealed class Level04() : Level(4)
{
    public override Act[] Maps() => [Wall(), TownMap(), WobblingVase()];

    private static Act Wall()
    {
        const float Top = 4.4f, TomWaves = -3.8f, JaneRises = 0.1f, TomHelps = -3.5f, OgreBacksTo = 2.9f, OgreFlees = 5.5f;
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.AppleTree, -4.6f);
        set.Scenery(MapleStreet.Bush, -0.4f);
        // High over the apple tree, clear of Jane's words.
        set.Pickup(-4.3f, 8.1f);
        // Close enough behind the wall to be seen whole above it: he is why Jane wants to get over. He stands far enough
        // from her that his laughing arms keep off her head, with the wall hiding his legs.
        var ogre = set.Actor(Cast.Ogre, 2.1f, 1.9f, Moves.Laugh, facesLeft: true);
        set.Prop("garden-wall", 0.1f);
        var cactus = set.Prop("potted-cactus", 0.4f, Top, scale: 0.7f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var ladder = set.Spare("ladder", order: Depth.Props);
        var balloon = set.Spare("balloon");
        // Behind them, so that it drops past Tom and Jane and not across their faces, and they ride on its near side.
        var rocket = set.Spare("firework-rocket", scale: 1.5f, order: Depth.Props);

        return set.Pick(
            scene: film => film
                .Order(ogre, Depth.Props - 1).Sound(Sounds.Laugh, pitch: 0.7f)
                .Together(f => f.Run(jane, to: -0.8f, then: Moves.Angry), f => f.Run(tom, to: -3.5f, then: Moves.Look))
                .Say(ogre, "Level4.TooShort", seconds: 1.4f)
                .Say(jane, "Level4.Wall", Moves.Worry).Shake(cactus),
            right: film => film
                .Drop(ladder, 3.2f).Face(ogre, Face.Surprised).Sound(Sounds.Yelp)
                // He is off before she is up, so that she climbs past nobody, and far enough not to be met again: at a lumbering
                // run that the eye can follow along the wall, not gone in a blink.
                .Together(f => f.Run(jane, to: 3.2f), f => f.Walk(ogre, to: Set.OffStage + 1, move: Moves.Flee, speed: OgreFlees))
                .Play(tom, Moves.Cheer)
                .Together(
                    f => f.Climb(jane, 3.2f, Top, then: Moves.Proud),
                    // Tom waits at the foot of the ladder until she is over, rather than climb into her skirt.
                    f => f.Wait(0.5f).Run(tom, to: 1.2f))
                .Effect(Effects.Sparkles, jane).Sound(Sounds.Sparkle)
                .Together(f => f.Wait(0.4f).Walk(jane, to: Set.OffStage, move: Moves.Strut), f => f.Wait(0.9f).Run(tom, to: 3.2f).Climb(tom, 3.2f, Top)),
            wrong: film => film
                // She hangs from the balloon by one hand, her body and ponytail swung out to the side of it, so she steps up to
                // the wall to take it and Tom steps back to wave her up: her ponytail keeps off his head. The ogre leans back
                // along the wall from her as she comes, so that his laughing arms keep off her head.
                .Together(
                    f => f.Walk(jane, to: JaneRises),
                    f => f.Walk(tom, to: TomWaves),
                    f => f.Move(ogre, OgreBacksTo, 1.9f, seconds: 0.4f))
                .Give(jane, balloon, grip: 0).Play(jane, Moves.Float).Play(tom, Moves.Wave).Sound(Sounds.Rise)
                .Move(jane, 0.2f, 2.4f, seconds: 0.9f)
                .Sound(Sounds.Wind).Face(jane, Face.Nervous).Move(jane, 0.4f, 1.1f, seconds: 0.7f)
                .Sound(Sounds.Boom, pitch: 1.6f).Pop(balloon).Meanwhile(f => f.Shake(cactus, 20)).Face(jane, null)
                // She comes down on the near side of the pavement, clear of Tom's feet and of the ogre behind the wall.
                .Play(tom, Moves.Surprised, seconds: 0).Meanwhile(f => f.Fall(jane, 1.0f, -1.2f, height: 1.5f)).Wait(0.5f)
                // He hurries back to help her up, just where the cactus comes down.
                .Meanwhile(f => f.Walk(tom, to: TomHelps, then: Moves.Worry))
                .Throw(cactus, TomHelps, 4.3f, height: 3).Sound(Sounds.Yelp).Wear(tom, cactus, grip: 0.1f)
                .Play(tom, Moves.Squashed).Play(tom, Moves.Dizzy, seconds: 0.5f),
            video: film => film
                // The ogre backs away along the wall from the rocket, so that his laughing arms keep off Jane as she jumps up beside it.
                .Drop(rocket, -2.4f).Face(ogre, Face.Surprised).Sound(Sounds.Yelp).Move(ogre, OgreBacksTo, 1.9f, seconds: 0.3f)
                .Together(f => f.Jump(jane, -0.6f, 1, 1, 0.4f).TurnLeft(jane), f => f.Jump(tom, -3.6f, 1, 1, 0.4f).TurnRight(tom))
                .Play(jane, Moves.Cheer).Play(tom, Moves.Scared).Ride(jane, rocket).Ride(tom, rocket)
                .Sound(Sounds.Sizzle).Effect(Effects.Smoke, -2.4f, 0).Shake(rocket, 3, seconds: 0.7f)
                .Sound(Sounds.Whistle).Effect(Effects.Blast, -2.4f, 0).Meanwhile(f => f.Quake())
                .Throw(rocket, 9, 8, height: 6.5f, seconds: 1.3f, spin: -70)
                .Sound(Sounds.Boom).Effect(Effects.Confetti, 3, 8).Effect(Effects.Stars, 3, 8).Wait(0.3f)
                .Sound(Sounds.Cheer).Effect(Effects.Confetti, -2, 7).Effect(Effects.Stars, -2, 7).Wait(0.7f));
    }

    private static Act TownMap()
    {
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Maple, -4.4f, scale: 1.1f);
        set.Scenery(MapleStreet.Bush, 5.2f);
        var map = set.Prop("town-map", 2.7f, 0.4f);
        var puddle = set.Prop("mud-puddle", 1.2f, -0.5f);
        // Tom runs in ahead of Jane, so that he never has to pass her to reach the puddle.
        var tom = set.Actor(Cast.Tom, -9.4f);
        var jane = set.Jane(-13.2f);
        var mud = set.Spare("mud-splat");

        return set.MiniGame(
            scene: film => film
                // She stops far enough behind him that her pointing hand stops short of his arm.
                .Together(
                    f => f.Run(jane, to: -3.7f).Say(jane, "Level4.WhichWay", Moves.Point, seconds: 1.4f).Play(jane, Moves.Idle),
                    f => f.Run(tom, to: -0.3f))
                .Jump(tom, 0.6f, -0.4f, height: 1.6f, seconds: 0.45f)
                // His splash empties the puddle onto the board: only a damp patch is left on the pavement, so that the mud
                // wiped off the map is not seen lying there again afterwards.
                .Sound(Sounds.Splash).Effect(Effects.Dust, 1, -0.3f).Move(mud, 1, 0, seconds: 0).Show(mud, seconds: 0)
                .Meanwhile(f => f.Scale(puddle, 0.35f, seconds: 0.3f, Ease.OutQuad))
                .Throw(mud, 2.7f, 3.4f, height: 1, seconds: 0.3f).Hide(mud).Swap(map, "town-map-muddy").Shake(map, 3)
                .TurnLeft(tom).Play(jane, Moves.Angry).Say(tom, "Level4.Oops", Moves.Shrug, seconds: 1.1f).Play(tom, Moves.Worry),
            won: film => film
                .Swap(map, "town-map").Sound(Sounds.Sparkle).Effect(Effects.Sparkles, map)
                .Walk(tom, to: -0.5f).TurnRight(tom).Play(tom, Moves.Happy).Say(jane, "Level4.Harbour", Moves.Point)
                .Together(f => f.Run(jane, to: Set.OffStage), f => f.Run(tom, to: Set.OffStage)));
    }

    private static Act WobblingVase()
    {
        const float Perch = 6.3f;

        // A step apart, and Jane far enough in that her ponytail, swinging as she worries, keeps off the picture's edge.
        const float JaneWaits = -2.75f, TomWaits = 0.15f;
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Townhouse, -3.4f);
        set.Scenery(MapleStreet.Fence, 3.4f);
        var post = set.Prop(MapleStreet.Lamppost, 3.9f, scale: 0.92f);
        var vase = set.Prop("china-vase", 9, 4, scale: 0.85f, Depth.Front);
        // Tom runs in ahead and stands nearer the lamppost, where the vase will land: he never has to pass Jane.
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-12.9f);
        var pillow = set.Spare("pillow", order: Depth.Props);
        var trampoline = set.Spare("trampoline", order: Depth.Props);

        var act = set.Pick(
            scene: film => film
                .Together(
                    f => f.Run(jane, to: JaneWaits, then: Moves.Look),
                    f => f.Run(tom, to: TomWaits, then: Moves.Look),
                    f => f.Sound(Sounds.Whoosh).Throw(vase, 3.9f, Perch, height: 3.5f, seconds: 0.9f, spin: 360))
                .Sound(Sounds.Clang).Meanwhile(f => f.Shake(post, 2))
                .Meanwhile(f => f.Turn(vase, 14).Repeat(2, g => g.Turn(vase, -28, 0.5f).Turn(vase, 28, 0.5f)))
                .Play(tom, Moves.Scared).Say(jane, "Level4.Vase", Moves.Worry, seconds: 2.3f),
            right: film => film
                .Appear(pillow, 1.8f, -0.2f).Then(Topple)
                .Sound(Sounds.Poof).Effect(Effects.Puff, pillow).Squash(pillow, 0.4f)
                .Play(jane, Moves.Happy).Effect(Effects.Sparkles, vase).Wait(0.4f)
                // The vase goes behind him as he steps up to it, so that it rises past the back of his head, not his face.
                .Order(vase, Depth.Props).Walk(tom, to: 1.1f).Lift(tom, vase)
                .Face(tom, Face.Laughing).Celebrate(jane),
            wrong: film => film
                .Appear(trampoline, 1.8f, -0.2f).Then(Topple)
                .Sound(Sounds.Boing).Meanwhile(f => f.Squash(trampoline, 0.4f)).Play(jane, Moves.Look).Play(tom, Moves.Look)
                .Throw(vase, TomWaits, 5.8f, height: 6, seconds: 1, spin: 540)
                .Sound(Sounds.Bonk).Scale(vase, 1.3f, seconds: 0).Wear(tom, vase, grip: 0.45f, angle: 180)
                .Play(jane, Moves.Surprised, seconds: 0).Squash(tom)
                .Walk(tom, to: 2.9f, move: Moves.Shamble, speed: 7).Sound(Sounds.Clang).Meanwhile(f => f.Shake(post, 5))
                .Meanwhile(f => f.Walk(jane, to: -2.2f, then: Moves.Worry))
                .Fall(tom, 2.2f, height: 0.6f, seconds: 0.3f));

        // The vase lands on Tom's head, so the failure panel shows him.
        return act with { WrongCasualty = Casualty.Tom };

        Film Topple(Film film) => film.Sound(Sounds.Creak).Turn(vase, 20).Sound(Sounds.Fall)
            .Throw(vase, 1.8f, 0.7f, height: 1.6f, seconds: 0.7f, spin: 360);
    }
}
