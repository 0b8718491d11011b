/*
 * Fills the level picker with one fixed book and its chapters. LoadData rebuilds the book entry,
 * has it work out its progress from the reached level, and then SetBookID swaps the chapter models
 * for fresh ones made from the tables. A tap on a book comes back to SetBookID through SelectBook,
 * which then opens the level box.
 */
namespace Tessary.Caldrin;

/// <summary>The books, of which there is one, and the chapters of the chosen book.</summary>
public sealed class BookViewModel : ViewModelBase
{
    private const int FirstBook = 1;

    public ObservableList<NodeItemModel> NodeItems { get; } = [];

    public ObservableList<BookItemModel> BookItems { get; } = [];

    public int CurBookID { get; private set => SetProperty(ref field, value); }

    public ICommand CloseMessageBoxCommand { get; } = new RelayCommand(CloseCurrentBox);

    public override void Initialize() => LoadData();

    public override void Release()
    {
        BookItems.Clear();
        ReleaseNodes();
    }

    public void RefreshCurrentLevel() => LoadData();

    public void LoadData()
    {
        BookItems.Clear();
        BookItems.Add(new BookItemModel(new BookItemData { BookID = FirstBook }));
        // RefreshData only touches books already in the list, so it has to follow the Add.
        RefreshData();
        SetBookID(FirstBook);
    }

    public void RefreshData()
    {
        foreach (var book in BookItems)
            book.RefreshProgress(GameStateManager.Instance.ReachedLevelID);
    }

    public void SetBookID(int id)
    {
        CurBookID = id;
        // Each chapter model subscribes to language and level changes in Initialize, so the old
        // ones are released before the list is refilled; merely clearing it would leave those
        // handlers attached.
        ReleaseNodes();
        foreach (var node in Tables.GetNodeItemDatas(id) ?? [])
        {
            var model = new NodeItemModel(node);
            model.Initialize();
            NodeItems.Add(model);
        }
    }

    private void ReleaseNodes()
    {
        foreach (var node in NodeItems)
            node.Release();
        NodeItems.Clear();
    }
}

/// <summary>One book, and how many of its levels are won.</summary>
public sealed class BookItemModel(BookItemData nodeData) : MapModel
{
    private const int LevelsInABook = 25;

    public float LevelProgressValue { get; private set => SetProperty(ref field, value); }

    public string ProgressStr { get; private set => SetProperty(ref field, value); } = "";

    public ICommand SelectBook { get; } = new RelayCommand(() =>
    {
        Model<BookViewModel>().SetBookID(nodeData.BookID);
        OpenBox(ScreenStates.SelectLevelMessageBox);
    });

    /// <param name="curMaxLv">The id of the first level that is not yet won.</param>
    public void RefreshProgress(int curMaxLv)
    {
        // With curMaxLv 8, book 1 has 8 - 1 - 0 = 7 levels won, giving 0.28 and "7/25"; a second
        // book would subtract 25 more and clamp to 0.
        var won = Math.Clamp(curMaxLv - 1 - (LevelsInABook * (nodeData.BookID - 1)), 0, LevelsInABook);
        (LevelProgressValue, ProgressStr) = ((float)won / LevelsInABook, $"{won}/{LevelsInABook}");
    }
}
