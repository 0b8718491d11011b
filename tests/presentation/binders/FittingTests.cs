/*
 * Checks components that size a camera, canvas, panel or layout group against the screen around
 * it. Most tests add a component through the fixture's Game, Root or Put, step frames so that it
 * acts, and compare the resulting size. The expected sizes rest on a 9 by 16 screen, except where
 * Screen.Fit sets another shape. MatchFor is called directly, as it needs no scene.
 */
using Tessary.Caldrin;

namespace Caldrin.Presentation.Tests;

/// <summary>The components that fit cameras, canvases and layouts to what is around them.</summary>
public sealed class FittingTests : BindingFixture
{
    [Theory]
    [InlineData(true, 0.5625f, 8)]
    [InlineData(true, 0.75f, 10.667f)]
    [InlineData(true, 0.5f, 8)]
    [InlineData(false, 0.75f, 5)]
    public void A_flat_camera_keeps_the_width_that_its_scene_was_made_for(bool isOrthographic, float madeFor, float size)
    {
        // The size is 8 × madeFor / 0.5625, but not below fitValue: 0.75 gives 10.667, while 0.5
        // would give 7.11 and stays at 8. A perspective camera keeps its 5.
        var camera = Game.Add(new Camera { IsOrthographic = isOrthographic, OrthographicSize = 5 });
        camera.Node.Add(new CameraAspectRatio { original = madeFor, fitValue = 8 });
        Game.Step();

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
    }

    [Theory]
    [InlineData(0.5660378f, 0)]
    [InlineData(0.75f, 1)]
    [InlineData(0.6583f, 0.5f)]
    [InlineData(0.4f, 0)]
    [InlineData(1.5f, 1)]
    public void A_screen_is_matched_by_width_up_to_about_1080_by_1908_and_by_height_from_3_by_4(float aspect, float match) =>
        Assert.Equal(match, CanvasResolutionSolver.MatchFor(aspect), 0.01f);

    /// <summary>
    /// 10 by 16 lies between the two matches: by width it would be 1080 by 1728, by height 1200 by
    /// 1920. Shapes beyond 3:4 or 9:21 are held at those limits.
    /// </summary>
    [Theory]
    [InlineData(9, 21, 1080, 2520)]
    [InlineData(9, 16, 1080, 1920)]
    [InlineData(10, 16, 1117, 1787)]
    [InlineData(3, 4, 1440, 1920)]
    [InlineData(2, 1, 1440, 1920)]
    [InlineData(1, 5, 1080, 2520)]
    public void The_screen_takes_the_design_size_matched_to_the_window_shape_within_what_phones_and_tablets_have(
        int width,
        int height,
        int screenWidth,
        int screenHeight)
    {
        Screen.Fit(new Vector2(width, height) * 100);

        Assert.Equal(new Vector2(screenWidth, screenHeight), Screen.Size);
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

        // With no SizeDelta the panel spans its anchors, so it halves. Stretching it again in each
        // frame would undo this.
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

        // The text changes the width through SizeFitter during a layout pass, the other branch
        // sets it directly. Both must cross the "Plain" node, which has no layout, and cause
        // exactly one rebuild.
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
