using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The top of a room and of the garden: its name, and how much of it is restored.</summary>
public static class HouseHeader
{
    private const float BarWidth = AssetSystemViewModel.progressBarLength;
    private const string Count = nameof(RoomModel.MainLevelSumProgressText);
    private const float BarY = -358;

    // Just under the bar and its star, so that a notice leaves room above what hangs high on the wall.
    private const float ToastY = BarY - 44;

    /// <param name="goal">What waits at the end of the bar.</param>
    public static Node Build(Node goal) => Group("Header",
        Ribbon(Bound(nameof(RoomModel.ItemName))).At(Alignment.Top, 0, -226),
        ProgressBar(nameof(RoomModel.MainLevelSumProgress), BarWidth, Palette.Sun, Bound(Count))
            .Named("RoomProgress")
            .With(Icon(Icons.Star, 96).At(Alignment.Left, -8, 4), goal.At(Alignment.Right, 16, 4))

            // The clerk's words keep clear of it, for the count is what his lessons in the room are about.
            .With(new Landmark())
            .At(Alignment.Top, 0, BarY)
            .Reacting(
                nameof(RoomModel.MainLevelSumTrigger),
                new AnimationClip().Scale("", [(0, 1), (0.12f, 1.14f, Ease.OutQuad), (0.4f, 1, Ease.OutBack)])));

    /// <summary>Where the star of a finished level flies to. Every room's bar begins there.</summary>
    public static Node StarTarget() => Box("RoomStar", 0, 0).At(Alignment.Top, BarWidth / -2, BarY);

    public static Node Close() => CloseButton().At(Alignment.TopRight, -92, -92);

    /// <summary>Notices hang on the wall under the bar, which they would hide at the moment that it moves.</summary>
    public static Node ToastPlace() => Box("ToastPlace", 0, 0).At(Alignment.Top, 0, ToastY).With(new ToastPlace());
}
