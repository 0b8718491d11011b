/*
 * Checks how layouts size and place their children, and that they rest when nothing changes. Each
 * test builds boxes under the canvas root, steps the game so that layout runs, and compares the
 * resulting rectangles.
 */
namespace Caldrin.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// Padding and spacing take 30. Of 530, 500 remain: 150 more than the preferred 200 and 150,
    /// and all of it goes to the second. Of 280, 250 remain, halfway between the least total of 150
    /// and the preferred 350, so each child lands halfway too. Of 100, only 70 remain, so both keep
    /// their least and overflow.
    /// </summary>
    [Theory]
    [InlineData(530, 200, 300)] // The flexible one takes what is left over.
    [InlineData(280, 150, 100)] // Both give way, from what they prefer towards their least.
    [InlineData(100, 100, 50)]
    public void A_row_shares_out_its_width(float width, float first, float second)
    {
        var row = Box(Root, width, 100, new StackLayout { Spacing = 10, Padding = new Edges(10), SetsWidths = true });
        var left = Box(row.Node, 1, 40, new LayoutElement { Min = new(100), Preferred = new(200) });
        var right = Box(row.Node, 1, 40, new LayoutElement { Min = new(50), Preferred = new(150), Flexible = new(1) });
        Game.Step();

        Assert.Equal((first, second), (left.Size.X, right.Size.X));
        Assert.Equal(row.WorldArea.Left + 20 + first, right.WorldArea.Left, 0.01f);
    }

    /// <summary>
    /// The label's height is set either by the column or by the label's own fitter, never by both.
    /// Both ways must settle within one step, although the column's height depends on how the text
    /// wraps.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fitted_column_grows_with_a_wrapping_text_in_the_same_frame(bool columnSetsHeights)
    {
        var stack = new StackLayout { Direction = Axis.Y, SetsHeights = columnSetsHeights };
        var column = Box(Root, 300, 0, stack, new SizeFitter { FitsHeight = true });
        var label = new Label { Text = "One" };
        Box(column.Node, 300, 0, label, new SizeFitter { FitsHeight = !columnSetsHeights });
        var below = Box(column.Node, 100, 70, new LayoutElement { Preferred = new(70) });
        Game.Step();
        Assert.Equal(120, column.Size.Y);

        label.Text = "One line is no longer enough";
        Game.Step();

        Assert.True(label.Lines.LineCount > 1);
        Assert.Equal((label.Lines.LineCount * 50) + 70, column.Size.Y);
        Assert.Equal(label.Rect.WorldArea.Bottom, below.WorldArea.Top, 0.01f);
    }

    [Fact]
    public void A_grid_wraps_and_closes_the_gaps_of_hidden_and_ignored_children()
    {
        var grid = Box(Root, 340, 0, new GridLayout { Spacing = new(20) }, new SizeFitter { FitsHeight = true });
        Box(grid.Node, 5, 5, new LayoutElement { IsIgnored = true });
        // ToList builds the four boxes once. Left lazy, the query would add new boxes each time it
        // was read.
        var cells = Enumerable.Range(0, 4).Select(_ => Box(grid.Node, 5, 5)).ToList();
        Game.Step();
        // Three cells of 100 with two gaps of 20 fill the 340, so the fourth opens a second row
        // with its centre at -(100 + 20 + 50). With one hidden it becomes third in the only row,
        // at 2 * 120 + 50 = 290.
        Assert.Equal((220, new Vector2(50, -170)), (grid.Size.Y, cells[3].AnchoredPosition));

        cells[0].Node.SetActive(false);
        Game.Step();
        Assert.Equal((100, new Vector2(290, -50)), (grid.Size.Y, cells[3].AnchoredPosition));
    }

    [Fact]
    public void A_quiet_frame_lays_nothing_out_and_allocates_nothing()
    {
        var row = Box(Root, 400, 100, new StackLayout());
        var child = Box(row.Node, 100, 100, new Label { Text = "Still" }, new Button());
        Box(row.Node, 100, 100, new Image { Mode = ImageMode.Filled, FillAmount = 0.5f });
        Input.PushPointerMove(Middle);
        Game.Step(5);
        // Moved by hand after the layout has settled. Another layout pass would put the child
        // back, so finding it here after 60 frames shows that none ran.
        child.AnchoredPosition = new(7, 7);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(7, 7), child.AnchoredPosition);
    }
}
