using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>Short notices over everything else. The pointer passes through them.</summary>
public static class Toasts
{
    private const int SortingOrder = 900;

    public static Node Build()
    {
        // Under the title ribbons that screens wear at the top, which a notice must not cover, unless the screen asks for
        // another place.
        var column = Column(16).At(Alignment.Top, 0, -345).With(new FollowsToastPlace());
        column.Require<UiRect>().Pivot = Alignment.Top.Fraction();
        column.Lists(
            nameof(ToastController.ItemList),
            Notice(Words.Bound(nameof(ToastItemModel.ItemText))).PoppingIn(from: 0.5f));
        return Group("Toasts", column)
            .From(ToastController.BindingName)
            .With(new ToastController(), new Canvas
            {
                OverrideSorting = true,
                SortingOrder = SortingOrder,
                TakesPointer = false,
            });
    }
}
