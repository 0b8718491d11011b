using Tessary.LocalServer;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The garden's two patches and what comes to stand on them, the ogre and his own sofa last of all.</summary>
public static class Garden
{
    /// <summary>The server keeps a state only for the furniture rooms, so the garden shares the first one's.</summary>
    public const string RoomId = "LivingRoom";

    private const string Backdrop = "art/rooms/garden";
    private const string OgreSofa = nameof(OgreSofa);
    private const string EmptySofa = nameof(EmptySofa);
    private const string SofaFrame = nameof(SofaFrame);

    /// <summary>The lawn's step at which his sofa's frame stands, which is seat enough for him.</summary>
    private const int SeatStep = 4;

    // Each paid step of a patch brings another look, drawn back to front: the arch as it grows, the ogre's sofa as it is
    // built, the bed from dug soil to tulips, and the pond from a ring of stones to water and lilies.
    private static readonly Spot[] Things =
    [
        new("Trellis", -265, -70, 480, 640),
        new("RoseBuds", -265, -70, 480, 640),
        new("RoseArch", -265, -70, 480, 640),
        new(SofaFrame, 265, -130, 520, 600),
        new(EmptySofa, 265, -130, 520, 600),
        new(OgreSofa, 265, -130, 520, 600),
        new("Soil", -265, -165, 500, 300),
        new("Sprouts", -265, -165, 500, 300),
        new("Tulips", -265, -165, 500, 300),
        new("Stones", 190, -440, 560, 280),
        new("Pond", 190, -440, 560, 280),
        new("Lilies", 190, -440, 560, 280),
    ];

    /// <summary>Where the ogre waits for his sofa: on the place where it is to be built, and clear of the screen's edge.</summary>
    private static readonly Spot WaitingPlace = new("Waiting", 300, -110, 0, 0);

    /// <summary>How each patch looks before its first paid step, which is no milestone of its own and adds no star.</summary>
    private static readonly Dictionary<string, Spot> Bare = new()
    {
        ["FlowerBed"] = new("Weeds", -265, -165, 500, 300),
        ["Lawn"] = new("Puddle", 190, -440, 560, 280),
    };

    public static IReadOnlyList<Spot> Patches { get; } =
        [new("FlowerBed", -265, -165, 520, 720), new("Lawn", 230, -440, 620, 860)];

    public static RoomAsPatchData RowOf(Spot patch) => GameDataSet.Instance.RoomAsPatchDataDictionary[patch.Id];

    public static Node Build()
    {
        const string PatchModels = nameof(RoomAssetItemModel_New.RoomAssetPatchItemModels);
        Node[] patches = [.. Patches.Select(Patch)];
        return Group(nameof(Garden),
                FurnishedRoom.WithSurroundings(Picture(Backdrop).Spreading(), FurnishedRoom.Sides(Backdrop, rise: 0)),
                Cloud(x: -330, y: 560, period: 5),
                Cloud(x: 400, y: 420, period: 7),
                Group("Patches", patches).Seats(PatchModels, patches),
                // Low and small enough that her head and her thought stay below the front of the flower bed.
                Renovation.Resident(move => Players.Jane(move, scale: 0.68f).At(-300, -515)),
                Renovation.Fog(),
                HouseTray.Cards(
                    PatchModels,
                    HouseTray.PatchCards((Patches[0].Id, "tulips"), (Patches[1].Id, "pond"))),
                HouseHeader.Build(Icon(Icons.Flower, 104)),
                Renovation.Celebration())
            .With(
                new DataContext(),
                new AssetRoomDataContextRegist_New { roomID = RoomId },
                new AssetRoomHelper_New { p1FogContent = patches[0], p2FogContent = patches[1] },
                new BrightSurround());
    }

    private static Node Cloud(float x, float y, float period) => Picture("art/rooms/cloud").At(x, y).Bobbing(height: 18, period);

    private static Node Patch(Spot patch)
    {
        var ids = RowOf(patch).FurnitureAssets;
        var things = Things.Where(spot => ids.Contains(spot.Id)).ToDictionary(spot => spot.Id, spot => Thing(OnPatch(spot)));
        var bare = OnPatch(Bare[patch.Id]);
        var untouched = bare.Still($"art/garden/{bare.Id.ToLowerInvariant()}")
            .ShownIn(nameof(RoomAssetPatchItemModel.PreWayMaxLevel), 0);
        Node[] waiting = patch.Id == "Lawn" ? [WaitingOgre(OnPatch(WaitingPlace))] : [];
        var ground = Box(patch.Id, 0, 0, [untouched, .. waiting, .. things.Values])
            .At(patch.X, patch.Y)
            .Seats(nameof(RoomAssetPatchItemModel.FurnitureAssetItemModels), ids.Select(id => things[id]));
        return Renovation.WorkedOn(ground, height: 140);

        Spot OnPatch(Spot spot) => spot with { X = spot.X - patch.X, Y = spot.Y - patch.Y };
    }

    /// <summary>
    /// Once the book has ended, the ogre lives here: on his sofa as soon as its frame stands, since he cannot wait, its
    /// parasol coming last, and until then on the lawn where it is to be built, wondering. Standing behind the frame, he
    /// would have its rails across his face.
    /// </summary>
    private static Node Thing(Spot spot)
    {
        var thing = spot.Showing(nameof(FurnitureAssetItemModel_New.Icon)).ShownWhen(nameof(FurnitureAssetItemModel_New.Display));
        return spot.Id is OgreSofa or EmptySofa or SofaFrame
            ? thing.With(Resident(Cast.InCanvas(Cast.Ogre, Moves.Sit, scale: 0.72f, facesLeft: true).At(20, 90)))
            : thing;
    }

    private static Node WaitingOgre(Spot place) => Resident(
        Box("Waiting", 0, 0, Cast.InCanvas(Cast.Ogre, Moves.Think, scale: 0.6f, facesLeft: true))
            .At(place.X, place.Y)
            .ShownIn(nameof(RoomAssetPatchItemModel.PreWayMaxLevel), [.. Enumerable.Range(0, SeatStep).Cast<object>()]));

    private static Node Resident(Node ogre) =>
        Group("Resident", Group("Home", ogre).As(out var home)).With(new AfterTheBook { shown = home });
}
