namespace Tessary.Caldrin;

/// <summary>Each button reveals a prop, and the way on appears when all are found.</summary>
public sealed class LookProp : Component
{
    /// <summary>Hidden at first, in the order of the buttons.</summary>
    public Node[] trueObjs = [];

    public Button[] selBtns = [];
    public Button nextBtn = null!;

    private int count;

    public void OnSelBtn(int pos)
    {
        if (!trueObjs[pos].IsActive)
        {
            trueObjs[pos].SetActive(true);
            selBtns[pos].Node.ShowFirstChild(true);
            count++;
        }

        if (count == trueObjs.Length)
            nextBtn.Node.SetActive(true);
    }

    protected override void OnStart()
    {
        foreach (var (pos, button) in selBtns.Index())
            button.Clicked.Add(() => OnSelBtn(pos));
    }
}
