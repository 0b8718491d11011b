using Tessary.Caldrin;

namespace Caldrin.Presentation.Tests;

/// <summary>The components that fit cameras, canvases and layouts to what is around them.</summary>
public sealed class FittingTests : BindingFixture
{
    [Theory]
    [InlineData(true, 0.5625f, 8)]
    [InlineData(true, 0.75f, 10.667f)]
    [InlineData(false, 0.75f, 5)]
    public void A_flat_camera_keeps_the_width_that_its_scene_was_made_for(bool isOrthographic, float madeFor, float size)
    {
        var camera = Game.Add(new Camera { IsOrthographic = isOrthographic, OrthographicSize = 5 });
        camera.Node.Add(new CameraAspectRatio { original = madeFor, fitValue = 8 });
        Game.Step();

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void A_canvas_matches_the_width_of_this_narrow_screen_and_would_match_the_height_of_a_wide_one()
    {
        Root.Add(new CanvasResolutionSolver { canvas = Root.Require<Canvas>(), referenceSize = new(720, 1000) });
        Game.Step(2);

        Assert.Equal(new Vector2(720, 1280), Vector2.Round(Root.Require<UiRect>().Size));
        Assert.Equal(0.5f, CanvasResolutionSolver.MatchFor(0.658f), 0.01f);
        Assert.Equal(1, CanvasResolutionSolver.MatchFor(1.5f));
    }

    [Fact]
    public void Panels_are_stretched_over_the_safe_area_once_and_then_left_alone()
    {
        var panel = new UiRect { SizeDelta = Vector2.Zero };
        Put(panel, new SetCanvasBounds { panels = [panel] });
        Game.Step();
        Assert.Equal(Screen.SafeArea.Size, panel.Size);

        panel.AnchorMax = new Vector2(0.5f);
        Game.Step();
        Assert.Equal(Screen.SafeArea.Size / 2, panel.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_of_size_reaches_a_group_further_up_even_from_inside_a_rebuild(bool byLayout)
    {
        var (counter, rect, wish) = (new RebuildCounter(), new UiRect(), new Label { Text = "Sofa" });
        var inner = new Node("Inner", rect, wish, new SizeFitter { FitsWidth = byLayout }, new RectTransformDimensionsChange());
        Put(new StackLayout(), counter).AddChild(new Node("Plain", new UiRect()).With(inner));
        Game.Step(3);
        var before = counter.Rebuilds;

        if (byLayout)
            wish.Text = "A much longer sofa";
        else
            rect.SizeDelta = new Vector2(300);
        Game.Step(5);

        Assert.Equal(before + 1, counter.Rebuilds);
    }

    [Fact]
    public void The_order_of_a_text_in_the_world_can_be_read_and_moved()
    {
        var text = Game.Add(new WorldText { SortingOrder = 4 });
        var order = text.Node.Add(new SceneTextRender { textRenderer = text });

        order.GetOrderLayer();
        order.orderLayer += 3;
        order.SetOrderLayer();

        Assert.Equal(7, text.SortingOrder);
    }
}
