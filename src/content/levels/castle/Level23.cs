namespace Caldrin.Content;

/// <summary>The way leads through the kitchen, where the porridge is boiling over and the mice sell directions.</summary>
public sealed class Level23() : Level(23)
{
    public override Act[] Maps() => [Porridge(), HungryMice()];

    private static Act Porridge()
    {
        const float Fireplace = 1.9f;
        const float TomsPlace = -3.7f;
        var set = new Set(Castle.Kitchen);
        set.Scenery(Castle.Hearth, Fireplace);
        var fire = set.Scenery("hearth-fire", Fireplace, 0.7f);
        set.Scenery("hearth-logs", Fireplace);
        var pot = set.Prop("porridge-pot", Fireplace, 1.7f, scale: 0.9f);
        var flood = set.Prop("porridge-flood", Fireplace + 0.8f, -0.5f, scale: 0.5f);
        set.Prop("hoard-dresser", 3.6f, 0.2f, scale: 0.7f);
        var cook = set.Actor(Cast.Baker, 3.45f, 1.6f, Moves.Scared, facesLeft: true, scale: 0.85f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var can = set.Spare("watering-can", scale: 0.8f);
        var bellows = set.Spare("leather-bellows", scale: 0.8f);
        var heap = set.Spare("porridge-heap", scale: 1.35f);

        return set.Pick(
            scene: film => film
                .Ambience(Sounds.Bubbles, 4)
                .Meanwhile(f => f.Repeat(8, g => g.Meanwhile(h => h.Shake(pot, 4)).Squash(fire, 0.12f, seconds: 0.5f)))
                .Together(f => f.Walk(jane, to: -0.3f), f => f.Walk(tom, to: TomsPlace))
                .Effect(Effects.Smoke, pot).Scale(flood, 2, seconds: 0.6f).Play(jane, Moves.Worry).Play(tom, Moves.Look)
                .Say(cook, "Level23.TooHot"),
            right: film => film
                .Give(jane, can, grip: 0.5f)
                .Move(can, 1.2f, 1.9f, seconds: 0.3f)
                .Turn(can, -40, seconds: 0.3f)
                .Sound(Sounds.Pour)
                // The water splashes low off the fire, short of Jane's face.
                .Repeat(3, f => f.Effect(Effects.Splash with { Speed = (400, 800) }, Fireplace - 0.4f, 1.2f).Scale(fire, 0.6f, seconds: 0.3f))
                .Hide(fire).Sound(Sounds.Sizzle).Effect(Effects.Smoke, Fireplace, 1).Pop(can)
                .Together(f => f.Scale(flood, 0.01f, 0.6f, Ease.InQuad), f => f.Move(pot, Fireplace, 0.9f))
                // Tom is glad without flinging his arms up, which would reach her ponytail.
                .Play(jane, Moves.Proud).Play(tom, Moves.Happy)
                // They stay to hear the cook out, and the film ends on his thanks, so that the card's tick comes while they
                // are all in sight rather than over an empty kitchen.
                .Say(cook, "Level23.JustRight", Moves.Love, seconds: 1.6f),
            wrong: film => film
                .Appear(bellows, 0.6f, 0.8f).Play(jane, Moves.Push)
                .Repeat(3, f => f.Sound(Sounds.Whoosh).Meanwhile(g => g.Scale(fire, 1.2f)).Squash(bellows, 0.4f, seconds: 0.4f))
                .Sound(Sounds.Rumble).Play(jane, Moves.Scared).Play(cook, Moves.Crouch).Shake(pot, 14, seconds: 0.6f)
                // The blast flings the porridge up out of the pot and out of the picture, over Tom's head: he thinks it has
                // missed him, and it comes down on him.
                .Sound(Sounds.Boom).Effect(Effects.Blast, pot).Meanwhile(f => f.Quake()).Play(jane, Moves.Crouch)
                .Move(heap, Fireplace, 2.4f, seconds: 0).Scale(heap, 0.5f, seconds: 0).Show(heap, seconds: 0)
                .Throw(heap, TomsPlace + 1, 14, height: 2, seconds: 0.5f, spin: 0).Hide(heap).Scale(heap, 2, seconds: 0)
                .Play(tom, Moves.Look, seconds: 0.3f)
                .Say(tom, "Level23.Missed", Moves.Proud, seconds: 1.1f)
                .Drop(heap, TomsPlace, -0.2f, seconds: 0.35f).Hide(tom).Sound(Sounds.Splash)
                .TurnLeft(jane).Play(jane, Moves.Surprised).Sound(Sounds.Gulp).Shake(heap, 4).Play(jane, Moves.Laugh, 0.6f));
    }

    private static Act HungryMice()
    {
        var set = new Set(Castle.Kitchen);
        set.Scenery(Castle.PanShelf, 2.7f, 9.7f, scale: 0.8f, flipped: true);
        set.Scenery(Castle.Doorway, 3, scale: 0.8f);
        // Their own table, hidden behind the dresser in the doorway: large enough to read as theirs once the mice shove it off.
        var table = set.Scenery("art/furniture/table-1", 3, scale: 1);
        var dresser = set.Scenery("hoard-dresser", 3, scale: 1.2f);
        var upper = set.Scenery("hoard-dresser", 3, 2.9f, scale: 1.15f);
        var mice = new[] { 1.5f, 2.9f, 4.3f }.Select(x => set.Actor(Cast.Mouse, x, -0.3f, Moves.Sad, facesLeft: true)).ToArray();
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var cheese = Array.ConvertAll(mice, _ => set.Spare("art/puzzles/throws/cheese", scale: 0.9f));

        return set.MiniGame(
            scene: film => film
                // The mice huddle at the dresser, a step from where Jane stops, so that her shrug keeps her hands off their heads.
                .Together(f => f.Run(jane, to: -0.3f), f => f.Run(tom, to: -3.7f))
                .Say(jane, "Level23.WayUp", Moves.Shrug, seconds: 1.6f).Play(jane, Moves.Idle)
                .Sound(Sounds.Squeak).Jump(mice[2], 4.2f, -0.3f, height: 1, seconds: 0.3f)
                .Say(mice[2], "Level23.Cheese", Moves.Guard, seconds: 1.7f).Play(jane, Moves.Think).Play(tom, Moves.Think),
            won: film => film
                .Together([.. mice.Zip(cheese, Feed)])
                .Play(jane, Moves.Look).Play(tom, Moves.Look).Sound(Sounds.Slide).Ride(upper, dresser)
                .Together([f => f.Move(dresser, 10, 0.5f, seconds: 1.5f, Ease.InSine), .. mice.Select(Shove)])
                // Jane steps up towards the door that the dresser hid, so that her cheer keeps her arms and ponytail off Tom.
                .Effect(Effects.Sparkles, table)
                .Together(f => f.Say(tom, "Level23.SecretDoor", Moves.Point, seconds: 1.5f), f => f.Walk(jane, to: 0.6f))
                .Celebrate(jane, tom));

        static Script Feed(Node mouse, Node piece) => film => film
            .Drop(piece, mouse.LocalPosition.X - 0.6f, -0.4f).Play(mouse, Moves.Love, seconds: 0.4f)
            .Sound(Sounds.Munch).Pop(piece).Wait(0.2f);

        static Script Shove(Node mouse) => film => film.Walk(mouse, to: mouse.LocalPosition.X + 7, move: Moves.Push, speed: 4.5f);
    }
}
