namespace Caldrin.Content;

/// <summary>Their ship in a bottle is drifting out to sea. Fishing it out is easy; fishing, however, is forbidden.</summary>
public sealed class Level07() : Level(7)
{
    // The ship in its bottle without the stand that it has on a shelf, for it floats and is carried here.
    private const string Bottle = "bottled-ship";

    public override Act[] Maps() => [Adrift(), NoFishing()];

    private static Act Adrift()
    {
        var set = new Set(Harbour.Quay);
        // The horizon slid along so that its lighthouse stands out to sea beyond the bottle, clear of Tom's head and of the
        // children's words.
        set.FarRow!.Node.LocalPosition2D = new(7.1f, 0);
        var bottle = set.Prop(Bottle, 8, 9, scale: 0.75f, Harbour.Aboard);
        var ripples = set.Prop("sea-ripples", 3.4f, 1.5f, order: Harbour.Afloat).Hidden();
        // At the back of the quay beside Tom, not behind him, so that it does not stick out on either side of him.
        set.Scenery("cargo-crate", -4.7f, 0.6f, scale: 0.5f);
        set.Scenery(Harbour.Bollard, 1, scale: 0.8f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var rod = set.Spare("fishing-rod");
        var magnet = set.Spare("horseshoe-magnet", scale: 0.7f);
        var anchor = set.Prop("ship-anchor", 4.4f, -4, scale: 1.1f, Harbour.Afloat);

        return set.Pick(
            scene: film => film
                .Together(
                    f => f.Run(jane, to: -0.1f),
                    f => f.Run(tom, to: -3.6f),
                    f => f.Sound(Sounds.Fall).Throw(bottle, 3.4f, 2, height: 2, seconds: 0.9f, spin: 360))
                .Sound(Sounds.Splash).Effect(Effects.Splash, 3.4f, 1.6f).Show(ripples)
                .Meanwhile(f => f.Turn(bottle, 8).Repeat(2, g => g.Turn(bottle, -16, 0.6f).Turn(bottle, 16, 0.6f)))
                .Say(tom, "Level7.Bottle", Moves.Point, seconds: 1.5f).Play(tom, Moves.Worry)
                .Say(jane, "Level7.Glass", Moves.Think, seconds: 1.7f),
            right: film => film
                .Give(jane, rod, grip: 0.35f).Sound(Sounds.Whoosh).Play(jane, Moves.Pull)
                .Move(rod, 1.7f, 1.4f, seconds: 0.3f).Turn(rod, -20, seconds: 0.2f).Sound(Sounds.Drip)
                .Meanwhile(f => f.Shake(rod, 6, seconds: 0.7f)).Shake(bottle, 14, seconds: 0.7f)
                .Sound(Sounds.Splash).Effect(Effects.Splash, 3.4f, 1.6f).Hide(ripples).Order(bottle, Depth.Front)
                .Play(jane, Moves.Lift).Meanwhile(f => f.Throw(rod, 2, -0.2f, height: 1.5f, spin: -50))
                .Throw(bottle, -0.7f, 5.1f, height: 4, seconds: 0.9f, spin: 360)
                .Sound(Sounds.Sparkle).Effect(Effects.Sparkles, bottle).Face(jane, Face.Laughing)
                .Play(tom, Moves.Cheer, seconds: 1),
            wrong: film => film
                .Give(jane, magnet, angle: -90).Sound(Sounds.Magic).Wait(0.5f).Face(jane, Face.Puzzled)
                .Sound(Sounds.Rumble).Quake(0.08f, seconds: 0.5f)
                .Sound(Sounds.Splash).Effect(Effects.Splash, 4.4f, 1).Move(anchor, 4.4f, 2.6f, seconds: 0.35f, Ease.OutBack)
                .Face(jane, Face.Scared).Play(tom, Moves.Scared).Shake(anchor).Order(anchor, Depth.Front)
                .Sound(Sounds.Whoosh).Throw(anchor, -1.5f, 2, height: 0.5f, seconds: 0.25f, spin: -90)
                .Sound(Sounds.Clang).Effect(Effects.Stars, -0.7f, 3).Face(jane, null).Hide(magnet)
                .Together(
                    f => f.Throw(anchor, 1.8f, -0.2f, height: 1.5f, spin: 0),
                    f => f.Fall(jane, 0.6f, height: 1),
                    // Tom leaps back out of her way, clear of her flying ponytail.
                    f => f.Jump(tom, -3.7f, 0.5f, height: 1, seconds: 0.3f).TurnRight(tom).Play(tom, Moves.Shiver))
                .Sound(Sounds.Stars).Wait(0.4f));
    }

    private static Act NoFishing()
    {
        const float FogOverOfficer = 3.5f;

        // Where the fog drifts in and hangs while Tom looks up at it: far enough in that all of it, its right edge too, is in
        // the picture.
        const float FogInSight = 2.5f;
        var set = new Set(Harbour.Quay);
        set.Scenery(Harbour.FishStall, -3);
        set.Scenery("cargo-barrel", 0.8f, scale: 0.8f);
        set.Scenery(Harbour.Bollard, 4.9f);
        var officer = set.Actor(Cast.Policewoman, 11.2f);
        var tom = set.Actor(Cast.Tom, -10.2f);
        var jane = set.Jane(-5.6f);
        var bottle = set.Prop(Bottle, -5.6f, 5.1f, scale: 0.75f, Depth.People);
        var fog = set.Prop("fog-bank", 9, 8, order: Depth.Front);

        return set.MiniGame(
            scene: film => film
                .Ride(bottle, jane)
                .Together(
                    // Tom stops a step behind her, clear of her ponytail.
                    f => f.Walk(jane, to: -0.4f, move: Moves.Haul, then: Moves.Lift),
                    f => f.Walk(tom, to: -3.7f, then: Moves.Worry),
                    f => f.Wait(0.6f).Sound(Sounds.PoliceWhistle).Run(officer, to: 3.3f))
                .Face(jane, Face.Nervous).Face(officer, Face.Stern).Say(officer, "Level7.NoFishing", Moves.Point)
                .Play(officer, Moves.Guard).Sound(Sounds.Wind).Meanwhile(f => f.Move(fog, FogInSight, 8, seconds: 1.2f))
                .Say(tom, "Level7.Fog", Moves.Look, seconds: 1.6f),
            won: film => film
                // It settles round the officer's head from her far side, so that its edge stays off Jane's face.
                .Sound(Sounds.Whoosh).Move(fog, FogOverOfficer, 3.4f, seconds: 0.6f).Face(officer, null).Play(officer, Moves.Doze)
                .Face(jane, Face.Sly).Say(fog, "Level7.Yawn", seconds: 1.2f)
                .Sound(Sounds.Snore).Move(fog, FogOverOfficer, 6.6f, seconds: 0.6f).Ride(fog, officer).Play(tom, Moves.Laugh)
                // She sleeps on where she stands, snoring under her cloud, while the two of them laugh at her: she stays in
                // sight until the curtain falls. They laugh with their hands kept low, so that
                // Tom's stay off Jane's ponytail and hers off the officer's cap.
                .Face(jane, Face.Laughing).Play(jane, Moves.Laugh).Effect(Effects.Confetti, jane).Sound(Sounds.Snore).Wait(0.9f));
    }
}
