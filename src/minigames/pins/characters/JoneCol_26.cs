namespace Tessary.Caldrin;

/// <summary>The heroine of the bat puzzle, who wins by landing with the bat in her hand.</summary>
public sealed class JoneCol_26 : Component, ICollisionListener
{
    /// <summary>The bat in her hand, hidden until she takes it.</summary>
    public Node getTarObj = null!;

    public string getPropName = "Win_01";

    private bool isSendResult;

    public void OnCollisionEnter(Collision other)
    {
        if (other.Node.Name == "qiubang")
        {
            getTarObj.SetActive(true);
            other.Node.SetActive(false);
            Node.Animate(getPropName);
        }
        else if (other.Node.Name == "FloorCol" && !isSendResult)
        {
            isSendResult = true;
            PullLineCtr.instance?.PlayTimeLine(getTarObj.IsActive);
        }
    }

    protected override void OnStart() => Node.WearChosenSkin();
}
