/*
 * Checks binders and controllers that move scroll content or report where it is. A test builds a
 * view with Scroller, gives it content of a set length, changes the model or calls the controller,
 * runs the game for the length of the glide and reads the content's position. The window is 400
 * wide and 350 high, which the expected numbers rest on. AnchoredPosition.Y grows as content
 * scrolls up, and a normalized Y of 1 is the top.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class ScrollBinderTests : BindingFixture
{
    [Theory]
    [InlineData(-900, 0.25f, 725)]
    [InlineData(-900, 0, 725)]
    [InlineData(-50, 0.25f, 0)]
    [InlineData(-900, 0.25f, 725, 0.5f)]
    public void A_focus_asked_for_while_hidden_ends_exactly_on_the_item_once_it_is_shown(
        float itemY,
        float seconds,
        float expected,
        float viewportPivot = 1)
    {
        // The item is centred in the window whatever the view's pivot: 900 - 175 = 725. An item at
        // 50 would need -125, so the content stops at 0.
        var view = Scroller(Axis.Y, 2000);
        view.Rect.Pivot = new Vector2(0, viewportPivot);
        var content = view.Content;
        var item = content.Node.AddChild(new Node("Item") { LocalPosition2D = new(0, itemY) });
        item.Add(new ScrollFocusBinder { path = nameof(Model.Flag), vertical = true, transitionTime = seconds });
        Game.Step();
        content.AnchoredPosition = new Vector2(0, 100);
        // The flag is raised while the item is inactive. The content must stay at 100 for now, and
        // the request must survive until the item is shown.
        item.SetActive(false);
        Source.Flag = true;
        Game.Run(1);
        Assert.Equal(100, content.AnchoredPosition.Y);

        item.SetActive(true);
        Game.Run(1);
        Assert.Equal(expected, content.AnchoredPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(Axis.Y, 3, -1, 50)]
    [InlineData(Axis.Y, 3, 2, 0)]
    [InlineData(Axis.Y, 3, 4, 80)]
    [InlineData(Axis.Y, 3, 29, 650)]
    [InlineData(Axis.Y, 0, 4, 380)]
    [InlineData(Axis.X, 1, 0, 0)]
    [InlineData(Axis.X, 1, 1, 0)]
    [InlineData(Axis.X, 1, 5, 300)]
    [InlineData(Axis.X, 1, 9, 600)]
    public void An_index_scrolls_to_its_line_and_no_further_than_the_end(Axis axis, int fixedCount, int index, float scrolled)
    {
        Source.Number = -1;
        var content = Scroller(axis, 1000, new FocusIndexedItemBinder
        {
            path = nameof(Model.Number),
            fixedCount = fixedCount,
            itemSize = new(100),
            topOffset = 20,
            downOffset = 350,
            lerpDuration = 0.3f,
        }).Content;
        // Scrolling right moves the content left, so the direction is negative on X. The dot
        // product then gives a positive distance on both axes.
        var forward = axis == Axis.Y ? Vector2.UnitY : -Vector2.UnitX;
        Game.Step();
        content.AnchoredPosition = forward * 50;

        Source.Number = index;
        Game.Run(0.4f);
        Assert.Equal(scrolled, Vector2.Dot(content.AnchoredPosition, forward), 0.01f);
    }

    [Fact]
    public void A_pager_jumps_to_a_bound_page_and_only_moves_the_highlight_when_scrolled()
    {
        var (view, marks) = (Scroller(Axis.Y, 1350), Nodes("0", "1", "2"));
        Put(new ScrollToggleController
        {
            path = nameof(Model.Number),
            scrollRect = view,
            indexMax = 2,
            configs = [Page(0, 1, 0.7f), Page(1, 0.7f, 0.3f), Page(2, 0.3f, 0)],
        });

        // Positions run from 1 at the top to 0, so page 1 of 0 to 2 is at 0.5. Index 7 is held at
        // indexMax. The last entry returns to the top, where the drag below has to start.
        foreach (var (index, position, mark) in new[] { (1, 0.5f, "1"), (2, 0, "2"), (7, 0, "2"), (0, 1, "0") })
        {
            Source.Number = index;
            Game.Step();
            Assert.Equal((position, mark), (view.NormalizedPosition.Y, ActiveOf(marks)));
        }

        var grip = Middle + new Vector2(100, -300);
        // The content can scroll 1350 - 350 = 1000, so a drag of 500 ends at 0.5, within the 0.7
        // to 0.3 of page 1. The mark changes, but the bound number stays 0.
        Game.Drag(grip, grip + new Vector2(0, 500));
        Assert.Equal(("1", 0), (ActiveOf(marks), Source.Number));

        ScrollToggleController.Config Page(int index, float upper, float lower) =>
            new(new(upper, lower), 0.5f, [marks[index]], [.. marks.Except([marks[index]])]);
    }

    [Fact]
    public void A_bound_position_is_glided_to_and_the_real_one_and_drags_are_reported()
    {
        // Amount is bound as the duration, so after 0.25 of the 0.5 seconds the glide is halfway
        // to 0.8.
        Source.Amount = 0.5f;
        Scroller(Axis.X, 1400, new ScrollTweener(), new ScrollTweenExBinder
        {
            path = nameof(Model.Point),
            durationPath = nameof(Model.Amount),
            realValuePath = nameof(Model.OtherPoint),
            dragPath = nameof(Model.Flag),
        });
        Game.Step();
        Source.Point = new Vector2(0.8f, 0);
        Game.Run(0.25f);
        Assert.Equal(0.4f, Source.OtherPoint.X, 0.05f);
        Game.Run(0.5f);
        Assert.Equal(0.8f, Source.OtherPoint.X, 0.001f);

        var grip = Middle + new Vector2(50, -100);
        Game.Press(grip);
        // The content can scroll 1400 - 400 = 1000, so dragging it 300 to the right takes 0.3 off
        // 0.8.
        Game.MoveTo(grip + new Vector2(300, 0));
        Assert.True(Source.Flag);
        Game.Release();
        Assert.False(Source.Flag);
        Assert.Equal(0.5f, Source.OtherPoint.X, 0.001f);
    }

    /// <summary>
    /// An item at 200 is already in the window. One at 600 needs 300, which puts it 50 above the
    /// window's lower edge. Content no longer than the window has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(1000, -200, 0)]
    [InlineData(1000, -600, 300)]
    [InlineData(350, -600, 0)]
    public void An_item_is_scrolled_just_into_the_window(float contentHeight, float itemY, float expected)
    {
        var view = Scroller(Axis.Y, contentHeight);
        view.Node.LocalPosition2D = Vector2.Zero;
        var item = view.Content.Node.AddChild(
            new Node("Item", new ScrollCenterControl { scroll = view, scrollTransform = view.Rect }));
        item.LocalPosition2D = new Vector2(0, itemY);

        item.Require<ScrollCenterControl>().CenterToItem();
        Assert.Equal(expected, view.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Content_is_centred_on_request_and_put_back_when_shown_again()
    {
        var view = Scroller(Axis.Y, 1000);
        view.Node.Add(new ScrollRectAutoReset { scrollRects = [view], resetValue = 1 });
        var item = view.Content.Node.AddChild(new Node("Item") { LocalPosition2D = new(80, -600) });
        var controller = view.Content.Node.Add(new AutoScrollController { target = item, viewport = view.Rect });
        Game.Step();

        controller.ScrollTo();
        // The item's 80 across is ignored in a vertical view, and 600 - 175 = 425 centres it.
        // Showing the view again applies the resetValue of 1, which is the top.
        Assert.Equal(new Vector2(0, 425), view.Content.AnchoredPosition);
        view.Node.SetActive(false);
        view.Node.SetActive(true);
        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);
    }
}
