namespace Caldrin.Content;

/// <summary>The break-out: the jailers make their last stand in the yard, and the police own up to their mistake.</summary>
public sealed class Level15() : Level(15)
{
    private const string FallenBell = "alarm-bell-fallen";
    private const float BellGrip = 0.55f;

    public override Act[] Maps() => [AlarmBell(), Rematch(), MainGate()];

    public override Act Ending()
    {
        var set = new Set(Jail.Outside);
        // Whole inside even the widest screen, so that a wide window's side goes on with the land beside it, not a cut tower.
        set.Scenery(Jail.Gatehouse, -4.6f, scale: 0.85f);
        // Out of the tall picture until it pans along the tracks, and then wholly in it.
        set.Scenery("pass-signpost", 7.9f, scale: 1.3f);
        // The police stand a little further back than the children, so that side by side neither head lies over the other's
        // face.
        const float FurtherBack = 0.3f, Smaller = 0.9f;
        var policewoman = set.Actor(Cast.Policewoman, 11.6f, FurtherBack, scale: Smaller);
        var policeman = set.Actor(Cast.Policeman, 9.4f, FurtherBack, scale: Smaller);
        var tom = set.Actor(Cast.Tom, -12.2f);
        var jane = set.Jane(-8.4f);
        var cheese = set.Spare("art/treasures/cheese", scale: 0.6f);

        return set.Story(film => film
            .Caption("Level15.Dawn", seconds: 2.2f)
            .Together(
                // She turns back to Tom to cheer, her ponytail away from his dance.
                f => f.Run(jane, to: -1.0f, then: Moves.Cheer).TurnLeft(jane),
                f => f.Run(tom, to: -3.9f, then: Moves.Dance),
                // The police stop a good step apart, and a step from Jane, not pressed into each other or into her.
                f => f.Wait(0.9f).Sound(Sounds.PoliceWhistle).Run(policeman, to: 2.0f),
                f => f.Wait(0.9f).Run(policewoman, to: 4.0f))
            .Play(jane, Moves.Worry).Play(tom, Moves.Scared, seconds: 0.6f)
            // Tom stops cowering to listen as the police own up, and laughs with relief before the cheese reaches him.
            .Face(tom, Face.Surprised).Play(tom, Moves.Look)
            // He brings out the cheese once he stands before them, so that it never comes into the picture ahead of him. He
            // holds it by its top, so that he offers it at Jane's waist and not before her face.
            .Give(policeman, cheese, grip: 0.8f)
            .Face(policeman, Face.Nervous).Say(policeman, "Level15.Sorry", seconds: 2.3f)
            .Face(tom, Face.Laughing).Play(tom, Moves.Laugh, seconds: 0.7f).Play(jane, Moves.Happy)
            .Face(tom, null).Play(tom, Moves.Hold).Throw(cheese, -3.2f, 2.6f).Hold(tom, cheese, grip: 0.6f)
            .Sound(Sounds.Sparkle).Effect(Effects.Hearts, tom).Face(policeman, null).Play(policeman, Moves.Idle)
            .TurnRight(policewoman).Say(policewoman, "Level15.Tracks", Moves.Idea)
            .Caption("Level15.Onward")
            // The police lead the way along the tracks and the children run after them, so that nobody runs through anybody.
            // They set off close behind, before the view has turned far along the tracks, so that it never leaves Tom
            // behind half cut by its edge.
            .Together(
                f => f.Wait(0.3f).Pan(5, seconds: 1.6f),
                f => f.Run(policewoman, to: 24),
                f => f.Wait(0.1f).Run(policeman, to: 22),
                f => f.Wait(0.25f).Run(jane, to: 17),
                f => f.Wait(0.4f).Run(tom, to: 15, move: Moves.Carry)));
    }

    private static Act AlarmBell()
    {
        const float BellX = 2.6f;
        const float BellY = 5.5f;
        var set = new Set(Jail.Yard);
        set.Scenery(Jail.BellFrame, BellX, 0.4f);
        set.Scenery("cellar-keg", -0.2f, scale: 0.8f);
        // The lantern hangs on the bell frame's far post, beyond the jailer, not between him and Jane.
        Jail.Lantern(set, BellX + 2.0f, 4.6f);
        var rope = set.Prop("bell-rope", BellX - 1.3f, BellY + 0.3f);
        var bell = set.Prop("alarm-bell", BellX, BellY, order: Depth.Front);
        var jailer = set.Actor(Cast.Jailer, Set.OffStage);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var sock = set.Spare("woolly-sock", scale: 0.7f);
        var slingshot = set.Spare("slingshot", scale: 0.7f);
        var pebble = set.Spare("art/puzzles/pins/pebble");

        return set.Pick(
            scene: film => film
                // The jailer stands a good step beyond Jane, so that her lunge as she throws stops short of him.
                .Together(f => f.Run(jane, to: -0.8f), f => f.Run(tom, to: -3.8f), f => f.Run(jailer, to: BellX))
                .Play(tom, Moves.Scared).Meanwhile(f => f.Shake(rope, 4).Shake(bell, 3))
                .Face(jailer, Face.Gloating).Say(jailer, "Level15.OneStep", Moves.Hold)
                .Play(tom, Moves.Worry).Say(jane, "Level15.Muffle", Moves.Think),
            right: film => film
                .Give(jane, sock).Toss(jane, sock, BellX - 0.1f, BellY - 1.5f).Sound(Sounds.Pop).Ride(sock, bell)
                .Then(Tug).Face(jailer, Face.Puzzled).Play(jailer, Moves.Look, seconds: 0.3f)
                .Face(jailer, Face.Straining).Then(Tug)
                .Sound(Sounds.Creak).Hide(sock).Hide(rope).Move(bell, BellX, 2.4f, seconds: 0.25f, Ease.InQuad)
                .Sound(Sounds.Bonk).Effect(Effects.Stars, bell).Swap(bell, FallenBell).Wear(jailer, bell, BellGrip)
                // He reels a while under the bell where they can laugh at him, and staggers off slowly, so that the player
                // sees where the bell went and the jailer with it.
                .Play(jane, Moves.Laugh).Play(tom, Moves.Laugh).Play(jailer, Moves.Dizzy).Quake().Wait(1)
                .Walk(jailer, to: Set.OffStage, move: Moves.Shamble, speed: 3),
            wrong: film => film
                .Give(jane, slingshot).Face(jane, Face.Sly).Wait(0.3f)
                .Move(pebble, -0.6f, 3.2f, seconds: 0).Show(pebble, seconds: 0).Sound(Sounds.Arrow)
                .Move(pebble, BellX - 1, BellY + 1, seconds: 0.25f, Ease.Linear)
                .Meanwhile(f => f.Throw(pebble, -7, 5)).Face(jane, null).Play(jane, Moves.Shiver).Play(tom, Moves.Shiver)
                .Repeat(3, f => f.Sound(Sounds.Clang, pitch: 0.6f).Effect(Effects.Notes, bell).Together(
                    g => g.Shake(bell, 18),
                    g => g.Quake(0.3f),
                    g => g.Shake(jane, 12),
                    g => g.Shake(tom, 12)))
                .Play(jane, Moves.Dizzy).Play(tom, Moves.Dizzy).Sound(Sounds.Alarm)
                .Face(jailer, null).Say(jailer, "Level15.Thanks", Moves.Laugh, seconds: 1.6f));

        Film Tug(Film film) => film
            .Play(jailer, Moves.Pull).Sound(Sounds.Thump, pitch: 1.6f)
            .Together(f => f.Shake(bell, 12, seconds: 0.6f), f => f.MoveBy(rope, 0, -0.3f, 0.2f).MoveBy(rope, 0, 0.3f, 0.2f));
    }

    private static Act Rematch()
    {
        // A long step between them when he turns on her, so that his hat and arm keep out of the bulb over her head.
        const float Post = 2.8f;
        const float Landing = 3.6f;
        var set = new Set(Jail.Yard);
        set.Scenery("cellar-keg", 4.6f);
        set.Scenery("cellar-keg", 4.6f, 2.6f, scale: 0.85f);
        set.Scenery(Jail.Chains, -3, 1.2f, scale: 0.8f);
        Jail.Lantern(set, 0.5f, 2.2f);
        var bat = set.Prop("art/puzzles/pins/bat", 4.6f, 4.8f);
        var jailer = set.Actor(Cast.Jailer, 1.0f);
        var bell = set.Spare(FallenBell);
        // They are already in the yard behind him as the picture opens, so that neither is seen cut by the edge.
        var tom = set.Actor(Cast.Tom, -3.9f);
        var jane = set.Jane(-1.4f);

        return set.MiniGame(
            scene: film => film
                .Wear(jailer, bell, BellGrip)
                .Together(
                    f => f.Walk(jailer, to: Post, move: Moves.Shamble, speed: 2.6f),
                    // They creep after him, a good step behind, until the bell comes off his head.
                    f => f.Walk(jane, to: -0.7f, move: Moves.Sneak, speed: 2.4f),
                    f => f.Walk(tom, to: -3.8f, move: Moves.Sneak, speed: 2.4f))
                .Sound(Sounds.Clang).Shake(jailer).Play(jailer, Moves.Lift).Sound(Sounds.Pop)
                .Meanwhile(f => f.Throw(bell, 9, 6, height: 4)).TurnLeft(jailer).Play(tom, Moves.Scared)
                .Say(jailer, "Level15.Head", Moves.Angry)
                .Effect(Effects.Sparkles, bat).Sound(Sounds.Ding).Play(jane, Moves.Idea).Play(jane, Moves.Look),
            // The puzzle has just laid him out, so the map comes back with him sagging against the kegs, out cold among the
            // stars, and not standing to be felled again.
            won: film => film
                .Move(jailer, Landing, 0, seconds: 0).Play(jailer, Moves.Slumped, seconds: 0).Face(jailer, Face.Dizzy)
                .Effect(Effects.Stars, jailer).Sound(Sounds.Whistle)
                .Play(tom, Moves.Cheer).Walk(jane, to: Post - 2.4f).Play(jane, Moves.Proud, seconds: 0.7f),
            // Skipped, the puzzle felled nobody: the bat tumbles down to Jane, and she bats him back against the kegs.
            skipped: film => film
                .Throw(bat, -0.8f, 2.4f, seconds: 0.5f).Give(jane, bat, grip: 0.5f).Play(jailer, Moves.Scared)
                .Run(jane, to: Post - 2.4f).Play(jane, Moves.Swing, seconds: 0.4f)
                .Sound(Sounds.Bonk).Effect(Effects.Stars, jailer).Play(jailer, Moves.Tumble).Sound(Sounds.Whistle)
                .Play(tom, Moves.Cheer).Throw(jailer, Landing, 0, height: 0.8f, seconds: 0.35f, spin: 0)
                .Sound(Sounds.Crash).Play(jailer, Moves.Slumped).Face(jailer, Face.Dizzy).Quake()
                .Play(jane, Moves.Proud, seconds: 0.7f));
    }

    private static Act MainGate()
    {
        // A wider view of the yard than usual, so that there is room between Tom and the felled jailers for the two of them
        // to cheer a step apart.
        const float Zoom = 0.85f;
        const float GateX = 2.9f;
        var set = new Set(Jail.Yard);
        set.Scenery(Jail.Gatehouse, GateX);
        var gate = set.Scenery(Jail.Gate, GateX);
        Jail.Lantern(set, GateX - 2.3f, 5.8f);
        Jail.Lantern(set, GateX + 2.3f, 5.8f);
        var shield = set.Prop("art/puzzles/throws/shield", GateX, 7.4f, order: Depth.Front);
        // The two jailers stand a long step apart, either side of the gate, and a little smaller for standing at it, so that
        // neither's arms or shoulders overlap the other's.
        const float JailerX = 2.0f, JaileressX = 4.4f, AtTheGate = 0.92f;

        // Sitting, the jaileress leans back on her braid: she sits down a little nearer the gate than she stood, so that it
        // stays inside the picture.
        const float JaileressSits = JaileressX - 0.2f;
        var jaileress = set.Actor(Cast.Jaileress, JaileressX, move: Moves.Guard, facesLeft: true, scale: AtTheGate);
        var jailer = set.Actor(Cast.Jailer, JailerX, move: Moves.Dizzy, facesLeft: true, scale: AtTheGate);
        var tom = set.Actor(Cast.Tom, -14.6f);
        var jane = set.Jane(-10.8f);
        var mug = set.Spare("art/puzzles/throws/mug");

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0)
                .Together(f => f.Run(jane, to: -1.0f), f => f.Run(tom, to: -4.5f))
                .Play(jailer, Moves.Refuse).Play(jailer, Moves.Guard).Say(jaileress, "Level15.Nobody", Moves.Angry)
                .Give(jane, mug).Face(jane, Face.Sly).Say(jane, "Level15.OneMug", seconds: 1.6f),
            // The throw has just felled them both, so the map comes back with each sitting dizzy where they stood, with the
            // shield and the mug at their feet, and not standing to be felled again.
            won: film => film
                .Together(f => Felled(f, shield, jailer, JailerX), f => Felled(f, mug, jaileress, JaileressSits))
                .Sound(Sounds.Creak).Shake(gate, 3).Sound(Sounds.Crash).Effect(Effects.Dust, GateX, 0.5f).Pop(gate)
                .Then(Cheer),
            // Skipped, the puzzle felled nobody: Jane lobs the mug, which brings the shield down, and each jailer is bonked.
            skipped: film => film
                // A lob from the hand rather than a full throw, whose lunge would bring her head to the jailer's.
                .Play(jane, Moves.Nod, seconds: 0.2f).Sound(Sounds.Whoosh).Throw(mug, GateX, 7.2f, height: 1, seconds: 0.5f)
                .Sound(Sounds.Clang)
                .Together(f => Fell(f, shield, jailer, JailerX, 0.3f), f => Fell(f, mug, jaileress, JaileressSits, 0.7f))
                .Sound(Sounds.Creak).Shake(gate, 3).Sound(Sounds.Crash).Effect(Effects.Dust, GateX, 0.5f).Pop(gate)
                .Then(Cheer));

        // Jane steps back from the felled jailers to cheer, facing Tom, so that her ponytail swings clear of the dizzy
        // jailer's cap, and stops a long step short of Tom, so that their flung-up arms keep clear of each other. The way out
        // is open, and the break-out ends on the dazed jailer talking in his sleep and Jane bidding Tom creep out past him,
        // towards the dawn beyond the gate where the chapter's closing film finds them.
        Film Cheer(Film film) => film.Walk(jane, to: -1.3f).Celebrate(jane, tom)
            .Say(jailer, "Level15.FiveMore", seconds: 1.7f).Play(tom, Moves.Laugh).Play(jane, Moves.Laugh)
            .Say(jane, "Level15.WayOut", Moves.Idea, seconds: 1.6f).Play(tom, Moves.Nod);

        // Bonked, each sits where they stood, rather than lying flattened with arms splayed towards Jane or the edge.
        static Film Felled(Film film, Node missile, Node victim, float x) => film
            .Move(victim, x, 0, seconds: 0).Move(missile, x - 0.6f, -0.6f, seconds: 0).Show(missile, seconds: 0)
            .Play(victim, Moves.Sit, seconds: 0).Face(victim, Face.Dizzy).Effect(Effects.Stars, victim);

        // The same, seen as it happens: the missile comes down on the head and bounces off to the feet.
        static Film Fell(Film film, Node missile, Node victim, float x, float seconds) => film
            .Throw(missile, x, 4.8f, height: seconds, seconds).Sound(Sounds.Bonk).Effect(Effects.Stars, missile)
            .Meanwhile(f => f.Throw(missile, x - 0.6f, -0.6f, height: 2)).Meanwhile(f => f.Move(victim, x, 0, seconds: 0.3f))
            .Play(victim, Moves.Sit).Face(victim, Face.Dizzy);
    }
}
