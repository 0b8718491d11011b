/*
 * Builds the message box with two cards, one for gold and one for diamonds. Both come from Offer
 * and differ in button name, picture and the AdvertisementViewModel item they are placed inside,
 * so the same binding paths read different models.
 */
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>Gold and diamonds for a video, a few times a day.</summary>
public static class FreeVideosBox
{
    private const float CardWidth = 390;

    public static Node Build()
    {
        var window = Window("Main.FreeTitle", Row(20,
                Offer("GoldVideoButton", Icons.CoinHeap2).Inside(nameof(AdvertisementViewModel.GoldAdsBox)),
                Offer("DiamondVideoButton", Icons.DiamondHeap2).Inside(nameof(AdvertisementViewModel.DiamondAdsBox))))
            .With(CloseButton().Runs(nameof(AdvertisementViewModel.ExitMsgBox)))
            .From(nameof(AdvertisementViewModel));
        // The view model is attached to the window and not to the box around it, so the back
        // command is given the window too.
        return MessageBox(ScreenStates.FreeAdsBoxMessageBox, window).BackRuns(nameof(AdvertisementViewModel.ExitMsgBox), window);
    }

    private static Node Offer(string button, string picture)
    {
        const string State = nameof(AdvertisementItemModel.CurAvertisementState);
        // The button, the countdown and the word for tomorrow share the place at y = -190, so they
        // would overlap if shown together. The first two depend on the state, the last on
        // DailyCountZero.
        return Card(CardWidth, 580,
            Icon(picture, 220).At(0, 150).Bobbing(8),
            Caption(Bound(nameof(AdvertisementItemModel.RewardAmount), "+{0}"), width: 300, size: 72).At(0, 0),
            Body(Phrase("Main.LeftToday", nameof(AdvertisementItemModel.DailyRemainCount)), CardWidth - 40, size: 38).At(0, -76),
            VideoButton(button, "Main.Watch", CardWidth - 50, height: 130)
                .At(0, -190)
                .Runs(nameof(AdvertisementItemModel.ClaimCommand))
                .ShownIn(State, AvertisementState.Normal),
            Amount(Icon(Icons.Clock, 64), Bound(nameof(AdvertisementItemModel.CountDownFormat)), size: 50)
                .At(0, -190)
                .ShownIn(State, AvertisementState.TimeDown),
            Body("House.Tomorrow", CardWidth - 40).At(0, -190).ShownWhen(nameof(AdvertisementItemModel.DailyCountZero)));
    }
}
