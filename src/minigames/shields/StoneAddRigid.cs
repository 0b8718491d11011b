namespace Tessary.Caldrin;

/// <summary>A stone that hangs until the roof is drawn. It loses on Tom, and wins some time after it has met the roof.</summary>
public sealed class StoneAddRigid : Component, ICollisionListener
{
    /// <summary>Seconds from meeting the roof to the win.</summary>
    public float timer;

    public void AddRigidBody() => Node.LetFall();

    public void OnCollisionEnter(Collision other)
    {
        if (other.Node.Name == StrContClass.tom)
            PullLineCtr.instance?.ShowEndResult(false, Casualty.Tom);
        else if (other.Node.Name == Stroke.SolidName)
            After(timer, () => PullLineCtr.instance?.ShowEndResult(true));
    }
}
