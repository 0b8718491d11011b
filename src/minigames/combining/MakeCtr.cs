namespace Tessary.Caldrin;

/// <summary>
/// The combining game. Things are dragged from a shelf onto a bench and onto each other; a pair that has a recipe becomes its
/// product, and the end product wins. The children of the child "TextRoot" are the shelf's labels.
/// </summary>
public sealed class MakeCtr : MiniGameController, IMiniGame
{
    public const string ShakeTrigger = "isRock";

    private const int RestingOrder = 1;
    private const int DraggedOrder = 2;

    /// <summary>The corners of the bench, in the world.</summary>
    public Vector2 minRangePos, maxRangePos;

    /// <summary>The shelf: a <see cref="MakeCell"/> for each id, hidden if it has to be made first.</summary>
    public Node makeCellRoot = null!;
    public int endGetID;

    /// <summary>The recipes; of two with the same ingredients the first counts.</summary>
    public MakeSet[] mekeSets = [];

    /// <summary>The last is the end product's.</summary>
    public IdAndSprite[] idAndSprites = [];
    public Node? trueObj;
    public ParticleEffect? compoundEff;

    /// <summary>
    /// How near, in world units, a thing let go beside another on the bench must be to count as put to it: a player puts two
    /// things together by laying one down by the other as often as on top of it. 0 takes only one let go on top.
    /// </summary>
    public float besideReach;

    private List<MakeCell> makeCellList = [];
    private List<Node> makeTextObjList = [];
    private MakeCell? go;

    public static MakeCtr? instance => InstanceOf<MakeCtr>();

    /// <summary>One thing was dropped on another; says whether they made something.</summary>
    public Signal<bool> Tried { get; } = new();

    /// <summary>A thing was let go off the bench, where it stands now, just before it goes.</summary>
    public Signal<Node> LeftOffBench { get; } = new();

    public override void OnTipBtn() => OnClickTipBtn();

    /// <summary>Tints the ingredients of the first recipe that the shelf has both of.</summary>
    public void OnClickTipBtn() => _ = mekeSets.Any(CheckPropEnough);

    public bool CheckPropEnough(MakeSet set)
    {
        var first = makeCellList.FindLast(cell => cell.Node.IsActive && cell.id == set.add1);
        var second = makeCellList.FindLast(cell => cell.Node.IsActive && cell.id == set.add2 && cell.id != set.add1);
        if (first is null || second is null)
            return false;
        first.Picture.Color = second.Picture.Color = Color.Red;
        return true;
    }

    /// <summary>Turns the target into what it makes with the thing of that id. Returns false if they make nothing.</summary>
    public bool SetMakeResult(int id, MakeCell target)
    {
        if (Array.Find(mekeSets, set => set.Takes(id, target.id)) is not { getID: var product })
            return false;
        target.id = product;
        (target.Picture.Sprite, target.Picture.Color) = (GetSpriteByID(product), Color.White);
        ShowActMakeCell(product);
        if (product == endGetID)
            Win();
        return true;
    }

    public Sprite? GetSpriteByID(int id) => Array.Find(idAndSprites, entry => entry.id == id)?.sprite;

    public Sprite? GetEndSprite() => idAndSprites.LastOrDefault()?.sprite;

    public void ShowActMakeCell(int id)
    {
        var index = makeCellList.FindIndex(cell => cell.id == id);
        if (index < 0)
            return;
        makeCellList[index].Node.SetActive(true);
        makeTextObjList[index].SetActive(true);
    }

    public bool IsPutRange() => go is not null && IsOnBench(go.Node);

    protected override void OnCreated()
    {
        base.OnCreated();
        makeCellList = [.. makeCellRoot.Children.Select(child => child.Require<MakeCell>())];
        makeTextObjList = [.. Node.Find("TextRoot")!.Children];
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        DismissHint();
        if (!IsHintTimeOver || GameEnd)
            return;
        if (MiniGamePointer.Pressed && go is null)
            PickUp();
        if (go is null)
            return;
        if (Input.Held)
        {
            go.Node.Position = MiniGamePointer.InWorld(Node).WithZ(0);
            return;
        }

        Drop(go);
        go = null;
    }

    private MakeCell? CellUnderPointer() => MiniGamePointer.ColliderUnder(Node)?.Node.Get<MakeCell>();

    /// <summary>The nearest other thing on the bench within <see cref="besideReach"/> of one let go there, if any.</summary>
    private MakeCell? Beside(MakeCell cell)
    {
        MakeCell? nearest = null;
        var distance = besideReach;
        foreach (var child in makeCellRoot.Children)
        {
            if (child == cell.Node || !child.IsActive || !IsOnBench(child) || child.Get<MakeCell>() is not { } other)
                continue;
            var apart = Vector2.Distance(child.Position2D, cell.Node.Position2D);
            if (apart < distance)
                (nearest, distance) = (other, apart);
        }

        return nearest;
    }

    private bool IsOnBench(Node thing) => Vector2.Clamp(thing.Position2D, minRangePos, maxRangePos) == thing.Position2D;

    private void PickUp()
    {
        if (CellUnderPointer() is not { } cell)
            return;

        // The shelf never runs out.
        go = IsOnBench(cell.Node) ? cell : cell.Node.Clone(cell.Node.Parent).Require<MakeCell>();
        go.Node.EnableColliders(false);
        go.Picture.SortingOrder = DraggedOrder;
    }

    private void Drop(MakeCell cell)
    {
        if (!IsPutRange())
        {
            LeftOffBench.Raise(cell.Node);
            cell.Node.SetActive(false);
            return;
        }

        cell.Picture.SortingOrder = RestingOrder;
        var target = CellUnderPointer() ?? Beside(cell);
        cell.Node.EnableColliders(true);
        if (target is null)
            return;

        var isMade = SetMakeResult(cell.id, target);
        if (isMade)
        {
            cell.Node.SetActive(false);
            compoundEff?.PlayAt(cell.Node);
        }
        else
        {
            cell.Node.Get<Animator>()?.SetTrigger(ShakeTrigger);
            target.Node.Get<Animator>()?.SetTrigger(ShakeTrigger);
        }

        Tried.Raise(isMade);
    }

    private void Win()
    {
        trueObj?.SetActive(true);
        if (!ClaimResult())
            return;
        GameEnd = true;
        MiniGameOutcome.Win(ScreenStates.CompoundSuccessMessageBox);
    }

    /// <summary>A recipe: the product, and its two ingredients in either order.</summary>
    public sealed record MakeSet(int getID, int add1, int add2)
    {
        internal bool Takes(int one, int other) => (add1, add2) == (one, other) || (add1, add2) == (other, one);
    }

    public sealed record IdAndSprite(int id, Sprite? sprite);
}
