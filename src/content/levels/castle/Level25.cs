namespace Caldrin.Content;

/// <summary>
/// The throne room. The ogre is won over with a seat, the King comes down from his hoard, and everything goes home.
/// </summary>
public sealed class Level25() : Level(25)
{
    private const string OgresSofa = "ogre-sized-sofa";
    private const float SeatHeight = 0.9f;

    public override Act[] Maps() => [TiredOgre(), RoyalMice(), Hoard()];

    public override Act Ending()
    {
        const float Garden = 5.8f;
        var set = new Set(MapleStreet.FrontGardens);
        set.Scenery(MapleStreet.Maple, -5.6f);
        set.Scenery(MapleStreet.House, 0.8f);
        set.Scenery(MapleStreet.Fence, 8.6f);
        set.Scenery(MapleStreet.AppleTree, 9.6f);
        PartyLawn(set);
        // The cart comes on well behind the children, so that they walk ahead of the King and not past him. It stops far
        // enough in that the King, pushing it from behind, stands whole in the picture while he talks.
        var cart = set.Prop("cart", -14.5f, 0.3f);
        var sofa = set.Prop("sofa", -14.5f, 4.7f);
        var king = set.Actor(Cast.King, -17.7f, 0.3f, Moves.Push);
        var seat = set.Spare(OgresSofa, order: Depth.Props);
        var ogre = set.Actor(Cast.Ogre, -Set.OffStage - 3);
        var tom = set.Actor(Cast.Tom, -13f, -0.4f);
        var jane = set.Jane(-9.2f, -0.4f);

        return set.Story(film => film
            .Pan(0, zoom: 0.8f, seconds: 0).Ride(sofa, cart).Ride(king, cart)
            .Caption("Level25.GaveBack", seconds: 3.6f).Ambience(Sounds.Rumble, 3)
            .Together(
                f => f.Walk(jane, to: 3.7f, move: Moves.Strut, speed: 4.5f, then: Moves.Happy).TurnLeft(jane),
                f => f.Walk(tom, to: 0.9f, move: Moves.Strut, speed: 4.5f, then: Moves.Happy).TurnLeft(tom),
                f => f.Move(cart, -0.9f, 0.3f, seconds: 3.6f))
            .Say(king, "Level25.Heavy", Moves.Dizzy)
            .Dismount(sofa).Throw(sofa, 0.8f, 0.6f, height: 1.5f, seconds: 0.5f, spin: 0).Sound(Sounds.Thump)
            // He pulls the empty cart back the way he came, slowly enough to be seen going, rather than it vanishing.
            .Play(king, Moves.Pull).Move(cart, -Set.OffStage / 0.8f - 4, 0.3f, seconds: 1.8f, Ease.InSine)
            // He stops far enough in that the picture, panning on to the garden as he leaps, does not leave him cut by its edge.
            .Walk(ogre, to: -3.6f, then: Moves.Sad).Say(ogre, "Level25.Nowhere")
            .Say(jane, "Level25.Garden", Moves.Point).Play(jane, Moves.Happy)
            .Drop(seat, Garden, 0.2f).Effect(Effects.Hearts, ogre)
            // The ogre leaps high over them to his seat beyond, and once he is past they hop onto their sofa, Tom first, so
            // that nobody's head passes anybody's.
            .Order(ogre, Depth.People - 1)
            .Together(
                // The picture pans on far enough that the ogre's seat, at its right, stays whole.
                f => f.Wait(0.3f).Pan(2.3f, zoom: 0.8f, seconds: 1.1f),
                f => f.Jump(ogre, Garden, SeatHeight + 0.2f, height: 7, seconds: 0.9f).Play(ogre, Moves.Sit),
                f => f.Wait(0.7f).Jump(tom, -0.9f, SeatHeight + 0.5f).TurnRight(tom).Play(tom, Moves.Sit),
                // Jane ducks as he sails over her, and hops low onto the sofa once he is nearly past, so that his feet never
                // meet her head.
                f => f.Play(jane, Moves.Crouch, seconds: 0.55f).Jump(jane, 2.1f, SeatHeight + 0.5f, height: 0.6f).TurnRight(jane)
                    .Play(jane, Moves.Sit))
            .Sound(Sounds.Boing).Face(ogre, Face.Content).Face(jane, Face.Laughing).Face(tom, Face.Laughing).Squash(seat)
            .Caption("Level25.TheEnd", seconds: 3.6f).Sound(Sounds.Cheer)
            .Repeat(3, f => f.Effect(Effects.Confetti, 1, 6).Effect(Effects.Hearts, Garden, 6).Wait(1.2f))
            // The book leads on to the house, as each chapter's ending leads on to the next place.
            .Caption("Level25.HomeAgain", seconds: 3));
    }

    /// <summary>
    /// The lawn in front of the house dressed for the party, in three depths: flowers along the pavement, the picnic laid out
    /// on the lawn above the storyteller's words, and big blooms close by below them. All of it stays in the picture both
    /// where the film starts and where it ends.
    /// </summary>
    private static void PartyLawn(Set set)
    {
        // Between where the ogre and Tom stop, and on the grass a little below the path, so that nobody seems to stand on it.
        set.Prop("art/garden/tulips", -0.9f, -1.2f, scale: 0.45f, order: Depth.Scenery);
        set.Prop("flowerpot", 6.6f, -0.8f, scale: 0.6f, order: Depth.Scenery);
        set.Prop("picnic-cloth", 1.2f, -2.9f, scale: 0.85f, order: Depth.Scenery + 1);
        set.Prop("picnic-basket", 0.1f, -2.3f, scale: 0.8f, order: Depth.Scenery + 2);
        set.Prop("cherry-pie", 2.3f, -2.4f, scale: 0.7f, order: Depth.Scenery + 2);
        set.Prop("art/garden/tulips", -2.9f, -3.1f, scale: 0.6f, order: Depth.Front);
        set.Prop("flowerpot", 4.9f, -3.5f, scale: 1.2f, order: Depth.Front);
    }

    private static Act TiredOgre()
    {
        // A wider view of the hall, so that the ogre, who is half as wide again as they are, bars the way a good step from
        // Jane and her thought, and she a step from Tom. The sofa lands behind him, and he hops back onto it, out of their way.
        const float Zoom = 0.8f;
        // He stands far enough off that his words stand clear of the thought over Jane's head.
        const float Post = 2.9f, Seat = 3.8f;
        const float JaneX = -1.6f, TomX = -5.2f;
        const float SneakJane = -0.5f, SneakTom = -3.7f;

        // The dresser and its washbasin stand wholly inside the narrowest picture.
        const float Dresser = -3.2f;
        var set = ThroneRoom();
        set.Scenery("hoard-dresser", Dresser);
        set.Scenery("hoard-bathtub", Dresser, 2.5f);
        var sofa = set.Spare(OgresSofa, scale: 1.1f);
        var ogre = set.Actor(Cast.Ogre, Post, move: Moves.Guard, facesLeft: true);
        // Far enough off that, in the wider view, neither stands half in a 3:4 picture as the curtain opens.
        var tom = set.Actor(Cast.Tom, -14.6f);
        var jane = set.Jane(-11.2f);
        var sword = set.Spare("wooden-sword", scale: 0.9f);

        return set.Pick(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0)
                // Tom sets off a moment after her, so that her streaming ponytail stays well ahead of his face.
                .Together(f => f.Run(jane, to: JaneX, then: Moves.Guard), f => f.Wait(0.3f).Run(tom, to: TomX))
                .Sound(Sounds.Roar).Meanwhile(f => f.Quake()).Play(tom, Moves.Scared)
                // He bars the way with his fists on his hips, so that no raised arm of his swings across Jane beside him.
                .Face(ogre, Face.Roaring).Say(ogre, "Level25.NoFurther", Moves.Refuse, seconds: 1.2f).Face(ogre, null)
                .Play(tom, Moves.Worry).Play(jane, Moves.Think).Say(ogre, "Level25.SoreFeet", Moves.Sad, seconds: 2.3f),
            right: film => film
                .Drop(sofa, Seat, -0.3f).Say(ogre, "Level25.ForMe", Moves.Love, seconds: 1.2f)
                .Meanwhile(f => f.Wait(0.4f).Order(sofa, Depth.Props))
                .Play(jane, Moves.Nod, seconds: 0).Jump(ogre, Seat, SeatHeight, height: 2, seconds: 0.5f)
                .Play(ogre, Moves.Sit).Face(ogre, Face.Content).Sound(Sounds.Boing).Effect(Effects.Hearts, ogre).Squash(sofa)
                .Sound(Sounds.Snore).Face(ogre, Face.Asleep).Order(ogre, Depth.Props)
                // They tiptoe on towards the way he no longer bars, Jane looking back to be sure he sleeps.
                .Together(
                    f => f.Walk(jane, to: SneakJane, y: -0.6f, move: Moves.Sneak, speed: 4.5f, then: Moves.Crouch)
                        .Face(jane, Face.Laughing),
                    // Tom sets off a moment after Jane, so that her ponytail swings clear of him.
                    f => f.Wait(0.3f).Walk(tom, to: SneakTom, y: -0.6f, move: Moves.Sneak, speed: 4.5f, then: Moves.Crouch)
                        .Face(tom, Face.Laughing))
                .Wait(0.6f),
            wrong: film => film
                // She tickles him at the sword's length, not standing into his belly.
                .Give(jane, sword).Play(tom, Moves.Cheer).Run(jane, to: Post - 4.1f)
                .Repeat(2, f => f.Play(jane, Moves.Swing, seconds: 0.4f).Sound(Sounds.Knock).Squash(ogre, 0.04f, seconds: 0.2f))
                // She steps back, sword still held out, as his arms fly out with the laugh, so that they keep off her head.
                .Meanwhile(f => f.Move(jane, Post - 4.6f, 0, seconds: 0.3f))
                .Say(ogre, "Level25.Tickles", Moves.Laugh, seconds: 1.1f)
                .Sound(Sounds.Roar).Play(ogre, Moves.Roar, seconds: 0.2f).Play(tom, Moves.Surprised, seconds: 0)
                .Together(
                    // A short roar, over before his arms fly up and out of the picture.
                    f => f.Wait(0.15f).Play(ogre, Moves.Sad),
                    f => f.Throw(sword, -9, 5, spin: 900),
                    // The roar bowls Jane over at Tom's feet; he shrinks back from it, still standing.
                    // On the near side of the carpet, so that her head lies in front of Tom's feet, not under them.
                    f => f.Fall(jane, TomX + 3.8f, -1.2f, height: 2.5f),
                    f => f.Wait(0.2f).Play(tom, Moves.Scared))
                .Wait(0.5f));
    }

    private static Act RoyalMice()
    {
        const float KingFlees = 2.6f;
        var set = ThroneRoom();
        set.Scenery("royal-throne", 3.3f, scale: 1.4f);
        var king = set.Actor(Cast.King, 3.2f, 0.3f, Moves.Proud, facesLeft: true);
        float[] posts = [0.6f, 1.9f, 3.1f];
        var mice = Array.ConvertAll(posts, x => set.Actor(Cast.Mouse, x + 8, -0.6f, facesLeft: true));
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var basket = set.Prop("art/puzzles/throws/basket", -3, -0.7f, order: Depth.Front);
        var apples = Array.ConvertAll(posts, _ => set.Spare("art/puzzles/throws/apple", scale: 0.7f));

        return set.MiniGame(
            scene: film => film
                .Together(f => f.Run(jane, to: -0.6f, then: Moves.Guard), f => f.Run(tom, to: -3.8f))
                .Say(king, "Level25.Mice", Moves.Angry, seconds: 1.6f).Sound(Sounds.Squeak).Play(king, Moves.Laugh)
                .Together([.. mice.Zip(posts, MarchIn)])
                .Meanwhile(f => f.Shake(basket)).Say(tom, "Level25.Apples", Moves.Nod, seconds: 1.5f),
            won: film => film
                .Together([.. posts.Select((_, index) => Pelt(index))])
                // Jane turns to Tom to cheer, her ponytail away from him.
                // He scrambles off his throne and away at a pace that the eye can follow, rather than be gone at once.
                .Play(king, Moves.Surprised).Walk(king, to: Set.OffStage, move: Moves.Flee, speed: KingFlees).TurnLeft(jane)
                .Celebrate(jane, tom));

        static Script MarchIn(Node mouse, float x) => film => film.Walk(mouse, x, move: Moves.March, speed: 6, then: Moves.Angry);

        Script Pelt(int index)
        {
            var thrower = index % 2 == 0 ? jane : tom;
            return film => film
                // A lob from the hand rather than a full throw, whose lunge would bring Tom onto Jane in front of him.
                .Wait(index * 0.45f).Hold(thrower, apples[index]).Play(thrower, Moves.Give, seconds: 0.2f).Sound(Sounds.Whoosh)
                // It bonks the top of the mouse's head and bounces off behind, so that no burst covers the small face.
                .Throw(apples[index], posts[index], 1.3f, height: 2, seconds: 0.45f)
                // Small stars for a small head, which stay off the faces of the mice beside it.
                .Sound(Sounds.Bonk).Effect(Effects.Stars with { Speed = (250, 420), Size = (35, 60) }, mice[index])
                .Play(mice[index], Moves.Dizzy)
                .Throw(apples[index], posts[index] + 0.9f, -0.7f, height: 1, seconds: 0.4f).Fade(apples[index], 0, seconds: 0.3f)
                .Hide(apples[index]).Fade(apples[index], 1, seconds: 0);
        }
    }

    private static Act Hoard()
    {
        const float Pile = 2.8f;
        const float Top = 5.9f;
        const float DusterX = Pile - 1.9f;
        const float TubTips = -18;
        var set = ThroneRoom();
        var dresser = set.Prop("hoard-dresser", Pile, 0.2f, scale: 1.1f);
        var bathtub = set.Prop("hoard-bathtub", Pile + 0.3f, 2.4f);
        var sofa = set.Prop("sofa", Pile - 0.1f, 3.8f, scale: 0.9f);
        var king = set.Actor(Cast.King, Pile, Top, Moves.Proud, facesLeft: true, scale: 0.75f);
        var tom = set.Actor(Cast.Tom, -15.2f);
        var jane = set.Jane(-11.4f);
        var duster = set.Spare("feather-duster");
        var ladder = set.Spare("ladder", order: Depth.Props);
        // The crown that Tom takes home lies hidden in the bathtub until the sneeze throws it out, so that the only crown
        // in the pick is the one on the King's head.
        var spareCrown = set.Spare("art/treasures/crown", scale: 0.55f);

        return set.Pick(
            scene: film => film
                .Pan(0, zoom: 0.8f, seconds: 0).Ride(bathtub, dresser).Ride(sofa, dresser).Ride(king, dresser)
                .Together(f => f.Run(jane, to: -1, then: Moves.Look), f => f.Run(tom, to: -4, then: Moves.Look))
                .Say(king, "Level25.AllMine", Moves.Laugh, seconds: 1.6f)
                .Effect(Effects.Dust, Pile, Top).Sound(Sounds.Creak).Meanwhile(f => f.Shake(dresser, 2, seconds: 1.2f))
                .Face(king, Face.Straining).Say(king, "Level25.Dusty", Moves.Shiver).Face(king, null).Play(jane, Moves.Think),
            // Jane reaches the long duster up from the foot of the pile and waves it under the King's nose, then darts back
            // from what comes down.
            right: film => film
                .Give(jane, duster, grip: 0.12f).Run(jane, to: DusterX, then: Moves.Wave)
                // The dust rises from the duster's feathers below his chin, and reaches his nose without hiding his face.
                .Repeat(2, f => f.Sound(Sounds.Flap).Effect(Effects.Dust, Pile - 1.4f, Top + 0.8f).Wait(0.45f))
                .Pop(duster).Play(jane, Moves.Surprised, seconds: 0)
                .Face(king, Face.Straining).Say(king, "Level25.Achoo", Moves.Roar, seconds: 0.9f, loud: true)
                .Sound(Sounds.Boom).Face(king, null).Dismount(king).Dismount(sofa).Dismount(bathtub)
                // The spare crown springs out of the tipped bathtub in a glitter, well below the King, who keeps his own on his head.
                .Move(spareCrown, Pile + 0.3f, 3.1f, seconds: 0).Show(spareCrown, seconds: 0).Effect(Effects.Sparkles, Pile + 0.3f, 3.1f)
                .Together(
                    // The pile comes apart where it stands: the dresser rocks on its feet and the bathtub tips askew on it,
                    // both staying in sight.
                    f => f.Turn(bathtub, TubTips, seconds: 0.3f, Ease.OutBack).Sound(Sounds.Crash),
                    f => f.Shake(dresser, 8, seconds: 0.8f),
                    f => f.Throw(sofa, 1.6f, 0.5f, height: 2.5f, spin: 0).Sound(Sounds.Crash),
                    f => f.Fall(king, 1.9f, -0.7f, height: 2.5f, seconds: 1),
                    // She darts back towards Tom and stays facing him, so that her ponytail swings away from his
                    // cheering hands, over the fallen pile.
                    f => f.Run(jane, to: -0.5f),
                    f => f.Throw(spareCrown, -4, 5, height: 4, seconds: 1.1f))
                .Wear(tom, spareCrown, grip: 0.15f).Sound(Sounds.Treasure).Celebrate(jane, tom),
            wrong: film => film
                .Drop(ladder, 0.3f).Run(jane, to: 0.3f).Climb(jane, 0.3f, 2.8f, then: Moves.Climb)
                .Say(king, "Level25.NiceLadder", Moves.Love, seconds: 1.7f)
                .Sound(Sounds.Whoosh).Play(king, Moves.Lift).Throw(ladder, Pile + 2.6f, 9.4f, height: 1, seconds: 0.4f, spin: 90)
                .Face(king, Face.Gloating).Face(jane, Face.Surprised).Play(tom, Moves.Surprised)
                .Face(jane, null).Play(tom, Moves.Worry).Sound(Sounds.Fall).Fall(jane, -0.4f, -1.2f));
    }

    private static Set ThroneRoom()
    {
        var set = new Set(Castle.Hall);
        set.Scenery(Castle.Banner, 0, 8.8f, scale: 1.1f);
        set.Scenery(Castle.Chandelier, -2.9f, 9.2f, scale: 0.8f);
        return set;
    }
}
