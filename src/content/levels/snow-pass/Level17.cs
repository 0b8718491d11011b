namespace Caldrin.Content;

/// <summary>
/// A snowman has lost his nose and fears for his flowers. He thanks them with something that fell off the cart.
/// </summary>
public sealed class Level17() : Level(17)
{
    public override Act[] Maps() => [NoselessSnowman(), Flowers()];

    private static Act NoselessSnowman()
    {
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Cabin, -3.4f, scale: 0.9f, flipped: true);
        set.Scenery(SnowPass.Pine, 4.9f, scale: 1.1f);
        // The gift coin sits in the pine's boughs, beside the snowman rather than over anyone's head.
        set.Pickup(4.35f, 5.6f);
        var snowman = set.Prop("snowman-noseless", 2.9f, -0.1f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var carrot = set.Spare("carrot", scale: 0.7f);
        var cocoa = set.Spare("hot-cocoa", scale: 0.7f);

        return set.Pick(
            scene: film => film
                .Together(f => f.Walk(jane, to: -0.2f, speed: 4.5f), f => f.Walk(tom, to: -3.7f, speed: 4.5f))
                .Sound(Sounds.Drip).Effect(Effects.Splash with { Burst = 8, Area = default }, 2.9f, 3.9f).Squash(snowman, 0.1f)
                .Together(f => f.Play(jane, Moves.Surprised), f => f.Play(tom, Moves.Surprised))
                .Play(jane, Moves.Think).Play(tom, Moves.Shiver).Meanwhile(f => f.Repeat(3, g => g.Squash(snowman, 0.06f, 0.7f)))
                .Say(snowman, "Level17.Sniff", seconds: 2.2f),
            right: film => film
                .Give(jane, carrot).Toss(jane, carrot, 2.8f, 3.7f, height: 1.5f, seconds: 0.5f, spin: -450)
                .Hide(carrot).Sound(Sounds.Honk).Swap(snowman, "snowman").Effect(Effects.Hearts, 2.9f, 4.6f).Squash(snowman)
                // He hops for joy on the spot, and the film ends on the three of them glad, so that the card's tick comes as
                // the carrot is seen to work rather than over an empty road; the next map finds him at his flowers.
                .Play(tom, Moves.Cheer).Play(jane, Moves.Happy).Say(snowman, "Level17.Flowers", seconds: 1.5f)
                .Repeat(2, f => f.Sound(Sounds.Boing).MoveBy(snowman, 0, 0.8f, 0.2f).MoveBy(snowman, 0, -0.8f, 0.2f)),
            wrong: film => film
                .Give(jane, cocoa).Play(jane, Moves.Give).Move(cocoa, 1.9f, 2.8f, seconds: 0.3f).Turn(cocoa, -60, seconds: 0.3f)
                .Sound(Sounds.Gulp)
                .Squash(snowman, 0.1f)
                .Play(jane, Moves.Proud)
                .Tint(snowman, Color.Hex(0xffc9c0), seconds: 0.4f)
                .Sound(Sounds.Sizzle).Shake(snowman, 4).Effect(SnowPass.Powder, snowman).Sound(Sounds.Splash)
                .Tint(snowman, Color.White, seconds: 0).Swap(snowman, "snowman-melted").Effect(Effects.Splash, 2.9f, 0.4f)
                .Together(
                    f => f.Throw(cocoa, 0.8f, -0.8f, height: 0.6f, seconds: 0.4f, spin: 0),
                    f => f.Squash(snowman),
                    f => f.Play(jane, Moves.Surprised).Play(jane, Moves.Worry),
                    f => f.Play(tom, Moves.Scared))
                .Say(snowman, "Level17.Lovely", seconds: 1.6f));
    }

    private static Act Flowers()
    {
        const string Pictures = "art/puzzles/snow";
        const float Bed = 1.4f;
        const float TomX = -3.75f;

        // She stands clear of the flowers' bed and of the widest shelter that the puzzle lets stand over it, so that it
        // never stands round her boots.
        const float JaneX = -0.65f;

        // The puzzle's flowers stand further apart than the level's: its shelter is shrunk to stand over these, on the path.
        const float ShelterScale = 0.9f, ShelterFoot = -0.5f, ShelterWidest = 2.7f;

        // The snow globe turns up beside the snowman's face, not over it.
        const float GlobeX = 2.1f, GlobeY = 3.4f;

        // Jane holds the snow globe up over her head, its base clear of her hair.
        const float HeldY = 5.6f;
        var set = new Set(SnowPass.Road);
        set.Scenery(SnowPass.Pine, -5);
        set.Scenery(SnowPass.Rocks, -1.6f);
        var snowman = set.Prop("snowman", 3.6f, 0.3f, scale: 0.85f);
        // The very shelter that the player drew stands over the flowers.
        var shelter = set.Put(new Node("Shelter"), Bed, ShelterFoot).Hidden();
        // The flowers grow on the near side of the path, in front of whoever stands behind them.
        set.Prop($"{Pictures}/flower-coral", Bed - 0.9f, -0.4f, order: Depth.Front);
        var flower = set.Prop($"{Pictures}/flower-violet", Bed, -0.6f, scale: 1.15f, order: Depth.Front);
        set.Prop($"{Pictures}/flower-coral", Bed + 0.9f, -0.4f, order: Depth.Front);
        var cloud = set.Prop($"{Pictures}/cloud", 11, 8.4f, scale: 0.7f);
        var tom = set.Actor(Cast.Tom, -12.9f);
        var jane = set.Jane(-9.1f);
        var globe = set.Spare("art/treasures/snow-globe", scale: 0.7f);

        return set.MiniGame(
            scene: film => film
                .Together(f => f.Run(jane, to: JaneX, then: Moves.Love), f => f.Run(tom, to: TomX))
                .Effect(Effects.Sparkles, flower).Squash(flower, 0.1f)
                .Ambience(Sounds.Wind, 3).Move(cloud, Bed, 8.4f, seconds: 0.9f, Ease.OutQuad).Sound(Sounds.Rumble)
                .Play(jane, Moves.Look).Play(tom, Moves.Look).Shake(cloud, 3)
                .Meanwhile(f => f.Shake(snowman, 4, seconds: 1)).Say(snowman, "Level17.Blizzard"),
            won: film => film
                .Call(() => Keepsake.DressDrawing(shelter, largest: new(ShelterWidest, 3.2f), ShelterScale, Depth.Props, SnowPuzzle.Tent, stands: true))
                .Show(shelter, seconds: 0)
                .Effect(
                    Effects.Splinters with { Sprites = [Set.Picture($"{Pictures}/flake")], Colors = [Color.White] },
                    Bed,
                    3.2f)
                .Sound(Sounds.Poof).Scale(cloud, 0.35f).Move(cloud, -9, 10, seconds: 0.6f, Ease.InQuad)
                // He is glad with his hands kept low, as arms flung out in surprise would reach her ponytail.
                .Effect(Effects.Hearts, snowman).Squash(snowman).Appear(globe, GlobeX, GlobeY)
                .Say(tom, "Level17.Globe", Moves.Happy, seconds: 1.3f).Play(jane, Moves.Lift)
                .Throw(globe, JaneX, HeldY, height: 2).Sound(Sounds.Sparkle).Face(jane, Face.Laughing)
                // Tom laughs rather than fling his arms wide, which would reach out to the edge of the tall picture, or dance,
                // whose swinging hands reach her ponytail.
                .Effect(Effects.Confetti, JaneX, HeldY + 1.2f).Face(tom, null).Play(tom, Moves.Laugh).Sound(Sounds.Cheer).Wait(0.9f));
    }
}
