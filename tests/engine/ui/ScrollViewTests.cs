/*
 * Checks scrolling by drag, wheel, scrollbar and tweener over content of 5000 in a viewport of
 * 1000. The constructor builds the view anew for each test, with a button covering the content so
 * that stray clicks are counted.
 */
namespace Caldrin.Engine.Tests;

public sealed class ScrollViewTests : UiFixture
{
    private readonly ScrollView view;
    private int clicks;

    public ScrollViewTests()
    {
        var button = new Button();
        button.Clicked.Add(() => clicks++);
        var viewport = Box(Root, 400, 1000, new Clip());
        var content = Box(viewport.Node, 400, 5000, new Image(), button);
        // With anchors and pivot at the top edge, the anchored y is the distance scrolled: 0 at
        // the top and 4000 at the bottom.
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0.5f, 1);
        view = viewport.Node.Add(new ScrollView { Content = content });
    }

    private float Scrolled => view.Content.AnchoredPosition.Y;

    [Fact]
    public void A_flick_scrolls_without_clicking_and_coasts_to_rest()
    {
        Game.Drag(Middle, Middle + new Vector2(50, 300));
        Assert.InRange(Scrolled, 300, 330);

        // Waits for a velocity of exactly zero, so coasting has to end and not merely fade.
        Game.Until(() => view.Velocity == Vector2.Zero);
        Assert.InRange(Scrolled, 600, 1500);
        Assert.Equal((0, 0), (view.Content.AnchoredPosition.X, clicks));

        // A move of 8 pixels is still a click, while the flick above was not.
        Game.Drag(Middle, Middle + new Vector2(0, 8));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pulled_past_the_top_it_resists_and_springs_back()
    {
        Game.Press(Middle);
        Game.MoveTo(Middle - new Vector2(0, 300));
        // Past the end the content follows only part of the way: 300 pixels of pull move it by 50
        // to 200.
        Assert.InRange(Scrolled, -200, -50);

        Game.Release();
        Game.Run(1);
        Assert.Equal(0, Scrolled, 0.01f);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_the_scrollbar_follows_both_ways()
    {
        view.Scrollbar = Game.Add(new Scrollbar { Axis = Axis.Y });
        Game.Wheel(Middle, 3);
        // The bar reads 1 at the top and 0 at the bottom, and its size is 1000/5000. Set to 0.75,
        // it therefore scrolls to a quarter of 4000.
        Assert.Equal((0, 1, 0.2f), (Scrolled, view.Scrollbar.Value, view.Scrollbar.Size));

        Game.Wheel(Middle, -100);
        Assert.Equal((4000, 0), (Scrolled, view.Scrollbar.Value));

        view.Scrollbar.Value = 0.75f;
        Assert.Equal(1000, Scrolled, 0.01f);
    }

    [Fact]
    public void The_tweener_arrives_in_time_and_the_view_then_falls_silent()
    {
        var reports = 0;
        view.Node.Add(new ScrollTweener()).ScrollTo(new Vector2(0, 0.5f), seconds: 0.5f);
        Game.Run(0.25f);
        Assert.InRange(Scrolled, 500, 1500);

        Game.Run(0.3f);
        // Subscribed only after the arrival, so any report counted comes from a view that should
        // be at rest.
        view.Scrolled.Add(_ => reports++);
        Game.Run(0.3f);
        Assert.Equal((2000, 0), (MathF.Round(Scrolled), reports));
    }

    [Fact]
    public void Content_that_shrinks_to_fit_returns_to_the_top()
    {
        view.NormalizedPosition = Vector2.Zero;
        view.Content.Size = new(400, 300);
        Game.Run(1);

        // Content shorter than the viewport leaves no distance to scroll, and the position then
        // reads as 1, the top.
        Assert.Equal((0, 1), (MathF.Round(Scrolled), view.NormalizedPosition.Y));
    }
}
