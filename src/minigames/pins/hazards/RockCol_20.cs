namespace Tessary.Caldrin;

/// <summary>The boulder, which wins the puzzle once it lies in the trap and its pin is open.</summary>
public sealed class RockCol_20 : Component, ICollisionListener
{
    public BlockCellCtr bc = null!;

    private bool isColFloor;
    private bool hasWon;

    public void OnCollisionEnter(Collision other) => isColFloor |= other.Node.Name == "XianjinCol";

    protected override void OnFrame()
    {
        if (hasWon || !isColFloor || !bc.IsSwithOpen())
            return;
        hasWon = true;
        PullLineCtr.instance?.PlayTimeLine(isSuccess: true);
    }
}
