namespace Caldrin.Content;

/// <summary>
/// Everybody in the game. They all face right, stand on their node, and know all the <see cref="Moves"/>. A person is about
/// 460 pixels tall, the ogre 620 and a mouse 170.
/// </summary>
public static class Cast
{
    private const uint Tan = 0xe0a878;
    private const uint Brown = 0xb57a52;
    private const uint Navy = 0x3f5fa8;
    private const uint White = 0xffffff;
    private const uint Steel = 0xc3cbdc;

    private static readonly PerGame<Dictionary<string, SkeletonData>> Built = new(() => []);

    private static readonly Costume Police =
        new("policeman", "shoe-black") { Body = "police", Sleeves = 0x5b82d6, Trousers = Navy };
    private static readonly Costume Guard = new("jailer", "boot-black") { Sleeves = 0x8a9a7b, Trousers = 0x6d7a63 };

    /// <summary>Her skins, in the order that the game hands them out: everyday, detective, sailor, winter, knight, princess.</summary>
    internal static readonly (string Name, Costume Costume)[] JaneOutfits =
    [
        ("Jane_1", new("jane", "boot-yellow")),
        ("Jane_2", new("jane-detective", "boot-brown") { Sleeves = 0xd9b579, Trousers = 0x55486b }),
        ("Jane_3", new("jane-sailor", "boot-red") { Sleeves = White, SleeveLength = 0.3f }),
        ("Jane_4", new("jane-winter", "boot-fur") { Sleeves = 0x6cc9f0, Trousers = Navy }),
        // Her own red sleeves, scarf and yellow boots under the armour, so that she reads as Jane dressed up, never as one of
        // the castle's guards in their steel.
        ("Jane_5", new("jane-knight", "boot-yellow") { Sleeves = 0xff6b57, SleeveLength = 0.3f }),
        ("Jane_6", new("jane-princess", "shoe-pink") { Sleeves = 0xff9ec4, SleeveLength = 0.3f }),
    ];

    /// <summary>The name of Jane's skin that is drawn with these pictures.</summary>
    internal static string JaneSkinLooking(string pictures) => JaneOutfits.First(outfit => outfit.Costume.Pictures == pictures).Name;

    public static SkeletonData Jane => Once(nameof(Jane), name => Rig.Build(name, Physique.Person, JaneOutfits));

    public static SkeletonData Tom => Person(nameof(Tom), new("tom", "shoe-white") { Sleeves = 0xffc53d, Trousers = Navy });

    public static SkeletonData Ogre => Person(nameof(Ogre), new("ogre", "ogre") { Complexion = 0x8fbf5a }, Physique.Ogre);

    public static SkeletonData Policeman => Person(nameof(Policeman), Police with { Complexion = Tan });

    public static SkeletonData Policewoman =>
        Person(nameof(Policewoman), Police with { Pictures = "policewoman", Complexion = Brown });

    public static SkeletonData Jailer => Person(nameof(Jailer), Guard, Physique.Stout);

    public static SkeletonData Jaileress => Person(nameof(Jaileress), Guard with { Pictures = "jaileress", Complexion = Tan });

    public static SkeletonData Soldier =>
        Person(nameof(Soldier), new("soldier", "boot-steel") { Sleeves = Steel, Trousers = 0x55486b });

    public static SkeletonData King =>
        Person(nameof(King), new("king", "shoe-brown") { Sleeves = 0xd2384f, Trousers = White }, Physique.Stout);

    public static SkeletonData Zombie => Person(
        nameof(Zombie),
        new("zombie", "shoe-pink") { Complexion = 0xa9cdb8, Sleeves = 0xcfc2f2, SleeveLength = 0.5f, Trousers = 0xcfc2f2 });

    public static SkeletonData Mouse => Once(
        nameof(Mouse),
        name => Rig.Build(name, Physique.Mouse, [(name, new("mouse", "paw") { Complexion = 0xb9b3c9 })], MoveLibrary.Dazed));

    public static SkeletonData Baker => Person(
        nameof(Baker),
        new("baker", "shoe-brown") { Sleeves = White, SleeveLength = 0.5f, Trousers = 0x8f9ab5 },
        Physique.Stout);

    public static SkeletonData Granny => Person(nameof(Granny), new("granny", "shoe-brown") { Sleeves = 0x8b6fd6 });

    public static SkeletonData Sailor => Person(
        nameof(Sailor),
        new("sailor", "boot-yellow") { Complexion = Tan, Sleeves = White, SleeveLength = 0.4f, Trousers = Navy });

    public static SkeletonData Neighbour => Person(nameof(Neighbour), new("neighbour", "shoe-white") { Complexion = Brown });

    public static SkeletonData Clerk =>
        Person(nameof(Clerk), new("clerk", "shoe-brown") { Complexion = Tan, Sleeves = White, Trousers = 0x55486b });

    /// <summary>The way out of a puzzle. It knows only <see cref="Moves.Idle"/> and <see cref="DoorRig.Open"/>.</summary>
    public static SkeletonData Door => Once(nameof(Door), DoorRig.Build);

    public static IReadOnlyList<SkeletonData> People =>
    [
        Jane, Tom, Ogre, Policeman, Policewoman, Jailer, Jaileress, Soldier,
        King, Zombie, Mouse, Baker, Granny, Sailor, Neighbour, Clerk,
    ];

    /// <summary>
    /// Registers the hero that a <see cref="TomControl"/> in a canvas loads by default: Jane in her chosen skin.
    /// </summary>
    public static void Register() => Assets.Register("Tom/JaneSkinObj", () => InCanvas(Jane).With(new EquippedSkin()));

    /// <summary>A node that shows somebody in the world, named after them.</summary>
    public static Node InWorld(
        SkeletonData who, string move = Moves.Idle, float scale = 1, bool facesLeft = false, int order = 0) =>
        Stand(who, new SkeletonRenderer { Data = who, StartingAnimation = move, SortingOrder = order }, scale, facesLeft);

    /// <summary>A node that shows somebody in a canvas, named after them.</summary>
    public static Node InCanvas(SkeletonData who, string move = Moves.Idle, float scale = 1, bool facesLeft = false) =>
        Stand(who, new SkeletonGraphic { Data = who, StartingAnimation = move }, scale, facesLeft);

    private static Node Stand(SkeletonData who, Component shown, float scale, bool facesLeft) =>
        new(who.Name, shown) { LocalScale = new Vector3(facesLeft ? -scale : scale, scale, 1) };

    private static SkeletonData Person(string name, Costume costume, Physique? physique = null) =>
        Once(name, _ => Rig.Build(name, physique ?? Physique.Person, [(name, costume)]));

    private static SkeletonData Once(string name, Func<string, SkeletonData> build) =>
        Built.Value.TryGetValue(name, out var known) ? known : Built.Value[name] = build(name);
}
