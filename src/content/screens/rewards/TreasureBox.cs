using static Caldrin.Content.Ui;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>
/// Tells of the chest that a level has won back. It closes when the chest has landed on the home button behind it.
/// </summary>
public static class TreasureBox
{
    public static Node Build()
    {
        var window = Window("Reward.Found",
            Halo(420, BoundIcon(nameof(ResultViewModel.AssetBoxPath), UIFlyItemBinder.RewardConverter, 320).Wiggling()),
            Paragraph("Reward.FoundWhere"),
            TextButton("SendHomeButton", Tone.Green, "Reward.SendHome", width: 620)
                .Runs(nameof(ResultViewModel.CloseCurrentBoxCommand))
                .As(out var button));
        var flight = RewardFlights.PrizeFlight(
            TargetType.GameEndBackBtn,
            nameof(ResultViewModel.GetAssetFlyTrigger),
            nameof(ResultViewModel.GetAssetFlyDone),
            nameof(ResultViewModel.AssetBoxPath));

        button.OnClick(() => window.SetActive(false));
        return MessageBox(
            ScreenStates.GetAssetBox,
            Group("Treasure", window, Box("Flight", 0, 0).At(0, 150).With(flight)).From(nameof(ResultViewModel)))
            .Bringing(window)
            .BackPresses(button)
            .Sounding(Sounds.Treasure, delay: 0.3f);
    }
}
