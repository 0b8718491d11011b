using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>Celebrates a new player level, and tells how much more the treasure box now holds.</summary>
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
                    Body(Phrase("Player.BoxGrows", nameof(PlayerViewModel.TreasureBoxVolumeAdd)), width: 540, size: 46, lines: 2)
                        .At(80, 0)),
                TextButton("ContinueButton", Tone.Green, "Menu.OK").Runs(nameof(PlayerViewModel.ClosePlayerUpgradeCommand))),
            Confetti().Sounding(Sounds.Cheer))
        .From(nameof(PlayerViewModel))
        .BackRuns(nameof(PlayerViewModel.ClosePlayerUpgradeCommand));
}
