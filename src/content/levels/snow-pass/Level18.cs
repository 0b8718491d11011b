namespace Caldrin.Content;

/// <summary>Tom takes a short cut over thin ice and comes up as an ice cube. Jane gets him to the hot spring.</summary>
public sealed class Level18() : Level(18)
{

    public override Act[] Maps() => [ThinIce(), HotSpring()];

    private static Act ThinIce()
    {
        const float Pond = 2.6f;
        const float Shore = 0.2f;
        const float SledSpeed = 4.5f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -4.4f, scale: 0.9f);
        set.Scenery(SnowPass.Pine, -2, scale: 0.65f);
        // Its arrow points on along the road from wholly inside the picture.
        set.Scenery(SnowPass.SpringSign, 3.5f, 0.6f, scale: 0.9f);
        set.Scenery(SnowPass.Pond, Pond, 0);
        var hole = set.Scenery(SnowPass.PondHole, Pond, 0).Hidden();
        var sled = set.Spare("sled", order: Depth.Props);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-11.5f);
        var block = set.Spare("ice-block");
        var secondBlock = set.Spare("ice-block");
        var match = set.Spare("lit-match", scale: 0.6f);

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(tom, to: 0).Skid(tom, Pond, seconds: 0.5f), f => f.Walk(jane, to: -3, speed: 5))
                .Sound(Sounds.Shatter).Show(hole, seconds: 0.1f).Sound(Sounds.Splash)
                .Effect(Effects.Splash with { Burst = 50 }, Pond, 0).Effect(SnowPass.Powder, tom).Hide(tom)
                .Play(jane, Moves.Surprised).Then(f => Freeze(f, tom, block, Pond))
                // The block flies out upright, so that its corners, turning, do not sweep across Jane's face.
                .Together(f => f.Show(tom, seconds: 0.15f), f => f.Throw(tom, Shore, 0, height: 3, spin: 0))
                .Sound(Sounds.Clang).Effect(SnowPass.Powder, Shore, 0).Say(jane, "Level18.Heavy", Moves.Think, seconds: 2.2f),
            right: film => film
                .Appear(sled, Shore + 3.2f, -0.1f).Run(jane, to: Shore - 2.7f).Play(jane, Moves.Kick, seconds: 0.35f)
                .Sound(Sounds.Clang).Throw(tom, Shore + 3.1f, SnowPass.SledSeat - 0.1f, height: 1.2f, seconds: 0.5f, spin: 0)
                .Sound(Sounds.Thump).Ride(tom, sled).Play(jane, Moves.Cheer, seconds: 0.6f)
                .Run(jane, to: Shore - 0.3f, then: Moves.Push).Ride(jane, sled).Wait(0.3f)
                // The sled sets off with them and slides on out of the picture as the card's tick comes, rather than being gone
                // before it.
                .Sound(Sounds.Slide).Effect(SnowPass.Powder, 1, 0).GoOn(sled, SledSpeed).Wait(0.5f),
            wrong: film => film
                .Walk(jane, to: -2.8f).Give(jane, match).Wait(0.6f)
                .Sound(Sounds.Drip).Effect(Effects.Splash with { Burst = 1, Speed = 100 }, -1.2f, 2.8f)
                .Say(jane, "Level18.AnyMinute", seconds: 1.3f)
                .Sound(Sounds.Wind)
                .Effect(SnowPass.Powder with { Direction = (-10, 10), Speed = (900, 2600) }, -5.4f, 3)
                .Pop(match)
                .Play(jane, Moves.Shiver, seconds: 0.7f).Sound(Sounds.Clang).Then(f => Freeze(f, jane, secondBlock, -2.8f))
                .Effect(Effects.Sparkles, jane).Shake(jane, 3).Wait(0.8f));
    }

    /// <summary>The water puzzle's crag, a little smaller than there so that its spout shows under the level's bar.</summary>
    private const string Crag = "art/puzzles/water/crag";

    private const float CragX = -5.1f, CragScale = 0.75f;

    /// <summary>Where the spout sits on the crag's picture, from its foot.</summary>
    private static readonly Vector2 SpoutOnCrag = new(2.9f, 11);

    private static Act HotSpring()
    {
        const float Tub = 3;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, 4.9f);
        // The crag of the hot spring, the water puzzle's own, with the spout of hot water high on its overhang and the steam
        // rising from it, at the back of the way that they come in.
        set.Scenery(Crag, CragX, 0, scale: CragScale);
        // Wholly in the picture at its left, in front of the crag so that its board reads whole, and clear of Jane's head
        // once she has pushed the sled in.
        set.Scenery(SnowPass.SpringSign, -4.4f, scale: 0.6f);
        var spout = new Vector2(CragX, 0) + (SpoutOnCrag * CragScale);
        set.Scenery("art/puzzles/water/spout", spout.X, spout.Y, scale: CragScale);
        set.Emitter(SnowPass.Steam, spout.X, spout.Y - 0.3f, Depth.Scenery + 1);
        var sled = set.Prop("sled", -8);
        // Tom sits at the front of the sled and Jane pushes at its back, a step behind him, as on the ice.
        var tom = set.Actor(Cast.Tom, -7.8f, SnowPass.SledSeat);
        var jane = set.Jane(-10.6f, move: Moves.Push);
        var block = set.Spare("ice-block", order: Depth.People + 1);
        var duck = set.Spare("rubber-duck");
        var tub = set.Prop("art/puzzles/water/tub", Tub, -0.2f, order: Depth.Front);
        var steam = set.Emitter(SnowPass.Steam with { Area = new(300, 0) }, Tub, 1.5f, Depth.Props).Hidden();

        return set.MiniGame(
            scene: film => film
                .Then(f => Freeze(f, tom, block, -7.8f, SnowPass.SledSeat)).Ride(tom, sled).Ride(jane, sled)
                .Sound(Sounds.Slide).Move(sled, 0.8f, 0, seconds: 1.2f, Ease.Linear).Dismount(tom).Dismount(jane)
                .Sound(Sounds.Bonk).Play(jane, Moves.Surprised, seconds: 0).Throw(tom, Tub, 0.1f, height: 3)
                .Sound(Sounds.Thump).Squash(tub).Say(jane, "Level18.Bath", Moves.Point).Play(jane, Moves.Think),
            won: film => film
                .Sound(Sounds.Pour).Effect(Effects.Splash, Tub, 1.5f).Show(steam, seconds: 0).Sound(Sounds.Sizzle)
                .Together(f => f.Fade(block, 0, seconds: 0.8f), f => f.Tint(tom, Color.White, seconds: 0.8f))
                .Face(tom, null).TurnLeft(tom).Play(tom, Moves.Wash).Sound(Sounds.Bubbles).Play(jane, Moves.Happy, seconds: 0.7f)
                .Move(duck, Tub - 1, 0.2f, seconds: 0).Show(duck, seconds: 0).Throw(duck, Tub - 1.8f, 1.35f, height: 3)
                .Sound(Sounds.Squeak)
                .Meanwhile(f => f.Squash(duck))
                .Say(tom, "Level18.Duck", seconds: 1.4f)
                .Celebrate(jane, tom));
    }

    private static Film Freeze(Film film, Node actor, Node block, float x, float y = 0) => film
        .Play(actor, Moves.Idle).Face(actor, Face.Scared).Tint(actor, Palette.Frost, seconds: 0)
        .Move(block, x, y, seconds: 0).Show(block, seconds: 0).Ride(block, actor);
}
