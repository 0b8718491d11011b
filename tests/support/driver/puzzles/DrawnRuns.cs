using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;
using static Tessary.Caldrin.Casualty;

namespace Caldrin.Testing;

/// <summary>The puzzles that are drawn, thrown, walked and cut. The rules of Volley allow no loss.</summary>
public static class DrawnRuns
{
    private static readonly (float, float) Weapon = (-2.9f, -3.3f);

    /// <summary>On the quay the weapon waits out from under the policewoman's shelf.</summary>
    private static readonly (float, float) Buoy = (-2.25f, -3.3f);

    /// <summary>
    /// A hand's trace of the tip's dots: it turns back as soon as the ring reaches the first officer, and cuts the corners of
    /// the curve over to the second and of the one down to the barrel.
    /// </summary>
    private static readonly (float, float)[] TracedThrow =
    [
        Buoy, (-2.15f, -1), (-2.1f, 2.6f), (-2.6f, 3.4f), (-1.5f, 4.1f), (0.62f, 4.2f), (2.1f, 3.3f), (3.2f, 1),
        (2, 0.5f), (1.1f, 0.05f), (0.7f, -0.8f), (0.66f, -3.81f),
    ];

    /// <summary>From under the spout, down past the crag and in under the ledge to the tub.</summary>
    private static readonly (float, float)[] Slide = [(-3.4f, 2.9f), (-2.1f, 1.9f), (-1.7f, 0.4f), (-1.5f, -1.2f), (-1, -2), (0, -2.3f), (1.6f, -2.5f)];

    /// <summary>From the policeman down to the barrel: a bounce off him, and a curve down round the crates.</summary>
    private static readonly (float, float)[] DownToTheBarrel = [(3.6f, 0.4f), (2.2f, 0.5f), (1.2f, 0.1f), (0.75f, -0.7f), (0.6f, -1.7f), (0.6f, -4.2f)];

    /// <summary>A ring about Tom in the swords' hall: it cannot close without passing through the chain that he hangs from.</summary>
    public static (float, float)[] RingAroundTom =>
        [.. Enumerable.Range(0, 14).Select(i => (2.2f * MathF.Cos((i * 0.5f) - 1.5f), 0.4f + (2.2f * MathF.Sin((i * 0.5f) - 1.5f))))];

    /// <summary>A cradle about Tom in the swords' hall, from beside the chandelier's candles down through his shins and up.</summary>
    private static readonly (float, float)[] HungRoundTom =
        [(-1.83f, 3), (-1.75f, 1.5f), (-1.3f, 0.3f), (-0.6f, -0.35f), (0, -0.45f), (0.6f, -0.35f), (1.3f, 0.3f), (1.75f, 1.5f), (1.83f, 3)];

    public static PuzzleRun[] Runs =>
    [
        // From the grass of one bank to the other's, sagging under the bough as a rope bridge does.
        .. Wins("Bridge", [(-3.8f, -0.8f), (-2.6f, -1.3f), (-1.5f, -2), (0, -2.3f), (1.5f, -2), (2.6f, -1.3f), (3.8f, -0.8f)]),
        Win("Bridge", Strokes(default, [(-3.8f, -0.8f), (0.2f, -2.6f), (3.9f, -0.8f)]), "won-in-a-v"),
        Win("Bridge", Strokes(default, [(-3.8f, -0.8f), (-2.2f, -1.6f), (0, -2.1f), (2.2f, -1.6f), (3.8f, -0.8f)]), "won-sagging-less"),
        // Begun at her toes and swung down in one curve, as a hand draws it in the window: its end lies a little above the grass.
        Win("Bridge", Strokes(default, [.. Enumerable.Range(0, 41).Select(i => i / 40f).Select(t => (-3.2f + (6.8f * t), -0.84f - (1.7f * (1 - (((2 * t) - 1) * ((2 * t) - 1))))))]), "won-from-her-toes"),
        Loses("Bridge", Jane, [(-3, -0.4f), (-1.9f, -0.4f)]),
        // A straight plank walks her into the bough, which knocks her off it into the brook: laid from grass to grass, laid
        // level from the banks' edges at the height of the grass, or as low as a plank can lie, on the edges' feet.
        Loses("Bridge", Jane, [(-3.8f, -0.4f), (0, -0.2f), (3.8f, -0.5f)]) with { How = "lost-in-the-bough" },
        Loses("Bridge", Jane, [(-3.3f, -1.3f), (3.3f, -1.3f)]) with { How = "lost-on-a-low-plank" },
        Loses("Bridge", Jane, [(-3.8f, -0.8f), (-2.2f, -1.5f), (0, -1.9f), (2.2f, -1.5f), (3.8f, -0.8f)]) with { How = "lost-sagging-too-little" },
        // Too short to reach the grass, a plank drops past the banks' slopes into the brook, however it lies.
        Loses("Bridge", Jane, [(-2.6f, -0.96f), (2.6f, -0.96f)]) with { How = "lost-with-a-short-plank" },
        Loses("Bridge", Jane, [(-2.25f, -1.6f), (2.25f, -1.6f)]) with { How = "lost-with-a-plank-in-the-gap" },
        // A scribble that dips under the bough, back and forth across the gap, or a zigzag from bank to bank, is no bridge:
        // it snaps under her first step.
        Loses("Bridge", Jane, [(-3, -0.8f), (-1, -2.2f), (-2, -1.2f), (0, -2.4f), (-0.8f, -1.4f), (1.5f, -2.2f), (0.7f, -1.2f), (3, -0.8f)]) with { How = "lost-with-a-scribble" },
        Loses("Bridge", Jane, [.. Enumerable.Range(0, 8).Select(i => (i % 2 == 0 ? -3f : 3f, -0.8f - (0.25f * i)))]) with { How = "lost-with-a-zigzag" },
        // Drawn over the bough, the bridge comes down on it and stays in the tree.
        Loses("Bridge", Jane, [(-3, 3), (0, 2.2f), (3, 3)]) with { How = "lost-in-the-tree" },
        .. Wins("Share", [(-0.9f, 0), (-0.9f, -5)], [(0.85f, 0), (0.85f, -5)]),
        Win("Share", Strokes(default, [(-0.97f, 0), (-0.97f, -5)], [(0.97f, 0), (0.97f, -5)]), "won-a-little-wide"),
        Win("Share", Strokes(default, [(-0.78f, 0), (-0.78f, -5)], [(0.78f, 0), (0.78f, -5)]), "won-a-little-narrow"),
        Loses("Share", Nobody, [(0, 0), (0, -5)], [(2, 0), (2, -5)]),
        .. Wins("Throw", [Buoy, (-1, 0.6f), (-1.2f, 3), (-3.4f, 3.8f), (0.6f, 4), .. DownToTheBarrel]),
        Win("Throw", FollowTheDots, "tip"),
        Win("Throw", Strokes(default, TracedThrow), "traced"),
        // A hand that goes up close round the end of the policewoman's shelf, as a player aims at her over it.
        Win("Throw", Strokes(default, [Buoy, (-2.1f, -1), (-1.85f, 1.7f), (-2.2f, 3), (-3, 3.6f), (0.6f, 4), .. DownToTheBarrel]), "won-close-round-the-shelf"),
        // The first throw that a player tries: straight up from the mark into her, across into him, and down to the barrel.
        Win("Throw", Strokes(default, [Buoy, (-2.25f, 2.8f), (-3, 3.6f), (3.2f, 0.4f), (1, 0), (0.7f, -4.2f)]), "won-straight-up-and-across"),
        // Leaning in towards her on the way up, the line drawn a hand's breadth past the end of her shelf clears it.
        Win("Throw", Strokes(default, [Buoy, (-2.42f, 0), (-2.6f, 1.8f), (-2.75f, 3.3f), (-1.4f, 4.3f), (0.6f, 4.3f), (2.3f, 3.3f), (3.45f, 0.7f), .. DownToTheBarrel[1..]]), "won-rising-close-past-her-shelf"),
        Loses("Throw", Nobody, [Buoy, (4, -4)]),
        // Up, across, down onto him, back and down to the barrel, turning square in mid-air: the ring flies off at the first
        // corner that no strike made.
        Loses("Throw", Nobody, [Buoy, (-2.25f, 3.3f), (3.3f, 3.3f), (3.3f, 0), (1, 0), (1, -4.2f)]) with { How = "lost-at-a-right-angle" },
        // Up under her shelf and into its underside.
        Loses("Throw", Nobody, [Buoy, (-3.4f, 1.2f), (-3.2f, 3)]) with { How = "lost-under-her-shelf" },
        Loses("Throw", Nobody, [Buoy, (-1, 0.6f), (-0.4f, 3), (0.8f, -0.2f)]) with { How = "flew-off" },
        .. Wins("Mice", [Weapon, (-2.2f, -1.4f), (-2, 1.5f), (-1.8f, 3.6f), (-1, 4.6f), (0.6f, 5.1f), (2.85f, 5.2f), (4, 2)]),
        Win("Mice", FollowTheDots, "tip"),
        // A first natural arc: up through the gap between the shelves and round over the high one to the lock.
        Win("Mice", Strokes(default, [Weapon, (-2.4f, -1.2f), (-2.1f, 1.4f), (-1.6f, 3.3f), (-0.6f, 4.4f), (1.2f, 5.1f), (2.85f, 5.2f)]), "won-by-a-natural-arc"),
        Win("Mice", game => FollowTheDots(game, off: new(-0.25f, 0)), "won-just-left-of-the-tip"),
        // A careful copy of the tip's dots, drawn a little to their right, still passes the end of the high shelf.
        Win("Mice", game => FollowTheDots(game, off: new(0.2f, 0)), "won-just-right-of-the-tip"),
        Win("Mice", Strokes(default, [Weapon, (-2, -2), (-1.7f, 3.5f), (2.85f, 5.2f)]), "won-leaning-past-the-shelf"),
        // A first arc that nicks the high shelf's end as it rounds it, its line a little inside the stone's corner: the mug
        // grazes the end and flies on, as the rebounds do.
        Win("Mice", Strokes(default, [Weapon, (-2.3f, -1.2f), (-1.9f, 1.2f), (-1.45f, 2.9f), (-0.4f, 4.3f), (1.2f, 5.1f), (2.85f, 5.2f)]), "won-nicking-the-shelf-s-end"),
        // The long way round that loops back over the shelf over Jane still reaches it.
        Win("Mice", Strokes(default, [Weapon, (-0.9f, -0.8f), (-0.9f, 1.2f), (-1.5f, 2), (-2.4f, 2.5f), (-2.8f, 3.2f), (-2.4f, 4.2f), (-1.2f, 4.9f), (2.85f, 5.2f)]), "won-looping"),
        // Straight up just past the end of the shelf over Jane, then a square turn over the high shelf to the lock: the mug
        // flies on up at the corner.
        Loses("Mice", Nobody, [Weapon, (-1.9f, -1), (-1.9f, 3.8f), (2.85f, 5.2f)]) with { How = "lost-at-a-square-corner" },
        Loses("Mice", Nobody, [Weapon, (2.8f, -2.2f)]),
        // Up beside the high shelf and across into its end, well inside the stone.
        Loses("Mice", Nobody, [Weapon, (-2.2f, -1), (-2, 3), (-0.4f, 3)]) with { How = "lost-into-the-high-shelf-s-end" },
        // Straight at the padlock, into the underside of the high shelf.
        Loses("Mice", Nobody, [Weapon, (2.85f, 5.2f)]) with { How = "lost-under-the-high-shelf" },
        // Up past the shelf over Jane, back and down onto its top.
        Loses("Mice", Nobody, [Weapon, (-2.2f, -1), (-2.2f, 1.2f), (-2.6f, 1.9f), (-3.3f, 2.1f), (-3.9f, 1.6f), (-4.2f, 0.6f)]) with { How = "lost-on-the-shelf-over-Jane" },
        .. Wins("Jailers", [Weapon, (-2.1f, -1.6f), (-1.1f, -0.5f), (0.3f, 0), (3.3f, 0), (1.2f, 0.9f), (-0.6f, 2.2f), (-1.7f, 3.3f), (-2.4f, 3.8f)]),
        Win("Jailers", FollowTheDots, "tip"),
        // Traced a little under or over the dots, or a little to the side, the throw still clears the roof and the ledges.
        Win("Jailers", game => FollowTheDots(game, off: new(0, -0.15f)), "won-just-under-the-tip"),
        Win("Jailers", game => FollowTheDots(game, off: new(0, 0.3f)), "won-just-over-the-tip"),
        Win("Jailers", game => FollowTheDots(game, off: new(0.2f, 0)), "won-just-right-of-the-tip"),
        Win("Jailers", game => FollowTheDots(game, off: new(-0.2f, 0)), "won-just-left-of-the-tip"),
        // The gallery's jailer first, then back to the shield: the mug flies on past her.
        Loses("Jailers", Nobody, [Weapon, (-2.2f, -1.8f), (-1.3f, -0.2f), (-1, 1.6f), (-1.3f, 3), (-2.2f, 3.6f), (-0.8f, 2.9f), (0.6f, 1.5f), (1.8f, 0.6f), (3.2f, 0)]) with { How = "lost-gallery-first" },
        // The shield's rope struck well above the roof, as a player who means to bring the shield down aims at what holds it.
        Win("Jailers", Strokes(default, [Weapon, (-0.6f, 1), (3.4f, 1.2f), (0, 1.4f), (-0.9f, 2.5f), (-1.6f, 3.3f), (-2.3f, 3.7f)]), "won-by-the-rope"),
        // Each in turn: up past the end of the gallery to her, back down to the shield, and on down into the nook. A struck
        // jailer sends the mug nowhere: it flies on at the corner.
        Loses("Jailers", Nobody, [Weapon, (-2.1f, -1.6f), (-1.3f, 0.5f), (-1.15f, 2.3f), (-1.3f, 3.4f), (-1.8f, 3.9f), (-2.5f, 3.9f), (-1, 3.7f), (-0.3f, 2.5f), (1, 1.1f), (2.6f, 0.4f), (3.2f, -0.2f), (3.4f, -3.5f)]) with { How = "lost-to-each-in-turn" },
        Loses("Jailers", Nobody, [Weapon, (-0.6f, 0.1f), (3.4f, 0.1f), (0, 1.2f), (0, 5)]),
        Loses("Jailers", Nobody, [Weapon, (-0.5f, 3.8f), (-3.6f, 4.2f), (-1, 1), (3.4f, -3.5f)]) with { How = "lost-at-the-wall" },
        .. Wins("Snow", [(-2.5f, -2.4f), (-2, 0), (2, 0), (2.5f, -2.4f)]),
        Win("Snow", Strokes(default, [(-2.5f, -2.4f), (-2, 0), (3, 0), (4.3f, -2.4f)]), "won-wide"),
        // A peak whose slopes pass close over the outer flowers' petals.
        Win("Snow", Strokes(default, [(-2.6f, -2.9f), (0, 1), (2.6f, -2.9f)]), "won-under-a-peak"),
        Loses("Snow", Nobody, [(-2.5f, -2.4f), (-2.5f, 1)]),
        Loses("Snow", Nobody, [(-2, -2.9f), (0, 0.2f), (2.1f, -2.9f)]) with { How = "lost-through-the-petals" },
        Loses("Snow", Nobody, [(-2, 0), (2, 0)]) with { How = "crushed" },
        .. Wins("Water", Slide),
        Win("Water", FollowTheDots, "tip"),
        // Begun at the falling water's edge, under all of it.
        Win("Water", Strokes(default, [(-3.1f, 3), (-2.1f, 1.9f), (-1.7f, 0.4f), (-1.5f, -1.2f), (-1, -2), (0, -2.3f), (1.6f, -2.5f)]), "won-from-the-water-s-edge"),
        Win("Water", Strokes(default, [(-3.2f, 3.6f), (-1.9f, 2), (-1.9f, -1.6f), (-1.2f, -2.3f), (2.2f, -2.6f)]), "won-squarer"),
        Win("Water", Strokes(default, [(-3.6f, 4.6f), (-2.2f, 3), (-1.8f, 0), (-1.4f, -1.7f), (-0.4f, -2.3f), (0.7f, -2.4f)]), "won-short"),
        // A player's own chute: flat under the spout, a steep drop past the crag close by the ledge, then on down to the tub.
        Win("Water", Strokes(default, [(-3.4f, 3.24f), (-2.4f, 3.04f), (-1.4f, 1), (-0.7f, -1.7f), (1.6f, -2.36f)]), "won-bent-by-hand"),
        Win("Water", Strokes(default, [(-3.4f, 3.24f), (-2.4f, 3.04f), (-1.4f, 1), (-0.7f, -1.7f), (0.5f, -2.64f), (2, -3.7f)]), "won-down-into-the-tub"),
        // Begun at the crag's lip beside the fall, or at the falling water's edge, a chute is drawn on under the stream and
        // takes it; drawn straight from the lip down past the tub, it is laid and pours the bath onto the snow.
        Win("Water", Strokes(default, [(-2.3f, 2.1f), (-1.7f, 0.4f), (-1.5f, -1.2f), (-1, -2), (0, -2.3f), (1.6f, -2.5f)]), "won-from-the-crag-s-lip"),
        Win("Water", Strokes(default, [(-2.7f, 2.3f), (-1.7f, 0.4f), (-1.5f, -1.2f), (-1, -2), (0, -2.3f), (1.6f, -2.5f)]), "won-from-beside-the-fall"),
        Loses("Water", FrozenTom, [(-2.44f, 1.7f), (2.9f, -3.2f)]) with { How = "lost-straight-from-the-lip" },
        Loses("Water", FrozenTom, [(-1, 3), (-4, 1)]),
        // A chute that stops against the ledge's end.
        Loses("Water", FrozenTom, [(-3.8f, 2.6f), (-0.75f, 0.15f)]) with { How = "lost-at-the-ledge" },
        // A straight chute from the spout to the tub runs through the ledge's end, and is not laid; a chute round it then is.
        Win("Water", Strokes(default, [(-2.9f, 4.4f), (2.8f, -3.6f)], Slide), "won-after-a-chute-through-the-rock"),
        Loses("Water", FrozenTom, [(-3.2f, 2.4f), (-0.2f, -2.7f)]) with { How = "lost-too-steep" },
        .. Wins("Roof", [(-1.8f, -4.4f), (-0.6f, -0.4f), (3.2f, -2), (3.2f, -4.4f)]),
        Win("Roof", FollowTheDots, "tip"),
        // Frames whose legs pass close by his hair, and whose solid reaches a little below what is drawn.
        Win("Roof", Strokes(default, [(-1.2f, -4.7f), (0.6f, -1.4f), (2.4f, -4.7f)]), "won-under-a-frame"),
        Win("Roof", Strokes(default, [(-3, -4.7f), (0.6f, -1.8f), (4.2f, -4.7f)]), "won-under-a-low-pitch"),
        // A frame whose right leg runs close by his hair, through the air beside his round head.
        Win("Roof", Strokes(default, [(-1.2f, -4.8f), (0.4f, -1.4f), (1.9f, -4.8f)]), "won-close-by-his-hair"),
        // A frame let go of with its feet well short of the snow stands where it was drawn, not dropping onto his head.
        Win("Roof", Strokes(default, [(-1.0f, -4.2f), (0.6f, -1.6f), (2.2f, -4.2f)]), "won-with-its-feet-short-of-the-snow"),
        Loses("Roof", Tom, [(-2, -4), (-2, 0)]),
        Loses("Roof", Tom, [(-2, -1.5f), (3, -1.5f)]) with { How = "lost-under-a-plank" },
        Loses("Roof", Tom, [(-1, -4.7f), (0.6f, -1.9f), (2.2f, -4.7f)]) with { How = "lost-through-his-head" },
        .. Wins("Blades", [(-1.4f, 2), (-1.5f, -4.4f), (1.5f, -4.4f), (1.4f, 2)]),
        Win("Blades", FollowTheDots, "tip"),
        // A V whose point stands on the floor, its arms up beside him.
        Win("Blades", Strokes(default, [(-1.9f, 2.4f), (0, -4.6f), (1.9f, 2.4f)]), "won-with-a-v"),
        // A cradle hung round him as the goal invites, through his dangling shins: it falls past them and meets the swords.
        Win("Blades", Strokes(default, HungRoundTom), "won-with-a-cradle-round-him"),
        Loses("Blades", Tom, [(-2, -4.4f), (-2, 3)]),
        // The roof that saves Tom from the boulder goes through the chain that he hangs from.
        Loses("Blades", Tom, [(-1.8f, -0.6f), (-0.6f, 3.4f), (3.2f, 1.8f), (3.2f, -0.6f)]) with { How = "lost-to-a-roof" },
        // A cup that stands on the floor too low: the swords fly over its rim.
        Loses("Blades", Tom, [(-1.4f, -2.6f), (-1.5f, -4.4f), (1.5f, -4.4f), (1.4f, -2.6f)]) with { How = "lost-over-a-low-cup" },
        Loses("Blades", Tom, RingAroundTom) with { How = "lost-to-a-ring" },
        .. Wins("Scales", [(-2, 5), (5, 5)]),
        Win("Scales", Strokes(default, [(-2, 3.6f), (5, 3.6f)], [(-2, 4.4f), (5, 4.4f)], [(-2, 5.1f), (5, 5.1f)]), "sliced"),
        // The widest cut that lets go, close under the nail, drops too much: the scales slam over and fling the weights.
        Loses("Scales", Nobody, [(-2, 5.35f), (5, 5.35f)]) with { How = "lost-dropping-too-much" },
        Loses("Scales", Nobody, [(-2, 3.6f), (5, 3.6f)], [(-2, 5.35f), (5, 5.35f)]) with { How = "lost-topping-up-too-much" },
        // A throw for each mouse, from the lowest up, each up the gap between the lowest rafters and round the ends of those
        // in its way.
        .. Wins(
            "Volley",
            [(-2.2f, -3.3f), (0, -2), (0, 0.1f), (-4.6f, 0.1f)],
            [(2.2f, -3.3f), (0, -2), (0, 0.5f), (4.6f, 0.5f)],
            [(2.2f, -3.3f), (0, -2), (0, 1), (2.6f, 1.1f), (2.6f, 2.7f), (-2, 2.7f)],
            [(-2.2f, -3.3f), (0, -2), (0, 1), (2.6f, 1.1f), (2.6f, 2.7f), (-0.35f, 3.2f), (-0.35f, 5.1f), (-4.6f, 5)],
            [(2.2f, -3.3f), (0, -2), (0, 1), (2.6f, 1.1f), (2.6f, 2.7f), (-0.35f, 3.2f), (-0.35f, 5.6f), (4, 5.6f)]),
        Win("Volley", game => TheTipsThrows(game, Vector2.Zero), "tip"),
        // Copied a little to one side of the dots, each throw still gets through the gaps.
        Win("Volley", game => TheTipsThrows(game, new(0.15f, 0)), "won-just-right-of-the-tip"),
        Win("Volley", game => TheTipsThrows(game, new(-0.15f, 0)), "won-just-left-of-the-tip"),
        Win("Walk", SneakPastTheLamps),
        Lose("Walk", game => WalkTo(game, -1.9f), Tom),
    ];

    /// <summary>The strokes must win as they stand, and also from a hand that is a little off and a little late.</summary>
    private static PuzzleRun[] Wins(string puzzle, params (float, float)[][] strokes) =>
    [
        Win(puzzle, Strokes(default, strokes)),
        Win(puzzle, (game => game.Step(23)) + Strokes(new(12, -10), strokes), "won-askew"),
    ];

    private static PuzzleRun Loses(string puzzle, Casualty shows, params (float, float)[][] strokes) =>
        Lose(puzzle, Strokes(default, strokes), shows);

    /// <summary>Between two strokes there is time for a throw to land.</summary>
    private static Action<Harness> Strokes(Vector2 shift, params (float X, float Y)[][] strokes) => game =>
    {
        foreach (var (i, stroke) in strokes.Index())
        {
            game.Run(i == 0 ? 0 : 4);
            game.Drag([.. stroke.Select(point => At(point.X, point.Y) + shift)]);
        }
    };

    /// <param name="off">How far from the dots, in world units, the hand goes, as a careful copy may.</param>
    private static void FollowTheDots(Harness game, Vector2 off)
    {
        game.Tap("TipButton");
        var dots = Stage.Find("DottedLine")!.Children.Select(Harness.ScreenPointOf).ToList();
        // It leaves the mark on the dots and draws away from them over the next few, without a sharp turn.
        game.Drag([.. dots.Select((dot, i) => dot + (off * Screen.PixelsPerUnit * MathF.Min(1, i / 4f)))]);
    }

    private static void FollowTheDots(Harness game) => FollowTheDots(game, off: Vector2.Zero);

    /// <summary>Asks the tip for a throw, copies it, and waits for the apples to come back, until every mouse is down.</summary>
    private static void TheTipsThrows(Harness game, Vector2 off)
    {
        const int Mice = 5;
        for (var throws = 0; throws < Mice && MiniGameOutcome.IsWon is null; throws++)
        {
            FollowTheDots(game, off);
            game.Run(4);
        }
    }

    private static void SneakPastTheLamps(Harness game)
    {
        foreach (var light in Stage.FindAll<ClickMoveBlock>().Select(timer => timer.blokcObj).OrderBy(light => light.Position.X))
        {
            WalkTo(game, light.Position.X - 1.4f);
            game.Until(() => light.IsActive);
            game.Until(() => !light.IsActive);
            game.Run(0.25f);
        }

        WalkTo(game, 4);
    }

    private static void WalkTo(Harness game, float x)
    {
        var walk = ClickMoveCtr.instance!;
        game.Press(At("WalkButton"));
        game.Until(() => walk.tomTrans.Position.X >= x || walk.speed == 0);
        game.Release();
    }
}
