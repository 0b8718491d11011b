namespace Tessary.Caldrin;

/// <summary>A guard or ogre who goes for his victim once he has looked and seen her, unless something fells him first.</summary>
public sealed class sxgCol : Component, ICollisionListener, ITriggerListener
{
    /// <summary>The victim.</summary>
    public Node? tarTrans;

    /// <summary>Who the victim is, for the failure panel to show once he has got there.</summary>
    public Casualty victim = Casualty.Jane;

    /// <summary>Where he looks from.</summary>
    public Node? rayInitTrans;

    public Vector2 rayDir;
    public JoneCol? joneCol;
    public float speed;

    /// <summary>How near he must come, in x.</summary>
    public float dis = 0.5f;

    public string walkName = "";
    public string failName = "";

    /// <summary>Whether his fall goes on, as a daze on his feet does, or ends lying still.</summary>
    public bool failLoops;
    public string successName = "";
    public int miniGameID;
    public bool isDeath;

    private string? tarName;
    private bool isToTar;

    /// <summary>Looks, and sets off if the first thing he sees is his victim.</summary>
    public bool IsCanAttTar()
    {
        if (isDeath)
            return false;
        if (tarName is null || rayInitTrans?.NameSeen(rayDir) != tarName)
        {
            Log.Debug("sxg Col NuLL");
            return false;
        }

        isToTar = true;
        Node.Animate(walkName, loop: true);
        return true;
    }

    /// <summary>An arrow has hit him.</summary>
    public void ColJiantou() => Fall();

    public void ColTom() => Node.Animate(successName, loop: true);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name is "rock1" or "fog" or "water_fire")
        {
            Fall();
        }
        else if (other.Node.Name == "Jane_41" && !isDeath)
        {
            Triumph();
            PullLineCtr.instance?.ShowEndResult(false);
        }
    }

    public void OnCollisionEnter(Collision other)
    {
        if (isDeath)
            return;
        switch (other.Node.Name)
        {
            case "Jone_7":
                Triumph();
                break;
            case "XianjinCol":
                Fall();
                break;
            case "WallCol":
                joneCol?.isDie = false;
                break;
        }
    }

    protected override void OnStart() => tarName = tarTrans?.Name;

    protected override void OnFrame()
    {
        if (!isToTar || isDeath || tarTrans is null || !Node.WalkTowards(tarTrans, speed, dis))
            return;
        Triumph();
        tarTrans.Get<JoneCol>()?.PlayFailAni();
        PullLineCtr.instance?.ShowEndResult(false, victim);
    }

    private void Triumph()
    {
        isToTar = false;
        Node.Animate(successName);
    }

    private void Fall()
    {
        if (isDeath)
            return;
        isDeath = true;
        Node.Animate(failName, failLoops);
    }
}
