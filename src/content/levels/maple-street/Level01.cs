namespace Caldrin.Content;

/// <summary>
/// The ogre makes off with the last of the furniture. Jane and Tom get past his padlock and win back their lamp.
/// </summary>
public sealed class Level01() : Level(1)
{
    public override Act[] Maps() => [LockedGate(), SleepingDog()];

    public override Act Opening()
    {
        var set = new Set(MapleStreet.FrontGardens);
        set.Scenery(MapleStreet.Maple, -5.6f);
        set.Scenery(MapleStreet.Fence, 8.6f);
        set.Scenery(MapleStreet.House, 0.8f);
        // The front lawn is a garden, from the house to where the cart waits: beds and pots on the grass below the path,
        // clear of the storyteller's words.
        set.Prop("art/garden/tulips", -2.9f, -2.4f, scale: 0.6f, order: Depth.Scenery);
        set.Prop("flowerpot", 3.4f, -2.9f, scale: 0.9f, order: Depth.Scenery);
        set.Prop("art/garden/tulips", 8.2f, -2.2f, scale: 0.5f, order: Depth.Scenery);
        set.Prop("flowerpot", 11.4f, -2.7f, scale: 0.7f, order: Depth.Scenery);
        var cart = set.Prop("cart", 9);
        var sofa = set.Prop("sofa", 1.4f, order: Depth.Front);
        var ogre = set.Actor(Cast.Ogre, 2.6f);
        var tom = set.Actor(Cast.Tom, -14.4f);
        var jane = set.Jane(-10.6f);

        return set.Story(film => film
            // He already holds the sofa up when the picture opens: heaved up before the eyes, it would swing across his face
            // while his arms passed straight out to the sides.
            .Pan(0, zoom: 0.85f, seconds: 0).Lift(ogre, sofa, seconds: 0)
            .Caption("Level1.Morning", seconds: 2.4f)
            // A good step apart, so that their arms, flung up in surprise and anger, do not overlap.
            .Together(
                f => f.Walk(jane, to: -1.3f),
                f => f.Walk(tom, to: -4.4f))
            .Together(f => f.Play(jane, Moves.Surprised), f => f.Play(tom, Moves.Surprised))
            .Say(jane, "Level1.OurSofa", Moves.Angry)
            .Face(ogre, Face.Gloating).Say(ogre, "Level1.KingsOrders").Face(ogre, null)
            .Together(
                f => f.Pan(5.6f, zoom: 0.85f, seconds: 1.2f),
                // They follow him far enough for the pan to keep them in the picture.
                // and a moment behind him, so that they stop where he has been, not against his back.
                f => f.Wait(0.6f).Run(jane, to: 3.3f, then: Moves.Angry),
                f => f.Wait(0.85f).Run(tom, to: 0.3f),
                // Far enough ahead of Jane that his arm, swinging the sofa up onto the cart, passes clear of her face; the
                // sofa goes behind him as it leaves his head, so that it swings past the back of it and not his face.
                f => f.Walk(ogre, to: 7.5f, move: Moves.Haul, then: Moves.Lift)
                    .Dismount(sofa).Order(sofa, Depth.Props).Play(ogre, Moves.Proud).Throw(sofa, 9, 4.4f, height: 1, seconds: 0.4f, spin: 0)
                    .Sound(Sounds.Thump).Ride(sofa, cart).Squash(cart, 0.1f))
            .Caption("Level1.Chase", seconds: 2.3f).Ambience(Sounds.Rumble, 1.8f)
            .Together(
                // On past the edge of a 3:4 screen, so that he stands nowhere half in the picture.
                f => f.Walk(ogre, to: 19, move: Moves.Push, speed: 6.5f),
                f => f.Move(cart, 22.6f, 0, seconds: 13.6f / 6.5f, Ease.Linear),
                f => f.Run(jane, to: 17.5f),
                f => f.Wait(0.2f).Run(tom, to: 16)));
    }

    private static Act LockedGate()
    {
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.AppleTree, -3.9f);
        set.Scenery(MapleStreet.Fence, -2, 0.3f);
        set.Scenery(MapleStreet.Bush, 5.2f, 0.2f);
        var gate = set.Prop("gate", 2.7f, 0.1f);
        var padlock = set.Prop("padlock", 2.1f, 1.7f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        // The ogre dropped the padlock's key as he hurried off: it lies glinting on the path between them, where a look round
        // finds it, so that the key is a clue the scene gives rather than a guess.
        const float KeyX = -1.5f;
        var key = set.Glinting(set.Prop("key", KeyX, -0.6f, scale: 0.65f, order: Depth.Front).Named("Dropped key").Turned(80), new(0, 0.6f));
        var mallet = set.Spare("mallet");

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(jane, to: 0.2f), f => f.Run(tom, to: -3.2f))
                .Play(jane, Moves.Push).Sound(Sounds.Creak).Meanwhile(f => f.Shake(gate, 2)).Shake(padlock, 20, seconds: 0.7f)
                .Play(tom, Moves.Think)
                .Say(jane, "Level1.Locked", Moves.Worry),
            right: film => film
                // She steps back to the key and picks it up, then takes it to the padlock.
                .Walk(jane, to: KeyX + 0.6f).Play(jane, Moves.PickUp, seconds: 0.35f).Hold(jane, key, grip: 0.8f, angle: 90)
                .Sound(Sounds.Sparkle).Walk(jane, to: 0.2f)
                .Play(jane, Moves.Give).Sound(Sounds.Click).Shake(padlock, 14, seconds: 0.3f)
                .Hide(key).Throw(padlock, 3.2f, -0.4f, height: 1.5f, seconds: 0.5f, spin: -450)
                .Sound(Sounds.Creak).Swap(gate, "gate-open").Effect(Effects.Sparkles, gate)
                // They cheer at the open gate, so that the card's tick comes as the key is seen to work; the next map finds
                // them through it.
                .Play(tom, Moves.Cheer).Play(jane, Moves.Happy, seconds: 0.9f),
            wrong: film => film
                .Move(jane, -0.4f, 0, seconds: 0.2f).Give(jane, mallet)
                .Play(jane, Moves.Swing, seconds: 0.4f)
                .Sound(Sounds.Boing).Effect(Effects.Stars, padlock).Meanwhile(f => f.Shake(padlock, 30))
                .Play(jane, Moves.Look).Play(tom, Moves.Laugh)
                .Throw(mallet, -3.2f, 4.2f, height: 5, seconds: 1.1f, spin: 900)
                .Sound(Sounds.Bonk).Effect(Effects.Stars, -3.2f, 4.4f)
                .Together(
                    f => f.Play(tom, Moves.Squashed).Play(tom, Moves.Dizzy),
                    f => f.Throw(mallet, -7, height: 2.5f),
                    f => f.TurnLeft(jane).Play(jane, Moves.Surprised).Play(jane, Moves.Worry)));
    }

    private static Act SleepingDog()
    {
        const float DogX = 2.5f, JaneLifts = 2.2f;
        const float FleeSpeed = 4.6f;
        var set = new Set(MapleStreet.Lane);
        set.Scenery(MapleStreet.Lamppost, -4.5f);
        set.Scenery(MapleStreet.Maple, 1.4f, scale: 1.15f);
        set.Scenery(MapleStreet.Bush, -1.8f);
        // The kennel's roof keeps inside a tall picture's right edge.
        set.Prop("kennel", 3.3f, 0.6f, scale: 0.8f);
        var lamp = set.Prop("lamp", 4.2f, -0.2f, scale: 1.2f);
        // A step beyond Jane's toes, and Tom a step behind her, so that his pointing hand keeps off her ponytail.
        var dog = set.Prop("dog-asleep", DogX, -0.4f, order: Depth.Front);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var bone = set.Spare("bone", scale: 0.8f);
        var trumpet = set.Spare("trumpet", scale: 0.8f);

        var act = set.Pick(
            scene: film => film
                .Together(f => f.Walk(jane, to: -0.5f), f => f.Walk(tom, to: -3.7f))
                .Meanwhile(f => f.Effect(Effects.Sparkles, lamp).Repeat(3, g => g.Squash(dog, 0.05f, seconds: 1.1f)))
                .Say(tom, "Level1.OurLamp", Moves.Point, seconds: 1.6f).Play(tom, Moves.Worry)
                .Say(jane, "Level1.DogByLamp", Moves.Think),
            right: film => film
                .Give(jane, bone)
                .Swap(dog, "dog-happy").Sound(Sounds.Bark).Effect(Effects.Hearts, dog).Squash(dog)
                .TurnLeft(jane).Toss(jane, bone, -9, 2, height: 4)
                // The dog bounds off after the bone in leaps that the eye can follow, rather than gone in a blink.
                .Swap(dog, "dog-running").Play(tom, Moves.Surprised, seconds: 0)
                .Meanwhile(f => f
                    .Throw(dog, 0, -0.4f, 1, 0.4f, spin: 0).Throw(dog, -3.5f, -0.4f, 1, 0.45f, spin: 0)
                    .Throw(dog, -9, -0.4f, 1, 0.5f, spin: 0))
                // She stops beside the lamp rather than under its shade, which would sit on her head like a hat, and lifts it.
                .Wait(0.4f).Run(jane, to: JaneLifts).Lift(jane, lamp, sink: 0.05f)
                .Celebrate(tom).Effect(Effects.Confetti, jane),
            // She steps up to the dog to blow it, so that her ponytail, flung back as it wakes, stays clear of Tom's hands.
            wrong: film => film
                .Walk(jane, to: 0).Give(jane, trumpet, grip: 0.35f).Face(jane, Face.Straining)
                .Sound(Sounds.Honk).Effect(Effects.Notes, 1.7f, 2.8f).Wait(0.6f)
                .Swap(dog, "dog-barking").Throw(dog, DogX, -0.4f, height: 1.6f, seconds: 0.4f, spin: 0)
                .Face(jane, null).Play(jane, Moves.Scared).Play(tom, Moves.Scared)
                .Meanwhile(f => f.Throw(trumpet, 0.4f, -0.5f, height: 4, spin: 360))
                .Repeat(2, f => f.Sound(Sounds.Bark).Squash(dog, seconds: 0.3f))
                .Swap(dog, "dog-running")
                // A chase the player sees: they flee at a scramble, and the dog bounds along at Jane's heels, barking,
                // until all three are out of the picture.
                .Together(
                    f => f.Walk(tom, to: -10.4f, move: Moves.Flee, speed: FleeSpeed),
                    f => f.Walk(jane, to: -Set.OffStage - 1, move: Moves.Flee, speed: FleeSpeed),
                    f => f.Wait(0.35f).Move(dog, -Set.OffStage - 2.2f, -0.4f, seconds: 2.5f, Ease.Linear),
                    f => f.Wait(0.9f).Sound(Sounds.Bark).Wait(0.8f).Sound(Sounds.Bark)));

        // The dog chases them off without touching them, so the failure panel shows Jane scared, not struck.
        return act with { WrongCasualty = Casualty.ChasedJane };
    }
}
