/*
 * Lays out the level map as data and builds the scrolling view that draws it. Register puts Page
 * under an asset key, and Page describes each chapter's stretch and level stops as nodes that name
 * a template. Build supplies the printer with templates under those same names, so the two must
 * agree. PlaceOf serves both, placing the stops and finding where to scroll when the map is shown.
 */
using Tessary.LocalServer;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The levels along one winding road, from Maple Street at the bottom to the castle at the top.</summary>
public static class LevelMap
{
    private const int Chapters = 5;
    private const string Stop = nameof(Stop);

    private static readonly Vector2 StretchSize = new(LevelPicker.PageWidth, 1100);

    /// <summary>Where a chapter's levels lie on its stretch of the road, from the lower left corner.</summary>
    private static readonly Vector2[] Stops = [new(450, 240), new(636, 400), new(400, 540), new(180, 720), new(400, 920)];

    public static void Register() => Assets.RegisterObject("LevelScan/Level1.asset", Page);

    public static Node Build()
    {
        var road = Box("Road", StretchSize.X, StretchSize.Y * Chapters).At(Alignment.BottomLeft, 0, 0).Require<UiRect>();
        // With pivot and anchor both at the lower left, the road's position is simply how far it
        // is scrolled, negative as it slides down.
        road.Pivot = Vector2.Zero;
        var printer = new CanvasPrinter
        {
            templates =
            [
                new(Stop, () => LevelCell.Build(withChest: true).At(Alignment.BottomLeft, 0, 0)),
                .. Enumerable.Range(1, Chapters).Select(chapter => new Template(StretchOf(chapter), () => Stretch(chapter))),
            ],
        };
        return Box("Map", LevelPicker.PageWidth, LevelPicker.PageHeight, road.Node)
            .With(
                new HitArea(),
                new Clip(),
                new ScrollView { Content = road },
                printer,
                new LevelCanvasController { canvasPrinter = printer })
            .WhenShown(() =>
            {
                // Capped at 25, the last level that has a stop here, so that a higher number
                // cannot scroll past the road.
                var reached = Math.Min(GameStateManager.Instance.ReachedLevelID, Chapters * Stops.Length);
                // Centres the reached level without showing beyond either end: level 7 lies at
                // 1500, so 1500 - 690 hides 810; level 1 gives 0, and level 25 stops at 5500 -
                // 1380 = 4120.
                var hidden =
                    Math.Clamp(PlaceOf(reached).Y - (LevelPicker.PageHeight / 2), 0, road.SizeDelta.Y - LevelPicker.PageHeight);
                road.AnchoredPosition = new(0, -hidden);
                printer.Rebuild();
            });
    }

    private static string StretchOf(int chapter) => $"Stretch{chapter}";

    /// <summary>
    /// Levels count from 1 through the whole book, five to a stretch: level 7 takes the second
    /// stop, one stretch up, at (636, 1500).
    /// </summary>
    private static Vector2 PlaceOf(int level) =>
        Stops[(level - 1) % Stops.Length] + new Vector2(0, (level - 1) / Stops.Length * StretchSize.Y);

    private static Node Stretch(int chapter) => Picture($"art/chapters/road-{chapter}")
        .With(
            Ribbon(GameDataSet.Instance.GetBigNodeItemData(chapter)!.NodeName, width: 760)
                .Scaled(0.7f)
                .At(Alignment.Bottom, 0, 70))
        .At(Alignment.BottomLeft, 0, 0);

    /// <summary>One section for each chapter, so that only those in view are built.</summary>
    private static CanvasData Page()
    {
        var page = new CanvasData
        {
            width = StretchSize.X,
            height = StretchSize.Y * Chapters,
            sectionWidth = StretchSize.X,
            sectionHeight = StretchSize.Y,
        };
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            // Levels are placed by number alone, so a chapter's own must be its five consecutive
            // ones to fall inside this area.
            var area = new Rect(new Vector2(0, (chapter - 1) * StretchSize.Y), StretchSize);
            page.sectionList.Add(new() { rect = area });
            Add(StretchOf(chapter), area.Center, StretchSize, new() { requireID = chapter, isChapter = true });
            foreach (var level in GameDataSet.Instance.GetBigNodeItemData(chapter)!.levels)
                Add(Stop, PlaceOf(level), LevelCell.Size, new() { requireID = level });
        }

        return page;

        void Add(string template, Vector2 place, Vector2 size, LevelNodeMetaData about)
        {
            // The count is read before the node is added, so it is the new node's index; the
            // chapter's section must already be last in the list.
            page.sectionList[^1].nodeIndexList.Add(page.nodeList.Count);
            page.nodeList.Add(new()
            {
                index = page.nodeList.Count,
                templateName = template,
                anchoredPosition = place,
                sizeDelta = size,
                metadata = about.GetJson(),
            });
        }
    }
}
