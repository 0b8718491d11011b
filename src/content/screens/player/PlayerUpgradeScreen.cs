using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// Celebrates a new player level, and tells how much the treasure box now holds, as the rank's cards tell it: the whole of
/// what it holds, not what was added.
/// </summary>
public static class PlayerUpgradeScreen
{
    public static Node Build() => Panel(ScreenStates.PlayerUpgradePanel,
            Picture("art/screens/winding-road").Spreading(),
            Shade(opacity: 0.5f),
            Window("Player.LevelUp",
                Column(10,
                        Halo(440, PlayerLevelScreen.Medal(320).PoppingIn(delay: 0.2f)),
                        Body(Bound(nameof(PlayerLevelItemModel.PlayerLevelName)), width: 760, size: 72))
                    .Inside(nameof(PlayerViewModel.CurLevelItemModel)),
                Well(760, 180,
                        Icon(Icons.Chest, 150).At(-280, 0),
                        Body(Phrase("Player.BoxNowHolds", nameof(PlayerLevelItemModel.TreasureBoxVolume)), width: 540, size: 46, lines: 2)
                            .At(80, 0))
                    .Inside(nameof(PlayerViewModel.CurLevelItemModel)),
                TextButton("ContinueButton", Tone.Green, "Menu.OK").Runs(nameof(PlayerViewModel.ClosePlayerUpgradeCommand))),
            Confetti().Sounding(Sounds.Cheer))
        .From(nameof(PlayerViewModel))
        .BackRuns(nameof(PlayerViewModel.ClosePlayerUpgradeCommand));
}
