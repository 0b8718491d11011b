using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// Lies over a locked room. It opens for nothing once the room before it is finished, and for a price until then.
/// </summary>
public static class RoomCover
{
    private const string IsFree = nameof(RoomModel.CanUnlockRoom);

    public static Node Build()
    {
        var currency = BoundIcon(nameof(RoomModel.PaymentIcon), UIFlyItemBinder.RewardConverter);
        return Group("Cover",
            Shade(opacity: 0.7f),
            Column(30,
                    Icon(Icons.Lock, 280),
                    Caption(Phrase("House.FinishFirst", nameof(RoomModel.PreRoomAssetItemName)), width: 860, size: 60, lines: 2),
                    Caption("House.OrNow", width: 860, size: 46),
                    TextButton("BuyRoomButton", Tone.Yellow, currency, Number(nameof(RoomModel.PaymentPrice)), width: 420)
                        .Runs(nameof(RoomModel.UnlockByCurrencyCommand)))
                .HiddenWhen(IsFree),
            Column(30,
                    Halo(420, Icon(Icons.Lock, 280).Wiggling()),
                    TextButton("UnlockRoomButton", Tone.Green, "House.Unlock").Runs(nameof(RoomModel.UnlockCommand)).Pulsing())
                .ShownWhen(IsFree));
    }
}
