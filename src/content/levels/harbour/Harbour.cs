namespace Caldrin.Content;

/// <summary>The scenery of the second chapter: noon by the sea.</summary>
public static class Harbour
{
    public const string Ship = Folder + "/ship";
    public const string Crane = Folder + "/crane";
    public const string Bollard = Folder + "/bollard";
    public const string BuoyPost = Folder + "/buoy-post";
    public const string FishStall = Folder + "/fish-stall";
    public const string Warehouse = Folder + "/warehouse";
    public const string FishStore = Folder + "/fish-store";

    /// <summary>The order of what is in the water behind the quay.</summary>
    public const int Afloat = Depth.Ground - 2;

    /// <summary>The order of what stands behind the rail of a ship that is <see cref="Afloat"/>.</summary>
    public const int Aboard = Afloat - 1;

    private const string Folder = "art/scenery/harbour";

    public static void Quay(Set set)
    {
        set.Sky($"{Folder}/sky");
        set.Cloud(-3, 9.4f, scale: 0.8f);
        set.Cloud(2, 7, scale: 0.5f);
        // The sides of a wide screen show open sea, not the lighthouse again: sailing boats on the left, an island with a
        // hut and a buoy on the right, and the open sea farther out.
        set.Far($"{Folder}/far", $"{Folder}/far-open", $"{Folder}/far-3", $"{Folder}/far-bare");
        set.Ground($"{Folder}/quay");
    }

    public static void InsideWarehouse(Set set)
    {
        set.Sky($"{Folder}/warehouse-wall", Spread.Mirrored);
        set.Ground($"{Folder}/warehouse-floor");
    }

    /// <summary>
    /// Sends somebody flailing over the back of the quay, to come down in the sea at that x and float at the height
    /// <paramref name="swims"/>.
    /// </summary>
    public static Film Overboard(this Film film, Node actor, float x, float height = 6, float spin = -360, float swims = -1.3f) => film
        .Play(actor, Moves.Tumble).Sound(Sounds.Yelp)
        .Together(
            f => f.Throw(actor, x, -2.6f, height, seconds: 1.2f, spin),
            f => f.Wait(0.5f).Order(actor, Afloat),
            f => f.Wait(0.95f).Sound(Sounds.Splash).Effect(Effects.Splash, x, 1))
        .Play(actor, Moves.Scared).Sound(Sounds.Bubbles).Move(actor, x, swims, seconds: 0.5f, Ease.OutBack);
}
