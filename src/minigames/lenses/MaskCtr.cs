/*
 * Answers any touch with the one lens in eyeTrans, and looks for a find when the lens is released.
 * The flag isBindPos splits the rest in two. With it, a thing goes to its own slot, becomes that
 * slot's child on landing, and a director plays before the result. Without it, the inherited
 * search runs and the result is sent at once.
 */
using System.Collections;

namespace Tessary.Caldrin;

/// <summary>The lens game with one lens, which stays on the screen.</summary>
public sealed class MaskCtr : LensController, IMiniGame
{
    public Node eyeTrans = null!;

    /// <summary>Each thing has the slot of its own index, and <see cref="playableDirector"/> plays before the win.</summary>
    public bool isBindPos;
    public Director? playableDirector;

    public static MaskCtr? instance => InstanceOf<MaskCtr>();

    /// <summary>Marks the first thing that is still hidden.</summary>
    public override void OnTipBtn()
    {
        foreach (var item in lookTrans)
        {
            Log.Debug(item.Name);
            if (!IsHidden(item))
                continue;
            tipObj?.Position = item.Position;
            tipObj?.SetActive(true);
            return;
        }
    }

    /// <summary>
    /// The slot is the thing's place in lookTrans, not the number found so far: lookTrans[2] goes
    /// to slot 2 even when it is found first.
    /// </summary>
    public void GetFindTransByBind()
    {
        if (Uncover() is { } item)
            Collect(item, Array.IndexOf(lookTrans, item), isFly);
    }

    public override void SendResult()
    {
        GameEnd = true;
        base.SendResult();
    }

    protected override Node LensFor(Vector2 touch) => eyeTrans;

    /// <summary>
    /// The edges count as inside. When no camera shows the node, the null fails the pattern and the
    /// place is refused.
    /// </summary>
    protected override bool MayGoTo(Vector2 place) =>
        Camera.Showing(Node)?.WorldToViewport(place.WithZ(0)) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    protected override void OnRelease()
    {
        if (isBindPos)
            GetFindTransByBind();
        else
            GetFindTrans();
    }

    protected override void OnLanding(Node item, Node slot)
    {
        if (isBindPos)
            item.SetParent(slot, keepWorldPlacement: false);
    }

    protected override void OnAllFound()
    {
        if (isBindPos)
            StartRoutine(WaitTimeLineEnd());
        else
            SendResult();
    }

    private IEnumerator WaitTimeLineEnd()
    {
        playableDirector?.Play();
        foreach (var marker in trueObjs)
            marker.SetActive(false);
        // Without a director the wait is zero seconds, and the result still follows.
        yield return Wait.Seconds(playableDirector?.Duration ?? 0);
        SendResult();
    }
}
