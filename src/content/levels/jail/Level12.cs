namespace Caldrin.Content;

/// <summary>A sleepwalking zombie has the golden key to the corridor, and is about to wake the whole jail.</summary>
public sealed class Level12() : Level(12)
{
    public override Act[] Maps() => [Sleepwalker(), GuardedDoor()];

    private static Act Sleepwalker()
    {
        // The stack of buckets stands far enough in that the bucket at its right stays whole in a tall picture.
        const float Stack = 3.75f;
        const float Tier = 1.25f;

        // Where the tumbling zombie meets the stack: the stars burst this far in, so that they stay inside a tall picture.
        const float Crash = 3.1f;

        // Jane stands a step from Tom, so that her ponytail keeps clear of his head, and the zombie stops a pace beyond her.
        const float JaneX = -0.6f, TomX = -3.8f, ZombieX = 2.4f;
        var set = new Set(Jail.Hall);
        set.Scenery("cell-bars", -2.4f, 0.7f, scale: 0.9f);
        set.Scenery("cell-bars", -4.1f, 0.7f, scale: 0.9f);
        set.Scenery(Jail.Chains, 4, 5.4f);
        Jail.Lantern(set, 0.9f, 6.4f);
        Node[] buckets =
        [
            set.Prop("tin-bucket-upturned", Stack - 0.7f),
            set.Prop("tin-bucket-upturned", Stack + 0.7f),
            set.Prop("tin-bucket-upturned", Stack, Tier),
            set.Prop("tin-bucket-upturned", Stack, 2 * Tier),
        ];
        var zombie = set.Actor(Cast.Zombie, -3, move: Moves.Shamble);
        // Jane sneaks in ahead, far enough that Tom never walks into her ponytail.
        var tom = set.Actor(Cast.Tom, -13.2f);
        var jane = set.Jane(-9.4f);
        var key = set.Spare("golden-key", scale: 0.65f);
        var pillow = set.Spare("pillow", order: Depth.Props);
        var peel = set.Spare("banana-peel", scale: 0.7f);

        return set.Pick(
            scene: film => film
                // Everybody in their first places, facing the way they came in, however the scene was left before.
                .Move(zombie, -3, 0, seconds: 0).TurnRight(zombie).TurnRight(jane).TurnRight(tom)
                .Hold(zombie, key, grip: 0.8f).Face(zombie, Face.Asleep).Sound(Sounds.Snore)
                .Together(
                    f => f.Walk(zombie, to: ZombieX, move: Moves.Shamble, speed: 2, then: Moves.Shamble),
                    f => f.Walk(jane, to: JaneX, move: Moves.Sneak),
                    f => f.Walk(tom, to: TomX, move: Moves.Sneak))
                .Say(tom, "Level12.Buckets", Moves.Scared, seconds: 1.7f).Play(tom, Moves.Worry)
                .Say(jane, "Level12.Bed", Moves.Think),
            // Held under her hand rather than up before her face. The pillow lands just beyond him, and he turns and lies back
            // with his head on it and his feet towards Jane: so his head is clear of her arm as she takes the key, and the
            // whole of him inside the narrowest picture.
            right: film => film
                .Give(jane, pillow, grip: 0.8f).Toss(jane, pillow, ZombieX + 0.85f, -0.7f, height: 2, seconds: 0.5f)
                .Face(zombie, Face.Content).Effect(Effects.Hearts, zombie).Play(zombie, Moves.Love, seconds: 0.6f)
                .Meanwhile(f => f.Move(zombie, ZombieX - 0.75f, 0.3f, seconds: 0.3f))
                .TurnLeft(zombie).Face(zombie, null).Play(zombie, Moves.Sleep).Sound(Sounds.Thump).Play(jane, Moves.Look)
                // She steps back from the sleeper and turns to show Tom the key as it drops into her hand, her arm clear of
                // his head.
                .Together(
                    f => f.Throw(key, JaneX - 1.1f, 2.2f, height: 3.5f),
                    f => f.Squash(pillow),
                    f => f.Wait(0.2f).Walk(jane, to: JaneX - 0.5f, then: Moves.Look))
                .Give(jane, key).Sound(Sounds.Snore).Play(tom, Moves.Cheer, seconds: 0.9f),
            wrong: film => film
                .Give(jane, peel).Toss(jane, peel, ZombieX + 0.5f, -0.2f, height: 2, seconds: 0.5f)
                .Sound(Sounds.Slide).Play(zombie, Moves.Tumble)
                .Together(f => f.Move(zombie, 3.4f, 0, seconds: 0.35f, Ease.InQuad), f => f.Throw(peel, JaneX + 1.4f, -0.6f, 1, 0.35f))
                .Sound(Sounds.Crash).Effect(Effects.Stars, Crash, 2.4f).Play(jane, Moves.Look).Play(tom, Moves.Look)
                .Together(
                    f => f.Quake().Play(zombie, Moves.Doze),
                    f => f.Throw(buckets[0], 1, -0.7f, height: 3, spin: 450),
                    f => f.Throw(buckets[1], 7, height: 4),
                    f => Crown(f, buckets[2], jane, JaneX, seconds: 0.9f),
                    f => Crown(f, buckets[3], tom, TomX, seconds: 1.2f))
                .Sound(Sounds.Alarm).Say(zombie, "Level12.Morning", seconds: 1.5f));

        static Film Crown(Film film, Node bucket, Node victim, float x, float seconds) => film
            .Meanwhile(f => f.Scale(bucket, 1.7f, seconds * 0.9f, Ease.Linear))
            .Throw(bucket, x, 3.4f, height: 4.5f, seconds, spin: 720)
            .Sound(Sounds.Clang).Wear(victim, bucket, grip: 0.7f).Play(victim, Moves.Dizzy);
    }

    private static Act GuardedDoor()
    {
        const float DoorX = 2.2f;

        // The hall is seen a little wider than usual, and the door stands within Jane's reach, so that the jailer, stars and
        // all, can sag against the wall beyond it, clear of the doorway, inside even a tall screen.
        const float Zoom = 0.85f;
        const float SlumpsAt = 4.8f;
        var set = new Set(Jail.Hall);
        var door = set.Scenery(Jail.Door, DoorX, 0.6f);
        set.Scenery(Jail.Chains, -0.4f, 4.6f);
        Jail.Lantern(set, -3.4f);
        set.Scenery(Jail.Gallery, 5.8f, 6.8f);
        var keg = set.Prop("cellar-keg", 2.4f, 6.8f, order: Depth.Front);
        var jailer = set.Actor(Cast.Jailer, Set.OffStage);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var key = set.Spare("golden-key", scale: 0.65f);

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0).Hold(jane, key)
                // Jane stops a step from Tom, so that her ponytail keeps clear of his head, and short of the jailer's reach.
                .Together(
                    f => f.Walk(jane, to: -0.7f, move: Moves.Carry, then: Moves.Hold),
                    f => f.Walk(tom, to: -3.7f),
                    f => f.Wait(0.7f).Sound(Sounds.PoliceWhistle).Run(jailer, to: 2.4f, then: Moves.Guard))
                .Play(tom, Moves.Scared).Say(jailer, "Level12.BackToBed", Moves.Angry)
                .Play(jane, Moves.Look).Sound(Sounds.Creak).Shake(keg, seconds: 0.8f),
            // The puzzle's keg has just flattened him, so the map comes back with the keg in splinters and him sagging
            // against the wall beyond the door, out cold and wholly in the picture, and not standing to be bonked again.
            won: film => Open(film
                .Hide(keg).Move(jailer, SlumpsAt, 0, seconds: 0).Play(jailer, Moves.Slumped, seconds: 0).TurnLeft(jailer)
                .Face(jailer, Face.Dizzy).Effect(Effects.Stars, jailer).Sound(Sounds.Stars).Play(tom, Moves.Laugh)),
            // Skipped, the puzzle dropped nothing: the keg falls on him here.
            skipped: film => Open(film
                .Play(jailer, Moves.Look).Sound(Sounds.Fall).Move(keg, 2.4f, 4, seconds: 0.4f, Ease.InQuad)
                .Sound(Sounds.Bonk).Effect(Effects.Splinters, keg).Hide(keg).Play(tom, Moves.Laugh)
                // Dazed, he reels aside beyond the door and sags against the wall there, out cold and wholly in the
                // picture, so that the way through is clear.
                .Play(jailer, Moves.Squashed).Walk(jailer, to: SlumpsAt, move: Moves.Dizzy, speed: 1.6f, then: Moves.Slumped)
                .TurnLeft(jailer)));

        // Once the door is open she steps back from it to cheer, facing Tom, so that her hands flung up keep clear of the
        // jailer's slumped head and her ponytail swings towards the empty doorway. Tom comes a step to meet her, so that his
        // fists, flung up as he cheers, keep clear of the picture's side on a narrow window, and short of her hands.
        Film Open(Film film) => film
            .Run(jane, to: 0.1f, move: Moves.Carry).Play(jane, Moves.Give)
            .Sound(Sounds.Unlock).Swap(door, Jail.Doorway).Effect(Effects.Sparkles, door)
            .Together(f => f.Walk(jane, to: -0.4f), f => f.Walk(tom, to: -3.5f)).Celebrate(jane, tom);
    }
}
