using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>The end of a won level: what it paid, the offer to double that, and the ways on.</summary>
public static class SuccessScreen
{
    // The view model moves the bar's light across this width.
    private const float OutfitBarWidth = 500;
    private const float NextOutfitScale = 0.3f;
    private const float PayDelay = 0.7f;
    private const float IconSize = 96;

    // The well holds the coins, the diamonds and a chest with the words under it side by side, with room between them.
    private const float EarningsWidth = 740;
    private const float EarningsRim = 22;
    private const float EarningsGap = 28;
    private const float ChestWordsWidth = 220;

    // A gain is written with its sign and its digits grouped, as the counters write theirs.
    private const string Gain = "+{0:N0}";

    public static Node Build(out Node homeButton)
    {
        var fading = new CanvasGroup();
        var window = Window("Result.Won",
                // Jane and Tom cheering are what the win is about: nothing said over the panel covers them.
                Halo(
                    400,
                    Players.JaneInLevel(Moves.Cheer, 0.8f).At(-105, -200),
                    Cast.InCanvas(Cast.Tom, Moves.Dance, 0.8f, facesLeft: true).At(105, -200))
                    .With(new Landmark()),
                // What the level paid and how near the next outfit is are the rest of the news.
                Earnings(fading).With(new Landmark()),
                OutfitProgress().ShownWhen(nameof(ResultViewModel.IsShowSkinProgress)).With(new Landmark()),
                VideoButton(
                    "DoubleButton",
                    Phrase("Result.Multiply", nameof(ResultViewModel.MultipleValue)),
                    width: 740,
                    height: 150)
                    .Runs(nameof(ResultViewModel.GoldAdsCommand))
                    .ShownWhen(nameof(ResultViewModel.IsShowDoubleAds)),
                Row(24,
                    IconButton("HomeButton", Icons.Home, size: 142)
                        .Runs(nameof(ResultViewModel.BackMainUICommand))
                        .As(out homeButton),
                    // After a chapter's last level it goes on by way of the chapter's ending, as Home goes home.
                    TextButton("NextButton", Tone.Green, "Result.Next", width: 408, height: 150)
                        .Runs(nameof(ResultViewModel.NextLevelCommand))
                        .Teaches(GuideStepType.FirstFinishSubLevel3ForceQuit_QuitBtn)
                        .Pulsing(0.04f)
                        .With(new Landmark()),
                    IconButton("ReplayButton", Icons.Retry, size: 142).Runs(nameof(ResultViewModel.ResetCommand))))
                .With(fading)
                .At(0, -50);
        var panel = Popup(ScreenStates.SuccessPanel,
            Group("Lesson", window).With(new MakesRoomForClerk
            {
                path = nameof(ResultViewModel.InFirstFinishSubLevel3ForceQuit),
                window = window.Require<UiRect>(),
            }),
            Confetti())
        .From(nameof(ResultViewModel))
        .BackRuns(nameof(ResultViewModel.BackMainUICommand))
        .Sounding(BelongToEffectAudio.OnLevelSuccess);
        var shade = new CanvasGroup();
        panel.Find("Shade")!.Add(shade);
        return panel.With(new MakesWayForBoxes { window = fading, shade = shade });
    }

    /// <summary>As tall as what it holds, with room above and below: a chest with its words under it makes it taller.</summary>
    private static Node Earnings(CanvasGroup window) => Well(EarningsWidth, 0, Row(EarningsGap,
        Earned(Icons.Coin, TargetType.Gold, Words.Number(nameof(ResultViewModel.AddGoldCount), Gain),
            nameof(ResultViewModel.LevelSuccessGoldFlyTrigger), nameof(ResultViewModel.LevelSuccessGoldFlyDone), window),
        Earned(Icons.Diamond, TargetType.Diamond, Words.Number(nameof(ResultViewModel.AddDiamondNumber), Gain),
                nameof(ResultViewModel.LevelSuccessDiamondFlyTrigger), nameof(ResultViewModel.LevelSuccessDiamondFlyDone), window)
            .ShownWhen(nameof(ResultViewModel.IsShowDiamond)),
        // A chapter's diamonds are diamonds like a level's: the number, not the picture, says how many.
        Earned(Icons.Diamond, TargetType.Diamond, Words.Number(nameof(ResultViewModel.AddBossDiamondCount), Gain),
                triggerPath: "", nameof(ResultViewModel.LevelSuccessDiamondFlyDone), window)
            .ShownWhen(nameof(ResultViewModel.IsShowBossDiamond)),
        WonChest()).With(new ShrinksToFit { width = EarningsWidth - (2 * EarningsGap) }))
        .With(
            new StackLayout
            {
                Direction = Axis.Y,
                Alignment = Alignment.Center,
                Padding = new Edges(0, EarningsRim, 0, EarningsRim),
            },
            new SizeFitter { FitsHeight = true });

    /// <summary>
    /// A treasure is one of the win's earnings, and its chest stands with them until it is taken along, with the "!" that the
    /// chests in the list of levels wear, and under it the words that a tap shows what it holds; both go once the treasure is home,
    /// when the treasure itself stands there. A tap on it brings up its box, as leaving the panel does.
    /// </summary>
    private static Node WonChest()
    {
        const float Chest = IconSize, WordsHeight = 44;
        return Box("WonChest", ChestWordsWidth, Chest + WordsHeight,
                Box("Chest", Chest, Chest,
                        BoundIcon(nameof(ResultViewModel.AssetBoxPicture), UIFlyItemBinder.RewardConverter, Chest).Wiggling(),
                        Badge().HiddenWhen(nameof(ResultViewModel.IsTreasureHome)))
                    .At(0, WordsHeight / 2),
                Body("Result.OpenChest", ChestWordsWidth, SmallestFontSize)
                    .At(0, -Chest / 2)
                    .HiddenWhen(nameof(ResultViewModel.IsTreasureHome)))
            .Tappable()
            .Runs(nameof(ResultViewModel.OpenTreasureCommand))
            .ShownWhen(nameof(ResultViewModel.IsTreasureWaiting));
    }

    /// <summary>
    /// It flies to its counter once the panel has opened and no box stands over it, so that the player sees it go from the
    /// panel to the counter; and again when it is doubled. Coins still in the air when the panel is left end there, counted,
    /// so that none flies on over the next level.
    /// </summary>
    private static Node Earned(string icon, TargetType target, Words amount, string triggerPath, string donePath, CanvasGroup window)
    {
        var flight = RewardFlights.Flight(target, triggerPath, donePath);
        (flight.ignoreInactive, flight.endsWithState) = (true, ScreenStates.SuccessPanel);
        return Amount(Icon(icon, IconSize).With(flight), amount).WhenShown(flight.DoFly, PayDelay, until: () => window.Alpha >= 1);
    }

    private static Node OutfitProgress() => Box("OutfitProgress", 740, 130,
        Body("Result.Outfit", OutfitBarWidth, size: 48).At(-50, 44),
        ProgressBar(nameof(ResultViewModel.SkinProgress), OutfitBarWidth, Palette.Sun).At(-50, -28).With(
            Box("Light", 0, 0, Icon(Icons.Star, 70).Pulsing(0.12f, period: 0.8f))
                .With(new RectTransformBinder { anchoredPositionPath = nameof(ResultViewModel.ProgressLightPos) })),
        Box("NextOutfit", 124, 124,
            Players.JaneIn(nameof(ResultViewModel.NextOutfit), Moves.Idle, NextOutfitScale).At(0, -70),
            // Until the bar is full the outfit is a dark shape with a question on it.
            Box("Shadow", 124, 124,
                Players.JaneIn(nameof(ResultViewModel.NextOutfit), Moves.Idle, NextOutfitScale).Tinted(Palette.Ink).At(0, -70),
                Icon(Icons.Question, 64).At(0, 6))
                .ShownIn(nameof(ResultViewModel.TomShadow), "Tom_Shadow")).At(290, -4).Wiggling());
}
