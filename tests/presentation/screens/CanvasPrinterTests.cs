namespace Tessary.Caldrin.Tests;

public sealed class CanvasPrinterTests : IDisposable
{
    private const int SectionHeight = 500;

    private readonly Harness game = new();
    private readonly CanvasPrinter printer;
    private readonly UiRect content = new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
    private readonly Dictionary<Node, int> shown = [];

    public CanvasPrinterTests()
    {
        printer = new CanvasPrinter { templates = [new Template("Stop", () => new Node("Stop", new Image()))] };
        printer.ObjectCreated += made => shown.Add(made.instance, made.node.index);
        printer.ObjectDestroyed += gone => shown.Remove(gone.instance);
        var view = new Node("View", new HitArea(), new ScrollView { Content = content, HasInertia = false }, printer);
        view.Require<UiRect>().SizeDelta = new Vector2(1000, 900);
        view.AddChild(new Node("Content", content).With(new Node("Backdrop")));
        Stage.Add(new Node("Canvas", new Canvas()).With(view));
    }

    private IEnumerable<int> InDrawingOrder => content.Node.Children.Where(shown.ContainsKey).Select(view => shown[view]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Scrolling_shows_only_the_sections_in_view_with_reused_views_in_order()
    {
        printer.Rebuild();
        game.Step(3);
        printer.SetData(Map(sections: 100));
        game.Step();
        Assert.Equal([0, 1, 2], InDrawingOrder);
        var shared = shown.Single(pair => pair.Value == 2).Key;

        ScrollUp(600);
        ScrollUp(600);
        Assert.Equal([2, 3, 4, 5], InDrawingOrder);
        Assert.Equal(2, shown[shared]);

        for (var i = 0; i < 10; i++)
            ScrollUp(600);
        ScrollUp(-600);
        Assert.Equal([13, 14, 15, 16], InDrawingOrder);
        Assert.InRange(content.Node.Children.Count, 5, 7);
        Assert.Equal("Backdrop", content.Node.Children[0].Name);
    }

    [Fact]
    public void Another_map_replaces_the_widgets_and_an_unculled_one_is_shown_whole()
    {
        printer.SetData(Map(sections: 100));
        game.Step(3);
        printer.ignoreCull = true;
        printer.SetData(Map(sections: 6));
        game.Step();

        Assert.Equal(Enumerable.Range(0, 7), InDrawingOrder);
    }

    /// <summary>A column with a widget on every border between two sections.</summary>
    private static CanvasData Map(int sections) => new()
    {
        width = 1000,
        height = sections * SectionHeight,
        sectionWidth = 1000,
        sectionHeight = SectionHeight,
        nodeList = [.. Enumerable.Range(0, sections + 1).Select(i => new CanvasData.Node { index = i, templateName = "Stop" })],
        sectionList = [.. Enumerable.Range(0, sections).Select(i => new CanvasData.Section { nodeIndexList = [i, i + 1] })],
    };

    private void ScrollUp(float distance)
    {
        game.Drag(new(540, 960 + (distance / 2)), new(540, 960 - (distance / 2)));
        game.Step(2);
    }
}
