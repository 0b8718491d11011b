namespace Tessary.Caldrin;

/// <summary>The sorting game: every piece is dragged into its own box. One that misses stays where it was dropped.</summary>
public sealed class ClassifyCtr : MiniGameController, IMiniGame
{
    private const int LooseOrder = 5;
    private const int DraggedOrder = 10;

    /// <summary>Outside its bounds the pointer is ignored.</summary>
    public Collider? validInputArea;
    public ClassifyCell[] ccs = [];
    public ParticleEffect? trueEff;

    private ClassifyCell? go;
    private int trueIndex;

    public static ClassifyCtr? instance => InstanceOf<ClassifyCtr>();

    /// <summary>A piece was let go; says whether it went into its box.</summary>
    public Signal<bool> Dropped { get; } = new();

    /// <summary>A piece was let go away from its box, where it now lies.</summary>
    public Signal<ClassifyCell> Missed { get; } = new();

    public bool CheckInputValid() => validInputArea?.Bounds.Contains(MiniGamePointer.InWorld(Node)) ?? true;

    /// <summary>Draws a line from every loose piece to its box.</summary>
    public override void OnTipBtn()
    {
        foreach (var piece in ccs)
            piece.IsCanShowTipLine();
    }

    protected override void OnFrame()
    {
        if (GameEnd)
            return;
        if (MiniGamePointer.Pressed && go is null && CheckInputValid())
            PickUp();
        if (go is null)
            return;
        if (!Input.Held)
            Drop(go);
        else if (CheckInputValid())
            go.Node.Position = MiniGamePointer.InWorld(Node).WithZ(0);
    }

    private void PickUp()
    {
        go = MiniGamePointer.ColliderUnder(Node)?.Node.Get<ClassifyCell>();
        if (go is null)
            return;
        go.col.Enabled = false;
        go.Picture.SortingOrder = DraggedOrder;
        Log.Debug(go.Node.Name);
    }

    private void Drop(ClassifyCell piece)
    {
        go = null;
        piece.Picture.SortingOrder = LooseOrder;
        var isPut = piece.IsCanPut();
        piece.col.Enabled = !isPut;
        Dropped.Raise(isPut);
        if (!isPut)
        {
            Missed.Raise(piece);
            return;
        }

        trueEff?.PlayAt(piece.Node);
        piece.HideTipLine();
        if (++trueIndex == ccs.Length)
        {
            SendResult(isWin: true);
            GameEnd = true;
        }
    }
}
