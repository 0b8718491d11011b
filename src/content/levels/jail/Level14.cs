namespace Caldrin.Content;

/// <summary>Past the crocodile in the drain and under the jailers' lamps, to the cellar where the mirror is kept.</summary>
public sealed class Level14() : Level(14)
{
    public override Act[] Maps() => [Crocodile(), Lamps(), CellarDoor()];

    private static Act Crocodile()
    {
        const float DrainX = 2.25f;
        const float Water = -0.6f;

        // Jane stands a step from Tom, so that her ponytail keeps clear of his head.
        const float JaneX = -0.3f, TomX = -3.75f;

        // Where the crocodile flings Jane: on the floor between Tom and the drain, nearer than both, so that her head lies in
        // front of his feet rather than under them, and her boots before the drain's rim, not in the jaws.
        const float Landing = -0.85f, LandingY = -1.6f;
        var set = new Set(Jail.Cellar);
        set.Scenery(Jail.Cobweb, -5.4f, 12.4f, scale: 1.4f);
        set.Scenery(Jail.Chains, 1.5f, 5.4f);
        set.Scenery(Jail.Drain, DrainX, 0);
        Jail.Lantern(set, -2.4f, 6.2f);
        Jail.Lantern(set, 4.5f, 5.2f);
        // He lies in wait in the drain, jaws shut, from the first: a scene begun again after a wrong clue shows him where he
        // was, not an empty drain.
        var crocodile = set.Prop("drain-crocodile-shut", DrainX, Water);
        set.Prop(Jail.Ripples, DrainX, Water, order: Depth.Front).Pulsing();
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var toffee = set.Spare("sticky-toffee", scale: 0.7f);
        var brush = set.Spare("big-toothbrush", scale: 0.9f);
        var carpet = set.Spare("flying-carpet", order: Depth.Props);

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(jane, to: JaneX), f => f.Run(tom, to: TomX))
                .Sound(Sounds.Splash).Effect(Effects.Splash, DrainX, Water).Swap(crocodile, "drain-crocodile")
                .Play(jane, Moves.Scared).Play(tom, Moves.Scared).Repeat(3, Snap)
                .Play(tom, Moves.Worry).Say(jane, "Level14.Jaws", Moves.Think),
            right: film => film
                .Give(jane, toffee).Toss(jane, toffee, DrainX, 2).Hide(toffee)
                .Swap(crocodile, "drain-crocodile-gummed").Sound(Sounds.Munch).Squash(crocodile)
                .Shake(crocodile, 10, seconds: 0.6f)
                // Tom is still on the snout, glad, as the card's tick comes: it comes over the toffee seen to work rather than over
                // an empty cellar.
                .Together(f => HopAcross(f, jane), f => f.Wait(0.6f).Walk(tom, to: JaneX).Then(g => HopOn(g, tom)))
                .Play(tom, Moves.Cheer),
            wrong: film => film
                .Give(jane, brush, angle: -70).Face(jane, Face.Content).Move(jane, JaneX + 0.3f, 0, seconds: 0.2f)
                .Repeat(3, f => f.Sound(Sounds.Scratch).MoveBy(jane, 0.3f, 0, 0.12f).MoveBy(jane, -0.3f, 0, 0.12f))
                // His hearts rise from his far side, clear of where he then snatches Jane up.
                .Sound(Sounds.Sparkle).Effect(Effects.Sparkles, crocodile).Effect(Effects.Hearts, DrainX + 1.2f, Water + 1.2f).Wait(0.6f)
                .Swap(crocodile, "drain-crocodile-shut").Sound(Sounds.Munch).Hide(brush)
                .Face(jane, null).Play(jane, Moves.Float).Move(jane, DrainX - 0.9f, 0.6f, seconds: 0.15f).Play(tom, Moves.Scared)
                .Sound(Sounds.Growl)
                .Together(f => f.Shake(crocodile, 20, seconds: 0.9f), f => f.Shake(jane, 25, seconds: 0.9f))
                .Swap(crocodile, "drain-crocodile").Sound(Sounds.Whistle).Effect(Effects.Sparkles, crocodile)
                .Together(
                    // Flung back on her back, head first, so that she lands wholly in the picture with her head short of Tom's
                    // boots and her own clear of the jaws.
                    f => f.Fall(jane, Landing, LandingY, height: 5, seconds: 0.9f),
                    f => f.Wait(0.85f).Play(tom, Moves.Surprised).Play(tom, Moves.Worry)),
            video: film => film
                .Sound(Sounds.Magic).Appear(carpet, -2, -0.6f).Ride(jane, carpet).Ride(tom, carpet)
                .Play(jane, Moves.Sit).Play(tom, Moves.Sit).Face(jane, Face.Happy).Face(tom, Face.Laughing)
                .Say(jane, "Level14.NoSnacks", seconds: 1.3f)
                // She turns back to laugh with Tom as they rise, so that her ponytail, streaming back in the rush of the ride,
                // swings away from his face on the carpet behind her.
                .TurnLeft(jane)
                .Sound(Sounds.Rise).Move(carpet, -1.6f, 4.6f, seconds: 0.9f).Effect(Effects.Sparkles, carpet)
                .Together(
                    f => f.Move(carpet, DrainX - 0.7f, 4.8f, seconds: 0.9f).Effect(Effects.Sparkles, carpet),
                    f => f.Wait(0.5f).Scale(crocodile, 1.2f, seconds: 0.2f).Repeat(2, Snap))
                .Sound(Sounds.Growl).Shake(crocodile, seconds: 0.6f)
                .Sound(Sounds.Whoosh).Move(carpet, 12, 3, seconds: 0.8f, Ease.InBack));

        Film Snap(Film film) => film
            .Swap(crocodile, "drain-crocodile-shut").Sound(Sounds.Knock).Squash(crocodile, 0.1f, seconds: 0.2f)
            .Swap(crocodile, "drain-crocodile").Wait(0.2f);

        // Each stops a moment on the gummed-up snout, glad, before the leap on and out of the picture, which is slow enough
        // to be seen: nobody is simply gone from one moment to the next.
        Film HopAcross(Film film, Node who) => HopOn(film, who)
            .Play(who, Moves.Leap).Sound(Sounds.Jump).Throw(who, Set.OffStage, 0, height: 3, seconds: 0.9f, spin: 0);

        Film HopOn(Film film, Node who) => film
            .Play(who, Moves.Leap).Sound(Sounds.Jump).Throw(who, DrainX, 3.7f, height: 2, seconds: 0.55f, spin: 0)
            .Sound(Sounds.Boing).Meanwhile(f => f.Squash(crocodile)).Play(who, Moves.Cheer, seconds: 0.45f);
    }

    private static Act Lamps()
    {
        const float GalleryY = 5.9f;
        const float LampY = 5.2f;
        const float FarAway = 0.6f;
        const string Dark = "art/effects/curtain";
        const float Darkness = 0.42f;
        var set = new Set(Jail.Cellar);
        // The lamps hang right of the middle, so that Tom can wait in the dark short of the near one's light, and Jane's words
        // to him over there leave that lamp in sight.
        const float NearLamp = 0.8f, FarLamp = 3.2f;
        const float JaneWaits = -3.7f;
        var jailer = set.Actor(Cast.Jailer, NearLamp, GalleryY, Moves.Guard, scale: FarAway);
        var jaileress = set.Actor(Cast.Jaileress, FarLamp, GalleryY, Moves.Guard, facesLeft: true, scale: FarAway);
        set.Scenery(Jail.Gallery, 0, GalleryY);
        var nearBeam = Lamp(NearLamp);
        var farBeam = Lamp(FarLamp);
        var lever = set.Scenery("wall-switch", 4.5f, 2.8f);
        var jane = set.Jane(-12.1f, scale: 0.85f);
        var tom = set.Actor(Cast.Tom, -9.1f, scale: 0.85f);

        // The dark that falls over the whole cellar when the switch is pulled, over everything but the words.
        var dark = set.Prop(Dark, 0, 5, order: Depth.Effects - 1);
        dark.Require<SpriteRenderer>().Size = new Vector2(40);
        dark.Require<SpriteRenderer>().Color = Palette.Ink.WithAlpha(0);

        return set.MiniGame(
            scene: film => film
                .Meanwhile(f => f.Repeat(2, g => g.Wait(0.6f).Then(h => Blink(h, nearBeam)).Then(h => Blink(h, farBeam))))
                // Tom waits in the dark short of the near lamp's light, which widens down to the floor, as the puzzle then asks
                // him to; Jane stays back and tells him the way, clear of him and far enough in that her ponytail stays inside
                // the picture.
                .Together(f => f.Walk(tom, to: -1.75f, move: Moves.Sneak), f => f.Walk(jane, to: JaneWaits, move: Moves.Sneak))
                .Say(jane, "Level14.Switch", Moves.Talk).Play(jane, Moves.Idle)
                .Sound(Sounds.Gulp).Play(tom, Moves.Shiver, seconds: 0.8f),
            // As in the puzzle, a lamp goes out while its jailer nods off, and Tom sneaks on under it then: never through a lit
            // beam, nor past one who is awake.
            won: film => film
                .Then(f => NodOff(f, jailer, nearBeam)).Walk(tom, to: 0.9f, move: Moves.Sneak, speed: 6)
                .Then(f => NodOff(f, jaileress, farBeam)).Walk(tom, to: 3.5f, move: Moves.Sneak, speed: 6)
                // Jane calls it from the far side, where her words leave the lamps in sight; it is gone before he pulls, so that
                // the cellar is seen going dark.
                .TurnLeft(tom).Play(tom, Moves.Proud).Say(jane, "Level14.LightsOut", Moves.Point, seconds: 1.4f).TurnRight(tom)
                .Play(tom, Moves.Give).Sound(Sounds.Click).Turn(lever, 180, seconds: 0).Hide(nearBeam)
                .Together(
                    f => f.Fade(dark, Darkness, seconds: 0.3f),
                    f => f.Tint(jailer, Palette.Violet, seconds: 0.3f),
                    f => f.Tint(jaileress, Palette.Violet, seconds: 0.3f))
                .Play(jailer, Moves.Scared).Play(jaileress, Moves.Scared).TurnLeft(tom).Play(tom, Moves.Proud)
                .Walk(jane, to: 1.9f, move: Moves.Strut, then: Moves.Happy));

        Node Lamp(float x)
        {
            var beam = set.Prop("lamp-beam", x, LampY, order: Depth.Front);
            set.Prop("gallery-lamp", x, LampY, order: Depth.Front);
            return beam;
        }

        static Film NodOff(Film film, Node guard, Node beam) =>
            film.Play(guard, Moves.Doze, seconds: 0.3f).Sound(Sounds.Tick).Hide(beam).Wait(0.2f);

        static Film Blink(Film film, Node beam) => film.Sound(Sounds.Tick).Fade(beam, 0, 0.1f).Wait(0.4f).Fade(beam, 1, 0.1f);
    }

    private static Act CellarDoor()
    {
        const float DoorX = 2.6f;
        const string Pieces = "art/puzzles/lenses";
        var set = new Set(Jail.Cellar);
        var door = set.Scenery(Jail.Door, DoorX, 0.6f);
        set.Scenery(Jail.Cobweb, -5.4f, 12.4f, scale: 1.4f);
        set.Scenery(Jail.Shelf, -3, 6);
        set.Scenery("cellar-keg", 5.2f, 0.3f);
        Jail.Lantern(set, 0.2f, 6.4f);
        var mirror = set.Spare("standing-mirror", order: Depth.Props);
        // They are already in the cellar as the picture opens, a step apart and far enough in that neither, nor Jane's
        // ponytail, is seen cut by the edge.
        var jane = set.Jane(-3.6f);
        var tom = set.Actor(Cast.Tom, -2.2f);
        var key = set.Spare("key", scale: 0.7f);
        var bow = set.Spare($"{Pieces}/key-bow");
        var stem = set.Spare($"{Pieces}/key-stem");
        var bit = set.Spare($"{Pieces}/key-bit");

        return set.MiniGame(
            scene: film => film
                .Hold(tom, key)
                .Meanwhile(f => f.Walk(jane, to: -2.9f))
                .Run(tom, to: -0.3f, move: Moves.Carry, then: Moves.Hold).Say(tom, "Level14.Careful", seconds: 1.6f)
                .Play(tom, Moves.Trip, seconds: 0).Sound(Sounds.Slide).Throw(key, 3, 0, height: 3, seconds: 0.6f)
                .Sound(Sounds.Shatter).Effect(Effects.Stars, key).Hide(key).Play(jane, Moves.Surprised, seconds: 0)
                .Meanwhile(f => Scatter(f, bow, -7, 3)).Meanwhile(f => Scatter(f, stem, 7, 5))
                .Meanwhile(f => Scatter(f, bit, -7, 8)).Wait(0.5f)
                .Say(jane, "Level14.OhTom", Moves.Guard, seconds: 1.6f),
            won: film => film
                // Tom steps up towards the door and Jane lobs the key past him, no lunge that would bring her head onto his.
                .Walk(tom, to: 0.6f, then: Moves.Happy).Give(jane, key, grip: 0.8f, angle: 90)
                .Play(jane, Moves.Give, seconds: 0.3f).Sound(Sounds.Whoosh).Throw(key, DoorX - 0.8f, 2.4f, seconds: 0.5f).Hide(key)
                .Sound(Sounds.Unlock).Swap(door, Jail.Doorway).Appear(mirror, DoorX, 0.3f).Effect(Effects.Sparkles, mirror)
                .Walk(tom, to: 1, then: Moves.Love).Say(jane, "Level14.Mirror", Moves.Happy, seconds: 1.5f)
                // She steps after him to cheer, so that her ponytail, flung about, stays well inside the picture's edge.
                .Walk(jane, to: -2.3f).Celebrate(jane));

        static Film Scatter(Film film, Node piece, float x, float y) =>
            film.Move(piece, 3, 0.4f, seconds: 0).Show(piece, seconds: 0).Throw(piece, x, y, seconds: 0.8f, spin: 720);
    }
}
