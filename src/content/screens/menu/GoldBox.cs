using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The chest on the main menu that fills with gold while time passes. A tap empties it.</summary>
public static class GoldBox
{
    public static Node Build()
    {
        var chest = Box("Chest", 150, 150,
            Icon(Icons.Chest, 150).HiddenWhen(nameof(TreasureBoxItemModel.Full)),
            Icon(Icons.ChestOpen, 150).Wiggling().ShownWhen(nameof(TreasureBoxItemModel.Full)));
        var amount = Bound(nameof(TreasureBoxItemModel.AccumulateGold));
        var button = Box("TreasureBoxButton", 210, 210,
                chest.At(0, 30).Reacting(
                    nameof(TreasureBoxItemModel.UpgradeTrigger),
                    new AnimationClip().Scale("", [(0, 1), (0.2f, 1.4f, Ease.OutQuad), (0.7f, 1, Ease.OutBack)])),
                ProgressBar(nameof(TreasureBoxItemModel.VolumeProgress), 200, Palette.Sun, amount).At(0, -66),
                // The coin at the end of the bar says what the number counts: the gold gathered so far.
                Icon(Icons.Coin, 64).Named("GatheredGold").At(-100, -66),
                Badge().ShownWhen(nameof(TreasureBoxItemModel.Full)))
            .Tappable()
            .Runs(nameof(TreasureBoxItemModel.ClaimAccumulateGoldCommand))
            .With(RewardFlights.Flight(
                UIItemFlyManager.TargetType.Gold,
                nameof(TreasureBoxItemModel.FlyGoldEvent),
                nameof(TreasureBoxItemModel.FlyGoldDone)));
        return Box("GoldBox", 0, 0, button.Inside(nameof(TreasureBoxViewModel.TreasureBoxItemModel)))
            .From(nameof(TreasureBoxViewModel));
    }
}
