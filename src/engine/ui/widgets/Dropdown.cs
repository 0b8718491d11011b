namespace Caldrin.Engine;

/// <summary>One of several texts, chosen from a list that a click unfolds.</summary>
public sealed class Dropdown : Control, IClickListener
{
    private const int OverEverything = 30000;

    private Node? unfolded;

    public Label? Caption { get; set; }

    /// <summary>
    /// An inactive child, copied to show the list. Its one <see cref="Button"/>, with a label, is copied for each option.
    /// </summary>
    public Node ListTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            ShowCaption();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            if (field == value)
                return;
            field = value;
            ShowCaption();
            Changed.Raise(value);
        }
    }

    public Signal<int> Changed { get; } = new();

    public void OnClick(PointerEvent pointer)
    {
        if (unfolded is not null)
            Fold();
        else if (IsUsable)
            Unfold();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    private void ShowCaption() => Caption?.Text = Options.ElementAtOrDefault(Value);

    private void Unfold()
    {
        unfolded = ListTemplate.Clone(Node).With(new Canvas { OverrideSorting = true, SortingOrder = OverEverything });
        var row = unfolded.GetInChildren<Button>(includeInactive: true)!.Node;
        foreach (var (index, option) in Options.Index())
        {
            var copy = row.Clone(row.Parent);
            copy.Name = option;
            copy.GetInChildren<Label>()?.Text = option;
            copy.Require<Button>().Clicked.Add(() => Choose(index));
        }

        row.SetActive(false);

        // A click anywhere else lands on this and, having no listener nearer, comes back here and folds the list.
        var outside = unfolded.AddChild(new Node("Outside", new HitArea(), new LayoutElement { IsIgnored = true }));
        outside.Require<UiRect>().Stretch(new Edges(-Screen.Height));
        outside.MoveToFirst();
        unfolded.SetActive(true);
    }

    private void Choose(int index)
    {
        Fold();
        Value = index;
    }

    private void Fold()
    {
        unfolded?.Destroy();
        unfolded = null;
    }
}
