/*
 * Shows eight lists side by side, each moved by a different scroll helper, so that their behaviour
 * can be compared. One Sample holds the position for all of them, and a timer calls its Advance.
 * Some helpers are bound to a property and react to its change notice; the others are called from
 * the Moved event, which comes after those notices. List builds the rows, and the methods above it
 * add one helper each.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Workbench;

/// <summary>A list for each of the scroll helpers. All go after the same golden row, which moves on every few seconds.</summary>
internal static class ScrollExhibit
{
    private const float Period = 1.5f;
    /// <summary>
    /// Must stay well below Period, so that a glide has ended before the next move begins.
    /// </summary>
    private const float GlideSeconds = 0.4f;
    private const int Count = 12;
    private const int Pages = 3;
    private const float Pitch = 120;
    private const float Spacing = 16;
    private const float ListWidth = 290;
    /// <summary>
    /// Four of the twelve rows are in sight, so nearly every move needs scrolling.
    /// </summary>
    private const float ListHeight = 4 * Pitch;
    private const float StripWidth = 950;

    [Exhibit("binders/scrolling")]
    private static void Open()
    {
        var sample = new Sample();
        var lists = Column(24,
            Row(40, Titled("Focus", Focus(sample)), Titled("Index", Indexed(sample)), Titled("Pager", Pager(sample))),
            Row(40, Titled("In sight", InSight(sample)), Titled("Centre", Centred(sample)), Titled("Reset", Reset(sample))),
            Titled("Index, sideways", Indexed(sample, Axis.X)),
            Titled("Glide", Glide(sample)));

        Stage.Add(new Node("Camera", new Camera { Background = Palette.Sky }));
        // The lists' helpers read Sample from this context, while each cell carries a context of
        // its own.
        Stage.Add(new Node("Canvas", new Canvas()).With(lists))
            .Add(new DataContext { Source = sample })
            .Every(Period, sample.Advance, 1);
    }

    private static ScrollView Focus(Sample sample)
    {
        var view = List(sample);
        // This helper goes on every cell, not on the view. The path is looked up on the cell's own
        // context, so only the chosen cell asks to be scrolled to.
        foreach (var cell in view.Content.Node.Children)
            cell.Add(new ScrollFocusBinder { path = nameof(Cell.IsChosen), vertical = true, transitionTime = GlideSeconds });
        return view;
    }

    private static ScrollView Indexed(Sample sample, Axis axis = Axis.Y)
    {
        var view = List(sample, axis);
        view.Node.Add(new FocusIndexedItemBinder
        {
            path = nameof(Sample.Index),
            fixedCount = 1,
            itemSize = new(Pitch),
            downOffset = ListHeight,
            lerpDuration = GlideSeconds,
        });
        return view;
    }

    private static ScrollView Pager(Sample sample)
    {
        var view = List(sample);
        // The marks stand at heights 40, 0 and -40, with the first page on top.
        var marks = Enumerable.Range(0, Pages)
            .Select(page => Disc(Palette.Coral, 24).At(Alignment.Right, -14, 40 - (40 * page)))
            .ToArray();
        view.Node.With(marks).Add(new ScrollToggleController
        {
            path = nameof(Sample.Page),
            scrollRect = view,
            indexMax = Pages - 1,
            configs = [.. marks.Select(Page)],
        });
        return view;

        // A scroll position of 1 is the top, so the ranges run downwards: page 0 has 1 to 2/3,
        // page 1 has 2/3 to 1/3, page 2 has 1/3 to 0. The page's own mark goes in the first list
        // and the remaining marks in the second.
        ScrollToggleController.Config Page(Node mark, int page) =>
            new(new Vector2(Pages - page, Pages - page - 1) / Pages, 0.5f, [mark], [.. marks.Except([mark])]);
    }

    private static ScrollView InSight(Sample sample)
    {
        var view = List(sample);
        // ToList makes the lazy query run now, so that every cell has its control before the first
        // move, and in row order so that Index finds the right one.
        var cells = view.Content.Node.Children
            .Select(cell => cell.Add(new ScrollCenterControl { scroll = view, scrollTransform = view.Rect }))
            .ToList();
        sample.Moved += () => cells[sample.Index].CenterToItem();
        return view;
    }

    private static ScrollView Centred(Sample sample)
    {
        var view = List(sample);
        var controller = view.Content.Node.Add(new AutoScrollController { viewport = view.Rect });
        sample.Moved += () =>
        {
            // The target is set first because ScrollTo takes no argument.
            controller.target = view.Content.Node.Children[sample.Index];
            controller.ScrollTo();
        };
        return view;
    }

    /// <summary>Wherever it has been dragged, it is back at its top when the golden row moves.</summary>
    private static ScrollView Reset(Sample sample)
    {
        var view = List(sample);
        var reset = view.Node.Add(new ScrollRectAutoReset { scrollRects = [view], resetValue = 1 });
        sample.Moved += () =>
        {
            // Switching the component off and on makes it apply its reset again, without a method
            // call of its own.
            reset.Enabled = false;
            reset.Enabled = true;
        };
        return view;
    }

    private static ScrollView Glide(Sample sample)
    {
        var view = List(sample, Axis.X);
        // The binder passes Position on to a tweener, so both are added to the same node.
        view.Node.With(new ScrollTweener(), new ScrollTweenExBinder { path = nameof(Sample.Position), Duration = GlideSeconds });
        return view;
    }

    private static ScrollView List(Sample sample, Axis axis = Axis.Y)
    {
        // Pitch is measured from one row to the next, so the cell itself is 120 - 16 = 104 and the
        // spacing makes up the rest.
        const float Side = Pitch - Spacing;
        Node[] cells = [.. sample.Cells.Select(cell => CellView(cell, axis == Axis.Y ? ListWidth - 60 : Side))];
        var scroller = axis == Axis.Y
            ? Scroller(ListWidth, ListHeight, Column(Spacing, cells))
            : Scroller(StripWidth, Pitch + Spacing, Row(Spacing, cells), Axis.X);
        return scroller.Require<ScrollView>();

        static Node CellView(Cell cell, float width) =>
            Card(width, Side, Highlight().ShownWhen(nameof(Cell.IsChosen)), Body(Bound(nameof(Cell.Number)), width))
                .With(new DataContext { Source = cell });
    }

    private static Node Titled(string title, ScrollView view)
    {
        // The title and the frame take their size from the view, so a sideways list gets a wide
        // one.
        var size = view.Rect.SizeDelta;
        var caption = Caption(None, size.X, 44);
        caption.Require<Label>().Text = title;
        return Column(8, caption, Well(size.X, size.Y, view.Node));
    }

    private sealed class Cell(int number) : BindableObject
    {
        public int Number => number;

        public bool IsChosen { get; set => SetProperty(ref field, value); }
    }

    private sealed class Sample : BindableObject
    {
        /// <summary>
        /// Shares no factor with the 12 rows, so every row has its turn before one repeats: 0, 5,
        /// 10, 3, 8, 1, 6, 11, 4, 9, 2, 7. The long jumps also send the lists both up and down.
        /// </summary>
        private const int Stride = 5;

        /// <summary>
        /// Property initializers run before this body, so Cells is already filled.
        /// </summary>
        public Sample() => Cells[0].IsChosen = true;

        public event Action? Moved;

        public Cell[] Cells { get; } = [.. Enumerable.Range(1, Count).Select(number => new Cell(number))];

        public int Index { get; private set; }

        /// <summary>
        /// Multiplying before the whole-number division keeps the result in range: row 5 gives 15 /
        /// 12 = 1, and row 11 gives 33 / 12 = 2, the last page.
        /// </summary>
        public int Page => Index * Pages / Count;

        /// <summary>
        /// Runs from 0 at the first row to 1 at the last, hence Count - 1; the cast keeps the
        /// fraction.
        /// </summary>
        public Vector2 Position => new((float)Index / (Count - 1), 0);

        /// <summary>
        /// The old row is cleared before Index changes, since it is found through Index. Notices
        /// and Moved come last, so that listeners see the new row, page and position together.
        /// </summary>
        public void Advance()
        {
            Cells[Index].IsChosen = false;
            Index = (Index + Stride) % Count;
            Cells[Index].IsChosen = true;
            NotifyAllPropertiesChanged();
            Moved?.Invoke();
        }
    }
}
