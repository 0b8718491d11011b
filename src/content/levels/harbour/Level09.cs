namespace Caldrin.Content;

/// <summary>The warehouse is already empty, but the thieves left a red feather. The police take note of that.</summary>
public sealed class Level09() : Level(9)
{
    private const string Cushion = "art/puzzles/harbour/cushion";

    public override Act[] Maps() => [RustyDoor(), InTheDark(), LineUp()];

    private static Act RustyDoor()
    {
        const float Doorway = 2.2f, Squashed = -3.1f, TomShrinks = -3.95f, JanePulls = -0.4f, Threshold = Doorway - 1.4f;
        var set = new Set(Harbour.Quay);
        var octopus = set.Prop("octopus", -2.6f, -6, scale: 1.6f, Harbour.Afloat);
        set.Scenery(Harbour.Warehouse, Doorway, 0.3f);
        set.Scenery(Harbour.Bollard, -4.9f);
        var door = set.Prop("warehouse-door", Doorway, 0.3f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var oil = set.Spare("oil-can", scale: 0.7f);
        var crowbar = set.Spare("crowbar", scale: 0.9f);

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(jane, to: -0.9f), f => f.Run(tom, to: -3.7f))
                .Play(jane, Moves.Push).Repeat(2, f => f.Sound(Sounds.Squeak, pitch: 0.6f).Shake(door, 1.2f, seconds: 0.5f))
                .Effect(Effects.Dust, 0.8f, 5.5f).Play(tom, Moves.Think)
                // The words hang on Tom's side of her, clear of the wheels they speak of.
                .Say(jane, "Level9.Rust", Moves.Worry, tail: StandsClearOfFaces.MostTail),
            // She steps up to the lock to reach for it, so that her ponytail swings clear of Tom.
            right: film => film
                .Walk(jane, to: -0.4f).Give(jane, oil, grip: 0.5f).Play(jane, Moves.Reach).Throw(oil, -0.8f, 5.8f, height: 0.5f, seconds: 0.4f, spin: -45)
                .Repeat(3, f => f.Sound(Sounds.Drip).Squash(oil, seconds: 0.3f))
                .Pop(oil).Effect(Effects.Sparkles, 0.8f, 5.6f).Play(jane, Moves.Give, seconds: 0.3f)
                .Sound(Sounds.Slide).Move(door, 6.6f, 0.3f, seconds: 0.5f).Then(GoIn),
            // She steps up to the door to lever it, so that leaning back on the crowbar her head stays a step from Tom's; he only
            // steps up under her as she is flung up, and she comes down on him: the bump is the joke.
            wrong: film => film
                .Walk(jane, to: JanePulls).Give(jane, crowbar)
                .Throw(crowbar, JanePulls + 1.1f, 0.4f, height: 0.3f, seconds: 0.25f, spin: 30).Play(jane, Moves.Pull)
                .Sound(Sounds.Creak).Turn(crowbar, 25, seconds: 0.8f).Shake(crowbar, 4)
                .Sound(Sounds.Boing).Meanwhile(f => f.Turn(crowbar, -50, seconds: 0.1f).Shake(crowbar, 25, seconds: 1))
                .Play(jane, Moves.Tumble).Sound(Sounds.Yelp)
                // Far enough in that his arms, flung wide as she lands on him, stay in the picture.
                .Together(
                    f => f.Throw(jane, Squashed, 3.6f, height: 3.5f, seconds: 0.9f, spin: 720),
                    f => f.Wait(0.2f).Walk(tom, to: Squashed, then: Moves.Look))
                .Sound(Sounds.Bonk).Effect(Effects.Stars, Squashed, 4)
                .Together(f => f.Play(tom, Moves.Squashed).Play(tom, Moves.Dizzy), f => f.Fall(jane, 1.6f, -0.3f, height: 2))
                .Sound(Sounds.Squeak, pitch: 0.6f).Shake(door, 0.6f),
            video: film => film
                .Sound(Sounds.Bubbles).Quake(0.08f, seconds: 0.5f).Sound(Sounds.Splash).Effect(Effects.Splash, -2.6f, 1)
                // Tom shrinks back a step in fright, still facing the sea, so that his arms, flung up, keep off Jane's ponytail.
                .Play(tom, Moves.Scared).Meanwhile(f => f.Move(tom, TomShrinks, 0, seconds: 0.3f)).Play(jane, Moves.Look)
                .Throw(octopus, -2.6f, 4.6f, height: 2, seconds: 0.6f, spin: 0)
                .Order(octopus, Depth.Front).Throw(octopus, Doorway + 0.6f, 0.5f, height: 2, seconds: 0.5f, spin: 0)
                .Sound(Sounds.Thump).Ride(door, octopus).Sound(Sounds.Creak).Shake(octopus, 7, seconds: 0.7f)
                .Sound(Sounds.Crash).Effect(Effects.Splinters, Doorway, 5).Meanwhile(f => f.Quake())
                .Throw(octopus, 13, 4, height: 5, seconds: 0.9f).Sound(Sounds.Splash).Then(GoIn));

        // Jane slips in first; Tom comes up to the threshold after her and peers into the dark, so that the card's tick comes
        // over him about to follow rather than over an empty doorway, and the dark inside finds him timid.
        Film GoIn(Film film) => film.Play(tom, Moves.Cheer).Together(
            f => f.Run(jane, to: Doorway + 0.6f, y: 0.3f, then: Moves.Sneak).Fade(jane, 0, seconds: 0.3f),
            f => f.Wait(0.5f).Run(tom, to: Threshold, then: Moves.Look).Face(tom, Face.Nervous).Wait(0.5f));
    }

    private static Act InTheDark()
    {
        var gloom = new Color(0.62f, 0.6f, 0.8f);
        var set = new Set(Harbour.InsideWarehouse);
        var barrel = set.Prop("cargo-barrel", 2.4f);
        var crate = set.Prop("cargo-crate", 4.6f, 0.3f);
        var tom = set.Actor(Cast.Tom, -10);
        var jane = set.Jane(-12);
        var cushion = set.Spare(Cushion);
        var feather = set.Spare("red-feather", scale: 0.7f);

        return set.MiniGame(
            scene: film => Light(film, gloom, seconds: 0)
                .Together(
                    f => f.Walk(tom, to: 0.7f, move: Moves.Shamble, speed: 4.5f),
                    f => f.Walk(jane, to: -2.6f, move: Moves.Sneak))
                .Sound(Sounds.Bonk).Effect(Effects.Stars, 1.5f, 2).Meanwhile(f => f.Shake(barrel))
                .Play(tom, Moves.Hit).Play(tom, Moves.Dizzy).Say(jane, "Level9.Dark", Moves.Look),
            won: film => Light(film, Color.White, seconds: 0.3f)
                .TurnLeft(tom).Give(tom, cushion, grip: 0.6f).Face(tom, Face.Content).Effect(Effects.Hearts, tom)
                .Give(jane, feather, grip: 0.4f).Face(jane, Face.Sly).Say(jane, "Level9.Feather", seconds: 2.1f));

        Film Light(Film film, Color color, float seconds) =>
            film.Together([.. new[] { barrel, crate, tom, jane }.Select(lit => (Script)(f => f.Tint(lit, color, seconds)))]);
    }

    private static Act LineUp()
    {
        var set = new Set(Harbour.Quay);
        set.Scenery(Harbour.FishStall, 3.4f);
        set.Scenery(Harbour.BuoyPost, -0.6f);
        var thief = set.Actor(Cast.Neighbour, 11.2f, 0.3f, scale: 0.9f);
        var officer = set.Actor(Cast.Policeman, 2.2f, move: Moves.Doze, facesLeft: true);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var cushion = set.Spare(Cushion);
        var (clue, plume) = (set.Spare("red-feather", scale: 0.7f), set.Spare("red-feather", scale: 0.6f));

        return set.MiniGame(
            scene: film => film
                .Hold(jane, clue, grip: 0.4f).Hold(tom, cushion, grip: 0.6f).Wear(thief, plume, grip: 0.2f, angle: 20)
                .Together(f => f.Run(jane, to: -0.8f, then: Moves.Hold), f => f.Run(tom, to: -3.9f, then: Moves.Hold))
                .Play(officer, Moves.Surprised).Say(officer, "Level9.Arrest", Moves.Point, seconds: 2.2f)
                .Sound(Sounds.PoliceWhistle).Play(officer, Moves.Guard, seconds: 0.6f),
            won: film => film
                .Hide(clue).Face(thief, Face.Sly).Walk(thief, to: 3.8f, move: Moves.Sneak, speed: 5)
                .TurnRight(officer).Sound(Sounds.PoliceWhistle).Face(thief, null).Play(thief, Moves.Surprised)
                .Together(
                    f => f.Run(thief, to: Set.OffStage + 1, move: Moves.Flee),
                    f => f.Wait(0.2f).Run(officer, to: Set.OffStage))
                .Sound(Sounds.Crash).Effect(Effects.Stars, 5, 2).Quake()
                .Play(tom, Moves.Lift).Throw(cushion, -3.9f, 5, height: 1, seconds: 0.4f, spin: 0)
                // She steps after the chase to cheer, so that her ponytail, flung up, stays clear of Tom's head.
                .Face(tom, Face.Laughing).Walk(jane, to: 0.3f).Celebrate(jane));
    }
}
