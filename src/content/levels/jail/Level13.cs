namespace Caldrin.Content;

/// <summary>The way out leads through the kitchen, where the jaileress fears mice and the mice have the toaster.</summary>
public sealed class Level13() : Level(13)
{
    // The wrong clue is a false moustache that passes her off as an inspector, which a detective's coat and cap would make
    // no sense of: in that outfit she comes in her everyday clothes.
    private static readonly string[] NoDetective = [Cast.JaneSkinLooking("jane-detective")];

    public override Act[] Maps() => [FearlessJaileress(), Larder()];

    private static Act FearlessJaileress()
    {
        const float Post = 2.8f;

        // The keg that she jumps on, near enough that her flung-up arms, her braid and her shriek stay in the picture.
        const float Keg = 3.1f;

        // The disguise is gripped just above its top, which brings it down from the crown to the nose.
        const float OnTheNose = 1.05f;

        // Jane stands a step from Tom, so that her ponytail keeps clear of his head.
        const float JaneX = -0.4f, TomX = -3.6f;
        var set = new Set(Jail.Kitchen) { RuledOutSkins = NoDetective };
        set.Scenery(Jail.Stove, 0, 0.6f);
        set.Scenery(Jail.Shelf, -3.6f, 6.2f);
        Jail.Lantern(set, 3.8f, 6.6f);
        set.Prop("cellar-keg", Keg, 0.1f, scale: 0.55f);
        // The gift coin lies on the window sill, above the jars.
        set.Pickup(-2.8f, 8.9f);
        var jaileress = set.Actor(Cast.Jaileress, Post, move: Moves.Guard, facesLeft: true);
        // Tom follows a step behind Jane, so that he is wholly in sight as soon as she stops.
        var tom = set.Actor(Cast.Tom, -12.3f);
        var jane = set.Jane(-9.1f);
        var mouse = set.Actor(Cast.Mouse, 6.3f, -0.8f);
        var toy = set.Spare("clockwork-mouse", scale: 0.7f);
        var disguise = set.Spare("false-moustache", scale: 0.85f);

        return set.Pick(
            scene: film => film
                .Together(
                    f => f.Walk(jane, to: JaneX),
                    f => f.Walk(tom, to: TomX),
                    f => f.Wait(0.3f).Say(jaileress, "Level13.FearNothing", Moves.Proud))
                .Meanwhile(f => f.Sound(Sounds.Squeak).Run(mouse, to: -Set.OffStage))
                .Wait(0.3f).Sound(Sounds.Yelp).Play(jaileress, Moves.Scared).Throw(jaileress, Keg, 1.2f, 1.2f, 0.35f, spin: 0)
                .Say(jaileress, "Level13.Eek", seconds: 1.2f)
                .Jump(jaileress, Post, height: 0.6f, seconds: 0.3f)
                .Face(jaileress, Face.Nervous).Play(jaileress, Moves.Guard).Face(jane, Face.Sly).Play(jane, Moves.Think),
            right: film => film
                .Give(jane, toy).Repeat(3, f => f.Sound(Sounds.Tick).Wait(0.15f))
                .Throw(toy, JaneX + 1.2f, -0.3f, height: 0.5f, seconds: 0.3f, spin: 0).Play(jane, Moves.Proud)
                .Sound(Sounds.Squeak).Move(toy, 1.2f, -0.3f)
                .Face(jaileress, null).Sound(Sounds.Yelp).Play(jaileress, Moves.Scared)
                .Throw(jaileress, Post, 0, height: 3.5f, seconds: 0.6f, spin: 0)
                .Face(jane, null).Play(jane, Moves.Laugh).Play(tom, Moves.Laugh)
                // They stay laughing where they stand as she flees, so that the card's tick comes while they are in sight.
                .Together(f => f.Run(jaileress, to: 9, move: Moves.Flee), f => f.Move(toy, 7, -0.3f, 0.6f, Ease.InSine)),
            wrong: film => film
                .Face(jane, null).Wear(jane, disguise, OnTheNose, headgear: false).Sound(Sounds.Poof).Effect(Effects.Sparkles, jane)
                .Face(jaileress, Face.Puzzled).Walk(jane, to: 0, move: Moves.Strut, speed: 2, then: Moves.Proud)
                .Say(jane, "Level13.Inspector", seconds: 1.5f)
                .Face(jane, Face.Hurt).Sound(Sounds.Honk).Play(jane, Moves.Hit, seconds: 0)
                .Throw(disguise, 0.8f, 0.5f, height: 1.6f, seconds: 0.5f, spin: 540).Sound(Sounds.Pop)
                .Face(jane, Face.Nervous).Play(jane, Moves.Worry).Play(tom, Moves.Laugh, seconds: 0.7f)
                .Face(jaileress, Face.Angry).Sound(Sounds.PoliceWhistle).Effect(Effects.Smoke, Post, 4.6f)
                .Play(jaileress, Moves.Angry, seconds: 0.5f)
                // Jane backs off to where she stood and turns to face the jaileress, so that a step of floor stays between them.
                .Together(
                    f => f.Walk(jaileress, to: Post - 0.1f, move: Moves.Angry, speed: 2, then: Moves.Angry),
                    f => f.Play(tom, Moves.Scared),
                    f => f.Walk(jane, to: JaneX, move: Moves.Flee, speed: 3).TurnRight(jane).Play(jane, Moves.Worry)));
    }

    private static Act Larder()
    {
        const float MiceX = 2.7f;
        const float Overhead = 1.5f;
        const float PlankOnHeads = 1.3f, Flattened = 0.5f;
        var set = new Set(Jail.Kitchen) { RuledOutSkins = NoDetective };
        set.Scenery(Jail.Shelf, 3.2f, 6.8f);
        // The second shelf hangs high beside the first rather than under it, so that its pans hang over nothing that the
        // scene needs: not over the toaster that the mice carry in below, nor behind what they say about it.
        set.Scenery(Jail.Shelf, 0.1f, 7.6f, flipped: true);
        set.Scenery("cellar-keg", 4.9f);
        set.Scenery("cellar-keg", -0.4f, scale: 0.8f);
        Jail.Lantern(set, -2.6f, 6.4f);
        // Tom runs ahead to the toaster and points it out, with Jane behind him, so that his pointing arm never crosses her.
        const float TomX = -0.2f;

        // Where Jane holds the toaster up: over her own head, resting on her raised hands, a good step clear of Tom's hair.
        const float HeldX = -3.5f, HeldY = 4.55f;
        var tom = set.Actor(Cast.Tom, -9.2f);
        var jane = set.Jane(-13.0f);
        var mice = new[] { -1.1f, 0, 1.1f }.Select(x => set.Actor(Cast.Mouse, x - 3, -0.3f, Moves.Haul)).ToArray();
        var toaster = set.Prop("toaster", -3, Overhead - 0.3f, scale: 1.2f, Depth.Front);
        var plank = set.Spare("plank-hung", scale: 0.8f);
        var toast = set.Spare("toast", order: Depth.Front - 1);

        return set.MiniGame(
            scene: film => film
                .Sound(Sounds.Squeak)
                .Together(
                    f => EachMouse(f, (g, mouse) => g.MoveBy(mouse, MiceX + 3, 0, 1.5f, Ease.Linear).Play(mouse, Moves.Lift)),
                    f => f.MoveBy(toaster, MiceX + 3, 0, seconds: 1.5f, Ease.Linear),
                    f => f.Wait(0.6f).Run(jane, to: HeldX),
                    f => f.Wait(0.6f).Run(tom, to: TomX))
                .Say(tom, "Level13.Toaster", Moves.Point, seconds: 1.7f).Play(tom, Moves.Angry)
                .Then(f => EachMouse(f, (g, mouse) => g.TurnLeft(mouse).Face(mouse, Face.Gloating)))
                .Sound(Sounds.Squeak).Say(mice[^1], "Level13.OursNow", seconds: 1.5f).Play(jane, Moves.Guard),
            won: film => film
                .Play(jane, Moves.Lift).Play(tom, Moves.Look)
                .Together(
                    f => f.Throw(toaster, HeldX, HeldY, height: 3, seconds: 0.8f, spin: 360),
                    // The plank comes down on the mice with its ropes, as it fell in the larder, and flattens them; they
                    // spring back up under it and stand there dazed, seeing stars, with it over their ears: caught, not
                    // merely stood under a plank that stopped.
                    f => f.Drop(plank, MiceX, PlankOnHeads - Flattened)
                        .Then(g => EachMouse(g, (h, mouse) => h.Face(mouse, null).Play(mouse, Moves.Squashed, seconds: 0)))
                        .Wait(0.45f).MoveBy(plank, 0, Flattened, seconds: 0.5f, Ease.OutBack)
                        .Then(g => EachMouse(g, (h, mouse) => h.Effect(Effects.Stars, mouse).Play(mouse, Moves.Dizzy))))
                .Sound(Sounds.Ding).Squash(toaster).Move(toast, HeldX, HeldY + 0.3f, seconds: 0).Show(toast, seconds: 0)
                .Throw(toast, TomX + 0.4f, 2.2f, height: 4, seconds: 0.9f).Hold(tom, toast).Sound(Sounds.Munch)
                .Face(jane, Face.Laughing).Effect(Effects.Confetti, HeldX, HeldY + 1.2f).Celebrate(tom));

        Film EachMouse(Film film, Func<Film, Node, Film> action) =>
            film.Together([.. mice.Select(mouse => (Script)(f => action(f, mouse)))]);
    }
}
