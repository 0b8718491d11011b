namespace Tessary.Caldrin;

/// <summary>
/// Lists the book's chapters in a scroll view, under its "Viewport/Content". Its child "LevelCell", a block of five level cells,
/// moves under whichever chapter is tapped.
/// </summary>
public sealed class NodeViewCtr : Component
{
    /// <summary>A chapter's cell: it has a data context, and a button on its child "Node".</summary>
    public Template nodePrefab = null!;

    private Node nodeRoot = null!;
    private Node childTrans = null!;
    private List<BigNodeItemData> bigNodes = [];
    private BigNodeItemData? seleBigData;

    public void LoadData()
    {
        childTrans.SetActive(false);
        var book = Model<BookViewModel>();
        bigNodes = Tables.GetNodeItemDatas(book.CurBookID) ?? [];
        while (nodeRoot.Children.Count < bigNodes.Count)
            nodePrefab.Instantiate(nodeRoot);

        foreach (var (index, cell) in nodeRoot.Children.Index())
        {
            cell.SetActive(index < bigNodes.Count);
            if (!cell.IsActive)
                continue;
            cell.Require<IDataContext>().Source = book.NodeItems[index];
            Log.Debug($"{book.NodeItems.Count}:{index}");
            var clicked = cell.Find("Node")!.Require<Button>().Clicked;
            clicked.Clear();
            clicked.Add(() => OnNodeBtn(index));
        }
    }

    /// <summary>Unfolds a chapter's levels, or folds them if they are showing.</summary>
    public void OnNodeBtn(int index)
    {
        var cell = nodeRoot.Children[index];
        var folds = childTrans.Parent == cell && childTrans.IsActive;
        seleBigData = bigNodes[index];
        cell.AddChild(childTrans).SetActive(!folds);
        foreach (var (levelCell, levelID) in childTrans.Children.Zip(seleBigData.levels))
            levelCell.Require<IDataContext>().Source = GameStateManager.Instance.LevelContainer.GetValueOrDefault(levelID);
        if (!folds)
            BringLevelsIntoView();
    }

    /// <summary>
    /// A chapter unfolded at the foot of the list would leave its levels' chests under the list's edge: the list then
    /// scrolls to its end, where they show whole.
    /// </summary>
    private void BringLevelsIntoView()
    {
        if (Node.Get<ScrollView>() is not { } scroll || childTrans.Get<UiRect>() is not { } levels)
            return;
        Layout.RebuildMarked();
        if (levels.WorldArea.Bottom < scroll.Viewport.WorldArea.Bottom)
            scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = 0 };
    }

    public void OnLevelBtn(int index) =>
        OnSelectLevel(GameStateManager.Instance.LevelContainer.GetValueOrDefault(seleBigData!.levels[index]));

    public void OnSelectLevel(LevelItemModel? model) => Model<LevelViewModel>().OnSelectLevel(model);

    protected override void OnCreated() => (nodeRoot, childTrans) = (Node.Find("Viewport/Content")!, Node.Find("LevelCell")!);

    protected override void OnEnabled() => LoadData();
}
