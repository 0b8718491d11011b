using System.Collections;

namespace Tessary.Caldrin;

/// <summary>On the trigger of whoever wants the water: counts the drops, and judges some time after the ramp is drawn.</summary>
public sealed class LineWaterCol : Component, ITriggerListener
{
    public WaterSpawner waterSpawner = null!;

    /// <summary>Drops needed to win.</summary>
    public int blockCount;

    /// <summary>Seconds from the end of the stroke to the judgement.</summary>
    public float downTime;

    public SkeletonRenderer? sa;

    /// <summary>The washing animation.</summary>
    public string xizaoName = "";

    private bool isSendResult;

    /// <summary>Drops so far.</summary>
    public int count { get; private set; }

    public IEnumerator WaitDownTimeEnd()
    {
        yield return Wait.Seconds(downTime);
        ShowResult();
    }

    public void ShowResult()
    {
        if (isSendResult)
            return;
        isSendResult = true;
        // The one left waiting for the water is Tom, frozen in the tub.
        MiniGameController.Report(count >= blockCount, Casualty.FrozenTom);
        waterSpawner.HideAll();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != WaterSpawner.DropName)
            return;
        sa?.Play(xizaoName, loop: false);
        count++;
    }
}
