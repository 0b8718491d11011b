using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The frame around the garden: the two video offers and the way out.</summary>
public static class GardenScreen
{
    public static Node Build() => Panel(ScreenStates.AssetSystemPanel_New,
            Garden.Build().With(new HitArea()),
            HouseTray.Offers(),
            HouseHeader.ToastPlace(),
            HouseHeader.Close().Runs(nameof(AssetSystemViewModel_New.CloseCommand)))
        .From(nameof(AssetSystemViewModel_New))
        .BackRuns(nameof(AssetSystemViewModel_New.CloseCommand));
}
