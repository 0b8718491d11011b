/*
 * Flies a weapon once LineProtectCtr calls SetMove, after the shield is drawn. OnFrame moves it; a
 * first collision with hero or shield stops it and reports a loss or a stopped weapon to that
 * controller.
 */
namespace Tessary.Caldrin;

/// <summary>A weapon that flies at the hero. Only the first thing that it touches counts.</summary>
public sealed class WeaFly : Component, ICollisionListener, ITriggerListener
{
    public Node targetTrans = null!;
    public float speed;

    /// <summary>Meeting the shield counts as hitting the hero.</summary>
    public bool isTom;

    private bool isMove;
    private bool isCol;

    public void SetMove(bool isMove) => this.isMove = isMove;

    public void OnTriggerEnter(Collider other) => Log.Debug($"col:{other.Node.Name}");

    public void OnCollisionEnter(Collision other)
    {
        if (isCol)
            return;
        isCol = true;
        var isShield = other.Node.Name == Stroke.SolidName;
        if (other.Node.Name == StrContClass.tom || (isShield && isTom))
        {
            isMove = false;
            Log.Debug("tom挨刀子了，游戏失败0");
            LineProtectCtr.instance?.FailResult(Casualty.Tom);
        }
        else if (isShield)
        {
            // Flight must end before the fall, or OnFrame would keep pulling the node back towards
            // the target.
            isMove = false;
            Node.LetFall();
            LineProtectCtr.instance?.GetDesWeaCount();
        }
    }

    protected override void OnFrame()
    {
        // Arriving, within 0.1 units, only stops the flight; the outcome comes from collisions.
        if (isMove && Node.FlyTowards(targetTrans.Position2D, speed))
            isMove = false;
    }
}
