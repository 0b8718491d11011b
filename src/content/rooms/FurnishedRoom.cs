using Tessary.LocalServer;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>One page of the rooms screen: the room itself, and everything that is bound to its model.</summary>
public static class FurnishedRoom
{
    private const float TreasureSize = 130;

    // From the backdrop's middle to the middles of the pictures beside it, which are 1400 wide, and of the one above it.
    // A room's sides reach from 400 above its picture to its foot; its ceiling is 400 high, with a clear strip of 16 at its
    // foot so that nothing goes on below it.
    private const float SideOffset = (1080 + 1400) / 2f;
    private const float SidesRise = 200;
    private const float CeilingOffset = 1152;

    public static Node Build(RoomPlan plan)
    {
        var ids = GameDataSet.Instance.RoomAssetDataDictionary[plan.Id].FurnitureAssets;
        var pieces = plan.Pieces.ToDictionary(spot => spot.Id, Piece);
        const string Furniture = nameof(RoomAssetItemModel.FurnitureAssetItemModels);
        const string State = nameof(RoomModel.CurRoomAssetState);
        var furniture = Group("Furniture", [.. pieces.Values]).Seats(Furniture, ids.Select(id => pieces[id]));
        var notes = new AssetRoomHelper { fContent = furniture, rIndex = RoomPlan.All.ToList().IndexOf(plan) };
        return Group(plan.Id,
                WithSurroundings(Picture(plan.Backdrop).Spreading(plan.Spread), [.. Sides(plan.Backdrop, SidesRise), Ceiling(plan.Backdrop)]),
                furniture,
                Group("Treasures").Lists(nameof(RoomAssetItemModel.TreasureAssetItemModels), Treasure()),
                Renovation.Resident(plan.Resident),
                Renovation.Fog(),
                Group("Tray", HouseTray.Cards(Furniture, [.. ids.Select(HouseTray.FurnitureCard)]), HouseTray.Finished())
                    .ShownIn(State, RoomAssetState.Unlock),
                RoomCover.Build().ShownIn(State, RoomAssetState.Lock),
                HouseHeader.Build(RoomReward()),
                Renovation.Celebration())
            .With(new DataContext(), new AssetRoomDataContextRegist { roomID = plan.Id }, notes, new BrightSurround());
    }

    /// <summary>
    /// The backdrop as it goes on past its picture, in a window of another shape, with pictures drawn for it rather than
    /// repeated from its edges: so a floor in perspective keeps its lines, the panels along a wall keep their widths, and a
    /// door or a picture on the wall breaks the run of its pattern. Each is there only while the window shows past its edge.
    /// </summary>
    internal static Node WithSurroundings(Node backdrop, (string Key, Vector2 Place, Vector2 Edge)[] pictures)
    {
        var edges = new PastTheEdges { Pictures = pictures };
        backdrop.With(edges);
        edges.Follow();
        return backdrop;
    }

    /// <summary>
    /// The pictures that go on from a backdrop's left and right sides, named after it, each 1400 wide: all that a window
    /// twice as wide as it is tall shows beside the screen, past which the backdrop's own spread goes on. They stand
    /// <paramref name="rise"/> higher than the backdrop's middle.
    /// </summary>
    internal static (string Key, Vector2 Place, Vector2 Edge)[] Sides(string backdrop, float rise) =>
    [
        ($"{backdrop}-left", new(-SideOffset, rise), -Vector2.UnitX),
        ($"{backdrop}-right", new(SideOffset, rise), Vector2.UnitX),
    ];

    /// <summary>A room's ceiling, which a window taller than the screen shows above it.</summary>
    private static (string Key, Vector2 Place, Vector2 Edge) Ceiling(string backdrop) =>
        ($"{backdrop}-ceiling", new(0, CeilingOffset), Vector2.UnitY);

    private static Node Piece(Spot spot) =>
        Renovation.WorkedOn(spot.Showing(nameof(FurnitureAssetItemModel.Icon)), spot.Middle.Y - spot.Y);

    /// <summary>
    /// Shown once it is brought home. Its place follows the piece that it stands on, and it is there as soon as the piece is,
    /// not a moment after.
    /// </summary>
    private static Node Treasure() => Box("Treasure", 0, 0,
            BoundIcon(nameof(TreasureAssetItemModel.Icon), UIFlyItemBinder.AssetSystemConverter, TreasureSize)
                .At(0, TreasureSize * 0.45f)
                .With(Icon("art/ui/sparkle", 26).At(46, 46).Pulsing(growth: 0.8f, period: 1.9f)))
        .With(new RectTransformBinder { anchoredPositionPath = nameof(TreasureAssetItemModel.RectPos) })
        .ShownIn(nameof(TreasureAssetItemModel.CurTreasureAssetState), TreasureAssetState.Own);

    private static Node RoomReward() => Box("Reward", 0, 0,
        Icon(Icons.Gift, 104).ShownIn(nameof(RoomModel.CurRewardState), MissionState.Uncompleted, MissionState.Completed),
        Icon(Icons.Trophy, 104).ShownIn(nameof(RoomModel.CurRewardState), MissionState.Claimed));
}
