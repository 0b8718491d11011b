/*
 * Checks that the views made by CollectionBinder and ListDynamicBinder follow the items they are
 * bound to. Source.Items holds the list, template is copied for each item, and PutList builds a
 * node whose binder uses that node as its container. Shown joins the numbers of the views in child
 * order, so a test changes the list and compares text. Further tests cover the filtered view,
 * pooled views and a scrolled list.
 */
using Tessary.DataBinding;

namespace Caldrin.Foundation.Tests;

public sealed class CollectionBinderTests : BindingFixture
{
    private readonly ObservableList<Model> items = Model.List(3);
    private readonly Node template = ItemView();

    /// <summary>
    /// The base constructor has run by now, so Source exists. Field initializers run before it, so
    /// items and template cannot rely on the fixture.
    /// </summary>
    public CollectionBinderTests() => Source.Items = items;

    [Fact]
    public void The_views_follow_every_kind_of_change()
    {
        var list = PutList();
        items[1] = new Model { Number = 7 };
        Assert.Equal("0 7 2", Shown(list));

        var views = list.Children.ToHashSet();
        items.Sort(Model.Descending);
        Assert.Equal("7 2 0", Shown(list));
        // Sorting moves the existing views; none is created or dropped.
        Assert.True(views.SetEquals(list.Children));

        items.Add(items[0]);
        items.RemoveAt(0);
        // The list now holds 2 0 7, while the views read 7 2 0. One model stood in it twice, and
        // dropping one occurrence leaves one view of it, at the front.
        Assert.Equal("7 2 0", Shown(list));
        items.RemoveAt(2);
        Assert.Equal("2 0", Shown(list));

        items.NotifyCollectionReset();
        Assert.Equal("2 0", Shown(list));
        items.Clear();
        Assert.Equal("", Shown(list));
    }

    [Fact]
    public void A_plain_list_is_read_again_when_announced_and_a_replaced_one_is_no_longer_heard()
    {
        var list = PutList();
        List<Model> plain = [.. Model.List(1)];
        Source.Items = plain;
        items.Add(new Model());
        plain.Add(new Model { Number = 5 });
        // Neither change shows: the old list is no longer listened to, and a plain List raises no
        // events.
        Assert.Equal("0", Shown(list));

        // The property still holds the same list, so the announcement alone has to trigger a new
        // reading.
        Source.NotifyPropertyChanged(nameof(Model.Items));
        Assert.Equal("0 5", Shown(list));
    }

    [Fact]
    public void The_view_model_filters_and_sorts_through_the_view_until_it_is_unbound()
    {
        // Binding wrote the view into Source.View, which is why it can be used here and is null
        // again after unbinding.
        var list = PutList(viewPath: nameof(Model.View));
        (Source.View!.Filter, Source.View.Sort) = (item => ((Model)item).Number != 1, Model.Descending);
        Source.View.Refresh();

        Assert.Equal(("2 0", 2), (Shown(list), Source.View.Count));
        Assert.Equal([2, 1, 0], items.Select(item => item.Index));
        Context.Source = null;
        Assert.Equal(("", null), (Shown(list), Source.View));
    }

    [Fact]
    public void A_pool_reuses_views_up_to_its_capacity_and_keeps_none_of_a_destroyed_list()
    {
        var pool = Game.Add(new ViewPool { itemTemplate = template, poolCapacity = 2 });
        Game.Add(new ViewPoolManager { pools = [pool] });
        var list = PutList(usePool: true);
        var first = list.Children[0];

        items.Clear();
        Game.Step();
        // Three views were released, but the capacity is 2, so one is not kept.
        Assert.Equal(2, pool.Node.Children.Count);
        items.Add(new Model { Number = 9 });
        Assert.Equal(("9", first), (Shown(list), list.Children[0]));

        list.DestroyNow();
        // One view was taken from the two in the pool. It goes down with the list, and the one
        // left behind stays usable.
        Assert.False(Assert.Single(pool.Node.Children).IsDestroyed);
    }

    [Fact]
    public void Without_a_pool_manager_the_list_goes_on_and_without_a_context_in_the_template_it_does_not()
    {
        Assert.Equal("0 1 2", Shown(PutList(usePool: true)));

        template.Require<DataContext>().DestroyNow();
        Assert.Equal("", Shown(PutList()));
        Game.ExpectError("ViewTemplate need IDataContext component");
    }

    [Fact]
    public void A_virtualised_list_sizes_and_shows_only_the_rows_in_sight()
    {
        Source.Items = Model.List(100);
        var content = Scroller(Axis.Y, 0, new ListDynamicBinder
        {
            path = nameof(Model.Items),
            itemTemplate = template,
            viewType = ScrollViewType.Vertical,
            padding = 30,
        }).Content;
        Game.Step(2);
        // 100 rows of height 100 plus the padding of 30 give 10030.
        Assert.Equal(("0 1 2 3", 10_030f), (Shown(content.Node), content.Size.Y));

        content.AnchoredPosition = new Vector2(0, 250);
        // Scrolling by 250 hides rows 0 and 1, while row 2 is still partly in sight. The text is
        // sorted because child order is not part of this check.
        Assert.Equal(["2", "3", "4", "5", "6"], Shown(content.Node).Split(' ').Order());
        var row = content.Node.Find("Item 6")!.Require<UiRect>();
        // A position marks the centre of a row: 6 * 100 + 50 = 650 downwards. The padding
        // therefore lies after the last row, not before the first.
        Assert.Equal((new Vector2(200, -650), new Vector2(400, 100)), (row.AnchoredPosition, row.Size));

        Source.Items = Model.List(0);
        Assert.Equal(("", 30f), (Shown(content.Node), content.Size.Y));
    }

    private Node PutList(string viewPath = "", bool usePool = false)
    {
        var list = Put();
        list.Add(new CollectionBinder
        {
            collectionPath = nameof(Model.Items),
            collectionViewPath = viewPath,
            viewTemplate = template,
            container = list,
            usePool = usePool,
        });
        Game.Step();
        return list;
    }
}
