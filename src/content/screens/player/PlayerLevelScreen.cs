using Tessary.LocalServer;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>A page for each player level, with what it needs and what it gives, and the button that claims the next.</summary>
public static class PlayerLevelScreen
{
    private const float PageWidth = 760;
    private const float PageHeight = 1160;
    private const float PagesY = 30;
    private const float PageGap = 30;

    // How much of the next page shows beside the one in the middle.
    private const float Peek = 130;
    private const string Outfit = nameof(PlayerLevelItemModel.UnlockSkinState);
    private const string Arrows = nameof(PlayerViewModel.ArrowState);

    public static Node Build() => Panel(ScreenStates.PlayerLevelPanel,
            Picture("art/screens/winding-road").Spreading().With(new HitArea()),
            Ribbon("Player.Title").At(Alignment.Top, 0, -250),
            Pages().At(0, PagesY),
            IconButton("PreviousRankButton", Icons.Back).At(-452, PagesY).Runs(nameof(PlayerViewModel.PreLevelCommand))
                .ShownIn(Arrows, "Pre", "Both"),
            IconButton("NextRankButton", Icons.Next).At(452, PagesY).Runs(nameof(PlayerViewModel.NextLevelCommand))
                .ShownIn(Arrows, "Next", "Both"),
            Caption(Bound(nameof(PlayerLevelItemModel.IndexString)))
                .At(0, -610)
                .Inside(nameof(PlayerViewModel.CurPlayerLevelItemModel)),
            TextButton("LevelUpButton", Tone.Green, Icon(Icons.Upgrade), "Player.LevelUp", width: 620, height: 180).At(0, -780)
                .OnFace(Badge())
                .Pulsing()
                .Runs(nameof(PlayerViewModel.ClaimLevelUp))
                .ShownWhen(nameof(PlayerViewModel.CanUpLevel)),
            HouseHeader.Close().Runs(nameof(PlayerViewModel.ClosePlayerLevelPanel)))
        .From(nameof(PlayerViewModel))
        .BackRuns(nameof(PlayerViewModel.ClosePlayerLevelPanel));

    /// <summary>The bound level's numeral on a star.</summary>
    public static Node Medal(float size) => Icon(Icons.Star, size)
        .With(Caption(Bound(nameof(PlayerLevelItemModel.StatusString)), size, (int)(size * 0.32f)).At(0, size * -0.04f));

    private static Node Pages()
    {
        var row = Row(PageGap).Lists(nameof(PlayerViewModel.PlayerLevelItemModels), Page());
        var pages = Scroller(Screen.Width, PageHeight + 40, row, Axis.X);
        pages.Require<ScrollView>().HasInertia = false;
        return pages.Named("Ranks").With(new ScrollTweener(), new ScrollTweenExBinder
        {
            path = nameof(PlayerViewModel.HorizontalNormalizedPos),
            durationPath = nameof(PlayerViewModel.HorizontalMoveDuration),
            realValuePath = nameof(PlayerViewModel.RealHorizontalNormalizedPos),
            dragPath = nameof(PlayerViewModel.Drag),
        }, new SpreadsPages { view = pages.Require<UiRect>(), row = row.Require<StackLayout>() });
    }

    private static Node Page()
    {
        const string Standing = nameof(PlayerLevelItemModel.BattlePathState);
        const int Behind = -1, Here = 0, Ahead = 1;
        return Card(PageWidth, PageHeight,
            Highlight().ShownIn(Standing, Here),
            Medal(170).At(0, 470),
            Body(Bound(nameof(PlayerLevelItemModel.PlayerLevelName)), width: 680, size: 68).At(0, 345),
            Body("Player.Reached", size: 42).At(0, 275).ShownIn(Standing, Behind),
            Body("Player.Current", size: 42).At(0, 275).ShownIn(Standing, Here),
            Body(Phrase("Player.Needs", nameof(PlayerLevelItemModel.NeedLevelDone)), size: 42)
                .At(0, 275)
                .ShownIn(Standing, Ahead),
            Disc(Palette.Sky.WithAlpha(0.3f), 420).At(0, 10),
            // Small enough that the tallest hat, the bobble's pompom or the knight's plume, stays under the words above her.
            Players.JaneIn(nameof(PlayerLevelItemModel.SkinName), Moves.Happy, scale: 0.8f).At(0, -205),
            Icon(Icons.Lock, 96).At(0, -290).ShownIn(Outfit, SkinState.Lock),
            VideoButton("ClaimOutfitButton", "Reward.GetIt", width: 440, height: 130).At(0, -290)
                .Runs(nameof(PlayerLevelItemModel.ClaimSkinCommand))
                .ShownIn(Outfit, SkinState.Unlock),
            Row(12, Icon(Icons.Tick, 68), Body("Menu.Owned", width: 180)).At(0, -290)
                .ShownIn(Outfit, SkinState.Own, SkinState.Equipped, SkinState.Default),
            Well(660, 160,
                BoundIcon(nameof(PlayerLevelItemModel.TreasureBoxIcon), UIFlyItemBinder.RewardConverter, 130).At(-240, 0),
                Body(Phrase("Player.BoxHolds", nameof(PlayerLevelItemModel.TreasureBoxVolume)), width: 460, size: 44, lines: 2)
                    .At(70, 0))
                .At(0, -455)).Named("Rank");
    }

    /// <summary>
    /// Spreads the pages across the screen's width, and again whenever the window changes shape: the neighbours show no
    /// more than their edge on a wider screen either, which would cut their words and Jane. Where the window goes on past
    /// the screen's sides, the screen's edge is no edge of the window, and a page cut there would break off in the middle of
    /// the scenery: the neighbours then wait wholly beyond it, and the arrows lead to them.
    /// </summary>
    private sealed class SpreadsPages : Component
    {
        public UiRect view = null!;
        public StackLayout row = null!;
        private (int Width, bool HasSides) spreadFor;

        protected override void OnEnabled() => Spread();

        protected override void OnFrame() => Spread();

        private void Spread()
        {
            var now = (Screen.Width, Screen.SeenSize.X > Screen.Width + 1);
            if (now == spreadFor)
                return;
            spreadFor = now;
            var (width, hasSides) = now;
            view.SizeDelta = view.SizeDelta with { X = width };
            var peek = hasSides ? -PageGap : Peek;
            row.Spacing = MathF.Max(PageGap, ((width - PageWidth) / 2) - peek);

            // With this margin the first and the last page can stand in the middle, and the others at even shares between.
            row.Padding = new Edges(1, 0, 1, 0) * ((width - PageWidth) / 2);
        }
    }
}
