namespace Tessary.Caldrin;

/// <summary>A pin that slides away when it is tapped, and then sets off whoever was waiting behind it.</summary>
public sealed class BlockCellCtr : Component, IMiniGame
{
    private const int TrapdoorPuzzle = 1;
    private const int FogPuzzle = 7;
    private const int CorridorPuzzle = 41;

    /// <summary>Only the fog to the right of this x lies under the pins that let it rise.</summary>
    private const float FogRisesFrom = 1.2f;

    /// <summary>A sibling, at the place to slide to.</summary>
    public Node tarTrans = null!;

    /// <summary>A pin that must be open first.</summary>
    public BlockCellCtr? upBc;

    /// <summary>Stays, and stays solid, at the end of its slide.</summary>
    public bool isEndActive;

    public float moveSpeed = 6;
    public int miniGameID;
    public sxgCol? bindOniCol;
    public sxgCol? bindOniCol2;
    public JoneCol? joneCol;
    public FogCol[] fogCols = [];
    public bool isWin;

    private bool isClick;

    public bool GameEnd { get; set; }

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal Pulled { get; } = new();

    private BoxCollider Col => Node.Require<BoxCollider>();

    public bool IsSwithOpen() => !Col.Enabled;

    public void SetResult(bool isWin) => this.isWin = isWin;

    protected override void OnFrame()
    {
        if (GameEnd)
            return;
        if (MiniGamePointer.Pressed)
        {
            if (upBc is not null && !upBc.IsSwithOpen())
            {
                Node.Get<Animator>()?.SetTrigger("isSwitch");
                return;
            }

            if (!isClick && MiniGamePointer.IsOn(Node))
                Pull();
        }

        if (isClick && Node.SlideTowards(tarTrans.LocalPosition2D, moveSpeed))
            Arrive();
    }

    private void Pull()
    {
        (isClick, Col.Enabled) = (true, isEndActive);
        Node.ShowFirstChild(false);
        Node.Get<Animator>()?.Enabled = false;
        Pulled.Raise();
    }

    private void Arrive()
    {
        isClick = false;
        Node.SetActive(isEndActive);
        bindOniCol?.IsCanAttTar();
        bindOniCol2?.IsCanAttTar();
        if (miniGameID is TrapdoorPuzzle or CorridorPuzzle)
            joneCol?.StartMove();
        if (miniGameID != FogPuzzle)
            return;
        foreach (var fog in fogCols.Where(fog => fog.Node.Position.X > FogRisesFrom))
            fog.SetUpMove();
    }
}
