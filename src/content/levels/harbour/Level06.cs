namespace Caldrin.Content;

/// <summary>The sofa is hoisted aboard the King's ship. Jane passes for a sailor, and is promptly put to work.</summary>
public sealed class Level06() : Level(6)
{
    // The guard lets only sailors aboard and the right clue is a sailor's cap, so Jane cannot already be dressed as one.
    private static readonly string[] OnlySailorsPass = [Cast.JaneSkinLooking("jane-sailor")];

    public override Act[] Maps() => [CrewOnly(), Cargo()];

    // Where the ogre sits down on his sofa on the ship's deck, behind its rail.
    private const float OgreAboard = 11.9f, DeckY = 2.4f;

    public override Act Opening()
    {
        var set = new Set(Harbour.Quay) { RuledOutSkins = OnlySailorsPass };
        set.Prop(Harbour.Ship, 10.6f, 1, order: Harbour.Afloat).Bobbing(height: 0.06f);
        set.Scenery(Harbour.FishStall, -3.4f);
        set.Scenery(Harbour.Bollard, 1.2f);
        set.Scenery(Harbour.BuoyPost, 3);
        var hook = set.Prop("crane-hook", 7.4f, 2, scale: 2);
        var sofa = set.Prop("sofa", 7.4f, order: Depth.Front);
        var ogre = set.Actor(Cast.Ogre, 11.5f, move: Moves.Point, facesLeft: true);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);

        return set.Story(film => film
            .Caption("Level6.Noon", seconds: 2.6f).Ambience(Sounds.Wind, 4, volume: 0.5f)
            .Together(
                // A good step apart: the camera draws back here, and brings them closer together on the screen. Tom stops
                // far enough in that his hair and back stay inside the drawn-back picture.
                f => f.Run(jane, to: 5.4f, then: Moves.Look),
                f => f.Run(tom, to: 2.3f, then: Moves.Look),
                f => f.Wait(0.6f).Pan(7, zoom: 0.8f, seconds: 1.4f))
            .Say(ogre, "Level6.Careful", seconds: 1.7f)
            .Ride(sofa, hook).Sound(Sounds.Creak).Play(jane, Moves.Reach).Move(hook, 7.4f, 8.6f, seconds: 1)
            .Order(sofa, Harbour.Aboard).Order(hook, Harbour.Aboard).Play(ogre, Moves.Love).Play(jane, Moves.Angry)
            .Caption("Level6.Sailing", seconds: 2.8f)
            .Move(hook, 12, 8.6f, seconds: 0.8f).Move(hook, 12, 4.8f, seconds: 0.6f).Sound(Sounds.Thump)
            // He hops aboard onto his sofa rather than stroll off the quay, so that on a wide window, whose scenery goes on
            // past the picture, he is never seen fading away half out of it. He sits in front of the sofa, behind the rail.
            .Order(sofa, Harbour.Aboard - 1).Dismount(sofa)
            .Together(
                f => f.Move(hook, 12, 8.6f, seconds: 0.7f),
                // The camera draws back a little, so that he sits down on it wholly inside the picture, Tom too.
                f => f.Pan(8.4f, zoom: 0.66f, seconds: 0.8f),
                f => f.Jump(ogre, OgreAboard, y: DeckY, height: 1.8f, seconds: 0.7f),
                f => f.Wait(0.7f).Order(ogre, Harbour.Aboard))
            .Play(ogre, Moves.Sit).Face(ogre, Face.Content).Wait(0.6f));
    }

    private static Act CrewOnly()
    {
        // Where Jane faces the guard, a step from Tom, so that her ponytail keeps clear of his head.
        const float JaneX = -0.4f, SailorX = 3.6f, March = 5.5f;
        var set = new Set(Harbour.Quay) { RuledOutSkins = OnlySailorsPass };
        set.Scenery(Harbour.Crane, 4.6f, scale: 0.85f);
        // A step from Jane, so that it stands clear of her hand and hip.
        set.Scenery(Harbour.Bollard, 1.5f, 0.2f, scale: 1.4f);
        // Behind the sailor, who guards it, rather than through him, and a hand's height below his hands, so that its arm
        // reads at once as behind his legs and not as a stripe across his belly.
        var barrier = set.Prop("quay-barrier", 1.5f, 1.15f);
        var sailor = set.Actor(Cast.Sailor, SailorX, 0.2f, Moves.Guard, facesLeft: true);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var cap = set.Spare("sailor-cap");
        var spareCap = set.Spare("sailor-cap");
        var pirateHat = set.Spare("pirate-hat");
        var barrel = set.Spare("cargo-barrel", scale: 1.25f);

        return set.Pick(
            scene: film => film
                // At his post by the barrier, wherever he stepped to before.
                .Order(sailor, Depth.People).Move(sailor, SailorX, 0.2f, seconds: 0)
                .Together(f => f.Run(jane, to: JaneX), f => f.Run(tom, to: -3.6f))
                .Sound(Sounds.Whistle).Say(sailor, "Level6.CrewOnly", Moves.Refuse, seconds: 1.7f).Play(sailor, Moves.Proud)
                .Play(tom, Moves.Worry).Say(jane, "Level6.Disguise", Moves.Think, seconds: 1.6f),
            right: film => film
                .Together(f => PutOn(f, jane, cap), f => PutOn(f.Wait(0.25f), tom, spareCap))
                .Play(jane, Moves.Proud).Play(tom, Moves.Proud).Say(sailor, "Level6.Ahoy", Moves.Wave, seconds: 1.2f)
                .Sound(Sounds.Creak).Turn(barrier, 85, ease: Ease.OutBack).Order(barrier, Depth.Props)
                // The guard leads the new crew off to their work, marching ahead of them at their pace, so that nobody passes
                // anybody; the card's tick comes as they set off after him, still in sight.
                .GoOn(sailor, March, Moves.March).Wait(0.2f).GoOn(jane, March, Moves.March).GoOn(tom, March, Moves.March)
                .Wait(0.4f),
            wrong: film => PutOn(film, jane, pirateHat)
                .Sound(Sounds.Growl, pitch: 1.5f).Play(jane, Moves.Roar, seconds: 0.5f)
                .Sound(Sounds.Alarm).Say(sailor, "Level6.Pirates", Moves.Scared, seconds: 1.1f)
                .Play(jane, Moves.Look).Play(tom, Moves.Look).Drop(barrel, JaneX, -0.2f)
                .Play(jane, Moves.Dizzy).Effect(Effects.Stars, JaneX, 4).Play(sailor, Moves.Proud).Ride(barrel, jane)
                .Play(tom, Moves.Surprised).Play(tom, Moves.Laugh)
                .Repeat(2, f => f.Sound(Sounds.Knock).Shake(jane, 9)));

        static Film PutOn(Film film, Node wearer, Node hat) =>
            film.Wear(wearer, hat, grip: 0.35f).Sound(Sounds.Pop).Effect(Effects.Sparkles, wearer).Squash(wearer, 0.12f);
    }

    private static Act Cargo()
    {
        var set = new Set(Harbour.Quay) { RuledOutSkins = OnlySailorsPass };
        set.Scenery(Harbour.Warehouse, -4.4f, scale: 0.8f);
        set.Scenery(Harbour.BuoyPost, 1.6f);
        Node[] heap =
        [
            set.Prop("cargo-crate", 1.6f, -0.2f), set.Prop("cargo-barrel", 1.4f, 1.9f, scale: 0.8f),
            set.Prop("rope-coil", 1.4f, 3.7f, scale: 0.7f),
        ];
        var sailor = set.Actor(Cast.Sailor, 3.9f, facesLeft: true);
        // Tom marches ahead, nearer the heap, so that Jane's ponytail trails away from him, and she stops far enough in for
        // it to stay in the picture. He stops short of the crate, which stands lower on the quay than his feet, nearer the
        // viewer: overlapping it, he would seem to stand in front of what is in front of him.
        var tom = set.Actor(Cast.Tom, -9.1f);
        var jane = set.Jane(-12.9f);
        var (cap, spareCap) = (set.Spare("sailor-cap"), set.Spare("sailor-cap"));
        var portrait = set.Spare("family-portrait");

        return set.MiniGame(
            scene: film => film
                .Wear(jane, cap, grip: 0.35f).Wear(tom, spareCap, grip: 0.35f)
                .Together(f => f.Walk(jane, to: -2.9f, move: Moves.March), f => f.Walk(tom, to: -0.6f, move: Moves.March))
                .Meanwhile(f => f.Sound(Sounds.Creak).Shake(heap[1]).Shake(heap[2]))
                .Say(sailor, "Level6.SortIt", Moves.Point, seconds: 2.1f)
                .Play(tom, Moves.Sad).Play(jane, Moves.Shrug).Play(jane, Moves.Think),
            won: film => film
                // The coil on top, at the height of Tom's face, fades rather than going up in a puff over it.
                .Fade(heap[2], 0, seconds: 0.25f).Hide(heap[2]).Pop(heap[1]).Wait(0.25f).Pop(heap[0]).Appear(portrait, 0.9f, -0.2f)
                // Tom steps up to where the heap stood and turns back to Jane, so that his hands, flung up as they cheer,
                // stay a step from her head and the portrait that she lifts.
                .Walk(tom, to: 0.4f).TurnLeft(tom).Play(tom, Moves.Happy).Say(sailor, "Level6.Portrait", Moves.Talk)
                .Lift(jane, portrait).Face(jane, Face.Laughing).Celebrate(tom, sailor));
    }
}
