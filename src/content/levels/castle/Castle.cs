namespace Caldrin.Content;

/// <summary>The scenery of the last chapter: the King's castle at sunset, from without and within.</summary>
public static class Castle
{
    public const string Keep = Folder + "/keep";
    public const string Gatehouse = Folder + "/gatehouse";
    public const string Rampart = Folder + "/rampart";
    public const string Banner = Folder + "/banner";
    public const string Topiary = Folder + "/topiary";
    public const string Armour = Folder + "/armour";
    public const string ArmourWithJane = Folder + "/armour-jane";
    public const string Chandelier = Folder + "/chandelier";
    public const string Doorway = Folder + "/doorway";
    public const string Hearth = Folder + "/hearth";
    public const string PanShelf = Folder + "/pan-shelf";
    public const string Portrait = Folder + "/portrait";

    private const string Folder = "art/scenery/castle";

    /// <summary>
    /// The evening sky, the outer walls and a cobbled road, with the King's lawn, a flower bed and the moat in front, under the
    /// clue cards as much as anywhere.
    /// </summary>
    public static void Grounds(Set set) => Outside(set, $"{Folder}/garden");

    /// <summary>
    /// Pillars, tall windows and a red carpet, with rugs before it. The rug in the middle lies bare under the clue cards, as
    /// anything standing at its ends would be cut by the cards and the picture's edges; the next on the left has an urn of
    /// greenery and a footstool, the next on the right a footstool alone, which a wide screen shows beside the cards, and
    /// the floor farther out is bare.
    /// </summary>
    public static void Hall(Set set)
    {
        set.Sky($"{Folder}/hall-wall", Spread.Mirrored);
        set.Far($"{Folder}/hall-far", HallSides, HallRight, $"{Folder}/hall-far-bare");
        set.Ground($"{Folder}/hall-floor", $"{Folder}/hall-floor-2", $"{Folder}/hall-floor-3", $"{Folder}/hall-floor-bare");
    }

    /// <summary>
    /// The same vaults over a tiled floor, with pans on the wall; a barrel, a sack and a bench stand at one stretch of floor,
    /// a bucket and a basket of apples at the next on the left, the basket alone at the next on the right, and bare tiles
    /// farther out.
    /// </summary>
    public static void Kitchen(Set set)
    {
        set.Sky($"{Folder}/hall-wall", Spread.Mirrored);
        set.Far($"{Folder}/hall-far", HallSides, HallRight, $"{Folder}/hall-far-bare");
        set.Ground($"{Folder}/kitchen-floor", $"{Folder}/kitchen-floor-2", $"{Folder}/kitchen-floor-3", $"{Folder}/kitchen-floor-bare");
        set.Scenery(PanShelf, -2.7f, 9.7f, scale: 0.8f);
    }

    /// <summary>The same vaults, with a shield and a tapestry in place of windows, for the left of a wide screen.</summary>
    private const string HallSides = Folder + "/hall-far-2";

    /// <summary>The vaults again for the right, with crossed swords and a torch, so that the two sides differ.</summary>
    private const string HallRight = Folder + "/hall-far-3";

    private static void Outside(Set set, string ground)
    {
        const string Cloud = Folder + "/cloud";
        set.Sky($"{Folder}/sky");
        set.Cloud(-2.8f, 9.4f, picture: Cloud);
        set.Cloud(3, 7.8f, scale: 0.8f, Cloud);
        set.Cloud(-5, 5.6f, scale: 0.6f, Cloud);
        // The sides of a wide screen show the wall going on, not the three towers again: with a turret and poplars on the
        // left, a domed tower and cypresses on the right, and the bare wall farther out.
        set.Far($"{Folder}/far", $"{Folder}/far-2", $"{Folder}/far-3", $"{Folder}/far-bare");
        set.Ground(ground);
    }
}
