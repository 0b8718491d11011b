namespace Tessary.Caldrin;

/// <summary>On the walking hero: notices the danger and the end of the way.</summary>
public sealed class ClickMoveCol : Component, ITriggerListener
{
    public string happyName = "Win_01";

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == "block")
        {
            ClickMoveCtr.instance?.SetResult(false);
        }
        else if (other.Node.Name == "end")
        {
            Node.Animate(happyName, loop: true);
            ClickMoveCtr.instance?.SetResult(true);
        }
    }
}
