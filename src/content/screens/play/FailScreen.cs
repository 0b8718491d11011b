using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The end of a lost level: a few seconds in which to pay for another try.</summary>
public static class FailScreen
{
    private const float OfferWidth = 358;
    private const float ToastY = 190;
    private const string Casualty = nameof(ResultViewModel.Casualty);

    public static Node Build()
    {
        var revive = PriceButton("ReviveGoldButton", Icons.Coin, Bound(nameof(ResultViewModel.ReviveGoldCount)), OfferWidth);
        revive.Add(new PriceInReach { price = revive.GetInChildren<Label>()!, gold = ResultViewModel.RevivePrice });
        return Popup(ScreenStates.FailPanel,
            // Under the window, so that a notice such as a refused video hides neither its title nor its offers.
            Box("ToastPlace", 0, 0).At(Alignment.Bottom, 0, ToastY).With(new ToastPlace { rises = true }),
            Window("Result.Lost",
                Box("Scene", 740, 420,
                    Disc(Palette.Sky.WithAlpha(0.35f), 380).At(-180, -10),
                    Group("CaughtJane", Players.JaneInLevel(Moves.Dizzy, 0.8f).At(-180, -195)).ShownIn(Casualty, Tessary.Caldrin.Casualty.Jane),
                    Group("CaughtTom", Cast.InCanvas(Cast.Tom, Moves.Dizzy, 0.8f).At(-180, -195))
                        .ShownIn(Casualty, Tessary.Caldrin.Casualty.Tom),
                    Group("CaughtTomInIce",
                            Cast.InCanvas(Cast.Tom, Moves.Shiver, 0.8f).Tinted(Palette.Frost).At(-180, -195),
                            Picture("art/props/ice-block").Scaled(0.7f).At(-180, -8))
                        .ShownIn(Casualty, Tessary.Caldrin.Casualty.FrozenTom),
                    Group("ChasedJane", Players.JaneInLevel(Moves.Scared, 0.8f).At(-180, -195))
                        .ShownIn(Casualty, Tessary.Caldrin.Casualty.ChasedJane),
                    Group("UnhurtJane", Players.JaneInLevel(Moves.Sad, 0.8f).At(-180, -195))
                        .ShownIn(Casualty, Tessary.Caldrin.Casualty.Nobody),
                    Countdown(Bound(nameof(ResultViewModel.DownTimeValue)), nameof(ResultViewModel.DownTimeProgress), size: 290)
                        .At(200, -10)),
                Body("Result.TryAgain", width: 760, size: 56),
                Row(24,
                    revive
                        .Runs(nameof(ResultViewModel.CostCoinCommand))
                        .With(Paying()),
                    VideoButton("ReviveVideoButton", "Result.Free", OfferWidth).Runs(nameof(ResultViewModel.AdsCommand))),
                LinkButton("NoThanksButton", "Result.NoThanks").Runs(nameof(ResultViewModel.NoThankCommand))))
        .AfterTheLastMove(() => ViewModelManager.Instance?.GetViewModel<ResultViewModel>()?.RestartDownTime())
        .From(nameof(ResultViewModel))
        .BackRuns(nameof(ResultViewModel.NoThankCommand))
        .Sounding(BelongToEffectAudio.OnLevelFail);
    }

    /// <summary>
    /// The price leaves the coin counter and flies into the button, so that the try reads as paid for. It is quick, so that
    /// the last coin has landed before the panel goes a second after the press, and none flies on over the map.
    /// </summary>
    private static Node Paying()
    {
        const float Spread = 0.03f, Speed = 2600;
        var flight = RewardFlights.Flight(UIItemFlyManager.TargetType.Gold, triggerPath: "");
        (flight.inverse, flight.holdSpan, flight.moveSpeed) = (true, Spread, Speed);
        return Box("Paying", 0, 0)
            .With(flight)
            .WhenShown(flight.DoFly)
            .Sounding(Sounds.Coins)
            .ShownWhen(nameof(ResultViewModel.IsShowCostEff));
    }
}
