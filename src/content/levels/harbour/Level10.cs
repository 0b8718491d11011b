namespace Caldrin.Content;

/// <summary>A last rush for the King's ship wins back the singing shell, and leaves them wearing the wrong feathers.</summary>
public sealed class Level10() : Level(10)
{
    private const string Shell = "art/treasures/shell";

    public override Act[] Maps() => [Barrels(), FishStore(), PowderKeg()];

    public override Act Ending()
    {
        // A wider view than the quay's usual one, so that the four of them stand a good step apart.
        const float Zoom = 0.8f, Wide = Set.OffStage / Zoom;
        const float PolicewomanX = -5.3f, TomX = -2.1f, JaneX = 2, PolicemanX = 5.3f;
        var set = new Set(Harbour.Quay);
        var sofa = set.Prop("sofa", -0.6f, 2.7f, scale: 0.5f, Harbour.Aboard);
        var ogre = set.Actor(Cast.Ogre, 2.4f, 2.2f, Moves.Wave, facesLeft: true, scale: 0.5f);
        var ship = set.Prop(Harbour.Ship, 1, 1.1f, scale: 0.75f, Harbour.Afloat);
        set.Scenery(Harbour.Bollard, -4.8f);
        var policeman = set.Actor(Cast.Policeman, Wide + 1);
        var policewoman = set.Actor(Cast.Policewoman, -Wide - 1);
        // Tom runs in a step behind Jane, not at her shoulder.
        var tom = set.Actor(Cast.Tom, -Wide - 5.4f);
        var jane = set.Jane(-Wide - 1);

        return set.Story(film => film
            .Pan(0, zoom: Zoom, seconds: 0)
            .Order(ogre, Harbour.Aboard).Ride(ogre, ship).Ride(sofa, ship).Caption("Level10.TooLate")
            // The ship is already under way as they run up, so that they stop well short of it.
            .Sound(Sounds.Honk, pitch: 0.5f).Meanwhile(f => f.Move(ship, 12, 1.1f, seconds: 3.6f, Ease.Linear))
            .Together(f => f.Run(jane, to: JaneX, then: Moves.Angry), f => f.Run(tom, to: TomX, then: Moves.Sad))
            .Sound(Sounds.Laugh, pitch: 0.7f).Wait(1.2f)
            .Together(f => Plume(f, jane, JaneX), f => Plume(f, tom, TomX))
            .Sound(Sounds.PoliceWhistle).Together(f => f.Run(policeman, to: PolicemanX), f => f.Run(policewoman, to: PolicewomanX))
            .Play(jane, Moves.Scared).Play(tom, Moves.Worry).Play(policewoman, Moves.Guard)
            .Say(policeman, "Level10.Feathers", Moves.Point).Caption("Level10.Jail", seconds: 3)
            .Together([.. new[] { (policeman, PolicemanX), (jane, JaneX), (tom, TomX), (policewoman, PolicewomanX) }.Select(MarchOff)]));

        static Script MarchOff((Node Who, float From) marcher) =>
            film => film.Walk(marcher.Who, to: marcher.From + 16.5f, move: Moves.March);

        // Each feather comes into sight drifting down under the level's bar, not through its dots from above the picture.
        Film Plume(Film film, Node wearer, float x)
        {
            var feather = set.Prop("red-feather", x + 1, 8.8f, scale: 0.6f, Depth.Front).Hidden();
            return film.Show(feather, seconds: 0.25f).Move(feather, x - 0.8f, 6.4f, 0.6f).Move(feather, x, 4.3f, 0.6f)
                .Wear(wearer, feather, grip: 0.2f, angle: 15, headgear: false).Sound(Sounds.Pop);
        }
    }

    private static Act Barrels()
    {
        const float Rolling = 0.85f, OgreX = 2.3f;
        // In the sea beyond the quay, high enough that the water at his chest lies a little way out beyond the planks, so that
        // he reads as swimming there and not as sunk into the quay; he ducks as far under when the barrels roll.
        const float TomInSea = -0.5f, TomSwims = -0.75f, RipplesY = TomSwims + 2.15f, TomPaddles = 0.9f, TomDucks = -1.55f;

        // Far enough in that her ponytail, even under a hat, keeps off the picture's edge.
        const float JaneWaits = -3.1f;
        var set = new Set(Harbour.Quay);
        set.Prop(Harbour.Ship, 6.2f, 0.9f, order: Harbour.Afloat);
        set.Prop("gangplank", -0.4f, 0.1f);
        // Up the gangplank, a step from Tom at its foot so that his roaring arm keeps off Tom's head, in a view a little
        // wider than the quay's usual one, so that his arms stay in the picture.
        var ogre = set.Actor(Cast.Ogre, OgreX, 1.2f, facesLeft: true, scale: 0.8f);
        var first = set.Prop("rolling-barrel", 1.4f, 1.56f, order: Depth.Front);
        var second = set.Prop("rolling-barrel", 8, 3.2f, order: Depth.Front);
        var tom = set.Actor(Cast.Tom, -10.2f);
        // The sea round Tom once he is in it beyond the quay's edge, so that he reads as swimming, not sunk into the planks.
        var ripples = set.Prop("sea-ripples", TomInSea, RipplesY, scale: 0.6f, order: Harbour.Afloat + 1).Hidden();
        var jane = set.Jane(-12.8f);
        var pogo = set.Spare("pogo-stick", scale: 0.8f);
        var sign = set.Spare("stop-sign", scale: 0.9f);

        return set.Pick(
            scene: film => film
                .Pan(0, zoom: 0.9f, seconds: 0)
                .Together(
                    f => f.Run(tom, to: -1.2f, then: Moves.Guard),
                    f => f.Run(jane, to: -3.9f),
                    f => f.Say(ogre, "Level10.NoPassengers", Moves.Roar, seconds: 1.3f))
                .Play(ogre, Moves.Kick, seconds: 0.3f).Play(tom, Moves.Scared).Play(jane, Moves.Worry)
                .Together(
                    f => Roll(f, first, -0.5f, seconds: 0.4f).Sound(Sounds.Bonk)
                        .Throw(first, -10, 5, height: 3, seconds: 0.8f, spin: 720),
                    // Knocked over backwards, so that his head sweeps up over Jane's rather than into it.
                    f => f.Wait(0.4f).Overboard(tom, TomInSea, height: 8, spin: 360, swims: TomSwims).Show(ripples))
                .Move(first, 8, 3.2f, seconds: 0).Play(ogre, Moves.Laugh)
                .Meanwhile(f => f.Throw(second, 1.4f, 1.56f, height: 1, seconds: 0.5f, spin: 360))
                // With Tom in the water she steps up, her ponytail well inside the picture.
                .Walk(jane, to: JaneWaits).Say(jane, "Level10.NeverStop", Moves.Think, seconds: 1.7f),
            right: film => film
                .Meanwhile(f => f.Together(g => g.MoveBy(tom, -0.45f, 0, seconds: 0.4f), g => g.MoveBy(ripples, -0.45f, 0, seconds: 0.4f)))
                // The stick comes up a little behind her, so that her hands, reaching for its handle, keep off Tom's head in
                // the water before her.
                .Appear(pogo, -3.5f).Play(jane, Moves.Hold).Move(jane, -4.0f, 0.8f, seconds: 0.15f).Ride(jane, pogo)
                .Play(ogre, Moves.Kick, seconds: 0.3f)
                .Together(
                    f => Roll(f, second, -0.4f, seconds: 0.4f).Then(g => Roll(g, second, -9, seconds: 0.7f)),
                    // Her first bounce is all but on the spot, short of Tom in the water, and the next takes her high over his
                    // head to the ogre's, so that she never comes down on him.
                    f => f.Wait(0.2f).Sound(Sounds.Boing).Throw(pogo, -3.2f, 0.3f, height: 4, seconds: 0.9f, spin: 0))
                .Play(ogre, Moves.Surprised, seconds: 0).Squash(pogo, seconds: 0.2f)
                .Sound(Sounds.Boing).Throw(pogo, OgreX - 0.1f, 5.34f, height: 2.5f, seconds: 0.6f, spin: 0)
                .Sound(Sounds.Bonk).Effect(Effects.Stars, OgreX, 5.74f).Play(tom, Moves.Cheer).Face(jane, Face.Laughing)
                .Together(
                    f => f.Play(ogre, Moves.Hit).Play(ogre, Moves.Dizzy, seconds: 0.4f),
                    f => f.Throw(pogo, -3.4f, 0, height: 1.6f, seconds: 0.7f, spin: 0)
                        .Sound(Sounds.Boing).Squash(pogo, seconds: 0.3f).Play(jane, Moves.Cheer)),
            wrong: film => film
                // A step up to the barrels, so that she is flattened inside the picture, while Tom ducks in the water below
                // and paddles out of her way.
                .Meanwhile(f => f.Play(tom, Moves.Scared).Together(
                    g => g.MoveBy(tom, TomPaddles, TomDucks, seconds: 0.4f), g => g.MoveBy(ripples, TomPaddles, 0, seconds: 0.4f)))
                .Walk(jane, to: -2.9f, then: Moves.Guard).Give(jane, sign, grip: 0.1f, angle: -30).Face(jane, Face.Stern).Play(ogre, Moves.Kick, seconds: 0.3f)
                .Then(f => Roll(f, second, -1.3f, seconds: 0.5f)).Sound(Sounds.Squeak).Effect(Effects.Dust, -1.3f, 0).Squash(second)
                .Face(jane, Face.Content).Play(ogre, Moves.Shrug)
                .Then(f => Roll(f, first, 0.9f, seconds: 0.4f)).Sound(Sounds.Knock).Face(jane, null)
                .Together(
                    f => Roll(f, second, -9, seconds: 0.6f),
                    f => Roll(f, first, -9, seconds: 0.9f),
                    f => f.Wait(0.12f).Sound(Sounds.Crash).Meanwhile(g => g.Throw(sign, -4.3f, -0.5f, height: 5, spin: -440))
                        .Play(jane, Moves.Squashed).Play(jane, Moves.Dizzy))
                .Play(ogre, Moves.Laugh, seconds: 0.6f));

        Film Roll(Film film, Node barrel, float to, float seconds) => film.Sound(Sounds.Rumble)
            .Together(f => f.Move(barrel, to, Rolling, seconds, Ease.Linear), f => f.Turn(barrel, 360, seconds, Ease.Linear));
    }

    private static Act FishStore()
    {
        const float Door = 2.4f;
        var queasy = new Color(0.75f, 1, 0.7f);
        var set = new Set(Harbour.Quay);
        // She rides in on the stick, standing on its footrest as she did on the quay, not trailing a body's length behind it:
        // from beyond the edge, in hops along the quay that the eye can follow, the last of them in through the store's door.
        var pogo = set.Prop("pogo-stick", -8.6f, 0, scale: 0.8f, Depth.Props);
        var store = set.Scenery(Harbour.FishStore, Door, 0.3f);
        set.Scenery(Harbour.BuoyPost, -1.8f);
        var officer = set.Actor(Cast.Policeman, -11.2f);
        var tom = set.Actor(Cast.Tom, -11.2f);
        var jane = set.Jane(-9.1f, 0.8f, Moves.Hold);
        var stink = set.Spare("stink-cloud", scale: 0.9f);
        var mask = set.Spare("face-mask", scale: 0.75f);

        return set.MiniGame(
            scene: film => film
                .Ride(jane, pogo)
                .Then(f => Hop(f, -3.2f, 0, seconds: 0.75f)).Then(f => Hop(f, -0.4f, 0, seconds: 0.6f))
                .Then(f => Hop(f, Door, 0.3f, seconds: 0.6f))
                // Into the dark of the doorway, and a crash among the crates inside.
                .Dismount(jane).Hide(pogo).Fade(jane, 0, seconds: 0.15f)
                .Sound(Sounds.Crash).Effect(Effects.Splinters, Door, 1.6f).Meanwhile(f => f.Squash(store, 0.08f))
                .Sound(Sounds.PoliceWhistle)
                .Together(
                    f => f.Run(officer, to: Door, y: 0.3f).Fade(officer, 0, seconds: 0.2f),
                    f => f.Wait(0.5f).Run(tom, to: -3.4f))
                .Appear(stink, Door, 1.6f).Move(stink, -1, 3.6f).Tint(tom, queasy).Say(tom, "Level10.Stink", Moves.Dizzy),
            won: film => film
                .Throw(jane, Door, 0.3f, height: 0, seconds: 0, spin: 0).Order(jane, Depth.People).Wear(jane, mask, grip: 2.2f, headgear: false)
                .Pop(stink).Tint(tom, Color.White).Play(tom, Moves.Happy).Meanwhile(f => f.Fade(jane, 1))
                .Walk(jane, to: -0.9f, y: 0, Moves.Strut, then: Moves.Proud)
                .Tint(officer, queasy, seconds: 0).Play(officer, Moves.Dizzy).Fade(officer, 1).Sound(Sounds.Stars)
                .Say(jane, "Level10.Fresh", seconds: 1.6f));

        Film Hop(Film film, float x, float y, float seconds) => film
            .Sound(Sounds.Boing).Throw(pogo, x, y, height: 1.8f, seconds, spin: 0).Squash(pogo, seconds: 0.15f);
    }

    private static Act PowderKeg()
    {
        // A wider view than the quay's usual one, so that the five of them stand a step apart, with the keg in the gap
        // between the soldier and the policeman rather than over anybody's legs.
        const float Zoom = 0.85f;
        const float TomX = -4.3f, JaneX = -1.6f, SoldierX = 0.9f, KegX = 2.1f, PolicemanX = 3.3f, CrateX = 4.75f;
        var set = new Set(Harbour.Quay);
        set.Scenery(Harbour.Crane, -1, scale: 0.8f);
        // The policewoman keeps watch from the crate, beside her colleague rather than behind him, so that she shows whole.
        var crate = set.Prop("cargo-crate", CrateX, 0.3f);
        var policewoman = set.Actor(Cast.Policewoman, CrateX, 2.4f, Moves.Guard, facesLeft: true, scale: 0.85f);
        var policeman = set.Actor(Cast.Policeman, PolicemanX, -0.3f, Moves.Guard, facesLeft: true, scale: 0.85f);
        var soldier = set.Actor(Cast.Soldier, SoldierX, facesLeft: true, scale: 0.85f);
        var keg = set.Prop("gunpowder-keg", KegX, -0.8f, scale: 0.7f, Depth.Front);
        var shell = set.Spare(Shell, scale: 0.5f);
        var tom = set.Actor(Cast.Tom, -Set.OffStage / Zoom - 4.6f, scale: 0.85f);
        var jane = set.Jane(-Set.OffStage / Zoom - 1, scale: 0.85f);
        var ring = set.Spare("art/puzzles/throws/life-ring");

        // The sea round each of them once they are in it beyond the quay's edge, so that they read as swimming, not sunk
        // into the planks, and far enough apart that their heads bob in the water a little way from each other. The
        // policewoman, up on her crate, is blown furthest, out of sight into the open sea.
        const float RipplesY = 0.85f, Policewoman = 9.5f, Policeman = 3.9f, Soldier = 0.9f;
        Node Ripples(float x) => set.Prop("sea-ripples", x, RipplesY, scale: 0.55f, order: Harbour.Afloat + 1).Hidden();
        var (womanSea, manSea, soldierSea) = (Ripples(Policewoman), Ripples(Policeman), Ripples(Soldier));

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0)
                .Hold(soldier, shell).Play(soldier, Moves.Hold).Face(soldier, Face.Content)
                // The shell's notes rise from it on the side away from his face.
                .Sound(Sounds.Magic).Effect(Effects.Notes, SoldierX - 1.2f, 3)
                .Together(f => f.Run(jane, to: JaneX), f => f.Run(tom, to: TomX))
                .Say(tom, "Level10.OurShell", Moves.Point, seconds: 1.4f).Play(tom, Moves.Worry)
                .Face(soldier, Face.Gloating).Say(soldier, "Level10.Halt", seconds: 1.6f)
                .Face(jane, Face.Sly).Give(jane, ring),
            // The puzzle's ring has just bowled the three of them over and blown up the keg by the soldier, so the map comes
            // back with each sitting dazed where they stood, the keg gone in a last wisp of its smoke, and not
            // standing to be blown into the sea as well; the shell the soldier let go of comes to Jane.
            won: film => film
                .Hide(ring).Hide(keg).Effect(Effects.Smoke with { Burst = 5 }, KegX, -0.6f)
                .Together(f => Dazed(f, soldier), f => Dazed(f, policeman), f => Dazed(f, policewoman))
                .Sound(Sounds.Stars)
                .Play(jane, Moves.Lift).Throw(shell, JaneX, 4.4f, height: 2, seconds: 0.8f, spin: 360)
                .Then(Cheer),
            // Skipped, the puzzle threw nothing: her ring sets off the powder keg, which blows them into the sea.
            skipped: film => film
                .Toss(jane, ring, KegX, 1, height: 3, seconds: 0.5f).Face(jane, null).Face(soldier, null)
                .Sound(Sounds.Boom).Effect(Effects.Blast, keg).Hide(keg).Hide(ring).Meanwhile(f => f.Quake(0.3f))
                .Together(
                    f => f.Throw(crate, 10, height: 4),
                    // Each flies apart from the others, so that nobody lands over another's face.
                    f => f.Overboard(policewoman, Policewoman, height: 7).Show(womanSea).Sound(Sounds.Splash),
                    f => f.Overboard(policeman, Policeman, height: 9).Show(manSea),
                    f => f.Overboard(soldier, Soldier, height: 7).Show(soldierSea),
                    f => f.Play(jane, Moves.Lift).Throw(shell, JaneX, 4.4f, height: 5, seconds: 1.3f, spin: 720))
                .Then(Cheer));

        // She turns round to show Tom the shell, so that her ponytail swings away from his cheering hands; and the harbour
        // closes on Tom's thought of the sofa, which the chapter's closing film then sees sail away.
        Film Cheer(Film film) => film
            .Sound(Sounds.Magic).Effect(Effects.Notes, shell).Face(jane, Face.Laughing).TurnLeft(jane).Celebrate(tom)
            .Say(tom, "Level10.StillSings", Moves.Point, seconds: 1.8f).Play(tom, Moves.Happy);

        static Film Dazed(Film film, Node who) =>
            film.Play(who, Moves.Sit, seconds: 0).Face(who, Face.Dizzy).Effect(Effects.Stars, who);
    }
}
