/*
 * Serves binding tests both as the source that binders read and as an item in a list. The bindable
 * properties store through SetProperty with their own backing field, which lets the base class see
 * each assignment; View and Index, which belong to the collection view, are plain properties that
 * bypass it.
 */
using System.Collections;
using Tessary.DataBinding;

namespace Caldrin.Testing;

/// <summary>A view model, or an item of one, with a property of every kind that binders take.</summary>
public sealed class Model : BindableObject, ICollectionViewItem
{
    public bool Flag { get; set => SetProperty(ref field, value); }

    public bool OtherFlag { get; set => SetProperty(ref field, value); }

    public int Number { get; set => SetProperty(ref field, value); }

    public float Amount { get; set => SetProperty(ref field, value); }

    public float OtherAmount { get; set => SetProperty(ref field, value); }

    public string? Text { get; set => SetProperty(ref field, value); }

    public Vector2 Point { get; set => SetProperty(ref field, value); }

    public Vector2 OtherPoint { get; set => SetProperty(ref field, value); }

    public Color Tint { get; set => SetProperty(ref field, value); }

    public object? Anything { get; set => SetProperty(ref field, value); }

    public Model? Child { get; set => SetProperty(ref field, value); }

    public ICommand? Command { get; set => SetProperty(ref field, value); }

    public ICommand? OtherCommand { get; set => SetProperty(ref field, value); }

    /// <summary>
    /// The initial trigger is written straight to the backing field, so creating a model does not
    /// pass through SetProperty.
    /// </summary>
    public AnimatorTrigger Trigger { get; set => SetProperty(ref field, value); } = new();

    public IEnumerable? Items { get; set => SetProperty(ref field, value); }

    public ICollectionView? View { get; set; }

    /// <summary>
    /// Starts at -1, which is no valid position in a list.
    /// </summary>
    public int Index { get; set; } = -1;

    /// <summary>Items whose numbers count up from 0.</summary>
    public static ObservableList<Model> List(int count) =>
        [.. Enumerable.Range(0, count).Select(number => new Model { Number = number })];

    /// <summary>
    /// Subtracts left from right to put larger numbers first: for 3 and 5 it gives 2, so 5 precedes
    /// 3. Both arguments must be models.
    /// </summary>
    public static int Descending(object left, object right) => ((Model)right).Number - ((Model)left).Number;
}
