using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The book's chapters, each of which unfolds into its five levels, or else the same levels along a road.</summary>
public static class LevelPicker
{
    public const float PageWidth = 820;
    public const float PageHeight = 1380;

    private const int LevelsInAChapter = 5;

    // The five cards and one chapter unfolded under them fit the page together, so that opening the list shows every card
    // whole, the first one's name included, as well as the unfolded levels.
    private const float CardHeight = 214;
    private const float CardGap = 6;
    private const float CardRim = 11;

    // A chapter's name stops well short of its treasure slots, and a long one shrinks rather than touch them; the slots,
    // with the badge on a chest's corner, keep clear of the card's rim.
    private const float TitleWidth = 316;
    private const float TitleLeft = -40;
    private const float SlotsFromRight = -150;
    private const float SlotGap = 8;
    private const float LevelTagSize = 56;
    private const string Treasure = nameof(TreasureAssetItemModel.CurTreasureAssetState);

    /// <summary>The row of a chapter's levels, which unfolds into the chapter's cell in the list.</summary>
    private const string LevelsName = "LevelCell";

    public static Node Build()
    {
        var (list, map) = (Chapters(), LevelMap.Build().Hidden());
        var toMap = IconButton("MapButton", Icons.Map, Tone.Cream).At(Alignment.Right, -60, 0).OnClick(() => Turn(list, map));
        var toList = IconButton("ListButton", Icons.Book, Tone.Cream).At(Alignment.Right, -60, 0).OnClick(() => Turn(map, list));
        var progress = ProgressBar(
            nameof(BookItemModel.LevelProgressValue), 660, Palette.Sun, Bound(nameof(BookItemModel.ProgressStr)));
        var window = Window("Main.Levels",
                Box("Pages", PageWidth, PageHeight, list.Bringing(toMap), map.Bringing(toList.Hidden())),
                Box("Footer", PageWidth, 90, Row(0).Lists(nameof(BookViewModel.BookItems), progress).At(-70, 0), toMap, toList),
                CloseButton().Runs(nameof(BookViewModel.CloseMessageBoxCommand)))
            .From(nameof(BookViewModel));
        return MessageBox(ScreenStates.SelectLevelMessageBox, window)
            .BackRuns(nameof(BookViewModel.CloseMessageBoxCommand), window);
    }

    private static void Turn(Node from, Node to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }

    /// <summary>It opens with the player's own chapter unfolded.</summary>
    private static Node Chapters()
    {
        var content = Column(CardGap).Named("Content").At(Alignment.Top, 0, 0);
        content.Require<UiRect>().Pivot = Alignment.Top.Fraction();
        var cells = Row(4, [.. Enumerable.Range(0, LevelsInAChapter).Select(_ => LevelCell.Build(withChest: false))]).Named(LevelsName);
        var list = new NodeViewCtr { nodePrefab = new Template("Chapter", Chapter) };
        return Box("Chapters", PageWidth, PageHeight, Group("Viewport", content).With(new HitArea(), new Clip()), cells)
            .With(new ScrollView { Content = content.Require<UiRect>() }, list)
            .WhenShown(() => list.OnNodeBtn(ViewModelManager.Instance!.GetViewModel<NodeViewModel>()!.BigNodeID));
    }

    private static Node Chapter()
    {
        const string Picture = nameof(NodeItemModel.NodeBackName);
        const float Width = 796;
        var banner = Card(Width, CardHeight,
            BoundIcon(Picture, UIFlyItemBinder.AssetSystemConverter).Sized(Width - (2 * CardRim), CardHeight - (2 * CardRim)),
            Plate(Palette.Violet.WithAlpha(0.35f), Width - (2 * CardRim), CardHeight - (2 * CardRim), Icon(Icons.Lock, 120).At(-280, 0))
                .ShownIn(Picture, NodeItemModel.LockedBackground),
            Line(nameof(NodeItemModel.NumbericName), size: 36).At(TitleLeft, 64),
            Line(nameof(NodeItemModel.NodeName), size: 46).At(TitleLeft, 8),
            ProgressBar(nameof(NodeItemModel.Progress), 460, Palette.Sun).Scaled(0.7f).At(TitleLeft, -58),
            Row(SlotGap).Lists(nameof(NodeItemModel.AssetItems), TreasureSlot()).At(Alignment.Right, SlotsFromRight, 0));
        return Column(0, banner.Named("Node").Tappable()).Named("Chapter").With(new DataContext());

        static Node Line(string path, int size) => Caption(Bound(path), TitleWidth, size, alignment: Alignment.Left);
    }

    /// <summary>
    /// The one place in the list where a chapter's treasure is drawn, in each of its three states: a question mark until
    /// the level that gives it is won, then its chest with a "!", which a tap opens, and once it is home the treasure itself,
    /// which leads to its room. Until it is home a small plate like a level's button tags it with the number of that level.
    /// </summary>
    private static Node TreasureSlot() => Box("Slot", 104, 104,
            Disc(Palette.Cream.WithAlpha(0.85f), 104),
            Icon(Icons.Question, 60).ShownIn(Treasure, TreasureAssetState.Lock),
            Icon(Icons.Chest, 84)
                .With(Badge())
                .Wiggling()
                .Named("CardChest")
                .Tappable()
                .With(new ChestOnTheCard { path = nameof(TreasureAssetItemModel.ItemID) })
                .ShownIn(Treasure, TreasureAssetState.Unlock),
            LevelTag().ShownIn(Treasure, TreasureAssetState.Lock, TreasureAssetState.Unlock),
            BoundIcon(nameof(TreasureAssetItemModel.Icon), UIFlyItemBinder.AssetSystemConverter, 104)
                .Named("TreasureButton")
                .Tappable()
                .OnClick(() => MessageBoxManager.Instance?.CloseCurrentMessagebox(isCallback: true, MessageBoxResult.Cancel))
                .Runs(nameof(TreasureAssetItemModel.ClickAssetBox))
                .ShownIn(Treasure, TreasureAssetState.Own))
        .With(new UIFlyTargetBinder { path = nameof(TreasureAssetItemModel.ItemID) })
        .Reacting(
            nameof(TreasureAssetItemModel.UnlockToOwnTrigger),
            new AnimationClip().Scale("", [(0, 1), (0.12f, 1.4f, Ease.OutQuad), (0.45f, 1, Ease.OutBack)]));

    private static Node LevelTag() => Plate(Palette.Cream, LevelTagSize, LevelTagSize,
            Body(Words.By(() => new TreasureLevelBinder { path = nameof(TreasureAssetItemModel.ItemID) }), LevelTagSize, 36))
        .Named("LevelTag")
        .At(Alignment.BottomLeft, 8, 8);
}
