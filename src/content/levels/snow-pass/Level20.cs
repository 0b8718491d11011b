namespace Caldrin.Content;

/// <summary>
/// The ogre holds the top of the pass, cold and all. They follow him past his guards into the cave where he thaws.
/// </summary>
public sealed class Level20() : Level(20)
{
    public override Act[] Maps() => [Sneezes(), Guards(), WarmCave()];

    public override Act Ending()
    {
        const float Pace = 9;

        // A long sled, so that Tom's boots stop short of Jane's back as they sit at its two ends.
        const float SledX = -0.9f;

        // Far enough that Tom, at the back of the sled, is wholly out of even the widest screen where it stops.
        const float SledAway = 12.5f;
        var set = new Set(SnowPass.Descent);
        var pine = set.Scenery(SnowPass.Pine, -4.4f);
        var sled = set.Prop("sled", SledX, scale: 1.2f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var spray = set.Emitter(SnowPass.Steam with { Rate = 22, Direction = (140, 175), Speed = (400, 800) }, -3.2f, 0).Hidden();

        return set.Story(film => film
            .Caption("Level20.Top").Together(f => f.Walk(jane, to: -0.9f), f => f.Walk(tom, to: -3.7f))
            .Play(tom, Moves.Look).Say(jane, "Level20.Castle", Moves.Point)
            .Together(
                // They sit at the two ends of the sled, so that her ponytail streams behind clear of his face.
                f => f.Jump(jane, 0.9f, SnowPass.SledSeat, height: 1).Play(jane, Moves.Sit),
                f => f.Wait(0.35f).Jump(tom, -3, SnowPass.SledSeat, height: 1).Play(tom, Moves.Sit))
            .Ride(jane, sled).Ride(tom, sled).Face(jane, Face.Laughing).Face(tom, Face.Scared)
            .Scroll(Pace).LeaveBehind(pine, Pace).Show(spray, seconds: 0).Ambience(Sounds.Wind, 3).Caption("Level20.Down", 3)
            .Repeat(2, f => f.Wait(0.6f).Sound(Sounds.Jump).Throw(sled, SledX, 0, height: 1.2f, seconds: 0.55f, spin: 0))
            .Hide(spray).Sound(Sounds.Whoosh).Move(sled, SledAway, 0, seconds: 0.8f, Ease.InQuad));
    }

    private static Act Sneezes()
    {
        // The ogre stands far enough in that his fists, lifted or flung out, stay inside the picture, right under the heap of
        // snow that he sneezes down on himself from the overhang.
        const float Post = 2.6f;
        const float Heap = 2.6f;
        const float Swell = 1.05f;
        // Worn from the hat's place, this far down over its own height, the red nose sits on his own.
        const float NoseGrip = 2.17f;
        var set = new Set(SnowPass.Road);
        // A pine at the road's side rather than bunting, whose string would run at the height of Tom's hair.
        set.Scenery(SnowPass.Pine, -4.6f, scale: 0.9f);
        set.Scenery(SnowPass.Overhang, 3.4f, 0);
        // A little further back than the children. He bars the way with his fists on his hips and sneezes with a jerk of his head,
        // so that no arm of his swings across Jane's face.
        var ogre = set.Actor(Cast.Ogre, Post, move: Moves.Guard, facesLeft: true, scale: 0.9f);
        var heap = set.Prop("snow-heap", Heap, SnowPass.OverhangTop, scale: 0.9f, Depth.Front);
        var tom = set.Actor(Cast.Tom, -12.8f);
        var jane = set.Jane(-9);
        var nose = set.Spare("red-nose", scale: 0.9f);
        var pepper = set.Spare("pepper-pot", scale: 0.7f);
        var ball = set.Spare("snowball", scale: 0.4f);
        var bigBall = set.Spare("snowball", scale: 2.6f, Depth.Props);

        return set.Pick(
            scene: film => film
                // He has a cold, a red and dripping nose, before he says a word: a sneeze waiting to happen.
                .Wear(ogre, nose, grip: NoseGrip)
                .Together(f => f.Run(jane, to: -0.7f), f => f.Run(tom, to: -3.7f))
                // His sneeze is plainly one, with its word, so that what shakes the snow loose is seen: the clue that does
                // it again can be reasoned from the scene.
                .Say(ogre, "Level20.NoPass", Moves.Refuse, seconds: 1.7f).Face(ogre, Face.Straining).Then(Sneeze)
                .Say(ogre, "Level16.Achoo", seconds: 0.8f, loud: true).Face(ogre, null)
                .Effect(SnowPass.Powder, Post - 2, SnowPass.OverhangTop).Sound(Sounds.Creak).Shake(heap, 6, seconds: 0.6f)
                .Play(ogre, Moves.Shiver).Play(tom, Moves.Look).Say(jane, "Level20.OneMore", Moves.Think),
            right: film => film
                // The pot bursts on the end of his nose in a little cloud that drifts off before his face, so that his
                // eyes show as he strains at the sneeze; the pot drops away.
                .Give(jane, pepper).Toss(jane, pepper, Post - 1.3f, 4.3f, height: 1.5f, seconds: 0.5f, spin: -500)
                .Sound(Sounds.Pop).Effect(Pepper(), Post - 1.5f, 4.3f)
                .Meanwhile(f => f.Throw(pepper, Post - 2, -0.3f, height: 0.8f, seconds: 0.4f, spin: 300).Hide(pepper))
                .Face(ogre, Face.Straining).Sound(Sounds.Rise)
                // He swells with the breath in and lets it go with the sneeze, which flings his arms up no wider than before.
                .Repeat(2, f => f.Scale(ogre, Swell, seconds: 0.35f)).Face(ogre, null)
                .Scale(ogre, 1 / (Swell * Swell), seconds: 0.1f, Ease.OutQuad).Then(Sneeze)
                .Meanwhile(f => f.Say(ogre, "Level16.Achoo", seconds: 0.8f, loud: true)).Quake(seconds: 0.6f)
                // The heap buries him but lies behind Jane, who stands in front of the drift rather than half inside it.
                .Order(ogre, Depth.People - 2).Order(heap, Depth.People - 1)
                .Together(f => f.Move(heap, Post, -0.3f, seconds: 0.4f, Ease.InQuad), f => f.Scale(heap, 1.45f))
                .Sound(Sounds.Thump).Effect(SnowPass.Powder, Post, 4).Play(ogre, Moves.Dizzy).Squash(heap, 0.1f)
                .Play(jane, Moves.Proud).Play(tom, Moves.Laugh, seconds: 1),
            wrong: film => film
                // She tries to knock the snow down with it: the little ball bursts on the heap, which does not budge, and
                // the ogre has a bigger idea.
                .Order(heap, Depth.Props - 1).Give(jane, ball, grip: 0.5f)
                .Toss(jane, ball, Heap - 0.6f, SnowPass.OverhangTop - 0.3f, height: 1.5f, seconds: 0.4f)
                .Pop(ball).Effect(SnowPass.Powder, Heap - 0.6f, SnowPass.OverhangTop - 0.3f).Meanwhile(f => f.Shake(heap, 2, seconds: 0.3f))
                .Play(jane, Moves.Laugh).Play(ogre, Moves.Guard, seconds: 0.6f)
                .Play(ogre, Moves.Lift).Face(ogre, Face.Gloating).Appear(bigBall, Post - 0.4f, 7.6f)
                .Play(jane, Moves.Scared).Play(tom, Moves.Crouch, seconds: 0.5f)
                .Play(ogre, Moves.Throw, seconds: 0).Sound(Sounds.Whoosh).Throw(bigBall, -3, 2, height: 1, seconds: 0.5f, spin: 0)
                // It bursts over the two of them, who stand frosted white and dizzy where the player can see them.
                .Sound(Sounds.Thump).Effect(SnowPass.Powder, bigBall).Effect(SnowPass.Powder, jane).Hide(bigBall).Quake()
                .Tint(jane, Palette.Frost).Tint(tom, Palette.Frost).Face(jane, Face.Dizzy).Face(tom, Face.Dizzy)
                .Play(jane, Moves.Dizzy).Play(tom, Moves.Dizzy)
                .Face(ogre, null).Play(ogre, Moves.Laugh).Sound(Sounds.Laugh, pitch: 0.7f).Wait(1.2f));

        // A pinch of pepper: smaller and shorter-lived than smoke, and blown away from his face.
        static ParticleStyle Pepper() => Effects.Smoke with
        {
            Burst = 8,
            Size = (50, 90),
            Direction = (150, 210),
            Speed = (120, 260),
            Lifetime = (0.5f, 0.8f),
        };

        Film Sneeze(Film film) => film
            .Play(ogre, Moves.Nod, seconds: 0.3f).Sound(Sounds.Roar, pitch: 1.4f).Effect(SnowPass.Powder, Post - 1.4f, 4);
    }

    private static Act Guards()
    {
        // Tom leaps over the snowball with his arms flung out, clear of the edge.
        const float TomWaits = -4.4f;
        const float JaneWaits = -1.4f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -4.2f, scale: 1.1f);
        set.Scenery(SnowPass.CaveMouth, 2.8f, 0.3f, scale: 1.1f);
        var ogre = set.Actor(Cast.Ogre, -3, 0.3f);
        // The guards stand, and are knocked down, far enough in that a helmet or a boot never shows cut by the edge: they
        // fall on their backs with their heads to the right. The cave is seen a little wider than the road, so that they
        // stand a good step apart, and the first a step from Jane, so that his angry arm stops short of hers.
        const float Zoom = 0.85f;

        // The second, bowled into the cave's mouth, sags there out cold with his boots on its floor, past the first one's
        // head, rather than lying in a row behind the first, where he would seem to float over him, or hanging in the arch.
        const float SlumpsX = 4.1f, SlumpsY = 0.3f, LiesX = 1.4f;
        var first = set.Actor(Cast.Soldier, 1.7f, -0.2f, Moves.Guard, facesLeft: true);
        var second = set.Actor(Cast.Soldier, 4.6f, -0.2f, Moves.Guard, facesLeft: true);
        var tom = set.Actor(Cast.Tom, -15f);
        var jane = set.Jane(-11.2f);
        var ball = set.Spare("snowball", scale: 2);

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0)
                // He runs off past the guards, behind them, and on out of the picture at a pace that the eye can follow,
                // rather than fading away over them like a ghost.
                .Order(ogre, Depth.People - 1).Run(ogre, to: Set.OffStage + 4, move: Moves.Flee)
                .Hide(ogre)
                .Together(
                    f => f.Run(jane, to: JaneWaits),
                    f => f.Run(tom, to: TomWaits))
                .Say(first, "Level20.Halt", Moves.Angry, seconds: 1.6f).Play(first, Moves.Guard)
                .Say(tom, "Level20.Bowling", Moves.Happy, seconds: 1.5f),
            // The puzzle's snowball has just bowled them over, so the map comes back with one laid out in the snow in front of
            // the cave and the other sagging in its mouth, clear of Jane's boots and with their heads inside the picture, and
            // not standing to be bowled again.
            won: film => film
                .Move(first, LiesX, -1.2f, seconds: 0).Strike(first, Moves.OutCold)
                .Move(second, SlumpsX, SlumpsY, seconds: 0).Strike(second, Moves.Slumped)
                .Sound(Sounds.Stars)
                .Play(tom, Moves.Cheer).TurnLeft(jane).Play(jane, Moves.Cheer, seconds: 0.7f),
            // Skipped, the puzzle bowled nothing: the snowball rolls in from the left as they jump clear, and bowls the two
            // of them over to the same places.
            skipped: film => film
                .Ambience(Sounds.Rumble, 2).Move(ball, -8, 2, seconds: 0).Show(ball, seconds: 0)
                .Play(first, Moves.Scared).Play(second, Moves.Scared)
                .Together(
                    f => f.Move(ball, 9, 2, seconds: 1.5f, Ease.Linear),
                    f => f.Turn(ball, -600, seconds: 1.5f, Ease.Linear),
                    f => f.Jump(tom, TomWaits, height: 4.5f, seconds: 0.8f),
                    f => f.Wait(0.15f).Jump(jane, JaneWaits, height: 4.5f, seconds: 0.8f),
                    f => f.Wait(0.7f).Sound(Sounds.Crash).Fall(first, LiesX, -1.2f, height: 4, seconds: 0.9f),
                    // He sags as he comes down, rather than land flailing, whose arms would reach past the edge.
                    f => f.Wait(0.9f).Sound(Sounds.Clang).Play(second, Moves.Tumble)
                        .Meanwhile(g => g.Wait(0.5f).Play(second, Moves.Slumped))
                        .Throw(second, SlumpsX, SlumpsY, height: 2.5f, seconds: 0.9f, spin: 0))
                .Sound(Sounds.Stars)
                .Play(tom, Moves.Cheer).TurnLeft(jane).Play(jane, Moves.Cheer, seconds: 0.7f));
    }

    private static Act WarmCave()
    {
        // The ogre sits a little further back than the children, and a little further off, so that the fist he shakes at
        // Jane stops short of her face.
        const float Seat = 2.75f, Further = 0.9f;
        const float HeadHeight = 6.4f * Further;
        // Tom waits a step back, clear of Jane while he worries, and comes up beside her to cheer.
        const float TomWaits = -4.35f, JaneWaits = -1.5f;

        // The cave is seen a little wider than the road, so that Tom, waiting a step back, stands inside the picture.
        const float Zoom = 0.92f;
        var set = new Set(SnowPass.HotCave);
        // Beside the crystal, warming the ogre's feet: Jane, who steps up to the crystal, stands on the rock by it.
        set.Scenery(SnowPass.Lava, 1.5f, 0.4f, scale: 0.7f);
        set.Scenery(SnowPass.Lava, -3.4f, -1.1f, scale: 0.5f);
        set.Emitter(SnowPass.Steam with { Colors = [Palette.Coral, Palette.Sun], Size = (30, 60) }, 1.5f, 0.5f, Depth.Scenery + 1);
        var ogre = set.Actor(Cast.Ogre, Seat, move: Moves.Sit, facesLeft: true, scale: Further);
        const float CrystalX = 0;
        var crystal = set.Prop("art/treasures/crystal", CrystalX, 0.2f, scale: 0.7f, Depth.Front);
        // Wholly out of the wider picture until they run in, even on a 3:4 screen.
        var tom = set.Actor(Cast.Tom, -14.2f);
        var jane = set.Jane(-10.6f);
        var stone = set.Spare("art/puzzles/pins/pebble", scale: 2.4f);

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0).Face(ogre, Face.Content).Ambience(Sounds.Bubbles, 4)
                .Together(f => f.Run(jane, to: JaneWaits), f => f.Run(tom, to: TomWaits))
                .Sound(Sounds.Drip).Effect(Effects.Splash with { Burst = 6 }, crystal).Play(tom, Moves.Worry)
                .Say(jane, "Level20.Crystal", Moves.Point)
                .Face(ogre, null).Sound(Sounds.Roar).Meanwhile(f => f.Quake())
                .Say(ogre, "Level20.Warm", Moves.Refuse, seconds: 1.6f).Play(jane, Moves.Guard),
            // The puzzle's stones have already dazed him: he comes round where he sits, not to be bonked again. Crying over
            // his lost warm seat, he runs off, and Jane lifts the crystal.
            won: film => film
                .Strike(ogre, Moves.Dizzy).Sound(Sounds.Stars).Effect(Effects.Stars, Seat, HeadHeight + 0.6f).Wait(0.6f)
                .Then(RunsOff),
            // Skipped, the puzzle dropped nothing on him: two stones come down from the cave's roof and daze him where he sits.
            skipped: film => film
                // Bonked where he sits: he reels on the spot, as a stagger would fling his arm out of the picture. The stars
                // fly up over his horns, clear of his face.
                .Repeat(2, f => f.FallIn(stone, Seat, HeadHeight, seconds: 0.25f).Sound(Sounds.Bonk)
                    .Effect(Effects.Stars, Seat, HeadHeight + 0.6f).Meanwhile(g => g.Quake(0.08f))
                    .Play(ogre, Moves.Dizzy, seconds: 0).Throw(stone, 11, 9, height: 1, seconds: 0.3f))
                .Then(RunsOff));

        // They both turn to watch him go: Jane lowers her guard, her ponytail hanging rather than flung back towards Tom, who
        // stops worrying, his hand no longer up by her hair.
        Film RunsOff(Film film) => film
            .Play(jane, Moves.Look).Play(tom, Moves.Look).Say(ogre, "Level20.Sofa", Moves.Cry).Face(ogre, Face.Crying)
            // He runs off crying at a pace that is seen, out past the edge of the widest picture.
            .Walk(ogre, to: Set.OffStage + 2, move: Moves.Flee, speed: 4).Hide(ogre)
            // Jane steps up to the crystal to lift it, and Tom comes up to cheer a beat after her, so that he stays a step
            // from her swinging ponytail, and his raised hands stop short of its tip.
            .Together(
                f => f.Walk(jane, to: CrystalX).Play(jane, Moves.PickUp, seconds: 0.35f),
                f => f.Wait(0.35f).Walk(tom, to: -3.8f))
            .Play(jane, Moves.Lift).Move(crystal, CrystalX, 5.3f, seconds: 0.35f, Ease.OutBack).Sound(Sounds.Sparkle)
            .Face(jane, Face.Laughing).Effect(Effects.Confetti, CrystalX, 5.9f).Celebrate(tom);
    }
}
