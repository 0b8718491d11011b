namespace Tessary.Caldrin;

/// <summary>A stone held by a pin. In the pit puzzle it fills the trap, and the heroine then crosses.</summary>
public sealed class StoneCol : Component, ICollisionListener
{
    private const int PitPuzzle = 48;

    public BlockCellCtr bc = null!;
    public JoneCol? jc;
    public int miniGameID;

    public void OnCollisionEnter(Collision other)
    {
        if (miniGameID == PitPuzzle && other.Node.Name == "XianjinCol" && bc.IsSwithOpen())
            jc?.StartMove();
        else if (miniGameID != PitPuzzle && other.Node.Name == "FloorCol")
            bc.SetResult(true);
    }
}
