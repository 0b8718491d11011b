namespace Tessary.Caldrin;

/// <summary>Tom in the arrow puzzle, who wins by landing after the guard has fallen.</summary>
public sealed class TomCtr_16 : Component, ICollisionListener
{
    /// <summary>The guard.</summary>
    public sxgCol sc = null!;

    public string idleName = "Idle_GaoXing";
    public string happyName = "Win01";
    public string failName = "Lose_DiaoDi";

    private bool isDeath;

    /// <summary>The arrow has hit him.</summary>
    public void ColJiantou()
    {
        if (isDeath)
            return;
        isDeath = true;
        Node.Animate(failName);
        PullLineCtr.instance?.ShowEndResult(false, Casualty.Tom);
    }

    public void OnCollisionEnter(Collision other)
    {
        if (other.Node.Name != "FloorCol" || !sc.isDeath)
            return;
        Node.Animate(happyName);
        PullLineCtr.instance?.ShowEndResult(true);
    }

    protected override void OnStart() => Node.Animate(idleName, loop: true);
}
