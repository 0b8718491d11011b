namespace Caldrin.Content;

/// <summary>The scenery of the first chapter: a quiet street on an autumn morning.</summary>
public static class MapleStreet
{
    public const string House = Folder + "/house";
    public const string Townhouse = Folder + "/townhouse";
    public const string Maple = Folder + "/maple";
    public const string AppleTree = Folder + "/apple-tree";
    public const string Bush = Folder + "/bush";
    public const string Fence = Folder + "/fence";
    public const string Lamppost = Folder + "/lamppost";

    /// <summary>The near half of the ground again, to put in front of whoever goes down a hole.</summary>
    public const string Verge = Folder + "/verge";

    private const string Folder = "art/scenery/maple-street";

    /// <summary>From one section of fence to the next, where they meet post to post.</summary>
    private const float FenceStep = 5.4f;

    /// <summary>How far from the middle a run of fence goes on: past the sides of the widest window that shows the lane.</summary>
    private const float FenceReach = 24;

    /// <summary>
    /// A fence that stands at <paramref name="x"/> and goes on, section after section, out past the side of a wide window
    /// that <paramref name="way"/> points to (-1 left, 1 right), so that it reads as the fence along the lane's gardens and
    /// not as a stub on the pavement. A window of the usual shape shows only the first section.
    /// </summary>
    public static void FenceOn(Set set, float x, int way)
    {
        var first = set.Scenery(Fence, x);
        var section = first.Require<SpriteRenderer>();
        var sections = 0;
        for (var at = x; MathF.Abs(at) < FenceReach; at += way * FenceStep)
            sections++;
        first.Add(new SpriteRow
        {
            Sprite = section.Sprite,
            SortingOrder = section.SortingOrder,
            Count = sections,
            Step = way * FenceStep,
        });
        section.Enabled = false;
    }

    /// <summary>Sky, hills and pavement. Each set adds its own trees and fences, so that no two look alike.</summary>
    public static void Lane(Set set) => Street(set, $"{Folder}/ground");

    /// <summary>
    /// The lane with the lawns of the houses across it in front, where no clue cards cover the lower part of the picture.
    /// </summary>
    public static void FrontGardens(Set set) => Street(set, $"{Folder}/front-gardens");

    /// <summary>
    /// The lane as it leaves the town: ploughed fields behind a dry-stone wall, hay stooks, a duck pond and pumpkins, and a
    /// hedge of autumn bushes at the picture's foot; a wide screen's sides show a wheelbarrow on the left and more pumpkins
    /// on the right, then the fields bare.
    /// </summary>
    public static void Outskirts(Set set) =>
        Street(set, $"{Folder}/outskirts", $"{Folder}/outskirts-2", $"{Folder}/outskirts-3", $"{Folder}/outskirts-bare");

    private static void Street(Set set, string ground, string? between = null, string? beyond = null, string? farther = null)
    {
        set.Sky($"{Folder}/sky");
        set.Cloud(-2.6f, 9.2f);
        set.Cloud(3.2f, 7.4f, scale: 0.7f);
        set.Cloud(-6.4f, 6.4f, scale: 0.55f);
        // The sides of a wide screen show a mill and a spire among trees on the left and a barn and a silo on the right,
        // and only hills farther out, rather than the same row of houses again.
        set.Far($"{Folder}/far", $"{Folder}/far-2", $"{Folder}/far-3", $"{Folder}/far-bare");
        set.Ground(ground, between, beyond, farther);
        set.Emitter(Effects.FallingLeaves, 1, 8, Depth.Scenery + 1);
    }
}
