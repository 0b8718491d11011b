/*
 * Checks the binders that turn a bound collection into views, and the one that hands a child model
 * to a nested context. The constructor makes the shared list of three items the source's Items, so
 * a test changes that list or the source and then reads which views show which numbers. Rows are
 * numbered from 0 and are 100 units long in the scrolling lists. PutDynamicList builds such a list
 * and Rows reads it back.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class ListBinderTests : BindingFixture
{
    private readonly ObservableList<Model> items = Model.List(3);

    /// <summary>
    /// The fixture's constructor has already run here, while the list was created before it.
    /// </summary>
    public ListBinderTests() => Source.Items = items;

    [Fact]
    public void A_new_template_serves_later_views_and_each_view_goes_back_to_its_own_pool()
    {
        // Template 1 gives the three items B views. Changing to 0 leaves those alone, and the
        // invalid 2 logs an error and keeps 0, so the added item gets an A view.
        Node[] templates = [ItemView("A"), ItemView("B")];
        ViewPool[] pools =
            [.. templates.Select(template => Game.Add(new ViewPool { itemTemplate = template, poolCapacity = 9 }))];
        Game.Add(new ViewPoolManager { pools = pools });
        var list = Put();
        Source.Number = 1;
        Put(new CollectionTemplateBinder
        {
            collectionPath = nameof(Model.Items),
            templatePath = nameof(Model.Number),
            viewTemplate = templates,
            container = list,
            usePool = true,
        });

        Source.Number = 0;
        Source.Number = 2;
        Game.ExpectError("out of range");
        items.Add(new Model());
        Assert.Equal("BBBA", Initials(list));

        items.Clear();
        // A pool's node holds just the views that came back to it, so the names show where each
        // one went.
        Assert.Equal(["A", "BBB"], pools.Select(pool => Initials(pool.Node)));

        static string Initials(Node parent) => string.Concat(parent.Children.Select(view => view.Name[0]));
    }

    [Fact]
    public void A_new_view_has_a_layout_beyond_its_container_rebuilt()
    {
        var (list, probe) = (Put(), new RebuildCounter());
        Put(new CustomCollectionBinder
        {
            collectionPath = nameof(Model.Items),
            viewTemplate = ItemView(),
            container = list,
            layout = Put(probe),
        });
        Game.Step();
        var before = probe.Rebuilds;

        // No frame is stepped after this, so the rebuild of the separate layout must happen within
        // the change itself.
        items.Add(new Model { Number = 7 });

        Assert.Equal(("0 1 2 7", before + 1), (Shown(list), probe.Rebuilds));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_context_follows_a_property_and_may_wait_while_hidden(bool unregister)
    {
        var child = new DataContext();
        Source.Child = new Model();
        var node = Put(child, new CustomDataContextBinder { path = nameof(Model.Child), unregister = unregister });
        Assert.Same(Source.Child, child.Source);

        // With unregister set, hiding clears the child's source and showing binds it again.
        // Without it, the child goes on following while hidden.
        node.SetActive(false);
        Source.Child = new Model();
        Assert.Same(unregister ? null : Source.Child, child.Source);
        node.SetActive(true);
        Assert.Same(Source.Child, child.Source);
    }

    [Fact]
    public void Ten_thousand_items_never_have_more_views_than_the_rows_in_sight()
    {
        var all = Model.List(10_000);
        var view = PutDynamicList(all);
        Assert.Equal([0, 1, 2, 3], Rows(view));
        var staying = view.Content.Node.Find("Item 3");

        // The window is 350 high, so it shows rows 0 to 3 at first. After a drag of 270 it spans
        // 270 to 620, which touches rows 2 to 6.
        var grip = Middle + new Vector2(100, -300);
        Game.Drag(grip, grip + new Vector2(0, 270));
        Assert.Equal([2, 3, 4, 5, 6], Rows(view));
        // Row 3 was in sight throughout, so its view must stay with its item and not be swapped
        // for another.
        Assert.Same(staying, view.Content.Node.Find("Item 3"));

        view.NormalizedPosition = Vector2.Zero;
        Assert.Equal([9996, 9997, 9998, 9999], Rows(view));
        all.Add(new Model { Number = -1 });
        Assert.Equal([9996, 9997, 9998, 9999, -1], Rows(view));
        // Inactive views count here as well, so five is the whole stock after scrolling across ten
        // thousand items.
        Assert.Equal(5, view.Content.Node.Children.Count);

        Source.Items = null;
        Game.ExpectError("is not IList object.");
        Assert.Empty(Rows(view));
        Source.Items = items;
        Game.Run(1.5f);
        Assert.Equal([0, 1, 2], Rows(view));
    }

    [Fact]
    public void A_horizontal_list_lays_its_rows_out_to_the_right()
    {
        var view = PutDynamicList(Model.List(20), Axis.X);
        view.Content.AnchoredPosition = new Vector2(-250, 0);

        Assert.Equal([2, 3, 4, 5, 6], Rows(view));
        Assert.Equal(new Vector2(650, 175), view.Content.Node.Find("Item 6")!.Require<UiRect>().AnchoredPosition);
    }

    [Fact]
    public void A_sorted_list_keeps_its_order_through_scrolling_and_changes()
    {
        var all = Model.List(20);
        var view = PutDynamicList(all, viewPath: nameof(Model.View));
        // Rows stay unbound until the view has been given its sort and refreshed.
        Assert.All(view.Content.Node.Children, row => Assert.False(row.Require<DataContext>().IsBound));

        Source.View!.Sort = Model.Descending;
        Source.View.Refresh();
        Assert.Equal([19, 18, 17, 16], Rows(view));

        view.Content.AnchoredPosition = new Vector2(0, 400);
        Assert.Equal([15, 14, 13, 12], Rows(view));
        // The item at 19 is the first in descending order, so removing it moves the rest up by
        // one. Item 11 then stands behind 18 to 12, at index 7.
        all.RemoveAt(19);
        Assert.Equal([14, 13, 12, 11], Rows(view));
        Assert.Equal(7, all[11].Index);
    }

    [Fact]
    public void Prepared_views_are_lent_oldest_first_and_an_item_beyond_them_is_skipped()
    {
        var content = Put().With(ItemView(), new Node("Decoration", new Label { Text = "-" }), ItemView());
        var container = new ConstantViewContainer { content = content };
        // The views must be saved before the binder is put in, as it borrows them at once for the
        // items that are already there.
        container.SaveViewItems();
        Put(container, new ConstantCollectionBinder { collectionPath = nameof(Model.Items) });
        // There are two views for three items, so the third item logs this error and gets none.
        Game.ExpectError("Items count is empty.");
        Assert.Equal("0 - 1", Shown(content));

        // The second view comes back first and the first one after it. Lending the oldest first
        // therefore gives 7 the second view and 8 the first.
        items.RemoveAt(1);
        items.RemoveAt(0);
        items.Add(new Model { Number = 7 });
        items.Add(new Model { Number = 8 });
        Assert.Equal("8 - 7", Shown(content));

        container.ReleaseViewItem(content);
        Game.ExpectError("View Item don't using.");
    }

    [Fact]
    public void Views_handed_out_in_turn_are_used_again_and_their_items_can_still_be_removed()
    {
        var (store, list) = (Put().With(ItemView(), new Node("Decoration"), ItemView()), Put());
        var preprocess = new ContainerPreprocess { content = store };
        preprocess.SaveLevelNode();
        Put(preprocess, new ConstantContainerControlBinder { sourcePath = nameof(Model.Items), container = list });
        // Two views serve three items in turn: the third item takes over the first view, so 2
        // replaces 0 there.
        Assert.Equal("2 1", Shown(list));

        // Items 0 and 2 share a view by now, so removing both releases it twice.
        items.RemoveRange(0, 3);
        Assert.All(list.Children, view => Assert.False(view.Require<DataContext>().IsBound));
    }

    private ScrollView PutDynamicList(ObservableList<Model> list, Axis axis = Axis.Y, string viewPath = "")
    {
        Source.Items = list;
        var view = Scroller(axis, 0, new CustomDynamicListBinder
        {
            collectionPath = nameof(Model.Items),
            collectionViewPath = viewPath,
            itemTemplate = ItemView(),
            viewType = axis == Axis.Y ? ScrollViewType.Vertical : ScrollViewType.Horizontal,
        });
        Game.Step();
        return view;
    }

    /// <summary>The numbers on the rows, from the top or the left.</summary>
    private List<int> Rows(ScrollView view)
    {
        Game.Step(2);
        // Views that are not in use may still be children, so inactive ones are left out. X - Y
        // grows to the right and downwards, so one key orders both kinds of list.
        var rows = view.Content.Node.Children.Where(row => row.IsActive).OrderBy(
            row => row.LocalPosition.X - row.LocalPosition.Y);
        return [.. rows.Select(row => int.Parse(row.Require<Label>().Text))];
    }
}
