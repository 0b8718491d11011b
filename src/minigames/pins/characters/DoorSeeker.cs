/*
 * Holds the walk and the two endings that the heroines share: a subclass calls Walk, moves her
 * itself while IsWalking is set, and finishes with Escape or Fail, which both pass through Halt
 * and so set IsSendResult for the subclass to check.
 */
namespace Tessary.Caldrin;

/// <summary>The heroine of a pin puzzle, who wants to reach a door.</summary>
public abstract class DoorSeeker : Component
{
    public string failName = "008_1_1_Lose";
    public string happyName = "Win_01";
    public string walkName = "Walk_PuTong";
    public SkeletonRenderer? doorSa;

    protected bool IsSendResult { get; private set; }

    protected bool IsWalking { get; set; }

    protected override void OnStart() => Node.WearChosenSkin();

    protected void Walk()
    {
        // JoneCol_07 calls this at every look that finds the way clear, so the animation is
        // requested only when she sets off.
        if (!IsWalking)
            Node.Animate(walkName, loop: true);
        IsWalking = true;
    }

    /// <summary>Stops her for good.</summary>
    protected void Halt() => (IsSendResult, IsWalking) = (true, false);

    protected void Escape()
    {
        Halt();
        doorSa?.Play("Atk2", loop: false);
        Node.Animate(happyName);
        PullLineCtr.instance?.ShowEndResult(true);
    }

    protected void Fail()
    {
        Halt();
        Node.Animate(failName);
        PullLineCtr.instance?.ShowEndResult(false);
    }
}
