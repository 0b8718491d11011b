using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Shows and hides a danger by turns, for ever. It must not sit on the danger's own node.</summary>
public sealed class ClickMoveBlock : Component
{
    public Node blokcObj = null!;
    public float showTime;
    public float hideTime;

    protected override void OnStart() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(blokcObj.IsActive ? showTime : hideTime);
            blokcObj.SetActive(!blokcObj.IsActive);
        }
    }
}
