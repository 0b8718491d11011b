namespace Caldrin.Content;

/// <summary>Over the moat and its tired crocodile, past the guard, and under the portcullis to Tom's teddy.</summary>
public sealed class Level22() : Level(22)
{
    public override Act[] Maps() => [Moat(), Guards(), Portcullis()];

    private static Act Moat()
    {
        // Far enough along that Jane, a step from Tom, stops short of the crocodile's snout.
        const float Water = 2.6f;
        const float FallsNearer = -1.2f;
        var set = new Set(Castle.Grounds);
        set.Scenery(Castle.Keep, 2.6f, 0.68f, scale: 0.8f);
        set.Scenery(Castle.Topiary, -3, scale: 0.8f);
        // The gift coin floats over the battlements, clear of the line about the crocodile and of the faces hopping across.
        set.Pickup(4.1f, 6.3f);
        set.Prop("moat", Water, order: Depth.Scenery);
        // Small enough, and far enough in, that his tail ends inside the picture.
        var crocodile = set.Prop("crocodile", Water - 0.1f, -0.5f, scale: 0.85f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var harp = set.Spare("golden-harp", scale: 0.8f);
        var ring = set.Spare("duck-ring", scale: 0.9f);

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(jane, to: -0.35f), f => f.Run(tom, to: -3.75f))
                .Swap(crocodile, "crocodile-yawning").Sound(Sounds.Growl, pitch: 0.7f).Play(tom, Moves.Scared)
                .Play(jane, Moves.Surprised, seconds: 0).Squash(crocodile, -0.1f, seconds: 1.1f).Swap(crocodile, "crocodile")
                .Say(jane, "Level22.Bedtime", Moves.Think).Play(tom, Moves.Worry),
            right: film => film
                // She plays it held low before her, and its notes drift off over the moat to the crocodile, so that neither
                // the harp nor its tune hides her face; played, it fades away rather than bursting in a puff by her head.
                // She steps up to the moat's edge to play, so that her ponytail stays clear of Tom as he dozes off.
                .Walk(jane, to: 0).Give(jane, harp, grip: 0.75f).Face(jane, Face.Content).Play(tom, Moves.Doze)
                .Repeat(2, f => f.Sound(Sounds.Magic).Effect(Effects.Notes, 1.3f, 2.6f).Shake(crocodile, 2, seconds: 0.6f))
                .Swap(crocodile, "crocodile-asleep").Sound(Sounds.Snore).LetGo(harp).Fade(harp, 0, seconds: 0.3f).Hide(harp)
                .Fade(harp, 1, seconds: 0).Face(jane, null).Wait(0.3f)
                // Tom is still tiptoeing over the sleeping crocodile's back as the card's tick comes, so that it comes over the
                // lullaby seen to work rather than over an empty moat.
                .Together(f => HopOver(f, jane), f => HopOn(f.Play(tom, Moves.Surprised, 0.7f).Wait(0.4f).Run(tom, to: -0.3f), tom))
                .Face(tom, Face.Nervous).Play(tom, Moves.Sneak),
            wrong: film => film
                .Appear(ring, -0.4f, 0.3f).Ride(ring, jane).Face(jane, Face.Happy).Jump(jane, -0.1f, -0.7f, seconds: 0.5f)
                .Sound(Sounds.Splash).Effect(Effects.Splash, 0, 0).Play(jane, Moves.Wave, seconds: 0.5f)
                .Swap(crocodile, "crocodile-yawning").Face(jane, Face.Scared).Wait(0.4f)
                .Swap(crocodile, "crocodile").Sound(Sounds.Munch).Effect(Effects.Puff, ring).Face(jane, null)
                .Sound(Sounds.Whistle).Play(jane, Moves.Tumble).Play(tom, Moves.Look)
                .Meanwhile(f => f.Scale(ring, 0.4f, seconds: 1.3f, Ease.Linear))
                .Throw(jane, 3.4f, 5.5f, height: 1, seconds: 0.45f, spin: 360)
                // Flung about high over the moat, not over Tom's head, and down a step from him.
                .Throw(jane, -1.4f, 6.4f, height: -2, seconds: 0.5f, spin: -360)
                .Throw(jane, 0.2f, 5, height: 1, seconds: 0.35f, spin: 0)
                .Dismount(ring).Meanwhile(f => f.Throw(ring, Water, 1.2f, height: 2).Sound(Sounds.Honk))
                // She comes down on the near side of the path, so that her head lies in front of Tom's feet, not under them.
                .Fall(jane, 0.6f, FallsNearer).Play(tom, Moves.Worry));

        Film HopOver(Film film, Node who) => HopOn(film, who)
            // A low hop on, under the coin on the battlements rather than up through its glow.
            .Jump(who, Set.OffStage, height: 1.6f, seconds: 0.55f);

        Film HopOn(Film film, Node who) => film
            .Jump(who, Water, 0.6f, seconds: 0.5f).Sound(Sounds.Boing).Meanwhile(f => f.Squash(crocodile));
    }

    private static Act Guards()
    {
        // Tom sneaks right up against the suit, which is what topples it, and holds the middle a good step from either guard.
        const float Middle = -0.2f;
        const float ShieldY = 4.3f;

        // Near enough to the middle that the suit, toppled to the right, lies wholly in the picture, plume and ponytail too.
        const float ArmourX = 0.5f, ArmourScale = 0.85f;

        // Where the guards stop, far enough in that a sword swung back or a helmet's spike stays inside the picture, and far
        // enough from Tom that neither helmet meets his head as they lunge at him.
        // The hall is seen a little wider than usual, so that the guards stand a good step from Tom on either side.
        const float Zoom = 0.9f;
        const float LeftGuard = -4.3f;
        const float RightGuard = 4.1f;
        // Where Tom hangs from the chandelier, out of the guards' reach, as the swords come at him.
        const float HangY = 4.05f;
        const float FleeSpeed = 2.6f;
        var set = new Set(Castle.Hall);
        set.Scenery(Castle.Banner, 2.9f, 8.8f);
        set.Scenery(Castle.Chandelier, Middle, 9.2f, scale: 0.8f);
        // Jane keeps watch from inside the suit of armour: her eyes in the visor, her ponytail out of the helmet.
        var armour = set.Prop(Castle.ArmourWithJane, ArmourX, 0.4f, scale: ArmourScale);
        var left = set.Actor(Cast.Soldier, -Set.OffStage);
        var right = set.Actor(Cast.Soldier, Set.OffStage, facesLeft: true);
        // He is already in the hall as the picture opens, so that he is never seen cut by the edge while he creeps.
        var tom = set.Actor(Cast.Tom, -3.7f);
        var jane = set.Jane(2.2f).Hidden();
        var swords = new[] { set.Spare("art/puzzles/blades/sword"), set.Spare("art/puzzles/blades/sword") };
        var shield = set.Spare("art/puzzles/throws/shield", scale: 1.2f);

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0).Walk(tom, to: Middle, move: Moves.Sneak)
                // Fallen, the suit lies in front of whoever stands at its feet or its head, not under their boots.
                .Shake(armour, 6, seconds: 0.3f).Turn(armour, -88, seconds: 0.35f, Ease.InQuad).Order(armour, Depth.Front)
                .Sound(Sounds.Crash).Play(tom, Moves.Scared).Effect(Effects.Dust, 4, 0.5f).Quake().Sound(Sounds.Alarm)
                .Together(f => f.Run(left, to: LeftGuard), f => f.Run(right, to: RightGuard))
                // Swords raised, not pointed across at Tom, so that no blade lies over him.
                .Hold(left, swords[0], grip: 0.5f, angle: 80).Hold(right, swords[1], grip: 0.5f, angle: 80)
                .Play(left, Moves.Angry).Say(right, "Level22.Intruder", Moves.Angry)
                .Jump(tom, Middle, HangY, height: 1, seconds: 0.5f).Play(tom, Moves.Hang).Wait(0.5f),
            won: film => film
                // He lets go once the swords are spent; the shield then stands over his head, so that his face shows under it.
                .Fall(tom, Middle).Play(tom, Moves.Crouch).Appear(shield, Middle, ShieldY)
                .Together(f => Rebound(f, left, swords[0], LeftGuard), f => Rebound(f.Wait(0.25f), right, swords[1], RightGuard))
                .Pop(shield).Swap(armour, Castle.Armour).Appear(jane, 3.4f)
                .Celebrate(jane, tom));

        static Film Rebound(Film film, Node soldier, Node sword, float x) => film
            .Toss(soldier, sword, Middle + MathF.CopySign(1.1f, x), ShieldY + 0.4f, height: 0.6f, seconds: 0.3f)
            .Sound(Sounds.Clang).Effect(Effects.Stars, sword).Play(soldier, Moves.Scared)
            .Meanwhile(f => f.Throw(sword, MathF.CopySign(Set.OffStage, x), 2, height: 4, seconds: 1.2f, spin: 900))
            // They scramble off at a pace that the eye can follow, rather than be gone from one moment to the next.
            .Wait(0.4f).Walk(soldier, to: MathF.CopySign(Set.OffStage, x), move: Moves.Flee, speed: FleeSpeed);
    }

    private static Act Portcullis()
    {
        const float Gate = 2.4f;
        const float Raised = 5.0f;
        // Drawn up into the gatehouse, the bars show only this share of their height below it.
        const float RaisedHeight = 0.15f;
        const float WallX = -2.2f;
        var set = new Set(Castle.Grounds);
        // The wall's end stands inside even the widest screen, where the land beyond it goes on into a wide window's sides;
        // turned about, its arrow slit lies behind the gatehouse rather than behind Jane.
        set.Scenery(Castle.Rampart, WallX, flipped: true);
        set.Scenery(Castle.Gatehouse, Gate);
        var teddy = set.Scenery("art/treasures/teddy", Gate, 1.5f, scale: 0.7f);
        var bars = set.Scenery("castle-portcullis", Gate, 0.5f);
        var cog = set.Spare("art/puzzles/lenses/cog-sun", scale: 0.7f);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-11.5f);

        return set.MiniGame(
            scene: film => film
                .Hide(bars).Together(f => f.Run(tom, to: -0.4f), f => f.Run(jane, to: -3.1f))
                .Effect(Effects.Hearts, teddy).Say(tom, "Level22.Teddy", Moves.Love, seconds: 1.5f)
                .Move(bars, Gate, 1.6f, seconds: 0).Show(bars, seconds: 0).Move(bars, Gate, 0.5f, seconds: 0.1f, Ease.InQuad)
                .Sound(Sounds.Clang).Effect(Effects.Dust, Gate, 0.5f).Play(tom, Moves.Cry).Meanwhile(f => f.Quake())
                .Move(cog, Gate, 7, seconds: 0).Show(cog, seconds: 0).Sound(Sounds.Boing)
                .Meanwhile(f => f.Throw(cog, -0.2f, 0.2f, height: 2).Throw(cog, -Set.OffStage, 0.2f, height: 1, spin: 720))
                .Wait(0.6f).Say(jane, "Level22.Cogs", Moves.Think),
            // The portcullis stands as the winch left it, raised, and Tom runs in under it.
            won: film => Under(film
                .Move(bars, Gate, Raised, seconds: 0).Call(() => bars.LocalScale = new(1, RaisedHeight, 1))),
            // Skipped, nobody turned the winch: the portcullis creaks up into the gatehouse before he runs in.
            skipped: film => Under(film
                .Sound(Sounds.Creak)
                .Together(
                    f => f.Move(bars, Gate, Raised, seconds: 0.9f, Ease.InOutSine),
                    f => f.Change(0.9f, raised => bars.LocalScale = new(1, float.Lerp(1, RaisedHeight, raised), 1), Ease.InOutSine))
                .Sound(Sounds.Clang)));

        Film Under(Film film) => film
            .Play(tom, Moves.Look)
            .Run(tom, to: 1.4f).Order(teddy, Depth.Front).Play(tom, Moves.Lift).Move(teddy, 1.4f, 5.4f, 0.35f, Ease.OutBack)
            .Face(tom, Face.InLove).Effect(Effects.Hearts, teddy).Sound(Sounds.Squeak).Wait(0.4f).Celebrate(jane);
    }
}
