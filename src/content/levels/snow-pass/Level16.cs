namespace Caldrin.Content;

/// <summary>The cart's tracks lead into deep snow, and on to an ice cave where a soldier guards their sink.</summary>
public sealed class Level16() : Level(16)
{
    public override Act[] Maps() => [DeepSnow(), GuardedSink()];

    public override Act Opening()
    {
        var set = new Set(SnowPass.Road);
        set.Emitter(SnowPass.Steam, 4.3f, 5.7f, Depth.Scenery);
        set.Scenery(SnowPass.Cabin, 2.8f);
        var pine = set.Scenery(SnowPass.Pine, -3.2f, scale: 1.2f);
        var cart = set.Prop("cart", 0);
        var sofa = set.Prop("sofa", 0, 4.4f);
        var ogre = set.Actor(Cast.Ogre, -3.6f, move: Moves.Push);
        var tom = set.Actor(Cast.Tom, -13f);
        var jane = set.Jane(-9.2f);
        var heap = set.Spare("snow-heap", scale: 0.85f);

        return set.Story(film => film
            .Ride(sofa, cart).Ride(ogre, cart).Caption("Level16.Up").Ambience(Sounds.Wind, 6)
            .Move(cart, 3, 0, seconds: 1.2f, Ease.Linear)
            .Sound(Sounds.Roar, pitch: 1.4f).Effect(SnowPass.Powder, 1, 4).Meanwhile(f => f.Quake())
            .Say(ogre, "Level16.Achoo", Moves.Roar, seconds: 1, loud: true).Play(ogre, Moves.Push)
            .Together(
                f => f.Move(cart, 16, 0, seconds: 1.7f, Ease.InSine),
                // She looks up after the cart rather than shiver, which a padded coat would make no sense of: the cold is
                // Tom's, once his boast brings the snow down on him.
                f => f.Wait(0.3f).Walk(jane, to: 0.4f, speed: 5, then: Moves.Look),
                f => f.Wait(0.3f).Walk(tom, to: -2.8f, speed: 5))
            .Say(tom, "Level16.NotCold", Moves.Proud, seconds: 1.6f)
            .Shake(pine, 4).Drop(heap, -2.8f, -0.2f).Effect(SnowPass.Powder, tom).Play(tom, Moves.Shiver)
            .TurnLeft(jane).Play(jane, Moves.Laugh).Caption("Level16.Colder", seconds: 2).Wait(2));
    }

    private static Act DeepSnow()
    {
        const float Crust = 2.3f;
        const float Footrest = 2.4f;

        // Where Tom sinks, far enough from the edge that his waving arms stay in the picture.
        const float TomSinks = 3.3f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -4.6f);
        set.Scenery(SnowPass.Pennants, 2.6f, 1.6f);
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-11.5f);
        var shoes = set.Spare("snowshoes", scale: 0.8f);
        var wornShoes = set.Spare("snowshoes-worn", order: Depth.People - 1);
        var stilts = set.Spare("stilts", order: Depth.People - 1);
        set.Prop("snow-drift", -0.4f, order: Depth.Front);

        return set.Pick(
            scene: film => film
                .Together(f => f.Run(tom, to: -1.8f).Jump(tom, TomSinks, Crust), f => f.Walk(jane, to: -3, speed: 5))
                .TurnLeft(tom).Play(tom, Moves.Proud, seconds: 0.4f).Then(f => Sink(f, tom, TomSinks)).Play(tom, Moves.Shiver)
                .Say(jane, "Level16.Soft", Moves.Think),
            right: film => film
                .Give(jane, shoes, grip: 0.6f).Hide(shoes).Appear(wornShoes, -3).Ride(wornShoes, jane)
                .Order(jane, Depth.Front + 2).Order(wornShoes, Depth.Front + 1)
                .Jump(jane, 0.2f, Crust, height: 1.2f)
                .Walk(jane, to: 0.8f, move: Moves.Strut)
                // He reaches up and she takes his hands, their arms meeting between them rather than over his head.
                .Play(tom, Moves.Reach).Play(jane, Moves.Pull, seconds: 0.6f).Order(jane, Depth.People)
                // He pops out and she stumbles back, so that they land and cheer a step apart.
                .Sound(Sounds.Pop).Effect(SnowPass.Powder, TomSinks, Crust).Play(tom, Moves.Tumble).Play(jane, Moves.Happy)
                .Together(f => f.Move(jane, -0.7f, Crust, seconds: 0.3f), f => f.Fall(tom, 2.1f, Crust, height: 1.6f))
                .Play(tom, Moves.Happy, seconds: 0.4f)
                .Celebrate(jane, tom),
            wrong: film => film
                .Appear(stilts, -3).Jump(jane, -3, Footrest, height: 1, seconds: 0.4f).Ride(stilts, jane).Play(jane, Moves.Proud)
                .Sound(Sounds.Knock).Throw(jane, -1.6f, Footrest, height: 0.5f, seconds: 0.35f, spin: 0)
                .Sound(Sounds.Jump).Throw(jane, 1, Footrest + Crust, height: 1.4f, seconds: 0.55f, spin: 0).Wait(0.4f)
                .Play(jane, Moves.Worry).Sound(Sounds.Creak).MoveBy(jane, 0, -1.2f, seconds: 0.15f).Wait(0.45f)
                .Sound(Sounds.Creak, pitch: 0.8f).MoveBy(jane, 0, -1.1f, seconds: 0.15f).Wait(0.45f)
                .Hide(stilts).Then(f => Sink(f, jane, 1)).Play(jane, Moves.Shiver).Play(tom, Moves.Laugh, seconds: 1));

        // The snow puffs up beside whoever sinks, not over the face.
        static Film Sink(Film film, Node actor, float x) => film
            .Play(actor, Moves.Scared).Sound(Sounds.Poof).Effect(SnowPass.Powder, x + 0.9f, Crust)
            .Move(actor, x, -0.1f, seconds: 0.2f, Ease.InQuad);
    }

    private static Act GuardedSink()
    {
        const float Ledge = 3.5f;
        var set = new Set(SnowPass.IceCave);
        set.Scenery("art/puzzles/pins/crystals", -4.4f, scale: 1.4f);
        set.Prop(SnowPass.Cliff, 1.6f, scale: Ledge / SnowPass.CliffTop);
        // The kitchen sink from their house, whole in the picture, with their toaster still on its counter: it reads as a
        // kitchen's, carried off by the ogre, before Tom names it.
        const float Sink = 3.95f;
        var sink = set.Prop("art/furniture/sink-1", Sink, Ledge, scale: 0.6f);
        var toaster = set.Prop("toaster", Sink - 0.5f, Ledge + 1.6f, scale: 0.5f, Depth.Props + 1);
        // He dozes on guard at the foot of the cliff from the start, between Jane and the sink, so that he never passes
        // under Tom's feet on the ledge nor over Jane; he nods off facing away from the cliff, his face clear of Tom's climb.
        const float Guard = 0;

        // Where the arrow of the puzzle leaves him lying: far enough in that his boots, too, are in the picture.
        const float LaidOut = 3.15f;
        var soldier = set.Actor(Cast.Soldier, Guard, -0.3f, Moves.Doze, facesLeft: true);
        var tom = set.Actor(Cast.Tom, 0.9f, 0.6f, Moves.Climb);
        // Far enough in from the edge that her ponytail stays in the picture as she turns and cheers.
        var jane = set.Jane(-3.0f, move: Moves.Look);
        var arrow = set.Spare("art/puzzles/pins/arrow", scale: 1.2f);

        return set.MiniGame(
            scene: film => film
                .Ride(toaster, sink)
                .Climb(tom, 1.2f, Ledge - 0.6f).Walk(tom, to: 2.35f, y: Ledge).Effect(Effects.Sparkles, sink)
                .Say(tom, "Level16.Sink", Moves.Cheer, seconds: 1.7f)
                .Play(soldier, Moves.Surprised, seconds: 0.3f).TurnRight(soldier).TurnLeft(tom).Play(tom, Moves.Scared).Play(jane, Moves.Think)
                .Say(soldier, "Level16.ComeDown", Moves.Angry, seconds: 1.2f),
            // The puzzle's arrow has just laid him out, so the map comes back with him as it left him, lying out cold with the
            // arrow, over at the foot of the ledge, clear of where Tom jumps down, and not standing again.
            won: film => film
                .Move(soldier, LaidOut, -0.9f, seconds: 0).Strike(soldier, Moves.OutCold)
                .Move(arrow, LaidOut, 0.2f, seconds: 0).Show(arrow, seconds: 0).Ride(arrow, soldier)
                .Sound(Sounds.Stars).Play(tom, Moves.Laugh).Play(jane, Moves.Laugh)
                .Then(Down),
            // Skipped, the puzzle shot nothing: the arrow flies in from the left as Jane ducks, catches him, and flings him
            // out of the cave with it, slowly enough to be seen going.
            skipped: film => film
                .Play(jane, Moves.Crouch, seconds: 0.25f)
                .Move(arrow, -7, 3.5f, seconds: 0).Show(arrow, seconds: 0).Sound(Sounds.Arrow)
                .Move(arrow, Guard - 1.3f, 3.5f, seconds: 0.3f, Ease.Linear).Sound(Sounds.Boing).Ride(arrow, soldier)
                .Play(soldier, Moves.Dizzy).Shake(arrow, 16).Play(tom, Moves.Laugh).Play(jane, Moves.Laugh)
                .Face(soldier, Face.Dizzy).TurnLeft(soldier)
                .Sound(Sounds.Whistle).Throw(soldier, Set.OffStage, -0.3f, height: 2, seconds: 0.8f, spin: 360)
                .Then(Down));

        // Tom lands a step from Jane and short of the laid-out soldier's helmet, so that he does not stand behind it, and
        // both cheer with their arms up, as a dance would sway his hands into her hair. The sink stays up on the ledge,
        // whole and in sight with its toaster, rather than come down behind the soldier's head, where it would be a box
        // that nobody could name.
        Film Down(Film film) => film
            .Jump(tom, 0).Effect(Effects.Sparkles, sink).Play(jane, Moves.Cheer).Celebrate(tom);
    }
}
