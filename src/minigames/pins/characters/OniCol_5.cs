namespace Tessary.Caldrin;

/// <summary>The ogre of the lava puzzle, whom only stone can fell.</summary>
public sealed class OniCol_5 : Component, ITriggerListener
{
    /// <summary>Shown when he is hit.</summary>
    public Node? effObj;

    public string hitName = "Lose_DiaoDi";
    public string happyName = "Idle_QinWen";

    private bool isDie;

    public void OnTriggerEnter(Collider other)
    {
        if (isDie)
            return;
        if (other.Node.Name == "stone")
        {
            isDie = true;
            effObj?.SetActive(true);
            Node.Animate(hitName);
            Node.EnableColliders(false);
        }
        else if (other.Node.Name == StrContClass.tom)
        {
            Node.Animate(happyName);
        }
    }
}
