using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>Short notices over everything else. The pointer passes through them.</summary>
public static class Toasts
{
    private const int SortingOrder = 900;

    /// <summary>
    /// Long enough to read the longest notice, two lines that say why the player is back on the menu and where the level
    /// waits, at a new player's pace: it comes up as the menu does, while the eye still looks for where it is.
    /// </summary>
    private const float ReadingSeconds = 4;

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
            .With(new ToastController { duration = ReadingSeconds }, new Canvas
            {
                OverrideSorting = true,
                SortingOrder = SortingOrder,
                TakesPointer = false,
            });
    }
}
