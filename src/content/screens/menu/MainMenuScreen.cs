using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The front door of the game: Play, and the ways to everything around the levels.</summary>
public static class MainMenuScreen
{
    private const float SideX = 96;
    private const float TileWidth = 236;
    private const float RankBadgeInset = 42;

    // Notices hang just under the title, over the top of the house's roof, not across the title itself.
    private const float ToastY = -478;

    /// <summary>
    /// What the screen shows at once for most players, Jane in her first clothes included: the start asks for these while it
    /// reads the save, so that the menu's first picture need not draw them itself.
    /// </summary>
    public static readonly string[] FirstPictures =
    [
        Icons.Gear, Icons.Star, Icons.Gift, Icons.Chest, Icons.Map, Icons.Sofa, Icons.Flower, Icons.Shirt,
        "art/ui/badge", "art/cast/jane/head", "art/cast/jane/body", "art/cast/shoes/shoe-white",
    ];

    public static Node Build() => Panel(ScreenStates.MainUIPanel,
            HomeView.Build(),
            PlacedLogo().Bobbing(height: 10, period: 4).With(new Landmark()),
            Box("ToastPlace", 0, 0).At(Alignment.Top, 0, ToastY).With(new ToastPlace()),
            Box("Jane", 0, 0, Players.Jane(Moves.Wave, 0.86f)).At(-165, -330),
            Box("Tom", 0, 0, Cast.InCanvas(Cast.Tom, Moves.Idle, 0.86f, facesLeft: true)).At(175, -330),
            Surroundings().HiddenWhen(nameof(LevelViewModel.FirstClickEnterGame_Hide)),
            TextButton("PlayButton", Tone.Green, Words.By(() => new PlayLabel()), 520, 184)
                .At(Alignment.Bottom, 0, 385)
                .Runs(nameof(LevelViewModel.EnterLevel))
                .Teaches(GuideStepType.FirstClickEnterGame_EnterBth)
                .Pulsing(0.035f)
                .With(new Landmark()))
        .With(new CalmWhileAlone { state = ScreenStates.MainMenu })
        .From(nameof(LevelViewModel));

    public static Node PlacedLogo() => Logo().At(Alignment.Top, 0, -330);

    private static Node Surroundings() => Group("Surroundings",
        IconButton("SettingsButton", Icons.Gear)
            .OnFace(BadgeFor(RedPointType.FBBtn))
            .At(Alignment.TopRight, -88, -92)
            .Runs(nameof(LevelViewModel.SetCommand)),
        PlayerLevel().At(Alignment.Left, SideX + 14, -190),
        FreeVideos().At(Alignment.Right, -SideX - 14, -190),
        GoldBox.Build().At(Alignment.BottomLeft, 136, 400),
        ChapterStrip().At(Alignment.Bottom, 0, 552),
        Row(20,
            Tile("LevelsButton", Icons.Map, "Main.Levels", RedPointType.UnlockTreasureAsset)
                .Runs(nameof(LevelViewModel.SelectLevelCommand)),
            OnceHouseIsOpen("Rooms", Icons.Sofa, "Main.Rooms", RedPointType.AssetSystem, rooms => rooms
                .Runs(nameof(LevelViewModel.SelectAssetCommand))
                .Teaches(GuideStepType.IntroAssetSystem_AssetBtn, hand: Alignment.TopRight, sideways: 0.04f)),
            OnceHouseIsOpen("Garden", Icons.Flower, "Main.Garden", RedPointType.AssetSystem_New, garden => garden
                .From(nameof(AssetSystemViewModel_New))
                .Runs(nameof(AssetSystemViewModel_New.OpenCommand))),
            Tile("SkinsButton", Icons.Shirt, "Main.Skins", RedPointType.SkinSystemShop, RedPointType.SkinSystemLevelUp)
                .Runs(nameof(LevelViewModel.SelectSkinCommand))).At(Alignment.Bottom, 0, 150));

    private static Node Tile(string name, string icon, Words words, params RedPointType[] badges) =>
        TileButton(name, icon, words, TileWidth).OnFace(BadgeFor(badges));

    /// <summary>Until then a locked tile stands in its place, and says so when tapped.</summary>
    private static Node OnceHouseIsOpen(string name, string icon, string text, RedPointType badge, Func<Node, Node> wire)
    {
        const string IsOpen = nameof(LevelViewModel.AssetSystemUnlock);
        var locked = TileButton($"Locked{name}Button", Icons.Lock, text, TileWidth)
            .Runs(nameof(LevelViewModel.SelectAssetNewCommand));

        // Pieces of rooms that are still locked count among the badges, so a number would promise more than is on offer.
        var open = TileButton($"{name}Button", icon, text, TileWidth).OnFace(MarkFor(badge));
        return Box(name, TileWidth, 200,
            Group("Open", wire(open)).ShownWhen(IsOpen),
            locked.HiddenWhen(IsOpen));
    }

    public static Node BadgeFor(params RedPointType[] types) => Group("Badges", Badge(None).As(out var badge).Hidden())
        .From(nameof(RedPointViewModel))
        .With(new RedPointBinder
        {
            path = nameof(RedPointViewModel.PointValue),
            acceptRedPoint = types,
            targets = [badge],
            numberText = badge.GetInChildren<Label>(includeInactive: true),
        });

    /// <summary>A badge that only says that there is something to do.</summary>
    private static Node MarkFor(RedPointType type) => Group("Badges", Badge().As(out var badge).Hidden())
        .From(nameof(RedPointViewModel))
        .With(new ComplexRedPointBinder { path = nameof(RedPointViewModel.PointValue), acceptRedPoint = [type], targets = [badge] });

    // On the star's own corner, a step in from the button's, so that it keeps clear of Jane's ponytail beside the button.
    private static Node PlayerLevel() => Side("PlayerLevelButton", Medal(), "Main.Rank")
        .With(Badge().At(Alignment.TopRight, -RankBadgeInset, -10).ShownWhen(nameof(PlayerViewModel.CanUpLevel)))
        .From(nameof(PlayerViewModel))
        .Runs(nameof(PlayerViewModel.OpenPlayerLevelPanel));

    /// <summary>The player level's numeral, written as the level's own pages write it.</summary>
    private static Node Medal() => Icon(Icons.Star, 140)
        .With(Caption(Bound(nameof(PlayerLevelItemModel.StatusString)), 100, size: 52).At(0, -6)
            .Inside(nameof(PlayerViewModel.CurLevelItemModel)));

    private static Node FreeVideos() => Side("FreeButton", Icon(Icons.Gift, 132).Wiggling(period: 4), "Main.Free")
        .From(nameof(AdvertisementViewModel))
        .Runs(nameof(AdvertisementViewModel.OpenAdsBoxPanel));

    private static Node Side(string name, Node picture, Words words) =>
        Box(name, 176, 190, picture.At(0, 24), Caption(words, width: 200, size: 42).At(0, -66)).Tappable();

    private static Node ChapterStrip() =>
        ProgressBar(nameof(NodeViewModel.Progress), 500, Palette.Sun, Bound(nameof(NodeViewModel.NodeName)))
            .Named("Chapter")
            .From(nameof(NodeViewModel));
}
