namespace Caldrin.Content;

/// <summary>A crab has their picnic basket. The pie in it buys a hungry sailor's secret.</summary>
public sealed class Level08() : Level(8)
{
    /// <summary>On the barrel, far enough beyond Jane that the shares the player cut lie clear of her face.</summary>
    private const float PieX = 1.5f, PieY = 1.6f;

    /// <summary>The top of the pie lies this far above its foot; the puzzle's pie, six and a half units wide, shrinks to it.</summary>
    private const float PieMiddle = 0.72f, PieceScale = 0.41f;

    /// <summary>Where a hand held out takes its share of the pie, from the middle of whoever holds it.</summary>
    private const float Reach = 1.35f, Hand = 1.9f;

    public override Act[] Maps() => [Crab(), Picnic()];

    private static Act Crab()
    {
        // Where the crab stops with the basket: far enough from Jane that its claws, thrown up as it laughs, stay off her face,
        // and far enough in that its far claw and the basket it holds up stay inside the picture.
        const float CrabX = 2.9f;

        // Beyond the widest screen's edge by the reach of its far claw.
        const float CrabGone = Set.OffStage + 1.5f;
        var set = new Set(Harbour.Quay);
        set.Scenery("cargo-crate", -4.6f);
        set.Scenery("cargo-crate", -4.2f, 2.6f, scale: 0.8f);
        set.Scenery(Harbour.Crane, 5.4f, scale: 0.8f);
        set.Scenery("rope-coil", -0.4f, scale: 0.8f);
        // The gift coin lies on the crane's jib, out of the crab's reach.
        set.Pickup(3.4f, 8.65f);
        var crab = set.Prop("crab", 8.6f, -0.2f, scale: 0.9f, order: Depth.Front);
        var basket = set.Prop("picnic-basket", 10.0f, 2.9f, scale: 0.8f, Depth.People);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var feather = set.Spare("gull-feather", scale: 0.8f);
        var glove = set.Spare("boxing-glove", scale: 0.7f);

        return set.Pick(
            scene: film => film
                .Ride(basket, crab)
                .Together(f => f.Walk(jane, to: -0.8f), f => f.Walk(tom, to: -4.1f), f => Scuttle(f, to: CrabX, seconds: 1.3f))
                .Repeat(2, f => f.Sound(Sounds.Click).Squash(crab, 0.12f, seconds: 0.2f))
                .Say(tom, "Level8.Basket", Moves.Point, seconds: 1.3f).Play(tom, Moves.Worry)
                .Say(jane, "Level8.Shell", Moves.Think),
            right: film => film
                .Give(jane, feather, grip: 0.05f, angle: -70).Walk(jane, to: -0.6f, move: Moves.Sneak, then: Moves.Hold)
                .Face(jane, Face.Sly).Meanwhile(f => f.Repeat(2, g => g.Shake(jane, 3)))
                .Swap(crab, "crab-laughing").Sound(Sounds.Laugh, pitch: 1.6f).Repeat(2, f => f.Shake(crab, 9))
                .Dismount(basket).Play(tom, Moves.Lift).Face(jane, null).Play(jane, Moves.Laugh)
                .Together(
                    // Caught overhead by Tom, on his own side and not over towards Jane.
                    f => f.Throw(basket, -4.1f, 4.3f, height: 3.5f, seconds: 0.9f, spin: 360).Sound(Sounds.Sparkle),
                    // Still laughing, it scuttles away off along the quay, slowly enough to be seen going, and on out of the
                    // picture, claws and all, rather than stopping half cut by its edge as the card shows its tick.
                    f => f.Wait(0.3f).Then(g => Scuttle(g, to: CrabGone, seconds: 2.2f)))
                .Face(tom, Face.Laughing).Effect(Effects.Sparkles, basket).Wait(0.7f),
            // She squares up a long step from Tom, so that her ponytail, flung back as the crab hits back, stays off his hair.
            wrong: film => film
                .Give(jane, glove, angle: -90).Walk(jane, to: -0.2f, then: Moves.Guard).Play(jane, Moves.Give, seconds: 0.25f)
                .Sound(Sounds.Clang).Effect(Effects.Stars, 1, 2).Play(jane, Moves.Cry)
                .Throw(glove, 0.9f, 2.6f, height: 2.5f, spin: 360).Ride(glove, crab).Sound(Sounds.Ding).Play(jane, Moves.Scared)
                .Repeat(2, f => f.Throw(crab, CrabX, -0.2f, height: 0.5f, seconds: 0.25f, spin: 0))
                .Turn(crab, 24, seconds: 0.12f).Sound(Sounds.Bonk).Effect(Effects.Stars, -0.4f, 3)
                .Meanwhile(f => f.Turn(crab, -24).Swap(crab, "crab-laughing").Shake(crab))
                // Tom keeps worrying, rather than look on with his head thrown back, which would put it past the edge.
                .Overboard(jane, -0.4f).Play(tom, Moves.Worry, seconds: 0.4f));

        Film Scuttle(Film film, float to, float seconds) => film
            .Sound(Sounds.Steps, pitch: 1.6f)
            .Together(f => f.Move(crab, to, -0.2f, seconds, Ease.Linear), f => f.Shake(crab, 5, seconds));
    }

    private static Act Picnic()
    {
        // A little wider than the quay's usual view, so that the three of them stand a good step apart round the pie. The
        // sailor stands far enough in that his arm, pointing off towards the warehouse, stays inside the picture.
        const float Zoom = 0.9f;
        const float SailorX = 3.7f;
        const float TomX = -4.4f, JaneX = -0.2f;
        var set = new Set(Harbour.Quay);
        set.Prop(Harbour.Ship, 2.6f, 1.6f, scale: 0.55f, Harbour.Afloat).Bobbing(height: 0.05f);
        set.Scenery(Harbour.BuoyPost, -2.9f);
        set.Prop("cargo-barrel", PieX, -0.2f, scale: 0.8f);
        var basket = set.Prop("picnic-basket", -0.4f, -0.7f, scale: 0.7f, Depth.Front);
        // It rises out of the basket behind Jane, not across her face, and lands on the barrel beyond her.
        var pie = set.Spare("cherry-pie", scale: 0.9f, order: Depth.People - 1);
        Node[] shares = [.. Enumerable.Range(0, 3).Select(_ => set.Put(new Node("Share"), PieX, PieY).Hidden())];
        var sailor = set.Actor(Cast.Sailor, 11.2f / Zoom);
        // A good step apart, so that her ponytail keeps clear of his head and his loving arms clear of her while they wait
        // for the pie.
        var tom = set.Actor(Cast.Tom, TomX, move: Moves.Happy);
        var jane = set.Jane(JaneX);

        return set.MiniGame(
            scene: film => film
                .Pan(0, zoom: Zoom, seconds: 0)
                .Squash(basket).Move(pie, -0.4f, 0, seconds: 0).Sound(Sounds.Pop).Meanwhile(f => f.Show(pie))
                .Throw(pie, PieX, PieY, height: 3).Effect(Effects.Sparkles, pie).Play(tom, Moves.Love)
                .Face(sailor, Face.InLove).Walk(sailor, to: SailorX, move: Moves.Float, then: Moves.Love).Face(sailor, null)
                .Say(sailor, "Level8.Secret", seconds: 2).Say(jane, "Level8.Fair", Moves.Think, seconds: 1.3f),
            // The pie comes apart just as the player cut it, and each takes a share.
            won: film => film
                .Sound(Sounds.Cut)
                .Call(() => Keepsake.DressPieces(shares, new(PieX, PieY + PieMiddle), PieceScale, Depth.Front, Set.Picture("pie-slice")))
                .Hide(pie).Together([.. shares.Select<Node, Script>(share => f => f.Show(share))])
                .Effect(Effects.Sparkles, PieX, PieY + PieMiddle).Wait(0.8f)
                .Together(f => Eat(f, tom, TomX, 1, shares[0]), f => Eat(f, jane, JaneX, 1, shares[1]), f => Eat(f, sailor, SailorX, -1, shares[2]))
                .TurnRight(sailor).Say(sailor, "Level8.Warehouse", Moves.Point).TurnLeft(sailor)
                .Celebrate(jane, tom, sailor));

        // Each share flies into its eater's hand, held out beside the face, not over it.
        static Film Eat(Film film, Node eater, float x, float facing, Node share) => film
                .Play(eater, Moves.Hold, seconds: 0.3f).Throw(share, x + (facing * Reach), Hand, height: 0.3f, seconds: 0.6f, spin: 0)
                .Face(eater, Face.Content).Sound(Sounds.Munch).Squash(eater, 0.06f).Squash(eater, 0.06f)
                .Hide(share).Sound(Sounds.Gulp).Effect(Effects.Hearts, eater).Face(eater, null).Play(eater, Moves.Happy);
    }
}
