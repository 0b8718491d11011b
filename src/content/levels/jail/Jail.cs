namespace Caldrin.Content;

/// <summary>The scenery of the third chapter: the town jail by lamplight, its yard, and the road outside at dawn.</summary>
public static class Jail
{
    public const string Lintel = Folder + "/lintel";

    /// <summary>The inside of a cell: its back wall in shadow and the iron beam of its ceiling, all to the left of the pivot.</summary>
    public const string CellInside = Folder + "/cell";
    public const string Bunk = Folder + "/bunk";
    public const string Cobweb = Folder + "/cobweb";
    public const string Chains = Folder + "/chains";
    public const string Door = Folder + "/door";
    public const string Doorway = Folder + "/doorway";
    public const string Stove = Folder + "/stove";
    public const string Shelf = Folder + "/shelf";
    public const string Gallery = Folder + "/gallery";
    public const string Drain = Folder + "/drain";
    public const string Ripples = Folder + "/ripples";
    public const string BellFrame = Folder + "/bell-frame";
    public const string Gatehouse = Folder + "/gatehouse";
    public const string Gate = Folder + "/gate";

    private const string Folder = "art/scenery/jail";

    /// <summary>
    /// A wide screen's sides show the wall, not its windows again: with a vent and a ring and chain on the left, and a
    /// prisoner's tally and a torch bracket on the right.
    /// </summary>
    public static void Hall(Set set) => Indoors(set, "wall", "wall-2", "wall-3", "wall-bare");

    /// <summary>
    /// A wide screen's sides show the kitchen wall, not its windows again: with a vent and a string of onions on the left,
    /// and a shelf of jugs and a ladle and a pan on hooks on the right.
    /// </summary>
    public static void Kitchen(Set set) => Indoors(set, "kitchen-wall", "kitchen-wall-2", "kitchen-wall-3", "kitchen-wall-bare");

    /// <summary>
    /// A wide screen's sides show the wall, not its windows again: with a vent and a dripping pipe on the left, and moss and a
    /// grating on the right.
    /// </summary>
    public static void Cellar(Set set) => Indoors(set, "cellar-wall", "cellar-wall-2", "cellar-wall-3", "cellar-wall-bare");

    /// <summary>
    /// Cobbles under the rampart: a barrel, straw and a bucket at one stretch, firewood, a puddle and a sack at the next on
    /// the left, a puddle alone on the right, and bare cobbles farther out.
    /// </summary>
    public static void Yard(Set set)
    {
        set.Sky($"{Folder}/night");
        set.Far($"{Folder}/rampart");
        set.Ground($"{Folder}/cobbles", $"{Folder}/cobbles-2", $"{Folder}/cobbles-3", $"{Folder}/cobbles-bare");
    }

    public static void Outside(Set set)
    {
        set.Sky($"{Folder}/dawn");
        set.Cloud(-2.4f, 9.6f, scale: 0.8f);
        set.Cloud(3, 8.2f, scale: 0.55f);
        set.Far($"{Folder}/mountains");
        // The land below the road goes on with a boulder and bracken on the left and a fallen log on the right, then bare, so
        // that a wide window shows the fence only once.
        set.Ground($"{Folder}/road", $"{Folder}/road-2", $"{Folder}/road-3", $"{Folder}/road-bare");
    }

    /// <summary>Hangs a lantern in a pool of wavering light.</summary>
    public static void Lantern(Set set, float x, float y = 6)
    {
        set.Scenery($"{Folder}/glow", x, y).Pulsing(growth: 0.08f, period: 1.7f);
        set.Scenery($"{Folder}/lantern", x, y);
    }

    /// <summary>
    /// The night shows through barred windows high in the wall. On the flagstones a stool, straw and a bucket stand at one
    /// stretch of floor, a crate, a water jug, a sack and a tin plate at the next on the left, and a basket of turnips and a stack of logs
    /// at the next on the right, and bare flagstones under a bare wall farther out, so that a wide screen shows no stretch
    /// twice.
    /// </summary>
    private static void Indoors(Set set, string wall, string left, string right, string bare)
    {
        set.Sky($"{Folder}/night");
        set.Far($"{Folder}/{wall}", $"{Folder}/{left}", $"{Folder}/{right}", $"{Folder}/{bare}");
        set.Ground($"{Folder}/flagstones", $"{Folder}/flagstones-2", $"{Folder}/flagstones-3", $"{Folder}/flagstones-bare");
    }
}
