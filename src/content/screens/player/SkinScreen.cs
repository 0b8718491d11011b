using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>Jane's dressing room: she poses in what she wears, over a card for every outfit.</summary>
public static class SkinScreen
{
    private const string State = nameof(SkinItemModel.SkinShowStatePath);
    private const string Rank = nameof(SkinItemModel.RankStep);

    private const float RefusalSeconds = 0.32f;

    // Low enough, and the cards short enough, that a notice fits between the top row and her boots.
    private const float GridY = 462;
    private const float CellGap = 20;

    // Under the question's window, over the shaded cards, while it asks.
    private const float QuestionToastY = -540;

    private static readonly Vector2 CellSize = new(316, 414);

    // She stands on the card's disc, over the line or two that say what wearing her outfit takes, which keep clear of her
    // boots and of the card's edge below.
    private const float OutfitY = -84;
    private const float WordsY = -146;
    private const int HowToGetSize = 38;

    // Notices stand on the stage's floor, just over the top row of cards and under her boots.
    private static readonly float ToastY = GridY + CellSize.Y + (CellGap / 2) + 12;

    public static Node Build() => Panel(ScreenStates.SkinPanel,
            Picture("art/screens/dressing-room").Spreading().With(new HitArea()),
            Ribbon("Skins.Title", width: 620).At(Alignment.Top, 0, -250),
            Model().At(0, 64),
            Box("ToastPlace", 0, 0).At(Alignment.Bottom, 0, ToastY).With(new ToastPlace { rises = true }),
            Grid(3, CellSize, CellGap).Lists(nameof(SkinViewModel.SkinItems), Cell()).At(Alignment.Bottom, 0, GridY),
            HouseHeader.Close().Runs(nameof(SkinViewModel.CloseCommand)).As(out var close),
            Question(out var decline))
        .From(nameof(SkinViewModel))
        .BackPresses(decline, close);

    /// <summary>She changes in a puff of smoke.</summary>
    private static Node Model() => Box("Model", 0, 0,
            Players.Jane(Moves.Proud, scale: 1.15f),
            Burst("art/effects/puff", count: 18, size: 130).At(0, 260).Sounding(Sounds.Poof).Hidden())
        .Reacting(nameof(SkinViewModel.ChangeSkinTrigger), new AnimationClip()
            .Active("Burst", [(0, 1), (1, 1)])
            .ScaleY("", [(0, 0.85f), (0.4f, 1, Ease.OutBack)]));

    private static Node Cell()
    {
        var text = Bound(nameof(SkinItemModel.GetPath));
        var price = Amount(BoundIcon(nameof(SkinItemModel.CurrencyIcon), UIFlyItemBinder.RewardConverter, 60), text, size: 48);
        var face = Card(CellSize.X, CellSize.Y,
            Highlight().ShownIn(State, SkinShowState.Dress),
            Disc(Palette.Sky.WithAlpha(0.3f), 240).At(0, 50),
            Players.JaneIn(nameof(SkinItemModel.SkinName), Moves.Idle, scale: 0.56f).At(0, OutfitY),
            Icon(Icons.Tick, 76).At(0, -150).ShownIn(State, SkinShowState.Dress),
            Plate(Palette.Leaf, 260, 76, Caption("Reward.Wear", width: 240, size: 42))
                .At(0, -150)
                .ShownIn(State, SkinShowState.Ower),
            Plate(Palette.Sun, 260, 76, price).At(0, -150).ShownIn(State, SkinShowState.GetByCurrency),
            Group(
                    "Locked",
                    Icon(Icons.Lock, 76).At(100, 156).ShownIn(Rank, RankStep.None, RankStep.Reach, RankStep.LevelUp),
                    Body(Bound(nameof(SkinItemModel.HowToGet)), width: 296, size: HowToGetSize, lines: 2)
                        .Named("HowToGet")
                        .At(0, WordsY),
                    Group("Refusal").Sounding(Sounds.Wrong).Hidden())
                .ShownIn(State, SkinShowState.GetByOther),
            Badge().At(Alignment.TopRight, -24, -20).ShownWhen(nameof(SkinItemModel.IsNew)));
        return face.Named("Outfit")
            .Tappable()
            .Runs(nameof(SkinItemModel.DressCommand))
            .Reacting(nameof(SkinItemModel.RefusedTrigger), new AnimationClip()
                .Active("Locked/Refusal", [(0, 1), (RefusalSeconds, 1)])
                .Angle("", [(0, 0), (0.07f, 5), (0.16f, -5), (0.25f, 3), (0.32f, 0)]));
    }

    private static Node Question(out Node decline)
    {
        var currency = BoundIcon(nameof(SkinViewModel.SelectCoinSprite), UIFlyItemBinder.RewardConverter);
        return Group("Question",
                Shade(),
                Box("ToastPlace", 0, 0).At(0, QuestionToastY).With(new ToastPlace()),
                Window("Skins.Buy",
                    Halo(500, Players.JaneIn(nameof(SkinViewModel.SelectSkinName), Moves.Love, scale: 1).At(0, -240)),
                    TextButton("BuyOutfitButton", Tone.Yellow, currency, Number(nameof(SkinViewModel.SelectCoinCount)))
                        .Runs(nameof(SkinViewModel.BuySkinCommand)),
                    LinkButton("DeclineButton", "Result.NoThanks").Runs(nameof(SkinViewModel.CloseTipCommand)).As(out decline)))
            .ShownWhen(nameof(SkinViewModel.IsShowTip));
    }
}
