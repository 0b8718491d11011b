/*
 * Builds the panel around the room on show and passes the empty "Room" node out for its content.
 * The panel's commands and arrow state come from AssetSystemViewModel, while the badge on the next
 * arrow listens to RedPointViewModel through a binder of its own.
 */
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The frame around the rooms: the arrows that leaf through them, the two video offers and the way out.</summary>
public static class RoomsScreen
{
    /// <summary>
    /// Compared by name: "Both" shows the two arrows, "Pre" or "Next" just one, and another value
    /// neither.
    /// </summary>
    private const string Arrows = nameof(AssetSystemViewModel.ArrowState);

    /// <param name="roomContent">Where the view model puts the room that is shown.</param>
    public static Node Build(out Node roomContent) => Panel(ScreenStates.AssetSystemPanel,
            Group("Room").With(new HitArea()).As(out roomContent),
            Arrow("PreviousRoomButton", Icons.Back, side: -1).Runs(nameof(AssetSystemViewModel.PreRoomCommand))
                .ShownIn(Arrows, "Pre", "Both"),
            Arrow("NextRoomButton", Icons.Next, side: 1).Runs(nameof(AssetSystemViewModel.NextRoomCommand))
                .With(NextRoomBadge())
                .ShownIn(Arrows, "Next", "Both"),
            Offers(),
            HouseHeader.ToastPlace(),
            HouseHeader.Close().Runs(nameof(AssetSystemViewModel.CloseCommand)).Teaches(GuideStepType.IntroAssetSystem_QuitBtn, hand: Alignment.BottomLeft))
        .From(nameof(AssetSystemViewModel))
        .BackRuns(nameof(AssetSystemViewModel.CloseCommand));

    /// <summary>
    /// The garden uses the same tray, so the lesson is attached here and not in HouseTray. The
    /// button is found by name, and renaming it there would break this.
    /// </summary>
    private static Node Offers()
    {
        var offers = HouseTray.Offers();
        offers.Find("FreeGoldButton")!.Teaches(GuideStepType.IntroAssetSystem_AdsGoldBtn, hand: Alignment.BottomLeft);
        return offers;
    }

    /// <summary>
    /// The side is the sign of the offset: -1 puts the arrow at x = -448, 1 at 448.
    /// </summary>
    private static Node Arrow(string name, string icon, int side) => IconButton(name, icon).At(Alignment.Top, side * 448, -250);

    /// <summary>
    /// The binder sits on the group and not on the badge, which starts hidden and is its target.
    /// </summary>
    private static Node NextRoomBadge() => Group("Waiting", Badge().As(out var badge).Hidden())
        .From(nameof(RedPointViewModel))
        .With(new ComplexRedPointBinder
        {
            path = nameof(RedPointViewModel.PointValue),
            acceptRedPoint = [RedPointType.AssetSystem],
            targetItemID = [AssetSystemViewModel.canUnlockNextRoomString],
            targets = [badge],
        });
}
